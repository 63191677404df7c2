using System.Text;

/// <summary>The asset lists (built-in and downloaded) and the download base of asset bundles.</summary>
public sealed class AssetManager : MonoSingleton<AssetManager>
{
    /// <summary>One line of an asset list: version, file name, revision, hash and an optional lookup list.</summary>
    public sealed record AssetEntry(int Version, string FileName, int Revision, string Hash, string[] Lookup);

    /// <summary>The download base address of asset bundles.</summary>
    public string m_assetBaseUrl = "";

    private readonly List<AssetEntry> m_builtinList = new();
    private readonly List<AssetEntry> m_downloadedList = new();
    private readonly Dictionary<string, AssetEntry> m_lookup = new(StringComparer.Ordinal);

    public IReadOnlyList<AssetEntry> BuiltinList => m_builtinList;
    public IReadOnlyList<AssetEntry> DownloadedList => m_downloadedList;

    /// <summary>The file holding a named asset, from the lookup columns; null when none.</summary>
    public AssetEntry? FindByName(string name) => m_lookup.GetValueOrDefault(name);

    /// <summary>Parses an asset list into the built-in or the downloaded list; malformed lines are skipped.</summary>
    public void LoadAssetList(bool is_attached, byte[] data)
    {
        var list = is_attached ? m_builtinList : m_downloadedList;
        list.Clear();
        foreach (string raw in Encoding.UTF8.GetString(data).Split('\n'))
        {
            var entry = AssetListLine.Parse(raw);
            if (entry is not null)
                list.Add(entry);
        }
    }

    /// <summary>Rebuilds the name lookup; downloaded entries win over built-in ones.</summary>
    public void LoadLookupTable()
    {
        m_lookup.Clear();
        foreach (var entry in m_builtinList.Concat(m_downloadedList))
            foreach (string name in entry.Lookup)
                m_lookup[name] = entry;
    }

    /// <summary>Releases the loaded assets and cancels a scheduled next load.</summary>
    public void Clear() => StopAllRoutines();

    /// <summary>A file address under a base address; an absolute address stands as it is.</summary>
    public static string Combine(string baseUrl, string file)
    {
        if (Uri.TryCreate(file, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https")
            return file;
        if (string.IsNullOrEmpty(baseUrl))
            return file;
        return baseUrl.TrimEnd('/') + "/" + file.TrimStart('/');
    }
}
