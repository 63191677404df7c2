using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Sessions;

/// <summary>
/// One connection's protocol: authentication (once), acknowledgements, pong and handing game messages on in order.
/// A peer that breaks a limit (a run of unreadable frames, a second authentication, messages beyond the hold window)
/// is told why and closed.
/// </summary>
public sealed class ServerPeer
{
    private readonly GameServerCore m_Core;
    private readonly IServerLink m_Link;
    private readonly object m_Lock = new();
    private ServerSession? m_Session;
    private int m_MalformedInARow;
    private bool m_Refused;
    private volatile bool m_Answered;

    internal ServerPeer(GameServerCore core, IServerLink link)
    {
        m_Core = core;
        m_Link = link;
        LastHeard = core.Clock.UtcNow;
    }

    public ServerSession? Session => m_Session;

    /// <summary>True once a frame (readable or not) has come: the client is answering, not holding a place in silence.</summary>
    internal bool HasAnswered => m_Answered;

    /// <summary>When the last frame that could be read came; set at the connection's start.</summary>
    internal DateTime LastHeard { get; private set; }

    private (int Frame, DateTime Since)? m_LargeFrame;

    /// <summary>
    /// The server's tick: an authenticated connection silent past the reconnect deadline (it misses its pings) is
    /// closed, its session left to resume; a large frame not whole within its deadline closes the connection and
    /// gives its share of the frame budget back.
    /// </summary>
    internal void Tick(DateTime now)
    {
        lock (m_Lock)
        {
            if (m_Refused)
                return;
            var limits = m_Core.Options.Limits;
            var (started, reading) = m_Link.LargeFrames;
            if (!reading)
                m_LargeFrame = null;
            else if (m_LargeFrame is not { } large || large.Frame != started)
                m_LargeFrame = (started, now);
            else if (now >= large.Since + limits.LargeFrameDeadline)
            {
                m_Link.AbandonLargeFrame();
                RefuseLocked($"a large frame not whole within {limits.LargeFrameDeadline.TotalSeconds:0.#} s");
                return;
            }

            int silence = m_Core.Options.TimeOutReConnectSec;
            if (m_Session is not null && now >= LastHeard.AddSeconds(silence))
            {
                // Not rejected: a client that was only cut off may still resume its session.
                m_Refused = true;
                m_Link.Close($"nothing heard for {silence} s");
            }
        }
    }

    /// <summary>
    /// One whole frame from the client; bad frames are counted and dropped, and too many in a row close the
    /// connection. Its acknowledgement (and, with bulk sending on, its answers) wait for <see cref="EndBatch"/>,
    /// which the link calls once no further frame is waiting to be read; the server's tick ends a batch that a
    /// link leaves open.
    /// </summary>
    public void OnFrame(byte[] frame)
    {
        lock (m_Lock)
        {
            m_Answered = true;
            if (m_Refused)
                return;
            try
            {
                m_Session?.BeginBatch();
                Handle(new CMessage(frame));
                m_MalformedInARow = 0;
            }
            catch (CHoldWindowExceededException e)
            {
                m_Core.ReportError(e);
                RefuseLocked("hold window exceeded");
            }
            catch (Exception e)
            {
                m_Core.ReportError(e);
                CountMalformedLocked();
            }
        }
    }

    /// <summary>The frames read so far are all handled: their acknowledgements and waiting answers leave now.</summary>
    public void EndBatch()
    {
        lock (m_Lock)
            m_Session?.Flush(m_Core.Faults.RepeatAcks);
    }

    /// <summary>A message that was not a frame at all (the transport read past it).</summary>
    public void OnMalformedFrame(string reason)
    {
        lock (m_Lock)
        {
            m_Answered = true;
            m_Core.ReportError(new CProtocolFormatException("dropped " + reason));
            CountMalformedLocked();
        }
    }

    /// <summary>Closes the connection telling the client why; an authenticated client is rejected first, so it does not come back.</summary>
    public void Refuse(string reason)
    {
        lock (m_Lock)
            RefuseLocked(reason);
    }

    /// <summary>
    /// Closes the connection as <see cref="Refuse"/> does, unless it has authenticated meanwhile or, with
    /// <paramref name="spareAnswering"/>, a frame of it has come; true when it is closed (here or before).
    /// </summary>
    internal bool RefuseWaiting(string reason, bool spareAnswering)
    {
        lock (m_Lock)
        {
            if (m_Refused)
                return true;
            if (m_Session is not null || (spareAnswering && m_Answered))
                return false;
            RefuseLocked(reason);
            return true;
        }
    }

