using System.Collections.Concurrent;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The reliability state of one end: numbering and holding of sent messages, the pending send queue, in-order
/// release of received messages and the queue of received numbers to acknowledge. Each part has its own lock,
/// except the numbers to acknowledge, which pass between threads through a lock-free queue.
/// </summary>
public partial class CMessageProcessor
{
    public const int MinReSendCnt = 5;
    public const int MaxPendingPerReconnect = 20;

    protected readonly INetClock m_Clock;

    private readonly object m_SendingLock = new();
    private SortedDictionary<long, CSendingMessage> m_DicSendingMessage = new();
    private long m_LatestSendingSequenceNum;
    private TimeSpan? m_NextCheckSendingMessageTime;
    private int m_MaxReSendCnt = MinReSendCnt;

    private readonly object m_PendingSendLock = new();
    private readonly Queue<IMessage> m_QueuePendingSendMessage = new();

    private readonly object m_PendingRecvLock = new();
    private Dictionary<long, IMessage> m_DicPendingRecvMessage = new();
    private long m_LastHandledRecvSequenceNum;
    private long m_HeldRecvBytes;

    // The socket thread adds numbers and the acknowledgement timer takes them, neither waiting on the other.
    private ConcurrentQueue<long> m_QueueRecvedProtocolSequenceNum = new();

    public CMessageProcessor(INetClock clock) => m_Clock = clock;

    public long LatestSendingSequenceNum => Interlocked.Read(ref m_LatestSendingSequenceNum);
    public long LastHandledRecvSequenceNum => Interlocked.Read(ref m_LastHandledRecvSequenceNum);
    public int MaxReSendCnt => m_MaxReSendCnt;

    /// <summary>How much of what arrives ahead of its turn is held; the library's settings unless the owner sets its own.</summary>
    public CHoldWindow HoldWindow { get; set; } = CHoldWindow.FromSettings();

    /// <summary>Messages held while they wait for their turn (for tests and diagnostics).</summary>
    public int HeldRecvMessageCount
    {
        get
        {
            lock (m_PendingRecvLock)
                return m_DicPendingRecvMessage.Count;
        }
    }

    public int SendingMessageCount
    {
        get
        {
            lock (m_SendingLock)
                return m_DicSendingMessage.Count;
        }
    }

    public int PendingSendMessageCount
    {
        get
        {
            lock (m_PendingSendLock)
                return m_QueuePendingSendMessage.Count;
        }
    }

    /// <summary>The resend limit: the server's count, but never below five.</summary>
    public void SetMaxReSendCnt(int reSendCnt) => m_MaxReSendCnt = Math.Max(reSendCnt, MinReSendCnt);

    /// <summary>Numbers and holds a resendable message; unresendable ones are left alone.</summary>
    public void _AddSendingMessage(IMessage message)
    {
        if (CProtocolMethodManager.IsUnReSendableProtocol(message.ProtocolID))
            return;
        lock (m_SendingLock)
        {
            if (message.SequenceNum > 0)
                return;
            m_LatestSendingSequenceNum++;
            message.SetSequenceNum(m_LatestSendingSequenceNum);
            m_DicSendingMessage[m_LatestSendingSequenceNum] = new CSendingMessage(message, m_Clock.Elapsed);
        }
    }

    public void _AddPendingSendMessage(IMessage message)
    {
        lock (m_PendingSendLock)
            m_QueuePendingSendMessage.Enqueue(message);
    }

    /// <summary>At most twenty pending messages, oldest first; the rest wait for the next reconnection.</summary>
    public List<IMessage> _ProcessablePendingSendMessages()
    {
        lock (m_PendingSendLock)
        {
            var taken = new List<IMessage>();
            while (taken.Count < MaxPendingPerReconnect && m_QueuePendingSendMessage.Count > 0)
                taken.Add(m_QueuePendingSendMessage.Dequeue());
            return taken;
        }
    }

    /// <summary>Forgets everything of the connection: held, pending, received order and acknowledgements.</summary>
    public int _Reset()
    {
        int dropped;
        lock (m_SendingLock)
        {
            dropped = m_DicSendingMessage.Count;
            m_DicSendingMessage = new();
            m_LatestSendingSequenceNum = 0;
            m_NextCheckSendingMessageTime = null;
        }
        lock (m_PendingRecvLock)
        {
            m_DicPendingRecvMessage = new();
            m_LastHandledRecvSequenceNum = 0;
            m_HeldRecvBytes = 0;
        }
        lock (m_PendingSendLock)
        {
            dropped += m_QueuePendingSendMessage.Count;
            m_QueuePendingSendMessage.Clear();
        }
        m_QueueRecvedProtocolSequenceNum = new();
        return dropped;
    }

    /// <summary>Takes over another processor's reliability state (not its resend limit).</summary>
    public void FromCopy(CMessageProcessor processor)
    {
        lock (processor.m_SendingLock)
        lock (m_SendingLock)
        {
            m_DicSendingMessage = processor.m_DicSendingMessage;
            m_LatestSendingSequenceNum = processor.m_LatestSendingSequenceNum;
            m_NextCheckSendingMessageTime = processor.m_NextCheckSendingMessageTime;
        }
        lock (processor.m_PendingRecvLock)
        lock (m_PendingRecvLock)
        {
            m_DicPendingRecvMessage = processor.m_DicPendingRecvMessage;
            m_LastHandledRecvSequenceNum = processor.m_LastHandledRecvSequenceNum;
            m_HeldRecvBytes = processor.m_HeldRecvBytes;
        }
        lock (processor.m_PendingSendLock)
        lock (m_PendingSendLock)
        {
            m_QueuePendingSendMessage.Clear();
            while (processor.m_QueuePendingSendMessage.Count > 0)
                m_QueuePendingSendMessage.Enqueue(processor.m_QueuePendingSendMessage.Dequeue());
        }
        m_QueueRecvedProtocolSequenceNum = processor.m_QueueRecvedProtocolSequenceNum;
    }
}
