using Runtime.Animation;
using Runtime.Scene;

namespace Runtime.Tests;

public class LegacyAnimationTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AClipPlaysForItsLengthAndALoopingOneUntilStopped()
    {
        var animation = new SceneObject("animated").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("draw", 0.1f));
        animation.AddClip(new AnimationClip("idle", 0.1f, loop: true));

        Assert.True(animation.Play());
        Assert.Equal("draw", animation.PlayingClipName);
        _run.Frames(6);
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("idle"));
        _run.Frames(20);
        Assert.True(animation.IsPlayingClip("idle"));
        animation.Stop();
        Assert.False(animation.IsPlaying);
        Assert.False(animation.Play("missing"));
    }
}
