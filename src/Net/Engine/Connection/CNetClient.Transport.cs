/*
 * Replaces sockets and turns the transport's callbacks into state requests. Callbacks may come
 * from other threads, and from a socket already replaced, so IsCurrent compares the sender with
 * m_WebSocket before it may affect the connection. State changes go through _RequestState and take
 * effect in Update; a failed reconnect attempt or a busy server only schedules another try.
 */
namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>Replaces the socket with a new, not yet opened one for the address, and resets the latency data.</summary>
    private void _PrepareWebSocket(Uri uri)
    {
        // Cleared before Dispose, so callbacks caused by it no longer count as current.
        var old = Interlocked.Exchange(ref m_WebSocket, null);
        old?.Dispose();
        m_Uri = uri;
        m_WebSocket = m_Transports.Create(uri, this);
        _ResetLatency();
    }

    private void _ReConnect()
    {
        if (m_State != EState.ReConnecting)
            throw new InvalidOperationException("Can't ReConnect - Invalid State : " + m_State);
        _PrepareWebSocket(m_Uri ?? throw new InvalidOperationException("no server address"));
        // Cleared before Open; afterwards it could wipe the new time that OnClosed sets on a quick
        // failure.
        m_NextReConnectTime = null;
        m_ReConnectAttempts++;
        _ReportInformation($"reconnect attempt {m_ReConnectAttempts} to {RemoteIP}:{RemotePort}");
        m_WebSocket!.Open();
    }

    private bool IsCurrent(INetTransport transport) => ReferenceEquals(transport, Volatile.Read(ref m_WebSocket));

    void INetTransportListener.OnOpened(INetTransport transport)
    {
        if (IsCurrent(transport))
            _RequestState(EState.FirstConnect, $"connected to {RemoteIP}:{RemotePort}");
    }

    void INetTransportListener.OnClosed(INetTransport transport)
    {
        if (!IsCurrent(transport))
            return;
        switch (m_State)
        {
            case EState.ReConnecting:
                // Each failed attempt is followed by another 2 s later, until _UpdateTimeChecks
                // finds the total deadline passed.
                m_NextReConnectTime = m_Clock.Elapsed + TimeSpan.FromSeconds(2);
                break;
            case EState.Connected:
                _RequestState(EState.Offline, "the connection was lost");
                break;
            case EState.FirstConnect:
                // A known PeerID means there is a session to resume; without one the connection
                // ends.
                _RequestState(PeerID != EPeerID.None ? EState.ReConnecting : EState.Closing, "the connection closed before authentication");
                break;
            case EState.Closing:
            case EState.Closed:
                break;
            case EState.FirstConnecting when _TakeServerBusy():
                _ScheduleBusyRetry();
                break;
            default:
                _RequestState(EState.Closing, "the connection could not be opened");
                break;
        }
    }

    void INetTransportListener.OnData(INetTransport transport, byte[] frame)
    {
        if (IsCurrent(transport))
            _OnDataReceived(frame);
    }

    void INetTransportListener.OnError(INetTransport transport, Exception exception)
    {
        // CWebSocketTransport reports the error before OnClosed, so the flag is set when OnClosed
        // asks _TakeServerBusy.
        if (exception is CServerBusyException && IsCurrent(transport))
            Volatile.Write(ref m_ServerBusy, true);
        _ReportException(exception);
    }

    /// <summary>Ends the connection for good, telling the server why (the peer broke a limit of ours).</summary>
    private void _CloseForViolation(string reason)
    {
        // Set before the request, so _CloseAction finds it when Closing is applied.
        m_CloseReason = reason;
        _RequestClosing(reason);
    }
}
