/*
 * Checks calls scheduled by method name: when they fire, how they repeat and what ends them. Each
 * frame is 0.1 seconds, so delays are read as counts of frames, and Caller counts the calls that
 * reach it.
 */
using Runtime.Logging;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class DelayedCallTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.1f);
    private readonly Caller _caller;

    public DelayedCallTests() => _caller = new SceneObject("caller").AddComponent<Caller>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A delay of 0.25 is not yet due after two frames (0.2) but is after three (0.3); a delay of 0
    /// has fired by the end of the first frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, 0)]
    [InlineData(0.25f, 3, 1)]
    [InlineData(0f, 1, 1)]
    public void CallLaterFiresOnceAfterItsGameTime(float delay, int frames, int expectedCalls)
    {
        _caller.CallLater("Ping", delay);

        _run.Frames(frames);

        Assert.Equal(expectedCalls, _caller.Pings);
        Assert.Equal(expectedCalls == 0, _caller.IsCallPending("Ping"));
    }

    [Fact]
    public void CallRepeatingKeepsFiringUntilCancelled()
    {
        // First at 0.1, then every 0.2 seconds: 0.1, 0.3 and 0.5 make three calls in five frames.
        _caller.CallRepeating("Ping", 0.1f, 0.2f);

        _run.Frames(5);
        Assert.Equal(3, _caller.Pings);
        Assert.True(_caller.IsCallPending());

        _caller.CancelCall("Ping");
        _run.Frames(5);

        Assert.Equal(3, _caller.Pings);
        Assert.False(_caller.IsCallPending("Ping"));
    }

    [Fact]
    public void CancelAllCallsLeavesNothingPendingAndDestroyEndsCalls()
    {
        _caller.CallLater("Ping", 1);
        _caller.CallLater("Pong", 1);
        _caller.CancelAllCalls();
        Assert.False(_caller.IsCallPending());

        _caller.CallLater("Ping", 0.1f);
        SceneObject.Destroy(_caller.SceneObject);
        _run.Frames(3);

        Assert.Equal(0, _caller.Pings);
    }

    [Fact]
    public void CallsFollowTheTimeScale()
    {
        // Each frame now adds 0.05 of game time: three frames reach 0.15, short of 0.2, and five
        // reach 0.25.
        Time.Scale = 0.5f;
        _caller.CallLater("Ping", 0.2f);

        _run.Frames(3);
        Assert.Equal(0, _caller.Pings);
        _run.Frames(2);

        Assert.Equal(1, _caller.Pings);
    }

    [Fact]
    public void AMissingMethodIsReportedAndNothingIsScheduled()
    {
        _caller.CallLater("NoSuchMethod", 0);

        Assert.False(_caller.IsCallPending());
        Assert.Contains(_run.Entries, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("NoSuchMethod"));
    }

    private sealed class Caller : Behaviour
    {
        public int Pings { get; private set; }

        /// <summary>
        /// Private and called nowhere by code, so it can only be reached through its name.
        /// </summary>
        private void Ping() => Pings++;

        /// <summary>
        /// Adds 100 so that a stray Pong stands out from any count of Pings.
        /// </summary>
        private void Pong() => Pings += 100;
    }
}
