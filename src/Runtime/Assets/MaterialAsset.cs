namespace Runtime.Assets;

/// <summary>A material description (JSON) as stored; the renderer reads its shader, colours and texture names.</summary>
public sealed class MaterialAsset(string name, string json)
{
    public string Name { get; } = name;

    public string Json { get; } = json;

    public override string ToString() => Name;
}
