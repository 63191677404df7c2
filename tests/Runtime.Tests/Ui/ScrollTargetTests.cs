using Runtime.Ui;

namespace Runtime.Tests.Ui;

/// <summary>Where the scroll helpers send a view: a row to the top, a point to the centre, one fixed step on or back.</summary>
public class ScrollTargetTests
{
    // A view of 400 over content of 1000: it scrolls 0 to 600.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(250, 250)]
    [InlineData(600, 600)]
    [InlineData(900, 600)] // a last row cannot reach the top
    [InlineData(-30, 0)]
    public void ARowGoesToTheTopAsFarAsTheContentAllows(float rowStart, float offset) =>
        Assert.Equal(offset, ScrollTargets.Top(rowStart, 400, 1000));

    [Theory]
    [InlineData(500, 300)]
    [InlineData(100, 0)] // near the start: stays at the start
    [InlineData(950, 600)] // near the end: stays at the end
    [InlineData(200, 0)]
    public void APointGoesToTheCentreAsFarAsTheContentAllows(float point, float offset) =>
        Assert.Equal(offset, ScrollTargets.Centre(point, 400, 1000));

    [Fact]
    public void ContentShorterThanTheViewNeverScrolls()
    {
        Assert.Equal(0, ScrollTargets.Top(120, 400, 300));
        Assert.Equal(0, ScrollTargets.Centre(250, 400, 300));
        Assert.Equal(0, ScrollTargets.Step(0, 100, 1, 400, 300));
    }

    // Steps of 200 over an extent of 600 (pages 0, 200, 400, 600); a swipe moves one page from the nearest.
    [Theory]
    [InlineData(0, 1, 200)]
    [InlineData(200, 1, 400)]
    [InlineData(210, 1, 400)] // a little past a page still steps one page
    [InlineData(600, 1, 600)] // past the last page: stays
    [InlineData(0, -1, 0)] // before the first: stays
    [InlineData(400, -1, 200)]
    [InlineData(390, -1, 200)]
    public void AFixedStepMovesOnePageAndStopsAtTheEnds(float current, int direction, float target) =>
        Assert.Equal(target, ScrollTargets.Step(current, 200, direction, 400, 1000));

    [Fact]
    public void AStepThatDoesNotDivideTheExtentEndsExactlyAtTheEnd() =>
        Assert.Equal(600, ScrollTargets.Step(500, 250, 1, 400, 1000));
}
