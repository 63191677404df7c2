/*
 * Builds the widget tree of the pass screen and fills the fields that the rest of the class works
 * with. Build makes the window, then the header, the side column, the tier list, the waiting and
 * finished faces and the token tip, and ends with BindOnce. The order matters: the tip takes its
 * depth from the list's panel, so the list has to exist first. Rows are made on demand by the
 * list's factory, which records each slot so that OnInitializeTier can find and bind it later. The
 * screen is left inactive.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

// The pass screen's look: the season header across the top; on the left the token gauge and the pro pass area; on
// the right the tier list under its column captions, with the shortcut strip floating over its bottom; the
// loading and finished faces in the middle.
public sealed partial class PanelPopupQuest
{
    private const float WindowWidth = 1200f;
    private const float WindowHeight = 600f;
    private const float SideWidth = 300f;
    private const float HeaderHeight = 60f;
    private const float CaptionHeight = 28f;
    /// <summary>
    /// What remains beside the side column: 1200 less 300, less two window margins and one gap
    /// between the columns, so 900 - 3 * SpaceL. BuildList insets its root by the same side width
    /// and gap, so change them together.
    /// </summary>
    private const float ListWidth = WindowWidth - 2 * UiTheme.SpaceL - SideWidth - UiTheme.SpaceL;

    public static PanelPopupQuest Build()
    {
        var screen = UiFactory.Popup<PanelPopupQuest>();
        var window = UiFactory.Window(screen.Transform, new Vector2(WindowWidth, WindowHeight), "");
        // Y grows downwards here, so half the bar's height moves the window down to the middle of
        // the space below the player bar.
        window.Frame.Position = new Vector2(0, PlayerInfoBar.Height / 2);
        window.Title.Localized("HuntingPass_Title");
        var body = window.Body.Transform;
        screen.BuildHeader(body);

        // Everything under the season header hangs from this widget, so the side column, list and
        // faces share one top edge.
        var below = UiFactory.Add<Widget>(body, "Below").Stretch(0, HeaderHeight + UiTheme.SpaceM, 0, 0);
        screen.BuildSide(below.Transform);
        screen.BuildList(below.Transform);
        screen.BuildFaces(below.Transform);
        // Hangs from the body instead of the area below, and has to follow BuildList, which sets
        // the panel its depth is taken from.
        screen.BuildTokenTip(body);
        // Comes after all the builders, when the widget fields have been filled.
        screen.BindOnce();
        screen.SetActive(false);
        return screen;
    }

    private void BuildHeader(Transform body)
    {
        Runtime.Ui.Layout.Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, HeaderHeight);
        m_texQuestMain = UiFactory.Add<TextureWidget>(head.Transform, "TitleArt").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(150, HeaderHeight));
        m_texQuestMain.PreserveAspect = true;
        m_texQuestMain.Depth = UiTheme.ContentDepth;
        Runtime.Ui.Layout.Stack names = UiFactory.Column(head.Transform, "Names", 0);
        names.CrossAlignment = StackAlignment.Start;
        names.MainAlignment = StackAlignment.Centre;
        // The names take the width the other header items leave over, which pushes the time pills
        // and the info button to the right edge.
        head.Fill = names.Widget;
        m_labelSeason = UiFactory.Line(names.Transform, "Season", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        m_labelSeasonName = UiFactory.Line(names.Transform, "SeasonName", "", UiTheme.BodySize, UiTheme.TextPrimary);

        Runtime.Ui.Layout.Stack end = UiFactory.Pill(head.Transform, "EndTime", UiTheme.SurfaceSunken);
        UiFactory.Icon(end.Transform, "Icon", GameIcons.Timer, 22);
        UiFactory.Line(end.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("HuntingPass_EndsIn");
        m_labelEndTime = UiFactory.Line(end.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        // The whole pill is kept next to its value label, so the icon and caption can be hidden
        // together with the time.
        m_objEndTime = end.SceneObject;
        Runtime.Ui.Layout.Stack expire = UiFactory.Pill(head.Transform, "RewardExpireTime", UiTheme.SurfaceSunken);
        UiFactory.Icon(expire.Transform, "Icon", GameIcons.Timer, 22);
        UiFactory.Line(expire.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("HuntingPass_ClaimUntil");
        m_labelRewardExpireTime = UiFactory.Line(expire.Transform, "Value", "", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);
        // Kept apart from the end-time pill, so either of the two can be shown without the other.
        m_objRewardExpireTime = expire.SceneObject;

        m_btnHuntingPassToolTip = UiFactory.RoundButton(head.Transform, "TokenInfo", "info", 48);
    }

    // The token tip under the header, in a layer of its own over the tiers' list, which it overlaps.
    private void BuildTokenTip(Transform body)
    {
        var layer = UiFactory.Add<Panel>(body, "TipLayer").Stretch();
        // Two above the list's panel, so the tip is drawn over the rows. The '!' relies on
        // BuildList having run before.
        layer.Depth = m_panelQuestPass!.Depth + 2;
        var tip = UiFactory.Add<Sprite>(layer.Transform, "TokenTooltip").Place(UiAnchor.TopRight, new Vector2(0, HeaderHeight + UiTheme.SpaceXS), new Vector2(420, 84));
        tip.Colour = UiTheme.Header.WithAlpha(0.97f);
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        tip.Depth = UiTheme.ContentDepth + 8;
        // Shown for a moment over the pass's captions and first tiers.
        tip.AllowOverlap = true;
        m_objHuntingPassTooltip = tip.SceneObject.AddComponent<UIToolTipButton>();
        var text = UiFactory.Text(tip.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, UiTheme.SpaceXS, UiTheme.SpaceM, UiTheme.SpaceXS);
        // The tip has a fixed size of 420 by 84, so a longer translation is made smaller instead
        // of running out of it.
        text.Overflow = TextOverflow.Shrink;
        text.Depth = UiTheme.ContentDepth + 9;
        // The label is handed over before Init is called; keep this order.
        m_objHuntingPassTooltip.m_TargerLabel = text;
        m_objHuntingPassTooltip.Init();
        tip.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stacks the token gauge above the pass button. Their heights, 104 and 190, plus one group gap
    /// have to fit in the column's 600 - 200 = 400.
    /// </summary>
    private void BuildSide(Transform below)
    {
        var side = UiFactory.Add<Widget>(below, "Side").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(SideWidth, WindowHeight - 200));
        Runtime.Ui.Layout.Stack column = UiFactory.Column(side.Transform, "Column", UiTheme.GapGroups);

        // The gauge belongs to the list's root: both go while the screen waits or the season is over.
        Sprite gaugeCard = UiFactory.Add<Sprite>(column.Transform, "Tokens").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(SideWidth, 104));
        gaugeCard.Colour = UiTheme.SurfaceSunken;
        gaugeCard.CornerRadius = UiTheme.RadiusM;
        gaugeCard.Depth = UiTheme.ContentDepth - 1;
        Runtime.Ui.Layout.Stack gauge = UiFactory.Column(gaugeCard.Transform, "Gauge", UiTheme.GapItems, UiTheme.PadCard);
        gauge.MainAlignment = StackAlignment.Centre;
        Runtime.Ui.Layout.Stack caption = UiFactory.Row(gauge.Transform, "Caption", UiTheme.GapTight);
        caption.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(SideWidth - 2 * UiTheme.SpaceM, 28));
        UiFactory.Icon(caption.Transform, "Icon", GameIcons.Pass, 26);
        UiFactory.Line(caption.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("HuntingPass_Tokens");
        m_pbQuestPoint = UiFactory.Bar(gauge.Transform, "Bar", UiTheme.Experience, 18);
        m_pbQuestPoint.Size = new Vector2(SideWidth - 2 * UiTheme.SpaceM, 18);
        m_labelQuestPoint = UiFactory.Line(gauge.Transform, "Count", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        // The gauge sits in the side column and not under m_objQuestPass, so it needs a reference
        // of its own to be switched along with the list.
        m_objGauge = gaugeCard.SceneObject;

        // The button has no caption of its own; the faces built below lie inside it, so the whole
        // area can be pressed whichever face is showing.
        m_btnBuyProPass = UiFactory.Button(column.Transform, "ProPass", "", ButtonStyle.Neutral, new Vector2(SideWidth, 190));
        m_btnBuyProPass.Background.OutlineColour = UiTheme.OutlineStrong;
        m_btnBuyProPass.Background.Colour = UiTheme.Header;
        var area = m_btnBuyProPass.Transform;
        // The three faces fill the same area and would cover one another, so each is kept as a
        // separate object that can be switched on alone.
        m_objBuyProPass = ProFace(area, "OnSale", "HuntingPass_ProGet", "HuntingPass_ProDesc", UiTheme.Accent);
        m_objProPassActive = ProFace(area, "Active", "ProPass_Activated", "HuntingPass_ProActiveDesc", UiTheme.Experience);
        m_objProPassSaleEnd = ProFace(area, "SaleEnd", "ProPass_SaleEnded", "HuntingPass_ProSaleEndDesc", UiTheme.TextMuted);
        var opening = UiFactory.Fill(area, "Opening", UiTheme.Accent.WithAlpha(0.4f), UiTheme.RadiusM);
        // Lies above the faces, whose content is at ContentDepth + 2, so the flash covers
        // whichever one is active.
        opening.Depth = UiTheme.ContentDepth + 4;
        m_objProPassOpen = opening.SceneObject;
        // The clip finds its target by the name "Opening", so it must stay equal to the name given
        // to the fill above. Over 0.6 the fill fades from 1 to 0 while it grows by 8 percent.
        m_aniProPassOpenDirection = new Runtime.Ui.Animation.UiClip("ProPassOpen")
            .Alpha("Opening", 1, 0, 0.6f, Runtime.Ui.Animation.Easing.OutQuad)
            .Scale("Opening", 1f, 1.08f, 0.6f, Runtime.Ui.Animation.Easing.OutQuad);
        // Starts hidden, or its tint would lie over the pass area before the opening effect is
        // played.
        opening.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes one state of the pass area: icon, title and wrapped description, with icon and title
    /// in the state's colour. Returns the root object, so the caller can switch the state as a
    /// whole.
    /// </summary>
    private static SceneObject ProFace(Transform area, string name, string titleTerm, string descTerm, Colour colour)
    {
        Runtime.Ui.Layout.Stack face = UiFactory.Column(area, name, UiTheme.GapTight, UiTheme.PadCard);
        face.CrossAlignment = StackAlignment.Centre;
        face.MainAlignment = StackAlignment.Centre;
        var icon = UiFactory.Icon(face.Transform, "Icon", GameIcons.Pass, 56);
        icon.Colour = colour;
        icon.Depth = UiTheme.ContentDepth + 2;
        var title = UiFactory.Line(face.Transform, "Title", "", UiTheme.HeadingSize, colour, FontWeight.Bold).Localized(titleTerm);
        title.Depth = UiTheme.ContentDepth + 2;
        var desc = UiFactory.Text(face.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(SideWidth - 2 * UiTheme.SpaceM, 48));
        desc.Overflow = TextOverflow.Wrap;
        desc.Depth = UiTheme.ContentDepth + 2;
        desc.Localized(descTerm);
        return face.SceneObject;
    }

    /// <summary>
    /// Lays out the captions, the rows and the shortcut strip from top to bottom, and connects the
    /// list to the binding code. No row is bound to a tier until Rebuild resets the list.
    /// </summary>
    private void BuildList(Transform below)
    {
        var root = UiFactory.Add<Widget>(below, "QuestPass").Stretch(SideWidth + UiTheme.SpaceL, 0, 0, 0);
        m_objQuestPass = root.SceneObject;
        Runtime.Ui.Layout.Stack captions = UiFactory.Row(root.Transform, "Captions", UiTheme.GapGroups);
        captions.Widget.StretchWidth(0, CaptionHeight);
        // The tier column, two equal cells and two gaps add up to exactly ListWidth, so the
        // captions span the same width as the rows below them.
        float cellWidth = (ListWidth - UIQuestPassSlot.TierWidth - 2 * UiTheme.GapGroups) / 2;
        Caption(captions.Transform, "Tier", "HuntingPass_Tier", UIQuestPassSlot.TierWidth, UiTheme.TextMuted);
        Caption(captions.Transform, "Free", "HuntingPass_Free", cellWidth, UiTheme.TextPrimary);
        Caption(captions.Transform, "Pro", "HuntingPass_Pro", cellWidth, UiTheme.Accent);

        // The shortcut strip sits in a lane of its own under the rows, so it never covers a row's claim button.
        const float shortCutHeight = 56f;
        const float shortCutLane = shortCutHeight + UiTheme.SpaceS;
        // Takes everything stacked above and below the rows off the window height. The fixed parts
        // leave 600 - 60 - 28 - 56 = 456, from which the window's own title header, margins and
        // gaps still go. HeaderHeight is this screen's season header; UiTheme.HeaderHeight is a
        // separate value.
        float listHeight = WindowHeight - UiTheme.HeaderHeight - UiTheme.SpaceM - UiTheme.SpaceL - HeaderHeight - UiTheme.SpaceM - CaptionHeight - UiTheme.SpaceS - shortCutLane;
        // Shifts the list from the centre by half the difference between what lies above it and
        // what lies below. The gaps cancel out, which gives (28 - 56) / 2 = -14, so the list sits
        // 14 higher.
        m_list = new RankingList(root.Transform, "Tiers", new Vector2(0, (CaptionHeight + UiTheme.SpaceS - shortCutLane) / 2), new Vector2(ListWidth, listHeight),
            (int)UIQuestPassSlot.RowHeight, (parent, name) =>
            {
                var slot = UIQuestPassSlot.Build(parent, name, ListWidth);
                // OnInitializeTier looks slots up in this list by their scene object; a row
                // missing from it would never be given a tier.
                m_listQuestPassSlots.Add(slot);
                return slot.Widget!;
            });
        m_scvQuestPass = m_list.Scroll;
        m_panelQuestPass = m_list.View;
        m_gridQuestPass = m_list.Wrap;
        // Set before the first ResetContents, which needs it to bind the rows.
        m_gridQuestPass.onInitializeItem = OnInitializeTier;
        m_ShortCutInfo = UIQuestPassShortCutInfo.Build(root.Transform, "ShortCut", new Vector2(ListWidth * 0.7f, shortCutHeight));
        // Pressing the strip springs the list to that tier, and the strip is worked out again when
        // the move ends. A tier that is not in the table is ignored by MoveShotCut.
        m_ShortCutInfo.OnPressed = tier => MoveShotCut(tier, false);
    }

    private static void Caption(Transform parent, string name, string term, float width, Colour colour)
    {
        var label = UiFactory.Text(parent, name, "", UiTheme.LabelSize, colour, FontWeight.Bold).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, CaptionHeight));
        // The width is fixed by the column, so a long translation shrinks instead of pushing into
        // its neighbour.
        label.Overflow = TextOverflow.Shrink;
        label.Localized(term);
    }

    /// <summary>
    /// Builds the two texts that stand in for the list. Both are centred in the same place and
    /// start hidden, so showing both at once would make them overlap.
    /// </summary>
    private void BuildFaces(Transform below)
    {
        var loading = UiFactory.Text(below, "Loading", "", UiTheme.HeadingSize, UiTheme.TextMuted).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(600, 60))
            .Localized("HuntingPass_Loading");
        m_objLoading = loading.SceneObject;
        m_objLoading.SetActive(false);

        Runtime.Ui.Layout.Stack finish = UiFactory.Column(below, "Finish", UiTheme.GapItems);
        finish.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(700, 160));
        finish.MainAlignment = StackAlignment.Centre;
        finish.CrossAlignment = StackAlignment.Centre;
        UiFactory.Icon(finish.Transform, "Icon", GameIcons.Pass, 64).Colour = UiTheme.TextMuted;
        UiFactory.Line(finish.Transform, "Text", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("HuntingPass_Finished");
        Runtime.Ui.Layout.Stack next = UiFactory.Row(finish.Transform, "Next", UiTheme.GapItems);
        next.MainAlignment = StackAlignment.Centre;
        next.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(700, 32));
        UiFactory.Line(next.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("Lobby_PassNext");
        m_labelNextSeasonStartTime = UiFactory.Line(next.Transform, "Time", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold);
        // The next-season row has a reference of its own, so it can be hidden while the finished
        // text above it stays.
        m_objNextSeason = next.SceneObject;
        m_objFinish = finish.SceneObject;
        m_objFinish.SetActive(false);
    }
}
