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
        var text = UiFactory.Text(body, "Body", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("Terms_Body");
        text.StretchWidth(0, 64);
        const float boxWidth = 520f;
        screen.AgeCheck = UiFactory.CheckBox(body, "Age", "", boxWidth);
        CheckBoxCaption(screen.AgeCheck).Localized("Terms_Age16");
        screen.AgeCheck.Widget!.Place(UiAnchor.Top, new Vector2(0, 84), new Vector2(boxWidth, 56));
        screen.NightPushCheck = UiFactory.CheckBox(body, "NightPush", "", boxWidth);
        CheckBoxCaption(screen.NightPushCheck).Localized("Terms_NightPush");
        screen.NightPushCheck.Widget!.Place(UiAnchor.Top, new Vector2(0, 152), new Vector2(boxWidth, 56));
        screen.StartButton = UiFactory.Button(body, "Start", "", ButtonStyle.Primary, new Vector2(260, UiTheme.ButtonHeight)).Localized("Terms_Start");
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
        m_title?.Localized(popupType switch
        {
            PopupType.GDPR => "Terms_TitleConsent",
            PopupType.Reconfirm => "Terms_TitleAge",
            _ => "Terms_Title",
        });
        AgeCheck?.Set(true, false);
        NightPushCheck?.Set(true, false);
        AgeCheck?.SceneObject.SetActive(popupType != PopupType.Rest);
        NightPushCheck?.SceneObject.SetActive(popupType != PopupType.Reconfirm);
    }

    private static Label CheckBoxCaption(Toggle box) => box.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;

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
