using System.Text.Json;
using Game.Core.Utilities;
using Runtime.Logging;

namespace Game.Assets.Loaders;

/// <summary>
/// The loader data that map, preset and animal templates carry in their data component: the Base64 text of a zip
/// whose first entry is UTF-16 JSON ("basetex", "bgm", "amb"). Data that does not unpack or is not a JSON object
/// reads as none, with the reason logged, so a load goes on without its textures.
/// </summary>
public static class LoaderData
{
    public const string KEYWORD_MAPTEX = "basetex";

    public static JsonElement? Read(string? scriptData, string owner)
    {
        if (string.IsNullOrEmpty(scriptData))
            return null;
        try
        {
            string text = Encryption.UnzipDataOneFile(scriptData);
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64 });
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return document.RootElement.Clone();
            Log.Warning($"the loader data of {owner} is not a JSON object; it is left out");
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or JsonException or IOException)
        {
            Log.Warning($"the loader data of {owner} could not be read ({fault.Message}); it is left out");
        }

        return null;
    }

    /// <summary>"basetex": material name to (texture property to texture name), in the order the data gives them.</summary>
    public static List<(string Material, string Property, string Texture)> BaseTextures(JsonElement? data)
    {
        var pairs = new List<(string, string, string)>();
        if (data is not { } json || !json.TryGetProperty(KEYWORD_MAPTEX, out JsonElement basetex) || basetex.ValueKind != JsonValueKind.Object)
            return pairs;
        foreach (JsonProperty material in basetex.EnumerateObject())
        {
            if (material.Value.ValueKind != JsonValueKind.Object)
                continue;
            foreach (JsonProperty property in material.Value.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { Length: > 0 } texture)
                    pairs.Add((material.Name, property.Name, texture));
            }
        }

        return pairs;
    }

    /// <summary>A text member ("bgm", "amb"); empty when absent.</summary>
    public static string Text(JsonElement? data, string key) =>
        data is { } json && json.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
