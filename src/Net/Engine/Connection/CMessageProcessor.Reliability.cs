namespace VARN.Engine.NetworkCommon;

public partial class CMessageProcessor
{
    /// <summary>
    /// Stores a message that arrived ahead of its turn and releases, in order, every message that now follows
    /// the last handled one without a gap. Unresendable messages pass at once; old duplicates are dropped. A message
    /// beyond the hold window is refused with <see cref="CHoldWindowExceededException"/> and nothing changes.
    /// </summary>
    public List<IMessage> _ProcessableRecvMessages(IMessage message)
    {
        var released = new List<IMessage>();
        lock (m_PendingRecvLock)
        {
            long number = message.SequenceNum;
            if (number > m_LastHandledRecvSequenceNum)
            {
                // The next one in turn is released at once, so it never counts against the window.
                if (number > m_LastHandledRecvSequenceNum + 1 && !m_DicPendingRecvMessage.ContainsKey(number)
                    && !HoldWindow.Admits(number, m_LastHandledRecvSequenceNum, m_HeldRecvBytes, message.Size))
                {
                    throw new CHoldWindowExceededException(
                        $"message {number} arrived while {m_LastHandledRecvSequenceNum + 1} is awaited, with {m_DicPendingRecvMessage.Count} " +
                        $"messages ({m_HeldRecvBytes} bytes) held; the window is {HoldWindow.MaxMessages} messages, {HoldWindow.MaxBytes} bytes");
                }
                if (m_DicPendingRecvMessage.TryAdd(number, message))
                    m_HeldRecvBytes += message.Size;
            }
            else if (CProtocolMethodManager.IsUnReSendableProtocol(message.ProtocolID))
            {
                released.Add(message);
            }

            long next = m_LastHandledRecvSequenceNum + 1;
            while (m_DicPendingRecvMessage.Remove(next, out var ready))
            {
                released.Add(ready);
                m_HeldRecvBytes -= ready.Size;
                m_LastHandledRecvSequenceNum = next;
                next++;
            }
        }
        return released;
    }

    public void _AddRecvedProtocolSequenceNum(long sequenceNum) => m_QueueRecvedProtocolSequenceNum.Enqueue(sequenceNum);

    public List<long> _GetRecvedProtocolSequenceNums()
    {
        var queue = m_QueueRecvedProtocolSequenceNum;
        var numbers = new List<long>(queue.Count);
        while (queue.TryDequeue(out long number))
            numbers.Add(number);
        return numbers;
    }

    /// <summary>Releases the held messages the peer acknowledged; unknown numbers are ignored.</summary>
    public void _RemoveSendingMessages(IEnumerable<long>? sequenceNums)
    {
        if (sequenceNums is null)
            return;
        lock (m_SendingLock)
        {
            foreach (long number in sequenceNums)
                m_DicSendingMessage.Remove(number);
        }
    }

    /// <summary>
    /// Once a second: the held messages due for a resend, or, when one has reached the resend limit, an order
    /// to go offline (with that message's id) and no resends.
    /// </summary>
    public void _CheckSendingMessages(List<IMessage> reSendMessages, out bool isForcedOffline, out EProtocolID exceedProtocolID)
    {
        isForcedOffline = false;
        exceedProtocolID = EProtocolID.None;
        var now = m_Clock.Elapsed;
        lock (m_SendingLock)
        {
            if (now < (m_NextCheckSendingMessageTime ?? now))
                return;
            foreach (var sending in m_DicSendingMessage.Values)
            {
                if (sending.ReSendCnt >= m_MaxReSendCnt)
                {
                    isForcedOffline = true;
                    exceedProtocolID = sending.Message.ProtocolID;
                    break;
                }
                if (sending.NextReSendTime is { } due && due <= now)
                {
                    sending.Resent(now);
                    reSendMessages.Add(sending.Message);
                }
            }
            if (isForcedOffline)
            {
                reSendMessages.Clear();
                _ResetSendingMessageResendCnt();
            }
            m_NextCheckSendingMessageTime = now + TimeSpan.FromSeconds(1);
        }
    }

    public void _ResetSendingMessageResendCnt()
    {
        var now = m_Clock.Elapsed;
        lock (m_SendingLock)
        {
            foreach (var sending in m_DicSendingMessage.Values)
                sending.Reset(now);
        }
    }

    /// <summary>Every held message, oldest number first (the server resends them all on a resumed session).</summary>
    public List<IMessage> _HeldMessages()
    {
        lock (m_SendingLock)
            return m_DicSendingMessage.Values.Select(s => s.Message).ToList();
    }
}
