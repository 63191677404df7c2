/*
 * Checks which widget UiScreen.HitTest returns for a point when widgets overlap, block touches or
 * are clipped. The tests build overlapping squares or panels, run a frame, and probe points in
 * virtual screen units. Changes to depth, blocking or activity are followed by another frame
 * before the next probe, so that the hit test sees the new state. The last test looks at the clip
 * rectangle itself, which decides where a nested panel can be seen.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>A touch goes to the front-most touchable widget in draw order, never to one that is covered or clipped away.</summary>
public class HitTestTests
{
    [Fact]
    public void AHigherPanelWinsWhateverItsPlaceInTheTree()
    {
        using var scene = new UiScene();
        Panel front = UiScene.Panel("front", 10);
        Panel back = UiScene.Panel("back", 0);
        // Created before "under" and in the earlier panel, so tree order alone would put it
        // behind; only the panel depth of 10 brings it forward.
        Widget over = UiScene.Square("over", front.Transform, new Vector2(300, 300));
        Widget under = UiScene.Square("under", back.Transform, new Vector2(300, 300));
        UiScene.Square("beside", back.Transform, new Vector2(600, 300));

        scene.Frames();

        Assert.Same(over, Runtime.Ui.UiScreen.HitTest(new Vector2(300, 300)));
        // The front panel has no widget at this point, so the touch falls through to the panel
        // behind.
        Assert.Equal("beside", Runtime.Ui.UiScreen.HitTest(new Vector2(600, 300))?.SceneObject.Name);

        front.Depth = -1;
        scene.Frames();
        Assert.Same(under, Runtime.Ui.UiScreen.HitTest(new Vector2(300, 300)));
    }

    [Fact]
    public void WithinAPanelTheHigherDepthAndThenTheLaterSiblingIsInFront()
    {
        using var scene = new UiScene();
        Panel panel = UiScene.Panel("panel", 0);
        Widget first = UiScene.Square("first", panel.Transform, new Vector2(300, 300));
        Widget second = UiScene.Square("second", panel.Transform, new Vector2(300, 300));
        scene.Frames();
        Assert.Same(second, Runtime.Ui.UiScreen.HitTest(new Vector2(300, 300)));

        // Depth outranks sibling order: the earlier square now beats the later one that covered
        // it.
        first.Depth = 5;
        scene.Frames();
        Assert.Same(first, Runtime.Ui.UiScreen.HitTest(new Vector2(300, 300)));
    }

    [Fact]
    public void ABackdropThatBlocksTouchesCoversEverythingBelowItsPanel()
    {
        using var scene = new UiScene();
        Panel lobby = UiScene.Panel("lobby", 0);
        Widget button = UiScene.Square("button", lobby.Transform, new Vector2(100, 100));
        Panel popup = UiScene.Panel("popup", 1000);
        Widget backdrop = UiScene.Add<Widget>("backdrop", popup.Transform).Stretch();
        scene.Frames();
        // The stretched backdrop already covers the button, but a plain widget does not take
        // touches, so the button is still found.
        Assert.Same(button, Runtime.Ui.UiScreen.HitTest(new Vector2(100, 100)));

        backdrop.BlocksTouches = true;
        scene.Frames();
        Assert.Same(backdrop, Runtime.Ui.UiScreen.HitTest(new Vector2(100, 100)));

        popup.SceneObject.SetActive(false);
        scene.Frames();
        Assert.Same(button, Runtime.Ui.UiScreen.HitTest(new Vector2(100, 100)));
    }

    [Fact]
    public void RowsScrolledOutOfAClippedViewTakeNoTouchAndTheViewItselfTakesItInstead()
    {
        using var scene = new UiScene();
        Panel screen = UiScene.Panel("screen", 0);
        Panel view = UiScene.Panel("view", 5, screen.Transform);
        view.Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 200));
        view.Clipping = PanelClipping.Hard;
        view.SceneObject.AddComponent<ScrollView>();
        Widget content = UiScene.Add<Widget>("content", view.Transform);
        // The scroll view had to wait for its content, which is created as a child of the same
        // panel.
        view.SceneObject.GetComponent<ScrollView>()!.Content = content;
        content.Size = new Vector2(0, 1000);
        // Square centres the widget on the given point: with side 80 the row spans y 110-190 on
        // the screen, inside the view's 100-300.
        Widget inside = UiScene.Square("row-inside", content.Transform, new Vector2(150, 50), 80);
        Widget clipped = UiScene.Square("row-clipped", content.Transform, new Vector2(150, 250), 80);

        scene.Frames();

        Assert.Same(inside, Runtime.Ui.UiScreen.HitTest(new Vector2(250, 150)));
        // The second row lies at y 310-390 on the screen: inside the row, outside the view.
        Assert.True(clipped.Rect.Contains(new Vector2(250, 350)));
        // The view ends at y 300, so neither the row nor the view answers here, and the screen
        // panel behind takes no touches.
        Assert.Null(Runtime.Ui.UiScreen.HitTest(new Vector2(250, 350)));
        // Inside the view but left of the row, which starts at x 210. The view can take the touch
        // itself, so dragging between rows still has a target.
        Assert.Same(view, Runtime.Ui.UiScreen.HitTest(new Vector2(120, 280)));
        // Rect is the full layout rectangle and ignores clipping, whereas ContainsPoint also
        // respects the view's clip.
        Assert.False(clipped.ContainsPoint(new Vector2(250, 350)));
    }

    [Fact]
    public void NestedClipsIntersect()
    {
        using var scene = new UiScene();
        Panel outer = UiScene.Panel("outer", 0);
        outer.Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(0, 0), new Vector2(200, 200));
        outer.Clipping = PanelClipping.Hard;
        Panel inner = UiScene.Panel("inner", 1, outer.Transform);
        inner.Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 200));
        inner.Clipping = PanelClipping.Soft;
        inner.ClipSoftness = new Vector2(4, 4);

        scene.Frames();

        // The outer clip covers 0-200 and the inner panel 100-300 on both axes, leaving 100-200.
        // The inner softness does not shrink the rectangle.
        Assert.Equal(new ScreenRect(100, 100, 100, 100), inner.ClipRect);
    }
}
