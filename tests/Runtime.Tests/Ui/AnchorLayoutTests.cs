/*
 * Checks the rectangles, sizes and alpha that widgets end up with after layout. The tests build a
 * scene, hang widgets under a panel through the static helpers of UiScene, run frames, and compare
 * the results with values worked out by hand. Positions and sizes are set before Frames because
 * the frame is what turns them into a Rect. Expected rectangles are in virtual units rather than
 * window pixels, so tests that vary the window take its extent from UiScreen.Size.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;

namespace Runtime.Tests.Ui;

/// <summary>Screens are laid out on a virtual screen fitted to the window: anchored widgets follow the window's edges.</summary>
public class AnchorLayoutTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1280 and height / 720. For 2560x1080 that is
    /// min(2, 1.5) = 1.5, so the virtual width is 2560 / 1.5 = 1706.67 while the height stays 720.
    /// For 1280x1024 the width decides, and the virtual height grows to 1024.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f)]
    [InlineData(1920, 1080, 1280, 720, 1.5f)]
    [InlineData(2560, 1080, 1706.6666f, 720, 1.5f)]
    [InlineData(1280, 1024, 1280, 1024, 1f)]
    [InlineData(640, 360, 1280, 720, 0.5f)]
    public void TheVirtualScreenKeepsTheDesignSizeOnOneAxisAndFillsTheWindow(int width, int height, float virtualWidth, float virtualHeight, float scale)
    {
        using var scene = new UiScene(width, height);
        scene.Frames();

        Assert.Equal(scale, Runtime.Ui.UiScreen.Scale, 3);
        Assert.Equal(virtualWidth, Runtime.Ui.UiScreen.Size.X, 1);
        Assert.Equal(virtualHeight, Runtime.Ui.UiScreen.Size.Y, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void CornerAnchoredWidgetsStayAtTheirCornersAndStretchedOnesFill(int width, int height)
    {
        using var scene = new UiScene(width, height);
        Panel screen = UiScene.Panel("screen", 0);
        Widget topRight = UiScene.Add<Widget>("top-right", screen.Transform).Place(UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(100, 40));
        Widget bar = UiScene.Add<Widget>("bar", screen.Transform).StretchWidth(1, 80);
        Widget inset = UiScene.Add<Widget>("inset", screen.Transform).Stretch(10, 20, 30, 40);

        scene.Frames();

        Vector2 size = Runtime.Ui.UiScreen.Size;
        // The offset moves the widget's own top-right corner, so its left edge is size.X - 20 -
        // 100.
        Assert.Equal(new ScreenRect(size.X - 120, 20, 100, 40), topRight.Rect);
        Assert.Equal(new ScreenRect(0, size.Y - 80, size.X, 80), bar.Rect);
        // The four insets act as left, top, right and bottom: the width loses 10 + 30 and the
        // height 20 + 40.
        Assert.Equal(new ScreenRect(10, 20, size.X - 40, size.Y - 60), inset.Rect);
    }

    [Fact]
    public void ScaleWorksAroundThePivotAndReachesTheChildren()
    {
        using var scene = new UiScene();
        Panel screen = UiScene.Panel("screen", 0);
        Widget window = UiScene.Add<Widget>("window", screen.Transform).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200));
        Widget corner = UiScene.Add<Widget>("corner", window.Transform).Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(40, 20));
        window.Scale = new Vector2(0.5f);

        scene.Frames();

        // Unscaled, the 400x200 window would start at (440, 260) round the centre (640, 360).
        // Halved about that centre it starts at (540, 310), and the corner child shrinks with it.
        Assert.Equal(new ScreenRect(540, 310, 200, 100), window.Rect);
        Assert.Equal(new ScreenRect(540, 310, 20, 10), corner.Rect);
        Assert.Equal(new Vector2(400, 200), window.LayoutSize);
    }

    [Fact]
    public void MovingOneWidgetLeavesItsSiblingsWhereTheyWere()
    {
        using var scene = new UiScene();
        Panel screen = UiScene.Panel("screen", 0);
        Widget moved = UiScene.Add<Widget>("moved", screen.Transform).Place(UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(50, 50));
        Widget still = UiScene.Add<Widget>("still", screen.Transform).Place(UiAnchor.TopLeft, new Vector2(200, 10), new Vector2(50, 50));
        scene.Frames();
        // Taken after a frame, because the rectangle to compare with has to be a laid-out one.
        ScreenRect before = still.Rect;

        moved.Position = new Vector2(100, 300);
        scene.Frames();

        Assert.Equal(before, still.Rect);
        Assert.Equal(new ScreenRect(100, 300, 50, 50), moved.Rect);
    }

    [Fact]
    public void AlphaMultipliesDownTheTree()
    {
        using var scene = new UiScene();
        Panel screen = UiScene.Panel("screen", 0);
        screen.Alpha = 0.5f;
        Widget child = UiScene.Add<Widget>("child", screen.Transform);
        child.Alpha = 0.5f;

        scene.Frames();

        Assert.Equal(0.25f, child.FinalAlpha, 4);
    }
}
