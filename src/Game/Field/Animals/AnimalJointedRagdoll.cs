using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// A ragdoll of a few bodies on the skeleton: the torso on the model's root (so the animal's place follows it), the
/// head on its neck bone and each leg on its top bone, jointed to the torso at the bone's origin. Every body stays
/// kinematic and every capsule off until the animal dies; then each body poses its own bone.
/// </summary>
public static class AnimalJointedRagdoll
{
    /// <summary>The object under a limb's bone that holds its capsule, turned along the limb.</summary>
    public const string CapsuleName = "Ragdoll capsule";

    private const float HeadMassShare = 0.1f;
    private const float LegMassShare = 0.08f;

    public static void Build(SceneObject root, Model model, AnimalRagdollRig rig)
    {
        var torso = root.AddComponent<RigidBody>();
        torso.IsKinematic = true;
        torso.Mass = AnimalTemplate.BodyMass;
        torso.AngularDrag = AnimalTemplate.BodyAngularDrag;

        // The torso spans the tops of the legs, from the hips to the shoulders, as thick as the body is wide.
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity), sum = Vector3.Zero;
        foreach (var leg in rig.Legs)
        {
            Vector3 local = root.Transform.InverseTransformPoint(leg.Position);
            (min, max, sum) = (Vector3.Min(min, local), Vector3.Max(max, local), sum + local);
        }
        Vector3 middle = sum / rig.Legs.Count;
        float radius = Math.Clamp(model.Bounds.Extents.X * 0.8f, 0.05f, 0.5f);
        var capsule = root.AddComponent<Collider>();
        capsule.Shape = ColliderShape.Capsule;
        capsule.Direction = CapsuleAxis.Z;
        capsule.Radius = radius;
        capsule.Centre = new Vector3(middle.X, middle.Y, (min.Z + max.Z) * 0.5f);
        capsule.Height = (max.Z - min.Z) + (radius * 2);
        capsule.Enabled = false;
        torso.CentreOfMass = capsule.Centre;

        Vector3 neck = rig.Neck.Position, head = rig.Head.Position;
        Vector3 along = head - neck;
        if (along.LengthSquared() < 1e-6f)
            along = root.Transform.Forward * MathF.Max(0.1f, model.Bounds.Extents.Z * 0.3f);
        Limb(root, torso, rig.Neck, head + (along * 0.35f), HeadMassShare, 35f, 35f, 20f, 0.3f, 0.05f, 0.16f);
        foreach (var leg in rig.Legs)
            Limb(root, torso, leg, AnimalRagdollRig.LowestBelow(leg), LegMassShare, 45f, 20f, 10f, 0.12f, 0.03f, 0.09f);
    }

    // One limb from its bone's origin (the joint) to the given end, as the skeleton stands when it is built.
    private static void Limb(SceneObject root, RigidBody torso, Transform bone, Vector3 endWorld, float massShare,
        float swing1, float swing2, float twist, float thickness, float thinnest, float thickest)
    {
        Vector3 end = bone.InverseTransformPoint(endWorld);
        float length = end.Length();
        if (length < 0.02f)
            return;
        var body = bone.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = AnimalTemplate.BodyMass * massShare;
        body.AngularDrag = AnimalTemplate.BodyAngularDrag;
        body.CentreOfMass = end * 0.5f;

        float radius = Math.Clamp(length * thickness, thinnest, thickest);
        var holder = new SceneObject(CapsuleName) { Layer = root.Layer, Tag = root.Tag };
        holder.Transform.SetParent(bone, keepWorld: false);
        holder.Transform.LocalPosition = end * 0.5f;
        holder.Transform.LocalRotation = Rotations.FromTo(Vector3.UnitZ, end);
        var capsule = holder.AddComponent<Collider>();
        capsule.Shape = ColliderShape.Capsule;
        capsule.Direction = CapsuleAxis.Z;
        capsule.Radius = radius;
        capsule.Height = MathF.Max(radius * 2, length);
        capsule.Enabled = false;

        // Twist about the limb; the wide swing is fore and aft (about the body's side axis), the narrow one sideways.
        Vector3 axis = end / length;
        Vector3 side = bone.InverseTransformDirection(root.Transform.Right);
        side -= axis * Vector3.Dot(side, axis);
        if (side.LengthSquared() < 1e-6f)
            side = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var joint = bone.SceneObject.AddComponent<CharacterJoint>();
        joint.Anchor = Vector3.Zero;
        joint.Axis = axis;
        joint.SwingAxis = Vector3.Normalize(side);
        joint.Swing1Limit = swing1;
        joint.Swing2Limit = swing2;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
        joint.ConnectedBody = torso;
    }
}
