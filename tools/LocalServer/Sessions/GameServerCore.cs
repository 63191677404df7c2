using System.Collections.Concurrent;
using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Sessions;

/// <summary>
/// The transport-free heart of the local server: sessions, authentication and game-message handlers. The
/// WebSocket endpoint feeds it real connections; tests may feed it in-memory links and drive its clock.
/// </summary>
public sealed class GameServerCore
{
    private readonly ConcurrentDictionary<string, ServerSession> m_Sessions = new();
    private readonly ConcurrentDictionary<EProtocolID, Action<ServerSession, IProtocolData?>> m_Handlers = new();
    private readonly ConcurrentDictionary<ServerPeer, Waiting> m_Unauthenticated = new();
    private readonly ConcurrentDictionary<ServerPeer, byte> m_Peers = new();
    private int m_NextPeerID;
    private long m_Accepted;
    private long m_ErrorCount;

    public GameServerCore(LocalServerOptions options) => Options = options;

    public LocalServerOptions Options { get; }
    public INetClock Clock => Options.Clock;
    public INetClock GameClock => Options.GameClock ?? Options.Clock;
    public FaultSwitches Faults => Options.Faults;
    public MessageCatalogue Catalogue { get; } = new();

    /// <summary>Frames refused and handler failures; a test peer counts them instead of logging.</summary>
    public long ErrorCount => Interlocked.Read(ref m_ErrorCount);
    public Exception? LastError { get; private set; }

    public IReadOnlyCollection<ServerSession> Sessions => m_Sessions.Values.ToList();

    /// <summary>Told when a game message has no handler, cannot be read or fails in its handler, so the game can answer it.</summary>
    public Action<ServerSession, EProtocolID, Exception>? RequestFailed { get; set; }

    /// <summary>Handles one client-to-server game message id, read as <typeparamref name="T"/>.</summary>
    public void RegisterHandler<T>(EProtocolID protocolID, Action<ServerSession, T?> handler)
        where T : class, IProtocolData =>
        RegisterHandler(protocolID, typeof(T), (session, data) => handler(session, (T?)data));

    public void RegisterHandler(EProtocolID protocolID, Type messageType, Action<ServerSession, IProtocolData?> handler)
    {
        Catalogue.Add(protocolID, messageType);
        m_Handlers[protocolID] = handler;
    }

    /// <summary>Connections that have not authenticated yet (for tests and diagnostics).</summary>
    public int UnauthenticatedCount => m_Unauthenticated.Count;

    /// <summary>
    /// A new connection from <paramref name="from"/> (none for a link without an address); it must authenticate within
    /// the deadline of <see cref="ConnectionLimits"/>. It closes nobody: while the server has room every newcomer may
    /// take its time to answer (see <see cref="MakeRoomForNewcomer"/> for a full server).
    /// </summary>
    public ServerPeer Accept(IServerLink link, System.Net.IPAddress? from = null, ConnectionGate.Place? place = null)
    {
        var peer = new ServerPeer(this, link);
        m_Unauthenticated[peer] = new Waiting(Clock.UtcNow, Interlocked.Increment(ref m_Accepted), from is null ? null : ConnectionGate.Normal(from), place);
        m_Peers[peer] = 0;
        return peer;
    }

