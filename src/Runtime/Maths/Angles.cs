namespace Runtime.Maths;

/// <summary>Degree arithmetic: wrapping, shortest differences and stepping towards a target angle.</summary>
public static class Angles
{
    /// <summary>The value wrapped into [0, length).</summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - (MathF.Floor(value / length) * length), 0f, length);

    /// <summary>The shortest signed difference from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float Delta(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates along the shortest way round.</summary>
    public static float Lerp(float from, float to, float t) => from + (Delta(from, to) * Math.Clamp(t, 0f, 1f));

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float delta = Delta(current, target);
        return MathF.Abs(delta) <= maxDelta ? current + delta : current + (MathF.Sign(delta) * maxDelta);
    }

    /// <summary>Degrees into [0, 360).</summary>
    public static float Wrap360(float degrees) => Repeat(degrees, 360f) % 360f;

    /// <summary>Degrees into (-180, 180].</summary>
    public static float Wrap180(float degrees)
    {
        float wrapped = Wrap360(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
