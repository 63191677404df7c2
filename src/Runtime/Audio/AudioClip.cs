namespace Runtime.Audio;

/// <summary>A sound asset: a name, its length, and the encoded sound (OGG or WAV) when it was loaded from data.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float lengthSeconds = 0f)
    {
        Name = name;
        LengthSeconds = Math.Max(0, lengthSeconds);
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    /// <summary>The encoded file the output device plays; none for a clip that only keeps time.</summary>
    public byte[]? Encoded { get; private init; }

    /// <summary>".ogg" or ".wav".</summary>
    public string Kind { get; private init; } = ".ogg";

    /// <summary>Reads a clip from an OGG Vorbis or WAV file's bytes (length from its headers); null when neither or unreadable.</summary>
    public static AudioClip? FromEncoded(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        float length = Assets.SoundHeader.ReadLengthSeconds(data);
        if (!(length > 0))
        {
            return null;
        }

        string kind = data.AsSpan().StartsWith("RIFF"u8) ? ".wav" : ".ogg";
        return new AudioClip(name, length) { Encoded = data, Kind = kind };
    }

    public static AudioClip? FromFile(string path) =>
        File.Exists(path) ? FromEncoded(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)) : null;

    public override string ToString() => Name;
}
