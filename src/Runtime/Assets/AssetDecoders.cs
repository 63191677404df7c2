using System.Text;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>Turns the stored bytes of one asset into the object the game uses; null when they cannot be read.</summary>
public delegate object? AssetDecoder(string name, byte[] bytes);

/// <summary>
/// The decoder of each asset kind. The defaults cover what the engine has today; a richer loader (models drawn on
/// the GPU, decoded sounds) registers itself for its kind at start-up.
/// </summary>
public static class AssetDecoders
{
    private static readonly Dictionary<AssetKind, AssetDecoder> s_decoders = new();

    static AssetDecoders() => Reset();

    public static void Register(AssetKind kind, AssetDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        s_decoders[kind] = decoder;
    }

    /// <summary>Puts the default decoders back.</summary>
    public static void Reset()
    {
        s_decoders.Clear();
        s_decoders[AssetKind.Bytes] = static (name, bytes) => new BinaryAsset(name, bytes);
        s_decoders[AssetKind.Text] = static (name, bytes) => new TextAsset(name, ReadText(bytes));
        s_decoders[AssetKind.Texture] = DecodeTexture;
        s_decoders[AssetKind.Sound] = static (name, bytes) => Audio.AudioClip.FromEncoded(bytes, name) ?? new Audio.AudioClip(name);
        s_decoders[AssetKind.Model] = static (name, bytes) => new ModelAsset(name, bytes);
        s_decoders[AssetKind.Clip] = static (name, bytes) => ClipDescription.Parse(name, ReadText(bytes));
        s_decoders[AssetKind.Scene] = static (_, bytes) => SceneDescription.Parse(ReadText(bytes));
        s_decoders[AssetKind.Preset] = DecodeTemplate;
        s_decoders[AssetKind.Template] = DecodeTemplate;
        s_decoders[AssetKind.Material] = static (name, bytes) => new MaterialAsset(name, ReadText(bytes));
    }

    /// <summary>The asset, or null when its bytes do not decode (a damaged entry never throws out of here).</summary>
    public static object? Decode(AssetKind kind, string name, byte[] bytes)
    {
        if (!s_decoders.TryGetValue(kind, out var decoder))
            return null;
        try
        {
            return decoder(name, bytes);
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or ArgumentException or IOException)
        {
            Logging.Log.Warning($"asset {name} ({kind}) could not be decoded: {fault.Message}");
            return null;
        }
    }

    internal static string ReadText(byte[] bytes) => new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');

    // Through the backend when a run is going; without one (tools, benchmarks) the size from the header is enough.
    private static object? DecodeTexture(string name, byte[] bytes)
    {
        if (Host.Current is { } host)
            return host.Backend.CreateTexture(bytes, name);
        return PngHeader.TryReadSize(bytes, out int width, out int height) ? new Texture(width, height, null) { Name = name } : null;
    }

    private static object? DecodeTemplate(string name, byte[] bytes) => DecodeTemplate(name, bytes, null);

    /// <summary>
    /// A template is an inactive object kept across scene loads, like a stored original that copies are made of;
    /// the names in it are looked up in <paramref name="assets"/> (the bundle that carries it).
    /// </summary>
    internal static SceneObject? DecodeTemplate(string name, byte[] bytes, IAssetSource? assets)
    {
        var description = ObjectDescription.Parse(ReadText(bytes));
        if (description is null)
            return null;
        SceneObject template = DescriptionBuilder.Build([description], assets, rootActive: false)[0];
        template.Name = name;
        SceneObject.KeepAcrossLoads(template);
        return template;
    }
}
