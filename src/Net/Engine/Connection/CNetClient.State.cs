/*
 * Runs the connection's state machine from Update, which the game calls once per frame. Code asks
 * for a change through _RequestState; Update takes the queued requests, filters them with
 * _IsRequestAllowed, sets m_State and runs _OnEnterState, which may queue more. _UpdateTimeChecks
 * then compares the clock with the deadlines of the current state and queues what follows.
 * Closing, Rejected and an immediate Close meet in _CloseAction, which does its work once until
 * FirstConnecting rearms it.
 */
namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    // Requests come from socket, timer and main threads; each is kept, in order, so none is lost to a later one.
    private readonly object m_StateRequestLock = new();
    private readonly Queue<(EState State, string Cause)> m_StateRequests = new();
    private EState m_PreviousState = EState.None;
    private int m_CloseDone;
    // Set when the game closes the connection, cleared by its next connect: meanwhile nothing of it reaches the game.
    private volatile bool m_ClosedByGame;
    // The update's list of messages due for a resend, kept so a frame with none allocates nothing.
    private readonly List<IMessage> m_ReSendScratch = new();

    /// <summary>The state requested most recently and not yet applied, or the applied one.</summary>
    public EState NextState
    {
        get
        {
            // A queued request may still be dropped by _IsRequestAllowed, so this tells what was
            // asked last, not what will surely follow.
            lock (m_StateRequestLock)
                return m_StateRequests.Count > 0 ? m_StateRequests.Last().State : m_State;
        }
    }

    /// <summary>Asks for a state change; the cause goes to the information callback when it is applied.</summary>
    private void _RequestState(EState next, string cause = "")
    {
        lock (m_StateRequestLock)
            m_StateRequests.Enqueue((next, cause));
    }

    public void Connect(Uri uri)
    {
        try
        {
            // The socket is replaced at once on the caller's thread, but opened only when Update
            // enters FirstConnecting.
            _PrepareWebSocket(uri);
            _RequestState(EState.FirstConnecting, "asked by the game");
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    public void Close(bool isImmediately)
    {
        m_ClosedByGame = true;
        if (m_State is EState.Closing or EState.Closed)
            return;
        // The immediate close runs LeaveServerHandler before returning, yet m_State turns Closed
        // only when Update applies the request.
        if (isImmediately)
            _CloseAction("closed by the game");
        else
            _RequestState(EState.Closing, "closed by the game");
    }

    public void ForcedReConnect()
    {
        if (m_State == EState.Connected)
            _RequestState(EState.ReConnecting, "asked by the game");
    }

    /// <summary>The per-frame pump: state changes, sending, receiving, then the time checks of the state.</summary>
    public void Update()
    {
        try
        {
            // State requests raised by the later steps wait for the next Update, and an exception
            // in one step skips the rest of this frame's.
            _ApplyRequestedStates();
            _UpdateSend();
            _UpdateRecv();
            _UpdateTimeChecks();
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    private void _ApplyRequestedStates()
    {
        (EState State, string Cause)[] requests;
        // Taking a copy keeps the lock free while handlers run, and leaves requests made by entry
        // actions to the next Update.
        lock (m_StateRequestLock)
        {
            requests = m_StateRequests.ToArray();
            m_StateRequests.Clear();
        }
        foreach (var (next, cause) in requests)
        {
            // Each request is judged against the state the one before it left: from Connected, a
            // queued Closing and then Offline enters Closing and drops Offline.
            if (next == m_State || !_IsRequestAllowed(m_State, next))
                continue;
            m_PreviousState = m_State;
            m_State = next;
            // A throwing handler is reported here, so m_State stays changed and the remaining
            // requests are still applied.
            try
            {
                _ReportTransition(next, cause);
                _OnEnterState(next, cause);
            }
            catch (Exception e)
            {
                _ReportException(e);
            }
        }
    }

    /// <summary>Once closing, only the close itself or a new connection may follow; late socket news is dropped.</summary>
    private static bool _IsRequestAllowed(EState current, EState next) => current switch
    {
        EState.Closing or EState.Rejected => next is EState.Closed or EState.FirstConnecting,
        EState.Closed => next == EState.FirstConnecting,
        _ => true,
    };

    private void _OnEnterState(EState state, string cause)
    {
        var now = m_Clock.Elapsed;
        switch (state)
        {
            case EState.FirstConnecting:
                // What the last connection left behind goes before Open, because from then on the
                // transport's callbacks may arrive on another thread.
                Interlocked.Exchange(ref m_CloseDone, 0);
                m_ClosedByGame = false;
                m_CloseReason = null;
                m_ReConnectAttempts = 0;
                _ResetBusyRetries();
                m_CryptoKey = new CCryptographicKey(KeySize);
                _DropWaitingSendMessages();
                m_QueueWaitingRecvMessage.Clear();
                Interlocked.Exchange(ref m_WaitingRecvBytes, 0);
                _Reset();
                PeerID = EPeerID.None;
                SessionID = "";
                (m_WebSocket ?? throw new InvalidOperationException("no server address")).Open();
                break;
            case EState.FirstConnect:
                m_TimeoutAuthTime = now + TimeSpan.FromSeconds(CNetSettings.AuthTimeoutSec);
                // Coming from ReConnecting, the request carries the old ids so the session can be
                // resumed; from FirstConnecting it carries none.
                bool resuming = m_PreviousState == EState.ReConnecting;
                SendProtocol(new C2SSystemProtocolData.CAuthReq
                {
                    PrevPeerID = resuming ? PeerID : EPeerID.None,
                    PrevSessionID = resuming ? SessionID : "",
                    MyPublicKey = m_CryptoKey?.PublicKey,
                    KeySize = KeySize,
                });
                break;
            case EState.Connected:
                _SendOwedPing();
                break;
            case EState.Offline:
                OfflineServerHandler?.Invoke();
                _ResetSendingMessageResendCnt();
                // Queued rather than applied at once, so State reads Offline until the next
                // Update; the cause is passed on for the reconnecting log line.
                _RequestState(EState.ReConnecting, cause);
                break;
            case EState.ReConnecting:
                // The attempt time is set anew on each entry, but a total deadline still set is
                // kept, so falling back here from FirstConnect does not extend it. With a limit of
                // 60 s, entry at 10 s sets the attempt to 12 s and the deadline to 70 s; a second
                // entry at 30 s moves only the attempt, to 32 s.
                m_NextReConnectTime = now + TimeSpan.FromSeconds(2);
                m_TimeOutReConnectTime ??= now + TimeSpan.FromSeconds(m_TimeOutReConnectSec);
                break;
            case EState.Rejected:
                RejectServerHandler?.Invoke();
                _CloseAction("rejected by the server");
                break;
            case EState.Closing:
                _CloseAction(cause);
                break;
            case EState.Closed:
                // The ids last until here, so LeaveServerHandler, called earlier by _CloseAction,
                // can still read them.
                PeerID = EPeerID.None;
                SessionID = "";
                _Reset();
                break;
        }
    }

    private Task m_WhenClosed = Task.CompletedTask;

    /// <summary>Completes once the closing handshake of the game's own close is done or given up (at once when none runs).</summary>
    public Task WhenClosed => m_WhenClosed;

    // The server learns the game left on purpose; the log says whether it answered.
    private async Task _CloseNormally(INetTransport socket, string cause)
    {
        bool answered = await socket.CloseNormally(cause).ConfigureAwait(false);
        _ReportInformation(answered ? "closing handshake answered by the server" : "closing handshake not answered; let go");
    }

    /// <summary>Drops the socket and timers, tells the facade, and asks for <see cref="EState.Closed"/>.</summary>
    private void _CloseAction(string cause)
    {
        // The exchange lets just one caller through when an immediate Close and Update meet.
        if (m_State == EState.Closed || Interlocked.Exchange(ref m_CloseDone, 1) == 1)
            return;
        if (m_State != EState.None)
            _ReportInformation("connection closed: " + cause);
        m_TimeoutAuthTime = null;
        m_NextReConnectTime = null;
        m_TimeOutReConnectTime = null;
        _ResetLatency();
        // Cleared before the socket is closed, so IsCurrent rejects its late callbacks and they
        // request no further states.
        var socket = Interlocked.Exchange(ref m_WebSocket, null);
        // A broken limit comes first and is told to the server; a close by the game does the
        // normal handshake; other causes, such as an authentication timeout, drop the socket
        // without one.
        if (m_CloseReason is { } reason)
            socket?.Close(reason);
        else if (m_ClosedByGame && socket is not null)
            m_WhenClosed = _CloseNormally(socket, cause);
        else
            socket?.Dispose();
        _StopTimers();
        LeaveServerHandler?.Invoke();
        _RequestState(EState.Closed);
    }

    private void _UpdateTimeChecks()
    {
        var now = m_Clock.Elapsed;
        switch (m_State)
        {
            case EState.FirstConnecting:
                _RetryBusyServerWhenDue(now);
                break;
            case EState.FirstConnect:
                if (m_TimeoutAuthTime is { } authDeadline && now >= authDeadline)
                    _RequestClosing("no authentication answer within " + CNetSettings.AuthTimeoutSec + " s");
                break;
            case EState.Connected:
                if (_IsPingTimedOut())
                {
                    _RequestState(EState.Offline, "no answer to pings");
                    return;
                }
                var reSend = m_ReSendScratch;
                reSend.Clear();
                _CheckSendingMessages(reSend, out bool isForcedOffline, out var exceedProtocolID);
                if (isForcedOffline)
                {
                    _ReportInformation("Forced Offline By Exceed ReSendCnt - " + CProtocolMethodManager.ToName(exceedProtocolID));
                    _RequestState(EState.Offline, "a message reached the resend limit");
                    return;
                }
                if (reSend.Count > 0)
                    _AddWaitingSendMessage(reSend);
                break;
            case EState.ReConnecting:
                // The total deadline is checked first, so no new attempt starts once it has
                // passed. _ReConnect clears the attempt time, and OnClosed sets it again if that
                // attempt fails.
                if (m_TimeOutReConnectTime is { } deadline && now >= deadline)
                    _RequestClosing("not reconnected within " + m_TimeOutReConnectSec + " s");
                else if (m_NextReConnectTime is { } attempt && now >= attempt)
                    _ReConnect();
                break;
        }
    }

    private void _RequestClosing(string cause)
    {
        if (m_State is not (EState.Closing or EState.Closed))
            _RequestState(EState.Closing, cause);
    }
}
