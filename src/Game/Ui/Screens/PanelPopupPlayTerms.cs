using System.Numerics;
using Runtime.Ui;
using Vendrel.Shared;

/// <summary>The terms and consent popup before the first login: an age box, a night-push box and the start button.</summary>
public sealed class PanelPopupPlayTerms : UIPopupPanel
{
    /// <summary>Which popup: consent where the country needs it, plain terms elsewhere, or the age question again.</summary>
    public enum PopupType
    {
        GDPR = 1,
        Rest = 2,
        Reconfirm = 3,
    }

    private Label? m_title;
    private Action? m_onStart;

    public PopupType Type { get; private set; }

    /// <summary>The push choice made here; read and cleared by the title sequence when the login state is left.</summary>
    public EPushConfigLevel? pushConfigLevel { get; private set; }

    public GameButton? StartButton { get; private set; }
    public Toggle? AgeCheck { get; private set; }
    public Toggle? NightPushCheck { get; private set; }

    public static PanelPopupPlayTerms Build()
    {
        var screen = UiFactory.Popup<PanelPopupPlayTerms>();
        var window = UiFactory.Window(screen.Transform, new Vector2(760, 470), "");
        screen.m_title = window.Title;
        var body = window.Body.Transform;
        var text = UiFactory.Text(body, "Body", NoticeTexts.Button("Terms_Body", "By starting you accept the Terms of Service and the Privacy Policy."),
            UiTheme.BodySize, UiTheme.TextMuted);
        text.StretchWidth(0, 64);
        const float boxWidth = 520f;
        screen.AgeCheck = UiFactory.CheckBox(body, "Age", NoticeTexts.Button("Terms_Age16", "I am 16 or older"), boxWidth);
        screen.AgeCheck.Widget!.Place(UiAnchor.Top, new Vector2(0, 84), new Vector2(boxWidth, 56));
        screen.NightPushCheck = UiFactory.CheckBox(body, "NightPush", NoticeTexts.Button("Terms_NightPush", "Notifications at night"), boxWidth);
        screen.NightPushCheck.Widget!.Place(UiAnchor.Top, new Vector2(0, 152), new Vector2(boxWidth, 56));
        screen.StartButton = UiFactory.Button(body, "Start", NoticeTexts.Button("Terms_Start", "Start"), ButtonStyle.Primary, new Vector2(260, UiTheme.ButtonHeight));
        screen.StartButton.Background.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(260, UiTheme.ButtonHeight));
        screen.StartButton.OnClick = screen.OnClickStart;
        return screen;
    }

    /// <summary>Prepares the popup for its kind and keeps the action to run when the player starts.</summary>
    public void Init(PopupType popupType, Action? onStart)
    {
        Type = popupType;
        m_onStart = onStart;
        pushConfigLevel = null;
        GameObjectUtility.SafeText(m_title, popupType switch
        {
            PopupType.GDPR => NoticeTexts.Button("Terms_TitleConsent", "Privacy and consent"),
            PopupType.Reconfirm => NoticeTexts.Button("Terms_TitleAge", "Please confirm your age"),
            _ => NoticeTexts.Button("Terms_Title", "Terms of Service"),
        });
        AgeCheck?.Set(true, false);
        NightPushCheck?.Set(true, false);
        AgeCheck?.SceneObject.SetActive(popupType != PopupType.Rest);
        NightPushCheck?.SceneObject.SetActive(popupType != PopupType.Reconfirm);
    }

    /// <summary>Forgets the push choice.</summary>
    public void Clear() => pushConfigLevel = null;

    private void OnClickStart()
    {
        if (Type != PopupType.Rest)
            GDPRManager.Instance.IsUnder16 = !(AgeCheck?.IsOn ?? true);
        if (Type != PopupType.Reconfirm)
            pushConfigLevel = NightPushCheck?.IsOn ?? true ? EPushConfigLevel.PushOn : EPushConfigLevel.NightPushOff;
        var onStart = m_onStart;
        m_onStart = null;
        OutNow(false);
        Utility.SafeInvoke(onStart);
    }
}