    public void OnClosed()
    {
        lock (m_Lock)
            m_Session?.Detach(m_Link);
        m_Core.Forget(this);
    }

    private void CountMalformedLocked()
    {
        if (++m_MalformedInARow >= m_Core.Options.Limits.MaxMalformedFramesInARow)
            RefuseLocked($"{m_MalformedInARow} unreadable frames in a row");
    }

    private void RefuseLocked(string reason)
    {
        if (m_Refused)
            return;
        m_Refused = true;
        m_Session?.Reject();
        m_Link.Close(reason);
    }

    private void Handle(CMessage message)
    {
        var id = message.ProtocolID;
        LastHeard = m_Core.Clock.UtcNow;
        // A numbered frame takes its place in the order whatever it carries: one with a system id goes through the
        // order like any other game message and is refused in its turn, so it never holds back the messages after it.
        if (message.SequenceNum <= 0 && CProtocolMethodManager.IsSystemProtocol(id))
        {
            HandleSystem(message);
            return;
        }
        var session = m_Session ?? throw new InvalidOperationException($"message {id} before authentication");
        List<IMessage> released;
        lock (session.Lock)
            released = session.Processor._ProcessableRecvMessages(message);
        // Only what is held or handed on is acknowledged; a refused message never is.
        Acknowledge(session, message.SequenceNum);
        foreach (var ready in released)
        {
            if (ready.ProtocolID == BulkProtocol.NotifyMessages)
            {
                var bulk = (CPData_NotifyMessages?)m_Core.Catalogue.Open(ready, null);
                foreach (var packed in bulk?.Datas ?? new List<byte[]>())
                    Dispatch(session, new CMessage(packed));
            }
            else
            {
                Dispatch(session, ready);
            }
        }
        if (m_Core.Faults.CountReceivedAndCheckDrop())
            m_Link.Close();
    }

    private void HandleSystem(CMessage message)
    {
        var id = message.ProtocolID;
        if (id == C2SSystemProtocol.AuthReq)
        {
            // One session per connection: a second request would leave the first session attached for good.
            if (m_Session is not null)
            {
                RefuseLocked("a second authentication on one connection");
                return;
            }
            if (m_Core.Faults.CloseBeforeAuthentication)
            {
                RefuseLocked("closed before authentication (test switch)");
                return;
            }
            var request = (C2SSystemProtocolData.CAuthReq?)m_Core.Catalogue.Open(message, null)
                ?? throw new InvalidOperationException("authentication request without body");
            m_Session = m_Core.Authenticate(request, m_Link);
            m_Core.Authenticated(this);
            return;
        }
        var session = m_Session ?? throw new InvalidOperationException($"message {id} before authentication");
        if (id == C2SSystemProtocol.NotifyRecvedProtocolInfos)
        {
            var infos = (C2SSystemProtocolData.CNotifyRecvedProtocolInfos?)m_Core.Catalogue.Open(message, null);
            lock (session.Lock)
                session.Processor._RemoveSendingMessages(infos?.RecvedSequenceNums);
            return;
        }
        if (id == C2SSystemProtocol.NotifyPingInfo)
        {
            var ping = (C2SSystemProtocolData.CNotifyPingInfo?)m_Core.Catalogue.Open(message, null);
            if (ping is not null && !m_Core.Faults.WithholdPongs)
                session.SendSystem(new S2CSystemProtocolData.CNotifyPongInfo { ServerTime = m_Core.GameClock.UtcNow, PingSentTime = ping.PingSendTime });
            return;
        }
        throw new InvalidOperationException("unknown system message " + (int)id);
    }

    private void Acknowledge(ServerSession session, long sequenceNum)
    {
        if (!m_Core.Faults.WithholdAcks)
            session.Acknowledge(sequenceNum);
    }

    private void Dispatch(ServerSession session, IMessage message)
    {
        if (CProtocolMethodManager.IsSystemProtocol(message.ProtocolID))
        {
            // Consumed in its turn and counted, never handed to a game handler.
            m_Core.ReportError(new CProtocolFormatException($"a numbered frame carrying system message {(int)message.ProtocolID}"));
            return;
        }
        try
        {
            session.HandledCount++;
            m_Core.Dispatch(session, message);
        }
        catch (Exception e)
        {
            m_Core.ReportError(e);
        }
    }
}
