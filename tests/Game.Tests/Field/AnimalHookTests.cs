/*
 * Covers two users of the animals' animator controller. The idle hook is called directly and
 * writes its draw into an animator parameter, while the follower is built by hand, given a target
 * and stepped once so that it takes over the pose. Both get their animator from Machine, which
 * needs no art.
 */
using System.Numerics;
using Game.Field.Animals;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Tests.Field;

/// <summary>The idle hook's next-clip draw and the follower model with the animal's trigger vocabulary.</summary>
[Collection(GameState.Name)]
public class AnimalHookTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Every clip the controller asks for by name is answered with an empty one-second loop, so the
    /// states exist without any animation data.
    /// </summary>
    private static Animator Machine(SceneObject owner)
    {
        var animator = owner.AddComponent<Animator>();
        animator.Controller = AnimalControllers.Animal("follower", name => new AnimationClip(name, 1f, loop: true));
        return animator;
    }

    [Fact]
    public void WithTwoIdleClipsTheHookDrawsTheNextIdleAsZeroOrOne()
    {
        var animator = Machine(new SceneObject("Deer"));
        var hook = new AnimalIdleSMB();
        var seen = new HashSet<int>();
        // With an even draw, the chance that 40 tries miss one of the two values is 1 in 2 to the
        // power 39.
        for (int i = 0; i < 40; i++)
        {
            hook.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger(Animal.Parameter_IdleNum));
        }
        Assert.Equal(new[] { 0, 1 }, seen.Order());
    }

    [Fact]
    public void TheFollowerTakesItsTargetsPoseLateAndPlaysTheAnimalsStatesByTheirTriggers()
    {
        var root = new SceneObject("Dummy");
        // The object stays inactive until its animator, body shape and follower are in place, so
        // it starts up complete.
        root.SetActive(false);
        var animator = Machine(root);
        var shape = new SceneObject("Body");
        shape.Transform.SetParent(root.Transform, keepWorld: false);
        var body = shape.AddComponent<Collider>();
        var dummy = root.AddComponent<DummyAnimal>();
        root.SetActive(true);
        var target = new SceneObject("Deer").Transform;
        target.SetPositionAndRotation(new Vector3(4, 0, 9), Runtime.Maths.Rotations.Euler(0, 70, 0));
        var parent = new SceneObject("Group").Transform;

        dummy.SetTargetAnimal(7, target, parent);
        // The target's pose is copied during a frame and not by SetTargetAnimal, so a step is
        // needed before the position is read.
        m_run.Step();
        Assert.Equal((7, parent), (dummy.SpawnID, root.Transform.Parent!));
        CameraRun.AssertNear(target.Position, root.Transform.Position);
        Assert.True(dummy.IsContains(body));
        Assert.False(dummy.IsContains(null));

        dummy.PlayAnimation(AnimalState.ExcapeHurtWalk);
        // No frame has run since the call, so the trigger is still waiting and can be read here.
        Assert.True(animator.IsTriggerSet(Animal.Trigger_HurtWalk));
        Assert.Equal(1f, animator.GetFloat(Animal.Parameter_WalkSpeed));
        dummy.PlayAnimation(AnimalState.Detected);
        // Each new state must clear the triggers left by the ones before. A leftover HurtWalk or
        // Detect would pull the animator out of idle on a later frame.
        dummy.PlayAnimation(AnimalState.Idle);
        Assert.False(animator.IsTriggerSet(Animal.Trigger_HurtWalk) || animator.IsTriggerSet(Animal.Trigger_Detect));
        Assert.True(animator.IsInState("Idle1") || animator.IsInState("Idle2"));

        dummy.SetAnimatorSpeed(0f);
        Assert.Equal(0f, animator.Speed);
    }
}
