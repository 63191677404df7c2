/*
 * Builds the objects that EffectManager pools. The manager calls Register when it awakes and keeps
 * the returned list, in which a kind's enum value is its index; copies are later made from those
 * paths. Both builders put an EffectLifeTime, plain or as DecalEffect, on the root, because the
 * manager looks for it there and destroys a copy that has none. The bursts come from a table,
 * while the decal is assembled by hand from a mesh, two materials and a clip.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Particles;
using Runtime.Rendering;
using Runtime.Scene;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;

namespace Game.Fx;

/// <summary>
/// The built-in templates of the nine effect kinds: short particle bursts for impacts, hits, dust and the shot, and
/// the blood mark. Each is registered as a template path, so the effect manager copies it like any template.
/// </summary>
public static class EffectTemplates
{
    public const string PathPrefix = "Effect/";

    /// <summary>
    /// Static initialisers run in text order, so these colours must stay above s_Bursts, which
    /// reads them while it is built.
    /// </summary>
    private static readonly Colour Dirt = new(0.42f, 0.32f, 0.2f, 0.95f);
    private static readonly Colour Dust = new(0.72f, 0.64f, 0.5f, 0.55f);
    private static readonly Colour Stone = new(0.78f, 0.76f, 0.72f, 1f);
    private static readonly Colour Wood = new(0.66f, 0.5f, 0.3f, 1f);
    private static readonly Colour Leaf = new(0.36f, 0.56f, 0.2f, 1f);
    private static readonly Colour Blood = new(0.55f, 0.03f, 0.03f, 1f);
    private static readonly Colour Pale = new(0.9f, 0.88f, 0.84f, 0.8f);

    /// <summary>A burst of particles: how many, how fast, how far up they fly, how they fall and how long they last.</summary>
    private readonly record struct Burst(int Count, float Speed, float Cone, float Gravity, float Size, float Grow, float Life, Colour Colour);

    /// <summary>
    /// Each LifeTime is longer than its burst's Life, for example 2.2 against 1.8 for LeafHit, so
    /// the particles fade out before the effect hides itself and returns to the pool.
    /// </summary>
    private static readonly (EffectTypes Type, float LifeTime, Burst Burst)[] s_Bursts =
    {
        (EffectTypes.AnimalHit, 1.2f, new Burst(14, 2.2f, 55, 0.6f, 0.12f, 1.8f, 0.6f, Pale)),
        (EffectTypes.GroundHit, 1.5f, new Burst(18, 3f, 35, 1f, 0.08f, 1.4f, 0.9f, Dirt)),
        (EffectTypes.StonHit, 1f, new Burst(12, 5f, 60, 1.2f, 0.05f, 0.6f, 0.5f, Stone)),
        (EffectTypes.TreeHit, 1.2f, new Burst(12, 3.5f, 50, 1f, 0.06f, 1f, 0.8f, Wood)),
        (EffectTypes.LeafHit, 2.2f, new Burst(10, 1.2f, 80, 0.12f, 0.12f, 1f, 1.8f, Leaf)),
        (EffectTypes.AnimalStepDust, 1f, new Burst(6, 0.6f, 70, -0.05f, 0.25f, 2.2f, 0.9f, Dust)),
        (EffectTypes.Shoot, 0.6f, new Burst(8, 1.5f, 40, 0f, 0.06f, 2f, 0.45f, Pale)),
        (EffectTypes.AnimalHitRed, 1.2f, new Burst(20, 3f, 50, 1.5f, 0.07f, 0.8f, 0.7f, Blood)),
    };

    private const float DecalLifeTime = 8f;

    /// <summary>Registers every template and returns their paths by kind.</summary>
    public static List<string?> Register()
    {
        // One slot per enum value below Max. A kind that gets no template keeps null, and
        // EffectManager then shows nothing for it.
        var paths = new List<string?>(new string?[(int)EffectTypes.Max]);
        foreach (var (type, lifeTime, burst) in s_Bursts)
        {
            string path = PathPrefix + type;
            Templates.Register(path, () => BuildBurst(type.ToString(), lifeTime, burst));
            paths[(int)type] = path;
        }

        string decal = PathPrefix + EffectTypes.DecalHitBlood;
        Templates.Register(decal, BuildDecal);
        paths[(int)EffectTypes.DecalHitBlood] = decal;
        return paths;
    }

    private static SceneObject BuildBurst(string name, float lifeTime, Burst burst)
    {
        var root = new SceneObject(name);
        var emitter = new SceneObject("Particles");
        emitter.Transform.SetParent(root.Transform, keepWorld: false);
        // The cone opens along the emitter's forward: point it up.
        emitter.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var particles = emitter.AddComponent<ParticleSystem>();
        // EffectLifeTime restarts its collected systems each time it is enabled, so playback does
        // not depend on waking.
        particles.PlayOnAwake = false;
        particles.Duration = 0.1f;
        // With no steady emission, all particles come from the single burst at time 0.
        particles.EmissionRate = 0;
        particles.Bursts.Add((0f, burst.Count));
        // The cap must not fall below the burst's count: 14 particles get 16, 20 get 20.
        particles.MaxParticles = Math.Max(16, burst.Count);
        particles.StartSpeed = burst.Speed;
        particles.ConeAngle = burst.Cone;
        particles.GravityModifier = burst.Gravity;
        particles.StartSize = burst.Size;
        particles.EndSizeScale = burst.Grow;
        particles.StartLifetime = burst.Life;
        particles.StartColour = burst.Colour;
        particles.EndColour = burst.Colour.WithAlpha(0);
        particles.ShapeRadius = 0.05f;
        var effect = root.AddComponent<EffectLifeTime>();
        // Left at its default of -1 the effect would never hide by itself, so its instance would
        // stay busy and further requests would make new copies.
        effect.m_LifeTime = lifeTime;
        return root;
    }

    private static SceneObject BuildDecal()
    {
        var root = new SceneObject(nameof(EffectTypes.DecalHitBlood));
        var mark = new SceneObject("Mark");
        mark.Transform.SetParent(root.Transform, keepWorld: false);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Meshes = [DecalMesh];
        renderer.CastShadows = false;
        var red = Material("DecalRed", Blood.WithAlpha(0.85f));
        var white = Material("DecalWhite", Pale.WithAlpha(0.7f));
        renderer.SharedMaterials = [red];

        var animation = root.AddComponent<LegacyAnimation>();
        var grow = new AnimationClip("DecalFadeIn", 0.35f);
        // The curve finds its target by name, so this must match the child object's name. Scaling
        // the child leaves the root's scale free for whoever shows the effect.
        grow.TransformCurves.Add(new TransformCurve("Mark")
        {
            Scale = new Keyframes<Vector3>([0f, 0.35f], [new Vector3(0.25f), Vector3.One], Vector3.Lerp),
        });
        animation.AddClip(grow);
        animation.DefaultClip = grow;

        var decal = root.AddComponent<DecalEffect>();
        decal.m_LifeTime = DecalLifeTime;
        decal.renderer = renderer;
        decal.aniDecal = animation;
        // DecalEffect picks one of these two on each showing, replacing the red set on the
        // renderer above.
        decal.m_MatRed = red;
        decal.m_MatWhite = white;
        return root;
    }

    private static Material Material(string name, Colour colour) =>
        new(name, "Unlit") { Colour = colour, AlphaMode = AlphaMode.Blend, DoubleSided = true, RenderQueue = 3000 };

    // A flat disc a little wider than it is deep, lying in the object's XZ plane.
    private static readonly Mesh DecalMesh = BuildDisc(14, 0.16f, 0.12f);

    /// <summary>
    /// Builds a triangle fan: vertex 0 is the centre and 1 to segments are the rim, so 14 segments
    /// give 15 vertices and 42 indices. The texture coordinates ignore the radii, so the oval still
    /// spans the full 0 to 1 square.
    /// </summary>
    private static Mesh BuildDisc(int segments, float radiusX, float radiusZ)
    {
        var positions = new Vector3[segments + 1];
        var normals = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var indices = new int[segments * 3];
        normals[0] = Vector3.UnitY;
        uvs[0] = new Vector2(0.5f);
        for (int i = 0; i < segments; i++)
        {
            float angle = i * MathF.Tau / segments;
            positions[i + 1] = new Vector3(MathF.Cos(angle) * radiusX, 0, MathF.Sin(angle) * radiusZ);
            normals[i + 1] = Vector3.UnitY;
            uvs[i + 1] = new Vector2(0.5f + (MathF.Cos(angle) / 2), 0.5f + (MathF.Sin(angle) / 2));
            indices[i * 3] = 0;
            // The modulo closes the fan: at i = 13 of 14 the triangle is 0, 1, 14. Taking the next
            // rim vertex before the current one makes the edge cross product point up, in line
            // with the normals.
            indices[(i * 3) + 1] = 1 + ((i + 1) % segments);
            indices[(i * 3) + 2] = 1 + i;
        }

        return new Mesh("DecalDisc", positions, indices) { Normals = normals, Uvs = uvs };
    }
}
