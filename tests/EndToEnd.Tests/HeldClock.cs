using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>A server clock that stands still unless a test moves it, so timers on the server's side are exact.</summary>
internal sealed class HeldClock : INetClock
{
    private long m_ticks = DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond;

    public DateTime UtcNow => new(Interlocked.Read(ref m_ticks), DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Interlocked.Add(ref m_ticks, by.Ticks);
}
