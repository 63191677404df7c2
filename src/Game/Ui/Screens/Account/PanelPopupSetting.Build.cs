/*
 * Builds the settings popup and gives access to its controls and displayed texts. Build sets up
 * the window, lets BuildOptions fill the left column and BuildAccount the right card, adds the
 * close button and the language list, and calls Bind at the end. The small helpers (OnOff,
 * PageButton, PairRow, InfoLine) keep sizes and drawing depths the same across the lines. Link
 * buttons come in two forms per platform, one that offers the link and one that reports it.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

// The settings' template: the switches on the left, the account and the pages on the right, close below; the
// language list covers the window while it is open.
public sealed partial class PanelPopupSetting
{
    /// <summary>
    /// The options take 470 of the window's 1100, and the account card gets the rest: 630 less the
    /// gap and the window's margins. Two page buttons of 262 need 524 of that, so widening the
    /// options soon squeezes the pairs.
    /// </summary>
    private const float OptionsWidth = 470f;
    /// <summary>
    /// Used for the buttons and for the rows that hold them, so both change together.
    /// </summary>
    private const float PageButtonHeight = 54f;

    /// <summary>
    /// This is the caption of the language line's own button, not a separate label, so writing to
    /// it changes the button's text.
    /// </summary>
    private Label? m_languageName;
    private SettingSwitch? m_EffectSound;
    private SettingSwitch? m_BGM;
    private SettingSwitch? m_Blood;
    private SettingSwitch? m_Push;

    public GameButton? m_btnClose;
    public GameButton? m_btnLanguage;
    public GameButton? m_btnSupport;
    /// <summary>
    /// Each platform has an Enable button offering the link and a Disable button that marks an
    /// existing one. Despite its name, the Disable form is built as a status display and not as a
    /// way to unlink.
    /// </summary>
    private GameButton? m_btnEnableFaceBook;
    private GameButton? m_btnDisableFaceBook;
    private GameButton? m_btnEnableGoogle;
    private GameButton? m_btnDisableGoogle;
    private GameButton? m_btnEnableApple;
    private GameButton? m_btnDisableApple;
    public GameButton? m_btnFacebookPage;
    public GameButton? m_btnTerms;
    public GameButton? m_btnPolicy;
    private GameButton? m_btnProfileUpdate;
    private GameButton? m_btnGDPR;
    private Label? m_labelVersion;
    public Label? m_labelPID;
    private Label? m_labelSocialNoti;
    public SceneObject? m_objNormalSetting;
    private UIPopupChangeLanguage? m_PopupChangeLanguage;

    /// <summary>
    /// These reach through to the button inside each switch line and are null until BuildOptions
    /// has run.
    /// </summary>
    public GameButton? m_btnEffectSound => m_EffectSound?.Button;
    public GameButton? m_btnBGM => m_BGM?.Button;
    public GameButton? m_btnBlood => m_Blood?.Button;
    public GameButton? m_btnPush => m_Push?.Button;
    public GameButton? LanguageButton => m_btnLanguage;
    public UIPopupChangeLanguage? LanguageList => m_PopupChangeLanguage;
    public GameButton? CloseButton => m_btnClose;

    /// <summary>The decorations shown: effect sound, music and blood on (0) or off (1); push 0 all day, 1 day time, 2 off, -1 none.</summary>
    public (int EffectSound, int Music, int Blood, int Push) Decorations =>
        (m_EffectSound?.Shown ?? -1, m_BGM?.Shown ?? -1, m_Blood?.Shown ?? -1, m_Push?.Shown ?? -1);

    public string VersionText => m_labelVersion?.Text ?? "";
    public string PlayerIdText => m_labelPID?.Text ?? "";
    public string SocialText => m_labelSocialNoti?.Text ?? "";

    public static PanelPopupSetting Build()
    {
        var screen = UiFactory.Popup<PanelPopupSetting>();
        var window = UiFactory.Window(screen.Transform, new Vector2(1100, 630), "");
        window.Title.Localized("Setting_Title");
        var body = window.Body.Transform;
        var normal = UiFactory.Group(body, "Normal");
        screen.m_objNormalSetting = normal.SceneObject;

        var columns = UiFactory.Row(normal.Transform, "Columns", UiTheme.SpaceL);
        // The bottom margin is the place of the close button, which is a child of the normal group
        // and not of the columns.
        columns.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        columns.CrossAlignment = StackAlignment.Stretch;
        screen.BuildOptions(columns.Widget.Transform);
        var account = screen.BuildAccount(columns.Widget.Transform);
        // Marks the account card as the child that takes the width left over; the options keep
        // their fixed 470.
        columns.Fill = account;

        screen.m_btnClose = UiFactory.Button(normal.Transform, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);

        // The list hangs on the screen itself and not on the normal group, so hiding
        // m_objNormalSetting does not hide the list with it.
        screen.m_PopupChangeLanguage = UIPopupChangeLanguage.Build(screen.Transform);
        // Comes last, when the controls of both columns, the close button and the language list
        // have been stored in their fields.
        screen.Bind();
        return screen;
    }

    private void BuildOptions(Transform parent)
    {
        var options = UiFactory.Column(parent, "Options", UiTheme.GapItems);
        options.Widget.StretchHeight(0, OptionsWidth);
        var column = options.Widget.Transform;
        m_EffectSound = OnOff(SettingSwitch.Build(column, "EffectSound", "sound_on", "Settings_SE"));
        m_BGM = OnOff(SettingSwitch.Build(column, "Music", "music", "Settings_Music"));
        m_Blood = OnOff(SettingSwitch.Build(column, "Blood", "blood", "Settings_Blood"));
        m_Push = SettingSwitch.Build(column, "Push", "notification", "Settings_Push");
        // The order of these calls gives the numbers reported by Decorations: all day is 0, day
        // time 1, off 2. Reordering them or inserting one in between changes what a given number
        // shows.
        m_Push.AddDecoration("PushOn", "Settings_PushAllDay", UiTheme.Accent);
        m_Push.AddDecoration("PushDayTimeOn", "Settings_PushDayTime", UiTheme.Lighter(UiTheme.Header, 0.2f));
        m_Push.AddDecoration("PushOff", "Settings_Off", UiTheme.SurfaceRaised);
        // Borrows the switch line for its icon, caption and button only. It gets no decorations,
        // and the line itself is not kept, just its button and caption label.
        var language = SettingSwitch.Build(column, "Language", "language", "Setting_Language");
        m_btnLanguage = language.Button;
        m_languageName = language.Button.CaptionLabel;
        m_btnSupport = PageButton(column, "Support", "Settings_Support", "support", ButtonStyle.Secondary);
    }

    /// <summary>
    /// On is added before Off, which makes them 0 and 1 in Decorations. The line is returned so
    /// that it can be built and stored in one expression.
    /// </summary>
    private static SettingSwitch OnOff(SettingSwitch line)
    {
        line.AddDecoration("On", "Settings_On", UiTheme.Accent);
        line.AddDecoration("Off", "Settings_Off", UiTheme.SurfaceRaised);
        return line;
    }

    /// <summary>
    /// Returns the card so that Build can make it fill the remaining width. Drawing depth rises in
    /// steps: the card lies at ContentDepth, texts and button faces one above, and captions and
    /// icons on the buttons two above.
    /// </summary>
    private Widget BuildAccount(Transform parent)
    {
        var card = UiFactory.Add<Sprite>(parent, "Account").Stretch();
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        var stack = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceM));
        stack.CrossAlignment = StackAlignment.Stretch;
        var column = card.Transform;

        var heading = UiFactory.Line(column, "Heading", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Settings_Account");
        heading.Alignment = TextAnchor.Left;
        heading.Depth = UiTheme.ContentDepth + 1;
        m_labelSocialNoti = UiFactory.Line(column, "SocialNoti", "", UiTheme.LabelSize, UiTheme.TextMuted);
        m_labelSocialNoti.Alignment = TextAnchor.Left;
        m_labelSocialNoti.Depth = UiTheme.ContentDepth + 1;

        // Six buttons share a row that has room for two: at 262 each, three would already need
        // 786. Whatever sets their visibility has to leave no more than two showing.
        var links = PairRow(column, "Links");
        m_btnEnableGoogle = PageButton(links, "EnableGoogle", "Settings_LinkGames", "link", ButtonStyle.Primary);
        m_btnDisableGoogle = Linked(PageButton(links, "DisableGoogle", "Settings_LinkedGames", "check", ButtonStyle.Neutral));
        m_btnEnableFaceBook = PageButton(links, "EnableFaceBook", "Settings_LinkSocial", "link", ButtonStyle.Primary);
        m_btnDisableFaceBook = Linked(PageButton(links, "DisableFaceBook", "Settings_LinkedSocial", "check", ButtonStyle.Neutral));
        m_btnEnableApple = PageButton(links, "EnableApple", "Settings_LinkApple", "link", ButtonStyle.Primary);
        m_btnDisableApple = Linked(PageButton(links, "DisableApple", "Settings_LinkedApple", "check", ButtonStyle.Neutral));

        var pages = PairRow(column, "Pages");
        m_btnFacebookPage = PageButton(pages, "CommunityPage", "Settings_Community", "friends", ButtonStyle.Neutral);
        m_btnTerms = PageButton(pages, "Terms", "Settings_Terms", "document", ButtonStyle.Neutral);
        // Three buttons go into this row as well, so the limit of two visible at a time holds here
        // too.
        var legal = PairRow(column, "Legal");
        m_btnPolicy = PageButton(legal, "Policy", "Settings_Policy", "document", ButtonStyle.Neutral);
        m_btnGDPR = PageButton(legal, "GDPR", "Settings_Consent", "key", ButtonStyle.Neutral);
        m_btnProfileUpdate = PageButton(legal, "ProfileUpdate", "Settings_ProfileUpdate", "profile", ButtonStyle.Neutral);

        m_labelVersion = InfoLine(column, "Version", "Settings_Version");
        m_labelPID = InfoLine(column, "PID", "Settings_PlayerId");
        return card;
    }

    // Two buttons side by side across the card.
    private static Transform PairRow(Transform column, string name)
    {
        var row = UiFactory.Add<Widget>(column, name).StretchWidth(0, PageButtonHeight);
        var stack = UiFactory.Flow(row, StackAxis.Horizontal, UiTheme.GapItems);
        stack.CrossAlignment = StackAlignment.Stretch;
        return row.Transform;
    }

    private static GameButton PageButton(Transform parent, string name, string term, string icon, ButtonStyle style)
    {
        var size = new Vector2(262, PageButtonHeight);
        var button = UiFactory.Button(parent, name, "", style, size, icon).Localized(term);
        // The button lies on the account card, which is itself at ContentDepth, so its face has to
        // be one step higher and its caption and icon another step above the face.
        button.Background.Depth = UiTheme.ContentDepth + 1;
        button.CaptionLabel.Depth = UiTheme.ContentDepth + 2;
        // A button can come without an icon, so the depth is set only when there is one.
        if (button.Icon is { } mark)
            mark.Depth = UiTheme.ContentDepth + 2;
        return button;
    }

    // A linked account's button only tells that it is linked: it has no click and a quieter caption.
    private static GameButton Linked(GameButton button)
    {
        button.CaptionLabel.Colour = UiTheme.TextMuted;
        return button;
    }

    /// <summary>
    /// Only the value label is returned, for the caller to fill in later; the caption follows its
    /// own term and needs no more handling.
    /// </summary>
    private static Label InfoLine(Transform column, string name, string term)
    {
        var line = UiFactory.Add<Widget>(column, name).StretchWidth(0, 30);
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems);
        var caption = UiFactory.Line(line.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Depth = UiTheme.ContentDepth + 1;
        var value = UiFactory.Line(line.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        value.Alignment = TextAnchor.Left;
        value.Depth = UiTheme.ContentDepth + 1;
        // The value takes the width left by the caption and is aligned left, so it starts right
        // after a caption of any length.
        row.Fill = value;
        return value;
    }
}
