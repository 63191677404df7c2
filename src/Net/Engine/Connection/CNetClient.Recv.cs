namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>
    /// Socket thread: parse, answer a pong at once, queue the rest. Numbers are acknowledged by the pump once a
    /// message is held or handed on, so nothing refused is ever acknowledged.
    /// </summary>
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
                return;
            }
            // The bytes are counted before the message is queued, so the pump never takes off more than was added.
            bool tooFarBehind = Interlocked.Add(ref m_WaitingRecvBytes, message.Size) > m_MaxWaitingRecvBytes;
            if (!tooFarBehind)
                m_QueueWaitingRecvMessage.Enqueue(message);
            else
                Interlocked.Add(ref m_WaitingRecvBytes, -message.Size);
            if (tooFarBehind)
                _CloseForViolation($"more than {m_MaxWaitingRecvBytes} bytes arrived before the game could take them");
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
            Interlocked.Add(ref m_WaitingRecvBytes, -message.Size);
            // What arrived before the game let go of the connection, or before the close reset the receive order (a
            // resent copy would then pass as new), is left behind: the game may be on its next login by now.
            if (m_ClosedByGame || m_State == EState.Closed)
                continue;
            try
            {
                if (CProtocolMethodManager.IsSystemProtocol(message.ProtocolID))
                {
                    var method = CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)
                        ?? throw new InvalidOperationException("Invalid Protocol : " + CProtocolMethodManager.IdText(message.ProtocolID));
                    method.Invoke(this, message, null);
                    continue;
                }
                var released = _ProcessableRecvMessages(message);
                if (!CProtocolMethodManager.IsUnReSendableProtocol(message.ProtocolID))
                    _AddRecvedProtocolSequenceNum(message.SequenceNum);
                foreach (var ready in released)
                    _HandOn(ready);
            }
            catch (CHoldWindowExceededException e)
            {
                // A server that runs this far ahead is broken or hostile: nothing more of it is taken.
                _ReportException(e);
                _CloseForViolation("hold window exceeded");
                return;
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
