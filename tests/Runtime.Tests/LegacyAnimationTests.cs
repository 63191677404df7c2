/*
 * Plays and samples clips on a LegacyAnimation and checks playback state, the posed transforms and
 * lens, events and queueing. Time moves on through TestRun at 0.02 s a frame, so the frame counts
 * are chosen to fall just before or after a clip's end or an event. SampleClip is the exception:
 * it applies a pose at a given time without any frame being run.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Rendering;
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

        // With no name given, the clip added first is the one that plays.
        Assert.True(animation.Play());
        Assert.Equal("draw", animation.PlayingClipName);
        // The clip lasts five frames of 0.02 s, and the sixth takes it past its end.
        _run.Frames(6);
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("idle"));
        // This is 0.4 s, four lengths of the looping clip, which would have ended long ago without
        // the loop.
        _run.Frames(20);
        Assert.True(animation.IsPlayingClip("idle"));
        animation.Stop();
        Assert.False(animation.IsPlaying);
        Assert.False(animation.Play("missing"));
    }

    [Fact]
    public void SamplingPosesTheRigAndTheCameraLensAtATime()
    {
        var rig = new SceneObject("rig");
        var root = new SceneObject("CameraRoot");
        root.Transform.SetParent(rig.Transform);
        var lens = new SceneObject("Main").AddComponent<Camera>();
        lens.Transform.SetParent(root.Transform);
        var clip = new AnimationClip("shot", 2f);
        // Curve paths start below the object that carries the animation, so rig itself is not
        // named and the lens is "CameraRoot/Main".
        clip.TransformCurves.Add(new TransformCurve("CameraRoot")
        {
            Position = Keys.Vectors([0, 2], [Vector3.Zero, new Vector3(0, 0, 10)]),
            Rotation = Keys.Rotations([0, 2], [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)]),
        });
        clip.FloatCurves.Add(new FloatCurve("CameraRoot/Main", "fieldOfView", Keys.Floats([0, 2], [60, 20])));
        clip.Events.Add(new AnimationEvent(1.5f, "Flash"));
        var animation = rig.AddComponent<LegacyAnimation>();
        animation.AddClip(clip);

        animation.SampleClip("shot", 1f);

        // One second is halfway between the keys: 10 becomes 5, the lens goes from 60 to 40, and
        // the quarter turn becomes 45 degrees.
        Near.Equal(new Vector3(0, 0, 5), root.Transform.LocalPosition);
        Near.Equal(40f, lens.FieldOfView);
        Near.Equal(45f, Maths.Rotations.Angle(Quaternion.Identity, root.Transform.LocalRotation));

        var flashes = rig.AddComponent<FlashCounter>();
        animation.Play("shot");
        // 74 frames reach 1.48 s, just short of the event at 1.5 s.
        _run.Frames(74);
        Assert.Equal(0, flashes.Count);
        // At 104 frames, 2.08 s, both the event and the clip's end have passed; the lens keeps the
        // last key's value.
        _run.Frames(30);
        Assert.Equal(1, flashes.Count);
        Assert.False(animation.IsPlaying);
        Near.Equal(20f, lens.FieldOfView);
    }

    [Fact]
    public void AQueuedClipFollowsTheOneThatPlays()
    {
        var animation = new SceneObject("animated").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("open", 0.1f));
        animation.AddClip(new AnimationClip("idle", 1f, loop: true));

        animation.Play("open");
        animation.PlayQueued("idle");
        // Seven frames make 0.14 s, past the 0.1 s of "open" and well inside "idle".
        _run.Frames(7);

        Assert.True(animation.IsPlayingClip("idle"));
    }

    private sealed class FlashCounter : Behaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Called through the clip's event, which names this method as a string, so renaming it
        /// would break the link without a compile error.
        /// </summary>
        public void Flash() => Count++;
    }
}
