/*
 * Checks which widgets hear pointer events, and in what sequence. The constructor sets up a panel
 * with one button carrying an EventJournal, whose Heard list records events as short strings. The
 * tests then drive the scene with Tap, Down, MoveTo, Up or the backend's input and compare the
 * journals. Since the order of entries is part of what is checked, a new event recorded in the
 * journal would change the expected lists.
 */
using System.Numerics;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>Press, release, click, drag, hover and wheel reach the right widget, in the right order.</summary>
public class InputRoutingTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Panel _screen;
    private readonly EventJournal _button;

    public InputRoutingTests()
    {
        _screen = UiScene.Panel("screen", 0);
        _button = UiScene.Square("button", _screen.Transform, new Vector2(200, 200)).SceneObject.AddComponent<EventJournal>();
        // The button needs a laid-out rectangle before a pointer can hit it, so a frame runs
        // before the test body starts.
        _scene.Frames();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ATapIsAPressAReleaseAndAClick()
    {
        _scene.Tap(new Vector2(200, 200));

        Assert.Equal(["press", "release", "click"], _button.Heard);
    }

    [Fact]
    public void ReleasingOffTheWidgetIsNoClick()
    {
        _scene.Down(new Vector2(200, 200));
        // Still on the button; the next move leaves it. The release must nevertheless reach the
        // widget that was pressed, so that it can end its pressed state.
        _scene.MoveTo(new Vector2(205, 205));
        _scene.MoveTo(new Vector2(600, 600));
        _scene.Up();

        Assert.DoesNotContain("click", _button.Heard);
        Assert.Equal("release", _button.Heard[^1]);
    }

    [Fact]
    public void TwoQuickTapsAreADoubleClickAndSlowOnesAreNot()
    {
        _scene.Tap(new Vector2(200, 200));
        _scene.Tap(new Vector2(200, 200));
        Assert.Equal(1, _button.Heard.Count(e => e == "double"));

        _button.Heard.Clear();
        // Thirty idle frames let the double-click interval run out, so the next tap counts as a
        // fresh one.
        _scene.Frames(30);
        _scene.Tap(new Vector2(200, 200));
        Assert.DoesNotContain("double", _button.Heard);
    }

    [Fact]
    public void ADragPastTheThresholdGoesToTheNearestWidgetAboveThatTakesDragsAndCancelsTheClick()
    {
        Widget list = UiScene.Add<Widget>("list", _screen.Transform).Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(500, 0), new Vector2(300, 600));
        EventJournal listJournal = list.SceneObject.AddComponent<EventJournal>();
        // The row's own journal does not take drags, so the search has to climb from the row to
        // this list.
        listJournal.Drags = true;
        EventJournal row = UiScene.Square("row", list.Transform, new Vector2(150, 100)).SceneObject.AddComponent<EventJournal>();
        _scene.Frames();

        _scene.Down(new Vector2(650, 100));
        // Five units are still below the threshold and start no drag.
        _scene.MoveTo(new Vector2(650, 105));
        // Now 30 units from the press, the drag starts. Its first step reports the full 0,30,
        // including the 5 units held back before, and the next move adds 0,10.
        _scene.MoveTo(new Vector2(650, 130));
        _scene.MoveTo(new Vector2(650, 140));
        _scene.Up();

        // The row still gets its release, but no click, because the list took the drag over.
        Assert.Equal(["press", "release"], row.Heard);
        Assert.Equal(["drag-start", "drag 0,30", "drag 0,10", "drag-end"], listJournal.Heard);
    }

    [Fact]
    public void HoverFollowsThePointerAndTheWheelGoesToTheWidgetThatTakesIt()
    {
        var input = _scene.Run.Backend.Input;
        input.PointerAt(new Vector2(200, 200));
        _scene.Frames();
        input.PointerAt(new Vector2(900, 600));
        _scene.Frames();
        Assert.Equal(["hover", "unhover"], _button.Heard);

        ScrollView view = _screen.SceneObject.AddComponent<ScrollView>();
        Widget content = UiScene.Add<Widget>("content", _screen.Transform);
        view.Content = content;
        // Far taller than the screen, so the end of the content cannot cut the scroll distance
        // short.
        content.Size = new Vector2(0, 5000);
        _scene.Frames();
        input.Scroll(-2);
        // Scrolling by -2 moves the content 160, or 80 per step. The position is read after sixty
        // frames, so movement spread over several frames has time to finish.
        _scene.Frames(60);

        Assert.Equal(160, view.ScrollPosition.Y, 1);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        EventListener listener = EventListener.Get(_button.SceneObject);
        // The journal sits on the same object as this listener, so the test can tell that the
        // click was delivered as well as that the exception reached the log.
        listener.onClick = () => throw new InvalidOperationException("boom");

        _scene.Tap(new Vector2(200, 200));

        Assert.Contains("click", _button.Heard);
        Assert.Contains(_scene.Run.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGlobalClickHearsEveryClickFirst()
    {
        var order = new List<string>();
        // Subscribed before the button's own handler is set; both write to one list, which makes
        // their relative order visible.
        Runtime.Ui.UiScreen.Clicked += widget => order.Add("global " + widget.SceneObject.Name);
        EventListener.Get(_button.SceneObject).onClick = () => order.Add("own");

        _scene.Tap(new Vector2(200, 200));

        Assert.Equal(["global button", "own"], order);
    }
}
