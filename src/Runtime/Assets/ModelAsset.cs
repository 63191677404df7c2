namespace Runtime.Assets;

/// <summary>A binary glTF model as stored; the model loader registered for <see cref="AssetKind.Model"/> turns it into meshes.</summary>
public sealed class ModelAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public override string ToString() => Name;
}
