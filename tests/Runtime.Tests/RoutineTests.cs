/*
 * Checks when routines resume, nest, wait for each other, stop and fail. Each test starts an
 * enumerator on a bare Runner behaviour, advances the run by whole frames of 0.1 s and then looks
 * at the routine's IsDone or at the words the enumerators added to _steps. StartRoutine runs the
 * body up to its first yield at once, so the first word is there before any frame has run.
 */
using System.Collections;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class RoutineTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.1f);
    private readonly Runner _runner;
    private readonly List<string> _steps = new();

    public RoutineTests() => _runner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The number is how many frames pass before the routine goes on. A wait of 0.25 s takes three,
    /// because two frames of 0.1 s make only 0.2 s.
    /// </summary>
    public static TheoryData<string, int> FrameWaits => new()
    {
        { "null", 1 },
        { "end of frame", 1 },
        { "physics step", 1 },
        { "game seconds 0.25", 3 },
        { "real seconds 0.25", 3 },
    };

    [Theory]
    [MemberData(nameof(FrameWaits))]
    public void EachWaitResumesInTheExpectedFrame(string wait, int framesUntilResumed)
    {
        object? yielded = wait switch
        {
            "null" => null,
            "end of frame" => Wait.EndOfFrame,
            "physics step" => Wait.PhysicsStep,
            "game seconds 0.25" => new WaitSeconds(0.25f),
            _ => new WaitRealSeconds(0.25f),
        };
        // Lets the runner go through a first frame, so the routine starts in a run already under
        // way.
        _run.Frames(1);
        // Stays -1 if the routine never resumes, which makes the difference below negative and
        // fails the test.
        int resumedAt = -1;

        _runner.StartRoutine(Once(yielded, () => resumedAt = Time.FrameCount));
        int startedAt = Time.FrameCount;
        _run.Frames(5);

        Assert.Equal(framesUntilResumed, resumedAt - startedAt);
    }

    [Theory]
    [InlineData(0.5f, 0.4, false)]
    [InlineData(0.5f, 0.6, true)]
    [InlineData(0f, 5.0, false)]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot(float scale, double realSecondsPassed, bool gameWaitDone)
    {
        // At half speed, 0.4 s of real time is 0.2 s of game time, short of the 0.25 s wait, while
        // 0.6 s gives 0.3 s and ends it. At scale 0 the game wait never ends, however long the run
        // lasts.
        Time.Scale = scale;
        Routine game = _runner.StartRoutine(Once(new WaitSeconds(0.25f), () => { }));
        Routine real = _runner.StartRoutine(Once(new WaitRealSeconds(0.25f), () => { }));

        int frames = (int)Math.Round(realSecondsPassed / 0.1);
        _run.Frames(frames);

        Assert.Equal(gameWaitDone, game.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void NestedEnumeratorsRunInsideAndTheParentGoesOnWhenTheyEnd()
    {
        _runner.StartRoutine(Outer());
        _run.Frames(3);

        Assert.Equal(["outer start", "inner 1", "inner 2", "outer end"], _steps);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherAndForACondition()
    {
        bool open = false;
        Routine slow = _runner.StartRoutine(Once(new WaitSeconds(0.3f), () => _steps.Add("slow done")));
        _runner.StartRoutine(WaitFor(slow, "after slow"));
        _runner.StartRoutine(WaitFor(new WaitUntil(() => open), "after gate"));

        // Five frames are 0.5 s, enough for the 0.3 s wait and the routine behind it, while the
        // gate is still closed. Only the frame after opening it may add "after gate".
        _run.Frames(5);
        open = true;
        _run.Frames(1);

        Assert.Equal(["slow done", "after slow", "after gate"], _steps);
    }

    [Fact]
    public void StoppingOneOrAllRoutinesEndsThem()
    {
        Routine first = _runner.StartRoutine(Forever("first"));
        _runner.StartRoutine(Forever("second"));
        _run.Frames(1);

        _runner.StopRoutine(first);
        _run.Frames(1);
        _runner.StopAllRoutines();
        _run.Frames(1);

        // The first pair comes from starting the routines, the second from the first frame. Then
        // only "second" runs, and after StopAllRoutines nothing is added.
        Assert.Equal(["first", "second", "first", "second", "second"], _steps);
        Assert.True(first.IsDone);
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("disable", false)]
    public void RoutinesEndWithTheirOwnerObject(string what, bool ends)
    {
        Routine routine = _runner.StartRoutine(Forever("tick"));

        switch (what)
        {
            case "deactivate": _runner.SceneObject.SetActive(false); break;
            case "destroy": SceneObject.Destroy(_runner.SceneObject); break;
            // Switching off the component alone leaves its routines running; only deactivating or
            // destroying the object ends them.
            default: _runner.Enabled = false; break;
        }

        _run.Frames(2);

        Assert.Equal(ends, routine.IsDone);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectDoesNotStart()
    {
        _runner.SceneObject.SetActive(false);

        Routine routine = _runner.StartRoutine(Forever("never"));

        // The caller still gets a Routine, already done. The empty list shows that the body didn't
        // run even to its first yield.
        Assert.True(routine.IsDone);
        Assert.Empty(_steps);
    }

    [Fact]
    public void AnExceptionInARoutineEndsItAndIsReported()
    {
        Routine routine = _runner.StartRoutine(Failing());
        // The enumerator yields once before throwing, so the exception comes up inside a frame. It
        // must be logged and must not escape from Frames.
        _run.Frames(2);

        Assert.True(routine.IsDone);
        Assert.Contains(_run.Entries, entry => entry.Kind == Runtime.Logging.LogKind.Exception && entry.Message.Contains("routine broke"));
    }

    private static IEnumerator Once(object? wait, Action after)
    {
        yield return wait;
        after();
    }

    private IEnumerator Forever(string name)
    {
        while (true)
        {
            _steps.Add(name);
            yield return null;
        }
    }

    private IEnumerator Outer()
    {
        _steps.Add("outer start");
        // Yielding a plain enumerator, without StartRoutine, makes the parent wait until the inner
        // one has ended.
        yield return Inner();
        _steps.Add("outer end");
    }

    private IEnumerator Inner()
    {
        _steps.Add("inner 1");
        yield return null;
        _steps.Add("inner 2");
    }

    private IEnumerator WaitFor(object wait, string name)
    {
        yield return wait;
        _steps.Add(name);
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class Runner : Behaviour
    {
    }
}
