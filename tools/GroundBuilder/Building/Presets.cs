using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Field.Animals;
using Game.Field.Lobby;
using static GroundBuilder.Building.Stored;

namespace GroundBuilder.Building;

/// <summary>
/// A preset of a hunting ground, as the field reads it: the anchors (spawn point, shooting point, strafe width), the
/// spawn points with their walk zones and escape courses, the tutorial's spawn point, and a place for props.
/// Every path here counts from the preset's root ("0"), in child order.
/// </summary>
public static class Presets
{
    private const int SpawnPointChild = 0, StartPointChild = 1, CoursesChild = 2, SpawnsChild = 3, ObjectsChild = 4;

    public static JsonObject Build(string name, PresetPlan plan, Relief relief)
    {
        var spawns = plan.Spawns.Select((spawn, i) => Spawn($"Spawn{i + 1}", spawn, relief, $"0/{SpawnsChild}/{i}", tutorial: false)).ToList();
        if (plan.Tutorial.Count > 0)
        {
            string tutorialPath = $"0/{SpawnsChild}/{spawns.Count}";
            spawns.Add(Object("Tutorial", active: false, children: plan.Tutorial.Select((spawn, i) =>
                Spawn($"Spawn{i + 1}", spawn, relief, $"{tutorialPath}/{i}", tutorial: true))));
        }

        Vector3 start = relief.On(plan.Start.X, plan.Start.Y);
        return Object(name, components:
        [
            Component(nameof(BasePreset), new JsonObject
            {
                [nameof(BasePreset.MoveAbleX)] = Float(plan.StrafeWidth),
                [nameof(BasePreset.SpawnPoint)] = Path(SpawnPointChild),
                [nameof(BasePreset.StartPoint)] = Path(StartPointChild),
                [nameof(BasePreset.CourseParent)] = Path(CoursesChild),
                [nameof(BasePreset.SpawnParent)] = Path(SpawnsChild),
                [nameof(BasePreset.ObjectParent)] = Path(ObjectsChild),
            }),
        ], children:
        [
            Object("SpawnPoint", relief.On(plan.Spawn.X, plan.Spawn.Y)),
            Object("StartPoint", start),
            Object("Courses"),
            Object("Spawns", children: spawns),
            Object("Objects"),
        ]);
    }

    // Walk zones are offsets from the spawn point; its escape courses hang under it so the spawn point finds them.
    private static JsonObject Spawn(string name, SpawnPlan spawn, Relief relief, string path, bool tutorial)
    {
        Vector3 at = relief.On(spawn.At.X, spawn.At.Y);
        var courses = spawn.Courses.Select((course, i) => Course($"Course{i + 1}", course, at, relief, $"{path}/{i}")).ToList();
        var data = new JsonObject
        {
            [nameof(SpawnInfo.m_IdleWalkTime)] = Float(8f),
            [nameof(SpawnInfo.m_WalkBounds)] = Box(Vector3.Zero, new Vector3(3, 0, 3)),
            [nameof(SpawnInfo.m_listWalkIdles)] = Keyed(spawn.WalkZones.Select(zone => (JsonNode)new JsonObject
            {
                [nameof(IdleWalkBoundInfo.IdlwWalkBounds)] = Box(new Vector3(zone.Centre.X, 0, zone.Centre.Y), new Vector3(zone.Extents.X, 0, zone.Extents.Y)),
                [nameof(IdleWalkBoundInfo.IdleWalkTime)] = Float(zone.Time),
            })),
        };
        if (tutorial)
            data[nameof(SpawnInfo.m_isTutorial)] = true;
        return Object(name, at, components: [Component(nameof(SpawnInfo), data)], children: courses);
    }

    // The course sits on its spawn point; an animal inside its fixed zone takes it from the start.
    private static JsonObject Course(string name, CoursePlan course, Vector3 origin, Relief relief, string path)
    {
        var points = course.Points.Select((p, i) => Object($"P{i + 1}", relief.On(p.X, p.Y) - origin)).ToList();
        return Object(name, components:
        [
            Component(nameof(CourseObject), new JsonObject
            {
                [nameof(CourseObject.m_listCoursePos)] = Keyed(points.Select((_, i) => (JsonNode)$"{path}/{i}")),
                [nameof(CourseObject.m_listFixCourseZone)] = Keyed([Box(Vector3.Zero, new Vector3(5, 4, 5))]),
            }),
        ], children: points);
    }

    private static string Path(int child) => "0/" + child.ToString(CultureInfo.InvariantCulture);
}
