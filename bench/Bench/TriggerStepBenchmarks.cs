/*
 * Times one 0.02 s frame in which animals and arrows are posed by hand and the host then steps
 * over the whole scene. SetUp builds the ground, firs, rocks and movers, and keeps the movers'
 * transforms in two lists. Frame derives each pose from a running time, so motion carries on from
 * the warm-up frames into the measured ones.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Backends.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;

namespace Bench;

/// <summary>
/// One headless frame of a lobby-like scene, nearly all of it physics: a 129x129 ground, 45 firs (a solid trunk and
/// a trigger crown each), 24 rocks, six walking animals of twelve solid parts each and two flying arrow triggers.
/// Only the animals and the arrows move, so most trigger pairs are still ones.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TriggerStepBenchmarks
{
    private readonly List<Transform> _animals = new();
    private readonly List<Transform> _arrows = new();
    private FakeClock _clock = null!;
    private Host _host = null!;
    private float _time;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        // The fixed seed puts firs and rocks in the same places on each run, so results can be
        // compared.
        var random = new Random(5);
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(-64, 0, -64);
        // 129 samples at a spacing of 1 span 128 units; with its corner at -64 the ground reaches
        // from -64 to 64, wider than the -55 to 55 where firs and rocks land.
        var field = new HeightField(129, 129, 1f);
        field.Fill((x, z) => MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.1f));
        var groundShape = ground.AddComponent<Collider>();
        groundShape.Shape = ColliderShape.HeightField;
        groundShape.HeightField = field;

        for (int i = 0; i < 45; i++)
        {
            var tree = new SceneObject("Fir" + i);
            tree.Transform.Position = new Vector3(random.NextSingle() * 110 - 55, 0, random.NextSingle() * 110 - 55);
            Part(tree, "Trunk", ColliderShape.Capsule, new Vector3(0, 2.4f, 0), 0.3f, 4.8f, trigger: false);
            Part(tree, "Crown", ColliderShape.Sphere, new Vector3(0, 5.6f, 0), 1.6f, 0, trigger: true);
        }

        for (int i = 0; i < 24; i++)
        {
            var rock = new SceneObject("Rock" + i) { Tag = "Wall" };
            rock.Transform.Position = new Vector3(random.NextSingle() * 110 - 55, 0.4f, random.NextSingle() * 110 - 55);
            rock.AddComponent<Collider>().Size = new Vector3(1.6f, 0.9f, 1.2f);
        }

        for (int i = 0; i < 6; i++)
        {
            var animal = new SceneObject("Deer" + i);
            animal.Transform.Position = new Vector3(-30 + (i * 12), 0, 10);
            // Even parts are spheres and odd ones capsules, at heights cycling through 0.6, 0.9
            // and 1.2.
            for (int p = 0; p < 12; p++)
                Part(animal, "Bone" + p, p % 2 == 0 ? ColliderShape.Sphere : ColliderShape.Capsule, new Vector3(0, 0.6f + (p % 3 * 0.3f), -0.8f + (p * 0.15f)), 0.15f, 0.5f, trigger: false);
            _animals.Add(animal.Transform);
        }

        for (int i = 0; i < 2; i++)
        {
            var arrow = new SceneObject("Arrow" + i);
            Part(arrow, "Tip", ColliderShape.Sphere, new Vector3(0, 0, 0.96f), 0.04f, 0, trigger: true);
            _arrows.Add(arrow.Transform);
        }

        // Needs both lists filled, as Frame moves only what they hold; 200 frames leave the
        // running time near 4 s.
        for (int i = 0; i < 200; i++)
            Frame();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void Frame()
    {
        _time += 0.02f;
        for (int i = 0; i < _animals.Count; i++)
        {
            // Animals circle their own centres, 12 apart on x, at radius 6 and one radian out of
            // step with the next; at 0.3 radians a second a lap takes about 21 s, or 1,047 frames.
            float angle = (_time * 0.3f) + i;
            _animals[i].Position = new Vector3(-30 + (i * 12) + (MathF.Cos(angle) * 6), 0, 10 + (MathF.Sin(angle) * 6));
            _animals[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        }

        for (int i = 0; i < _arrows.Count; i++)
        {
            // Sweeps x from -50 to 50 at 20 units a second, then jumps back, every 5 s or 250
            // frames: at time 4 it is 80 - 50 = 30.
            float along = (_time * 20f % 100f) - 50f;
            _arrows[i].Position = new Vector3(along, 1.5f + i, (i * 20) - 10);
        }

        _clock.Advance(0.02f);
        _host.Step();
    }

    private static void Part(SceneObject owner, string name, ColliderShape shape, Vector3 at, float radius, float height, bool trigger)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(owner.Transform, keepWorld: false);
        part.Transform.LocalPosition = at;
        var collider = part.AddComponent<Collider>();
        collider.Shape = shape;
        collider.Radius = radius;
        // Crowns and arrow tips pass 0, which leaves the collider's own height untouched.
        if (height > 0)
            collider.Height = height;
        collider.IsTrigger = trigger;
    }
}
