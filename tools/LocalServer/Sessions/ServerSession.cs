using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>
/// One client session: its ids, its shared key and the server's half of the reliability layer (own numbering
/// from 1, held messages, in-order receiving). Outlives a dropped connection until the reconnection deadline.
/// </summary>
public sealed class ServerSession
{
    private readonly INetClock m_Clock;
    private IServerLink? m_Link;

    internal ServerSession(EPeerID peerID, string sessionID, byte[] sharedKey, INetClock clock, int reSendCnt, CHoldWindow holdWindow)
    {
        PeerID = peerID;
        SessionID = sessionID;
        SharedKey = sharedKey;
        m_Clock = clock;
        Processor = new CMessageProcessor(clock) { HoldWindow = holdWindow };
        Processor.SetMaxReSendCnt(reSendCnt);
    }

    public EPeerID PeerID { get; }
    public string SessionID { get; }
    internal byte[] SharedKey { get; }
    internal CMessageProcessor Processor { get; }
    internal object Lock { get; } = new();
    internal DateTime? DetachedAt { get; private set; }

    /// <summary>Game messages handed to handlers so far, in order.</summary>
    public long HandledCount { get; internal set; }

    public bool IsConnected
    {
        get
        {
            lock (Lock)
                return m_Link is not null;
        }
    }

    /// <summary>Numbers, holds and sends one message; while disconnected it is held for the resume.</summary>
    public void Send(IProtocolData data)
    {
        var message = new CMessage();
        message.FromProtocolData(data, SharedKey);
        SendMessage(message);
    }

    /// <summary>Packs several game messages into one bulk message (one number for all of them).</summary>
    public void SendBulk(IEnumerable<IProtocolData> datas)
    {
        var frames = new List<byte[]>();
        foreach (var data in datas)
        {
            var message = new CMessage();
            message.FromProtocolData(data, SharedKey);
            frames.Add(message.ToArray()!);
        }
        var bulk = new CMessage();
        bulk.FromProtocolData(new CPData_NotifyMessages { Datas = frames }, null);
        SendMessage(bulk);
    }

    /// <summary>Tells the client it is rejected and drops the connection.</summary>
    public void Reject()
    {
        lock (Lock)
        {
            m_Link?.SendFrame(new CMessage((int)S2CSystemProtocol.NotifyReject).ToArray()!);
        }
    }

    internal void SendMessage(IMessage message)
    {
        lock (Lock)
        {
            Processor._AddSendingMessage(message);
            m_Link?.SendFrame(message.ToArray()!);
        }
    }

    internal void SendSystem(IProtocolData data)
    {
        var message = new CMessage();
        message.FromProtocolData(data, null);
        lock (Lock)
            m_Link?.SendFrame(message.ToArray()!);
    }

    internal void Attach(IServerLink link)
    {
        lock (Lock)
        {
            if (m_Link is not null && !ReferenceEquals(m_Link, link))
                m_Link.Close();
            m_Link = link;
            DetachedAt = null;
        }
    }

    internal void Detach(IServerLink link)
    {
        lock (Lock)
        {
            if (!ReferenceEquals(m_Link, link))
                return;
            m_Link = null;
            DetachedAt = m_Clock.UtcNow;
            Processor._ResetSendingMessageResendCnt();
        }
    }

    /// <summary>Resends what is due; when the resend limit is reached the connection is dropped.</summary>
    internal void Tick()
    {
        lock (Lock)
        {
            if (m_Link is null)
                return;
            var due = new List<IMessage>();
            Processor._CheckSendingMessages(due, out bool isForcedOffline, out _);
            if (isForcedOffline)
            {
                m_Link.Close();
                return;
            }
            foreach (var message in due)
                m_Link.SendFrame(message.ToArray()!);
        }
    }

    /// <summary>After a resume: everything not acknowledged goes again, oldest first.</summary>
    internal void ResendHeld()
    {
        lock (Lock)
        {
            foreach (var message in Processor._HeldMessages())
                m_Link?.SendFrame(message.ToArray()!);
        }
    }
}
