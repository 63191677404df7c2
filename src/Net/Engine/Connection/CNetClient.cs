using System.Collections.Concurrent;
using System.Globalization;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The game-server client: connection states, key agreement and authentication, the send and receive pumps,
/// acknowledgement, resend, ping and reconnection. Socket and timer threads only queue work; the game sees
/// everything in <see cref="Update"/> on the main thread.
/// </summary>
public sealed partial class CNetClient : CMessageProcessor, INetClient, ISystemProtocolHandler, INetTransportListener
{
    public const int DefaultMaxProtocolLength = 8192;
    public const int MaxSendPerUpdate = 20;

    private readonly INetTimerFactory m_Timers;
    private readonly INetTransportFactory m_Transports;

    private INetTransport? m_WebSocket;
    private Uri? m_Uri;
    // Deadlines on the monotonic clock (INetClock.Elapsed), so setting the wall clock moves none of them.
    private TimeSpan? m_TimeoutAuthTime;
    private TimeSpan? m_NextReConnectTime;
    private TimeSpan? m_TimeOutReConnectTime;
    private volatile EState m_State = EState.None;
    private CCryptographicKey? m_CryptoKey;
    private readonly Queue<IMessage> m_QueueWaitingSendMessage = new(100);
    // Filled by the socket thread and emptied by the main thread without a lock, so neither ever waits on the other.
    private readonly ConcurrentQueue<IMessage> m_QueueWaitingRecvMessage = new();
    private readonly object m_SendQueueLock = new();
    private long m_WaitingRecvBytes;
    private readonly long m_MaxWaitingRecvBytes;
    private int m_TimeOutReConnectSec;
    private IDisposable? m_PingTimer;
    private IDisposable? m_RecvedProtocolNoticeTimer;
    private readonly CSampling m_LatencySample = new();
    private int m_LatencyStddevMs;

    public CNetClient(bool enablePingTimer, bool enableRecvedProtocolNoticeTimer, ECryptographicKeySize keySize)
        : this(enablePingTimer, enableRecvedProtocolNoticeTimer, keySize, new CNetClientOptions())
    {
    }

    public CNetClient(bool enablePingTimer, bool enableRecvedProtocolNoticeTimer, ECryptographicKeySize keySize, CNetClientOptions options)
        : base(options.Clock)
    {
        EnablePingTimer = enablePingTimer;
        EnableRecvedProtocolNoticeTimer = enableRecvedProtocolNoticeTimer;
        KeySize = keySize;
        m_Timers = options.Timers;
        m_Transports = options.Transports;
        m_MaxWaitingRecvBytes = options.MaxWaitingRecvBytes;
        _ResetLatency();
    }

    public EPeerID PeerID { get; private set; }
    public string SessionID { get; private set; } = "";
    public string RemoteIP => m_Uri?.Host ?? "";
    public int RemotePort => m_Uri?.Port ?? 0;
    public EState State => m_State;
    public int LastLatencyMs => m_LatencySample.LastValue;
    public int AvgLatencyMs => m_LatencySample.GetValue(out m_LatencyStddevMs);
    public int LatencyStddevMs => m_LatencyStddevMs;
    public int PingIntervalSec { get; private set; }
    public bool EnablePingTimer { get; }
    public bool EnableRecvedProtocolNoticeTimer { get; }
    public DateTime LastSendPingTime { get; private set; }
    public bool EnableBulkSend { get; private set; }
    public int MaxProtocolLength { get; private set; } = DefaultMaxProtocolLength;
    public byte[]? CryptoSharedKey => m_CryptoKey?.SharedKey;
    public string CountryCode { get; private set; } = "";
    public ECryptographicKeySize KeySize { get; }

    public Action? JoinServerHandler { get; set; }
    public Action? LeaveServerHandler { get; set; }
    public Action? RejectServerHandler { get; set; }
    public Action<IMessage>? RecvMessageHandler { get; set; }
    public Action? OfflineServerHandler { get; set; }
    public Action? OnlineServerHandler { get; set; }
    public Action<Exception>? ExceptionHandler { get; set; }
    public Action<string>? InformationHandler { get; set; }
    public Action<string>? DebugHandler { get; set; }

    /// <summary>Messages waiting for the send pump (for tests and diagnostics).</summary>
    public int WaitingSendCount
    {
        get
        {
            lock (m_SendQueueLock)
                return m_QueueWaitingSendMessage.Count;
        }
    }

    private void _ReportException(Exception e)
    {
        try
        {
            ExceptionHandler?.Invoke(e);
        }
        catch
        {
            // A failing report callback must not take the socket or timer thread down.
        }
    }

    private void _ReportInformation(string text)
    {
        if (string.IsNullOrEmpty(text) || InformationHandler is null)
            return;
        string stamp = ServerTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        InformationHandler($"[{stamp}] {text}");
    }

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
