using System.Text;
using Runtime.Logging;

namespace VARNAssets;

/// <summary>Reads a whole asset list ("&lt;version&gt;.av").</summary>
public static class AssetVersions
{
    public const string FILE_EXTENTION = ".av";

    /// <summary>Why the bytes are not an asset list (empty, not text, or not one entry in them); null when they are one.</summary>
    public static string? Damage(byte[] bytes)
    {
        if (bytes.Length == 0)
            return "empty";
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "not text";
        }

        using var reader = new StringReader(text.TrimStart('\uFEFF'));
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (!string.IsNullOrWhiteSpace(line) && AssetVersionData.GetData(line) is not null)
                return null;
        }

        return "without a single entry";
    }

    /// <summary>
    /// Bundle key to entry, in list order; null for no bytes. A repeated key keeps its first line; lines that are not
    /// entries are skipped and counted in the log, so one bad line never costs the rest of the list.
    /// </summary>
    public static OrderedDictionary<string, AssetVersionData>? Load(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        var list = new OrderedDictionary<string, AssetVersionData>(StringComparer.Ordinal);
        int skipped = 0;
        using var reader = new StringReader(new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF'));
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;
            var entry = AssetVersionData.GetData(line);
            if (entry is null)
            {
                skipped++;
                continue;
            }

            list.TryAdd(entry.BundleKey, entry);
        }

        if (skipped > 0)
            Log.Warning($"asset list: {skipped} line(s) that are not entries were skipped");
        return list;
    }
}
