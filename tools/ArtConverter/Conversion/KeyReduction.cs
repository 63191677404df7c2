using System.Numerics;

namespace ArtConverter.Conversion;

/// <summary>Drops keys that linear interpolation between their neighbours reproduces within a tolerance; the first and last keys always stay.</summary>
public static class KeyReduction
{
    /// <summary>Rotations closer than this (radians) look the same on these models.</summary>
    public const float RotationTolerance = 0.003f;

    /// <summary>Translations closer than this (metres) do too.</summary>
    public const float TranslationTolerance = 0.0005f;

    public static List<int> KeepTranslations(IReadOnlyList<float> times, IReadOnlyList<Vector3> values) =>
        Keep(times, values, Vector3.Lerp, (a, b) => Vector3.Distance(a, b), TranslationTolerance);

    public static List<int> KeepRotations(IReadOnlyList<float> times, IReadOnlyList<Quaternion> values) =>
        Keep(times, values, Quaternion.Slerp, Angle, RotationTolerance);

    public static float Angle(Quaternion a, Quaternion b) => 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b))));

    private static List<int> Keep<T>(IReadOnlyList<float> times, IReadOnlyList<T> values, Func<T, T, float, T> lerp, Func<T, T, float> error, float tolerance)
    {
        var kept = new List<int> { 0 };
        if (values.Count == 1)
        {
            return kept;
        }

        int anchor = 0;
        for (int end = 2; end < values.Count; end++)
        {
            if (!Spans(anchor, end))
            {
                anchor = end - 1;
                kept.Add(anchor);
            }
        }

        kept.Add(values.Count - 1);
        return kept;

        bool Spans(int from, int to)
        {
            for (int k = from + 1; k < to; k++)
            {
                float t = (times[k] - times[from]) / (times[to] - times[from]);
                if (error(lerp(values[from], values[to], t), values[k]) > tolerance)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
