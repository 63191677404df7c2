/*
 * Turns the JSON text of a stored material into a Material. Read parses the text, accepts only an
 * object at the top, then applies one member at a time, so a member left out keeps what the
 * Material constructor set. Texture names go through the caller's findTexture, which keeps this
 * code free of bundles.
 */
using System.Text.Json;
using Runtime.Assets.Components;
using Runtime.Rendering;

namespace Runtime.Assets;

/// <summary>
/// A stored material (".material.json"): {"shader", "colour" "RGBA(...)", "texture" (a texture of the same bundle,
/// or one set later by name), "textureScale" and "textureOffset" "(x, y)", "alphaMode", "alphaCutoff", "doubleSided",
/// "renderQueue"}; every member may be left out.
/// </summary>
public static class MaterialFile
{
    public static Material Read(MaterialAsset stored, Func<string, Texture?> findTexture)
    {
        JsonElement json;
        try
        {
            json = JsonDocument.Parse(stored.Json).RootElement;
        }
        catch (JsonException fault)
        {
            // DerivedAssets.Make catches InvalidDataException but not JsonException, so the parse
            // error is wrapped to be logged there.
            throw new InvalidDataException("not a material: " + fault.Message, fault);
        }

        if (json.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("a material is a JSON object");
        var material = new Material(stored.Name, Text(json, "shader") ?? "Lit");
        if (ValueText.TryColour(Text(json, "colour"), out Colour colour))
            material.Colour = colour;
        // An empty name is not looked up; a name findTexture answers with null leaves the material
        // without a texture.
        if (Text(json, "texture") is { Length: > 0 } texture)
            material.Texture = findTexture(texture);
        if (ValueText.TryVector2(Text(json, "textureScale"), out var scale))
            material.TextureScale = scale;
        if (ValueText.TryVector2(Text(json, "textureOffset"), out var offset))
            material.TextureOffset = offset;
        if (Text(json, "alphaMode") is { } mode && Enum.TryParse(mode, out AlphaMode alpha))
            material.AlphaMode = alpha;
        if (json.TryGetProperty("alphaCutoff", out var cutoff) && cutoff.TryGetSingle(out float cut))
            material.AlphaCutoff = cut;
        if (json.TryGetProperty("doubleSided", out var sides) && sides.ValueKind is JsonValueKind.True or JsonValueKind.False)
            material.DoubleSided = sides.GetBoolean();
        if (json.TryGetProperty("renderQueue", out var queue) && queue.TryGetInt32(out int order))
            material.RenderQueue = order;
        return material;
    }

    /// <summary>
    /// A member that is not a string counts as absent: "shader": 5 gives null here, and Read falls
    /// back to "Lit".
    /// </summary>
    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
