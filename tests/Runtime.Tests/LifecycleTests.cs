/*
 * Checks the order in which a component's hooks run as its object is activated, reparented,
 * disabled and destroyed. The tests add a Recorder to scene objects and compare the static
 * Recorder.Journal with the expected list of hook names. That journal outlives a test, so the
 * constructor empties it, and many tests empty it again after their setup to leave only the
 * entries under test. Hooks such as start and frame need _run.Frames to advance the loop, while
 * enable and disable show up as soon as the state changes.
 */
using Runtime.Logging;
using Runtime.Scene;

namespace Runtime.Tests;

public class LifecycleTests : IDisposable
{
    private readonly TestRun _run = new();

    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Creation is put off, not just enabling: two frames pass with an empty journal, and the whole
    /// sequence from create to late then runs once the object is active.
    /// </summary>
    [Fact]
    public void AComponentAddedToAnInactiveObjectIsCreatedAtItsFirstActivation()
    {
        var sceneObject = new SceneObject("sleeper");
        sceneObject.SetActive(false);
        sceneObject.AddComponent<Recorder>();
        _run.Frames(2);
        Assert.Empty(Recorder.Journal);

        sceneObject.SetActive(true);
        _run.Frames(1);

        Assert.Equal(["create", "enable", "start", "physics", "frame", "late"], Recorder.Journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeSubtreeAndReactivatingEnablesIt()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // The label is set only after AddComponent has returned, too late for the create and
        // enable entries, so the journal is cleared below before the labelled entries are
        // compared.
        child.AddComponent<Recorder>().Label = "child";
        parent.AddComponent<Recorder>().Label = "parent";
        Recorder.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf holds the child's own flag and ActiveInHierarchy also takes in its ancestors,
        // which is why reactivating the parent is enough to bring the child back.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);

        // The parent comes first in both directions, although the child's recorder was added
        // first, so the order follows the hierarchy and not the order of creation.
        Assert.Equal(["parent:disable", "child:disable", "parent:enable", "child:enable"], Recorder.Journal);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDisablesAndBackEnables()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var mover = new SceneObject("mover");
        mover.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        // The mover's own active flag is untouched here; the change of parent alone triggers
        // disable, and a null parent puts the object back at the root and triggers enable.
        mover.Transform.SetParent(inactive.Transform);
        Assert.False(mover.ActiveInHierarchy);
        mover.Transform.SetParent(null);

        Assert.True(mover.ActiveInHierarchy);
        Assert.Equal(["disable", "enable"], Recorder.Journal);
    }

    [Theory]
    [InlineData(false, new[] { "disable" })]
    [InlineData(true, new string[0])]
    public void TogglingEnabledCallsTheHooksOnlyOnAnActiveObject(bool objectInactive, string[] expected)
    {
        var sceneObject = new SceneObject("toggle");
        var recorder = sceneObject.AddComponent<Recorder>();
        // For the inactive case this already disables the recorder, and the clear below drops that
        // entry. Switching Enabled off afterwards changes nothing effective, hence the empty
        // expected list.
        sceneObject.SetActive(!objectInactive);
        Recorder.Journal.Clear();

        recorder.Enabled = false;

        Assert.Equal(expected, Recorder.Journal);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void ADisabledBehaviourGetsNoFrameHooksAndStartsWhenFirstEnabled()
    {
        var recorder = new SceneObject("late starter").AddComponent<Recorder>();
        recorder.Enabled = false;
        _run.Frames(2);
        // Start is missing because the recorder was disabled before its first frame; it stays
        // pending through both frames and runs in the first frame after enabling.
        Assert.Equal(["create", "enable", "disable"], Recorder.Journal);
        Recorder.Journal.Clear();

        recorder.Enabled = true;
        _run.Frames(1);

        Assert.Equal(["enable", "start", "physics", "frame", "late"], Recorder.Journal);
    }

    [Fact]
    public void DestroyReadsAsDestroyedAtOnceAndTakesEffectAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        // Destruction has two stages. The marking is immediate and reaches the child and its
        // components, so lookups and alive checks fail at once; the disable and destroy hooks wait
        // for the end of the frame.
        SceneObject.Destroy(parent);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(recorder.IsAlive());
        Assert.Null(SceneObject.Find("child"));
        Assert.Empty(Recorder.Journal);

        _run.Frames(1);

        Assert.Equal(["disable", "destroy"], Recorder.Journal);
    }

    [Fact]
    public void DestroyImmediateRunsDisableAndDestroyAtOnce()
    {
        var sceneObject = new SceneObject("now");
        sceneObject.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        // No frame is run in this test, so both hooks must have finished by the time this call
        // returns.
        SceneObject.DestroyImmediate(sceneObject);

        Assert.Equal(["disable", "destroy"], Recorder.Journal);
        Assert.False(Alive.Is(sceneObject));
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObjectAndSiblings()
    {
        var sceneObject = new SceneObject("host");
        var doomed = sceneObject.AddComponent<Recorder>();
        var kept = sceneObject.AddComponent<Marker>();

        // Passing a component instead of its object limits the destruction to that component; the
        // sibling must remain the same instance, not a fresh copy.
        SceneObject.Destroy(doomed);
        _run.Frames(1);

        Assert.Null(sceneObject.GetComponent<Recorder>());
        Assert.Same(kept, sceneObject.GetComponent<Marker>());
        Assert.True(sceneObject.IsAlive());
    }

    [Fact]
    public void TheTransformCannotBeDestroyedAlone()
    {
        var sceneObject = new SceneObject("solid");

        // The request is refused with an error entry and no exception, and the frame that follows
        // shows that nothing was queued for later.
        SceneObject.Destroy(sceneObject.Transform);
        _run.Frames(1);

        Assert.True(sceneObject.Transform.IsAlive());
        Assert.Contains(_run.Entries, entry => entry.Kind == LogKind.Error);
    }

    [Fact]
    public void AnExceptionInAHookIsReportedAndTheFrameGoesOn()
    {
        // The faulty object is created before the healthy one, so the test would notice if its
        // exception cut short the hooks of objects that come after it.
        new SceneObject("faulty").AddComponent<Faulty>();
        new SceneObject("healthy").AddComponent<Recorder>();
        Recorder.Journal.Clear();

        _run.Frames(2);

        (string message, string trace, LogKind kind) = Assert.Single(_run.Entries, entry => entry.Kind == LogKind.Exception);
        // One exception over two frames means that a failed OnStart is not tried again, yet
        // OnFrame still runs in both frames, as Faulty.Frames shows below.
        Assert.Equal("InvalidOperationException: broken start", message);
        Assert.Contains(nameof(Faulty), trace);
        Assert.Equal(2, Recorder.Journal.Count(entry => entry == "frame"));
        Assert.Equal(2, Faulty.Frames);
    }

    [Fact]
    public void AddComponentOfTransformGivesTheExistingOne()
    {
        var sceneObject = new SceneObject("one transform");

        Assert.Same(sceneObject.Transform, sceneObject.AddComponent<Transform>());
        Assert.Single(sceneObject.GetComponents<Transform>());
    }

    private sealed class Marker : Behaviour
    {
    }

    private sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Static so that the test can read it without holding the instance; OnCreate sets it to
        /// zero to keep counts from an earlier run out.
        /// </summary>
        public static int Frames { get; private set; }

        protected internal override void OnCreate() => Frames = 0;

        protected internal override void OnStart() => throw new InvalidOperationException("broken start");

        protected internal override void OnFrame() => Frames++;
    }
}
