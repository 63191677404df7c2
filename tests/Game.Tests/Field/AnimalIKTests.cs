/*
 * Checks where the leg solvers put their targets and how strongly they pull. The constructor
 * builds two legs whose clips hold them straight, with a weight curve for the foreleg in the walk
 * clip only. Each test may change a hip or switch the IK off, then uses Play to start a state and
 * step frames, and reads the weight, target and foot height. At rest each foot is at -0.2, so a
 * target at 0 means it was lifted onto the ground.
 */
using System.Numerics;
using Game.Field.Animals;
using Runtime.Animation;
using Runtime.Animation.IK;
using Runtime.Scene;

namespace Game.Tests.Field;

/// <summary>
/// Leg IK on a small model over flat ground at height 0: a foreleg whose weight follows the walk clip's curve and a
/// hind leg without one, each a hip-knee-foot chain of unit bones.
/// </summary>
[Collection(GameState.Name)]
public class AnimalIKTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly AnimalIK m_ik;
    private readonly AnimalIK.IKData m_fore;
    private readonly AnimalIK.IKData m_hind;
    private readonly AnimationClip m_walk = new("walk", 1f, loop: true);
    private readonly AnimationClip m_idle = new("idle1", 1f, loop: true);

    /// <summary>
    /// The order matters: the model is inactive while the animator, legs, clip curves and masks are
    /// filled in, and is switched on last so the IK starts with complete data. The curve loop stops
    /// at the end point, so the hip and knee get a rotation and the foot does not.
    /// </summary>
    public AnimalIKTests()
    {
        AnimalRig.Meadow(20);
        var model = new SceneObject("Model");
        model.SetActive(false);
        var animator = model.AddComponent<Animator>();
        var machine = new AnimatorController("legs");
        var layer = machine.AddLayer("Base");
        layer.AddState("Walk", m_walk);
        layer.AddState("Idle", m_idle);
        animator.Controller = machine;
        m_ik = model.AddComponent<AnimalIK>();
        m_ik.targetAnim = animator;
        m_fore = Leg(model.Transform, AnimalRunStep.Foreleg_Left, new Vector3(0, 1.8f, 1));
        m_hind = Leg(model.Transform, AnimalRunStep.Hindleg_Left, new Vector3(0, 1.8f, -1));
        m_ik.listIKData.AddRange([m_fore, m_hind]);
        // The clips pose the legs straight every frame, as an animation does before the IK bends them.
        foreach (var clip in new[] { m_walk, m_idle })
            foreach (var leg in new[] { m_fore, m_hind })
                for (var joint = leg.scriptIK!.Joints[0]; joint != leg.transEndPoint; joint = joint.GetChild(0))
                    clip.TransformCurves.Add(new TransformCurve(PathOf(joint)) { Rotation = Keys.Rotations([0f], [Quaternion.Identity]) });
        // Lifted mid-step, planted towards the loop's end.
        m_ik.listAniIKMask.Add(new AnimalIK.IKAniMaskData
        {
            targetClip = m_walk,
            listLegWeights = { new AnimalIK.IKLegWeight { target = AnimalRunStep.Foreleg_Left, weight = Keys.Floats([0f, 0.5f, 0.7f, 1f], [0.5f, 0.5f, 0.95f, 0.95f]) } },
        });
        model.SetActive(true);
    }

    public void Dispose() => m_run.Dispose();

    // A chain from the hip down; the foot hangs 2 below the hip, so a hip at 1.8 sinks the foot 0.2 into the ground.
    private static AnimalIK.IKData Leg(Transform model, AnimalRunStep which, Vector3 hip)
    {
        var joints = new List<Transform>();
        Transform parent = model;
        foreach (string name in new[] { "hip", "knee", "foot" })
        {
            var joint = new SceneObject(which + "_" + name).Transform;
            joint.SetParent(parent, keepWorld: false);
            // Only the hip takes the given position; knee and foot each hang one unit below their
            // parent, giving heights of 1.8, 0.8 and -0.2.
            joint.LocalPosition = joints.Count == 0 ? hip : new Vector3(0, -1, 0);
            joints.Add(joint);
            parent = joint;
        }
        var chain = joints[0].SceneObject.AddComponent<FabrikChain>();
        chain.Joints.AddRange(joints);
        return new AnimalIK.IKData { target = which, scriptIK = chain, transEndPoint = joints[2] };
    }

    /// <summary>
    /// Builds the path a clip uses to find a joint, from the hip down. The climb stops below the
    /// object that has no parent, so the model's own name is left out: the knee of the left foreleg
    /// becomes Foreleg_Left_hip/Foreleg_Left_knee.
    /// </summary>
    private static string PathOf(Transform joint) =>
        joint.Parent is { Parent: not null } parent ? PathOf(parent) + "/" + joint.SceneObject.Name : joint.SceneObject.Name;

    /// <summary>
    /// Seconds become frames at 60 to the second, rounded to the nearest: 0.25 gives 15 frames and
    /// 1.85 gives 111.
    /// </summary>
    private void Play(string state, float seconds)
    {
        m_ik.targetAnim!.Play(state);
        m_run.Step((int)MathF.Round(seconds * 60));
    }

    [Fact]
    public void AClipWithoutAMaskPutsEverySunkenFootOnTheGroundAtFullWeight()
    {
        Play("Idle", 0.25f);

        Assert.Equal((1f, 1f), (m_fore.ikSolver!.IKPositionWeight, m_hind.ikSolver!.IKPositionWeight));
        // The target keeps the foot's X and Z and only its height is raised from -0.2 to the
        // ground.
        CameraRun.AssertNear(new Vector3(0, 0, 1), m_fore.ikSolver.IKPosition);
        Assert.Equal(0f, m_hind.transEndPoint!.Position.Y, 2);
    }

    [Fact]
    public void AFootAboveTheGroundStaysWhereTheAnimationPutIt()
    {
        // A hip at 2.3 puts the foot at 0.3, clear of the ground, so the target must stay there
        // even at full weight and not pull the foot down.
        m_hind.scriptIK!.Joints[0].LocalPosition = new Vector3(0, 2.3f, -1);
        Play("Idle", 0.25f);

        CameraRun.AssertNear(new Vector3(0, 0.3f, -1), m_hind.ikSolver!.IKPosition, 0.01f);
    }

    /// <summary>
    /// The curve holds 0.5 for the first half of the loop and 0.95 from 0.7 on. At 0.25 the leg
    /// counts as lifted and its target stays at the animated -0.2; at 0.85 it is planted and raised
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, false)]
    [InlineData(0.85f, 0.95f, true)]
    public void AMaskedLegTakesItsCurvesWeightAndIsGroundedOnlyWhenNearlyPlanted(float loopTime, float weight, bool grounded)
    {
        // A second loop: only the fraction of the current loop counts.
        Play("Walk", 1f + loopTime);

        Assert.Equal(weight, m_fore.ikSolver!.IKPositionWeight, 2);
        Assert.Equal(grounded ? 0f : -0.2f, m_fore.ikSolver.IKPosition.Y, 2);
        // The walk clip's mask names only the foreleg, so the hind leg falls back to full weight.
        Assert.Equal(1f, m_hind.ikSolver!.IKPositionWeight);
    }

    [Fact]
    public void SwitchedOffTheLegsStopAndTheirChainsAreOff()
    {
        m_ik.SetEnable(false);
        Play("Idle", 0.25f);

        Assert.False(m_fore.scriptIK!.Enabled);
        // The target still has its starting value, which shows that no solving took place, and the
        // foot stays at the clip's -0.2.
        Assert.Equal(Vector3.Zero, m_fore.ikSolver!.IKPosition);
        Assert.Equal(-0.2f, m_fore.transEndPoint!.Position.Y, 3);

        m_ik.SetEnable(true);
        Assert.True(m_hind.scriptIK!.Enabled);
    }
}
