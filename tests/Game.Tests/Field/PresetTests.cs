/*
 * Builds a small preset by hand and checks what RoundManager takes from it: the start anchors, the
 * courses with their nearest-segment search, and the spawn points allowed at a tutorial step. The
 * constructor makes the anchors and the parents for courses and spawns, then sets the preset as
 * the current one on the shared RoundManager. Tests hang courses or spawn points below those
 * parents and then call SetCoruse, which gathers them into the lists that the later queries use,
 * so that call must follow the building.
 */
using System.Numerics;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Runtime.Maths;
using Runtime.Scene;
using Tutorial = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class PresetTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly BasePreset m_preset;

    public PresetTests()
    {
        m_preset = new SceneObject("Preset").AddComponent<BasePreset>();
        m_preset.SpawnPoint = Child(m_preset.Transform, "SpawnPoint", new Vector3(0, 0, -5));
        m_preset.StartPoint = Child(m_preset.Transform, "StartPoint", Vector3.Zero);
        m_preset.CourseParent = Child(m_preset.Transform, "Courses", Vector3.Zero);
        m_preset.SpawnParent = Child(m_preset.Transform, "Spawns", Vector3.Zero);
        RoundManager.Instance.m_CurrPreset = m_preset;
    }

    public void Dispose() => m_run.Dispose();

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, keepWorld: false);
        // Set after parenting and in world space, so the coordinates in the tests hold wherever
        // the parent stands.
        child.Position = position;
        return child;
    }

    private CourseObject Course(string name, params Vector3[] points)
    {
        var holder = new SceneObject(name);
        // The holder stays inactive until its points are in, so that anything CourseObject does on
        // activation finds the full list and not an empty one.
        holder.SetActive(false);
        holder.Transform.SetParent(m_preset.CourseParent, keepWorld: false);
        var course = holder.AddComponent<CourseObject>();
        // Segments join neighbouring points, so three points make two segments and a single point
        // makes none.
        for (int i = 0; i < points.Length; i++)
            course.m_listCoursePos.Add(Child(holder.Transform, "P" + (i + 1), points[i]));
        holder.SetActive(true);
        return course;
    }

    private SpawnInfo Spawn(Transform parent, string name, bool isTutorial)
    {
        var spawn = new SceneObject(name).AddComponent<SpawnInfo>();
        spawn.Transform.SetParent(parent, keepWorld: false);
        spawn.m_isTutorial = isTutorial;
        return spawn;
    }

    [Fact]
    public void TheAnchorsComeFromThePreset()
    {
        var round = RoundManager.Instance;
        Assert.Same(m_preset.SpawnPoint, round.GetStartTransform(true));
        Assert.Same(m_preset.StartPoint, round.GetStartTransform(false));
        Assert.Equal(5f, round.GetMoveAbleX());
        // Without a preset the queries still answer, with null, the origin and a range of 0.
        round.m_CurrPreset = null;
        Assert.Null(round.GetStartTransform(true));
        Assert.Equal((Vector3.Zero, 0f), (round.GetStartPos(), round.GetMoveAbleX()));
    }

    [Fact]
    public void OnlyCoursesWithSegmentsAreGatheredAndTheNearestStartWinsAcrossThem()
    {
        // Has one point and so no segment. It is left out of the list, which makes East course 0
        // and West course 1.
        Course("Short", new Vector3(0, 0, 0));
        var east = Course("East", new Vector3(40, 0, 0), new Vector3(50, 0, 0), new Vector3(60, 0, 0));
        var west = Course("West", new Vector3(-40, 0, 0), new Vector3(-50, 0, 0));
        var round = RoundManager.Instance;
        round.SetCoruse();
        Assert.Equal(new[] { east, west }, round.m_listCourse);

        // East's segments start at x = 40 and x = 50. The position at x = 48 is 8 from the first
        // and 2 from the second along X, so segment 1 of course 0 wins.
        var segment = round.GetNearCoruseBezier(new Vector3(48, 7, 1), out int course, out int index, out bool isBeginStart, true);
        Assert.Same(east.GetBezier(1), segment);
        Assert.Equal((0, 1, false), (course, index, isBeginStart));
        Assert.Same(west.GetBezier(0), round.GetNextCoruseBezier(1, 0));
        // The list holds two courses, so index 2 is past its end and gives null.
        Assert.Null(round.GetNextCoruseBezier(2, 0));
    }

    [Fact]
    public void AnAnimalInAFixedZoneTakesThatCourseFromItsStart()
    {
        Course("East", new Vector3(40, 0, 0), new Vector3(50, 0, 0));
        var west = Course("West", new Vector3(-40, 0, 0), new Vector3(-50, 0, 0));
        // The zone lies beside East but belongs to West, so an animal inside it is sent to the far
        // course.
        west.m_listFixCourseZone.Add(new Bounds(new Vector3(45, 0, 0), new Vector3(10, 10, 10)));
        var round = RoundManager.Instance;
        round.SetCoruse();

        var segment = round.GetNearCoruseBezier(new Vector3(46, 0, 0), out int course, out int index, out bool isBeginStart, true);
        Assert.Same(west.GetBezier(0), segment);
        Assert.Equal((1, 0, true), (course, index, isBeginStart));
        // With the last argument false the zone is ignored and the nearest course, East, is taken.
        round.GetNearCoruseBezier(new Vector3(46, 0, 0), out course, out _, out isBeginStart, false);
        Assert.Equal((0, false), (course, isBeginStart));
    }

    [Fact]
    public void BeforeTheSoloTutorialOnlyTheTutorialSpawnPointsAreUsed()
    {
        var tutorial = Child(m_preset.SpawnParent!, "Tutorial", Vector3.Zero);
        // Starts hidden, so the test can see that SetCoruse itself switches the tutorial group on.
        tutorial.SceneObject.SetActive(false);
        var normal = Spawn(m_preset.SpawnParent!, "Spawn1", false);
        var first = Spawn(tutorial, "Spawn2", true);
        var round = RoundManager.Instance;

        FieldRun.Account.SetTutorialStep(Tutorial.None, false);
        round.SetCoruse();
        Assert.True(tutorial.SceneObject.ActiveSelf);
        // At this step the normal spawn point is left out although it is active.
        Assert.Equal(new[] { first }, round.m_listSpawnInfo);

        FieldRun.Account.SetTutorialStep(Tutorial.SoloMode, false);
        round.SetCoruse();
        // The order follows the hierarchy and not creation: the tutorial group was put under the
        // parent before Spawn1, so its spawn point comes first.
        Assert.Equal(new[] { first, normal }, round.m_listSpawnInfo);
    }
}
