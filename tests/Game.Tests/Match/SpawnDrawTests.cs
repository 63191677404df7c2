using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Match;
using Game.Tests.Field;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Match;

/// <summary>
/// Where a round's animals and the lobby's background animals stand: the candidate points of a fixture preset seen
/// from the field camera at the origin looking along +Z, drawn with the shared sequence.
/// </summary>
[Collection(GameState.Name)]
public class SpawnDrawTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly HeldAnimalLoader m_loader = new();
    private readonly BasePreset m_preset;
    private readonly SpawnInfo m_inView, m_behindWall, m_aside, m_behind, m_oldTutorial;
    private readonly CourseObject m_course, m_hiddenCourse;

    public SpawnDrawTests()
    {
        var cameras = CameraRig.Build();
        cameras.Transform.Position = Vector3.Zero;
        AnimalRig.Animals.m_scriptMainLoader = m_loader;
        m_preset = new SceneObject("Preset").AddComponent<BasePreset>();
        m_preset.SpawnParent = Child(m_preset.Transform, "Spawns", Vector3.Zero).Transform;
        m_preset.CourseParent = Child(m_preset.Transform, "Courses", Vector3.Zero).Transform;
        var spawns = m_preset.SpawnParent;
        m_inView = Point(spawns, "InView", new Vector3(0, 0, 30));
        m_behindWall = Point(spawns, "BehindWall", new Vector3(0, 0, 60));
        FieldRun.Box(CommonDefine.Layer_Wall, "Rock", new Vector3(0, 0, 45), new Vector3(6, 6, 1));
        m_aside = Point(spawns, "Aside", new Vector3(-200, 0, 10));
        m_behind = Point(spawns, "Behind", new Vector3(0, 0, -30));
        // The first hunt's group, switched off in the preset as it comes; out of view, so it would be a candidate.
        var tutorial = Child(spawns, "Tutorial", Vector3.Zero);
        tutorial.SetActive(false);
        m_oldTutorial = Point(tutorial.Transform, "TutorialPoint", new Vector3(200, 0, 10));
        m_oldTutorial.m_isTutorial = true;
        m_course = Course("Course", true);
        m_hiddenCourse = Course("HiddenCourse", false);
        RoundManager.Instance.m_CurrPreset = m_preset;
        m_run.Step();
    }

    public void Dispose()
    {
        AnimalRig.Animals.m_scriptMainLoader = new TemplateAnimalLoader();
        RoundManager.Instance.m_CurrPreset = null;
        RoundManager.Instance.m_LoadComplete = false;
        m_run.Dispose();
    }

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        child.Transform.Position = position;
        return child;
    }

    private static SpawnInfo Point(Transform parent, string name, Vector3 position) =>
        Child(parent, name, position).AddComponent<SpawnInfo>();

    private CourseObject Course(string name, bool active)
    {
        var holder = Child(m_preset.CourseParent!, name, Vector3.Zero);
        // The course builds its segments as it wakes, so its points come first.
        holder.SetActive(false);
        var course = holder.AddComponent<CourseObject>();
        course.m_listCoursePos.Add(Child(holder.Transform, "P1", new Vector3(0, 0, 40)).Transform);
        course.m_listCoursePos.Add(Child(holder.Transform, "P2", new Vector3(40, 0, 40)).Transform);
        holder.SetActive(active);
        return course;
    }

    private static List<CSpawnedAnimalInfo> Records(int count) =>
        Enumerable.Range(1, count).Select(i => new CSpawnedAnimalInfo { SpawnID = (short)i, AnimalID = AnimalRig.DeerID, HP = 100 }).ToList();

    /// <summary>The point each record was placed on, in the records' order.</summary>
    private static SpawnInfo[] RoundPoints() =>
        AnimalRig.Animals.m_dicSpawnData.OrderByDescending(entry => entry.Key).Select(entry => entry.Value.spawnData!).ToArray();

    [Fact]
    public void OnlySwitchedOnPointsAndCoursesAreGatheredOnceTheTutorialIsOver()
    {
        var round = RoundManager.Instance;
        round.SetCoruse();
        Assert.Equal(new[] { m_inView, m_behindWall, m_aside, m_behind }, round.m_listSpawnInfo);
        Assert.Equal(new[] { m_course }, round.m_listCourse);
        Assert.DoesNotContain(m_hiddenCourse, round.m_listCourse);

        // Hiding the ground hides the preset, not its points: a lobby gathering them meanwhile still finds them.
        m_preset.SceneObject.SetActive(false);
        round.SetCoruse();
        Assert.Equal(4, round.m_listSpawnInfo.Count);
    }

    [Fact]
    public void ARoundDrawsOnlyHiddenOrOutOfViewPointsWithoutReplacementThenStartsANewDraw()
    {
        // Candidates: BehindWall, Aside, Behind. Draws: 0 -> BehindWall (Behind moves to its place), 1.0 -> Aside,
        // one left -> Behind, then a new draw over all three: 0.5 -> the middle one, Aside.
        Utility.SetRandValueInfo(new short[] { 0, 10000, 5000, 2500 });
        var round = RoundManager.Instance;
        round.LoadSpawnData(1, Records(4));
        m_run.Step();

        Assert.True(round.IsLoadSpawnData);
        Assert.Equal(new[] { m_behindWall, m_aside, m_behind, m_aside }, RoundPoints());
        Assert.Equal(3, Utility.GetRandomIndex());
    }

    [Fact]
    public void WhenEveryPointIsInFullViewAllOfThemAreCandidates()
    {
        foreach (var point in new[] { m_behindWall, m_aside, m_behind })
            point.SceneObject.SetActive(false);
        var second = Point(m_preset.SpawnParent!, "AlsoInView", new Vector3(5, 0, 25));
        Utility.SetRandValueInfo(new short[] { 10000, 0 });
        var round = RoundManager.Instance;
        round.LoadSpawnData(1, Records(2));
        m_run.Step();

        Assert.Equal(new[] { second, m_inView }, RoundPoints());
    }

    [Fact]
    public void TheLobbyDrawsItsAnimalsFromThePointsInViewAndBackFromAHuntFromThoseOutOfIt()
    {
        var round = RoundManager.Instance;
        round.m_LoadComplete = true;
        var second = Point(m_preset.SpawnParent!, "AlsoInView", new Vector3(5, 0, 25));
        // A lobby that loads after a match has set its sequence: the lobby's draws leave the sequence at its start.
        Utility.SetRandValueInfo(new short[] { 0, 0, 0 });

        var routine = round.LoadLobbyAnimals(Records(3));
        while (routine.MoveNext())
        {
        }

        // In view: InView, BehindWall (no obstacle test here), AlsoInView; drawn without replacement.
        var placed = AnimalRig.Animals.m_dicLobbyAnimal.Values.Select(spawn => spawn.spawnData!).ToArray();
        Assert.Equal(new[] { m_inView, m_behindWall, second }.ToHashSet(), placed.ToHashSet());
        Assert.Equal(3, placed.Length);
        Assert.Equal(0, Utility.GetRandomIndex());
        Assert.Equal(new[] { m_aside, m_behind }, round.LobbySpawnCandidates(true));
    }
}
