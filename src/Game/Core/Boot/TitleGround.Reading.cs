using System.Text.Json;
using Runtime.Assets;
using Runtime.Physics;
using Runtime.Rendering.Models;
using VARNAssets;

namespace Game.Core.Boot;

// Reading the shipped ground off the main thread: plain files and decoding only, nothing of the scene, the window or
// the asset manager, which the main thread alone touches.
public static partial class TitleGround
{
    // The ground's bundle with every model and height field its parts name already decoded, its loader's data and the deer.
    private sealed record ShippedGround(AssetBundle Map, List<ObjectDescription> Parts, ObjectDescription? Loader, Model? Deer);

    private static ShippedGround? Read(string? mapPath, string? animalsPath)
    {
        var map = AssetManager.OpenBuiltinCopy(mapPath);
        if (map?.LoadAsset<SceneDescription>(MapBundle) is not { } scene)
        {
            map?.Unload(false);
            return null;
        }

        var parts = new List<ObjectDescription>();
        ObjectDescription? loader = null;
        foreach (var description in scene.Objects)
        {
            if (description.Name == LoaderObject)
                loader = description;
            else
                parts.Add(s_placed.Contains(description.Name) ? InView(description) : Strip(description));
        }

        foreach (string model in parts.SelectMany(part => Named(part, "ModelPlacement", "Model")).Distinct())
            map.LoadAsset<Model>(model);
        foreach (string heights in parts.SelectMany(part => Named(part, "Terrain", "HeightField")).Distinct())
            map.LoadAsset<HeightField>(heights);

        Model? deer = null;
        if (AssetManager.OpenBuiltinCopy(animalsPath) is { } animals)
        {
            deer = animals.LoadAsset<Model>(AnimalModel);
            animals.Unload(false);
        }

        return new ShippedGround(map, parts, loader, deer);
    }

    // The asset names one field of a component type holds, through the tree.
    private static IEnumerable<string> Named(ObjectDescription description, string type, string field)
    {
        foreach (var component in description.Components ?? [])
        {
            if (component.Type == type && component.Data is { ValueKind: JsonValueKind.Object } data
                && data.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } name)
                yield return name;
        }

        foreach (var child in description.Children ?? [])
        {
            foreach (string name in Named(child, type, field))
                yield return name;
        }
    }
}
