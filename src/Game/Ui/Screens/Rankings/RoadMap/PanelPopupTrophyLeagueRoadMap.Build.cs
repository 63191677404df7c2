/*
 * Builds the popup's widget tree once and leaves it empty of data. Build makes the window, the
 * clipped track with its lines, pins and top league stop, then an overlay above the track for the
 * shortcuts, and hands body and overlay to BuildBottom for the countdown bar and tooltip. Every
 * widget needed later is kept in a field of the new screen, which the class's other methods fill,
 * show, hide and scroll. Stops other than the top league one are added by MakeStops, which relies
 * on the slot width and stack set here.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.RoadMap;

// The road map's template: the clipped, scrolling track in the window with its two shortcuts at the ends, the bottom
// bar with the season's countdown and the tooltip button, and the loading text in the track's place. Stops are made
// as the road map needs them; the top league stop is used itself as the track's last stop.
public sealed partial class PanelPopupTrophyLeagueRoadMap
{
    private const float WindowWidth = 1000f;
    private const float WindowHeight = 580f;
    private const float BottomHeight = 52f;
    /// <summary>
    /// Free strip under the lowest stop. It is added to the stops' summed height wherever the
    /// content size or the scroll range is worked out, so the ground line has room and can be
    /// scrolled into view.
    /// </summary>
    private const float GroundHeight = 28f;
    /// <summary>
    /// The two colours of the ground line: RefreshStops picks this one once the player has any
    /// trophies and the base colour at zero.
    /// </summary>
    private static readonly Colour s_CompleteColor = new(254 / 255f, 254 / 255f, 49 / 255f, 1f);
    private static readonly Colour s_BaseColor = new(181 / 255f, 188 / 255f, 201 / 255f, 1f);

    private SceneObject? m_objBottom;
    public GameButton? m_btnTooltip { get; private set; }
    private UIToolTipAnimation? m_objTooltipAni;
    private SceneObject? m_objSeasonEnd;
    private Label? m_labelSeasonEndTime;
    public UITrophyRoadMapPin? m_btnShortCutDown { get; private set; }
    public UITrophyRoadMapPin? m_btnShortCutUp { get; private set; }
    public UITrophyRoadMapPin? m_objCurrPinPoint { get; private set; }
    public UITrophyRoadMapPin? m_objBestPinPoint { get; private set; }
    private SceneObject? m_objRoadMap;
    public ScrollView? m_scvRoadMap { get; private set; }
    private Panel? m_panelRoadMap;
    private Stack? m_tableRoadMap;
    /// <summary>
    /// Made once by Build and moved into the track by MakeStops when the last road map entry is a
    /// league without a stop yet.
    /// </summary>
    private UITrophyRoadMapLeagueInfoSlot? m_baseTopLeagueInfo;
    public SceneObject? m_objLoading { get; private set; }
    public Sprite? m_sprBottomLine { get; private set; }
    private Sprite? m_sprBackLine;
    public GameButton? m_btnBack { get; private set; }
    public Colour m_CompleteColor => s_CompleteColor;
    public Colour m_BaseColor => s_BaseColor;
    /// <summary>
    /// Width given to each stop, the window's width less SpaceL on both sides. It must be set
    /// before the first stop is built.
    /// </summary>
    private float m_slotWidth;

    public static PanelPopupTrophyLeagueRoadMap Build()
    {
        var screen = UiFactory.Popup<PanelPopupTrophyLeagueRoadMap>();
        var window = UiFactory.Window(screen.Transform, new Vector2(WindowWidth, WindowHeight), "");
        window.Frame.Position = new Vector2(0, 40);
        window.Title.Localized("PanelPopupTrophyLeagueRoadMap_Title");
        screen.m_btnBack = UiFactory.RoundButton(window.Frame.Transform, "Close", GameIcons.Close, 52);
        screen.m_btnBack.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, (UiTheme.HeaderHeight - 52) / 2), new Vector2(52));
        screen.m_btnBack.OnClick = screen.OnBackButton;
        var body = window.Body.Transform;

        // The bottom inset keeps the track clear of the bar; the shortcuts' holder uses the same
        // inset so that its ends match the track's.
        var road = UiFactory.Add<Widget>(body, "RoadMap").Stretch(0, 0, 0, BottomHeight + UiTheme.SpaceS);
        screen.m_objRoadMap = road.SceneObject;
        var panel = UiFactory.Add<Panel>(road.Transform, "Track").Stretch();
        panel.Clipping = PanelClipping.Hard;
        screen.m_panelRoadMap = panel;
        screen.m_scvRoadMap = panel.SceneObject.AddComponent<ScrollView>();
        screen.m_scvRoadMap.Movement = ScrollMovement.Vertical;
        var content = UiFactory.Child(panel.Transform, "Content").AddComponent<Widget>().StretchWidth(0, 0);
        screen.m_scvRoadMap.Content = content;
        // No gap between stops: TopOf and m_MaxHeightRoadMap add up bare stop heights, so spacing
        // here would put the scroll targets and the pin's offset out of step with the layout.
        screen.m_tableRoadMap = UiFactory.Flow(content, StackAxis.Vertical, 0);
        screen.m_tableRoadMap.CrossAlignment = StackAlignment.Start;
        screen.m_slotWidth = WindowWidth - 2 * UiTheme.SpaceL;
        // Each scroll movement decides anew whether the current pin or one of the shortcuts shows.
        screen.m_scvRoadMap.Moved += screen.UpdateShortCut;

        // The track's lines: the back line framing the whole track, the bottom line as its ground under the first stop.
        screen.m_sprBackLine = UiFactory.Add<Sprite>(content.Transform, "BackLine")
            .StretchHeight(0, UIBaseTrophyRoadMapSlot.TrackWidth + 8, UIBaseTrophyRoadMapSlot.TrackX - 4);
        // The frame is 8 wider than the track and starts 4 to its left, so 4 shows on either side.
        screen.m_sprBackLine.Colour = UiTheme.Outline;
        screen.m_sprBackLine.CornerRadius = 6;
        // The lines share the content with the stops; ignoring the layout keeps the stack from
        // placing them as if they were stops.
        screen.m_sprBackLine.IgnoreLayout = true;
        screen.m_sprBackLine.Depth = UiTheme.ContentDepth - 1;
        screen.m_sprBottomLine = UiFactory.Add<Sprite>(content.Transform, "BottomLine")
            .Place(UiAnchor.BottomLeft, new Vector2(UIBaseTrophyRoadMapSlot.TrackX + UIBaseTrophyRoadMapSlot.TrackWidth / 2 - 60, -GroundHeight / 2), new Vector2(120, 8));
        // With the pivot on the left edge, x is where the line starts: the track's middle less 60,
        // half of the width of 120, which centres it on the track. Its y of -14 is half of
        // GroundHeight, the middle of the strip.
        screen.m_sprBottomLine.Pivot = new Vector2(0, 0.5f);
        screen.m_sprBottomLine.CornerRadius = 4;
        screen.m_sprBottomLine.IgnoreLayout = true;
        screen.m_sprBottomLine.Depth = UiTheme.ContentDepth + 1;

        screen.m_baseTopLeagueInfo = UITrophyRoadMapLeagueInfoSlot.Build(content.Transform, "TopLeagueInfo", screen.m_slotWidth);

        screen.m_objCurrPinPoint = UITrophyRoadMapPin.Build(content.Transform, "CurrPin", UiTheme.Accent, UiTheme.TextOnPrimary, GameIcons.Trophy);
        screen.m_objBestPinPoint = UITrophyRoadMapPin.Build(content.Transform, "BestPin", UiTheme.SurfaceRaised, UiTheme.Coin, GameIcons.Upgrade);
        // The pins follow a thumb through SetTarget and MoveToTarget, so the stack must not lay
        // them out.
        screen.m_objCurrPinPoint.Widget!.IgnoreLayout = true;
        screen.m_objBestPinPoint.Widget!.IgnoreLayout = true;
        // The season best is never below the current trophies: its tag above its mark, the current one below, so
        // a player at the season best sees both.
        screen.m_objBestPinPoint.MarkEdge = UiAnchor.BottomRight;
        screen.m_objCurrPinPoint.MarkEdge = UiAnchor.TopRight;
        // Over the clipped track: the shortcuts and the tooltip draw above it.
        var overlay = UiFactory.Add<Panel>(body, "Overlay").Stretch();
        overlay.Depth = panel.Depth + 2;
        var shortcuts = UiFactory.Add<Widget>(overlay.Transform, "ShortCuts").Stretch(0, 0, 0, BottomHeight + UiTheme.SpaceS);
        screen.m_btnShortCutUp = ShortCut(shortcuts.Transform, "ShortCutUp", UiAnchor.Top, screen.OnClickShortCut);
        screen.m_btnShortCutDown = ShortCut(shortcuts.Transform, "ShortCutDown", UiAnchor.Bottom, screen.OnClickShortCut);

        // Needs the overlay made above, because the tooltip goes there while the bar itself goes
        // in the body.
        screen.BuildBottom(body, overlay.Transform);
        var loading = UiFactory.Text(body, "Loading", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("PanelPopupTrophyLeagueRoadMap_Loading");
        loading.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(500, 60));
        screen.m_objLoading = loading.SceneObject;

        // Stays hidden until MakeStops gives it data and a place; it joins m_listRoadMapSlots only
        // then.
        screen.m_baseTopLeagueInfo.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one shortcut for the given end of the track. The edge alone chooses its anchor, pivot,
    /// icon and the direction of its margin; both shortcuts run the same click action.
    /// </summary>
    private static UITrophyRoadMapPin ShortCut(Transform parent, string name, Vector2 edge, Action onClick)
    {
        var pin = UITrophyRoadMapPin.Build(parent, name, UiTheme.Accent, UiTheme.TextOnPrimary, edge == UiAnchor.Top ? GameIcons.Upgrade : GameIcons.Trophy);
        var widget = pin.Widget!;
        widget.AnchorMin = widget.AnchorMax = edge;
        widget.Pivot = edge;
        // The anchor is the middle of the edge while TrackX counts from the left, so half the slot
        // width is taken off: a TrackX of exactly that half would give 0. The y margin points
        // inward, down from the top edge and up from the bottom one.
        widget.Position = new Vector2(UIBaseTrophyRoadMapSlot.TrackX - (WindowWidth - 2 * UiTheme.SpaceL) / 2, edge == UiAnchor.Top ? UiTheme.SpaceS : -UiTheme.SpaceS);
        widget.Depth = UiTheme.ContentDepth + 20;
        pin.SceneObject.AddComponent<Button>().OnClick = onClick;
        return pin;
    }

    /// <summary>
    /// Builds the bar in the body and the tooltip in the overlay, so the tooltip can lie over the
    /// track without being clipped by it.
    /// </summary>
    private void BuildBottom(Transform body, Transform overlay)
    {
        Stack bar = UiFactory.Row(body, "Bottom", UiTheme.GapItems);
        bar.Widget.StretchWidth(1, BottomHeight);
        bar.MainAlignment = StackAlignment.Centre;
        m_objBottom = bar.Widget.SceneObject;
        Stack season = UiFactory.Pill(bar.Transform, "SeasonEnd", UiTheme.SurfaceSunken);
        // Kept apart from the bar so that Countdown can hide the timer alone when there is no
        // season, leaving the tooltip button in place.
        m_objSeasonEnd = season.SceneObject;
        UiFactory.Icon(season.Transform, "Icon", GameIcons.Timer, 24);
        m_labelSeasonEndTime = UiFactory.Line(season.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_btnTooltip = UiFactory.RoundButton(bar.Transform, "Tooltip", GameIcons.Calendar, 44);
        m_btnTooltip.OnClick = OnClickTooltip;

        // Raised by the bar's height plus SpaceS, the same sum the track is inset by, so its lower
        // edge meets the track's.
        var tip = UiFactory.Add<Sprite>(overlay, "Tooltip").Place(UiAnchor.Bottom, new Vector2(0, -(BottomHeight + UiTheme.SpaceS)), new Vector2(640, 96));
        tip.Colour = UiTheme.SurfaceRaised;
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        // Above the shortcuts, which sit at 20 over the content depth; the text goes one higher
        // still, over this card.
        tip.Depth = UiTheme.ContentDepth + 30;
        // Shown for a while over the track above the bottom bar.
        tip.AllowOverlap = true;
        tip.BlocksTouches = true;
        m_objTooltipAni = tip.SceneObject.AddComponent<UIToolTipAnimation>();
        m_objTooltipAni.m_ActiveTime = 4f;
        m_objTooltipAni.m_labelMsg = UiFactory.Text(tip.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS);
        // The message holds a localised duration and league name of unknown length, and the box
        // has a fixed size.
        m_objTooltipAni.m_labelMsg.Overflow = TextOverflow.Shrink;
        m_objTooltipAni.m_labelMsg.Depth = UiTheme.ContentDepth + 31;
        // OnClickTooltip sets the text and then activates it.
        tip.SceneObject.SetActive(false);
    }
}
