/*
 * Packs source files into versioned bundle files and writes a text list with one line per bundle.
 * Pack takes each key, version and file set from Expand, and Write checks the files, joins them
 * into a bundle and returns the record its list line is made from. The list goes out after the
 * bundles, since its lines need their hashes and names. Both kinds of output pass through
 * WriteFile, which replaces a target in one move.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Runtime.Assets;
using Runtime.Rendering;

namespace BundlePacker;

/// <summary>Builds the bundles a rules file names and the asset list that catalogues them.</summary>
public static class BundlePack
{
    /// <summary>One packed bundle as its asset-list line names it.</summary>
    public sealed record PackedBundle(string Key, int Version, string FileName, string Path, Hash128 Hash, IReadOnlyList<string> Names)
    {
        /// <summary>
        /// Version 3 of key "trees" holding fir and oak, under list version 7, gives
        /// "3,trees.bundle,7," then the hash, then ",fir:oak". The separators cannot occur inside a
        /// field, because CheckedKey and SourceAsset refuse them in keys and asset names.
        /// </summary>
        public string ListLine(int revision) => string.Join(',', Version.ToString(CultureInfo.InvariantCulture), FileName,
            revision.ToString(CultureInfo.InvariantCulture), Hash.ToString(), string.Join(':', Names));
    }

    public sealed record Result(string AssetListPath, IReadOnlyList<PackedBundle> Bundles);

    /// <summary>
    /// Writes "&lt;output&gt;/&lt;version&gt;/&lt;key&gt;.bundle" for every bundle with at least one file and
    /// "&lt;output&gt;/&lt;list version&gt;.av", the layout of the download addresses.
    /// </summary>
    public static Result Pack(string sourceFolder, string outputFolder, PackRules rules)
    {
        string source = Path.GetFullPath(sourceFolder);
        if (!Directory.Exists(source))
            throw new DirectoryNotFoundException(source + " is not a folder");
        var bundles = new List<PackedBundle>();
        // Expand runs lazily, so a bad key in a later rule is found after earlier bundles are
        // already on disk. The list is not written in that case.
        foreach (var (key, version, files) in Expand(source, rules))
        {
            // Empty bundles are skipped before the duplicate check, so a rule that matches no
            // files may share its key with another.
            if (files.Count == 0)
                continue;
            if (bundles.Exists(b => b.Key == key))
                throw new InvalidDataException("bundle " + key + " is named by two rules");
            bundles.Add(Write(key, version, files, outputFolder));
        }

        var list = new StringBuilder();
        foreach (var bundle in bundles)
            list.Append(bundle.ListLine(rules.Version)).Append('\n');
        string listPath = Path.Combine(outputFolder, rules.Version.ToString(CultureInfo.InvariantCulture) + ".av");
        WriteFile(listPath, Encoding.UTF8.GetBytes(list.ToString()));
        return new Result(listPath, bundles);
    }

    /// <summary>
    /// Yields one entry for a plain rule and one per matching folder for a rule with Each. Keys are
    /// checked here, even for entries that turn out to have no files.
    /// </summary>
    private static IEnumerable<(string Key, int Version, List<string> Files)> Expand(string source, PackRules rules)
    {
        foreach (var rule in rules.Bundles)
        {
            // A rule's own version wins; with list version 7 and none on the rule, the bundle goes
            // into folder 7.
            int version = rule.Version ?? rules.Version;
            if (rule.Each is null)
            {
                yield return (CheckedKey(rule.Name), version, Matches(source, "", rule.Include));
                continue;
            }

            foreach (string folder in PathPattern.Folders(source, rule.Each))
            {
                // Only the last segment counts: "maps/Forest" with the name "map_{folder}" gives
                // "map_forest". Two matching folders that end alike therefore produce the same
                // key, which Pack refuses if both hold files.
                string key = rule.Name.Replace("{folder}", Path.GetFileName(folder).ToLowerInvariant(), StringComparison.Ordinal);
                yield return (CheckedKey(key), version, Matches(source, folder, rule.Include));
            }
        }
    }

    private static List<string> Matches(string source, string folder, List<string> include)
    {
        string root = folder.Length == 0 ? source : Path.Combine(source, folder);
        // Files keep the order of the patterns, ordinal within each, and a file matched twice
        // stays at its first place. That order carries through to the bundle and to the names in
        // the list.
        return include.SelectMany(pattern => PathPattern.Files(root, pattern)).Distinct()
            .Select(relative => Path.Combine(root, relative)).ToList();
    }

    private static PackedBundle Write(string key, int version, List<string> files, string outputFolder)
    {
        var writer = new BundleWriter(key);
        var names = new List<string>();
        foreach (string file in files)
        {
            var asset = SourceAsset.From(file);
            byte[] bytes = File.ReadAllBytes(file);
            Check(asset, bytes);
            writer.Add(asset.Name, asset.Kind, bytes, asset.Extension);
            // Files of different kinds can share a name: fir.png and fir.glb both go into the
            // bundle, but "fir" is listed once.
            if (!names.Contains(asset.Name))
                names.Add(asset.Name);
        }

        byte[] bundle = writer.ToBytes();
        string fileName = key + ".bundle";
        string path = Path.Combine(outputFolder, version.ToString(CultureInfo.InvariantCulture), fileName);
        WriteFile(path, bundle);
        // The hash covers the same bytes that were just written to the file.
        return new PackedBundle(key, version, fileName, path, Hash128.Compute(bundle), names);
    }

    // A file the client could not read is refused here, where its author can still mend it.
    private static void Check(SourceAsset asset, byte[] bytes)
    {
        // Sounds, models, texts and plain bytes reach the last arm and are packed without a look
        // at their content.
        bool valid = asset.Kind switch
        {
            AssetKind.Texture => PngHeader.TryReadSize(bytes, out _, out _),
            AssetKind.Scene => SceneDescription.Parse(Encoding.UTF8.GetString(bytes)) is not null,
            AssetKind.Template or AssetKind.Preset => ObjectDescription.Parse(Encoding.UTF8.GetString(bytes)) is not null,
            AssetKind.Clip or AssetKind.Material => IsJson(bytes),
            _ => true,
        };
        if (!valid)
            throw new InvalidDataException($"{asset.Path} is not a valid {asset.Kind.ToString().ToLowerInvariant()}");
    }

    private static bool IsJson(byte[] bytes)
    {
        try
        {
            // This parse is strict: comments and trailing commas, which the rules file may
            // contain, fail here.
            using var document = JsonDocument.Parse(bytes);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Returns the key unchanged so the check can sit inside an expression. The key becomes a file
    /// name, and with no slash allowed it stays a single path segment.
    /// </summary>
    private static string CheckedKey(string key)
    {
        if (key.Length == 0 || key[0] == '.' || !key.All(static c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-' or '.' or '@'))
            throw new InvalidDataException($"bundle name \"{key}\" must be lower-case letters, digits, '_', '-', '.' or '@' (base@variant)");
        return key;
    }

    private static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The temporary file sits beside its target, so the move stays within one folder and the
        // target's name does not show a half-written file. The process id keeps two concurrent
        // runs from sharing a temporary file.
        string temp = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