    /// <summary>
    /// A newcomer from <paramref name="from"/> is turned away; true when it may come in after all. When its address
    /// holds every place of its own, a silent connection of that address past the answer deadline gives its place up;
    /// with none, but one still silent within it, the newcomer comes in beside the address's cap
    /// (<paramref name="besideAddressCap"/>), and the silent ones are left to the budget and the deadlines. When the
    /// server is full and more than the unauthenticated budget wait, the oldest silent connection of the address with
    /// the most silent ones gives its place up.
    /// </summary>
    public bool MakeRoomForNewcomer(System.Net.IPAddress? from, bool addressIsFull, bool serverIsFull, out bool besideAddressCap)
    {
        besideAddressCap = false;
        var now = Clock.UtcNow;
        if (addressIsFull && from is not null)
        {
            var address = ConnectionGate.Normal(from);
            if (CloseOneSilent(now, pastDeadlineOnly: true, "silent while its address had no place left", address))
                return true;
            if (!m_Unauthenticated.Any(p => address.Equals(p.Value.From) && !p.Key.HasAnswered))
                return false;
            besideAddressCap = true;
            if (!serverIsFull)
                return true;
        }
        int budget = Options.Limits.UnauthenticatedBudget;
        return m_Unauthenticated.Count > budget
            && CloseOneSilent(now, pastDeadlineOnly: false, $"silent while the server was full and more than {budget} waited");
    }

    // A flood pays for itself: what goes is a connection that has sent nothing, or has not authenticated within the
    // answer deadline, and of those the oldest of the address that has the most. One that is answering is never chosen,
    // nor one that authenticates while it is being chosen.
    private bool CloseOneSilent(DateTime now, bool pastDeadlineOnly, string reason, System.Net.IPAddress? onlyFrom = null)
    {
        var answerBy = Options.Limits.AnswerDeadline;
        HashSet<ServerPeer>? passedOver = null;
        while (true)
        {
            var crowded = m_Unauthenticated
                .Where(p => (now >= p.Value.Since + answerBy || (!pastDeadlineOnly && !p.Key.HasAnswered))
                    && (onlyFrom is null || onlyFrom.Equals(p.Value.From)) && passedOver?.Contains(p.Key) != true)
                .GroupBy(p => p.Value.From)
                .OrderByDescending(g => g.Count())
                .ThenBy(g => g.Min(p => p.Value.Order))
                .FirstOrDefault();
            if (crowded is null)
                return false;
            var (oldest, waiting) = crowded.MinBy(p => p.Value.Order);
            if (CloseWaiting(oldest, waiting, reason, spareAnswering: now < waiting.Since + answerBy))
                return true;
            (passedOver ??= new()).Add(oldest);
        }
    }

    private bool CloseWaiting(ServerPeer peer, Waiting waiting, string reason, bool spareAnswering)
    {
        if (!peer.RefuseWaiting(reason, spareAnswering))
            return false;
        m_Unauthenticated.TryRemove(peer, out _);
        // A peer that never answers the close would hold its place until the close times out; it goes now.
        waiting.Place?.Leave();
        return true;
    }

    private readonly record struct Waiting(DateTime Since, long Order, System.Net.IPAddress? From, ConnectionGate.Place? Place);

    internal void Authenticated(ServerPeer peer) => m_Unauthenticated.TryRemove(peer, out _);

    internal void Forget(ServerPeer peer)
    {
        m_Unauthenticated.TryRemove(peer, out _);
        m_Peers.TryRemove(peer, out _);
    }

    /// <summary>Runs after each tick, for rules that keep time of their own (a field that runs out).</summary>
    public event Action? Ticked;

    /// <summary>
    /// Closes connections past the authentication deadline, past the budget those past the answer deadline, silent
    /// ones past the reconnect deadline and those whose large frame stalls, and resends due messages of every
    /// connected session.
    /// </summary>
    public void Tick()
    {
        var now = Clock.UtcNow;
        var limits = Options.Limits;
        var deadline = limits.AuthenticationDeadline;
        foreach (var (peer, waiting) in m_Unauthenticated)
        {
            if (now >= waiting.Since + deadline)
                CloseWaiting(peer, waiting, $"not authenticated within {deadline.TotalSeconds:0.#} s", spareAnswering: false);
        }
        if (m_Unauthenticated.Count > limits.UnauthenticatedBudget)
        {
            string silent = $"not authenticated within {limits.AnswerDeadline.TotalSeconds:0.#} s while {limits.UnauthenticatedBudget} others waited";
            while (m_Unauthenticated.Count > limits.UnauthenticatedBudget && CloseOneSilent(now, pastDeadlineOnly: true, silent))
            {
            }
        }
        foreach (var peer in m_Peers.Keys)
            peer.Tick(now);
        foreach (var session in m_Sessions.Values)
        {
            if (session.DetachedAt is { } since && now >= since.AddSeconds(Options.TimeOutReConnectSec))
                m_Sessions.TryRemove(session.SessionID, out _);
            else
                session.Tick(Faults.RepeatAcks);
        }
        Ticked?.Invoke();
    }

