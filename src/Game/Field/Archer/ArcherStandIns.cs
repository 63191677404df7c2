using System.Numerics;
using Game.Core;
using Runtime.Animation;
using Runtime.Navigation;
using Runtime.Particles;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Archer;

/// <summary>
/// The built-in archer, character, bow and arrow made of simple shapes: the defaults that show until the models
/// arrive from their bundles, and for good when a bundle cannot be read. They carry the node names and components
/// the field looks for, as the models do.
/// </summary>
public static class ArcherStandIns
{
    private static readonly Colour Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Colour Tunic = new(0.27f, 0.39f, 0.22f);
    private static readonly Colour Trousers = new(0.33f, 0.27f, 0.2f);
    private static readonly Colour Wood = new(0.45f, 0.3f, 0.16f);
    private static readonly Colour String = new(0.9f, 0.88f, 0.8f);
    private static readonly Colour Steel = new(0.6f, 0.62f, 0.65f);
    private static readonly Colour Feather = new(0.78f, 0.2f, 0.15f);

    /// <summary>The archer template: the component, its run-in agent and its turning root.</summary>
    public static SceneObject Player()
    {
        var root = new SceneObject("Player") { Layer = Layers.NameToLayer(CommonDefine.Layer_Player) };
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.StoppingDistance = 0.1f;
        var archer = root.AddComponent<ArcherPlayer>();
        var turning = new SceneObject("ShapeParent") { Layer = root.Layer };
        turning.Transform.SetParent(root.Transform, keepWorld: false);
        archer.m_trShapeParent = turning.Transform;
        return root;
    }

