using System.Numerics;
using Game.Core;
using Game.Fx;
using Game.Fx.SceneSounds;
using Runtime.Animation;
using Runtime.Assets.Models;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// Dresses an instance of an animal model as the field expects an animal template: body-zone hit shapes on the
/// animal layer, the designer's data with an agent sized to the body, an animator machine of its own, a ragdoll
/// (jointed where the skeleton allows, else one body) with its torso relay and the thud of its fall, and leg IK.
/// </summary>
public static class AnimalTemplate
{
    public const float BodyMass = 40f;
    public const float BodyAngularDrag = 2f;

    public static SceneObject Build(Model model, ModelSidecar? sidecar, string? name = null)
    {
        var root = model.Instantiate(name ?? model.Name);
        if (sidecar is not null && root.GetComponent<ModelInstance>() is { } instance)
            ModelHitShapes.Attach(instance, sidecar, Layers.NameToLayer(CommonDefine.Layer_Animal));

        var bounds = model.Bounds;
        var data = root.AddComponent<BaseAnimal>();
        data.m_Renderer = root.GetComponentInChildren<SkinnedMeshRenderer>(true);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = MathF.Max(0.1f, MathF.Min(bounds.Extents.X, bounds.Extents.Z));
        agent.UpdateRotation = true;
        data.m_NavMeshAgent = agent;
        Dress(root, model);
        return root;
    }

    /// <summary>
    /// The parts a stored animal template leaves to the code, added where missing: the animator machine over the
    /// model's clips, the ragdoll, its torso relay, the thud of its fall and the leg IK (an IK chain per leg; only
    /// showcase models keep it, the others drop it with their ragdoll set-up). Without them a loaded animal would
    /// neither move its legs nor fall when killed, and a showcase model's feet would not meet its floor.
    /// </summary>
    public static void Dress(SceneObject root, Model model)
    {
        var animator = root.GetComponentInChildren<Animator>(true);
        if (animator is null)
        {
            animator = root.AddComponent<Animator>();
            animator.Controller = AnimalControllers.Animal(model.Name, model.FindClip);
        }
        var rig = AnimalRagdollRig.Find(root);
        if (root.GetComponent<RigidBody>() is null)
            AddRagdoll(root, model, rig);
        if (rig is not null && root.GetComponentInChildren<AnimalIK>(true) is null)
            AnimalLegIK.Attach(root, rig, animator, model.Bounds.Min.Y);
        if (root.GetComponent<CollisionAudio>() is null)
            AddFallSound(root);
        if (root.GetComponent<BaseAnimal>() is { } data)
            data.scriptCollision ??= root.GetComponent<BaseAnimalTorsoCollsionEnter>() ?? root.AddComponent<BaseAnimalTorsoCollsionEnter>();
    }

    // Where the skeleton has a head and legs, the body falls as a torso with its head and legs jointed to it;
    // otherwise as one body.
    private static void AddRagdoll(SceneObject root, Model model, AnimalRagdollRig? rig)
    {
        if (rig is not null)
            AnimalJointedRagdoll.Build(root, model, rig);
        else
            AddOneBodyRagdoll(root, model);
    }

    // The whole body falls as one capsule along its length, laid at the feet so that the body, folded by its death
    // clip, comes to rest on the ground rather than in it; it stays kinematic and off until the animal dies.
    private static void AddOneBodyRagdoll(SceneObject root, Model model)
    {
        var bounds = model.Bounds;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = BodyMass;
        body.AngularDrag = BodyAngularDrag;
        var capsule = root.AddComponent<Collider>();
        capsule.Shape = ColliderShape.Capsule;
        capsule.Direction = CapsuleAxis.Z;
        capsule.Radius = MathF.Max(0.05f, MathF.Min(bounds.Extents.X, bounds.Extents.Y));
        capsule.Centre = bounds.Centre with { Y = bounds.Min.Y + capsule.Radius };
        capsule.Height = MathF.Max(capsule.Radius * 2, bounds.Size.Z);
        capsule.Enabled = false;
        AnimalFallPose.Attach(root, body, model.FindClip("death"));
    }

    // The fallen body thuds where it meets the ground; its capsule is off until the animal dies, so nothing sounds before.
    private static void AddFallSound(SceneObject root)
    {
        var thud = root.AddComponent<CollisionAudio>();
        (thud.audioClip, thud.checktag) = (GameSounds.Get(GameSoundTable.BodyFall), CommonDefine.Tag_Ground);
    }
}
