using Game.Core;
using Game.Core.Preferences;
using Game.Core.Utilities;
using Game.Core.Versioning;
using Game.Platform;
using Game.Platform.Push;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The settings popup: sound, music and blood switches, the push level (changed through the server), the language
/// list, the support, community and legal pages, the account links, the version and the player id, and the way to
/// the targeted-ads consent where the consent rules apply.
/// </summary>
public sealed partial class PanelPopupSetting : UIPopupPanel
{
    private bool m_isChangeLanguage;
    private bool m_isEffectSound;
    private bool m_isBGM;
    private bool m_isBloodEffect;
    private EPushConfigLevel m_PushOption;

    public EPushConfigLevel PushLevel => m_PushOption;
    public bool IsChangeLanguage => m_isChangeLanguage;
    private bool IsGooglePlayLinked => GooglePlayGameManager.Instance.IsInterlock;
    private bool IsFacebookLinked => FacebookManager.Instance.IsInterlock;

    /// <summary>Closes the language list when it is open, else the settings at once.</summary>
    public override void OnBackButton()
    {
        if (m_isChangeLanguage)
        {
            ShowNormal();
            return;
        }
        OutNow(false);
    }

    protected override void OnIn(bool isFirstCall)
    {
        SetSocialButton();
        SetPageButtons();
        ShowNormal();
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLanguageChanged);
    }

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>Shows a push level: its own decoration, none for none.</summary>
    public void SetPushSetting(EPushConfigLevel push)
    {
        m_PushOption = push;
        m_Push?.Show(push switch
        {
            EPushConfigLevel.PushOn => 0,
            EPushConfigLevel.NightPushOff => 1,
            EPushConfigLevel.PushOff => 2,
            _ => -1,
        });
    }

    /// <summary>The link or unlink buttons from the services' link states, and the status line.</summary>
    public void SetSocialButton()
    {
        bool games = GooglePlayGameManager.Instance.IsInterlock;
        bool social = FacebookManager.Instance.IsInterlock;
        GameObjectUtility.SafeSetActive(m_btnEnableGoogle, !games);
        GameObjectUtility.SafeSetActive(m_btnDisableGoogle, games);
        GameObjectUtility.SafeSetActive(m_btnEnableFaceBook, !social);
        GameObjectUtility.SafeSetActive(m_btnDisableFaceBook, social);
        // The platform sign-in is not offered on this platform.
        GameObjectUtility.SafeSetActive(m_btnEnableApple, false);
        GameObjectUtility.SafeSetActive(m_btnDisableApple, false);
        ShowSocialStatus();
    }

    private void SetPageButtons()
    {
        bool consent = GDPRManager.Instance.IsEnable();
        GameObjectUtility.SafeSetActive(m_btnTerms, true);
        GameObjectUtility.SafeSetActive(m_btnPolicy, !consent);
        GameObjectUtility.SafeSetActive(m_btnGDPR, consent);
        GameObjectUtility.SafeSetActive(m_btnProfileUpdate, false);
    }

    // The normal view; also how the language list is left.
    private void ShowNormal()
    {
        m_isChangeLanguage = false;
        m_PopupChangeLanguage?.SetActive(false);
        GameObjectUtility.SafeSetActive(m_objNormalSetting, true);

        var settings = SettingManager.Instance;
        m_isEffectSound = settings.IsAudioPlayable(CommonDefine.SoundOptionType.SoundEffect);
        m_isBGM = settings.IsAudioPlayable(CommonDefine.SoundOptionType.SoundBGM);
        m_isBloodEffect = settings.IsBloodEffect;
        m_EffectSound?.ShowOn(m_isEffectSound);
        m_BGM?.ShowOn(m_isBGM);
        m_Blood?.ShowOn(m_isBloodEffect);
        SetPushSetting(PushManager.Instance.CurrentPushConfigLevel);

        GameObjectUtility.SafeText(m_labelVersion, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}.{2}",
            ClientVersion.BuildVersionDetailString, ClientVersion.CurrResVersion, ClientVersion.CurrABVersion));
        GameObjectUtility.SafeText(m_labelPID, AccountManager.Instance.PID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowLanguage();
    }

    private void OnLanguageChanged()
    {
        ShowSocialStatus();
        ShowLanguage();
    }

    private void ShowSocialStatus() =>
        m_labelSocialNoti?.Localized(IsGooglePlayLinked || IsFacebookLinked ? "Settings_Social_Secured" : "Settings_Social_None");

    // The chosen language, written in its own script.
    private void ShowLanguage() =>
        GameObjectUtility.SafeText(m_languageName, LocalizeUtility.Localize(Runtime.Localization.LocalizationManager.CurrentLanguage));
}
