namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>The authentication answer: session data, key agreement or resume, then the timers.</summary>
    [ProtocolMethod(200)]
    private void _OnAuthAck(S2CSystemProtocolData.CAuthAck? ack)
    {
        if (ack is null)
            throw new InvalidOperationException("authentication answer without body");
        // Only the answer to our own request counts; one in the middle of a session would start the key exchange
        // again on a key already agreed and end the connection for good.
        if (m_State != EState.FirstConnect)
        {
            _ReportInformation($"an authentication answer came outside the handshake ({m_State}) and was ignored");
            return;
        }
        // A refusal changes nothing: the authentication deadline closes the connection as for no answer at all.
        if (ack.ErrorCode != ESystemErrorCode.SUCCESS)
        {
            _ReportInformation($"authentication refused ({ack.ErrorCode}); the connection closes at the authentication deadline");
            return;
        }

        bool wasResuming = PeerID != EPeerID.None;
        Action? callback;
        if (ack.IsReConnect)
        {
            m_TimeOutReConnectTime = null;
            _AddWaitingSendMessage(_ProcessablePendingSendMessages());
            _ReportInformation($"session resumed as peer {(int)ack.PeerID}; {SendingMessageCount} unacknowledged messages go again");
            callback = OnlineServerHandler;
        }
        else
        {
            try
            {
                (m_CryptoKey ?? throw new InvalidOperationException("no key pair")).GenerateSharedKey(ack.OpponentPublicKey);
            }
            catch (Exception e)
            {
                _ReportException(e);
                _RequestClosing("the key exchange failed");
                return;
            }
            if (wasResuming)
            {
                // The server started a new session: its numbering starts again at 1, and ours with it. What the game
                // asked on the old one (its key, its login) must not go out on this one before the new login.
                int dropped = _Reset() + _DropWaitingSendMessages();
                _ReportInformation($"New session instead of a resumed one - {dropped} messages of the old session dropped");
            }
            _ReportInformation($"key exchange done: new session as peer {(int)ack.PeerID}");
            callback = JoinServerHandler;
        }

        m_ReConnectAttempts = 0;
        PeerID = ack.PeerID;
        SessionID = ack.SessionID ?? "";
        m_TimeOutReConnectSec = ack.TimeOutReConnectSec;
        PingIntervalSec = ack.PingIntervalSec > 0 ? ack.PingIntervalSec : CNetSettings.DefaultPingIntervalSec;
        EnableBulkSend = ack.EnableBulkSend;
        MaxProtocolLength = ack.MaxProtocolLength * 1024;
        _SetServerTimeBase(ack.ServerTime);
        SetMaxReSendCnt(ack.ReSendCnt);
        CountryCode = ack.CountryCode ?? "";

        callback?.Invoke();
        _RequestState(EState.Connected);

        if (EnablePingTimer)
        {
            m_PingTimer?.Dispose();
            m_PingTimer = m_Timers.StartTimer(_OnPingTick, TimeSpan.Zero, TimeSpan.FromSeconds(PingIntervalSec));
        }
        if (EnableRecvedProtocolNoticeTimer)
        {
            m_RecvedProtocolNoticeTimer?.Dispose();
            m_RecvedProtocolNoticeTimer = m_Timers.StartTimer(NotifyRecvedProtocolInfos,
                TimeSpan.FromMilliseconds(200), TimeSpan.FromMilliseconds(200));
        }
    }

    private void _StopTimers()
    {
        Interlocked.Exchange(ref m_PingTimer, null)?.Dispose();
        Interlocked.Exchange(ref m_RecvedProtocolNoticeTimer, null)?.Dispose();
    }
}
