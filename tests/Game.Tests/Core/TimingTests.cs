/*
 * Checks the time scale helpers, a stopwatch that runs on real time and the coroutine helper, by
 * advancing a HeadlessGame a chosen number of frames. Time.Scale and TimeHelper are static, so the
 * class runs in the GameState collection, and a test sets the scale it needs before it measures.
 */
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class TimingTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void SlowTimeClampsAndResumeRestoresTheResetScale()
    {
        TimeHelper.Reset();
        // The requested 0.05 lies below the floor of 0.1 given as second argument, so the scale
        // becomes 0.1.
        TimeHelper.SlowTime(0.05f, 0.1f, 1f);
        Assert.Equal(0.1f, Time.Scale);
        TimeHelper.Pause();
        TimeHelper.Resume();
        // Resume goes back to the scale set by Reset, not to the 0.1 that was in force when Pause
        // was called.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void CheckDeltaTimeUsesRealTimeDuringSlowMotion()
    {
        TimeHelper.SlowTime(0.5f, 0.1f, 1f);
        m_game.Step();
        Assert.Equal(Time.UnscaledDelta, TimeHelper.CheckDeltaTime);
        Assert.Equal(Time.UnscaledDelta * 0.5f, Time.Delta, 4);
        TimeHelper.NormalTime();
        m_game.Step();
        Assert.Equal(Time.Delta, TimeHelper.CheckDeltaTime);
    }

    [Fact]
    public void PausedStopwatchLosesThePausedTime()
    {
        var timer = new SceneObject("timer").AddComponent<IgnoreTimeScaleTimer>();
        m_game.Step();
        timer.Play();
        m_game.Step(60);
        timer.Pause();
        m_game.Step(180);
        timer.Resume();
        m_game.Step(60);
        // The 60 frames before the pause and the 60 after it make two seconds at 1/60 second a
        // frame; counting the 180 paused frames would give five.
        Assert.Equal(2.0, timer.time, 2);
        Assert.True(timer.IsPlaying);
        timer.Stop();
        Assert.Equal(0.0, timer.time);
    }

    [Fact]
    public void UtilCoroutineOnAnInactiveOwnerStopsTheOldAndStartsNothing()
    {
        var owner = new SceneObject("owner").AddComponent<IgnoreTimeScaleTimer>();
        int ticks = 0;
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        Routine? field = null;
        UtilCoroutine.PlayCoroutine(ref field, Count(), owner);
        m_game.Step(2);
        int before = ticks;
        Assert.True(before > 0);

        owner.SceneObject.SetActive(false);
        var held = field;
        UtilCoroutine.PlayCoroutine(ref field, Count(), owner);
        // The field still holds the old routine, which has been stopped: a non-null field
        // therefore does not mean that something is running.
        Assert.Same(held, field);
        owner.SceneObject.SetActive(true);
        m_game.Step(2);
        // Reactivating the owner revives neither the old routine nor the one refused while it was
        // inactive, so the count stands still.
        Assert.Equal(before, ticks);
    }
}
