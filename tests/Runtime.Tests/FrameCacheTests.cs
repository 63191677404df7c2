/*
 * Changes the scene between reads or frames and checks that kept results do not go stale. The
 * collider and ground tests read a value, alter a transform or shape, and read again without
 * running a frame. The hook and trigger tests do run frames and compare the entries that Recorder
 * writes into a log. The pose test builds the expected matrix independently and compares it with
 * the transform's own.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Tests;

/// <summary>
/// What the frame keeps between frames to do less work: a collider's world volume, the run's grounds, the lists of
/// behaviours each hook runs, the trigger step's grids. Each must give what a fresh look would.
/// </summary>
public class FrameCacheTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The two-step rows matter most: the second move arrives before anything has read the volume
    /// again, so a change mark left by the first move must not swallow the second.
    /// </summary>
    public static TheoryData<string, string[]> Moves => new()
    {
        // name, the transforms moved one after the other (the collider sits on "leaf", under "middle", under "top").
        { "the collider's own node", ["leaf"] },
        { "its parent", ["middle"] },
        { "its grandparent", ["top"] },
        { "its parent, then itself while still unrefreshed", ["middle", "leaf"] },
        { "itself, then its grandparent while still unrefreshed", ["leaf", "top"] },
        { "every one of them", ["leaf", "middle", "top"] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AColliderOnANestedNodeFollowsEveryMoveOfItsNodeAndAncestors(string name, string[] moved)
    {
        var top = new SceneObject("top");
        var middle = new SceneObject("middle");
        // With keepWorld false the local pose counts from the new parent. The chain has no turn or
        // scale yet, so a local shift equals the same world shift.
        middle.Transform.SetParent(top.Transform, keepWorld: false);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform, keepWorld: false);
        leaf.Transform.LocalPosition = new Vector3(0, 1, 0);
        Collider collider = leaf.AddComponent<Collider>();
        collider.Shape = ColliderShape.Sphere;
        collider.Radius = 0.5f;
        // Another collider's transform moving must not leave this one's volume where it was, nor move it.
        Collider other = PhysicsQueryTests.Sphere("other", new Vector3(30, 0, 0), 0.5f);
        // This read comes before the moves so that a volume has already been worked out and could
        // be stale afterwards.
        Assert.Equal(new Vector3(0, 1, 0), collider.Bounds.Centre);

        var nodes = new Dictionary<string, SceneObject> { ["top"] = top, ["middle"] = middle, ["leaf"] = leaf };
        Vector3 expected = new(0, 1, 0);
        // Bounds is not read inside the loop, which leaves the volume unrefreshed between moves.
        // Moving all three nodes by 2 along X puts the expected centre at (6, 1, 0).
        foreach (string node in moved)
        {
            nodes[node].Transform.LocalPosition += new Vector3(2, 0, 0);
            expected += new Vector3(2, 0, 0);
        }

        other.Transform.Position += new Vector3(1, 0, 0);
        Assert.True(expected == collider.Bounds.Centre, $"{name}: at {collider.Bounds.Centre}, not {expected}");
        Assert.True(collider.Contains(expected), name);

        // A scale on an ancestor grows the volume too.
        top.Transform.LocalScale = new Vector3(2, 2, 2);
        // The radius 0.5 times the ancestor's scale 2 gives an extent of 1.
        Assert.Equal(1f, collider.Bounds.Extents.X, 3);
        Assert.Equal(2f, leaf.Transform.LossyScale.X, 3);
    }

    /// <summary>
    /// Uneven and negative scales are included because they expose a wrong multiplication order or
    /// a lost sign, which a uniform scale could hide.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Poses => new()
    {
        // name, the child's local scale, its turn (degrees about X, Y, Z), the parent's scale.
        { "unscaled", Vector3.One, new Vector3(10, 20, 30), Vector3.One },
        { "stretched along one axis", new Vector3(1, 3, 1), new Vector3(0, 45, 0), Vector3.One },
        { "stretched unevenly and turned every way", new Vector3(0.5f, 2, 4), new Vector3(33, -71, 12), new Vector3(2, 1, 0.25f) },
        { "mirrored", new Vector3(-1, 1, 1), new Vector3(0, 90, 0), new Vector3(1, 1, -2) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AWorldPoseIsScaleThenTurnThenPlaceThenTheParents(string name, Vector3 scale, Vector3 turn, Vector3 parentScale)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f);
        parent.Transform.LocalScale = parentScale;
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        // CreateFromYawPitchRoll takes the turn about Y first, then X, then Z, in radians, so the
        // components are reordered and converted from degrees.
        Quaternion rotation = Quaternion.CreateFromYawPitchRoll(turn.Y * MathF.PI / 180, turn.X * MathF.PI / 180, turn.Z * MathF.PI / 180);
        child.Transform.SetLocalPose(new Vector3(-4, 5, 6), rotation);
        child.Transform.LocalScale = scale;

        // System.Numerics multiplies row vectors from the left, so the leftmost matrix applies
        // first: scale, then turn, then place. The parent's matrix therefore goes on the right of
        // the child's.
        Matrix4x4 Local(Vector3 s, Quaternion r, Vector3 at) => Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(at);
        Matrix4x4 expected = Local(scale, Quaternion.Normalize(rotation), new Vector3(-4, 5, 6)) * Local(parentScale, parent.Transform.LocalRotation, new Vector3(1, 2, 3));
        Matrix4x4 actual = child.Transform.LocalToWorld;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-4f, $"{name}: [{row},{column}] {actual[row, column]}, not {expected[row, column]}");
        }

        // The lossy scale is the component-wise product of the two local scales with signs kept:
        // the mirrored row gives (-1, 1, -2).
        Assert.True(Vector3.Distance(scale * parentScale, child.Transform.LossyScale) < 1e-5f, name);
    }

    [Fact]
    public void TheGroundIsSampledFromWhateverColliderIsAGroundNow()
    {
        Collider ground = PhysicsQueryTests.Box("ground", Vector3.Zero, Vector3.One);
        // All 441 samples hold 2 and the object stands at the origin, so the ground height is 2.
        ground.HeightField = new HeightField(21, 21, 1, Enumerable.Repeat(2f, 21 * 21).ToArray());
        ground.Shape = ColliderShape.HeightField;
        var probe = new Vector3(10, 50, 10);
        // This first sample comes before any change, so a kept set of grounds exists when the
        // shape is switched below.
        Assert.True(PhysicsWorld.SampleGround(probe, out float height, out _));
        Assert.Equal(2f, height, 3);

        // A collider made a ground after it came in counts; one that stops being one, or goes, no longer does.
        ground.Shape = ColliderShape.Box;
        Assert.False(PhysicsWorld.SampleGround(probe, out _, out _));
        Collider late = PhysicsQueryTests.Box("late", Vector3.Zero, Vector3.One);
        late.HeightField = new HeightField(21, 21, 1, new float[21 * 21]);
        late.Shape = ColliderShape.HeightField;
        // The samples are all 0, so the expected height of 3 comes purely from the transform,
        // which was moved after the shape was set.
        late.Transform.Position = new Vector3(0, 3, 0);
        Assert.True(PhysicsWorld.SampleGround(probe, out height, out _));
        Assert.Equal(3f, height, 3);
        // The collider goes at once rather than at the end of a frame, and the very next sample
        // must miss it.
        SceneObject.DestroyImmediate(late.SceneObject);
        Assert.False(PhysicsWorld.SampleGround(probe, out _, out _));
    }

    [Fact]
    public void FrameHooksRunInEnablingOrderAndSkipWhatIsDisabledOrGone()
    {
        var log = new List<string>();
        // The log is attached after AddComponent, which is early enough because the frame hooks
        // that write to it run later, in Frames.
        Recorder Make(string name)
        {
            var recorder = new SceneObject(name).AddComponent<Recorder>();
            recorder.Log = log;
            return recorder;
        }

        Recorder a = Make("a");
        // Behaviours without frame hooks between them must not change the order of those with them.
        PhysicsQueryTests.Sphere("plain", Vector3.Zero, 1);
        Recorder b = Make("b");
        Recorder c = Make("c");
        _run.Frames();
        // OnFrame runs for the whole set before the first OnLateFrame, so the entries come grouped
        // by hook and not by behaviour.
        Assert.Equal(["a frame", "b frame", "c frame", "a late", "b late", "c late"], log);

        log.Clear();
        a.Enabled = false;
        // Destroy is called between frames, yet b adds no entry in the frame that follows.
        SceneObject.Destroy(b.SceneObject);
        _run.Frames();
        a.Enabled = true;
        _run.Frames();
        // The first two entries are the frame with c alone. In the second frame a comes after c,
        // because enabling it again puts it at the end of the order.
        Assert.Equal(["c frame", "c late", "c frame", "a frame", "c late", "a late"], log);
    }

    [Fact]
    public void ATriggerAndASolidBothMovingMeetOnceWhicheverCameFirst()
    {
        foreach (bool triggerFirst in new[] { true, false })
        {
            // The second pass must not meet the objects of the first. On the first pass Find
            // returns null, so DestroyImmediate has to accept null.
            SceneObject.DestroyImmediate(SceneObject.Find("zone"));
            SceneObject.DestroyImmediate(SceneObject.Find("ball"));
            Collider zone = null!, ball = null!;
            // The two local functions assign the captured variables, so the creation order can be
            // swapped while the rest of the pass stays the same.
            void MakeZone() => (zone = PhysicsQueryTests.Box("zone", new Vector3(-3, 0, 9), new Vector3(1, 1, 1))).IsTrigger = true;
            void MakeBall() => ball = PhysicsQueryTests.Sphere("ball", new Vector3(3, 0, 9), 0.5f);
            if (triggerFirst)
            {
                MakeZone();
                MakeBall();
            }
            else
            {
                MakeBall();
                MakeZone();
            }

            var side = zone.SceneObject.AddComponent<Recorder>();
            side.Log = new List<string>();
            ball.SceneObject.Tag = "Ball";
            // The centres start 6 apart and close by 1 a frame, so they coincide after six frames
            // and are 2 apart again, on swapped sides, after eight.
            for (int frame = 0; frame < 8; frame++)
            {
                zone.Transform.Position += new Vector3(0.5f, 0, 0);
                ball.Transform.Position -= new Vector3(0.5f, 0, 0);
                _run.Frames();
            }

            // Frame, late and exit entries are filtered out. A meeting reported once from each
            // collider's side would show here as a second enter.
            Assert.True(side.Log.Where(entry => entry.StartsWith("enter", StringComparison.Ordinal)).SequenceEqual(["enter Ball"]), $"trigger first {triggerFirst}: {string.Join(", ", side.Log)}");
        }
    }

    /// <summary>
    /// Writes to a log held per instance. The trigger entries carry the other object's tag, while
    /// the frame entries carry the name of its own object.
    /// </summary>
    private sealed class Recorder : Behaviour, ITriggerHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnTriggerEnter(Collider other) => Log.Add("enter " + other.SceneObject.Tag);

        public void OnTriggerExit(Collider other) => Log.Add("exit " + other.SceneObject.Tag);

        protected internal override void OnFrame() => Log.Add(SceneObject.Name + " frame");

        protected internal override void OnLateFrame() => Log.Add(SceneObject.Name + " late");
    }
}
