/*
 * Checks a time line that starts and ends named clips as a test hands it the time through
 * UpdateTime; no frames are run. The constructor sets up the player, its clips and the time line,
 * and its delegates write each start and end to _heard. That list shows the order of events, while
 * the player shows which clip is left running.
 */
using Runtime.Animation;
using Runtime.Behaviours;
using Runtime.Scene;

namespace Runtime.Tests.Behaviours;

public class AnimationTimeLineTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<string> _heard = new();
    private readonly LegacyAnimation _player;
    private readonly AnimationTimeLine _line;

    public AnimationTimeLineTests()
    {
        var target = new SceneObject("dancer");
        _player = target.AddComponent<LegacyAnimation>();
        foreach (string name in new[] { "idle", "A", "B" })
        {
            // Looping clips do not run out, so a change of clip comes from the time line.
            _player.AddClip(new AnimationClip(name, 10f, loop: true));
        }

        // Added after the player, which it must find on its own object without being told.
        _line = target.AddComponent<AnimationTimeLine>();
        _line.defaultAnimationName = "idle";
        _line.SetAnimationStartDelegate((name, start, end) => _heard.Add($"start {name} {start}-{end}"));
        _line.SetAnimationEndDelegate((name, _, _) => _heard.Add($"end {name}"));
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OneCallCanEndAnEntryFallBackToTheDefaultAndStartTheNext()
    {
        Assert.Same(_player, _line.animationObject);
        _line.AddAnimationEvent("A", 0, 2);
        _line.AddAnimationEvent("B", 2, 4);

        _line.UpdateTime(1);
        Assert.Equal("A", _player.PlayingClipName);
        // Time 2 is both the end of A and the start of B, and this one call must handle both, in
        // that order.
        _line.UpdateTime(2);

        Assert.Equal(new[] { "start A 0-2", "end A", "start B 2-4" }, _heard);
        Assert.Equal("B", _player.PlayingClipName);
        Assert.Same(_line.Events[1], _line.m_currentAnimationEvent);
    }

    [Fact]
    public void AnOverlappingEntryWaitsForTheRunningOneAndAPassedWindowIsNeverStarted()
    {
        _line.AddAnimationEvent("A", 0, 2);
        _line.AddAnimationEvent("B", 1, 3);
        // C's window opens and closes while A is running. By 2.5 it has passed, but B's lasts
        // until 3, so B starts late and C not at all.
        _line.AddAnimationEvent("C", 1.2f, 1.8f);

        _line.UpdateTime(1.5f);
        _line.UpdateTime(2.5f);
        _line.UpdateTime(3.5f);

        Assert.Equal(new[] { "start A 0-2", "end A", "start B 1-3", "end B" }, _heard);
        Assert.Equal("idle", _player.PlayingClipName);
    }

    [Fact]
    public void APausedTimeLineChangesNothingUntilResumedAndHoldsItsClip()
    {
        _line.AddAnimationEvent("A", 0, 2);
        _line.UpdateTime(0.5f);
        _line.PauseAnimationTimeLine();
        Assert.Equal(0f, _player.Speed);
        // Well past A's end, yet ignored because of the pause. The same time given after resuming
        // does end A.
        _line.UpdateTime(5f);
        Assert.Equal("A", _player.PlayingClipName);
        Assert.Single(_heard);

        _line.ResumeAnimationTimeLine();
        Assert.Equal(1f, _player.Speed);
        _line.UpdateTime(5f);
        Assert.Equal("idle", _player.PlayingClipName);
    }
}
