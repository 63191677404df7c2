using System.Numerics;

namespace GroundBuilder.Building;

/// <summary>
/// Where trees and rocks may not stand: the archer's view over the field, round every spawn point, and along every
/// escape course (so fleeing animals find their way and a shot has a clear line).
/// </summary>
public sealed class Clearings(IEnumerable<PresetPlan> presets)
{
    private readonly List<PresetPlan> _presets = presets.ToList();

    public bool IsOpen(Vector2 at, bool tall)
    {
        float near = MathF.Sqrt((at.X * at.X) + (at.Y * at.Y));
        if (near < 7)
            return false;
        if (!tall)
            return !_presets.SelectMany(p => p.Spawns.Concat(p.Tutorial)).Any(spawn => Vector2.Distance(spawn.At, at) < 7);
        // The view cone from the shooting spot widens with distance.
        if (at.Y > -12 && at.Y < 75 && MathF.Abs(at.X) < 7 + (at.Y * 0.3f))
            return false;
        foreach (SpawnPlan spawn in _presets.SelectMany(p => p.Spawns.Concat(p.Tutorial)))
        {
            if (Vector2.Distance(spawn.At, at) < 11)
                return false;
            foreach (CoursePlan course in spawn.Courses)
            {
                for (int i = 0; i + 1 < course.Points.Count; i++)
                {
                    if (DistanceToSegment(at, course.Points[i], course.Points[i + 1]) < 3.5f)
                        return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether something standing here would come between the lobby's camera and the archer at a preset's lobby spot.</summary>
    public bool InLobbyView(Vector2 at) =>
        _presets.Any(p => MathF.Abs(at.X - p.Spawn.X) < 3f && at.Y > p.Spawn.Y - 4f && at.Y < p.Spawn.Y + 2f);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }
}
