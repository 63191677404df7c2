/*
 * Creates the event board's widgets once and wires them to the handlers in the other half of the
 * class. Build makes a fixed set of tabs and dots, one page widget per event kind and the empty
 * notice, but puts no event data in them. On opening, OnIn collects the live events and DrawBoard
 * shows as many tabs and dots as needed and sizes the strip; RefreshBoard then picks the page.
 * Tab, dot and event share one index, and the strip's scroll offset is that index times
 * TAP_MOVE_VALUE.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests.EventBoard;

// The board's layout: title band with the close button, the tab row, the page between the left and right buttons
// over a swipe area, and the page dots.
public sealed partial class PanelPopupEvent
{
    /// <summary>
    /// Tabs and dots are both built to this count, and DrawBoard shows one of each per live event
    /// up to it.
    /// </summary>
    public const int TabCount = 4;

    // The window's body width, which the tab strip spans.
    private const float StripWidth = 1120 - 2 * UiTheme.SpaceL;
    /// <summary>
    /// Tab width plus gap must equal TAP_MOVE_VALUE, because MoveToCurrentPage and RestingPage
    /// convert between page and offset with that value alone.
    /// </summary>
    private const float TabGap = EventBoardRules.TAP_MOVE_VALUE - PanelPopupEventSlotTap.Width;
    /// <summary>
    /// Reduces to half of StripWidth less one tab width, so the first tab is centred at offset 0.
    /// The length below then comes to StripWidth + 300 × (tabs - 1): four tabs scroll from 0 to
    /// 900, while one or none leaves nothing to scroll.
    /// </summary>
    private const float TabStripEnd = (StripWidth - EventBoardRules.TAP_MOVE_VALUE + TabGap) / 2;

    /// <summary>The strip's length for a number of tabs: it scrolls exactly far enough to bring the last to the middle.</summary>
    private static float TabStripLength(int tabs) => 2 * TabStripEnd + Math.Max(1, tabs) * EventBoardRules.TAP_MOVE_VALUE - TabGap;

    /// <summary>
    /// The widget fields are null until Build fills them, so the board's logic tests them before
    /// use.
    /// </summary>
    public GameButton? btnClose;
    public GameButton? btnLeft;
    public GameButton? btnRight;
    public ScrollView? tapScrollView;
    private Runtime.Ui.Layout.Stack? tapTable;
    public SceneObject? objEmpty;
    private Label? m_labelEmpty;
    /// <summary>
    /// Position i belongs to live event i, as it does in the list of dots, so the order of adding
    /// matters.
    /// </summary>
    private readonly List<PanelPopupEventSlotTap> slotTaps = new();
    private Runtime.Ui.Layout.Stack? pageGrid;
    private readonly List<PageOnOff> pages = new();
    public PanelPopupEventSlotType1? slotType1;
    public PanelPopupEventSlotType2? slotType2;
    public PanelPopupEventSlotType3? slotType3;
    private readonly List<PanelPopupEventSwipeControl> swipeControls = new();

    public static PanelPopupEvent Build()
    {
        var screen = UiFactory.Popup<PanelPopupEvent>();
        // The 1120 here is repeated in StripWidth; if only one changes, the tabs no longer come to
        // rest in the middle.
        var window = UiFactory.Window(screen.Transform, new Vector2(1120, 640), "");
        window.Title.Localized("EventBoard_Title");
        screen.btnClose = UiFactory.RoundButton(window.Frame.Transform, "Close", GameIcons.Close, 48);
        screen.btnClose.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(48));
        screen.btnClose.OnClick = () => screen.OutNow(false);
        var body = window.Body.Transform;

        // The tabs sit 300 units apart on a strip that scrolls sideways; padding of half the view less half a tab at
        // each end lets the strip bring any tab to its middle.
        var strip = UiFactory.Add<Panel>(body, "TabStrip").StretchWidth(0, 72);
        var tabs = UiFactory.ScrollList(strip, "Tabs", StackAxis.Horizontal, new Vector2(24, 0), TabGap, new Insets(TabStripEnd, 0, TabStripEnd, 0));
        screen.tapScrollView = tabs.Scroll;
        screen.tapTable = tabs.Flow;
        for (int i = 0; i < TabCount; i++)
            screen.slotTaps.Add(PanelPopupEventSlotTap.Build(screen.tapTable.Transform, UIUtility.GetSortName(i)));
        // Subscribed once per screen here, not in OnIn, which runs again on later openings.
        // OnTabStripMoved ignores moves made by the board itself or during a drag; the end of a
        // drag chooses the page instead.
        screen.tapScrollView.Moved += screen.OnTabStripMoved;
        screen.tapScrollView.DragEnded += screen.OnTabStripDragEnded;

        var area = UiFactory.Add<Widget>(body, "PageArea").Stretch(0, 72 + UiTheme.SpaceM, 0, 36);
        var swipe = UiFactory.Add<Widget>(area.Transform, "Swipe").Stretch();
        swipe.BlocksTouches = true;
        // The control gets its callback only in OnIn, through Init. A swipe to the right turns to
        // the previous page, one to the left to the next.
        screen.swipeControls.Add(swipe.SceneObject.AddComponent<PanelPopupEventSwipeControl>());
        // The 72 units on each side hold the 56-unit turn buttons and leave 16 between button and
        // page.
        var page = UiFactory.Add<Widget>(area.Transform, "Page").Stretch(72, 0, 72, 0);
        // All three page kinds fill the same area, so RefreshBoard activates only the one that
        // matches the current event's type.
        screen.slotType1 = PanelPopupEventSlotType1.Build(page.Transform);
        screen.slotType1.OnClaimed = screen.OnClaimed;
        screen.slotType1.OnGotoShop = screen.OnGotoShop;
        screen.slotType2 = PanelPopupEventSlotType2.Build(page.Transform, screen.OnClaimed);
        // Takes no callback: a successful shop purchase reaches the board through the ShopManager
        // event that OnIn subscribes to, and that handler closes it.
        screen.slotType3 = PanelPopupEventSlotType3.Build(page.Transform);
        screen.btnLeft = UiFactory.RoundButton(area.Transform, "Left", GameIcons.Back, 56);
        screen.btnLeft.Background.Place(UiAnchor.Left, Vector2.Zero, new Vector2(56));
        screen.btnLeft.OnClick = screen.OnClickLeft;
        screen.btnRight = UiFactory.RoundButton(area.Transform, "Right", GameIcons.Back, 56);
        screen.btnRight.Background.Place(UiAnchor.Right, Vector2.Zero, new Vector2(56));
        // The right button reuses the back arrow, turned half round.
        screen.btnRight.Icon!.Rotation = 180;
        screen.btnRight.OnClick = screen.OnClickRight;

        var empty = UiFactory.Pill(area.Transform, "Empty", UiTheme.Surface, UiTheme.PadBanner);
        empty.Widget.Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(empty.Transform, "Icon", GameIcons.Calendar, 40);
        screen.m_labelEmpty = UiFactory.Line(empty.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("EventBoard_Empty");
        screen.objEmpty = empty.SceneObject;
        // Starts hidden; RefreshBoard shows it only when the list of live events is empty.
        empty.SceneObject.SetActive(false);

        screen.pageGrid = UiFactory.Row(body, "Dots", UiTheme.GapItems);
        // The dots take 24 of the 36 units that the page area leaves free at the bottom, so 12
        // separate them from the page.
        screen.pageGrid.Widget.StretchWidth(1, 24);
        screen.pageGrid.MainAlignment = StackAlignment.Centre;
        for (int i = 0; i < TabCount; i++)
            screen.pages.Add(Dot(screen.pageGrid.Transform, UIUtility.GetSortName(i)));
        return screen;
    }

    /// <summary>
    /// Lays a lit and an unlit circle over each other in a 16-unit cell and hands both to
    /// PageOnOff. RefreshBoard calls SetOn with true for the current page's dot and false for the
    /// other shown ones.
    /// </summary>
    private static PageOnOff Dot(Transform parent, string name)
    {
        var cell = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(16));
        var dot = cell.SceneObject.AddComponent<PageOnOff>();
        var on = UiFactory.Fill(cell.Transform, "On", UiTheme.Accent, 8);
        on.Depth = UiTheme.ContentDepth;
        var off = UiFactory.Fill(cell.Transform, "Off", UiTheme.Outline, 8);
        off.Depth = UiTheme.ContentDepth;
        dot.objOn = on.SceneObject;
        dot.objOff = off.SceneObject;
        return dot;
    }
}
