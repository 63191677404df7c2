using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// One object of a template or a scene, as stored in a bundle (JSON): name, transform, tag, layer, its components
/// and its children. Building it makes the object tree.
/// </summary>
public sealed class ObjectDescription
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 64,
    };

    public string Name { get; set; } = "Object";
    public bool Active { get; set; } = true;
    public string? Tag { get; set; }
    public int Layer { get; set; }

    /// <summary>The layer by its name, when the app names its layers; it wins over <see cref="Layer"/>.</summary>
    public string? LayerName { get; set; }
    public float[]? Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; set; }
    public float[]? Scale { get; set; }

    /// <summary>Components to add, each of a registered type with the fields it sets.</summary>
    public List<ComponentDescription>? Components { get; set; }
    public List<ObjectDescription>? Children { get; set; }

    /// <summary>The description in the text, or null when it is not one.</summary>
    public static ObjectDescription? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<ObjectDescription>(json, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Builds the object, its children and their components in the scene being built or the active one.</summary>
    public SceneObject Build(IAssetSource? assets = null) => DescriptionBuilder.Build([this], assets)[0];

    /// <summary>An active copy of a template built from a description (<see cref="Templates.Instantiate(SceneObject, bool)"/>).</summary>
    public static SceneObject? Instantiate(SceneObject? template) => Templates.Instantiate(template);

    internal void ApplyOwn(SceneObject target)
    {
        target.Tag = Tag ?? string.Empty;
        target.Layer = LayerName is { Length: > 0 } named && Layers.NameToLayer(named) is var number and >= 0 ? number : Layer;
        if (ToVector(Position) is { } position)
            target.Transform.LocalPosition = position;
        if (ToVector(Rotation) is { } rotation)
            target.Transform.LocalEulerAngles = rotation;
        if (ToVector(Scale) is { } scale)
            target.Transform.LocalScale = scale;
    }

    private static Vector3? ToVector(float[]? values) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : null;
}
