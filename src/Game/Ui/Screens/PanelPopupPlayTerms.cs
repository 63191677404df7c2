using System.Numerics;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens;

/// <summary>
/// The terms and consent popup before the first login: the privacy-policy and terms boxes (with links to read them),
/// the age and night-push boxes, and start or agree-to-all. It writes the age answer for the login, keeps the push
/// choice for the title to send after it, and runs its caller's start action.
/// </summary>
public sealed partial class PanelPopupPlayTerms : UIPopupPanel
{
    /// <summary>Which popup: consent where the country needs it, plain terms elsewhere, or the age question again.</summary>
    public enum PopupType
    {
        None = 0,
        GDPR = 1,
        Rest = 2,
        Reconfirm = 3,
    }

    public GameButton? btnPrivacyPolicy;
    public SceneObject? objectPrivacyPolicyCheckOn;
    public GameButton? btnPrivacyPolicyLink;
    public GameButton? btnTermsOfService;
    public SceneObject? objectTermsOfServiceCheckOn;
    public GameButton? btnTermsOfServiceLink;
    public GameButton? btnConfirm16;
    public SceneObject? objectConfirm16CheckOn;
    public GameButton? btnNightPush;
    private SceneObject? objectNightPushCheckOn;
    public SceneObject? objectNone;
    public GameButton? objectNotStart;
    public GameButton? btnStart;
    public GameButton? btnConsentAllstart;
    public GameButton? btnstartCenter;

    private Label? m_title;
    private Label? m_body;
    private PopupType m_popupType;
    private Action? m_onStart;

    public PopupType Type => m_popupType;

    /// <summary>The push choice made here; read and cleared by the title sequence when it leaves its login state.</summary>
    public EPushConfigLevel? pushConfigLevel { get; private set; }

    public string BodyText => m_body?.Text ?? "";

    /// <summary>Prepares a showing; the caller then shows the popup.</summary>
    public void Init(PopupType popupType, Action? onStart)
    {
        m_popupType = popupType;
        m_onStart = onStart;
        pushConfigLevel = null;
        m_title?.Localized(popupType switch
        {
            PopupType.GDPR or PopupType.None => "Terms_TitleConsent",
            PopupType.Reconfirm => "Terms_TitleAge",
            _ => "Terms_Title",
        });
        m_body?.Localized(popupType == PopupType.Reconfirm ? "Terms_BodyReconfirm" : "Terms_Intro");

        SetTick(objectConfirm16CheckOn, false);
        bool isReconfirm = popupType == PopupType.Reconfirm;
        SetTick(objectPrivacyPolicyCheckOn, isReconfirm);
        SetTick(objectTermsOfServiceCheckOn, isReconfirm);

        GameObjectUtility.SafeSetActive(btnConfirm16, popupType != PopupType.Rest);
        GameObjectUtility.SafeSetActive(btnNightPush, !isReconfirm);
        GameObjectUtility.SafeSetActive(objectNone, popupType == PopupType.Rest);
        GameObjectUtility.SafeSetActive(objectNotStart, !isReconfirm);
        GameObjectUtility.SafeSetActive(btnStart, false);
        GameObjectUtility.SafeSetActive(btnConsentAllstart, !isReconfirm);
        GameObjectUtility.SafeSetActive(btnstartCenter, isReconfirm);
        // The legal boxes of the age question are agreed already and cannot be changed.
        foreach (var box in new[] { btnPrivacyPolicy, btnTermsOfService })
        {
            if (box is not null)
                box.IsEnabled = !isReconfirm;
        }
    }

    /// <summary>Forgets the push choice.</summary>
    public void Clear() => pushConfigLevel = null;

    private void OnClickLegalBox(SceneObject? tick)
    {
        if (m_popupType == PopupType.Reconfirm)
            return;
        SetTick(tick, !IsTicked(tick));
        bool both = IsTicked(objectPrivacyPolicyCheckOn) && IsTicked(objectTermsOfServiceCheckOn);
        GameObjectUtility.SafeSetActive(btnStart, both);
        GameObjectUtility.SafeSetActive(objectNotStart, !both);
    }

    private static void OnClickBox(SceneObject? tick) => SetTick(tick, !IsTicked(tick));

    private static void OnClickLink(PanelPopupPpTos.TextType type)
    {
        if (PrefabManager.Instance.panelPopupPpTos is not { } viewer)
            return;
        viewer.m_textType = type;
        UIPopupPanelManager.PlayPopup(viewer, true, UIPopupLevel.Bottom);
    }

    /// <summary>Agree to everything answers every box as ticked: the age where it is asked, and pushes by night too.</summary>
    private void OnClickConsentAll()
    {
        GDPRManager.Instance.IsUnder16 = m_popupType != PopupType.Rest;
        if (m_popupType != PopupType.Reconfirm)
            pushConfigLevel = EPushConfigLevel.PushOn;
        StartAndClose();
    }

    private void OnClickStart()
    {
        GDPRManager.Instance.IsUnder16 = IsTicked(objectConfirm16CheckOn);
        if (m_popupType != PopupType.Reconfirm)
            pushConfigLevel = IsTicked(objectNightPushCheckOn) ? EPushConfigLevel.PushOn : EPushConfigLevel.NightPushOff;
        StartAndClose();
    }

    // Closed first, so the start action may show the popup again.
    private void StartAndClose()
    {
        var onStart = m_onStart;
        m_onStart = null;
        OutNow(false);
        Utility.SafeInvoke(onStart);
    }

    public static bool IsTicked(SceneObject? tick) => GameObjectUtility.IsSafeActvie(tick);

    private static void SetTick(SceneObject? tick, bool isOn) => GameObjectUtility.SafeSetActive(tick, isOn);
}
