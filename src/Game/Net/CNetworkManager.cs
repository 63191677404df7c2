using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;
using Vendrel.Shared;

namespace VARN.Engine.NetClient;

/// <summary>
/// The one object the game talks to the network through: the game-server client, the version check, and one
/// settable event per server-to-client message. Everything but the exception callback runs inside <see cref="Update"/>.
/// </summary>
public sealed partial class CNetworkManager : CSingleton<CNetworkManager>, IContentsProtocolHandler
{
    private INetClient? m_NetClient;
    private Uri? m_ResourceServerURI;
    private bool m_Joined;

    public CNetworkManager()
        : this(new CNetClient(enablePingTimer: true, enableRecvedProtocolNoticeTimer: true, keySize: ECryptographicKeySize.KS256))
    {
    }

    /// <summary>A facade over a given client (tests; no client at all gives the readings' fallbacks).</summary>
    internal CNetworkManager(INetClient? client)
    {
        m_NetClient = client;
        if (client is null)
            return;
        client.JoinServerHandler = _OnJoinServer;
        client.RecvMessageHandler = _OnRecvMessage;
        client.LeaveServerHandler = _OnLeaveServer;
        client.RejectServerHandler = _OnRejectServer;
        client.OfflineServerHandler = _OnOfflineServer;
        client.OnlineServerHandler = _OnOnlineServer;
        client.ExceptionHandler = _OnException;
        client.InformationHandler = _OnInformation;
        client.DebugHandler = _OnDebug;
    }

    public EStoreType StoreType { get; private set; }
    public CBuildVersion? BuildVersion { get; private set; }

    public Action? JoinServerHandler { get; set; }
    public Action? LeaveServerHandler { get; set; }
    public Action? RejectServerHandler { get; set; }
    public Action? OfflineServerHandler { get; set; }
    public Action? OnlineServerHandler { get; set; }
    /// <summary>May run on a socket or timer thread.</summary>
    public Action<Exception>? ExceptionHandler { get; set; }
    public Action<string>? InformationHandler { get; set; }
    public Action<string>? DebugHandler { get; set; }

    /// <summary>Why the next connection is made; sent with every login until a login acknowledgement arrives.</summary>
    public EServerChangeReason ServerChangeReason { get; set; }

    public int LastLatencyMs => m_NetClient?.LastLatencyMs ?? 0;
    public int AvgLatencyMs => m_NetClient?.AvgLatencyMs ?? 0;
    /// <summary>The estimate of the server clock; every countdown to a server-given instant compares against it.</summary>
    public DateTime ServerTime => m_NetClient?.ServerTime ?? DateTime.UtcNow;
    /// <summary>The country the authentication answer gave; absent before it.</summary>
    public string? CountryCode => m_NetClient is null ? "--" : NullIfEmpty(m_NetClient.CountryCode);
    public int NetClientState => (int)(m_NetClient?.State ?? CNetClient.EState.None);

    /// <summary>
    /// True while a join is handed on that replaces a session the server no longer had (a reconnection that could not
    /// resume): whatever was sent on the old session will never be answered.
    /// </summary>
    public bool IsSessionReplaced { get; private set; }

    private void _OnJoinServer()
    {
        IsSessionReplaced = m_Joined;
        m_Joined = true;
        try
        {
            JoinServerHandler?.Invoke();
        }
        finally
        {
            IsSessionReplaced = false;
        }
    }

    private void _OnLeaveServer()
    {
        m_Joined = false;
        LeaveServerHandler?.Invoke();
    }

    private void _OnRejectServer() => RejectServerHandler?.Invoke();
    private void _OnOfflineServer() => OfflineServerHandler?.Invoke();
    private void _OnOnlineServer() => OnlineServerHandler?.Invoke();
    private void _OnInformation(string text) => InformationHandler?.Invoke(text);
    private void _OnDebug(string text) => DebugHandler?.Invoke(text);

    private void _OnException(Exception exception)
    {
        try
        {
            ExceptionHandler?.Invoke(exception);
        }
        catch
        {
            // A failing report must not take down the frame or the thread that reported.
        }
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
