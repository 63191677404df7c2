using System.Numerics;

namespace GroundBuilder.Building;

/// <summary>An escape course: its points across the ground, the last one far away beyond the trees and the ridge.</summary>
public sealed record CoursePlan(IReadOnlyList<Vector2> Points);

/// <summary>A spawn point: where animals appear, the zones they idle in (offsets from it), its escape courses.</summary>
public sealed record SpawnPlan(Vector2 At, IReadOnlyList<(Vector2 Centre, Vector2 Extents, float Time)> WalkZones, IReadOnlyList<CoursePlan> Courses);

/// <summary>One preset: where the archer runs in from and shoots, the strafe band, the spawn points (and the tutorial's).</summary>
public sealed record PresetPlan(int Number, Vector2 Spawn, Vector2 Start, float StrafeWidth, IReadOnlyList<SpawnPlan> Spawns, IReadOnlyList<SpawnPlan> Tutorial);

/// <summary>The presets of a ground: each moves the shooting spot a little and lays its spawn points elsewhere in front of it.</summary>
public static class Layout
{
    private static readonly Vector2[][] s_spawns =
    [
        [new(-16, 34), new(8, 44), new(24, 28)],
        [new(-24, 50), new(2, 32), new(18, 58)],
        [new(-8, 46), new(20, 40), new(-28, 30)],
    ];

    public static IReadOnlyList<PresetPlan> For(int presets, bool withTutorial) =>
        Enumerable.Range(1, presets).Select(n => Plan(n, withTutorial)).ToList();

    private static PresetPlan Plan(int number, bool withTutorial)
    {
        var start = new Vector2((number - 2) * 4f, 0);
        var spawns = s_spawns[(number - 1) % s_spawns.Length].Select(Spawn).ToList();
        var tutorial = withTutorial ? new List<SpawnPlan> { Spawn(new Vector2(start.X + 3, 22)) } : new List<SpawnPlan>();
        return new PresetPlan(number, start - new Vector2(0, 7), start, 6f, spawns, tutorial);
    }

    // Two ways out of every spawn point: off to the left and off to the right, ending far out of sight.
    private static SpawnPlan Spawn(Vector2 at)
    {
        var zones = new List<(Vector2, Vector2, float)>
        {
            (new Vector2(4, 3), new Vector2(4, 3), 6f),
            (new Vector2(-4, -2), new Vector2(3, 3), 7f),
            (new Vector2(0, 5), new Vector2(5, 2), 5f),
        };
        var courses = new[] { -1f, 1f }.Select(side => new CoursePlan(
        [
            at,
            new Vector2(at.X + (side * 10), at.Y + 12),
            new Vector2(side * 40, MathF.Min(at.Y + 34, 100)),
            new Vector2(side * 62, MathF.Min(at.Y + 54, 108)),
            new Vector2(side * 75, MathF.Min(at.Y + 70, 114)),
        ])).ToList();
        return new SpawnPlan(at, zones, courses);
    }
}
