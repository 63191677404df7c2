/*
 * Drives a recycling list through a WrapListFixture that each test builds and disposes for itself.
 * A test calls ResetContents, advances frames with Step so a requested scroll can finish, moves
 * the view with ScrollBy, then checks two views of the pool. Bound logs the indices handed out for
 * binding as they happen, while Shown gives the indices the rows carry now. Distances work out at
 * 100 units to a line, so an offset of 1000 means ten lines. The shared collection keeps these
 * tests from running in parallel with others of that collection.
 */
using System.Numerics;
using Game.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>The recycling list on the toolkit's scroll view: pooling, binding by real index, loops, grids, scroll-to-item, resets.</summary>
[Collection(GameState.Name)]
public sealed class WrapListTests
{
    [Fact]
    public void AResetBindsEveryRowAndScrollingRebindsOnlyTheRowsThatWrap()
    {
        using var list = new WrapListFixture(rows: 8);
        int calls = 0;

        list.List.ResetContents(50, callback: () => calls++);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], list.Bound);
        list.Step(3);
        Assert.Equal(1, calls);
        Assert.Equal([50], list.Counter.Counts);

        // Clearing the log separates the reset's binds from the scroll's. Moving 250 passes two
        // whole rows, yet one row has wrapped: index 0 leaves the top and its row is bound again
        // as 8.
        list.Bound.Clear();
        list.ScrollBy(250);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], list.Shown);
        Assert.Equal([8], list.Bound);
    }

    [Fact]
    public void AClampedListStopsAtItsLastItemAndComesBack()
    {
        using var list = new WrapListFixture(rows: 8);
        list.List.ResetContents(20);
        list.Step(3);

        // The distance is deliberately far past the end. With 20 items and 8 rows the last window
        // starts at 20 - 8 = 12.
        list.ScrollBy(5000);
        Assert.Equal([12, 13, 14, 15, 16, 17, 18, 19], list.Shown);

        list.ScrollBy(-5000);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], list.Shown);
    }

    [Fact]
    public void FewerItemsThanRowsPoolsOnlyTheFirstChildren()
    {
        using var list = new WrapListFixture(rows: 8);

        list.List.ResetContents(3);

        Assert.Equal(3, list.List.Pool.Count);
        Assert.Equal([0, 1, 2], list.Shown);
        // The scroll view keeps its eight children; the 8 - 3 = 5 that have no item simply stay
        // out of the pool.
        Assert.Equal(5, list.List.Transform.ChildCount - list.List.Pool.Count);
    }

    [Fact]
    public void AnEmptyResetHidesEveryRowBindsNothingAndStillCallsBack()
    {
        using var list = new WrapListFixture(rows: 8);
        int calls = 0;

        // With no items there is nothing to bind or scroll to, but a caller waiting on the
        // callback must still be released, and exactly once.
        list.List.ResetContents(0, callback: () => calls++);
        list.Step(3);

        Assert.Empty(list.List.Pool);
        Assert.Empty(list.Bound);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ALoopedListRunsPastBothEndsWithNegativeIndices()
    {
        using var list = new WrapListFixture(rows: 8, loop: true);
        list.List.ResetContents(5);
        list.Step(3);

        // The view shows six items; the pool's other two rows wait beyond its edges.
        list.ScrollBy(-300);
        Assert.Equal(8, list.Shown.Length);
        Assert.Superset(new HashSet<int> { -3, -2, -1, 0, 1, 2 }, list.Shown.ToHashSet());

        // The offset goes from -300 to 1200, so the first visible index is 12. Indices keep
        // counting past the five items instead of folding back to 0 to 4, so whoever binds a row
        // has to map them.
        list.ScrollBy(1500);
        Assert.Superset(new HashSet<int> { 12, 13, 14, 15, 16, 17 }, list.Shown.ToHashSet());
    }

    [Fact]
    public void AGridWrapsWholeLinesAndScrollsToTheLineOfAnItem()
    {
        using var list = new WrapListFixture(rows: 12, columns: 3, viewSize: new(300, 300));
        int calls = 0;

        list.List.ResetContents(60, move_index: 31, _type: WrapContentMoveTypes.LeftorTop, callback: () => calls++);
        list.Step(4);

        Assert.Equal(1, calls);
        Assert.Equal(1000, list.Scroll.ScrollPosition.Y, 1);
        Assert.Contains(30, list.Shown);
        Assert.Contains(33, list.Shown);
        Assert.Equal(list.View.Rect.Y, list.Row(30)!.Rect.Y, 1);
    }

    [Theory]
    [InlineData(WrapContentMoveTypes.LeftorTop, false)]
    [InlineData(WrapContentMoveTypes.Center, false)]
    [InlineData(WrapContentMoveTypes.RightorBottom, false)]
    [InlineData(WrapContentMoveTypes.LeftorTop, true)]
    [InlineData(WrapContentMoveTypes.Center, true)]
    public void AResetScrollsSoTheItemSitsWhereAsked(WrapContentMoveTypes type, bool spring)
    {
        using var list = new WrapListFixture(rows: 8);
        int calls = 0;

        list.List.ResetContents(50, move_index: 30, _type: type, callback: () => calls++, isSpring: spring);
        // A spring eases towards its target over many frames, so it gets 240 of them where the
        // stepped scroll is done within 4.
        list.Step(spring ? 240 : 4);

        Assert.Equal(1, calls);
        var row = list.Row(30)!.Rect;
        var view = list.View.Rect;
        // The spring counts whole items: with six in view its middle is the third, one above the exact centre.
        float expected = type switch
        {
            WrapContentMoveTypes.LeftorTop => view.Y,
            WrapContentMoveTypes.RightorBottom => view.Y + view.Height - row.Height,
            _ when spring => view.Y + (MathF.Ceiling(view.Height / row.Height / 2) - 1) * row.Height,
            _ => view.Y + (view.Height - row.Height) / 2,
        };
        Assert.Equal(expected, row.Y, 1);
    }

    [Fact]
    public void AResetWhileTheListIsHiddenLaysItOutAndCallsBackAtOnce()
    {
        using var list = new WrapListFixture(rows: 8);
        list.View.SceneObject.SetActive(false);
        int calls = 0;

        // No Step runs before the asserts, so layout, binding and callback must all happen inside
        // this call. The move to item 30 is dropped, not postponed: once the view is active again
        // the offset is still 0.
        list.List.ResetContents(50, move_index: 30, callback: () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], list.Bound);
        list.View.SceneObject.SetActive(true);
        list.Step(3);
        Assert.Equal(0, list.Scroll.ScrollPosition.Y);
    }

    [Fact]
    public void AHorizontalListTellsWhetherItsEndsAreInView()
    {
        using var list = new WrapListFixture(rows: 8, horizontal: true);
        list.List.ResetContents(20);
        list.Step(3);
        Assert.True(list.List.IsScrollStarted());
        Assert.False(list.List.IsScrollCompleted());

        list.ScrollBy(5000);
        list.Step();

        Assert.False(list.List.IsScrollStarted());
        Assert.True(list.List.IsScrollCompleted());
    }
}
