using Runtime.Assets;

namespace BundlePacker;

/// <summary>How a source file enters a bundle: its kind and name come from its file name.</summary>
public sealed record SourceAsset(string Path, string Name, AssetKind Kind, string Extension)
{
    // Longest first: "x.scene.json" is a scene, "x.json" a text.
    private static readonly (string Suffix, AssetKind Kind)[] s_kinds =
    [
        (".scene.json", AssetKind.Scene),
        (".preset.json", AssetKind.Preset),
        (".template.json", AssetKind.Template),
        (".clip.json", AssetKind.Clip),
        (".material.json", AssetKind.Material),
        (".png", AssetKind.Texture),
        (".ogg", AssetKind.Sound),
        (".wav", AssetKind.Sound),
        (".glb", AssetKind.Model),
        (".json", AssetKind.Text),
        (".txt", AssetKind.Text),
        (".csv", AssetKind.Text),
    ];

    /// <summary>
    /// The asset of a file: its name is the file name less the kind's suffix. Names that would break a request name
    /// or an asset-list line ('^', '@', ':', ',') are refused.
    /// </summary>
    public static SourceAsset From(string path)
    {
        string file = System.IO.Path.GetFileName(path);
        foreach (var (suffix, kind) in s_kinds)
        {
            if (file.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
                return Make(path, file[..^suffix.Length], kind);
        }

        return Make(path, System.IO.Path.GetFileNameWithoutExtension(file), AssetKind.Bytes);
    }

    private static SourceAsset Make(string path, string name, AssetKind kind)
    {
        if (name.Length == 0 || name.IndexOfAny(['^', '@', ':', ',']) >= 0)
            throw new InvalidDataException($"{path}: the asset name \"{name}\" is empty or holds one of ^ @ : ,");
        return new SourceAsset(path, name, kind, System.IO.Path.GetExtension(path).ToLowerInvariant());
    }
}
