/*
 * Checks basic body motion, raycasts, camera projection and clip playback. Scene objects are
 * created directly and come into play through their components, without being handed to the
 * TestRun. Tests that depend on time step it in frames of 0.02 s, while raycasts and projections
 * are asked at once, with no frame run in between.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests;

public class PhysicsAndAnimationTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABodyFallsUnderGravityAndAKinematicOneStays()
    {
        var falling = new SceneObject("falling").AddComponent<RigidBody>();
        var fixedBody = new SceneObject("fixed").AddComponent<RigidBody>();
        fixedBody.IsKinematic = true;

        _run.Frames(50);

        // One second of fall at 9.81 gives 4.905 by formula. Stepping velocity before position at
        // 0.02 s gives about 5.0, so the range leaves room for the integration method.
        Assert.InRange(falling.Transform.Position.Y, -5.1f, -4.8f);
        Assert.Equal(Vector3.Zero, fixedBody.Transform.Position);
    }

    [Theory]
    [InlineData(ColliderShape.Box, 0f, 4.5f)]
    [InlineData(ColliderShape.Sphere, 0f, 4.5f)]
    [InlineData(ColliderShape.Box, 2f, -1f)]
    public void RaycastFindsTheNearestColliderOnTheWay(ColliderShape shape, float sideways, float expectedDistance)
    {
        var near = new SceneObject("near");
        near.Transform.Position = new Vector3(0, 0, 5);
        Collider nearCollider = near.AddComponent<Collider>();
        nearCollider.Shape = shape;
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(0, 0, 10);
        far.AddComponent<Collider>();

        bool hit = PhysicsWorld.Raycast(new Ray(new Vector3(sideways, 0, 0), Vector3.UnitZ), out RaycastHit found);

        Assert.Equal(expectedDistance >= 0, hit);
        if (hit)
        {
            Assert.Same(nearCollider, found.Collider);
            Assert.Equal(expectedDistance, found.Distance, 3);
        }
    }

    [Fact]
    public void RaycastSkipsMaskedLayersAndInactiveColliders()
    {
        var masked = new SceneObject("masked") { Layer = 5 };
        masked.Transform.Position = new Vector3(0, 0, 3);
        masked.AddComponent<Collider>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.Position = new Vector3(0, 0, 4);
        hidden.AddComponent<Collider>();
        hidden.SetActive(false);

        // The mask removes layer 5 and the other object is inactive, so nothing is left to hit
        // even though both lie on the ray.
        Assert.False(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, layerMask: ~(1 << 5)));
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out RaycastHit hit, layerMask: 1 << 5));
        Assert.Equal("masked", hit.Collider.SceneObject.Name);
    }

    [Fact]
    public void AScreenPointAndItsWorldPointMapBothWays()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1, 2, -5);
        camera.Transform.LookAt(new Vector3(0, 0, 5));
        var world = new Vector3(0.5f, 1, 3);

        Vector3 screen = camera.WorldToScreenPoint(world);
        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // Projects the world point onto the ray, which needs a direction of unit length. If the
        // two mappings are inverse, the projection lands on the point itself.
        Vector3 closest = ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(world, closest) < 1e-3f);
        // The camera looks straight at (0, 0, 5), so that point must fall in the middle of the
        // view, (640, 360).
        Assert.Equal(new Vector2(640, 360), new Vector2(camera.WorldToScreenPoint(new Vector3(0, 0, 5)).X, camera.WorldToScreenPoint(new Vector3(0, 0, 5)).Y), new Vector2Comparer());
    }

    [Fact]
    public void AClipPlaysForItsLengthAndALoopingOneUntilStopped()
    {
        var animation = new SceneObject("animated").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("draw", 0.1f));
        animation.AddClip(new AnimationClip("idle", 0.1f, loop: true));

        // Without a name, Play starts "draw", the clip added first. Six frames are 0.12 s, just
        // past its length of 0.1 s.
        Assert.True(animation.Play());
        Assert.Equal("draw", animation.PlayingClipName);
        _run.Frames(6);
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("idle"));
        // Runs for 0.4 s, four times the clip's length, so only looping can keep it playing.
        _run.Frames(20);
        Assert.True(animation.IsPlayingClip("idle"));
        animation.Stop();
        Assert.False(animation.IsPlaying);
        Assert.False(animation.Play("missing"));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Points within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
