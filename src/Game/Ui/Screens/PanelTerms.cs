/*
 * Shows the terms before the tutorial starts, with two links to legal pages and a start button.
 * Build wires the buttons, and the caller supplies what start should do through SetStartEvent.
 * Opening a link leaves the panel up; only the start button takes it out and runs the stored
 * action.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;

namespace Game.Ui.Screens;

/// <summary>The start panel of the tutorial terms: start, and the terms of service and privacy policy pages in the browser.</summary>
public sealed class PanelTerms : UIPopupPanel
{
    private Action? m_startFunc;

    public GameButton? m_btnStart;

    /// <summary>Opens the terms of service page.</summary>
    public GameButton? m_btnTerms1;

    /// <summary>Opens the privacy policy page.</summary>
    public GameButton? m_btnTerms2;

    public static PanelTerms Build()
    {
        var screen = UiFactory.Popup<PanelTerms>();
        var window = UiFactory.Window(screen.Transform, new Vector2(720, 400), "");
        window.Title.Localized("Terms_Title");
        var body = window.Body.Transform;
        // The bottom margin leaves room for two rows of buttons, each with a gap: the links above
        // and start below.
        UiFactory.Text(body, "Body", "", UiTheme.BodySize, UiTheme.TextMuted)
            .Stretch(0, 0, 0, 2 * UiTheme.ButtonHeight + 2 * UiTheme.SpaceM).Localized("Terms_Body");
        var link = new Vector2(300, UiTheme.ButtonHeight);
        screen.m_btnTerms1 = UiFactory.Button(body, "Terms1", "", ButtonStyle.Neutral, link, "document").Localized("Terms_TermsOfServiceLink");
        // The links are 300 wide and sit at -160 and 160, so 20 remains between them; the negative
        // y lifts them one button and one gap above start.
        screen.m_btnTerms1.Background.Place(UiAnchor.Bottom, new Vector2(-160, -(UiTheme.ButtonHeight + UiTheme.SpaceM)), link);
        screen.m_btnTerms2 = UiFactory.Button(body, "Terms2", "", ButtonStyle.Neutral, link, "document").Localized("Terms_PrivacyPolicyLink");
        screen.m_btnTerms2.Background.Place(UiAnchor.Bottom, new Vector2(160, -(UiTheme.ButtonHeight + UiTheme.SpaceM)), link);
        screen.m_btnStart = UiFactory.Button(body, "Start", "").Localized("Terms_Start");
        screen.m_btnStart.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnStart.OnClick = screen.OnClickStart;
        // The page is looked up at the click, not when the panel is built.
        screen.m_btnTerms1.OnClick = () => GDPRManager.OpenLegalPage(GDPRManager.Instance.GetTOSHtml());
        screen.m_btnTerms2.OnClick = () => GDPRManager.OpenLegalPage(GDPRManager.Instance.GetPPHtml());
        return screen;
    }

    /// <summary>Keeps the action the start button runs once.</summary>
    public void SetStartEvent(Action? startFunc) => m_startFunc = startFunc;

    private void OnClickStart()
    {
        // Cleared before it runs, so a second press has no action left, and an action that calls
        // SetStartEvent keeps the new one.
        var start = m_startFunc;
        m_startFunc = null;
        Out(false);
        Utility.SafeInvoke(start);
    }
}