    /// <summary>Drops every session, as a restarted server would.</summary>
    public void ForgetSessions() => m_Sessions.Clear();

    internal void ReportError(Exception e)
    {
        LastError = e;
        Interlocked.Increment(ref m_ErrorCount);
    }

    internal void Dispatch(ServerSession session, IMessage message)
    {
        try
        {
            if (!m_Handlers.TryGetValue(message.ProtocolID, out var handler))
                throw new InvalidOperationException("no handler for protocol " + (int)message.ProtocolID);
            handler(session, Catalogue.Open(message, session.SharedKey));
        }
        catch (Exception e)
        {
            RequestFailed?.Invoke(session, message.ProtocolID, e);
            throw;
        }
    }

    internal ServerSession Authenticate(C2SSystemProtocolData.CAuthReq request, IServerLink link)
    {
        var now = Clock.UtcNow;
        if (!Faults.ForgetSessions && !string.IsNullOrEmpty(request.PrevSessionID)
            && m_Sessions.TryGetValue(request.PrevSessionID, out var resumed)
            && resumed.PeerID == request.PrevPeerID
            && (resumed.DetachedAt is null || now < resumed.DetachedAt.Value.AddSeconds(Options.TimeOutReConnectSec)))
        {
            resumed.Attach(link);
            resumed.SendSystem(Answer(resumed, isReConnect: true, publicKey: null));
            resumed.ResendHeld();
            return resumed;
        }

        CCryptographicKey key;
        byte[] sharedKey;
        try
        {
            key = new CCryptographicKey(request.KeySize);
            sharedKey = key.GenerateSharedKey(request.MyPublicKey);
        }
        catch (Exception e)
        {
            var refusal = new CMessage();
            refusal.FromProtocolData(new S2CSystemProtocolData.CAuthAck { ErrorCode = ESystemErrorCode.INVALID }, null);
            link.SendFrame(refusal.ToArray()!);
            throw new InvalidOperationException("authentication refused: " + e.Message, e);
        }
        var peerID = (EPeerID)Interlocked.Increment(ref m_NextPeerID);
        var session = new ServerSession(peerID, Guid.NewGuid().ToString("N"), sharedKey, Clock, Options.ReSendCnt, Options.Limits.HoldWindow,
            Options.EnableBulkSend, Options.MaxProtocolLengthKb * 1024);
        m_Sessions[session.SessionID] = session;
        session.Attach(link);
        session.SendSystem(Answer(session, isReConnect: false, publicKey: key.PublicKey));
        return session;
    }

    private S2CSystemProtocolData.CAuthAck Answer(ServerSession session, bool isReConnect, byte[]? publicKey) => new()
    {
        ErrorCode = ESystemErrorCode.SUCCESS,
        IsReConnect = isReConnect,
        SessionID = session.SessionID,
        PeerID = session.PeerID,
        OpponentPublicKey = publicKey,
        TimeOutReConnectSec = Options.TimeOutReConnectSec,
        PingIntervalSec = Options.PingIntervalSec,
        IsUtcServerTime = true,
        EnableBulkSend = Options.EnableBulkSend,
        MaxProtocolLength = Options.MaxProtocolLengthKb,
        ServerTime = GameClock.UtcNow,
        ReSendCnt = Options.ReSendCnt,
        CountryCode = Options.CountryCode,
    };
}
