namespace Runtime.Assets;

/// <summary>An asset handed over as the bytes it was stored with (a font, a data file).</summary>
public sealed class BinaryAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public override string ToString() => Name;
}
