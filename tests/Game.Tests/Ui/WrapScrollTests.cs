/*
 * Checks the arithmetic behind scroll-to-item, with no list or frames involved. TargetLine turns
 * an item index into a line, StepDistance and SpringTarget turn that line into a distance or an
 * end position, and NextStep cuts a distance into pieces. Most cases use 50 lines of 100 units in
 * a view of 550, so the content can move by at most 5000 - 550 = 4450.
 */
using System.Numerics;
using Game.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>Scrolling a recycling list to an item: the target line, the step scroll and the spring's end.</summary>
public class WrapScrollTests
{
    [Theory]
    [InlineData(0, 50, 0, -1)]
    [InlineData(-3, 50, 0, -1)]
    [InlineData(7, 50, 0, 7)]
    [InlineData(80, 50, 0, 49)]
    [InlineData(7, 50, 3, 2)]
    [InlineData(7, 50, 1, 7)]
    public void TheTargetLineIsClampedToTheLastItemAndCountsGridLines(int moveIndex, int count, int columns, int expected) =>
        Assert.Equal(expected, WrapScroll.TargetLine(moveIndex, count, columns));

    [Theory]
    [InlineData(10, WrapContentMoveTypes.LeftorTop, 1000f)]
    [InlineData(10, WrapContentMoveTypes.RightorBottom, 550f)]
    [InlineData(10, WrapContentMoveTypes.Center, 775f)]
    [InlineData(0, WrapContentMoveTypes.LeftorTop, 0f)]
    [InlineData(2, WrapContentMoveTypes.RightorBottom, 0f)]
    public void TheStepScrollMovesSoTheItemSitsWhereAsked(int line, WrapContentMoveTypes type, float expected) =>
        Assert.Equal(expected, WrapScroll.StepDistance(line, 50, 550f, 100f, type));

    /// <summary>
    /// Six lines come to 600, slightly more than the view's 550, but the last, partly visible one
    /// counts as held.
    /// </summary>
    [Fact]
    public void AViewThatHoldsEveryItemNeverMoves() =>
        Assert.Equal(0f, WrapScroll.StepDistance(4, 6, 550f, 100f, WrapContentMoveTypes.LeftorTop));

    [Theory]
    [InlineData(1000f, 360f, new[] { 360f, 360f, 280f })]
    [InlineData(1000f, 0f, new[] { 1000f })]
    [InlineData(1000f, -5f, new[] { 1000f })]
    [InlineData(0f, 360f, new float[0])]
    public void TheStepScrollArrivesInScreenHalvesEvenWithoutAScreen(float distance, float step, float[] expected)
    {
        var steps = new List<float>();
        float moved = 0f;
        // A result of 0 or less means arrival and ends the loop; the limit of 100 stops a NextStep
        // that never arrives from hanging the run. A step size of 0 or below yields the whole
        // distance at once.
        for (float next; (next = WrapScroll.NextStep(moved, distance, step)) > 0f && steps.Count < 100; moved += next)
            steps.Add(next);

        Assert.Equal(expected, steps);
    }

    [Theory]
    [InlineData(false, 0, WrapContentMoveTypes.LeftorTop, 0f, 0f)]
    [InlineData(false, 10, WrapContentMoveTypes.LeftorTop, 0f, 1000f)]
    [InlineData(false, 48, WrapContentMoveTypes.LeftorTop, 0f, 4450f)]
    [InlineData(false, 10, WrapContentMoveTypes.RightorBottom, 0f, 550f)]
    [InlineData(false, 2, WrapContentMoveTypes.RightorBottom, 0f, 0f)]
    [InlineData(false, 10, WrapContentMoveTypes.Center, 0f, 800f)]
    [InlineData(true, 10, WrapContentMoveTypes.LeftorTop, -1000f, 0f)]
    [InlineData(true, 49, WrapContentMoveTypes.Center, -4450f, 0f)]
    public void TheSpringEndsAtTheItemWithinTheContent(bool horizontal, int line, WrapContentMoveTypes type, float x, float y) =>
        Assert.Equal(new Vector2(x, y), WrapScroll.SpringTarget(line, 50, 550f, 100f, horizontal, Vector2.Zero, type));

    [Fact]
    public void TheSpringDoesNotMoveWhenEveryItemFits() =>
        Assert.Null(WrapScroll.SpringTarget(3, 5, 550f, 100f, false, Vector2.Zero, WrapContentMoveTypes.Center));
}
