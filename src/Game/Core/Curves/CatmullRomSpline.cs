using System.Numerics;

namespace Game.Core.Curves;

/// <summary>Uniform Catmull-Rom points between p1 (t = 0) and p2 (t = 1).</summary>
public static class CatmullRomSpline
{
    public static Vector3 PointOnCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
