using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Platform;
using Game.Platform.Analytics;
using Game.Platform.Push;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The login road: connect, key exchange, the terms popup for a new player or a new consent country, the login
// request with the stored credentials, and its acknowledgement.
public sealed partial class QELNetworkManager
{
    /// <summary>The device language in the engine's numbering; this build runs in English.</summary>
    private const int SystemLanguageEnglish = 10;

    /// <summary>Connects to a game server; dropping a live connection for it raises no notice.</summary>
    public void SendConnect(Uri serverUrl)
    {
        var net = CNetworkManager.Instance;
        if (net.NetClientState == (int)VARN.Engine.NetworkCommon.CNetClient.EState.Connected)
            m_isChangeServer = true;
        net.Connect(serverUrl);
    }

    /// <summary>Connection and key exchange done: log in at once, or ask for terms and consent first.</summary>
    public void OnJoinServerComplete()
    {
        // The old session's answers died with it: the player waiting for one learns it now, not at the time-out.
        if (CNetworkManager.Instance.IsSessionReplaced && IsWaitingForAnswer)
        {
            Runtime.Logging.Log.Info(NetLogPrefix + "a new session replaced the lost one; the request waiting for its answer failed");
            ShowConnectionLost();
            return;
        }
        // Saved credentials that could not be used were kept aside: the player hears of it before a new player is made.
        if (AccountManager.Instance.CredentialsKeptAside is { } keptAs)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeTexts.CredentialsKeptAside(Path.GetFileName(keptAs)), NoticeType.None,
                NoticeButtonType.CancelOk, ContinueWithNewPlayer, Utility.OnAppQuit, UIPopupLevel.Top);
            return;
        }
        var gdpr = GDPRManager.Instance;
        bool hasId = AccountManager.Instance.PID != 0;
        bool needsConsent = gdpr.IsEnable();
        if (hasId && (!needsConsent || gdpr.IsPrevGDPRContry()))
        {
            SendLogin();
            return;
        }
        ShowPlayTerms(needsConsent ? PanelPopupPlayTerms.PopupType.GDPR : PanelPopupPlayTerms.PopupType.Rest, SendLogin);
    }

    private void ContinueWithNewPlayer()
    {
        AccountManager.Instance.ConfirmCredentialsKeptAside();
        OnJoinServerComplete();
    }

    /// <summary>Builds the login from the stored credentials and the device, and sends it.</summary>
    public void SendLogin()
    {
        // A login goes out only once the player has agreed to the terms and the privacy policy (now or before): from
        // here on the analytics hits may leave.
        GoogleAnalytics.SetConsent(true);
        var account = AccountManager.Instance;
        var info = new CLoginInfo
        {
            PID = account.PID,
            AccessKey = account.AccessKey,
            LanguageCode = CommonDefine.ConvertToLanguageCode(SystemLanguageEnglish),
            DeviceID = "Desktop-" + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture,
            DeviceName = Environment.MachineName,
            OsVersion = System.Runtime.InteropServices.RuntimeInformation.OSDescription,
            PushID = GCMManager.SaveRegisterId,
        };
        if (GDPRManager.Instance.IsUnder16 is { } isUnder16)
            info.IsUnder16 = isUnder16;

        bool autoPlatformLogin = DataManager.Instance.GetCommonConfig<int>("GPG_AutoLoginFirstSession_Switch") == 1;
        if (autoPlatformLogin && account.PID == 0)
        {
            SignInThenLogin(info);
            return;
        }
        CNetworkManager.Instance.Login(info);
    }

    /// <summary>The login acknowledgement: consent codes show the terms again, other errors log out.</summary>
    public void OnRequestLogin(CLoginAck ack)
    {
        m_handOffLossSwallowed = false;
        switch (ack.ErrorCode)
        {
            case EErrorCode.COMMON_GDPR_NEED_TO_CHECK_OVER_16_AGE:
                ShowPlayTerms(PanelPopupPlayTerms.PopupType.Reconfirm, AccountManager.Instance.Logout);
                return;
            case EErrorCode.COMMON_GDPR_NOT_AGREED:
                ShowPlayTerms(PanelPopupPlayTerms.PopupType.GDPR, SendLogin);
                return;
            case EErrorCode.SUCCESS:
                break;
            default:
                ShowLoginError((int)ack.ErrorCode);
                return;
        }

        bool wasKnownPlayer = AccountManager.Instance.PID != 0;
        var gdpr = GDPRManager.Instance;
        gdpr.SetPrevGDPRContry();
        FacebookManager.Instance.SetGDPR(gdpr.IsPrevGDPRContry());
        m_isChangeServer = false;
        // An answer without the player's id or key cannot be a login; the account refuses it and so do we.
        if (!AccountManager.Instance.Login(ack))
        {
            ShowLoginError((int)EErrorCode.INVALID);
            return;
        }
        if (wasKnownPlayer)
            AdJustManager.Instance.Login();
        else
            AdJustManager.Instance.FirstLogin(ack.PID);
    }

    private void ShowLoginError(int errorCode) =>
        UIPopupPanelManager.Instance.SetNoticeError(errorCode, NoticeButtonType.Ok, OnDisconnectOk, null, UIPopupLevel.Top);

    private void ShowPlayTerms(PanelPopupPlayTerms.PopupType type, Action onStart)
    {
        var terms = PrefabManager.Instance.panelPopupPlayTerms;
        if (terms is null)
        {
            // Without the popup the road cannot go on; the notice at least leads back to the title.
            ShowConnectionLost();
            return;
        }
        terms.Init(type, onStart);
        UIPopupPanelManager.PlayPopup(terms, false, UIPopupLevel.Bottom);
    }
}
