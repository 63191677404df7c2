/*
 * Steps colliders through a headless run and compares the trigger events they get with the frames
 * on which the shapes meet and part. Each test sets FrameRecorder.Frame before calling
 * _run.Frames, so an event is stamped with the step that raised it. The recorders keep events as
 * text such as "3 enter Box", and whole lists are compared, so a missing, repeated or late event
 * fails. The cases cover moving pairs, pairs at rest and a collider on an animated bone.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Tests;

/// <summary>Trigger enter, stay and exit where the volumes cross the broad phase's cell edges (every 4 m) and beyond it.</summary>
public class TriggerBroadPhaseTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// In the first row the box spans x 4 to 8 and the ball's radius is 0.5, so they touch while
    /// the ball's x is between 3.5 and 8.5. It is at 3.2 on frame 2 and 3.7 on frame 3, then at 8.2
    /// on frame 12 and 8.7 on frame 13. In the last row the radius is 200: at frame 3 the ball's
    /// centre is at z -175.8 and reaches 24.2, past the box's near face at 4.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Crossings => new()
    {
        // name, box centre, box size, ball start, ball step per frame: each row enters on frame 3 and leaves on 13.
        { "over the edges x=4 and x=8", new Vector3(6, 0, 6), new Vector3(4, 2, 4), new Vector3(2.2f, 0, 6), new Vector3(0.5f, 0, 0) },
        { "over the edges z=4 and z=8", new Vector3(6, 0, 6), new Vector3(4, 2, 4), new Vector3(6, 0, 2.2f), new Vector3(0, 0, 0.5f) },
        { "through two corners", new Vector3(6, 0, 6), new Vector3(4, 2, 4), new Vector3(2.2f, 0, 2.2f), new Vector3(0.5f, 0, 0.5f) },
        { "over the edge at zero, leftwards", new Vector3(-2, 0, -2), new Vector3(4, 2, 4), new Vector3(1.8f, 0, -2), new Vector3(-0.5f, 0, 0) },
        { "into a box too large for the cells", new Vector3(0, 0, 6), new Vector3(400, 2, 4), new Vector3(0, 0, 2.2f), new Vector3(0, 0, 0.5f) },
        { "a ball too large for the cells", new Vector3(0, 0, 6), new Vector3(4, 2, 4), new Vector3(0, 0, -297), new Vector3(0, 0, 40.4f) },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void AMovingBallEntersStaysAndLeavesOnce(string name, Vector3 boxAt, Vector3 boxSize, Vector3 start, Vector3 step)
    {
        // At least one side is a trigger in each combination, and both sides must get the same
        // events whichever it is.
        foreach ((bool ballTrigger, bool boxTrigger) in new[] { (true, false), (false, true), (true, true) })
        {
            // Clears the pair left by the previous combination; on the first pass the search finds
            // nothing and null is passed.
            SceneObject.DestroyImmediate(GameObjectNamed("box"));
            SceneObject.DestroyImmediate(GameObjectNamed("ball"));
            Collider box = PhysicsQueryTests.Box("box", boxAt, boxSize);
            box.SceneObject.Tag = "Box";
            box.IsTrigger = boxTrigger;
            // The radius hangs on the start of the row's name, so renaming that row would shrink
            // its ball to 0.5.
            float radius = name.StartsWith("a ball too large", StringComparison.Ordinal) ? 200f : 0.5f;
            Collider ball = PhysicsQueryTests.Sphere("ball", start, radius);
            ball.SceneObject.Tag = "Ball";
            ball.IsTrigger = ballTrigger;
            var ballSide = ball.SceneObject.AddComponent<FrameRecorder>();
            var boxSide = box.SceneObject.AddComponent<FrameRecorder>();

            // Running on to frame 16 gives a repeated enter or exit after frame 13 the chance to
            // show.
            for (int frame = 1; frame <= 16; frame++)
            {
                ball.Transform.Position += step;
                ballSide.Frame = boxSide.Frame = frame;
                _run.Frames();
            }

            string pair = $"{name}, ball trigger {ballTrigger}, box trigger {boxTrigger}";
            Assert.True(ballSide.Events.SequenceEqual(["3 enter Box", "13 exit Box"]), $"{pair}: {string.Join(", ", ballSide.Events)}");
            Assert.True(boxSide.Events.SequenceEqual(["3 enter Ball", "13 exit Ball"]), $"{pair}: {string.Join(", ", boxSide.Events)}");
        }
    }

    [Fact]
    public void APairAtRestEntersOnceAndLeavesWhenOneSideGoesOrStopsBeingATrigger()
    {
        // The zone is centred on a corner where four cells meet. Rock and stump lie in different
        // cells, both overlapping the zone from the first frame.
        Collider zone = PhysicsQueryTests.Box("zone", new Vector3(4, 0, 4), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var zoneSide = zone.SceneObject.AddComponent<FrameRecorder>();
        Collider rock = PhysicsQueryTests.Sphere("rock", new Vector3(4.5f, 0, 3.5f), 0.5f);
        rock.SceneObject.Tag = "Rock";
        Collider stump = PhysicsQueryTests.Sphere("stump", new Vector3(3.5f, 0, 4.5f), 0.5f);
        stump.SceneObject.Tag = "Stump";
        // Something else keeps moving, so every transform cache is refreshed each step.
        Collider bird = PhysicsQueryTests.Sphere("bird", new Vector3(50, 0, 50), 0.1f);

        for (int frame = 1; frame <= 30; frame++)
        {
            zoneSide.Frame = frame;
            bird.Transform.Position += new Vector3(0.1f, 0, 0);
            // Frame is already 10, so the exit carries that number whether it is sent during the
            // destruction or in the step after. The rock's tag must still be readable then.
            if (frame == 10)
                SceneObject.DestroyImmediate(rock.SceneObject);
            // The stump is solid, so once the zone stops being a trigger the pair has none left
            // and must part.
            if (frame == 20)
                zone.IsTrigger = false;
            _run.Frames();
        }

        // Order counts here: the rock, made first, must also be reported first on frame 1.
        Assert.Equal(["1 enter Rock", "1 enter Stump", "10 exit Rock", "20 exit Stump"], zoneSide.Events);
    }

    [Fact]
    public void APairAtRestThatComesUnderOneBodyLeaves()
    {
        Collider zone = PhysicsQueryTests.Box("zone", new Vector3(8, 0, 8), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var zoneSide = zone.SceneObject.AddComponent<FrameRecorder>();
        Collider part = PhysicsQueryTests.Sphere("part", new Vector3(8, 0, 8.5f), 0.5f);
        part.SceneObject.Tag = "Part";
        var carrier = new SceneObject("carrier");
        var body = carrier.AddComponent<RigidBody>();
        // A kinematic body is not moved by gravity, so the exit cannot come from the colliders
        // drifting apart.
        body.IsKinematic = true;

        for (int frame = 1; frame <= 10; frame++)
        {
            zoneSide.Frame = frame;
            if (frame == 5)
            {
                // Both come under one body without moving: a body's own colliders do not meet.
                zone.Transform.SetParent(carrier.Transform);
                part.Transform.SetParent(carrier.Transform);
            }

            _run.Frames();
        }

        Assert.Equal(["1 enter Part", "5 exit Part"], zoneSide.Events);
    }

    public static TheoryData<string, ColliderShape> BoneShapes => new()
    {
        { "a sphere", ColliderShape.Sphere },
        { "a capsule", ColliderShape.Capsule },
        { "a box", ColliderShape.Box },
    };

    /// <summary>
    /// A volume on a swinging bone of a walking rig (a centimetre armature, a stretched leg) meets a fixed zone on the
    /// same frames whether it is a solid or a trigger, though a moving solid is placed only when a trigger may be near.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoneShapes))]
    public void AVolumeOnASwingingBoneMeetsAZoneAsSolidAsAsTrigger(string name, ColliderShape shape)
    {
        // Slot 0 holds the events with the bone as trigger, slot 1 those with the bone as solid.
        var seen = new List<string>[2];
        foreach (bool boneTrigger in new[] { true, false })
        {
            SceneObject.DestroyImmediate(GameObjectNamed("zone"));
            SceneObject.DestroyImmediate(GameObjectNamed("walker"));
            Collider zone = PhysicsQueryTests.Box("zone", new Vector3(4, 2, 6), new Vector3(1.5f, 0.6f, 1.5f));
            // The zone takes the opposite role, so exactly one of the two is a trigger in either
            // run.
            zone.IsTrigger = !boneTrigger;
            var zoneSide = zone.SceneObject.AddComponent<FrameRecorder>();

            var walker = new SceneObject("walker");
            walker.Transform.Position = new Vector3(-4, 0, 6);
            Transform armature = Child(walker.Transform, "armature", Vector3.Zero);
            (armature.LocalScale, armature.LocalRotation) = (new Vector3(0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
            // The armature's turn of -90 degrees about X points its Z axis up, and its scale is
            // 0.01, so 200 along Z puts the hip 2 m high, level with the zone's centre.
            Transform hip = Child(armature, "hip", new Vector3(0, 0, 200));
            Transform leg = Child(hip, "leg", new Vector3(0, 40, 0));
            leg.LocalScale = new Vector3(1, 2.5f, 1);
            // The collider's centre, 20 along the leg, is stretched by 2.5 to 50. With the leg's
            // own offset of 40 that makes 90, so the volume swings 0.9 m from the hip.
            var part = leg.SceneObject.AddComponent<Collider>();
            (part.Shape, part.Centre, part.Radius, part.Height, part.Size) = (shape, new Vector3(0, 20, 0), 15, 60, new Vector3(30, 30, 30));
            part.IsTrigger = boneTrigger;
            part.SceneObject.Tag = "Leg";

            for (int frame = 1; frame <= 60; frame++)
            {
                zoneSide.Frame = frame;
                // Sixty steps of 0.2 carry the walker from x -4 to 8, right past the zone, which
                // spans 3.25 to 4.75.
                walker.Transform.Position += new Vector3(0.2f, 0, 0);
                // The hip's Z axis points up in the world, so the leg swings sideways at constant
                // height, by up to 1.2 radians each way.
                hip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(frame * 0.4f) * 1.2f);
                _run.Frames();
            }

            seen[boneTrigger ? 0 : 1] = zoneSide.Events;
        }

        // Two empty lists would be equal, so the comparison below means something only if the leg
        // did meet the zone.
        Assert.True(seen[0].Count >= 2, $"{name}: the leg never reached the zone");
        Assert.True(seen[0].SequenceEqual(seen[1]), $"{name}: as a trigger {string.Join(", ", seen[0])}; as a solid {string.Join(", ", seen[1])}");

        static Transform Child(Transform parent, string name, Vector3 at)
        {
            var child = new SceneObject(name).Transform;
            // With the world pose kept, a child of the armature would get a local scale of 100 to
            // cancel the 0.01; keeping local values lets it inherit the centimetre scale.
            child.SetParent(parent, keepWorld: false);
            child.LocalPosition = at;
            return child;
        }
    }

    private static SceneObject? GameObjectNamed(string name) => SceneObject.Find(name);

    /// <summary>
    /// Frame does not advance by itself; a test must set it before each step. Stays are not logged,
    /// so an unbroken contact gives one enter and one exit however long it lasts.
    /// </summary>
    private sealed class FrameRecorder : Behaviour, ITriggerHandler
    {
        public int Frame { get; set; }

        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other) => Events.Add($"{Frame} enter {other.SceneObject.Tag}");

        public void OnTriggerExit(Collider other) => Events.Add($"{Frame} exit {other.SceneObject.Tag}");
    }
}
