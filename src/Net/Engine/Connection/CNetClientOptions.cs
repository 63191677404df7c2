namespace VARN.Engine.NetworkCommon;

/// <summary>What a <see cref="CNetClient"/> runs on: its clock, its timers, its transport and how much it holds for a slow game.</summary>
public sealed class CNetClientOptions
{
    public INetClock Clock { get; init; } = CSystemClock.Instance;
    public INetTimerFactory Timers { get; init; } = CThreadPoolTimerFactory.Instance;
    public INetTransportFactory Transports { get; init; } = CWebSocketTransportFactory.Instance;

    /// <summary>Bytes received and not yet taken by the game's pump; past it the server is feeding a game that cannot keep up.</summary>
    public long MaxWaitingRecvBytes { get; init; } = CNetSettings.MaxWaitingRecvBytes;
}
