using System.Globalization;
using Game.Assets;
using Runtime.Assets;
using Runtime.Timing;

namespace VARNAssets;

// The built-in copies of bundles, shipped in the built-in files with their own asset list: what a bundle falls back
// to when its download fails for good.
public sealed partial class AssetManager
{
    private OrderedDictionary<string, AssetVersionData>? m_builtinCopies;
    private bool m_builtinCopiesRead;

    /// <summary>The built-in copy of a bundle, or none (none for a bundle on the skip list).</summary>
    public AssetVersionData? FindBuiltinCopy(string key)
    {
        if (m_listSkipAssets.Contains(key))
            return null;
        if (!m_builtinCopiesRead)
        {
            m_builtinCopiesRead = true;
            m_builtinCopies = ReadBuiltinCopies();
        }

        return m_builtinCopies is { } copies && copies.TryGetValue(key, out var entry) ? entry : null;
    }

    /// <summary>The file of a bundle's built-in copy, or none when it is not shipped.</summary>
    public string? BuiltinCopyPath(string key) =>
        FindBuiltinCopy(key) is { } copy ? Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString(), copy.filename) : null;

    /// <summary>
    /// The built-in copy of a bundle opened at once, for art that shows before any download (the title's ground);
    /// none when it is not shipped or does not open, with the reason logged. Safe off the main thread.
    /// </summary>
    public static AssetBundle? OpenBuiltinCopy(string? path)
    {
        if (path is null)
            return null;
        var bundle = AssetBundle.LoadFromFile(path, out string? error);
        if (bundle is null)
            Runtime.Logging.Log.Warning($"the built-in copy {Path.GetFileName(path)} could not be opened: {error}");
        return bundle;
    }

    // One more try, from the built-in file at the built-in copy's hash; a failure there is final.
    private bool TryBuiltinCopy(DownloadData data)
    {
        if (data.from_builtin || FindBuiltinCopy(data.bundleName) is not { } copy || !Hash128.TryParse(copy.hash, out var hash))
            return false;
        data.from_builtin = true;
        data.bundlePath = GetStreamingAssetResourceFolder(false) + copy.filename;
        data.hash = hash;
        data.try_count = DownloadTryMax - 1;
        data.retry_at = Time.RealNow;
        (data.load_immediately ? m_listBundlesToDownloadFirst : m_listBundlesToDownload).Add(data);
        return true;
    }

    // The highest-numbered asset list of the built-in files' OS folder.
    private static OrderedDictionary<string, AssetVersionData>? ReadBuiltinCopies()
    {
        string folder = Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString());
        if (!Directory.Exists(folder))
            return null;
        string? best = null;
        int bestVersion = int.MinValue;
        foreach (string file in Directory.GetFiles(folder, "*" + AssetVersions.FILE_EXTENTION))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out int version) && version > bestVersion)
                (best, bestVersion) = (file, version);
        }

        try
        {
            return best is null ? null : AssetVersions.Load(File.ReadAllBytes(best));
        }
        catch (IOException)
        {
            return null;
        }
    }
}
