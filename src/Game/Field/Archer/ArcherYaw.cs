namespace Game.Field.Archer;

/// <summary>
/// The archer's turning limits. Yaws are degrees to the right; a left turn read back from the turning root comes in
/// as 180..360, so the left limit is also held as its 330-degree form.
/// </summary>
public static class ArcherYaw
{
    /// <summary>The angle target after a step of <paramref name="value"/> degrees from <paramref name="current"/> (the archer's yaw, the aiming camera's pitch).</summary>
    public static float Step(float current, float value, float min, float max)
    {
        float a = current + value;
        if (a > 360f)
            a -= 360f;
        else if (a < -360f)
            a += 360f;

        // Above 180 the target is a left turn written past a full circle: only the left limit applies there.
        if (a > 180f)
            return a < min + 360f ? min + 360f : a;
        if (a < 0f)
            return a < min ? min : a;
        return a > max ? max : a;
    }

    /// <summary>True when the root's yaw (0..360) sits on either limit, within 0.1 degrees.</summary>
    public static bool IsAtLimit(float rootYaw, float min, float max) =>
        MathF.Abs(rootYaw - min) <= 0.1f || MathF.Abs(rootYaw - (min + 360f)) <= 0.1f || MathF.Abs(rootYaw - max) <= 0.1f;

    /// <summary>A camera pitch in degrees as the bow's tilt, -1 fully down to 1 fully up.</summary>
    public static float PitchToTilt(float pitch, float max)
    {
        if (pitch > 180f)
            pitch -= 360f;
        return Math.Clamp(pitch, -max, max) / max;
    }
}
