using System.Text.Json;

namespace BundlePacker;

/// <summary>
/// Which source files go into which bundle (JSON, "bundles.json" beside the sources). A rule names one bundle, or
/// with "each" one bundle per matching folder, "{folder}" in its name standing for that folder's name.
/// </summary>
public sealed class PackRules
{
    public const string DefaultFileName = "bundles.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The asset list's version: its file is "&lt;version&gt;.av", and the version of every bundle without its own.</summary>
    public int Version { get; set; } = 1;

    public List<Rule> Bundles { get; set; } = new();

    public sealed class Rule
    {
        /// <summary>The bundle key: lower-case letters, digits, '_', '-' and '.'; "base@variant" for a variant of a base bundle.</summary>
        public string Name { get; set; } = "";

        /// <summary>A folder pattern: one bundle per matching folder; the include patterns are then relative to it.</summary>
        public string? Each { get; set; }

        /// <summary>File patterns relative to the source folder (or to the "each" folder): '*' and '?' within a segment, "**" for any folders.</summary>
        public List<string> Include { get; set; } = new();

        /// <summary>The bundle's own version; none takes the list's.</summary>
        public int? Version { get; set; }
    }

    public static PackRules Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<PackRules>(File.ReadAllText(path), s_json)
                ?? throw new InvalidDataException(path + " is empty");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException(path + ": " + fault.Message, fault);
        }
    }
}
