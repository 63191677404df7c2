/*
 * Tests three scroll helpers: the bar that derives its length from an item count, the pinned copy
 * of a list row, and the pager that moves one step per swipe. PinnedList builds the small tree the
 * pin test needs, while the other tests build their own. Touches go through the headless input and
 * take effect as frames are stepped.
 */
using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>The list's scroll-bar length from its count, and the pinned row of a ranking list.</summary>
[Collection(GameState.Name)]
public sealed class ScrollHelperTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The length is the number of lines times the item size of 100. Seven items in three columns
    /// need three lines, so 300, just as nine do; a column limit of 0 or 1 is a plain list, so
    /// seven rows give 700.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 300)]
    [InlineData(0, 7, 700)]
    [InlineData(1, 7, 700)]
    [InlineData(3, 9, 300)]
    public void AGridCountsItsLinesAndAListItsRows(int columns, int count, float length)
    {
        var list = new SceneObject("List").AddComponent<CustomUIWrapContent>();
        list.itemSize = 100;
        list.columnLimit = columns;
        var view = new SceneObject("View");
        // The object is inactive while the bar is added, so targetWrapContent is already set when
        // the component wakes.
        view.SetActive(false);
        var bar = view.AddComponent<CustomScrollView>();
        bar.targetWrapContent = list;
        view.SetActive(true);

        bar.OnUpdateItemCount(count);

        Assert.Equal(length, bar.MaxSize);
        Assert.Equal(0f, bar.BarValue(0, 1000, bottomPivot: false));
        Assert.Equal(1f, bar.BarValue(0, 1000, bottomPivot: true));
    }

    /// <summary>
    /// A 400 by 400 view over content 2000 high, with rows of 100. The pin sits on the root and is
    /// given both the list and the widget it places before the first frame runs.
    /// </summary>
    private (FixedScrollObject Pin, CustomUIWrapContent List, ScrollView View) PinnedList()
    {
        var root = new SceneObject("Screen").AddComponent<Panel>();
        var viewWidget = UiFactory.Add<Widget>(root.Transform, "View").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 400));
        var view = viewWidget.SceneObject.AddComponent<ScrollView>();
        var content = UiFactory.Add<Widget>(viewWidget.Transform, "Content").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 2000));
        view.Content = content;
        var list = UiFactory.Child(content.Transform, "List").AddComponent<CustomUIWrapContent>();
        list.itemSize = 100;
        var pinned = UiFactory.Add<Widget>(viewWidget.Transform, "Pinned");
        var pin = root.SceneObject.AddComponent<FixedScrollObject>();
        pin.wrapContent = list;
        pin.transFixxedTarget = pinned;
        m_game.Step();
        return (pin, list, view);
    }

    [Fact]
    public void FillingTheListAgainKeepsOneSubscriptionSoEachWrapPassReportsOnce()
    {
        var (pin, list, _) = PinnedList();
        var reports = new List<bool>();
        for (int fill = 0; fill < 3; fill++)
            pin.Activate(12, reports.Add);
        // Each activation places the copy at once; a wrap pass afterwards is heard once, not once per activation.
        reports.Clear();

        list.onWrappedContent!.Invoke();

        Assert.Equal([true], reports);
        // Three fills must leave one handler. Once Clear removes it the delegate is null, because
        // a C# event field without handlers holds null.
        Assert.Single(list.onWrappedContent!.GetInvocationList());
        pin.Clear();
        Assert.Null(list.onWrappedContent);
    }

    /// <summary>
    /// Pages are 400 wide in content of 1600, so a view of 400 can rest at 0, 400, 800 or 1200.
    /// </summary>
    [Fact]
    public void ASwipeOfAnyLengthPagesOneItemAndPagingStopsAtTheEnds()
    {
        var root = new SceneObject("Pages").AddComponent<Panel>();
        var viewWidget = UiFactory.Add<Widget>(root.Transform, "View").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 300));
        var view = viewWidget.SceneObject.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        view.Content = UiFactory.Add<Widget>(viewWidget.Transform, "Content").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(1600, 300));
        var pager = viewWidget.SceneObject.AddComponent<UIScrollViewSmooth>();
        pager.m_stepSize = 400;
        m_game.Step();

        // Moves the finger in four steps, one frame each, then waits 120 frames for the page to
        // settle.
        void Swipe(float from, float to)
        {
            m_game.Backend.Input.TouchDown(0, new Vector2(from, 150));
            m_game.Step();
            for (int step = 1; step <= 4; step++)
            {
                m_game.Backend.Input.TouchMove(0, new Vector2(from + (to - from) * step / 4, 150));
                m_game.Step();
            }

            m_game.Backend.Input.TouchUp(0);
            m_game.Step(120);
        }

        Swipe(380, 20);
        Assert.Equal(400, view.ScrollPosition.X, 0);
        // Only 100 units of travel, against 360 in the first swipe, yet it still turns exactly one
        // page.
        Swipe(300, 200);
        Assert.Equal(800, view.ScrollPosition.X, 0);
        // From 800 the first of these three swipes reaches the last page at 1200, and the other
        // two must not go beyond it.
        Swipe(380, 20);
        Swipe(380, 20);
        Swipe(380, 20);
        Assert.Equal(1200, view.ScrollPosition.X, 0);
        Swipe(20, 380);
        Assert.Equal(800, view.ScrollPosition.X, 0);

        // A target before the first page ends at 0. The forced move is done within the call: no
        // frame is stepped before the check.
        pager.OnIndexMoveScroll(-3, _isForce: true);
        Assert.Equal(0, view.ScrollPosition.X);
    }
}
