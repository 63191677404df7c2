using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Sessions;

/// <summary>
/// One client session: its ids, its shared key and the server's half of the reliability layer (own numbering
/// from 1, held messages, in-order receiving). Outlives a dropped connection until the reconnection deadline.
/// While a batch of received frames is handled, the numbers to acknowledge are gathered into one list and, with
/// bulk sending on, the answers wait to be packed together; both leave when the batch ends.
/// </summary>
public sealed class ServerSession
{
    private readonly INetClock m_Clock;
    private readonly bool m_EnableBulkSend;
    private readonly int m_MaxProtocolLength;
    private readonly List<long> m_PendingAcks = new();
    private readonly Queue<IMessage> m_Held = new();
    private IServerLink? m_Link;
    private bool m_InBatch;

    internal ServerSession(EPeerID peerID, string sessionID, byte[] sharedKey, INetClock clock, int reSendCnt, CHoldWindow holdWindow,
        bool enableBulkSend = false, int maxProtocolLength = CNetClient.DefaultMaxProtocolLength)
    {
        PeerID = peerID;
        SessionID = sessionID;
        SharedKey = sharedKey;
        m_Clock = clock;
        m_EnableBulkSend = enableBulkSend;
        m_MaxProtocolLength = maxProtocolLength;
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
        var messages = new List<IMessage>();
        foreach (var data in datas)
        {
            var message = new CMessage();
            message.FromProtocolData(data, SharedKey);
            messages.Add(message);
        }
        lock (Lock)
        {
            // Inside a batch they join the answers waiting there, which keeps them in order with those.
            if (IsHolding)
            {
                foreach (var message in messages)
                    m_Held.Enqueue(message);
                return;
            }
        }
        SendMessage(CBulkPacker.MakeBulk(messages.Select(m => m.ToArray()!).ToList()));
    }

    /// <summary>Tells the client it is rejected and drops the connection.</summary>
    public void Reject()
    {
        lock (Lock)
        {
            FlushLocked();
            m_Link?.SendFrame(new CMessage((int)S2CSystemProtocol.NotifyReject).ToArray()!);
        }
    }

    internal void SendMessage(IMessage message)
    {
        lock (Lock)
        {
            if (IsHolding)
                m_Held.Enqueue(message);
            else
                SendNow(message);
        }
    }

    private bool IsHolding => m_InBatch && m_EnableBulkSend;

    private void SendNow(IMessage message)
    {
        Processor._AddSendingMessage(message);
        m_Link?.SendFrame(message.ToArray()!);
    }

    /// <summary>A batch of received frames starts: answers wait for its end when bulk sending is on.</summary>
    internal void BeginBatch()
    {
        lock (Lock)
            m_InBatch = true;
    }

    /// <summary>Notes a received number; it leaves in one list with the others of the batch.</summary>
    internal void Acknowledge(long sequenceNum)
    {
        lock (Lock)
            m_PendingAcks.Add(sequenceNum);
    }

    /// <summary>The batch ends: one acknowledgement list, then the waiting answers packed as the client packs its own.</summary>
    internal void Flush(bool repeatAcks = false)
    {
        lock (Lock)
            FlushLocked(repeatAcks);
    }

    private void FlushLocked(bool repeatAcks = false)
    {
        m_InBatch = false;
        // The answers first: the client waits on them, and the list of numbers can follow them; with bulk sending off
        // the answers went as they were made, so they come before the list either way.
        if (m_Held.Count > 0)
            CBulkPacker.Pack(m_Held, m_MaxProtocolLength, SendNow);
        if (m_PendingAcks.Count > 0)
        {
            var ack = new CMessage();
            ack.FromProtocolData(new S2CSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = m_PendingAcks.ToList() }, null);
            m_PendingAcks.Clear();
            var frame = ack.ToArray()!;
            m_Link?.SendFrame(frame);
            if (repeatAcks)
                m_Link?.SendFrame(frame);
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
            // Waiting answers are numbered and held, so the resume sends them again.
            m_PendingAcks.Clear();
            m_Link = null;
            FlushLocked();
            DetachedAt = m_Clock.UtcNow;
            Processor._ResetSendingMessageResendCnt();
        }
    }

    /// <summary>Ends a batch whose link never did, then resends what is due; past the resend limit the connection is dropped.</summary>
    internal void Tick(bool repeatAcks = false)
    {
        lock (Lock)
        {
            if (m_Link is null)
                return;
            FlushLocked(repeatAcks);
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
