using Runtime.Ui;
using System.Numerics;

/// <summary>The terms screen of the tutorial: the game's terms and start.</summary>
public sealed class PanelTerms : UIPopupPanel
{
    private Action? m_startFunc;

    public GameButton? StartButton { get; private set; }

    public static PanelTerms Build()
    {
        var screen = UiFactory.Popup<PanelTerms>();
        var window = UiFactory.Window(screen.Transform, new Vector2(700, 360), "");
        window.Title.Localized("Terms_Title");
        var body = window.Body.Transform;
        UiFactory.Text(body, "Body", "", UiTheme.BodySize, UiTheme.TextMuted).Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM).Localized("Terms_Body");
        screen.StartButton = UiFactory.Button(body, "Start", "").Localized("Terms_Start");
        screen.StartButton.Background.Place(Runtime.Ui.UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.StartButton.OnClick = screen.OnClickStart;
        return screen;
    }

    /// <summary>Keeps the action the start button runs once.</summary>
    public void SetStartEvent(Action? startFunc) => m_startFunc = startFunc;

    private void OnClickStart()
    {
        var start = m_startFunc;
        m_startFunc = null;
        Out(false);
        Utility.SafeInvoke(start);
    }
}
