using System.Numerics;
using Runtime.Rendering;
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
    private bool m_isOver16 = true;
    private bool m_isNightPush = true;

    public PopupType Type { get; private set; }

    /// <summary>The push choice made here; read and cleared by the title sequence when the login state is left.</summary>
    public EPushConfigLevel? pushConfigLevel { get; private set; }

    public PopupButton? StartButton { get; private set; }
    public PopupButton? AgeButton { get; private set; }
    public PopupButton? NightPushButton { get; private set; }

    public static PanelPopupPlayTerms Build()
    {
        var screen = ScreenBuilder.Screen<PanelPopupPlayTerms>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        ScreenBuilder.Fill(screen, "Dim", new ScreenRect(0, 0, w, h), new Colour(0, 0, 0, 0.6f), 1000);
        ScreenBuilder.Fill(screen, "Frame", new ScreenRect(w * 0.15f, h * 0.15f, w * 0.7f, h * 0.7f), new Colour(0.12f, 0.16f, 0.13f, 0.97f), 1001);
        screen.m_title = ScreenBuilder.Text(screen, "Title", "", new Vector2(w / 2, h * 0.22f), 34f, depth: 1002);
        ScreenBuilder.Text(screen, "Body", "By starting you accept the Terms of Service and the Privacy Policy.",
            new Vector2(w / 2, h * 0.34f), 22f, depth: 1002);
        float bw = Math.Min(w * 0.5f, 420f);
        screen.AgeButton = PopupButton.Create(screen, "Age", new ScreenRect((w - bw) / 2, h * 0.42f, bw, 54), new Colour(0.25f, 0.3f, 0.27f));
        screen.NightPushButton = PopupButton.Create(screen, "NightPush", new ScreenRect((w - bw) / 2, h * 0.52f, bw, 54), new Colour(0.25f, 0.3f, 0.27f));
        screen.StartButton = PopupButton.Create(screen, "Start", new ScreenRect((w - 240) / 2, h * 0.7f, 240, 64), new Colour(0.2f, 0.5f, 0.25f));
        foreach (var button in new[] { screen.AgeButton, screen.NightPushButton, screen.StartButton })
            button.SetDepth(1001);
        screen.AgeButton.Listener.onClick = screen.OnClickAge;
        screen.NightPushButton.Listener.onClick = screen.OnClickNightPush;
        screen.StartButton.Listener.onClick = screen.OnClickStart;
        screen.StartButton.Caption = "Start";
        return screen;
    }

    /// <summary>Prepares the popup for its kind and keeps the action to run when the player starts.</summary>
    public void Init(PopupType popupType, Action? onStart)
    {
        Type = popupType;
        m_onStart = onStart;
        m_isOver16 = true;
        m_isNightPush = true;
        pushConfigLevel = null;
        if (m_title is not null)
            m_title.Text = popupType == PopupType.GDPR ? "Privacy and consent" : popupType == PopupType.Reconfirm ? "Please confirm your age" : "Terms of Service";
        AgeButton?.SceneObject.SetActive(popupType != PopupType.Rest);
        NightPushButton?.SceneObject.SetActive(popupType != PopupType.Reconfirm);
        RefreshCaptions();
    }

    /// <summary>Forgets the push choice.</summary>
    public void Clear() => pushConfigLevel = null;

    private void OnClickAge()
    {
        m_isOver16 = !m_isOver16;
        RefreshCaptions();
    }

    private void OnClickNightPush()
    {
        m_isNightPush = !m_isNightPush;
        RefreshCaptions();
    }

    private void OnClickStart()
    {
        if (Type != PopupType.Rest)
            GDPRManager.Instance.IsUnder16 = !m_isOver16;
        if (Type != PopupType.Reconfirm)
            pushConfigLevel = m_isNightPush ? EPushConfigLevel.PushOn : EPushConfigLevel.NightPushOff;
        var onStart = m_onStart;
        m_onStart = null;
        OutNow(false);
        Utility.SafeInvoke(onStart);
    }

    private void RefreshCaptions()
    {
        if (AgeButton is not null)
            AgeButton.Caption = (m_isOver16 ? "[x]" : "[ ]") + " I am 16 or older";
        if (NightPushButton is not null)
            NightPushButton.Caption = (m_isNightPush ? "[x]" : "[ ]") + " Notifications at night";
    }
}