    /// <summary>
    /// A standing hunter with an animator, its limbs on pivots the stand-in clips turn, and the bow grip at the end of
    /// the raised left arm.
    /// </summary>
    public static SceneObject Character()
    {
        var root = new SceneObject("Character") { Layer = Layers.NameToLayer(CommonDefine.Layer_Player) };
        root.AddComponent<Animator>();
        Limb(root, "HipLeft", new Vector3(-0.12f, 0.9f, 0), new Vector3(0.16f, 0.9f, 0.16f), Trousers);
        Limb(root, "HipRight", new Vector3(0.12f, 0.9f, 0), new Vector3(0.16f, 0.9f, 0.16f), Trousers);
        Part(root, "Body", PrimitiveShape.Cube, new Vector3(0, 1.2f, 0), new Vector3(0.46f, 0.62f, 0.26f), Tunic);
        Part(root, "Head", PrimitiveShape.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.26f, 0.3f, 0.28f), Skin);
        Limb(root, "ShoulderRight", new Vector3(0.3f, 1.46f, 0), new Vector3(0.11f, 0.56f, 0.11f), Tunic);
        var bowArm = Limb(root, "ShoulderLeft", new Vector3(-0.3f, 1.46f, 0), new Vector3(0.11f, 0.56f, 0.11f), Tunic);
        bowArm.Transform.LocalRotation = ArcherStandInClips.BowArmRaised;
        var grip = Node(bowArm, ArcherPlayer.BOW_ROOT_NAME, new Vector3(0, -0.62f, 0));
        // Upright and facing forward while the arm points ahead.
        grip.Transform.LocalRotation = Quaternion.Inverse(ArcherStandInClips.BowArmRaised);
        return root;
    }

    /// <summary>A bow held upright, with the arrow seat and the shot effect point.</summary>
    public static SceneObject Bow()
    {
        var root = new SceneObject("Bow") { Layer = Layers.NameToLayer(CommonDefine.Layer_Player) };
        root.AddComponent<Animator>();
        var upper = Part(root, "LimbUpper", PrimitiveShape.Cylinder, new Vector3(0, 0.34f, -0.05f), new Vector3(0.04f, 0.7f, 0.04f), Wood);
        upper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
        var lower = Part(root, "LimbLower", PrimitiveShape.Cylinder, new Vector3(0, -0.34f, -0.05f), new Vector3(0.04f, 0.7f, 0.04f), Wood);
        lower.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
        Part(root, ArcherStandInClips.BowString, PrimitiveShape.Cylinder, ArcherStandInClips.StringRest, new Vector3(0.01f, 1.32f, 0.01f), String);
        Node(root, ArcherPlayer.ARROW_ROOT_NAME, ArcherStandInClips.StringRest);
        Node(root, ArcherPlayer.BOW_EFFECT_ROOT_NAME, new Vector3(0, 0, 0.1f));
        return root;
    }

    /// <summary>An arrow one unit long from its pivot at the nock to its tip, with a trigger at the tip that tells it what it touches.</summary>
    public static SceneObject Arrow()
    {
        int layer = Layers.NameToLayer(CommonDefine.Layer_Arrow);
        var root = new SceneObject("Arrow") { Layer = layer };
        var animation = root.AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip(ArrowObject.ANICLIP_IDLE, 0.1f));
        animation.AddClip(new AnimationClip(ArrowObject.ANICLIP_ROTATION, 1f, loop: true));
        var shaft = Part(root, "Shaft", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.47f), new Vector3(0.02f, 0.94f, 0.02f), Wood);
        shaft.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Part(root, "Head", PrimitiveShape.Cube, new Vector3(0, 0, 0.96f), new Vector3(0.05f, 0.02f, 0.08f), Steel);
        Part(root, "Fletching", PrimitiveShape.Cube, new Vector3(0, 0, 0.08f), new Vector3(0.005f, 0.06f, 0.12f), Feather);
        var trigger = root.AddComponent<Collider>();
        trigger.Shape = ColliderShape.Sphere;
        trigger.Centre = new Vector3(0, 0, 0.96f);
        trigger.Radius = 0.04f;
        trigger.IsTrigger = true;
        var arrow = root.AddComponent<ArrowObject>();
        var trail = Node(root, "Trail", Vector3.Zero);
        trail.SetActive(false);
        arrow.m_Trail = trail;
        return root;
    }

    /// <summary>The largest dot of the perfect-aim shimmer around the arrow's head, in metres.</summary>
    public const float GlowDotSize = 0.03f;

    public static SceneObject ArrowEffect()
    {
        // A soft warm shimmer trailing the arrow: small additive dots that fade, never a solid shape (the kill
        // camera passes close to the arrow, where a solid one fills the view as a flat disc).
        var root = new SceneObject("ArrowEffect");
        var glow = Node(root, "Glow", Vector3.Zero);
        var particles = glow.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.Duration = 1f;
        particles.EmissionRate = 50;
        particles.MaxParticles = 24;
        particles.StartLifetime = 0.3f;
        particles.StartSpeed = 0.05f;
        particles.ConeAngle = 180;
        particles.StartSize = GlowDotSize;
        particles.EndSizeScale = 0.3f;
        particles.StartColour = new Colour(1f, 0.86f, 0.3f, 0.8f);
        particles.EndColour = new Colour(1f, 0.86f, 0.3f, 0f);
        particles.Additive = true;
        return root;
    }

    /// <summary>An unscaled pivot with the limb's shape hanging below it, so clips can turn the limb about its joint.</summary>
    private static SceneObject Limb(SceneObject parent, string pivot, Vector3 joint, Vector3 size, Colour colour)
    {
        var node = Node(parent, pivot, joint);
        Part(node, pivot + "Shape", PrimitiveShape.Cylinder, new Vector3(0, -size.Y / 2, 0), size, colour);
        return node;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Colour colour)
    {
        var part = Node(parent, name, position);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Colour = colour;
        return part;
    }

    private static SceneObject Node(SceneObject parent, string name, Vector3 position)
    {
        var node = new SceneObject(name) { Layer = parent.Layer };
        node.Transform.SetParent(parent.Transform, keepWorld: false);
        node.Transform.LocalPosition = position;
        return node;
    }
}
