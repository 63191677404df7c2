using System.Numerics;

namespace Runtime.Animation;

/// <summary>Values at increasing times, read between keys by linear blending (rotations by normalised lerp).</summary>
public sealed class Keyframes<T>
    where T : struct
{
    private readonly Func<T, T, float, T> _blend;

    // The span between keys the last time fell in (clips are sampled on the main thread only).
    private int _lastSpan;

    public Keyframes(float[] times, T[] values, Func<T, T, float, T> blend)
    {
        if (times.Length == 0 || times.Length != values.Length)
        {
            throw new ArgumentException($"keyframes need matching, non-empty times and values ({times.Length} and {values.Length})");
        }

        for (int i = 1; i < times.Length; i++)
        {
            if (!(times[i] >= times[i - 1]))
            {
                throw new ArgumentException($"key times must not decrease (key {i}: {times[i]} after {times[i - 1]})");
            }
        }

        Times = times;
        Values = values;
        _blend = blend;
    }

    public float[] Times { get; }

    public T[] Values { get; }

    public float EndTime => Times[^1];

    public T Evaluate(float time)
    {
        float[] times = Times;
        if (time <= times[0])
        {
            return Values[0];
        }

        int last = times.Length - 1;
        if (time >= times[last])
        {
            return Values[last];
        }

        // Each frame asks for a time a little after the last one: the keys round the last answer are tried before a
        // search. A time strictly between two keys has that span as its only answer, ties or not.
        int previous = _lastSpan;
        if (!Between(times, previous, time) && !Between(times, ++previous, time))
        {
            int index = Array.BinarySearch(times, time);
            if (index >= 0)
            {
                return Values[index];
            }

            previous = ~index - 1;
        }

        _lastSpan = previous;
        int next = previous + 1;
        float span = times[next] - times[previous];
        return span <= 0 ? Values[next] : _blend(Values[previous], Values[next], (time - times[previous]) / span);
    }

    private static bool Between(float[] times, int previous, float time) =>
        previous + 1 < times.Length && times[previous] < time && time < times[previous + 1];
}

/// <summary>Builders of keyframe tracks for the value kinds clips use.</summary>
public static class Keys
{
    public static Keyframes<Vector3> Vectors(float[] times, Vector3[] values) => new(times, values, Vector3.Lerp);

    public static Keyframes<Quaternion> Rotations(float[] times, Quaternion[] values) => new(times, values, Maths.Rotations.Nlerp);

    public static Keyframes<float> Floats(float[] times, float[] values) => new(times, values, static (a, b, t) => a + ((b - a) * t));
}
