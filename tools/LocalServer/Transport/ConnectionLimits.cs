using VARN.Engine.NetworkCommon;

namespace LocalServer.Transport;

/// <summary>How much any one peer, and all of them together, may make the server hold; beyond it a connection is closed.</summary>
public sealed class ConnectionLimits
{
    /// <summary>Open WebSocket connections; one more is refused before it is accepted.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>
    /// Open connections from one remote address; one more from it is refused like one past <see cref="MaxConnections"/>.
    /// Off when unset: the server listens on loopback only, where every client has the same address.
    /// </summary>
    public int? MaxConnectionsPerAddress { get; init; }

    /// <summary>
    /// Connections not authenticated yet that may hold their places once it costs others: past it, silent ones (see
    /// <see cref="AnswerDeadline"/>) make room for a newcomer to a full server, and those past the answer deadline are
    /// closed. A quarter of <see cref="MaxConnections"/> (at least one) when unset.
    /// </summary>
    public int? MaxUnauthenticatedConnections { get; init; }

    /// <summary>The unauthenticated budget in effect.</summary>
    public int UnauthenticatedBudget => MaxUnauthenticatedConnections ?? Math.Max(1, MaxConnections / 4);

    /// <summary>The longest frame one connection may send (the client's are a few kilobytes).</summary>
    public int MaxFrameBytes { get; init; } = 1024 * 1024;

    /// <summary>Frames up to this length are read without waiting for <see cref="MaxBufferedBytes"/>.</summary>
    public int SmallFrameBytes { get; init; } = 64 * 1024;

    /// <summary>Bytes that larger frames being read may take, all connections together.</summary>
    public long MaxBufferedBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>A frame larger than <see cref="SmallFrameBytes"/> must arrive whole within this; one that stalls closes its connection and frees its share.</summary>
    public TimeSpan LargeFrameDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A connection that has sent nothing, or has not authenticated this long after it opened, is silent: it is the one
    /// that makes room past <see cref="UnauthenticatedBudget"/>, never one that is answering within it.
    /// </summary>
    public TimeSpan AnswerDeadline { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>A connection that has not authenticated by then is closed.</summary>
    public TimeSpan AuthenticationDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Frames in a row that cannot be read (or come before authentication) after which the connection is closed.</summary>
    public int MaxMalformedFramesInARow { get; init; } = 8;

    /// <summary>Bytes queued for a client that does not read them; past it the connection is closed (the session can resume).</summary>
    public long MaxOutgoingBytes { get; init; } = 16L * 1024 * 1024;

    /// <summary>What each session holds of the client's messages that arrive ahead of their turn.</summary>
    public CHoldWindow HoldWindow { get; init; } = CHoldWindow.FromSettings();
}
