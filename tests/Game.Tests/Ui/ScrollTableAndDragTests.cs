/*
 * Tests the self-arranging table, the drag forwarder, the pager that centres a child, and the
 * finger trail, on small widget trees built by the helpers here. TableOf makes a table with its
 * cells, ScrollViewWithOutsideStrip a view with a strip beyond it, and PagedStrip adds four cards
 * and a pager to that view. Drag feeds a touch through the headless input, one frame per move.
 * Positions only change as frames are stepped, unless a test calls Reposition or a forced move.
 */
using System.Numerics;
using Game.Core.Input;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>
/// The table that lays itself out when told, the drag forwarder, the view that settles on a centred child, and the
/// finger trail.
/// </summary>
[Collection(GameState.Name)]
public sealed class ScrollTableAndDragTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    private static Widget Cell(Transform parent, string name, float width, float height) =>
        UiFactory.Add<Widget>(parent, name).Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(width, height));

    /// <summary>
    /// Cells are 20 high and 40, 50, 60 wide in the order of the names. They exist before the table
    /// component is added, and one frame runs before the test changes any setting.
    /// </summary>
    private (CustomUITable Table, Widget[] Cells) TableOf(params string[] names)
    {
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var holder = UiFactory.Add<Widget>(root.Transform, "Table").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(10, 10));
        var cells = names.Select((name, i) => Cell(holder.Transform, name, 40 + 10 * i, 20)).ToArray();
        var table = holder.SceneObject.AddComponent<CustomUITable>();
        m_game.Step();
        return (table, cells);
    }

    /// <summary>
    /// With 0 columns all cells share one line, so x runs 0, 40, 90. With two, the first column is
    /// 60 wide because of the third cell, so the second cell starts at 60 and the third wraps to y
    /// 20. Going up, the lines start at -20 and -40. Sorted by name, a (60) comes first, b stands
    /// at 60 and c at 60 + 50 = 110.
    /// </summary>
    [Theory]
    // columns, direction, sorting: the cells' places, in the order the cells were made (widths 40, 50, 60; a column is as wide as its widest cell).
    [InlineData(0, CustomUITable.Direction.Down, CustomUITable.Sorting.None, new float[] { 0, 0, 40, 0, 90, 0 })]
    [InlineData(2, CustomUITable.Direction.Down, CustomUITable.Sorting.None, new float[] { 0, 0, 60, 0, 0, 20 })]
    [InlineData(2, CustomUITable.Direction.Up, CustomUITable.Sorting.None, new float[] { 0, -20, 60, -20, 0, -40 })]
    [InlineData(0, CustomUITable.Direction.Down, CustomUITable.Sorting.Alphabetic, new float[] { 110, 0, 60, 0, 0, 0 })]
    public void TheTablePlacesItsCellsByColumnsDirectionAndSorting(int columns, CustomUITable.Direction direction, CustomUITable.Sorting sorting, float[] places)
    {
        var (table, cells) = TableOf("c", "b", "a");
        table.columns = columns;
        table.direction = direction;
        table.sorting = sorting;

        table.Reposition();

        for (int i = 0; i < cells.Length; i++)
            Assert.Equal(new Vector2(places[2 * i], places[2 * i + 1]), cells[i].Position);
    }

    /// <summary>
    /// The x values give b (10), a (20), c (30), and the y values give c (10), a (20), b (30).
    /// Custom sorting without a comparison falls back to the name order.
    /// </summary>
    [Theory]
    // sorting, with cells made c, b, a at x 30, 10, 20 and y 10, 30, 20: the names in the order laid out.
    [InlineData(CustomUITable.Sorting.None, "cba")]
    [InlineData(CustomUITable.Sorting.Alphabetic, "abc")]
    [InlineData(CustomUITable.Sorting.Horizontal, "bac")]
    [InlineData(CustomUITable.Sorting.Vertical, "cab")]
    [InlineData(CustomUITable.Sorting.Custom, "abc")]
    public void EachSortingKindOrdersTheCells(CustomUITable.Sorting sorting, string order)
    {
        var (table, cells) = TableOf("c", "b", "a");
        cells[0].Position = new Vector2(30, 10);
        cells[1].Position = new Vector2(10, 30);
        cells[2].Position = new Vector2(20, 20);
        table.sorting = sorting;

        Assert.Equal(order, string.Concat(table.GetChildList().Select(static cell => cell.SceneObject.Name)));

        // A custom comparison takes the place of the name order.
        table.onCustomSort = static (a, b) => string.CompareOrdinal(b.SceneObject.Name, a.SceneObject.Name);
        // The reversed comparison matters only under Custom, so the other kinds are not checked
        // again.
        if (sorting == CustomUITable.Sorting.Custom)
            Assert.Equal("cba", string.Concat(table.GetChildList().Select(static cell => cell.SceneObject.Name)));
    }

    /// <summary>
    /// A centred pivot moves the block by half its size, here (-45, -10), and that shift applies to
    /// inactive children too, although they take no room in the layout.
    /// </summary>
    [Fact]
    public void ThePivotShiftMovesTheChildrenLeftOutOfTheLayoutToo()
    {
        var (table, cells) = TableOf("a", "b", "hidden");
        cells[2].Position = new Vector2(7, 3);
        cells[2].SceneObject.SetActive(false);
        table.pivot = UiAnchor.Centre;

        table.Reposition();

        // The block of a and b is 90 by 20; the hidden cell keeps its place beside it.
        Assert.Equal(new Vector2(-45, -10), cells[0].Position);
        // The hidden cell starts at (7, 3) and so ends at (-38, -7).
        Assert.Equal(new Vector2(7 - 45, 3 - 10), cells[2].Position);
    }

    /// <summary>
    /// In the plain case the table starts 150 into a panel 200 wide and its cells add up to 150, so
    /// it would end at 300. In the scrolling case it starts at the left of the content and is
    /// scrolled out on that side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATableKeptWithinItsPanelShowsWholeInsideIt(bool panelScrolls)
    {
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var clip = UiFactory.Add<Panel>(root.Transform, "Clip").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(200, 100));
        clip.Clipping = PanelClipping.Hard;
        Transform holderParent = clip.Transform;
        ScrollView? view = null;
        if (panelScrolls)
        {
            view = clip.SceneObject.AddComponent<ScrollView>();
            view.Movement = ScrollMovement.Horizontal;
            var content = Cell(clip.Transform, "Content", 400, 100);
            view.Content = content;
            holderParent = content.Transform;
        }

        var holder = UiFactory.Add<Widget>(holderParent, "Table").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(panelScrolls ? 0 : 150, 10), new Vector2(10, 10));
        var cells = new[] { "a", "b", "c" }.Select((name, i) => Cell(holder.Transform, name, 40 + 10 * i, 20)).ToArray();
        var table = holder.SceneObject.AddComponent<CustomUITable>();
        table.keepWithinPanel = true;
        m_game.Step();
        // The content is 400 wide and the panel 200, so 900 lies far past the end of the scroll
        // range.
        view?.ScrollTo(new Vector2(900, 0));
        m_game.Step();

        table.Reposition();
        m_game.Step();

        // The block (150 wide) would reach past the panel's right edge, or the view was scrolled past its end.
        foreach (Widget cell in cells)
        {
            // The margin of 0.01 allows for float rounding at the edges.
            Assert.True(cell.Rect.X >= clip.Rect.X - 0.01f && cell.Rect.Right <= clip.Rect.Right + 0.01f,
                $"{cell.SceneObject.Name} at {cell.Rect.X}..{cell.Rect.Right}, the panel {clip.Rect.X}..{clip.Rect.Right}");
        }
    }

    [Fact]
    public void TheTableLaysItselfOutOnlyWhenToldThenRestsAndItsPivotCentresTheBlock()
    {
        var (table, cells) = TableOf("a", "b");
        var laidOut = 0;
        // The callback is attached after TableOf has stepped its frame, so only later layouts are
        // counted.
        table.onReposition = () => laidOut++;
        table.pivot = UiAnchor.Centre;
        // Moved far away, so the final position can only come from a layout.
        cells[0].Position = new Vector2(500, 500);

        m_game.Step(3);
        Assert.Equal(0, laidOut);

        // Two frames follow but only one layout is expected: the request is used up, and the table
        // then disables itself.
        table.repositionNow = true;
        m_game.Step();
        m_game.Step();

        Assert.Equal(1, laidOut);
        Assert.False(table.Enabled);
        // The block is 90 by 20: its centre sits at the table's origin.
        Assert.Equal(new Vector2(-45, -10), cells[0].Position);
        // The second cell starts where the first, 40 wide, ends: -45 + 40 = -5.
        Assert.Equal(new Vector2(-5, -10), cells[1].Position);
    }

    /// <summary>
    /// The view covers y 0 to 300 and the strip y 400 to 500, so a touch at y 450 hits the strip
    /// and misses the view. The content is 1600 wide against 400, which leaves 1200 to scroll.
    /// </summary>
    private (ScrollView View, Widget Content, Widget Outside) ScrollViewWithOutsideStrip(bool horizontal = true)
    {
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var viewWidget = Cell(root.Transform, "View", 400, 300);
        var view = viewWidget.SceneObject.AddComponent<ScrollView>();
        view.Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical;
        var content = Cell(viewWidget.Transform, "Content", 1600, 300);
        view.Content = content;
        var outside = Cell(root.Transform, "Strip", 400, 100);
        outside.Position = new Vector2(0, 400);
        return (view, content, outside);
    }

    /// <summary>
    /// Fewer steps make a faster finger, since each step is one frame: 300 units in two steps move
    /// 150 per frame. At least one frame runs after the release, plus the settle frames asked for.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 4, int settle = 0)
    {
        m_game.Backend.Input.TouchDown(0, from);
        m_game.Step();
        for (int step = 1; step <= steps; step++)
        {
            m_game.Backend.Input.TouchMove(0, from + (to - from) * step / steps);
            m_game.Step();
        }

        m_game.Backend.Input.TouchUp(0);
        m_game.Step(settle + 1);
    }

    [Fact]
    public void ADragOnAWidgetOutsideTheViewScrollsTheViewItIsGiven()
    {
        var (view, _, outside) = ScrollViewWithOutsideStrip();
        m_game.Step();
        Drag(new Vector2(300, 450), new Vector2(100, 450));
        // Without the forwarder the same drag does nothing, which shows that the movement below
        // comes from the component.
        Assert.Equal(0, view.ScrollPosition.X);

        outside.SceneObject.AddComponent<CustomDragScrollView>().scrollView = view;
        m_game.Step();
        Drag(new Vector2(300, 450), new Vector2(100, 450));

        // The finger travels 200 units, and more than 150 of them must reach the view.
        Assert.True(view.ScrollPosition.X > 150, $"scrolled {view.ScrollPosition.X}");
    }

    [Fact]
    public void APressOnTheForwarderStopsTheViewsFling()
    {
        var (view, _, outside) = ScrollViewWithOutsideStrip();
        outside.SceneObject.AddComponent<CustomDragScrollView>().scrollView = view;
        m_game.Step();
        // A quick flick leaves the view gliding on.
        Drag(new Vector2(350, 450), new Vector2(50, 450), steps: 2);
        // The position just after the release; the view must move beyond it with no finger down,
        // or there would be no fling to stop.
        float gliding = view.ScrollPosition.X;
        m_game.Step(2);
        Assert.True(view.ScrollPosition.X > gliding, "the flick glides on");

        m_game.Backend.Input.TouchDown(0, new Vector2(200, 450));
        m_game.Step();
        // Read one frame after the press, so the press has been handled; ten more frames must then
        // leave the position exactly the same.
        float held = view.ScrollPosition.X;
        m_game.Step(10);

        Assert.Equal(held, view.ScrollPosition.X);
        m_game.Backend.Input.TouchUp(0);
        m_game.Step();
    }

    /// <summary>
    /// Each card is as wide as the view, so centring card n means a scroll of 400 * n. The cards
    /// are in place before the pager is added and its first frame runs.
    /// </summary>
    private UICenterOnChildScrollView PagedStrip(out ScrollView view)
    {
        var (scroll, content, _) = ScrollViewWithOutsideStrip();
        for (int i = 0; i < 4; i++)
            Cell(content.Transform, $"Card{i}", 400, 300).Position = new Vector2(400 * i, 0);
        var pager = scroll.SceneObject.AddComponent<UICenterOnChildScrollView>();
        view = scroll;
        m_game.Step();
        return pager;
    }

    [Fact]
    public void AReleasedDragSettlesOnTheChildNearestTheMiddle()
    {
        var pager = PagedStrip(out var view);

        // The drag moves the content about 300, which puts the view's middle near 500. Card1's
        // middle is at 600 and Card0's at 200, so the view settles on Card1 at 400.
        Drag(new Vector2(350, 150), new Vector2(50, 150), settle: 180);

        Assert.Equal(400, view.ScrollPosition.X, 0.5);
        Assert.Equal("Card1", pager.CenteredObject?.SceneObject.Name);
        Assert.True(view.IsScrollEnabled);
    }

    /// <summary>
    /// The view refuses drags while the pager's movement runs and takes them again once it rests.
    /// </summary>
    [Fact]
    public void PagingByIndexOrStepStaysBetweenTheEndsAndTakesNoDragsUntilAtRest()
    {
        var pager = PagedStrip(out var view);

        // Index 9 is brought back to the last card, index 3, and so ends at 1200.
        pager.OnIndexMoveScroll(9, _isForce: false);
        m_game.Step();
        Assert.False(view.IsScrollEnabled);
        m_game.Step(240);
        Assert.Equal(1200, view.ScrollPosition.X, 0.5);
        Assert.True(view.IsScrollEnabled);

        // Already on the last card, so the step forward has nowhere to go.
        pager.OnMoveScroll(isNext: true);
        m_game.Step(240);
        Assert.Equal("Card3", pager.CenteredObject?.SceneObject.Name);
        // Two back from card 3 is card 1, at 400. Forced, it arrives within the call and never
        // leaves drags switched off.
        pager.OnMoveScroll(-2, _isForce: true);
        Assert.Equal(400, view.ScrollPosition.X, 0.5);
        Assert.True(view.IsScrollEnabled);
    }

    /// <summary>
    /// Runs once with the whole object deactivated and once with only the view component disabled,
    /// as the two could be handled by different callbacks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AViewHiddenWhilePagingTakesDragsAgainWhenShown(bool hideTheWholeView)
    {
        var pager = PagedStrip(out var view);
        pager.OnIndexMoveScroll(2, _isForce: false);
        m_game.Step();
        Assert.False(view.IsScrollEnabled);

        // Hidden mid-page, the spring is dropped with its end: the view must not stay refusing drags.
        if (hideTheWholeView)
            view.SceneObject.SetActive(false);
        else
            view.Enabled = false;
        // A frame passes while hidden, so hiding and showing do not fall in the same frame.
        m_game.Step();
        if (hideTheWholeView)
            view.SceneObject.SetActive(true);
        else
            view.Enabled = true;
        m_game.Step(2);

        Assert.True(view.IsScrollEnabled);
        // The flag alone is not enough: a real drag must move the view again.
        float before = view.ScrollPosition.X;
        Drag(new Vector2(350, 150), new Vector2(150, 150));
        Assert.NotEqual(before, view.ScrollPosition.X);
    }

    [Fact]
    public void TheTrailFollowsTheFingerFromWhereItWentDownAndStopsWhenItLifts()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var holder = new SceneObject("Trail");
        // Inactive while it is put together, so the line has its camera before it first wakes.
        holder.SetActive(false);
        var trail = holder.AddComponent<TrailRenderer>();
        var line = holder.AddComponent<DragLineRenderer>();
        line.gameCamera = camera;
        holder.SetActive(true);
        // A resting place away from the touch, so a stroke drawn from here would show up as an
        // extra trail point.
        holder.Transform.Position = new Vector3(50, 50, 50);
        m_game.Step();

        m_game.Backend.Input.TouchDown(0, new Vector2(100, 100));
        m_game.Step();
        // The expected place is the touch point projected into the world at depth 1, the same
        // depth the later move is checked with.
        Vector3 down = camera.ScreenToWorldPoint(new Vector3(100, 100, 1));
        Assert.True(line.IsDraging);
        Assert.Equal(down, holder.Transform.Position);
        // No stroke from where the trail rested before the touch.
        Assert.True(trail.PointCount <= 1);

        m_game.Backend.Input.TouchMove(0, new Vector2(300, 200));
        m_game.Step();
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(300, 200, 1)), holder.Transform.Position);

        m_game.Backend.Input.TouchUp(0);
        m_game.Step(2);
        Assert.False(line.IsDraging);
    }
}
