namespace VARN.Engine.NetworkCommon;

/// <summary>What a <see cref="CNetClient"/> runs on: its clock, its timers and its transport.</summary>
public sealed class CNetClientOptions
{
    public INetClock Clock { get; init; } = CSystemClock.Instance;
    public INetTimerFactory Timers { get; init; } = CThreadPoolTimerFactory.Instance;
    public INetTransportFactory Transports { get; init; } = CWebSocketTransportFactory.Instance;
}
