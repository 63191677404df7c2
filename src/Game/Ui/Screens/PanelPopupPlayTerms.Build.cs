/*
 * Assembles the consent popup's widgets and connects their clicks, leaving the choice of variant
 * to Init. Build makes four check rows through CheckRow, adds a reading button to the two legal
 * ones through Link, and has RestNote make the note that replaces the age row. Widgets that
 * exclude each other occupy the same place, so Init and the click handlers switch variants just by
 * turning objects on and off. A box's answer is held by the active state of its tick object, which
 * IsTicked reads when the player starts.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens;

// The popup's template: the window, the four boxes, the note of the plain variant and the start buttons.
public sealed partial class PanelPopupPlayTerms
{
    /// <summary>
    /// Rows are 58 high with 12 between them, so from a first top of 72 they start at 72, 142, 212
    /// and 282. A change of height moves the rows and the note together, but not the window's fixed
    /// 580.
    /// </summary>
    private const float RowWidth = 700f;
    private const float RowHeight = 58f;
    private const float LinkWidth = 120f;

    public static PanelPopupPlayTerms Build()
    {
        var screen = UiFactory.Popup<PanelPopupPlayTerms>();
        var window = UiFactory.Window(screen.Transform, new Vector2(820, 580), "");
        screen.m_title = window.Title;
        var body = window.Body.Transform;
        screen.m_body = UiFactory.Text(body, "Body", "", UiTheme.BodySize, UiTheme.TextMuted).StretchWidth(0, 60);

        (screen.btnPrivacyPolicy, screen.objectPrivacyPolicyCheckOn) = CheckRow(body, "PrivacyPolicy", "Terms_PrivacyPolicy", 72);
        (screen.btnTermsOfService, screen.objectTermsOfServiceCheckOn) = CheckRow(body, "TermsOfService", "Terms_TermsOfService", 72 + RowHeight + 12);
        (screen.btnConfirm16, screen.objectConfirm16CheckOn) = CheckRow(body, "Confirm16", "Terms_Age16", 72 + 2 * (RowHeight + 12));
        (screen.btnNightPush, screen.objectNightPushCheckOn) = CheckRow(body, "NightPush", "Terms_NightPush", 72 + 3 * (RowHeight + 12));
        // Needs the finished rows: Link hangs its button on the row and narrows that row's
        // caption.
        screen.btnPrivacyPolicyLink = Link(screen.btnPrivacyPolicy);
        screen.btnTermsOfServiceLink = Link(screen.btnTermsOfService);
        // Same top as the age row, 72 + 2 * 70 = 212; Init shows one or the other.
        screen.objectNone = RestNote(body, 72 + 2 * (RowHeight + 12));

        // Two buttons 300 wide, centred at -160 and 160, cover -310 to -10 and 10 to 310, leaving
        // a gap of 20.
        var bottom = new Vector2(300, UiTheme.ButtonHeight);
        screen.btnConsentAllstart = UiFactory.Button(body, "ConsentAll", "", ButtonStyle.Secondary, bottom).Localized("Terms_ConsentAll");
        screen.btnConsentAllstart.Background.Place(UiAnchor.Bottom, new Vector2(-160, 0), bottom);
        screen.btnStart = UiFactory.Button(body, "Start", "", ButtonStyle.Primary, bottom).Localized("Terms_Start");
        screen.btnStart.Background.Place(UiAnchor.Bottom, new Vector2(160, 0), bottom);
        // The greyed start button lies exactly where btnStart does. OnClickLegalBox swaps the two,
        // showing btnStart only while both legal boxes are ticked.
        screen.objectNotStart = UiFactory.Button(body, "NotStart", "", ButtonStyle.Primary, bottom).Localized("Terms_Start");
        screen.objectNotStart.Background.Place(UiAnchor.Bottom, new Vector2(160, 0), bottom);
        screen.objectNotStart.IsEnabled = false;
        // Stands alone in the middle for the age question, where Init hides the other bottom
        // buttons.
        screen.btnstartCenter = UiFactory.Button(body, "StartCenter", "", ButtonStyle.Primary, bottom).Localized("Terms_Start");
        screen.btnstartCenter.Background.Place(UiAnchor.Bottom, Vector2.Zero, bottom);

        // Legal boxes go through OnClickLegalBox because their ticks decide which start button
        // shows and are locked in the age question. The other two boxes simply flip.
        screen.btnPrivacyPolicy.OnClick = () => screen.OnClickLegalBox(screen.objectPrivacyPolicyCheckOn);
        screen.btnTermsOfService.OnClick = () => screen.OnClickLegalBox(screen.objectTermsOfServiceCheckOn);
        screen.btnConfirm16.OnClick = () => OnClickBox(screen.objectConfirm16CheckOn);
        screen.btnNightPush.OnClick = () => OnClickBox(screen.objectNightPushCheckOn);
        screen.btnPrivacyPolicyLink.OnClick = () => OnClickLink(PanelPopupPpTos.TextType.PrivacyPolicy);
        screen.btnTermsOfServiceLink.OnClick = () => OnClickLink(PanelPopupPpTos.TextType.TermsOfService);
        screen.btnConsentAllstart.OnClick = screen.OnClickConsentAll;
        screen.btnStart.OnClick = screen.OnClickStart;
        screen.btnstartCenter.OnClick = screen.OnClickStart;
        // Init resets the other three ticks but not this one, so its starting state is set here.
        SetTick(screen.objectNightPushCheckOn, false);
        // Until told which variant it is, the popup shows the full one (its alternatives share their places).
        screen.objectNone.SetActive(false);
        screen.btnStart.SceneObject.SetActive(false);
        screen.btnstartCenter.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>A whole-row box with its caption; the mark inside the box is the tick.</summary>
    private static (GameButton Row, SceneObject Tick) CheckRow(Transform parent, string name, string term, float top)
    {
        var size = new Vector2(RowWidth, RowHeight);
        var row = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, size);
        row.Background.Place(UiAnchor.Top, new Vector2(0, top), size);
        row.Background.Colour = UiTheme.SurfaceSunken;
        // The copied look needs the sunken colour as well as the background, so that the row's
        // normal state matches it.
        row.Button.Look = UiTheme.Look(ButtonStyle.Neutral) with { Normal = UiTheme.SurfaceSunken, PressedScale = 0.985f };
        var caption = row.CaptionLabel;
        caption.Alignment = TextAnchor.Left;
        caption.FontSize = UiTheme.BodySize;
        caption.Weight = FontWeight.Regular;
        caption.Colour = UiTheme.TextPrimary;
        // The left inset is one row height plus a space, which clears the box drawn at that end.
        caption.Stretch(RowHeight + UiTheme.SpaceS, 0, UiTheme.SpaceM, 0);
        caption.Localized(term);

        const float box = 38f;
        var frame = UiFactory.Add<Sprite>(row.Transform, "Box").Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(box));
        frame.Colour = UiTheme.SurfaceRaised;
        frame.CornerRadius = UiTheme.RadiusS;
        frame.OutlineWidth = UiTheme.OutlineWidth;
        frame.OutlineColour = UiTheme.OutlineStrong;
        frame.Depth = UiTheme.ContentDepth + 1;
        // The mark is 30 wide in a box of 38, leaving a rim of 4 on each side.
        var mark = UiFactory.Icon(frame.Transform, "CheckOn", GameIcons.Check, box - 8);
        mark.Colour = UiTheme.Accent;
        mark.Depth = UiTheme.ContentDepth + 2;
        // Returns the mark's object, not the frame's: hiding it unticks the row while the empty
        // box stays visible.
        return (row, mark.SceneObject);
    }

    /// <summary>The "read it" button at the right end of a legal box's row.</summary>
    private static GameButton Link(GameButton row)
    {
        var size = new Vector2(LinkWidth, RowHeight - 14);
        var link = UiFactory.Button(row.Transform, "Link", "", ButtonStyle.Secondary, size, "document").Localized("Terms_View");
        link.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), size);
        // Over the row it sits on, caption and icon over its own background.
        link.Background.Depth = UiTheme.ContentDepth + 3;
        // One above the link's background, which itself lies above the row's frame (+1) and tick
        // (+2).
        link.CaptionLabel.Depth = UiTheme.ContentDepth + 4;
        if (link.Icon is { } icon)
            icon.Depth = UiTheme.ContentDepth + 4;
        // Replaces the caption stretch set by CheckRow, widening the right inset by the link's 120
        // so that the caption ends before the button.
        row.CaptionLabel.Stretch(RowHeight + UiTheme.SpaceS, 0, LinkWidth + UiTheme.SpaceM, 0);
        return link;
    }

    /// <summary>In the plain variant the age box is not asked; a short note stands in its place.</summary>
    private static SceneObject RestNote(Transform parent, float top)
    {
        // Exactly a row's size, so the note fills the age row's slot without moving the night-push
        // row below.
        var size = new Vector2(RowWidth, RowHeight);
        var note = UiFactory.Add<Sprite>(parent, "None").Place(UiAnchor.Top, new Vector2(0, top), size);
        note.Colour = UiTheme.Header.WithAlpha(0.55f);
        note.CornerRadius = UiTheme.RadiusM;
        note.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(note.Transform, "Icon", "info", 34).Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(34));
        var text = UiFactory.Text(note.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Stretch(RowHeight + UiTheme.SpaceS, 0, UiTheme.SpaceM, 0).Localized("Terms_RestNote");
        // A translation too long for the row is made smaller to fit.
        text.Overflow = TextOverflow.Shrink;
        return note.SceneObject;
    }
}
