/*
 * Compares vectors within a tolerance and works out turning angles in degrees. CalculateAngle
 * joins UnsignedAngle, which gives the size from 0 to 180, with AngleDir, which gives the side.
 */
using System.Numerics;

namespace Game.Core.Utilities;

/// <summary>Small vector and angle operations.</summary>
public static partial class Utility
{
    /// <summary>
    /// The limit is on the squared distance, so points closer than 0.01 count as equal.
    /// </summary>
    public static bool V3Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 0.0001f;

    /// <summary>True when the horizontal part is near zero; the height is not looked at.</summary>
    public static bool V3ApproxiMateZero(Vector3 v) => MathF.Abs(v.X) <= 0.001f && MathF.Abs(v.Z) <= 0.001f;

    public static float AngleDir(Vector3 forward, Vector3 target, Vector3 up) =>
        MathF.Sign(Vector3.Dot(Vector3.Cross(forward, target), up));

    /// <summary>The angle from forward to target around the up axis, 0 to 360 degrees.</summary>
    public static float CalculateAngle(Vector3 forward, Vector3 target)
    {
        float angle = UnsignedAngle(forward, target);
        // From +Z, a target at +X gives 90; one at -X has a negative side and gives 360 - 90 =
        // 270.
        if (AngleDir(forward, target, Vector3.UnitY) < 0)
            angle = 360f - angle;
        if (angle > 359.9999f)
            angle -= 360f;
        return angle;
    }

    public static float ClosestRot(float from, float to)
    {
        // Picks the equivalent angle nearest to from, for a short turn: from 350 to 10 the
        // distances are 340, 20 and 700, so 370 is returned.
        float plus = to + 360f;
        float minus = to - 360f;
        float dTo = MathF.Abs(from - to);
        float dPlus = MathF.Abs(from - plus);
        float dMinus = MathF.Abs(from - minus);
        if (dTo < dPlus && dTo < dMinus)
            return to;
        return dMinus < dPlus ? minus : plus;
    }

    public static Vector3 ClosestRot(Vector3 from, Vector3 to) =>
        new(ClosestRot(from.X, to.X), ClosestRot(from.Y, to.Y), ClosestRot(from.Z, to.Z));

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        // Rounding can push the quotient just past 1, where Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(dot) * (180f / MathF.PI);
    }
}
