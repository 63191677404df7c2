/*
 * Connects the settings popup's buttons to their actions and carries those actions out. Bind
 * attaches a handler to each button that exists. The sound, music and blood handlers ask the
 * settings manager for the opposite of the cached state and then show what it returns. The push
 * and account-link handlers only send requests, so their results are not shown here. The page
 * buttons end in OpenPage, while the language handler swaps views inside the popup and the consent
 * handler leaves it.
 */
using Game.Core;
using Game.Core.Preferences;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Platform;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

// What the settings' buttons do. A switch shows the state the settings manager returns; the push level waits for the server.
public sealed partial class PanelPopupSetting
{
    private void Bind()
    {
        Bind(m_btnClose, OnBackButton);
        Bind(m_EffectSound?.Button, OnClickEffectSound);
        Bind(m_BGM?.Button, OnClickBGM);
        Bind(m_Blood?.Button, OnClickBlood);
        Bind(m_Push?.Button, OnClickPush);
        Bind(m_btnLanguage, OnClickLanguage);
        Bind(m_btnSupport, OpenSupportPage);
        Bind(m_btnEnableFaceBook, OnClickEnableSocial);
        Bind(m_btnEnableGoogle, OnClickEnableGames);
        // The lambdas read the address at each press, not at binding, so a press uses what the
        // managers hold at that moment.
        Bind(m_btnFacebookPage, () => OpenPage(DataManager.Instance.GetCommonConfig<string>("QZFacebookUrl")));
        Bind(m_btnTerms, () => OpenPage(GDPRManager.Instance.GetTOSHtml()));
        Bind(m_btnPolicy, () => OpenPage(GDPRManager.Instance.GetPPHtml()));
        Bind(m_btnGDPR, OnClickConsent);
    }

    /// <summary>
    /// Assigning replaces any earlier handler, so binding again does not make a press act twice.
    /// </summary>
    private static void Bind(GameButton? button, Action action)
    {
        if (button is not null)
            button.OnClick = action;
    }

    private static void Toast(string term) => UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize(term), false);

    private void OnClickEffectSound()
    {
        // The returned state is kept rather than the requested one, so the face, the toast and the
        // next press agree even if the manager answers with the old state.
        m_isEffectSound = SettingManager.Instance.SetAudioOnOff(CommonDefine.SoundOptionType.SoundEffect, !m_isEffectSound);
        m_EffectSound?.ShowOn(m_isEffectSound);
        Toast(m_isEffectSound ? "Settings_SE_On" : "Settings_SE_Off");
    }

    private void OnClickBGM()
    {
        m_isBGM = SettingManager.Instance.SetAudioOnOff(CommonDefine.SoundOptionType.SoundBGM, !m_isBGM);
        m_BGM?.ShowOn(m_isBGM);
        Toast(m_isBGM ? "Settings_Music_On" : "Settings_Music_Off");
    }

    private void OnClickBlood()
    {
        m_isBloodEffect = SettingManager.Instance.SetBloodEffect(!m_isBloodEffect);
        m_Blood?.ShowOn(m_isBloodEffect);
        Toast(m_isBloodEffect ? "Settings_Blood_On" : "Settings_Blood_Off");
    }

    /// <summary>
    /// m_PushOption stays as it is until SetPushSetting runs, so a second press before then asks
    /// for the same level again. In "KR" the levels go PushOn, NightPushOff, PushOff, PushOn; for
    /// another or null country, PushOn and PushOff alternate.
    /// </summary>
    private void OnClickPush() =>
        QELNetworkManager.Instance.ChangePushConfigReq(NextPushLevel(m_PushOption, VARN.Engine.NetClient.CNetworkManager.Instance.CountryCode));

    /// <summary>The level a press asks for: the day-time level is offered only in "KR".</summary>
    public static EPushConfigLevel NextPushLevel(EPushConfigLevel shown, string? country) => shown switch
    {
        EPushConfigLevel.PushOn => country == "KR" ? EPushConfigLevel.NightPushOff : EPushConfigLevel.PushOff,
        EPushConfigLevel.NightPushOff => EPushConfigLevel.PushOff,
        _ => EPushConfigLevel.PushOn,
    };

    private void OnClickLanguage()
    {
        if (m_PopupChangeLanguage is null)
            return;
        // OnBackButton reads this flag to return to the normal view instead of closing. It is set
        // only after the null check; otherwise, with no list to show, the first back press would
        // be spent on ShowNormal.
        m_isChangeLanguage = true;
        GameObjectUtility.SafeSetActive(m_objNormalSetting, false);
        m_PopupChangeLanguage.SetActive(true);
        m_PopupChangeLanguage.SetLanguagePopup(OnBackButton);
    }

    private static void OnClickEnableSocial()
    {
        UIPopupPanelManager.Instance.OpenTouchDefence(0);
        var facebook = FacebookManager.Instance;
        facebook.Login(isSuccess =>
        {
            // A success without an id counts as a failure, because the id is what the request
            // carries. This branch sends no request, so it must call LowerBlocker itself.
            if (!isSuccess || string.IsNullOrEmpty(facebook.PlatformID))
            {
                QELNetworkManager.Instance.LowerBlocker();
                return;
            }
            QELNetworkManager.Instance.CheckInterlockedPlatformReq(EPlatformType.Facebook, facebook.PlatformID);
        });
    }

    private static void OnClickEnableGames()
    {
        UIPopupPanelManager.Instance.OpenTouchDefence(0);
        var games = GooglePlayGameManager.Instance;
        games.SignIn(isSuccess =>
        {
            if (!isSuccess || string.IsNullOrEmpty(games.PlatformID))
            {
                QELNetworkManager.Instance.LowerBlocker();
                return;
            }
            QELNetworkManager.Instance.CheckInterlockedPlatformReq(EPlatformType.GooglePlayGames, games.PlatformID);
        });
    }

    private void OnClickConsent()
    {
        // The settings close whether or not the page exists; the page's OnBackButton plays them
        // again.
        if (PrefabManager.Instance.panelPopupSettingGDPR is { } page)
            UIPopupPanelManager.PlayPopup(page, true, UIPopupLevel.Bottom);
        OutNow(false);
    }
}

// The pages the settings open.
public sealed partial class PanelPopupSetting
{
    // A page the data leaves out, one refused, or one no browser here can open would leave the button doing nothing:
    // the player is told.
    internal static void OpenPage(string? address)
    {
        if (!WebPages.Open(address))
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.PageNotOpened, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>
    /// A blank or malformed format gives an empty address, which still goes through OpenPage so
    /// that a refusal is reported to the player.
    /// </summary>
    private static void OpenSupportPage() =>
        OpenPage(SupportPage.Address(DataManager.Instance.GetCommonConfig<string>(SupportPage.ConfigKey), "AOS", Version.CAOS.Version,
            AccountManager.Instance.PID, LocalizeUtility.Localize("Cs_Caution")));
}
