using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// One object of a template or a scene, as stored in a bundle (JSON): name, transform, tag, layer, the text data it
/// carries, and its children. Building it makes the object tree.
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
    public float[]? Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; set; }
    public float[]? Scale { get; set; }

    /// <summary>Text the object carries for the game (a template's script data); none when absent.</summary>
    public string? Data { get; set; }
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

    /// <summary>Builds the object and its children in the scene being built or the active one.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        Apply(root);
        return root;
    }

    /// <summary>A new copy of a template built from a description; null when the object came from none.</summary>
    public static SceneObject? Instantiate(SceneObject? template) =>
        template?.GetComponent<TemplateSource>()?.Description?.Build();

    private void Apply(SceneObject target)
    {
        target.Tag = Tag ?? string.Empty;
        target.Layer = Layer;
        if (ToVector(Position) is { } position)
            target.Transform.LocalPosition = position;
        if (ToVector(Rotation) is { } rotation)
            target.Transform.LocalEulerAngles = rotation;
        if (ToVector(Scale) is { } scale)
            target.Transform.LocalScale = scale;
        target.AddComponent<TemplateSource>().Description = this;
        foreach (var child in Children ?? [])
        {
            var built = new SceneObject(child.Name);
            built.Transform.SetParent(target.Transform, keepWorld: false);
            child.Apply(built);
        }

        target.SetActive(Active);
    }

    private static Vector3? ToVector(float[]? values) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : null;
}
