using System.Numerics;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The targeted-ads consent page of the settings: the two legal pages and the two choices, the stored one marked.
/// A press on a choice asks, in the consent popup, whether to change it; closing returns to the settings.
/// </summary>
public sealed class PanelPopupSettingGDPR : UIPopupPanel
{
    private bool? m_isTargetAd;

    public GameButton? m_btnClose;
    public GameButton? m_btnPP;
    private GameButton? m_btnPN;
    public GameButton? m_btnNotAllow;
    public GameButton? m_btnAllow;
    public SceneObject? m_notAllowOn;
    private SceneObject? m_notAllowOff;
    public SceneObject? m_allowOn;
    private SceneObject? m_allowOff;

    /// <summary>The consent read when the page was shown; none when the player never answered.</summary>
    public bool? IsTargetAd => m_isTargetAd;

    public static PanelPopupSettingGDPR Build()
    {
        var screen = UiFactory.Popup<PanelPopupSettingGDPR>();
        var window = UiFactory.Window(screen.Transform, new Vector2(780, 470), "");
        window.Title.Localized("SettingGDPR_Title");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapGroups);
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        var message = UiFactory.Text(column.Widget.Transform, "Message", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("SettingGDPR_Body");
        message.StretchWidth(0, 96);
        message.Overflow = TextOverflow.Shrink;

        var links = Pair(column.Widget.Transform, "Links", 56);
        screen.m_btnPP = UiFactory.Button(links, "PrivacyPolicy", "", ButtonStyle.Neutral, new Vector2(330, 56), "document").Localized("Settings_Policy");
        screen.m_btnPN = UiFactory.Button(links, "PrivacyNotice", "", ButtonStyle.Neutral, new Vector2(330, 56), "document").Localized("SettingGDPR_Notice");

        var choices = Pair(column.Widget.Transform, "Choices", 76);
        (screen.m_btnNotAllow, screen.m_notAllowOn, screen.m_notAllowOff) = Choice(choices, "NotAllow", "SettingGDPR_NotAllow");
        (screen.m_btnAllow, screen.m_allowOn, screen.m_allowOff) = Choice(choices, "Allow", "SettingGDPR_Allow");

        screen.m_btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);

        screen.m_btnClose.OnClick = screen.OnBackButton;
        screen.m_btnPP.OnClick = static () => PanelPopupSetting.OpenPage(GDPRManager.Instance.GetPPHtml());
        screen.m_btnPN.OnClick = static () => PanelPopupSetting.OpenPage(GDPRManager.Instance.GetPNHtml());
        screen.m_btnNotAllow.OnClick = () => screen.OnClickChoice(allow: false);
        screen.m_btnAllow.OnClick = () => screen.OnClickChoice(allow: true);
        return screen;
    }

    private static Transform Pair(Transform column, string name, float height)
    {
        var row = UiFactory.Add<Widget>(column, name).StretchWidth(0, height);
        var stack = UiFactory.Flow(row, StackAxis.Horizontal, UiTheme.GapGroups);
        stack.MainAlignment = StackAlignment.Centre;
        return row.Transform;
    }

    // A choice: the button, its marked face (the stored choice) and its plain face.
    private static (GameButton, SceneObject, SceneObject) Choice(Transform parent, string name, string term)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, new Vector2(330, 76));
        button.CaptionLabel.SceneObject.SetActive(false);
        var on = Face(button, "On", term, UiTheme.Accent, UiTheme.TextOnPrimary, GameIcons.Check);
        var off = Face(button, "Off", term, UiTheme.SurfaceRaised, UiTheme.TextPrimary, null);
        return (button, on, off);
    }

    private static SceneObject Face(GameButton button, string name, string term, Runtime.Rendering.Colour colour, Runtime.Rendering.Colour text, string? icon)
    {
        var face = UiFactory.Fill(button.Transform, name, colour, UiTheme.RadiusM);
        face.Depth = UiTheme.ContentDepth + 1;
        var row = UiFactory.Flow(face, StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceM, 0));
        row.MainAlignment = StackAlignment.Centre;
        if (icon is not null)
            UiFactory.Icon(face.Transform, "Mark", icon, 34).Depth = UiTheme.ContentDepth + 2;
        var caption = UiFactory.Line(face.Transform, "Caption", "", UiTheme.BodySize, text, FontWeight.Bold).Localized(term);
        caption.Depth = UiTheme.ContentDepth + 2;
        return face.SceneObject;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_isTargetAd = AdsManager.Instance.IsTargetAd;
        // With no answer stored both choices show plain; either can still be chosen.
        GameObjectUtility.SafeSetActive(m_notAllowOn, m_isTargetAd == false);
        GameObjectUtility.SafeSetActive(m_notAllowOff, m_isTargetAd != false);
        GameObjectUtility.SafeSetActive(m_allowOn, m_isTargetAd == true);
        GameObjectUtility.SafeSetActive(m_allowOff, m_isTargetAd != true);
    }

    /// <summary>
    /// The stored choice offers to change it; the other choice is already not the player's, so it does nothing. With
    /// no stored answer either press asks, so the player can answer here at all: allow asks to allow, not allow asks to
    /// revoke (both popups store whatever the player picks).
    /// </summary>
    private void OnClickChoice(bool allow)
    {
        if (m_isTargetAd is { } stored && stored != allow)
            return;
        if (PrefabManager.Instance.panelPopupGdprAdReward is not { } popup)
            return;
        bool offerToAllow = m_isTargetAd is { } current ? !current : allow;
        if (offerToAllow)
            popup.SetChangeNotAllow(OnBackButton);
        else
            popup.SetChangeAllow(OnBackButton);
        UIPopupPanelManager.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>Closes the page at once and shows the settings again.</summary>
    public override void OnBackButton()
    {
        if (_activeSelf)
            OutNow(false);
        UIPopupPanelManager.Instance.PlayPopupSetting();
    }
}
