using System.Numerics;
using Game.Core.Curves;
using Game.Core.Utilities;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// An escape course placed in a preset: its points, in name order, make a chain of segments along which an alarmed
/// animal flees; a point's first child bends the segment that starts there.
/// </summary>
public sealed class CourseObject : Behaviour
{
    private const float NoDistance = 9999999f;

    public List<Transform> m_listCoursePos = new();
    public List<IdleZoneInfo> m_listIdleZone = new();

    /// <summary>Zones whose centres are offsets from the course object; an animal inside one takes this course from its start.</summary>
    public List<Bounds> m_listFixCourseZone = new();

    public List<Bezier3>? m_listCourse;
    public bool m_isInit;

    /// <summary>The segments, built on first read; none when the course has fewer than two points.</summary>
    public List<Bezier3>? ListCourse
    {
        get
        {
            if (!m_isInit)
                InitCourse();
            return m_listCourse;
        }
    }

    protected override void OnCreate() => InitCourse();

    public void InitCourse()
    {
        m_isInit = true;
        m_listCourse = null;
        var points = m_listCoursePos.Where(point => point.IsAlive()).ToList();
        if (points.Count < 2)
            return;
        foreach (var point in points)
            point.SceneObject.Name = TrimCopySuffix(point.SceneObject.Name);
        // Designers number points by name; the order is by text, so P10 comes before P2.
        points = points.OrderBy(point => point.SceneObject.Name, StringComparer.InvariantCulture).ToList();
        m_listCoursePos = points;

        m_listCourse = new List<Bezier3>(points.Count - 1);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var segment = new Bezier3();
            var from = points[i];
            if (from.ChildCount > 0)
                segment.Set(true, from.Position, from.GetChild(0).Position, points[i + 1].Position);
            else
                segment.Set(from.Position, points[i + 1].Position);
            m_listCourse.Add(segment);
        }
    }

    /// <summary>The segment whose start is nearest in the horizontal plane; the earliest wins a tie.</summary>
    public Bezier3? GetNearBezier3(Vector3 position, out int index)
    {
        index = -1;
        var course = ListCourse;
        if (course is null)
            return null;
        float best = NoDistance;
        Bezier3? nearest = null;
        for (int i = 0; i < course.Count; i++)
        {
            float distance = HorizontalDistance(position, course[i].m_vStart);
            if (distance < best)
            {
                best = distance;
                nearest = course[i];
                index = i;
            }
        }
        return nearest;
    }

    public Bezier3? GetBezier(int index)
    {
        var course = ListCourse;
        return course is null || index < 0 || index >= course.Count ? null : course[index];
    }

    public bool CheckFixCourse(Vector3 position)
    {
        Vector3 origin = Transform.Position;
        foreach (var zone in m_listFixCourseZone)
            if (new Bounds(zone.Centre + origin, zone.Size).Contains(position))
                return true;
        return false;
    }

    /// <summary>
    /// The idle zone whose point lies at the destination, taken only when a draw from the shared sequence lands
    /// above <paramref name="rate"/>; the draw is made only when the course has idle zones.
    /// </summary>
    public IdleZoneInfo? CheckIdleZone(Vector3 destPos, float rate)
    {
        if (m_listIdleZone.Count == 0 || Utility.RandomRange(0f, 1f) <= rate)
            return null;
        Vector3 flatDest = destPos with { Y = 0 };
        foreach (var zone in m_listIdleZone)
            if (zone?.IdlePoint is { } point && point.IsAlive() && Utility.V3Equal(point.Position with { Y = 0 }, flatDest))
                return zone;
        return null;
    }

    /// <summary>The name up to a copy suffix in parentheses: "P3 (1)" is "P3".</summary>
    public static string TrimCopySuffix(string name)
    {
        int cut = name.IndexOf('(', StringComparison.Ordinal);
        return (cut < 0 ? name : name[..cut]).Trim();
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });
}
