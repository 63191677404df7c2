using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Assets;

/// <summary>The typed table of contents of a bundle ("manifest.json" at the top of the zip): its name and every asset in it.</summary>
public sealed class BundleManifest
{
    /// <summary>The entry of the zip that holds the manifest.</summary>
    public const string EntryName = "manifest.json";

    /// <summary>The layout this code reads and writes; a bundle of another layout is refused.</summary>
    public const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        WriteIndented = true,
    };

    public int Format { get; set; } = CurrentFormat;

    /// <summary>The bundle's name, the bundle key of the asset list (lower case).</summary>
    public string Name { get; set; } = "";

    public List<Entry> Assets { get; set; } = new();

    /// <summary>One asset: the name it is asked for, its kind, where its bytes lie in the zip and how many there are.</summary>
    public sealed class Entry
    {
        public string Name { get; set; } = "";
        public AssetKind Kind { get; set; }
        public string Path { get; set; } = "";
        public long Size { get; set; }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, s_json);

    /// <summary>The manifest in the bytes, or null with the reason when they are not one.</summary>
    public static BundleManifest? FromJson(ReadOnlySpan<byte> json, out string? error)
    {
        try
        {
            var manifest = JsonSerializer.Deserialize<BundleManifest>(json, s_json);
            error = manifest is null ? "the manifest is empty" : null;
            return manifest;
        }
        catch (JsonException fault)
        {
            error = "the manifest is not valid: " + fault.Message;
            return null;
        }
    }
}
