using System.Globalization;

namespace VARNAssets;

// Request names ("bundle^resource", "base@variant", or a plain name) and the lookup table of bare resource names.
public sealed partial class AssetManager
{
    /// <summary>
    /// Splits a request name into its bundle key (lower case), resource name and base bundle key (variants only).
    /// False when the bundle key or the resource name is empty.
    /// </summary>
    public static bool GetBundleNames(string? name, out string bundle_name, out string res_name, out string base_bundle_name)
    {
        bundle_name = "";
        res_name = "";
        base_bundle_name = "";
        if (string.IsNullOrEmpty(name))
            return false;
        int at = name.IndexOf('@');
        if (at >= 0)
        {
            bundle_name = name.ToLowerInvariant();
            res_name = Between(name, at);
            base_bundle_name = name[..at].ToLowerInvariant();
        }
        else if (name.IndexOf('^') is var caret and >= 0)
        {
            bundle_name = name[..caret].ToLowerInvariant();
            res_name = Between(name, caret);
        }
        else
        {
            bundle_name = name.ToLowerInvariant();
            res_name = name;
        }

        return bundle_name.Length > 0 && res_name.Length > 0;
    }

    /// <summary>The bundle file name of a request name: the part before "^", or the whole name; lower case.</summary>
    public static string GetBundleFileName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        int caret = name.IndexOf('^');
        return (caret >= 0 ? name[..caret] : name).ToLowerInvariant();
    }

    /// <summary>Rebuilds the lookup table: each resource name an entry lists leads to that entry's bundle, in list order.</summary>
    public void LoadLookupTable()
    {
        foreach (var bundles in m_dicLookupTable.Values)
            bundles.Clear();
        m_dicLookupTable.Clear();
        if (GetActivatedAssetData() is not { } list)
            return;
        foreach (var (key, entry) in list)
        {
            if (string.IsNullOrEmpty(entry.lookuptable))
                continue;
            foreach (string resource in entry.lookuptable.Split(':', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!m_dicLookupTable.TryGetValue(resource, out var bundles))
                    m_dicLookupTable[resource] = bundles = new List<string>();
                bundles.Add(key);
            }
        }
    }

    /// <summary>The explicit name ("bundle^name") of a bare resource name; empty when the table does not know it.</summary>
    public string FindFullAssetNameFromLookup(string bundle_name, string? prefix)
    {
        if (bundle_name.Contains('^', StringComparison.Ordinal))
            return bundle_name;
        if (!m_dicLookupTable.TryGetValue(bundle_name, out var bundles) || bundles.Count == 0)
            return "";
        string chosen = bundles[0];
        if (bundles.Count > 1 && !string.IsNullOrEmpty(prefix))
        {
            string lowered = prefix.ToLowerInvariant();
            chosen = bundles.Find(key => key.Contains(lowered, StringComparison.Ordinal)) ?? chosen;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", chosen, "^", bundle_name);
    }

    /// <summary>The same, giving the name back unchanged when the table does not know it.</summary>
    public string GetFullAssetNameFromLookup(string bundle_name, string? prefix)
    {
        string found = FindFullAssetNameFromLookup(bundle_name, prefix);
        return found.Length == 0 ? bundle_name : found;
    }

    /// <summary>Kept for callers that move the UI's draw objects between scenes; this widget toolkit keeps none.</summary>
    public void UpdateUIDrawcallObjs(string target_scene, bool isUpdateDrawCall)
    {
    }

    // The text after the separator at index up to the next separator of the same kind (or the end).
    private static string Between(string name, int index)
    {
        char separator = name[index];
        int end = name.IndexOf(separator, index + 1);
        return end < 0 ? name[(index + 1)..] : name[(index + 1)..end];
    }
}
