namespace Runtime.Animation;

/// <summary>A named clip of a given length: keyed node poses and numbers, and calls by name at moments. Looping clips play until stopped.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0, length);

    public bool Loop { get; } = loop;

    /// <summary>Calls by method name at moments of the clip, in time order.</summary>
    public List<AnimationEvent> Events { get; } = new();

    public List<TransformCurve> TransformCurves { get; } = new();

    public List<FloatCurve> FloatCurves { get; } = new();

    /// <summary>The clip's own time for a play time: wrapped for a loop, held at the ends otherwise.</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0)
        {
            return 0;
        }

        return Loop ? Maths.Angles.Repeat(time, Length) % Length : Math.Clamp(time, 0, Length);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
