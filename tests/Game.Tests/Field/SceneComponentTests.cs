/*
 * Runs small scene components inside a headless game and compares where they are after a counted
 * number of steps. Each test builds its scene objects in code, or from a parsed description, then
 * advances the game with m_game.Step and reads the components' state directly. The expected
 * distances rest on 60 steps a second, so a speed of 6 moves a cloud 0.1 a step. Physics values
 * such as gravity are static and the layers are defined before each test, so the class joins the
 * GameState collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Game.Assets.Scripts;
using Game.Core;
using Game.Field;
using Game.Field.Lobby;
using Game.Field.Lobby.Rigs;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Tests.Field;

/// <summary>The hunting ground's small scene parts: drifting clouds, physics setting changers and the arc mover.</summary>
[Collection(GameState.Name)]
public class SceneComponentTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    /// <summary>
    /// xUnit builds a new instance for each test, and the field initializer has created the game by
    /// the time this body runs. The ground and wall boxes below use these layers.
    /// </summary>
    public SceneComponentTests() => CommonDefine.DefineLayers();

    public void Dispose() => m_game.Dispose();

    /// <summary>A controller with tagged clouds, each deeper than the last, and ends at x -10 and 10, built asleep as a scene is.</summary>
    private static CloudController Clouds(params Vector3[] at)
    {
        var root = new SceneObject("Clouds");
        // Keeps the controller asleep while its clouds, ends and speed are filled in. Activating
        // the root at the end lets it wake with the whole setup in place.
        root.SetActive(false);
        var controller = root.AddComponent<CloudController>();
        Transform parent = root.Transform;
        foreach (var position in at)
        {
            // The tag is what marks an object as a cloud. The groups carry none, so two positions
            // give a list of two clouds although the hierarchy also holds two groups.
            var cloud = new SceneObject("Cloud") { Tag = CloudController.Tag_Cloud };
            cloud.Transform.SetParent(parent, keepWorld: false);
            cloud.Transform.Position = position;
            // The next one sits deeper, in an untagged group.
            var group = new SceneObject("Group");
            group.Transform.SetParent(parent, keepWorld: false);
            parent = group.Transform;
        }
        controller.m_LeftEnd = new SceneObject("Left").Transform;
        controller.m_LeftEnd.Position = new Vector3(-10, 0, 0);
        controller.m_RightEnd = new SceneObject("Right").Transform;
        controller.m_RightEnd.Position = new Vector3(10, 0, 0);
        controller.m_MoveSpeed = 6f;
        root.SetActive(true);
        return controller;
    }

    private static float X(CloudController clouds, int index) => clouds.m_listClouds[index].CloudPos.Position.X;

    /// <summary>
    /// Speed 6 is 0.1 a step. The first cloud goes from -9.95 to -10.05 and stays past the end for
    /// that frame. The next step puts it at 10 and drifts it in the same step, giving 9.9, with Y
    /// 30 and Z 40 kept. The second cloud, one group deeper, shows that nested clouds are found and
    /// move as well.
    /// </summary>
    [Fact]
    public void CloudsDriftLeftAndOnePastTheLeftEndComesBackAtTheRightEndsXAtItsHeightAndDepth()
    {
        var clouds = Clouds(new Vector3(-9.95f, 30, 40), new Vector3(0, 25, 60));
        Assert.Equal(2, clouds.m_listClouds.Count);
        float nested = X(clouds, 1);

        m_game.Step(1);
        Assert.Equal(nested - 0.1f, X(clouds, 1), 3);
        Assert.True(X(clouds, 0) < -10f);
        m_game.Step(1);
        Assert.Equal(new Vector3(9.9f, 30, 40), clouds.m_listClouds[0].CloudPos.Position, new Tolerance(1e-3f));
    }

    [Fact]
    public void HidingTheCloudsPutsEveryCloudBackAndShowingThemDriftsOnAtOneSpeed()
    {
        var clouds = Clouds(new Vector3(0, 30, 40));
        m_game.Step(10);

        clouds.SetActive(false);
        // Ten steps had carried the cloud to about x -1, so a return to 0 shows that hiding
        // restores the starting place at once, without another step.
        Assert.Equal(new Vector3(0, 30, 40), clouds.m_listClouds[0].CloudPos.Position);

        // Showing and enabling again and again must not add drift routines.
        clouds.SetActive(true);
        clouds.SetActive(true);
        clouds.Enabled = false;
        clouds.Enabled = true;
        clouds.SetActive(true);
        // Measured after the toggling, so only the speed counts: ten steps of 0.1 are 1 unit,
        // where a second running routine would make it 2.
        float shown = X(clouds, 0);
        m_game.Step(10);
        Assert.Equal(shown - 1f, X(clouds, 0), 3);
    }

    [Fact]
    public void AStoredGroundsCloudsWakeWithTheirEndsAndDrift()
    {
        // The description names its component by a string, so the component types are registered
        // before it is parsed and built.
        GameComponentTypes.Ensure();
        var sky = Runtime.Assets.ObjectDescription.Parse("""
            {"name": "Sky", "components": [{"type": "CloudController", "data": {"m_MoveSpeed": 3.0, "m_LeftEnd": "0/0", "m_RightEnd": "0/1"}}],
             "children": [{"name": "Left", "position": [-10, 0, 0]}, {"name": "Right", "position": [10, 0, 0]},
                          {"name": "Cloud", "tag": "Cloud", "position": [-9.99, 30, 0]}]}
            """)!.Build();
        var clouds = sky.GetComponent<CloudController>()!;
        // Shows that the reference "0/1" was resolved to the second child, Right.
        Assert.Equal(10f, clouds.m_RightEnd!.Position.X);

        // Speed 3 is 0.05 a step: -9.99 becomes -10.04, then the cloud returns to 10 and drifts to
        // 9.95.
        m_game.Step(2);
        Assert.Equal(9.95f, X(clouds, 0), 3);
    }

    [Fact]
    public void ThePhysicsStepAndGravityChangeForAsLongAsTheirObjectLives()
    {
        // Read before the holder wakes, because these are the values that must be back once it is
        // destroyed.
        float step = Time.FixedDelta;
        Vector3 gravity = PhysicsWorld.Gravity;
        var holder = new SceneObject("Changes");
        // Asleep until both values are set, so the components wake with 0.005 and the new gravity
        // and not with their defaults.
        holder.SetActive(false);
        holder.AddComponent<FixedUpdateDeltaTimeChangeObject>().changeTime = 0.005f;
        holder.AddComponent<GravityChangeObject>().changeGravity = new Vector3(0, -2, 0);
        holder.SetActive(true);
        Assert.Equal((0.005f, new Vector3(0, -2, 0)), (Time.FixedDelta, PhysicsWorld.Gravity));

        SceneObject.Destroy(holder);
        m_game.Step();
        Assert.Equal((step, gravity), (Time.FixedDelta, PhysicsWorld.Gravity));
    }

    private ArcMissile Missile(Vector3 from)
    {
        var missile = new SceneObject("Missile").AddComponent<ArcMissile>();
        missile._position = from;
        return missile;
    }

    /// <summary>
    /// The top callback has come once after 32 steps (about 0.53 s), with the missile still above
    /// its starting height. After 70 steps it has landed. The landing height is 0.5, the value
    /// passed after a destination whose Y is 0. Ten further steps must not call the end again.
    /// </summary>
    [Fact]
    public void AnArcWithoutBouncesLandsOnItsDestinationAfterItsTimeAndCallsTheEndOnce()
    {
        var missile = Missile(new Vector3(0, 1, 0));
        var ends = new List<SceneObject>();
        int tops = 0;
        var sent = new SceneObject("Sent");
        missile.InitializeMoveParams(sent, _ => tops++, ends.Add, false, false, true, false, new Vector3(6, 0, 8), 0.5f, false);

        m_game.Step(32);
        Assert.Equal(1, tops);
        Assert.True(missile._position.Y > 1f);
        m_game.Step(38);

        Assert.Equal(new Vector3(6, 0.5f, 8), missile._position);
        Assert.Equal(new[] { sent }, ends);
        Assert.False(missile.m_isActive);
        m_game.Step(10);
        Assert.Single(ends);
    }

    /// <summary>
    /// Height and distance shrink to 0.3 of the bounce before: 5, 1.5, 0.45 and 10, 3, 0.9. The
    /// bounce of 1.5 is still at least 1 and so gets a successor, while 0.45 is not and ends the
    /// list. The first bounce takes 1 s and the later ones 0.5 s.
    /// </summary>
    [Fact]
    public void ABouncingArcAddsShrinkingBouncesWhileTheHeightIsAtLeastOne()
    {
        var missile = Missile(Vector3.Zero);
        missile.InitializeMoveParams(null, null, null, true, false, false, false, new Vector3(10, 0, 0), 0f, false);

        Assert.Equal(new[] { 5f, 1.5f, 0.45f }, missile.m_listBounces.Select(b => b.m_MaxHeight), new Tolerance(1e-4f));
        Assert.Equal(new[] { 1f, 0.5f, 0.5f }, missile.m_listBounces.Select(b => b.m_MoveTime));
        Assert.Equal(new[] { 10f, 3f, 0.9f }, missile.m_listBounces.Select(b => b.m_Distance), new Tolerance(1e-4f));
        Assert.Equal(new Vector3(10, 0, 0), missile.ArcPosition(1f), new Tolerance(1e-4f));
    }

    [Fact]
    public void ABounceLandsOnTheGroundBelowItsNextSpotAndStopsOverABottom()
    {
        // Centred at -0.5 and 1 high, so its top lies at y 0, level with the missile's path. It
        // reaches only to x 50, which leaves the second missile beyond it.
        FieldRun.Box(CommonDefine.Layer_GroundObject, "Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var missile = Missile(new Vector3(0, 0, 0));
        int ends = 0;
        missile.InitializeMoveParams(null, null, _ => ends++, true, false, false, false, new Vector3(10, 0, 0), 0f, false);

        // One step more than the first bounce's 1 s, so one of the three bounces has been taken
        // off the list.
        m_game.Step(61);
        Assert.Equal(2, missile.m_listBounces.Count);
        // 131 steps in all are about 2.18 s, past the 2 s of the three bounces. Their distances
        // add up to 10 + 3 + 0.9 = 13.9.
        m_game.Step(70);
        Assert.Equal(1, ends);
        Assert.Equal(new Vector3(13.9f, 0, 0), missile._position, new Tolerance(1e-3f));

        // Away from the ground, over a bottom: the first landing ends the move.
        FieldRun.Box(CommonDefine.Layer_GroundObject, "bottom", new Vector3(213, -1.5f, 0), new Vector3(20, 1, 20));
        var second = Missile(new Vector3(200, 0, 0));
        second.InitializeMoveParams(null, null, _ => ends++, true, false, false, false, new Vector3(210, 0, 0), 0f, false);
        // The missile ends at 213, which is the landing at 210 plus the next bounce's 3, with its
        // bounce list emptied. Its Y stays 0 although the bottom's top is at -1. The counter is
        // shared by both missiles, so 2 means one end each.
        m_game.Step(62);
        Assert.Equal(2, ends);
        Assert.Empty(second.m_listBounces);
        Assert.Equal(new Vector3(213, 0, 0), second._position, new Tolerance(1e-3f));
    }

    [Fact]
    public void TheArrowPathRigDropsAlongTheFieldsRuleAndStopsAtTheFirstObstacle()
    {
        FieldTemplates.RegisterAll();
        var rig = new SceneObject("Rig").AddComponent<TestArrowManager>();
        rig.m_Managerindex = 1;
        rig.DrawPath(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(51, rig.m_listPos.Count);
        // Point i is i + 1 steps of 0.4 along, dropped by half of -2 * 1.5 / 25 times (i / 10) squared.
        Assert.Equal(new Vector3(0, 0, 0.4f), rig.m_listPos[1], new Tolerance(1e-4f));
        // The last of 51 points is 50 steps of 0.4 along, which is 20. Its drop uses 49 / 10 =
        // 4.9, because the first step falls by nothing, and comes to about -1.44.
        Assert.Equal(new Vector3(0, 0.5f * (-3f / 25f) * 4.9f * 4.9f, 20f), rig.m_listPos[^1], new Tolerance(1e-3f));
        Assert.Equal(50, rig.m_listArrows.Count);

        FieldRun.Box(CommonDefine.Layer_Wall, "Rock", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        // Leaves only the second path's points in the list, so the last one tells where that path
        // stopped. The rock's near face is at z 9.5.
        rig.m_listPos.Clear();
        rig.DrawPath(Vector3.Zero, Vector3.UnitZ);
        Assert.InRange(rig.m_listPos[^1].Z, 9f, 9.6f);
    }

    /// <summary>
    /// Compares within an inclusive margin, vectors by their distance and not per axis. The hash is
    /// constant because two values that count as equal must not have different hashes.
    /// </summary>
    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>, IEqualityComparer<Vector3>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= epsilon;

        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

        public int GetHashCode(float value) => 0;

        public int GetHashCode(Vector3 value) => 0;
    }
}
