using System.Globalization;
using Game.Assets;
using Runtime.Assets;

namespace VARNAssets;

// The asset lists: the built-in one, the downloaded one, and where each bundle is fetched from.
public sealed partial class AssetManager
{
    /// <summary>The downloaded list when held, else the built-in list, else none.</summary>
    public OrderedDictionary<string, AssetVersionData>? GetActivatedAssetData() => m_dicAssetData ?? m_dicAttachedAssetData;

    /// <summary>
    /// Installs an asset list. The built-in list starts a pass from nothing (both lists go); a downloaded list
    /// replaces only the downloaded one.
    /// </summary>
    public void LoadAssetList(bool is_attached, byte[]? data)
    {
        var list = AssetVersions.Load(data);
        m_dicAssetData?.Clear();
        m_dicAssetData = null;
        if (is_attached)
        {
            m_dicAttachedAssetData?.Clear();
            m_dicAttachedAssetData = list;
        }
        else
        {
            m_dicAssetData = list;
        }
    }

    /// <summary>The bundle's version in the list in force; -1 when absent or no list is held.</summary>
    public int GetAssetVersion(string key) =>
        GetActivatedAssetData() is { } list && list.TryGetValue(key, out var entry) ? entry.version : -1;

    public string GetAssetHash(string key) =>
        GetActivatedAssetData() is { } list && list.TryGetValue(key, out var entry) ? entry.hash : "";

    public AssetVersionData? GetVersionData(string key) =>
        GetAssetVersion(key) < 0 ? null : GetActivatedAssetData()![key];

    /// <summary>Whether the bundle is taken from the built-in files: not skipped, and the built-in copy is the version in force.</summary>
    public bool IsLoadFromAttached(string key)
    {
        if (m_listSkipAssets.Contains(key))
            return false;
        return m_dicAttachedAssetData is { } attached && attached.TryGetValue(key, out var entry) && entry.version == GetAssetVersion(key);
    }

    /// <summary>The address of a bundle: in the built-in files, or under the download base; empty when it cannot be fetched.</summary>
    public string GetBundlePath(string key)
    {
        var entry = GetVersionData(key);
        if (entry is null)
            return "";
        if (IsLoadFromAttached(key))
            return string.Format(CultureInfo.InvariantCulture, "{0}{1}", GetStreamingAssetResourceFolder(false), entry.filename);
        // Bundles come over http or https only; any other base names no address at all.
        if (!Uri.TryCreate(m_assetBaseUrl, UriKind.Absolute, out var baseUrl) || baseUrl.Scheme is not ("http" or "https"))
            return "";
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", m_assetBaseUrl.TrimEnd('/'), entry.version, entry.filename);
    }

    public void SetBaseUrl(string? path) => m_assetBaseUrl = path ?? "";

    /// <summary>The address of the built-in files, with the OS sub-folder unless <paramref name="is_common_os"/>, ending with the separator.</summary>
    public static string GetStreamingAssetResourceFolder(bool is_common_os)
    {
        string path = BuiltinResources.FilesFolder;
        if (!is_common_os)
            path = Path.Combine(path, AssetDefines.GetOSType().ToString());
        if (!path.Contains("://", StringComparison.Ordinal))
            path = "file://" + path;
        return path + "/";
    }

    /// <summary>Empties the skip list and fills it again from the built-in "skipassets".</summary>
    public void LoadSkipAssetsList()
    {
        m_listSkipAssets.Clear();
        foreach (string line in BuiltinLines(SKIPLIST_FILENAME))
            m_listSkipAssets.Add(line);
    }

    /// <summary>A file address under a base address; an absolute http or https address stands as it is.</summary>
    public static string Combine(string baseUrl, string file)
    {
        if (Uri.TryCreate(file, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https")
            return file;
        if (string.IsNullOrEmpty(baseUrl))
            return file;
        return baseUrl.TrimEnd('/') + "/" + file.TrimStart('/');
    }

    // A built-in text list: CR removed, split at LF, empty lines dropped.
    private static IEnumerable<string> BuiltinLines(string name) =>
        (BuiltinResources.LoadText(name) ?? "").Replace("\r", "", StringComparison.Ordinal)
        .Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
