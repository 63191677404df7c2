using System.Diagnostics;

namespace VARN.Engine.NetworkCommon;

/// <summary>The machine's UTC clock and its monotonic counter.</summary>
public sealed class CSystemClock : INetClock
{
    public static readonly CSystemClock Instance = new();

    private readonly long m_Start = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(m_Start);
}
