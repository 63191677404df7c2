using System.Text.Json;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>A scene stored in a bundle (JSON): the root objects its load builds.</summary>
public sealed class SceneDescription
{
    public List<ObjectDescription> Objects { get; set; } = new();

    public static SceneDescription? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<SceneDescription>(json, ObjectDescription.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Builds every root object into the scene being loaded; paths in its data count from these roots.</summary>
    public void Build(SceneHandle? scene) => Build(scene, null);

    public void Build(SceneHandle? scene, IAssetSource? assets)
    {
        if (Objects.Count > 0)
            DescriptionBuilder.Build(Objects, assets);
    }
}
