namespace VARN.Engine.NetworkCommon;

/// <summary>Limits and defaults of the network library that a host may tune before connecting.</summary>
public static class CNetSettings
{
    /// <summary>Largest uncompressed length an LZ4 wrap may claim; a larger claim is refused before allocating.</summary>
    public static int MaxDecompressedLength { get; set; } = 16 * 1024 * 1024;

    /// <summary>Largest WebSocket frame accepted from the peer.</summary>
    public static int MaxFrameLength { get; set; } = 32 * 1024 * 1024;

    /// <summary>How far past the last handled number a received message may be held while it waits for its turn.</summary>
    public static int MaxHeldRecvMessages { get; set; } = 4096;

    /// <summary>Bytes of received messages held while they wait for their turn.</summary>
    public static int MaxHeldRecvBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>Bytes received and not yet taken by the game's pump; a game this far behind is fed by a hostile server.</summary>
    public static long MaxWaitingRecvBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>Ping interval used when the server's answer gives none (0 or less would ping without pause).</summary>
    public static int DefaultPingIntervalSec { get; set; } = 10;

    /// <summary>Seconds the client waits for the authentication answer.</summary>
    public static int AuthTimeoutSec { get; set; } = 5;

    /// <summary>Tries again of a first connection the server turned away as full, after 2, 4, 8, ... seconds; then the player is told.</summary>
    public static int MaxBusyRetries { get; set; } = 4;

    /// <summary>The first wait before trying a full server again; each next wait doubles.</summary>
    public static int BusyRetryFirstWaitSec { get; set; } = 2;
}
