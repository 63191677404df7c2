/*
 * Tests a point against a closed outline by walking its edges, the last corner joining the first;
 * an empty polygon contains nothing and is infinitely far.
 */
using System.Numerics;

namespace Runtime.Navigation;

/// <summary>Point tests against 2D polygons given as corners in order.</summary>
internal static class Polygons
{
    public static bool Contains(Vector2[] polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[j];
            // Each crossing to the right of the point flips the result. Comparing strictly on both
            // ends skips level edges, so the division never meets zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Distance from a point to the polygon's outline.</summary>
    public static float Distance(Vector2[] polygon, Vector2 point)
    {
        float best = float.PositiveInfinity;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[j];
            Vector2 ab = polygon[i] - a;
            // Clamping keeps the nearest point on the edge; a zero-length edge counts as its first
            // corner.
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            best = MathF.Min(best, Vector2.Distance(point, a + (ab * t)));
        }

        return best;
    }
}
