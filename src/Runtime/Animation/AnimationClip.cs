namespace Runtime.Animation;

/// <summary>A named clip of a given length; looping clips play until stopped.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0, length);

    public bool Loop { get; } = loop;
}
