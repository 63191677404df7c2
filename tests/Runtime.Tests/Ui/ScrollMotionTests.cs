/*
 * Checks scroll motion at two levels. The first tests drive a bare ScrollAxis with times and steps
 * passed in by hand, so the results do not hang on a clock. The later ones put a ScrollView in a
 * UiScene and let frames or touches move it, then read the scroll position and the content's own
 * position. Offsets grow as the content moves up, so a drag by a positive amount lowers the
 * offset.
 */
using System.Numerics;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>The scroll motion: half-speed overscroll, spring back, flings that stop when the finger rested, springs to a place.</summary>
public class ScrollMotionTests
{
    private const float Extent = 1000f;

    [Fact]
    public void DraggingPastTheStartMovesAtHalfSpeedAndSpringsBackOnRelease()
    {
        var axis = new ScrollAxis();
        axis.BeginDrag(0);

        // The finger pulls the content down by 400 at the very start: only half of it shows.
        axis.Drag(400, Extent, 16, restrict: true);
        // The full pull would give -400; half speed past the start leaves -200.
        Assert.Equal(-200, axis.Current, 3);

        axis.Release(1000);
        for (int frame = 0; frame < 120; frame++)
        {
            axis.Step(16, Extent, dragging: false, restrict: true);
        }

        Assert.Equal(0, axis.Current, 2);
    }

    [Fact]
    public void AFlickCarriesOnButAFingerThatRestedStopsDead()
    {
        var flicked = new ScrollAxis();
        flicked.BeginDrag(0);
        for (int i = 1; i <= 5; i++)
        {
            flicked.Drag(-20, Extent, i * 16, restrict: true);
        }

        // Released at 80, the very time of the last drag, so the finger's speed still counts. The
        // other axis is let go 500 later.
        flicked.Release(5 * 16);
        var rested = new ScrollAxis();
        rested.BeginDrag(0);
        for (int i = 1; i <= 5; i++)
        {
            rested.Drag(-20, Extent, i * 16, restrict: true);
        }

        rested.Release(5 * 16 + 500);

        // No Step has run, so Current is still the dragged 5 x 20 = 100, and the fling shows in
        // Target alone.
        Assert.Equal(100, flicked.Current, 3);
        Assert.True(flicked.Target > 300, $"a flick should carry on, target {flicked.Target}");
        Assert.Equal(100, rested.Target, 3);
    }

    [Fact]
    public void TheMotionIsTheSameAtAnyFrameRate()
    {
        var fast = new ScrollAxis();
        var slow = new ScrollAxis();
        fast.Wheel(-3);
        slow.Wheel(-3);

        // Both loops cover the same total time, 30 x 10 = 10 x 30 = 300, so a step that moved by a
        // fixed share per call would drift apart.
        for (int i = 0; i < 30; i++)
        {
            fast.Step(10, Extent, false, true);
        }

        for (int i = 0; i < 10; i++)
        {
            slow.Step(30, Extent, false, true);
        }

        Assert.Equal(fast.Current, slow.Current, 2);
    }

    [Fact]
    public void AScrollViewSpringsToAPlaceAndCallsBack()
    {
        using var scene = new UiScene();
        Panel view = UiScene.Panel("view", 0);
        view.Clipping = PanelClipping.Hard;
        ScrollView scroll = view.SceneObject.AddComponent<ScrollView>();
        Widget content = UiScene.Add<Widget>("content", view.Transform);
        scroll.Content = content;
        content.Size = new Vector2(0, 3000);
        int moves = 0;
        scroll.Moved += () => moves++;
        scene.Frames();
        bool arrived = false;

        scroll.SpringTo(new Vector2(0, 500), 8f, () => arrived = true);
        scene.Frames(120);

        Assert.True(arrived);
        Assert.Equal(new Vector2(0, 500), scroll.ScrollPosition);
        Assert.Equal(-500, content.Position.Y);
        // Tells a spring spread over many frames from a single jump to the end.
        Assert.True(moves > 10);
    }

    [Fact]
    public void DraggingTheViewMovesTheContentWithTheFinger()
    {
        using var scene = new UiScene();
        Panel view = UiScene.Panel("view", 0);
        ScrollView scroll = view.SceneObject.AddComponent<ScrollView>();
        Widget content = UiScene.Add<Widget>("content", view.Transform);
        scroll.Content = content;
        content.Size = new Vector2(0, 3000);
        scene.Frames();

        scene.Down(new Vector2(600, 600));
        scene.MoveTo(new Vector2(600, 500));
        scene.MoveTo(new Vector2(600, 300));

        // Read before the finger lifts, so no fling is mixed in. The finger went from 600 to 300,
        // and the whole 300 counts, including the first part of the drag.
        Assert.Equal(300, scroll.ScrollPosition.Y, 1);
        Assert.True(scroll.IsDragging);
        scene.Up();
        Assert.False(scroll.IsDragging);
    }
}
