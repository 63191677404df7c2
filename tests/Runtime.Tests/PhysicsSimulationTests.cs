/*
 * Checks how bodies move, settle, touch and hang from joints as the simulation runs in 0.02 s
 * frames. Scenes are mostly built with the PhysicsQueryTests helpers, and bodies or joints are
 * then added to the same objects. Contacts are seen through TouchRecorder, a component that
 * implements the collision and trigger handlers and stores what it is told, so it has to be in
 * place before the frames run.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Tests;

public class PhysicsSimulationTests : IDisposable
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

        Assert.InRange(falling.Transform.Position.Y, -5.1f, -4.8f);
        Assert.Equal(Vector3.Zero, fixedBody.Transform.Position);
    }

    [Fact]
    public void ADroppedBallComesToRestOnTheGroundSleepsAndReportsOneTouch()
    {
        PhysicsQueryTests.Ground();
        Collider ball = PhysicsQueryTests.Sphere("ball", new Vector3(10, 3, 10), 0.5f);
        RigidBody body = ball.SceneObject.AddComponent<RigidBody>();
        var touches = ball.SceneObject.AddComponent<TouchRecorder>();

        _run.Frames(150);

        Near.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
        Assert.True(body.IsSleeping);
        // The list must hold a single entry, so a small bounce or going to sleep may not begin a
        // second contact.
        Assert.Equal(["Ground"], touches.Tags);
    }

    [Fact]
    public void ACapsuleLyingOnFlatGroundBeginsNoNewContactWhileItRests()
    {
        PhysicsQueryTests.Ground();
        var log = new SceneObject("log");
        log.Transform.Position = new Vector3(10, 1, 10);
        log.AddComponent<RigidBody>().AngularDrag = 2f;
        var shape = log.AddComponent<Collider>();
        (shape.Shape, shape.Direction, shape.Radius, shape.Height, shape.Centre) = (ColliderShape.Capsule, CapsuleAxis.Z, 0.3f, 1.9f, new Vector3(0, 0.3f, 0));
        var touches = log.AddComponent<TouchRecorder>();

        _run.Frames(100);
        Assert.NotEmpty(touches.Tags);
        // Landing may touch more than once, so the count after 2 s is the baseline, and the next 4
        // s must add nothing to it.
        int landed = touches.Tags.Count;
        _run.Frames(200);
        Assert.Equal(landed, touches.Tags.Count);
    }

    [Fact]
    public void AnImpulseOffTheCentreAlsoSpinsTheBody()
    {
        Collider ball = PhysicsQueryTests.Sphere("ball", Vector3.Zero, 0.5f);
        RigidBody body = ball.SceneObject.AddComponent<RigidBody>();
        body.UseGravity = false;

        body.AddImpulseAtPosition(new Vector3(0, 0, 2), new Vector3(0.5f, 0, 0));

        // The velocity changes at once, before any frame, and equals the impulse, as for a mass of
        // 1.
        Near.Equal(new Vector3(0, 0, 2), body.Velocity);
        // The spin follows offset cross impulse: (0.5, 0, 0) x (0, 0, 2) = (0, -1, 0), hence
        // negative Y.
        Assert.True(body.AngularVelocity.Y < 0, $"spin {body.AngularVelocity}");
        _run.Frames(10);
        Near.Equal(new Vector3(0, 0, 0.4f), body.Transform.Position, 0.01f);
    }

    [Fact]
    public void ATriggerReportsEnterAndExitOnceWithTheOtherCollider()
    {
        Collider tree = PhysicsQueryTests.Box("tree", new Vector3(0, 0, 5), new Vector3(1, 4, 1));
        tree.SceneObject.Tag = "Tree";
        Collider arrow = PhysicsQueryTests.Sphere("arrow", Vector3.Zero, 0.1f);
        arrow.IsTrigger = true;
        var recorder = arrow.SceneObject.AddComponent<TouchRecorder>();
        var treeSide = tree.SceneObject.AddComponent<TouchRecorder>();

        for (int frame = 0; frame < 25; frame++)
        {
            // The arrow has no body and is moved by hand, 10 units in all. It overlaps the tree
            // from about z = 4.4 to 5.6, so steps of 0.4 cannot jump over it.
            arrow.Transform.Position += new Vector3(0, 0, 0.4f);
            _run.Frames();
        }

        Assert.Equal(["enter Tree", "exit Tree"], recorder.Events);
        // The tree is no trigger itself, yet it is also told. The arrow was given no tag, so
        // nothing follows the word.
        Assert.Equal(["enter "], treeSide.Events.Take(1));
    }

    [Fact]
    public void AJointedBodyHangsAtItsAnchorWhileItFalls()
    {
        var top = new SceneObject("top").AddComponent<RigidBody>();
        top.IsKinematic = true;
        Collider lower = PhysicsQueryTests.Sphere("lower", new Vector3(1, 0, 0), 0.2f);
        lower.SceneObject.AddComponent<RigidBody>();
        CharacterJoint joint = lower.SceneObject.AddComponent<CharacterJoint>();
        // In the lower body's own space, so it falls on the world origin, where the top body
        // stays. The ball becomes a pendulum of length 1.
        joint.Anchor = new Vector3(-1, 0, 0);
        joint.ConnectedBody = top;

        _run.Frames(100);

        Near.Equal(1f, Vector3.Distance(Vector3.Zero, lower.Transform.Position), 0.05f);
        // The distance alone would also hold if the ball never moved; this shows that it swung
        // down.
        Assert.True(lower.Transform.Position.Y < -0.5f, $"at {lower.Transform.Position}");
    }

    /// <summary>
    /// Keeps collisions and triggers in separate lists, in the order they are reported. Collision
    /// ends are not recorded, so Tags counts only beginnings.
    /// </summary>
    private sealed class TouchRecorder : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public List<string> Tags { get; } = new();

        public List<string> Events { get; } = new();

        public void OnCollisionEnter(Collision collision) => Tags.Add(collision.OtherTag);

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.SceneObject.Tag}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.SceneObject.Tag}");
    }
}
