using Game.Fx;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Notices;
using VARN.Engine.NetClient;
using Vendrel.Shared;

namespace Game.Server.Requests;

// Connection events: the final loss of the connection or a rejection shows the connection notice, unless the
// client dropped the connection itself. Going offline and back inside the network library stays invisible.
public sealed partial class QELNetworkManager
{
    // A hand-off to a match server drops the old connection; only that one loss is expected. A later loss while
    // the reason is still set means the new server was never reached, and must not leave the player hanging.
    private bool m_handOffLossSwallowed;

    /// <summary>The network's channel in the run log.</summary>
    public const string NetLogPrefix = "net: ";

    private void BindEngineEvents(CNetworkManager net)
    {
        net.JoinServerHandler = OnJoinServerComplete;
        net.LeaveServerHandler = OnLeaveServer;
        net.RejectServerHandler = OnRejectServer;
        net.OfflineServerHandler = OnOfflineServer;
        net.OnlineServerHandler = OnlineServer;
        net.ExceptionHandler = OnException;
        net.InformationHandler = OnInformation;
        net.DebugHandler = OnDebug;
    }

    /// <summary>Drops the connection on the client's own account: its loss raises no notice.</summary>
    public void CloseConnection()
    {
        // An immediate close reports the loss inside the call, so the expectation ends with it.
        m_isChangeServer = true;
        CNetworkManager.Instance.Close(true);
        m_isChangeServer = false;
    }

    public void OnLeaveServer()
    {
        if (m_isDestroy)
            return;
        if (m_isChangeServer)
        {
            m_isChangeServer = false;
            return;
        }
        var reason = CNetworkManager.Instance.ServerChangeReason;
        if (reason is EServerChangeReason.GlobalMatching or EServerChangeReason.CompeteMatching && !m_handOffLossSwallowed)
        {
            m_handOffLossSwallowed = true;
            return;
        }
        ShowConnectionLost();
    }

    public void OnRejectServer()
    {
        if (m_isDestroy)
            return;
        ShowConnectionLost();
    }

    /// <summary>The OK of the connection and login error notices: log out, back to the title.</summary>
    public void OnDisconnectOk() => AccountManager.Instance.Logout();

    public void OnOfflineServer()
    {
    }

    public void OnlineServer()
    {
    }

    // May run on a socket or timer thread: only the log, which takes entries from any thread, hears of it.
    // Written as a warning, not an exception, so no main-thread report starts from here; never with a trace or key.
    public void OnException(Exception exception) =>
        Runtime.Logging.Log.Warning(NetLogPrefix + exception.GetType().Name + ": " + exception.Message);

    /// <summary>Connection news for the run log: connects, key exchange, resume or new session, offline, reconnects, closes.</summary>
    public void OnInformation(string text) => Runtime.Logging.Log.Info(NetLogPrefix + text);

    public void OnDebug(string text)
    {
    }

    private void ShowConnectionLost()
    {
        LowerBlocker();
        // The notice's OK logs in again from the title: a match under way is over, its waits end with it (their
        // own notice would stack on this one) and its late messages are not taken.
        AbandonMatch();
        AudioManager.Instance.StopAllAudioClip();
        if (CNetworkManager.Instance.GaveUpOnBusyServer)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeTexts.ServerFull(), NoticeType.NetworkUnStable, NoticeButtonType.Ok, OnDisconnectOk,
                null, UIPopupLevel.Sky);
            return;
        }
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, OnDisconnectOk, null, UIPopupLevel.Sky);
    }
}
