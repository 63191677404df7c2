using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;

namespace Runtime.Tests.Ui;

/// <summary>A tooltip beside what it explains stays whole inside the screen at each of its four edges.</summary>
public class TooltipPlacementTests
{
    private static readonly ScreenRect Screen = new(0, 0, 1280, 720);

    [Theory]
    [InlineData(600, 300, 500, 212)] // room everywhere: centred above
    [InlineData(600, 0, 500, 68)] // top edge: below instead
    [InlineData(600, 680, 500, 592)] // bottom edge: above
    [InlineData(0, 300, 8, 212)] // left edge: slid right
    [InlineData(1240, 300, 1032, 212)] // right edge: slid left
    [InlineData(1240, 0, 1032, 68)] // top-right corner
    public void TheTooltipStaysInsideTheScreen(float targetX, float targetY, float x, float y)
    {
        var target = new ScreenRect(targetX, targetY, 40, 60);

        ScreenRect placed = TooltipPlacement.Place(target, new Vector2(240, 80), Screen);

        Assert.Equal((x, y), (placed.X, placed.Y));
        Assert.True(placed.X >= 8 && placed.Right <= 1272 && placed.Y >= 8 && placed.Bottom <= 712);
    }

    [Fact]
    public void ATooltipTallerThanTheRoomAboveAndBelowKeepsItsTopInside()
    {
        ScreenRect placed = TooltipPlacement.Place(new ScreenRect(600, 300, 40, 60), new Vector2(240, 700), Screen);

        Assert.Equal(8, placed.Y);
    }
}
