namespace VARN.Engine.NetworkCommon;

/// <summary>The machine's UTC clock.</summary>
public sealed class CSystemClock : INetClock
{
    public static readonly CSystemClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
}
