/*
 * Checks that character joints keep limbs inside their swing and twist limits, and that bodies on
 * nested objects move independently. Limb builds one jointed capsule and Chain links three of them
 * the way bones are nested. The tests step 0.02 s frames and measure the joints from outside with
 * SwingOf and TwistOf, which compare the current rotation with the rest pose from RestOf. The
 * angles are in degrees.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

/// <summary>Joint limits and bodies on nested objects, as a ragdoll on a skeleton has them.</summary>
public class PhysicsJointTests : IDisposable
{
    /// <summary>
    /// Degrees by which a measured angle may miss its limit, since the peak is taken over all
    /// frames and includes any overshoot.
    /// </summary>
    private const float Tolerance = 3f;

    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(45f, 45f)]
    [InlineData(30f, 60f)]
    public void ALimbHeldOutSidewaysSwingsDownOnlyAsFarAsItsCone(float swing1, float swing2)
    {
        // The joint is at the limb's origin, as on a bone; the weight is half a metre out along it.
        var top = new SceneObject("top").AddComponent<RigidBody>();
        top.IsKinematic = true;
        (RigidBody limb, CharacterJoint joint) = Limb("limb", null, Vector3.Zero, top);
        (joint.Swing1Limit, joint.Swing2Limit) = (swing1, swing2);

        float widest = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            _run.Frames();
            widest = MathF.Max(widest, SwingOf(joint));
        }

        // Gravity swings it about Z (the third axis): the cone's second width holds it.
        Assert.InRange(widest, swing2 - Tolerance, swing2 + Tolerance);
        Near.Equal(Vector3.Zero, limb.Transform.Position, 0.02f);
        // Even the narrowest cone passes: a centre of mass 0.3 out, swung down 20 degrees, lies
        // 0.3 * sin 20 = 0.103 below the joint.
        Assert.True(limb.WorldCentreOfMass.Y < -0.1f, $"it swung down, at {limb.WorldCentreOfMass}");
    }

    [Fact]
    public void AFreeBodyBelowAMovingBodyIsPosedByItselfNotCarriedAlong()
    {
        var parent = new SceneObject("parent").AddComponent<RigidBody>();
        var child = new SceneObject("child").AddComponent<RigidBody>();
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        var carried = new SceneObject("carried");
        carried.Transform.SetParent(child.Transform, keepWorld: false);
        carried.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        parent.UseGravity = child.UseGravity = false;
        // Over 25 frames, 0.5 s, the parent moves 1 along X and turns 1.5 rad. A child carried
        // along would end near (2, 0, 0.07) instead of staying at (0, 0, 1).
        parent.Velocity = new Vector3(2, 0, 0);
        parent.AngularVelocity = new Vector3(0, 3, 0);

        _run.Frames(25);

        Near.Equal(new Vector3(1, 0, 0), parent.Transform.Position, 0.01f);
        Near.Equal(new Vector3(0, 0, 1), child.Transform.Position);
        Assert.True(Quaternion.Dot(Quaternion.Identity, child.Transform.Rotation) > 0.9999f);
        // This object has no body of its own, so it still follows its parent transform, the child,
        // and rests 0.5 beyond it.
        Near.Equal(new Vector3(0, 0, 1.5f), carried.Transform.Position);
    }

    [Fact]
    public void ASpinningLimbTwistsOnlyWithinItsTwistRange()
    {
        var top = new SceneObject("top").AddComponent<RigidBody>();
        top.IsKinematic = true;
        (RigidBody limb, CharacterJoint joint) = Limb("limb", null, Vector3.Zero, top);
        limb.UseGravity = false;
        (joint.LowTwistLimit, joint.HighTwistLimit) = (-10f, 25f);
        // At 20 rad/s one frame alone could turn the limb about 23 degrees, so the upper limit is
        // reached almost at once. Gravity is off to leave twist as the only motion.
        limb.AngularVelocity = new Vector3(20f, 0, 0);

        float most = 0;
        for (int frame = 0; frame < 50; frame++)
        {
            _run.Frames();
            most = MathF.Max(most, TwistOf(joint));
        }

        Assert.InRange(most, 25f - Tolerance, 25f + Tolerance);
    }

    [Fact]
    public void ANestedChainDroppedOnTheGroundSleepsWithinFiveSecondsInsideItsLimitsWithoutFolding()
    {
        PhysicsQueryTests.Ground();
        (RigidBody[] bodies, CharacterJoint[] joints) = Chain(new Vector3(8, 2, 10));
        // Pushing 0.2 away from the root's centre of mass turns the chain as well as moving it,
        // which loads the joints sideways before they land.
        bodies[0].AddImpulseAtPosition(new Vector3(0, 0, 3), bodies[0].WorldCentreOfMass + new Vector3(0.2f, 0, 0));

        float widest = 0;
        // Ends as soon as all bodies sleep, or after 250 frames, which is 5 s; the check after the
        // loop tells the two apart.
        for (int frame = 0; frame < 250 && !bodies.All(body => body.IsSleeping); frame++)
        {
            _run.Frames();
            foreach (CharacterJoint joint in joints)
            {
                widest = MathF.Max(widest, SwingOf(joint));
            }
        }

        Assert.All(bodies, body => Assert.True(body.IsSleeping, $"{body} moves {body.Velocity}, spins {body.AngularVelocity}"));
        Assert.InRange(widest, 0, 25f + Tolerance);
        foreach (CharacterJoint joint in joints)
        {
            // Both anchors name the same joint in world space, so a gap between them measures how
            // far the joint has been pulled apart.
            Near.Equal(joint.Transform.TransformPoint(joint.Anchor), joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor), 0.03f);
        }

        // A capsule of radius 0.08 lying on the ground has its centre near 0.08. A much higher
        // centre would mean a limb propped up on the others.
        Assert.All(bodies, body => Assert.InRange(body.WorldCentreOfMass.Y, 0.05f, 0.4f));
    }

    [Fact]
    public void TheSameDropUnderTheSameFixedStepEndsInTheSamePlaces()
    {
        Vector3[] first = DropChain();
        // The first run has to end before the second begins, as both build their objects in shared
        // static state. The class's Dispose calls this again after the test, so TestRun must
        // accept a second Dispose.
        _run.Dispose();
        using var again = new TestRun(frameSeconds: 0.02f);
        Vector3[] second = DropChain(again);

        // Compares the positions exactly, without tolerance, so any difference in step order or
        // rounding between the runs fails the test.
        Assert.Equal(first, second);

        Vector3[] DropChain(TestRun? run = null)
        {
            // Set inside the helper so that both runs use it after their TestRun exists. Each 0.02
            // s frame then holds four physics steps.
            Time.FixedDelta = 0.005f;
            PhysicsQueryTests.Ground();
            (RigidBody[] bodies, _) = Chain(new Vector3(8, 2, 10));
            bodies[1].AddImpulseAtPosition(new Vector3(1, 0, 2), bodies[1].WorldCentreOfMass + new Vector3(0, 0.1f, 0));
            (run ?? _run).Frames(120);
            return bodies.Select(body => body.WorldCentreOfMass).ToArray();
        }
    }

    /// <summary>Three limbs end to end along X, each object below the one before, each jointed at its origin.</summary>
    private static (RigidBody[] Bodies, CharacterJoint[] Joints) Chain(Vector3 at)
    {
        // The root is built by hand because it has no joint. Its capsule and centre of mass match
        // those of the limbs, and each next limb starts 0.6 further along, exactly where the
        // previous capsule ends.
        var root = new SceneObject("root").AddComponent<RigidBody>();
        root.Transform.Position = at;
        root.CentreOfMass = new Vector3(0.3f, 0, 0);
        Capsule(root.SceneObject);
        (RigidBody middle, CharacterJoint first) = Limb("middle", root.Transform, new Vector3(0.6f, 0, 0), root);
        (RigidBody end, CharacterJoint second) = Limb("end", middle.Transform, new Vector3(0.6f, 0, 0), middle);
        foreach (CharacterJoint joint in new[] { first, second })
        {
            (joint.Swing1Limit, joint.Swing2Limit) = (25f, 25f);
        }

        return ([root, middle, end], [first, second]);
    }

    /// <summary>
    /// Builds a limb reaching from its own origin along local X, with the joint at that origin. A
    /// null parent leaves it at the top level, so local is then a world position.
    /// </summary>
    private static (RigidBody Body, CharacterJoint Joint) Limb(string name, Transform? parent, Vector3 local, RigidBody connected)
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent, keepWorld: false);
        }

        // Placed before the body and joint are added, so both start from the limb's rest pose.
        sceneObject.Transform.LocalPosition = local;
        RigidBody body = sceneObject.AddComponent<RigidBody>();
        body.CentreOfMass = new Vector3(0.3f, 0, 0);
        body.AngularDrag = 1f;
        Capsule(sceneObject);
        CharacterJoint joint = sceneObject.AddComponent<CharacterJoint>();
        joint.Axis = Vector3.UnitX;
        // With the twist axis on X and the first swing axis on Y, the second swing limit governs
        // turning about Z.
        joint.SwingAxis = Vector3.UnitY;
        joint.ConnectedBody = connected;
        return (body, joint);
    }

    private static void Capsule(SceneObject sceneObject)
    {
        Collider capsule = sceneObject.AddComponent<Collider>();
        capsule.Shape = ColliderShape.Capsule;
        capsule.Direction = CapsuleAxis.X;
        // Half the height, so the capsule spans x = 0 to 0.6, caps included, with its middle on
        // the body's centre of mass.
        capsule.Centre = new Vector3(0.3f, 0, 0);
        capsule.Radius = 0.08f;
        capsule.Height = 0.6f;
    }

    /// <summary>
    /// World rotation the limb would have at rest. The right-hand factor applies first, so
    /// RestRotation is relative to the connected body; without one, the world is the reference.
    /// </summary>
    private static Quaternion RestOf(CharacterJoint joint) =>
        (joint.ConnectedBody?.Transform.Rotation ?? Quaternion.Identity) * joint.RestRotation;

    /// <summary>
    /// Angle between the limb's axis at rest and now. Turning about that axis does not change it,
    /// so twist is left out.
    /// </summary>
    private static float SwingOf(CharacterJoint joint)
    {
        Vector3 rest = Vector3.Transform(joint.Axis, RestOf(joint));
        Vector3 now = Vector3.Transform(joint.Axis, joint.Transform.Rotation);
        // Rounding can push the dot product of two unit vectors slightly past 1, where Acos gives
        // NaN; the clamp prevents that.
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(rest), Vector3.Normalize(now)), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Signed turn about the limb's own axis, taken from the part of the rotation's vector that
    /// lies along it. At 25 degrees W is cos 12.5 = 0.976 and the part along the axis sin 12.5 =
    /// 0.216, and twice their Atan2 gives 25 again.
    /// </summary>
    private static float TwistOf(CharacterJoint joint)
    {
        Quaternion change = joint.Transform.Rotation * Quaternion.Inverse(RestOf(joint));
        // A quaternion and its negation are the same rotation. Keeping W positive picks the
        // shorter turn, so the result stays between -180 and 180.
        change = change.W < 0 ? Quaternion.Negate(change) : change;
        Vector3 axis = Vector3.Normalize(Vector3.Transform(joint.Axis, RestOf(joint)));
        float along = Vector3.Dot(new Vector3(change.X, change.Y, change.Z), axis);
        return 2f * MathF.Atan2(along, change.W) * 180f / MathF.PI;
    }
}
