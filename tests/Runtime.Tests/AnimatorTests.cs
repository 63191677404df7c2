/*
 * Checks the Animator by running whole frames and looking at states, clip weights, events and the
 * position of one bone. Each test gets a model with an Animator, a Recorder for clip events and a
 * child called "bone", then assigns a controller from Machine and steps time through TestRun. A
 * frame lasts 0.05 seconds, so frame counts translate directly into clip times and fade lengths.
 * Each clip holds the bone at its own x, which makes the position show which clips play and how
 * strongly.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class AnimatorTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.05f);
    private readonly SceneObject _model = new("model");
    private readonly Transform _bone = new SceneObject("bone").Transform;
    private readonly Animator _animator;
    private readonly Recorder _recorder;

    public AnimatorTests()
    {
        // The clip curves address the bone by the name "bone", so it has to be a child of the
        // model that carries the Animator.
        _bone.SetParent(_model.Transform);
        _animator = _model.AddComponent<Animator>();
        _recorder = _model.AddComponent<Recorder>();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ATriggerFadesIntoItsStateAndIsUsedUp()
    {
        _animator.Controller = Machine();
        _animator.SetTrigger("Run");

        // One frame is enough to start the fade and use up the trigger, but not to finish the 0.1
        // second fade.
        _run.Frames();
        Assert.True(_animator.IsInTransition(0));
        Assert.True(_animator.GetNextAnimatorStateInfo(0).IsName("Run"));
        Assert.False(_animator.IsTriggerSet("Run"));

        // The fade takes two frames, so three more are sure to end it.
        _run.Frames(3);
        Assert.False(_animator.IsInTransition(0));
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Base.Run"));
        Assert.True(_animator.IsInState("Run"));
        Near.Equal(4, _bone.LocalPosition.X);
    }

    [Fact]
    public void AStateThatEndsTellsItsBehaviourAndMovesOnByExitTime()
    {
        var hook = new ExitHook();
        AnimatorController machine = Machine();
        // Machine builds a new controller on each call, so this behaviour doesn't leak into other
        // tests.
        machine.Layers[0].States.Find(s => s.Name == "Hit")!.Behaviours.Add(hook);
        _animator.Controller = machine;
        _animator.Play("Hit");

        // Nine frames are 0.45 seconds, just short of the 0.5 second clip, so the state has been
        // entered but not left.
        _run.Frames(9);
        Assert.Empty(hook.Exits);
        Assert.Equal(["enter Hit"], hook.Enters);

        // Thirteen frames make 0.65 seconds, past the clip's end at 0.5 plus the 0.1 second fade
        // to Idle.
        _run.Frames(4);
        Assert.Equal(["Hit"], hook.Exits);
        Assert.True(_animator.IsInState("Idle"));
    }

    [Fact]
    public void ClipEventsAreSentAtTheirTimesOnEveryLoop()
    {
        _animator.Controller = Machine();

        // Idle has events at 0.25 and 0.75 seconds. Four frames reach 0.20 and send none, six
        // reach 0.30 and send one, and 26 reach 1.30, which adds 0.75 and, on the second loop,
        // 1.25.
        _run.Frames(4);
        Assert.Empty(_recorder.Calls);
        _run.Frames(2);
        Assert.Single(_recorder.Calls);
        _run.Frames(20);
        Assert.Equal(3, _recorder.Calls.Count);
    }

    [Fact]
    public void SpeedZeroFreezesTimePoseAndEvents()
    {
        _animator.Controller = Machine();
        _run.Frames(2);
        float before = _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        _animator.Speed = 0;

        // At normal speed these 20 frames would last a full second and pass both events of the
        // idle clip.
        _run.Frames(20);

        Assert.Equal(before, _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Empty(_recorder.Calls);
    }

    [Fact]
    public void ACrossFadeBlendsThePosesByItsWeights()
    {
        _animator.Controller = Machine();
        _run.Frames();
        _animator.CrossFadeInFixedTime("Run", 0.4f);

        // Four frames are 0.2 of the 0.4 second fade, so each clip weighs 0.5 and the bone stands
        // at 0.5 × 0 + 0.5 × 4 = 2.
        _run.Frames(4);

        var clips = new List<AnimatorClipInfo>();
        _animator.GetCurrentAnimatorClipInfo(0, clips);
        Assert.Equal(["idle", "run"], clips.Select(c => c.Clip.Name));
        Near.Equal(0.5f, clips[0].Weight);
        Near.Equal(0.5f, clips[1].Weight);
        Near.Equal(2f, _bone.LocalPosition.X);
    }

    [Fact]
    public void AnUnscaledAnimatorRunsWhileGameTimeStands()
    {
        _animator.Controller = Machine();
        _animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.Scale = 0;

        _run.Frames(10);

        // Ten frames are 0.5 seconds of a one second clip; the tolerance of 0.06 allows for one
        // frame more or less.
        Near.Equal(0.5f, _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.06f);
    }

    [Fact]
    public void AnOverrideControllerPlaysItsOwnClip()
    {
        AnimatorController machine = Machine();
        var overrides = new AnimatorOverrideController(machine);
        // The key is the name of the replaced clip, "run", and not that of the state, "Run".
        overrides["run"] = Clip("sprint", 1, loop: true, x: 9);
        _animator.Controller = overrides;

        _animator.Play("Run");
        _run.Frames();

        Near.Equal(9, _bone.LocalPosition.X);
        var pairs = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        overrides.GetOverrides(pairs);
        Assert.Equal("sprint", pairs.Single(p => p.Key.Name == "run").Value!.Name);
    }

    private static AnimatorController Machine()
    {
        var machine = new AnimatorController("deer").WithParameter("Run", AnimatorParameterType.Trigger);
        AnimatorLayer layer = machine.AddLayer("Base");
        AnimationClip idle = Clip("idle", 1, loop: true, x: 0);
        idle.Events.Add(new AnimationEvent(0.25f, "Step"));
        idle.Events.Add(new AnimationEvent(0.75f, "Step"));
        // Idle is added first and is the state the tests find running when they call neither Play
        // nor a trigger.
        layer.AddState("Idle", idle);
        layer.AddState("Run", Clip("run", 1, loop: true, x: 4));
        layer.AddState("Hit", Clip("hit", 0.5f, loop: false, x: 1)).To("Idle", hasExitTime: true, duration: 0.1f);
        layer.FromAnyState("Run", duration: 0.1f).When("Run");
        return machine;
    }

    private static AnimationClip Clip(string name, float length, bool loop, float x)
    {
        var clip = new AnimationClip(name, length, loop);
        // Both keys hold the same value, so the bone stays at x for the whole clip and the result
        // doesn't depend on the exact time within it.
        clip.TransformCurves.Add(new TransformCurve("bone") { Position = Keys.Vectors([0, length], [new Vector3(x, 0, 0), new Vector3(x, 0, 0)]) });
        return clip;
    }

    private sealed class ExitHook : StateMachineBehaviour
    {
        public List<string> Exits { get; } = new();

        public List<string> Enters { get; } = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Enters.Add("enter " + state.Name);

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Exits.Add(state.Name);
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The name must match the "Step" of the clip events, which find this method by name.
        /// </summary>
        public void Step() => Calls.Add(nameof(Step));
    }
}
