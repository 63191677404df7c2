using Runtime.Assets.Models;
using Runtime.Logging;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;

namespace Runtime.Assets;

/// <summary>
/// The loaded forms a bundle makes from stored ones when asked by type: a model from its .glb and the sidecar text of
/// the same name, a height field from its bytes, a material from its description. A stored form that does not read
/// gives none, with the reason logged.
/// </summary>
internal static class DerivedAssets
{
    public static bool Makes(Type type) => type == typeof(Model) || type == typeof(HeightField) || type == typeof(Material);

    public static object? Make(AssetBundle bundle, string name, Type type)
    {
        try
        {
            if (type == typeof(Model))
                return MakeModel(bundle, name);
            if (type == typeof(HeightField))
                return bundle.LoadAsset<BinaryAsset>(name) is { } heights ? HeightFieldFile.Read(heights.Bytes) : null;
            if (type == typeof(Material))
                return bundle.LoadAsset<MaterialAsset>(name) is { } stored ? MaterialFile.Read(stored, texture => bundle.LoadAsset<Texture>(texture)) : null;
        }
        catch (Exception fault) when (fault is ModelLoadException or InvalidDataException or FormatException)
        {
            Log.Warning($"asset {name} of bundle {bundle.Name} could not be read as {type.Name}: {fault.Message}");
        }

        return null;
    }

    private static Model? MakeModel(AssetBundle bundle, string name)
    {
        if (bundle.LoadAsset<ModelAsset>(name) is not { } stored)
            return null;
        ModelSidecar? sidecar = bundle.LoadAsset<TextAsset>(name) is { } text ? ModelSidecar.Parse(text.Text) : null;
        return GlbReader.Load(stored.Bytes, name, sidecar);
    }
}
