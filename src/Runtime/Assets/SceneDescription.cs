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

    /// <summary>Builds every root object into the scene being loaded.</summary>
    public void Build(SceneHandle? scene)
    {
        foreach (var description in Objects)
            description.Build();
    }
}
