using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Runtime.Assets.Components;
using Runtime.Rendering;

namespace GroundBuilder.Building;

/// <summary>Builds stored objects (the scene, preset and template format) and their component data as JSON.</summary>
public static class Stored
{
    public static JsonObject Object(string name, Vector3? position = null, float yaw = 0, float scale = 1, string? tag = null,
        string? layer = null, bool active = true, IEnumerable<JsonObject>? components = null, IEnumerable<JsonObject>? children = null)
    {
        var json = new JsonObject { ["name"] = name };
        if (!active)
            json["active"] = false;
        if (tag is not null)
            json["tag"] = tag;
        if (layer is not null)
            json["layerName"] = layer;
        if (position is { } p)
            json["position"] = Numbers(p.X, p.Y, p.Z);
        if (yaw != 0)
            json["rotation"] = Numbers(0, yaw, 0);
        if (scale != 1)
            json["scale"] = Numbers(scale, scale, scale);
        if (components?.ToList() is { Count: > 0 } parts)
            json["components"] = new JsonArray(parts.ToArray<JsonNode>());
        if (children?.ToList() is { Count: > 0 } kids)
            json["children"] = new JsonArray(kids.ToArray<JsonNode>());
        return json;
    }

    /// <summary>A component by its class name (the game's own classes are named by nameof at the call).</summary>
    public static JsonObject Component(string type, JsonObject? data = null)
    {
        var json = new JsonObject { ["type"] = type };
        if (data is not null)
            json["data"] = data;
        return json;
    }

    /// <summary>A float as stored data reads it: always with a point, so it is a float and never an int.</summary>
    public static JsonNode Float(float value) => JsonNode.Parse(value.ToString("0.0###", CultureInfo.InvariantCulture))!;

    public static JsonNode Text(Vector3 value) => ValueText.Format(value);

    public static JsonNode Text(Vector2 value) => ValueText.Format(value);

    public static JsonNode Text(Colour value) => ValueText.Format(value);

    /// <summary>A box as stored data writes one: its centre and half-size.</summary>
    public static JsonObject Box(Vector3 centre, Vector3 extents) => new() { ["Center"] = Text(centre), ["Extents"] = Text(extents) };

    /// <summary>A list or array: members keyed "0", "1", ...</summary>
    public static JsonObject Keyed(IEnumerable<JsonNode> values)
    {
        var json = new JsonObject();
        int i = 0;
        foreach (JsonNode value in values)
            json[(i++).ToString(CultureInfo.InvariantCulture)] = value;
        return json;
    }

    private static JsonArray Numbers(params float[] values) => new(values.Select(v => Float(v)).ToArray());
}
