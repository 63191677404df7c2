/*
 * Checks a course, the route built from named points: how points become segments, how a segment is
 * found by index or by nearness, and how the fixed and idle zones answer. Point makes the scene
 * objects and Course wires them into a CourseObject that wakes with its list filled, so the
 * segments exist when the helper returns. The idle zone test also feeds the shared random
 * sequence, which Dispose clears before the game is torn down.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Animals;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class CourseTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose()
    {
        // The random values are static, so a sequence set by one test would otherwise steer the
        // next one's draws.
        Utility.ClearRandomValue();
        m_game.Dispose();
    }

    /// <summary>
    /// The children become control points; their order matters, as the course reads just the first.
    /// </summary>
    private static Transform Point(string name, Vector3 position, params Vector3[] children)
    {
        var point = new SceneObject(name).Transform;
        point.Position = position;
        foreach (var child in children)
        {
            var control = new SceneObject("Ctrl").Transform;
            control.SetParent(point, keepWorld: false);
            // Parented first and placed after, so the position given is the one the child ends
            // with.
            control.Position = child;
        }
        return point;
    }

    /// <summary>A course built as a preset would carry it: the points are in place before the component wakes.</summary>
    private static CourseObject Course(Vector3 at, params Transform[] points)
    {
        var holder = new SceneObject("Course");
        // An inactive holder puts off the component's waking. On an active one it would wake
        // inside AddComponent, before there are any points to build segments from.
        holder.SetActive(false);
        holder.Transform.Position = at;
        var course = holder.AddComponent<CourseObject>();
        course.m_listCoursePos.AddRange(points);
        // Waking happens here and builds the segments, so points added later would not be in them.
        holder.SetActive(true);
        return course;
    }

    [Fact]
    public void PointsAreOrderedByNameAsTextWithCopySuffixesDropped()
    {
        // Handed over out of order. As text P10 sorts before P2, so the route runs 1, 10, 2, and
        // three points give two segments.
        var course = Course(Vector3.Zero,
            Point("P2", new Vector3(2, 0, 0)), Point("P10 (1)", new Vector3(10, 0, 0)), Point("P1", new Vector3(1, 0, 0)));
        var segments = course.ListCourse!;
        Assert.Equal(2, segments.Count);
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(10, 0, 0)), (segments[0].m_vStart, segments[0].m_vEnd));
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(2, 0, 0)), (segments[1].m_vStart, segments[1].m_vEnd));
        // The suffix is removed from the scene object itself, not only for the comparison.
        Assert.Equal("P10", course.m_listCoursePos[1].SceneObject.Name);
    }

    [Fact]
    public void AFirstChildBendsTheSegmentThatStartsThere()
    {
        // The second child, far off the route, is there to be ignored.
        var course = Course(Vector3.Zero,
            Point("A", Vector3.Zero, new Vector3(0, 0, 5), new Vector3(9, 9, 9)), Point("B", new Vector3(10, 0, 0)), Point("C", new Vector3(20, 0, 0)));
        var bent = course.GetBezier(0)!;
        Assert.True(bent.m_IsCurve);
        Assert.Equal(new Vector3(0, 0, 5), bent.m_vCtrl);
        // A quadratic curve at one half weighs start, control and end by 0.25, 0.5 and 0.25: x =
        // 0.25 * 10 and z = 0.5 * 5, both 2.5.
        Assert.Equal(new Vector3(2.5f, 0, 2.5f), bent.GetVec3(0.5f));
        Assert.False(course.GetBezier(1)!.m_IsCurve);
        Assert.Equal(new Vector3(15, 0, 0), course.GetBezier(1)!.GetVec3(0.5f));
    }

    [Fact]
    public void ACourseOfOnePointHasNoSegments()
    {
        var course = Course(Vector3.Zero, Point("P1", Vector3.Zero));
        // Too few points leave the list null rather than empty, so callers have to test for it;
        // the nearest search reports that as index -1.
        Assert.Null(course.ListCourse);
        Assert.Null(course.GetBezier(0));
        Assert.Null(course.GetNearBezier3(Vector3.Zero, out int index));
        Assert.Equal(-1, index);
    }

    /// <summary>
    /// Three points make segments 0 and 1, so the two cases are one before the first and one past
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ASegmentOutsideTheCourseIsNone(int index)
    {
        var course = Course(Vector3.Zero, Point("P1", Vector3.Zero), Point("P2", Vector3.One), Point("P3", new Vector3(2, 0, 0)));
        Assert.Null(course.GetBezier(index));
    }

    [Fact]
    public void TheNearestSegmentIsMeasuredFlatAndTheEarliestWinsATie()
    {
        var course = Course(Vector3.Zero,
            Point("P1", new Vector3(0, 0, 0)), Point("P2", new Vector3(10, 50, 0)), Point("P3", new Vector3(20, 0, 0)), Point("P4", new Vector3(30, 0, 0)));
        // In full 3D the high second point would be 90 away and segment 2 would start nearest;
        // with height left out, the start at x = 10 is just 1 away.
        Assert.Same(course.GetBezier(1), course.GetNearBezier3(new Vector3(11, -40, 0), out int index));
        Assert.Equal(1, index);
        // Counted from the segments' starts, 15 is 5 from both 10 and 20, and the lower index is
        // returned.
        course.GetNearBezier3(new Vector3(15, 0, 0), out index);
        Assert.Equal(1, index);
    }

    [Fact]
    public void FixedZonesAreOffsetsFromTheCourseObject()
    {
        var course = Course(new Vector3(100, 0, 0), Point("P1", Vector3.Zero), Point("P2", Vector3.One));
        // With the course at x = 100 the zone spans 98 to 102 and z 8 to 12. The second point
        // below lies inside the unmoved box, so it would pass if the offset were ignored.
        course.m_listFixCourseZone.Add(new Bounds(new Vector3(0, 0, 10), new Vector3(4, 4, 4)));
        Assert.True(course.CheckFixCourse(new Vector3(101, 0, 11)));
        Assert.False(course.CheckFixCourse(new Vector3(1, 0, 11)));
    }

    [Fact]
    public void AnIdleZoneIsTakenWhenTheDrawIsAboveTheRateAndItsPointIsTheDestination()
    {
        var course = Course(Vector3.Zero, Point("P1", Vector3.Zero), Point("P2", Vector3.One));
        // With no zones the answer is null even at rate 0.
        Assert.Null(course.CheckIdleZone(Vector3.Zero, 0f));
        var zone = new IdleZoneInfo { IdlePoint = Point("Rest", new Vector3(5, 3, 5)) };
        course.m_listIdleZone.Add(zone);

        // Draws are out of 10000: 3000 stays below the rate of 0.5 and refuses the zone, 8000
        // exceeds it.
        Utility.SetRandValueInfo(new short[] { 3000, 8000, 8000 });
        Assert.Null(course.CheckIdleZone(new Vector3(5, 0, 5), 0.5f));
        // The rest point is at height 3 and still matches, so height plays no part.
        Assert.Same(zone, course.CheckIdleZone(new Vector3(5, 0, 5), 0.5f));
        Assert.Null(course.CheckIdleZone(new Vector3(6, 0, 5), 0.5f));
        // Back at 0 after three values, so the last call used up a draw although its point didn't
        // match.
        Assert.Equal(0, Utility.GetRandomIndex());
    }
}
