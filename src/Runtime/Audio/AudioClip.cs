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

    /// <summary>Reads a clip from an OGG Vorbis or WAV file's bytes (length from its headers); null when neither.</summary>
    public static AudioClip? FromEncoded(byte[] data, string name)
    {
        if (SoundHeaders.TryOggLength(data, out float ogg))
        {
            return new AudioClip(name, ogg) { Encoded = data, Kind = ".ogg" };
        }

        if (SoundHeaders.TryWavLength(data, out float wav))
        {
            return new AudioClip(name, wav) { Encoded = data, Kind = ".wav" };
        }

        return null;
    }

    public static AudioClip? FromFile(string path) =>
        File.Exists(path) ? FromEncoded(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)) : null;

    public override string ToString() => Name;
}
