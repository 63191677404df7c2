/*
 * Drives tweens and clips through a headless run whose frames last a sixtieth of a second, so
 * frame counts stand for exact times: 30 frames are half a second. The constructor puts one widget
 * under a panel, and the tests start animations on it, step the scene and read the widget's
 * properties back. Disposing the scene after each test ends the run.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;

namespace Runtime.Tests.Ui;

/// <summary>Tweens run from clock time, the newest of a property wins, and clips play and pose their tracks.</summary>
public class TweenTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Widget _widget;

    public TweenTests()
    {
        _widget = UiScene.Add<Widget>("widget", UiScene.Panel("screen", 0).Transform);
        _scene.Frames();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ATweenReachesItsEndOnTimeAndCallsBackOnce()
    {
        int done = 0;
        Tween.Alpha(_widget, 0f, 0.5f, Easing.Linear, done: () => done++);

        // 15 frames are 0.25 s, half of the tween; the next 20 carry it past its 30-frame end,
        // where a second callback would show up in the count.
        _scene.Frames(15);
        Assert.Equal(0.5f, _widget.Alpha, 1);
        _scene.Frames(20);

        Assert.Equal(0f, _widget.Alpha);
        Assert.Equal(1, done);
        Assert.False(Tween.IsRunning(_widget));
    }

    [Fact]
    public void TheNewestTweenOfAPropertyWinsAndStartsFromWhereTheOldOneWas()
    {
        bool oldDone = false;
        Tween.Position(_widget, new Vector2(100, 0), 1f, Easing.Linear, done: () => oldDone = true);
        _scene.Frames(30);
        float reached = _widget.Position.X;

        Tween.Position(_widget, new Vector2(0, 0), 1f, Easing.Linear);
        _scene.Frames(1);

        // Half of the one-second tween covers about 50 of the 100 units.
        Assert.InRange(reached, 45, 55);
        Assert.True(_widget.Position.X < reached);
        _scene.Frames(70);
        Assert.Equal(Vector2.Zero, _widget.Position);
        // A tween that is replaced does not report completion, even after its own end time has
        // passed.
        Assert.False(oldDone);
    }

    [Fact]
    public void RealTimeTweensIgnoreTheTimeScaleAndGameTimeOnesFollowIt()
    {
        Widget other = UiScene.Add<Widget>("other", _widget.Transform.Parent);
        Time.Scale = 0;

        Tween.Scale(_widget, new Vector2(2), 0.5f, Easing.Linear);
        Tween.Scale(other, new Vector2(2), 0.5f, Easing.Linear, realTime: false);
        _scene.Frames(60);

        Assert.Equal(new Vector2(2), _widget.Scale);
        Assert.Equal(Vector2.One, other.Scale);
    }

    [Fact]
    public void ADelayedTweenWithAStartShowsTheStartAtOnce()
    {
        Tween.Run(_widget, TweenProperty.Alpha, new Vector4(0, 0, 0, 0), new Vector4(1, 0, 0, 0), 0.2f, Easing.Linear, delay: 0.5f);

        Assert.Equal(0f, _widget.Alpha);
        // 20 frames are 0.33 s, still inside the delay; 50 in total are 0.83 s, past the 0.7 s of
        // delay and duration.
        _scene.Frames(20);
        Assert.Equal(0f, _widget.Alpha);
        _scene.Frames(30);
        Assert.Equal(1f, _widget.Alpha);
    }

    [Fact]
    public void AClipPlaysItsTracksOnThePathsUnderItsRootAndPosesAtAMoment()
    {
        Transform root = _widget.Transform.Parent!;
        // An empty path means the root itself, so the alpha track acts on the panel.
        UiClip intro = new UiClip("intro")
            .Alpha("", 0, 1, 0.2f, Easing.Linear)
            .Scale("widget", 0.5f, 1f, 0.4f, Easing.Linear);
        Panel screen = root.SceneObject.GetComponent<Panel>()!;

        intro.Play(root);
        Assert.True(intro.IsPlaying(root));
        Assert.Equal(new Vector2(0.5f), _widget.Scale);
        _scene.Frames(30);

        Assert.False(intro.IsPlaying(root));
        Assert.Equal(1f, screen.Alpha);
        // The longest track sets the length.
        Assert.Equal(0.4f, intro.Length, 4);

        // Halfway through the 0.4 s track, the scale is halfway from 0.5 to 1.
        intro.Pose(root, 0.2f);
        Assert.Equal(new Vector2(0.75f), _widget.Scale);
        // A negative moment poses the clip at its end.
        intro.Pose(root, -1);
        Assert.Equal(Vector2.One, _widget.Scale);
    }
}
