namespace Runtime.Audio;

/// <summary>A sound asset: a name, its length, and the samples when it has been loaded.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float lengthSeconds = 0f)
    {
        Name = name;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    public override string ToString() => Name;
}
