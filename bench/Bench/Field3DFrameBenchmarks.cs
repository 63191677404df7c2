/*
 * Measures a whole engine frame over a small field of walking, skinned animals, followed by sphere
 * casts at some of them. SetUp builds the height-field ground, the navigation mesh, the animals
 * with their hit shapes, and a camera, then runs warm-up frames. Frame advances the fake clock,
 * steps the host and casts from the eye towards the animals' spines. Patrol keeps the animals
 * moving by planning a new path whenever one is nearly finished.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Animation;
using Runtime.Assets.Models;
using Runtime.Backends.Headless;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;

namespace Bench;

/// <summary>
/// One headless frame of a hunting field: 30 skinned animals walking on the walkable area with their animators,
/// 300 hit-shape colliders on their bones, 20 narrow sphere casts through them, the culled draw list. The goal is
/// under a millisecond and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class Field3DFrameBenchmarks
{
    private const int Animals = 30;
    private const int Casts = 20;
    /// <summary>
    /// One buffer for all casts: each cast overwrites the last, and only the counts are kept.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private readonly List<Transform> _aims = new();
    private FakeClock _clock = null!;
    private Host _host = null!;
    private Vector3 _eye;

    /// <summary>
    /// Hits of the latest frame over all casts; SetUp reads it to prove that the casts reach
    /// something.
    /// </summary>
    public int LastHitCount { get; private set; }

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        Layers.Define(8, "Animal");
        // 65 samples one unit apart span 64 units, so placing the ground at -32 centres it on the
        // origin. The walkable square of 30 each way stays inside it.
        var field = new HeightField(65, 65, 1f);
        field.Fill((x, z) => MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.08f));
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(-32, 0, -32);
        Collider floor = ground.AddComponent<Collider>();
        (floor.Shape, floor.HeightField) = (ColliderShape.HeightField, field);
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.5f).AddWalkable([new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)]).OnGround(field, ground.Transform.Position).Build();

        Model walker = GlbReader.LoadFile(Path.Combine(AppContext.BaseDirectory, "Data", "walker.glb"));
        var machine = new AnimatorController("walker");
        machine.AddLayer("Base").AddState("Walk", walker.FindClip("walk"));
        for (int i = 0; i < Animals; i++)
        {
            SceneObject animal = walker.Instantiate($"animal{i}");
            animal.AddComponent<Animator>().Controller = machine;
            var agent = animal.AddComponent<NavMeshAgent>();
            // Six to a row, 8 apart across and 6 apart in depth: animal 7 starts at x = -12, z =
            // -4.
            agent.Warp(new Vector3(-20 + ((i % 6) * 8), 0, -10 + ((i / 6) * 6)));
            animal.AddComponent<Patrol>().Index = i;
            AddHitShapes(animal.GetComponent<ModelInstance>()!);
            _aims.Add(animal.GetComponent<ModelInstance>()!.FindNode("Spine")!);
        }

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _eye = new Vector3(0, 3, -28);
        camera.Transform.Position = _eye;
        camera.Transform.LookAt(new Vector3(0, 1, 0));

        // Start every behaviour, grow every list and buffer, then measure steady frames.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        if (LastHitCount == 0)
        {
            throw new InvalidOperationException("the casts hit no animal: the benchmark would measure nothing");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void FieldFrame() => Frame();

    private void Frame()
    {
        _clock.Advance(1.0 / 60);
        // The step comes before the casts, so they aim at where the spines are in this frame.
        _host.Step();
        int hits = 0;
        // Bit 8 is the layer defined as "Animal" in SetUp and given to each hit shape, which keeps
        // the ground out of the casts.
        int mask = 1 << 8;
        // There are fewer casts than animals, so only the first 20 are aimed at.
        for (int i = 0; i < Casts; i++)
        {
            // Aimed at an animal's back, as the arrow's path is.
            hits += PhysicsWorld.SphereCastAll(new Ray(_eye, _aims[i].Position - _eye), 0.01f, _hits, 80, mask);
        }

        LastHitCount = hits;
    }

    /// <summary>Ten body-zone shapes on the bones, as an animal's hit shapes are.</summary>
    private static void AddHitShapes(ModelInstance instance)
    {
        (string Bone, string Tag, ColliderShape Shape, float Size)[] shapes =
        [
            ("Head", "Head", ColliderShape.Sphere, 0.15f), ("Head", "Brain", ColliderShape.Sphere, 0.05f),
            ("Neck", "Chest", ColliderShape.Capsule, 0.08f), ("Spine", "Chest", ColliderShape.Box, 0.4f),
            ("Spine", "Heart", ColliderShape.Sphere, 0.08f), ("Hips", "Lung", ColliderShape.Sphere, 0.1f),
            ("LegFL", "Leg", ColliderShape.Capsule, 0.05f), ("LegFR", "Leg", ColliderShape.Capsule, 0.05f),
            ("LegBL", "Leg", ColliderShape.Capsule, 0.05f), ("LegBR", "Leg", ColliderShape.Capsule, 0.05f),
        ];
        foreach ((string bone, string tag, ColliderShape shape, float size) in shapes)
        {
            var holder = new SceneObject(tag) { Tag = tag, Layer = 8 };
            // Without keeping the world position, the shape starts at its bone and then follows
            // the animation. The bone must exist in the model.
            holder.Transform.SetParent(instance.FindNode(bone)!, keepWorld: false);
            // Every measure is set whatever the shape. A leg capsule of size 0.05 gets height 0.05
            // * 8 = 0.4, and capsules are moved 0.4 down from their bone.
            Collider collider = holder.AddComponent<Collider>();
            (collider.Shape, collider.Radius, collider.Size, collider.Height, collider.Centre) =
                (shape, size, new Vector3(size), size * 8, shape == ColliderShape.Capsule ? new Vector3(0, -0.4f, 0) : Vector3.Zero);
        }
    }

    /// <summary>Walks between two far points, planning into a path it keeps so walking allocates nothing.</summary>
    private sealed class Patrol : Behaviour
    {
        private readonly NavMeshPath _path = new();
        private bool _outward;

        public int Index { get; set; }

        /// <summary>
        /// Does nothing while the agent still has a way to go. Otherwise it turns round and plans
        /// to the other side; if planning fails, the next frame flips again and tries the opposite
        /// goal.
        /// </summary>
        protected override void OnFrame()
        {
            var agent = SceneObject.GetComponent<NavMeshAgent>()!;
            if (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance + 0.1f)
            {
                return;
            }

            _outward = !_outward;
            // Multiplying by 7 spreads the animals over different columns: index 8 gives 56 % 50 =
            // 6, so x = -19. The first goal is at z = 25, since the flag has just been flipped to
            // true.
            var goal = new Vector3(-25 + ((Index * 7) % 50), 0, _outward ? 25 : -25);
            if (NavMesh.CalculatePath(Transform.Position, goal, NavMesh.AllAreas, _path))
            {
                agent.SetPath(_path);
            }
        }
    }
}
