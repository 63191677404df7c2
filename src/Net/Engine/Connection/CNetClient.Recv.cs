namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>Socket thread: parse, answer a pong at once, queue the rest, and note numbers to acknowledge.</summary>
    private void _OnDataReceived(byte[]? frame)
    {
        if (frame is null || frame.Length == 0)
            return;
        try
        {
            var message = new CMessage(frame);
            if (message.ProtocolID == S2CSystemProtocol.NotifyPongInfo)
            {
                var method = CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)
                    ?? throw new InvalidOperationException("Invalid Protocol : " + CProtocolMethodManager.IdText(message.ProtocolID));
                method.Invoke(this, message, null);
            }
            else
            {
                m_QueueWaitingRecvMessage.Enqueue(message);
            }
            if (!CProtocolMethodManager.IsUnReSendableProtocol(message.ProtocolID))
                _AddRecvedProtocolSequenceNum(message.SequenceNum);
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    /// <summary>
    /// The receive pump. It takes what had arrived when it started (later arrivals wait for the next frame) from
    /// a queue the socket thread fills without a lock; each message, and each released or packed one, fails on its own.
    /// </summary>
    private void _UpdateRecv()
    {
        for (int left = m_QueueWaitingRecvMessage.Count; left > 0 && m_QueueWaitingRecvMessage.TryDequeue(out var message); left--)
        {
            try
            {
                if (CProtocolMethodManager.IsSystemProtocol(message.ProtocolID))
                {
                    var method = CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)
                        ?? throw new InvalidOperationException("Invalid Protocol : " + CProtocolMethodManager.IdText(message.ProtocolID));
                    method.Invoke(this, message, null);
                    continue;
                }
                foreach (var released in _ProcessableRecvMessages(message))
                    _HandOn(released);
            }
            catch (Exception e)
            {
                _ReportException(e);
            }
        }
    }

    private void _HandOn(IMessage message)
    {
        try
        {
            if (message.ProtocolID != BulkProtocol.NotifyMessages)
            {
                RecvMessageHandler?.Invoke(message);
                return;
            }
            var bulk = message.ToProtocolData(null) as CPData_NotifyMessages;
            foreach (var frame in bulk?.Datas ?? new List<byte[]>())
            {
                if (frame is null || frame.Length == 0)
                    continue;
                try
                {
                    RecvMessageHandler?.Invoke(new CMessage(frame));
                }
                catch (Exception e)
                {
                    _ReportException(e);
                }
            }
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    /// <summary>Acknowledgement tick: sends every number received since the last tick, while connected.</summary>
    public void NotifyRecvedProtocolInfos()
    {
        try
        {
            if (m_WebSocket is null || m_State != EState.Connected)
                return;
            var numbers = _GetRecvedProtocolSequenceNums();
            if (numbers.Count > 0)
                SendProtocol(new C2SSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = numbers });
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    [ProtocolMethod(201)]
    private void _OnNotifyRecvedProtocolInfos(S2CSystemProtocolData.CNotifyRecvedProtocolInfos? infos) =>
        _RemoveSendingMessages(infos?.RecvedSequenceNums);

    [ProtocolMethod(203)]
    private void _OnNotifyReject() => _RequestState(EState.Rejected);
}
