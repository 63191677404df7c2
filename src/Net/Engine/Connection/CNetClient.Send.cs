/*
 * Turns protocol data into messages and carries them to the socket. A system message given on its
 * own goes out on the calling thread, while game messages and whole lists join a waiting queue
 * guarded by m_SendQueueLock. _UpdateSend drains that queue while connected, one by one or packed
 * into bulk messages. Both ways end in _SendMessage, which looks at the connection state to send a
 * message or park it as pending; a resumed session moves pending messages back into the waiting
 * queue.
 */
namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>System messages leave at once on the calling thread; game messages wait for the send pump.</summary>
    public void SendProtocol(IProtocolData? protocolData)
    {
        if (protocolData is null)
            return;
        try
        {
            var message = new CMessage();
            message.FromProtocolData(protocolData, CryptoSharedKey);
            _Route(message);
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    public void SendProtocol(EProtocolID protocolID)
    {
        try
        {
            _Route(new CMessage((int)protocolID));
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    /// <summary>Builds each message; with bulk sending on, new game messages are packed up to the length limit.</summary>
    public void SendProtocol(List<IProtocolData>? protocolDatas)
    {
        if (protocolDatas is null || protocolDatas.Count == 0)
            return;
        try
        {
            var ready = new List<IMessage>();
            var batch = new List<byte[]>();
            int batchLength = 0;
            foreach (IProtocolData? data in protocolDatas)
            {
                if (data is null)
                    continue;
                var message = new CMessage();
                message.FromProtocolData(data, CryptoSharedKey);
                bool packable = EnableBulkSend && !CProtocolMethodManager.IsSystemProtocol(message.ProtocolID)
                    && message.ProtocolID != BulkProtocol.NotifyMessages;
                // An unpackable message enters the ready list at once, so it goes ahead of game
                // messages still in the open batch.
                if (!packable)
                {
                    ready.Add(message);
                    continue;
                }
                // With a limit of 1000 and sizes 600, 300 and 200, the first two share a batch of
                // 900 and the third starts a new one. A message over the limit by itself still
                // goes into an empty batch.
                if (batch.Count > 0 && batchLength + message.Size > MaxProtocolLength)
                {
                    ready.Add(CBulkPacker.MakeBulk(batch));
                    batch = new List<byte[]>();
                    batchLength = 0;
                }
                batch.Add(message.ToArray()!);
                batchLength += message.Size;
            }
            if (batch.Count > 0)
                ready.Add(CBulkPacker.MakeBulk(batch));
            _AddWaitingSendMessage(ready);
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    private void _Route(CMessage message)
    {
        if (CProtocolMethodManager.IsSystemProtocol(message.ProtocolID))
            _SendMessage(message);
        else
            _AddWaitingSendMessage(new[] { message });
    }

    private void _AddWaitingSendMessage(IEnumerable<IMessage> messages)
    {
        // One lock spans the whole sequence, so messages queued by another thread cannot land in
        // the middle of it.
        lock (m_SendQueueLock)
        {
            foreach (var message in messages)
                m_QueueWaitingSendMessage.Enqueue(message);
        }
    }

    /// <summary>Empties the waiting send queue; gives how many messages it held.</summary>
    private int _DropWaitingSendMessages()
    {
        lock (m_SendQueueLock)
        {
            int dropped = m_QueueWaitingSendMessage.Count;
            m_QueueWaitingSendMessage.Clear();
            return dropped;
        }
    }

    /// <summary>Numbers, holds and sends while connected; keeps the message for later while the connection is lost.</summary>
    private void _SendMessage(IMessage message)
    {
        try
        {
            switch (m_State)
            {
                case EState.FirstConnect:
                case EState.Connected:
                    // A message that already has a number keeps it when sent again, so the
                    // receiver can recognise a duplicate. A resendable one is held before the
                    // socket is used, so a failed send leaves it for the resend check.
                    if (message.SequenceNum == 0)
                        _AddSendingMessage(message);
                    var socket = m_WebSocket ?? throw new InvalidOperationException("no connection");
                    socket.Send(message.ToArray()!);
                    break;
                case EState.Offline:
                case EState.ReConnecting:
                    // Pending messages have not been numbered here. In states without a case, such
                    // as Closing or Closed, the message is dropped silently.
                    _AddPendingSendMessage(message);
                    break;
            }
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    /// <summary>The send pump; runs only while connected.</summary>
    private void _UpdateSend()
    {
        if (m_State != EState.Connected)
            return;
        lock (m_SendQueueLock)
        {
            if (!EnableBulkSend)
            {
                // Whatever exceeds MaxSendPerUpdate stays queued, in order, for the next call.
                for (int i = 0; i < MaxSendPerUpdate && m_QueueWaitingSendMessage.Count > 0; i++)
                    _SendMessage(m_QueueWaitingSendMessage.Dequeue());
                return;
            }
            try
            {
                CBulkPacker.Pack(m_QueueWaitingSendMessage, MaxProtocolLength, _SendMessage);
            }
            catch (Exception e)
            {
                _ReportException(e);
            }
        }
    }
}
