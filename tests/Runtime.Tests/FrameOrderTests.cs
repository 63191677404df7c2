/*
 * Pins the order in which the host runs the passes of a frame, along with lifecycle events,
 * quitting, pausing, pacing and what reaches the draw list. Behaviours append words to the static
 * Recorder.Journal, and the tests compare that journal after running frames. Tests that want one
 * steady frame run a first frame to get OnStart out of the way, then clear the journal. Others
 * call Host.Run and check how many frames it made before stopping.
 */
using System.Collections;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class FrameOrderTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    /// <summary>
    /// The journal is static and outlives a test, while xUnit makes a new instance of this class
    /// for each one, so it is emptied here.
    /// </summary>
    public FrameOrderTests() => Recorder.Journal.Clear();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OneFramePassesRunInTheDocumentedOrder()
    {
        var sceneObject = new SceneObject("probe");
        sceneObject.AddComponent<OrderProbe>();
        _run.Host.AddPreFrameHook(() => Recorder.Journal.Add("pre-frame"));
        // This frame runs OnStart, which starts the routines and the repeating call; clearing
        // afterwards leaves just the entries of a settled frame.
        _run.Frames(1);
        Recorder.Journal.Clear();

        _run.Frames(1);

        // Calls and frame routines come between OnFrame and OnLateFrame. The object destroyed in
        // OnLateFrame gets its OnDestroy after the end-of-frame routines.
        Assert.Equal(
            [
                "pre-frame", "physics", "routine:physics", "frame", "call", "routine:frame", "late",
                "routine:end-of-frame", "destroy",
            ],
            Recorder.Journal);
    }

    [Fact]
    public void LifecycleOfABehaviourFollowsThePinnedSequence()
    {
        var sceneObject = new SceneObject("life");
        sceneObject.AddComponent<Recorder>();
        // Creation and enabling happen inside AddComponent, before any frame; start waits for the
        // first frame.
        Assert.Equal(["create", "enable"], Recorder.Journal);

        _run.Frames(1);
        _run.Host.NotifyPause(true);
        _run.Host.NotifyPause(false);
        SceneObject.Destroy(sceneObject);
        _run.Frames(1);

        // No physics, frame or late entry follows resume, so a behaviour marked for destruction
        // takes no part in the next frame.
        Assert.Equal(
            ["create", "enable", "start", "physics", "frame", "late", "pause", "resume", "disable", "destroy"],
            Recorder.Journal);
    }

    [Fact]
    public void QuitSendsOnQuitAndEndsTheLoop()
    {
        new SceneObject("q").AddComponent<Recorder>();
        new SceneObject("quitter").AddComponent<QuitOnThirdFrame>();

        int frames = _run.Host.Run(maxFrames: 100);

        // The frame that asks to quit is finished and counted, and the limit of 100 is not
        // reached.
        Assert.Equal(3, frames);
        Assert.Contains("quit", Recorder.Journal);
        Assert.True(_run.Host.IsQuitting);
    }

    [Fact]
    public void RunPacesFramesToTheTargetRateOnTheClock()
    {
        AppSettings.TargetFrameRate = 50;

        _run.Host.Run(maxFrames: 10);

        // At 50 frames a second each frame lasts 0.02 s, so ten of them move the clock to 0.2.
        Assert.Equal(0.2, _run.Clock.Now, 6);
    }

    [Fact]
    public void ACloseRequestFromTheBackendQuits()
    {
        _run.Backend.CloseRequested = true;

        int frames = _run.Host.Run(maxFrames: 10);

        // The request stands before Run begins, and one frame is still made.
        Assert.Equal(1, frames);
    }

    [Fact]
    public async Task AQuitAskedForFromAnotherThreadQuitsOnTheNextFrameWithOnQuit()
    {
        new SceneObject("q").AddComponent<Recorder>();
        _run.Frames(2);
        Assert.DoesNotContain("quit", Recorder.Journal);

        // As a signal handler would, off the main thread.
        await Task.Run(_run.Host.RequestQuit);
        // The request is merely noted by the other thread; quitting, with its OnQuit call, happens
        // when the loop next runs.
        Assert.False(_run.Host.IsQuitting);
        int frames = _run.Host.Run(maxFrames: 10);

        Assert.Equal(1, frames);
        Assert.Contains("quit", Recorder.Journal);
        Assert.True(_run.Host.IsQuitting);
    }

    [Fact]
    public void GoingToAndFromTheBackgroundSendsOnPauseOnce()
    {
        new SceneObject("sleepy").AddComponent<Recorder>();
        _run.Frames(1);
        Recorder.Journal.Clear();

        _run.Backend.IsInBackground = true;
        // Two frames in the background give one pause entry, so it is the change of state that
        // sends it and not the state itself.
        _run.Frames(2);
        _run.Backend.IsInBackground = false;
        _run.Frames(1);

        Assert.Equal(["pause", "resume"], Recorder.Journal.Where(entry => entry is "pause" or "resume"));
    }

    /// <summary>
    /// The fixed step is 0.02 s: 0.1 s holds five steps and 0.01 s holds none. Five seconds would
    /// hold 250, but the cap stops at 8.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.1f, 5)]
    [InlineData(0.01f, 0)]
    [InlineData(5f, 8)]
    public void PhysicsStepsAtTheFixedRateWithACap(float frameSeconds, int expectedSteps)
    {
        // The frame limit is raised above five seconds so that the last case is bounded by the
        // step cap rather than by a shortened frame.
        _run.Host.MaxFrameDelta = 10f;
        new SceneObject("p").AddComponent<Recorder>();
        _run.Frames(1, 0.02f);
        Recorder.Journal.Clear();

        _run.Frames(1, frameSeconds);

        Assert.Equal(expectedSteps, Recorder.Journal.Count(entry => entry == "physics"));
    }

    [Fact]
    public void TheDrawListHoldsCamerasShapesAndTheInterface()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 50;
        new SceneObject("cube").AddComponent<PrimitiveRenderer>().Colour = Colour.Red;
        var top = new SceneObject("top").AddComponent<Runtime.Ui.Widgets.Label>();
        top.Text = "over";
        top.Depth = 5;
        var bottom = new SceneObject("bottom").AddComponent<Runtime.Ui.Widgets.Label>();
        bottom.Text = "under";

        _run.Frames(1);

        DrawList list = _run.Host.LastDrawList;
        Assert.Equal(50, Assert.Single(list.Cameras).FieldOfView);
        Assert.Equal(Colour.Red, Assert.Single(list.Primitives).Colour);
        // The label with depth 5 is created first yet drawn last, so depth decides and not
        // creation order.
        Assert.Equal(["under", "over"], list.Ui.Commands.ToArray().Select(command => command.RunText));
        Assert.Equal(1, _run.Backend.DrawnFrames);
    }

    [Fact]
    public void ClicksRunAfterThePreFrameHooksAndBeforeOnFrame()
    {
        var button = new SceneObject("button");
        button.AddComponent<Runtime.Ui.Widget>().BlocksTouches = true;
        Runtime.Ui.EventListener.Get(button).onClick = () => Recorder.Journal.Add("click");
        button.AddComponent<OrderProbe>();
        _run.Host.AddPreFrameHook(() => Recorder.Journal.Add("pre-frame"));
        _run.Frames(1);
        // A click needs a press and a release in separate frames, and the press has to land on the
        // button's widget.
        _run.Backend.Input.TouchDown(0, new System.Numerics.Vector2(640, 360));
        _run.Frames(1);
        _run.Backend.Input.TouchUp(0);
        // Clearing after the release is queued leaves the journal with just the frame that handles
        // it.
        Recorder.Journal.Clear();

        _run.Frames(1);

        Assert.Equal(["pre-frame", "click", "physics"], Recorder.Journal.Take(3));
    }

    /// <summary>
    /// Puts an entry in the journal for the passes a behaviour can take part in: hooks, routines
    /// resumed at three different points, and a repeating call.
    /// </summary>
    private sealed class OrderProbe : Behaviour
    {
        protected internal override void OnStart()
        {
            Recorder.Journal.Add("start");
            StartRoutine(Waiter("physics", Wait.PhysicsStep));
            StartRoutine(Waiter("frame", null));
            StartRoutine(Waiter("end-of-frame", Wait.EndOfFrame));
            // The method is passed by name. The 0.02 s interval equals the frame length, so one
            // call falls in the measured frame.
            CallRepeating(nameof(Called), 0, 0.02f);
        }

        protected internal override void OnPhysicsStep() => Recorder.Journal.Add("physics");

        protected internal override void OnFrame() => Recorder.Journal.Add("frame");

        protected internal override void OnLateFrame()
        {
            Recorder.Journal.Add("late");
            // A new object is created and destroyed in each late pass, so every frame has a
            // destruction to record without losing this probe.
            SceneObject.Destroy(new SceneObject("doomed").AddComponent<DestroyProbe>().SceneObject);
        }

        /// <summary>
        /// The wait comes before the entry, so nothing is written at the start; each later resume
        /// adds one entry and waits again. A null wait resumes in the frame pass.
        /// </summary>
        private static IEnumerator Waiter(string name, object? wait)
        {
            while (true)
            {
                yield return wait;
                Recorder.Journal.Add("routine:" + name);
            }
        }

        private void Called() => Recorder.Journal.Add("call");
    }

    private sealed class DestroyProbe : Behaviour
    {
        protected internal override void OnDestroy() => Recorder.Journal.Add("destroy");
    }

    private sealed class QuitOnThirdFrame : Behaviour
    {
        protected internal override void OnFrame()
        {
            if (Time.FrameCount == 3)
            {
                AppSettings.Quit();
            }
        }
    }
}
