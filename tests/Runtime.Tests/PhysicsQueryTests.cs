/*
 * Checks ray and sphere casts against each collider shape, with distances worked out by hand.
 * Colliders become visible to PhysicsWorld when their components are added, so the tests query
 * straight after building a scene and run no frames. The Sphere, Box and Ground helpers are
 * internal because the joint and simulation tests build their scenes with them too.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Tests;

public class PhysicsQueryTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void SphereCastAllSortsHitsByDistanceWithExactDistances()
    {
        // Created out of distance order, so the expected order can only come from sorting.
        Collider far = Sphere("far", new Vector3(0, 0, 20), 1);
        Collider near = Sphere("near", new Vector3(0.8f, 0, 10), 1);
        Collider middle = Box("middle", new Vector3(0, 0, 15), Vector3.One * 2);
        var results = new RaycastHit[8];

        int count = PhysicsWorld.SphereCastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, results, 100);

        Assert.Equal(3, count);
        Assert.Equal([near, middle, far], results[..count].Select(hit => hit.Collider));

        // Touching a sphere off the axis: the centres are 1.5 apart when the sphere has travelled z = 10 - sqrt(1.5² - 0.8²).
        Near.Equal(10 - MathF.Sqrt(2.25f - 0.64f), results[0].Distance);
        // A box of size 2 at z = 15 has its front face at 14, and the sphere's centre stops its
        // radius of 0.5 short of that. The reported point lies on the face, not at the centre.
        Near.Equal(13.5f, results[1].Distance);
        Near.Equal(new Vector3(0, 0, 14), results[1].Point);
        Near.Equal(-Vector3.UnitZ, results[1].Normal);
        Near.Equal(18.5f, results[2].Distance);
    }

    [Fact]
    public void EqualDistancesKeepTheOrderTheCollidersCameAlive()
    {
        // The boxes mirror each other about the ray and leave a gap of 0.2, narrower than the
        // sphere, so it touches both inner edges at the same moment. Only the order of creation
        // can then decide.
        Collider first = Box("first", new Vector3(-0.6f, 0, 5), Vector3.One);
        Collider second = Box("second", new Vector3(0.6f, 0, 5), Vector3.One);

        RaycastHit[] hits = PhysicsWorld.SphereCastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, 50);

        Assert.Equal([first, second], hits.Select(hit => hit.Collider));
        Assert.Equal(hits[0].Distance, hits[1].Distance);
    }

    [Fact]
    public void TheFirstHitIgnoresAVolumeHoldingTheStartButAllHitsReportIt()
    {
        Collider around = Sphere("around", Vector3.Zero, 2);
        Collider ahead = Sphere("ahead", new Vector3(0, 0, 6), 1);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The cast starts inside the larger sphere, which a single cast passes over. The cast for
        // all hits reports it at distance 0, so it sorts first.
        Assert.True(PhysicsWorld.SphereCast(ray, 0.1f, out RaycastHit first, 20));
        Assert.Same(ahead, first.Collider);

        RaycastHit[] all = PhysicsWorld.SphereCastAll(ray, 0.1f, 20);
        Assert.Equal([around, ahead], all.Select(hit => hit.Collider));
        Assert.Equal(0f, all[0].Distance);
    }

    [Fact]
    public void AFullBufferKeepsTheNearestHits()
    {
        // Adds the farthest sphere first, so a query that merely filled the buffer in creation
        // order would return s5 and s4.
        for (int i = 5; i >= 1; i--)
        {
            Sphere($"s{i}", new Vector3(0, 0, i * 3), 0.5f);
        }

        var results = new RaycastHit[2];
        int count = PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), results);

        Assert.Equal(2, count);
        Assert.Equal(["s1", "s2"], results.Select(hit => hit.Collider.SceneObject.Name));
    }

    /// <summary>
    /// In order: the side at 10 - 0.5; the top at 5 - 1.5; the cap off its axis, at height 1 +
    /// sqrt(0.25 - 0.09) = 1.4, so 10 - 1.4; and a ray 0.6 from the axis, outside the radius, where
    /// -1 stands for a miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, 9.5f)]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 3.5f)]
    [InlineData(0.3f, 10f, 0f, 0f, -1f, 0f, 8.6f)]
    [InlineData(0.6f, 0f, -10f, 0f, 0f, 1f, -1f)]
    public void ARayMeetsACapsuleOnItsSideAndItsCaps(float ox, float oy, float oz, float dx, float dy, float dz, float expected)
    {
        // Upright capsule 3 tall, radius 0.5: its segment runs from y = -1 to y = 1.
        var capsule = new SceneObject("capsule").AddComponent<Collider>();
        capsule.Shape = ColliderShape.Capsule;
        capsule.Radius = 0.5f;
        capsule.Height = 3;

        bool hit = PhysicsWorld.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out RaycastHit found, 50);

        Assert.Equal(expected >= 0, hit);
        if (hit)
        {
            Near.Equal(expected, found.Distance);
        }
    }

    [Fact]
    public void ARayMeetsATurnedBoxAndASweptSphereRoundsItsEdges()
    {
        Collider box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0, 0, -10), Vector3.UnitZ), out RaycastHit corner));
        // Turned by 45 degrees, the box points an edge at the ray, and that edge is sqrt(2) from
        // the centre instead of 1.
        Near.Equal(10 - MathF.Sqrt(2), corner.Distance);

        box.Transform.LocalRotation = Quaternion.Identity;
        Assert.True(PhysicsWorld.SphereCast(new Ray(new Vector3(1.3f, 0, -10), Vector3.UnitZ), 0.5f, out RaycastHit edge));
        // The sphere's centre passes 0.3 beside the edge at x = 1, so it touches when it is
        // sqrt(0.25 - 0.09) = 0.4 in front of the face, at 8.6.
        Near.Equal(10 - 1 - MathF.Sqrt(0.25f - 0.09f), edge.Distance);
        Near.Equal(new Vector3(1, 0, -1), edge.Point);
        // Off by 0.3 in both X and Y, the centre passes sqrt(0.18) = 0.424 from the edge, more
        // than the radius of 0.4. A box merely enlarged by the radius, with square corners, would
        // wrongly be hit.
        Assert.False(PhysicsWorld.SphereCast(new Ray(new Vector3(1.3f, 1.3f, -10), Vector3.UnitZ), 0.4f, out _));
    }

    [Fact]
    public void RaysMeetTheGroundFromAboveAndFromBelowOnlyWithBackFaces()
    {
        // The ground rises by 0.5 per unit of X, so at x = 3 it is 1.5 high. A ray from 10 above
        // meets it after 8.5, and one from height 0 below after 1.5.
        Collider ground = Ground(field => field.Fill((x, z) => 0.5f * x));

        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(3, 10, 2), -Vector3.UnitY), out RaycastHit down));
        Assert.Same(ground, down.Collider);
        Near.Equal(8.5f, down.Distance);
        Near.Equal(new Vector3(3, 1.5f, 2), down.Point);
        Near.Equal(Vector3.Normalize(new Vector3(-0.5f, 1, 0)), down.Normal);

        var fromBelow = new Ray(new Vector3(3, 0, 2), Vector3.UnitY);
        Assert.False(PhysicsWorld.Raycast(fromBelow, out _));
        PhysicsWorld.QueriesHitBackFaces = true;
        Assert.True(PhysicsWorld.Raycast(fromBelow, out RaycastHit up));
        Near.Equal(1.5f, up.Distance);
        // A back-face hit reports the normal turned round, facing the side the ray came from.
        Near.Equal(-Vector3.Normalize(new Vector3(-0.5f, 1, 0)), up.Normal);
    }

    [Fact]
    public void LayersMasksAndTriggersFilterTheQueries()
    {
        Layers.Define(8, "Animal");
        Collider animal = Sphere("animal", new Vector3(0, 0, 5), 1);
        animal.SceneObject.Layer = 8;
        Collider trigger = Sphere("trigger", new Vector3(0, 0, 2), 0.5f);
        trigger.IsTrigger = true;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(PhysicsWorld.SphereCast(ray, 0.01f, out RaycastHit any));
        Assert.Same(trigger, any.Collider);
        Assert.True(PhysicsWorld.SphereCast(ray, 0.01f, out RaycastHit solid, triggers: QueryTriggers.Ignore));
        Assert.Same(animal, solid.Collider);
        // The mask excludes the animal and the trigger setting excludes the other sphere, so
        // together they leave nothing.
        Assert.False(PhysicsWorld.Raycast(ray, out _, layerMask: ~Layers.GetMask("Animal"), triggers: QueryTriggers.Ignore));
        // The animal's surface begins at 5 - 1 = 4, just past the maximum distance of 3.9.
        Assert.Empty(PhysicsWorld.RaycastAll(ray, 3.9f, Layers.GetMask("Animal")));

        animal.SceneObject.SetActive(false);
        Assert.Empty(PhysicsWorld.RaycastAll(ray, 50, Layers.GetMask("Animal")));
    }

    [Fact]
    public void ACastSeesACollidersNewPlaceAfterItsParentMoved()
    {
        var model = new SceneObject("model");
        var head = new SceneObject("head");
        head.Transform.SetParent(model.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1, 0);
        Collider collider = head.AddComponent<Collider>();
        collider.Shape = ColliderShape.Sphere;
        var ray = new Ray(new Vector3(0, 1, -10), Vector3.UnitZ);
        // This cast before the move matters: a collider position remembered from it would make the
        // next two checks fail.
        Assert.True(PhysicsWorld.Raycast(ray, out _));

        model.Transform.Position = new Vector3(3, 0, 0);

        Assert.False(PhysicsWorld.Raycast(ray, out _));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(3, 1, -10), Vector3.UnitZ), out RaycastHit moved));
        Near.Equal(9.5f, moved.Distance);
    }

    internal static Collider Sphere(string name, Vector3 at, float radius)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = at;
        Collider collider = sceneObject.AddComponent<Collider>();
        collider.Shape = ColliderShape.Sphere;
        collider.Radius = radius;
        return collider;
    }

    /// <summary>
    /// Leaves Shape alone, relying on a new collider being a box. Size is the full edge length, not
    /// half of it.
    /// </summary>
    internal static Collider Box(string name, Vector3 at, Vector3 size)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = at;
        Collider collider = sceneObject.AddComponent<Collider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>
    /// Ground with its corner at the origin, reaching size along X and Z. Without a shape action
    /// the field stays as constructed, which the resting tests use as flat ground at height 0.
    /// </summary>
    internal static Collider Ground(Action<HeightField>? shape = null, float size = 20)
    {
        // 21 samples a side enclose 20 cells, hence the division by 20.
        var field = new HeightField(21, 21, size / 20);
        shape?.Invoke(field);
        var sceneObject = new SceneObject("ground") { Tag = "Ground" };
        Collider collider = sceneObject.AddComponent<Collider>();
        collider.Shape = ColliderShape.HeightField;
        collider.HeightField = field;
        return collider;
    }
}
