using System.Numerics;

namespace Game.Field.Archer;

/// <summary>
/// Where a replayed arrow is between the points of its path: one point per unit time u, the shown position
/// blended from the previous to the next point as the flight's elapsed time grows.
/// </summary>
public struct FlightPoints
{
    public int Index;
    public float Unit;
    public float CheckTime;
    public float PrevTime;
    public float NextTime;
    public Vector3 PrevPoint;
    public Vector3 NextPoint;

    /// <summary>Starts between point <paramref name="index"/> - 1 (or 0) and point <paramref name="index"/>.</summary>
    public static FlightPoints Start(List<Vector3> path, int index, float unit) => new()
    {
        Index = index,
        Unit = unit,
        CheckTime = unit,
        PrevTime = 0f,
        NextTime = unit,
        PrevPoint = path[0],
        NextPoint = path[1],
    };

    /// <summary>The shown position at the elapsed time.</summary>
    public readonly Vector3 Displayed(float elapsed) =>
        Vector3.Lerp(PrevPoint, NextPoint, Math.Clamp((elapsed - PrevTime) / Unit, 0f, 1f));

    public readonly bool IsInside(List<Vector3> path) => Index < path.Count;

    /// <summary>Moves on to the next point once the elapsed time has reached it.</summary>
    public void Advance(List<Vector3> path, Vector3 displayed, float elapsed)
    {
        if (elapsed < NextTime)
            return;
        PrevPoint = displayed;
        while (Index < path.Count && elapsed > CheckTime)
        {
            Index++;
            CheckTime += Unit;
        }
        if (Index >= path.Count)
            return;
        PrevTime = NextTime;
        NextTime = CheckTime;
        NextPoint = path[Index];
    }
}
