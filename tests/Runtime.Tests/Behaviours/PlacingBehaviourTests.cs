/*
 * Checks behaviours that move, turn or animate the object they sit on. Each test builds a few bare
 * objects, sets the behaviour's fields, runs frames and compares the resulting transform or state.
 * Several behaviours take their starting values from the object, so the order of placing, adding
 * and running frames matters.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Behaviours;
using Runtime.Scene;

namespace Runtime.Tests.Behaviours;

public class PlacingBehaviourTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The follower starts 2 above the target. When the target moves to height 1, the follower ends
    /// at 3 with the offset kept, or at 1 without it.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void AFollowerKeepsItsStartOffsetFromAMovingTargetOrSitsOnIt(bool isStartPos, float above)
    {
        var target = new SceneObject("target").Transform;
        var follower = new SceneObject("follower");
        follower.Transform.Position = new Vector3(0, 2, 0);
        var follow = follower.AddComponent<FollowObject>();
        (follow.followObject, follow.IsStartPos) = (target, isStartPos);

        // This frame lets the follower take its offset while the target is still at its start;
        // otherwise it would be measured from the moved target.
        _run.Frames();
        target.Position = new Vector3(5, 1, -3);
        _run.Frames();

        Assert.Equal(new Vector3(5, 1 + above, -3), follower.Transform.Position);
    }

    [Fact]
    public void FixedRotationsHoldWhileTheParentTurns()
    {
        var parent = new SceneObject("parent").Transform;
        var world = new SceneObject("world");
        world.Transform.SetParent(parent);
        world.AddComponent<FixedWorldRotation2>();
        var local = new SceneObject("local");
        local.Transform.SetParent(parent);
        // Set before the behaviour is added, so that this is the rotation it takes and holds.
        local.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        local.AddComponent<FixedLocalRotation>();

        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // Knocks the local rotation away from 0.3 radians; the next frame must bring it back,
        // which the check reads as about 17.2 degrees.
        local.Transform.LocalRotation = Quaternion.Identity;
        _run.Frames();

        Near.Equal(0f, Maths.Rotations.Angle(Quaternion.Identity, world.Transform.Rotation));
        Near.Equal(0.3f * 180f / MathF.PI, Maths.Rotations.Angle(Quaternion.Identity, local.Transform.LocalRotation));
    }

    [Fact]
    public void ARotatorSpinsAtItsSpeedOfGameTime()
    {
        var spinner = new SceneObject("spinner").AddComponent<RotateObject>();
        spinner.m_rotateSpeed = 90f;
        // Fifty frames have to make one second of game time for 90 degrees a second to give a
        // quarter turn.
        _run.Frames(50);
        Near.Equal(90f, Maths.Rotations.Angle(Quaternion.Identity, spinner.Transform.Rotation), 0.5f);
    }

    [Fact]
    public void AGuaranteedPlayRunsTheDefaultClipAndHoldsItsLastPose()
    {
        var animated = new SceneObject("door");
        var clip = new AnimationClip("open", 0.2f);
        clip.TransformCurves.Add(new TransformCurve("") { Position = Keys.Vectors([0, 0.2f], [Vector3.Zero, new Vector3(0, 3, 0)]) });
        var player = animated.AddComponent<LegacyAnimation>();
        player.AddClip(clip);
        player.PlayAutomatically = true;
        // Added last, when the player already has its clip, because the clip must be playing at
        // once, before any frame has run.
        var guaranteed = animated.AddComponent<GuaranteedAnimation>();

        Assert.True(player.IsPlayingClip("open"));
        _run.Frames(20);
        Assert.False(player.IsPlaying);
        // Gives the enumerator only while it is unfinished, so both a finished one and none at all
        // pass.
        Assert.Null(guaranteed.m_enumerator is { IsDone: false } ? guaranteed.m_enumerator : null);
        // The height of the curve's last key: the pose stays after the clip has ended.
        Near.Equal(new Vector3(0, 3, 0), animated.Transform.LocalPosition);
    }

    [Fact]
    public void AnAnimationObjectPutsItselfAwayOnceItsClipsHaveEnded()
    {
        var shown = new SceneObject("banner");
        var player = new SceneObject("child").AddComponent<LegacyAnimation>();
        // The player sits on a child, so the AnimationObject has to find it below its own object.
        player.Transform.SetParent(shown.Transform);
        player.AddClip(new AnimationClip("pop", 0.1f));
        var animation = shown.AddComponent<AnimationObject>();
        animation.deactiveWhenAnimationEnd = true;
        // Starts switched off, so PlayAnimation has to switch the object on itself.
        shown.SetActive(false);

        animation.PlayAnimation();
        Assert.True(shown.ActiveSelf && animation.IsPlaying);
        _run.Frames(10);
        Assert.False(shown.ActiveSelf);
    }
}
