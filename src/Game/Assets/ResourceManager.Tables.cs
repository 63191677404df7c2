using Game.Assets.Versions;
using Game.Core.Versioning;
using VARNAssets;

namespace Game.Assets;

// The reference archive, and letting go of bundle records that are not in use.
public static partial class ResourceManager
{
    /// <summary>The downloaded archive when it is newer than the built-in one and present, else the built-in one; null when neither exists.</summary>
    public static byte[]? GetCacheData()
    {
        if (GetCacheFileName() is { } file)
        {
            try
            {
                return File.ReadAllBytes(VersionFiles.PathOf(file));
            }
            catch (IOException)
            {
                // Fall back to the built-in copy below.
            }
        }

        return BuiltinArchive.Read();
    }

    /// <summary>The name of the downloaded archive <see cref="GetCacheData"/> reads, or null when it reads the built-in one.</summary>
    public static string? GetCacheFileName()
    {
        if (ClientVersion.BuiltInResVersion >= ClientVersion.CurrResVersion || ClientVersion.ResVersionName.Length == 0)
            return null;
        string file = ClientVersion.ResVersionName + BaseVersionManager.REFSFILE_EXTENTION;
        return VersionFiles.Exists(file) ? file : null;
    }

    /// <summary>
    /// Keeps the bundles of the names in use and the preload list, and lets every other bundle go. With neither a
    /// name nor a preload list there is nothing to say what is in use, so everything is kept.
    /// </summary>
    public static void ClearOutgameAssets(List<string>? names)
    {
        var manager = AssetManager.Instance;
        if (manager.GetBundleListsToPass(names) is not { } keep)
            return;
        ClearAssets(keep);
        manager.ClearAssets(keep);
    }

    /// <summary>Drops every kept record whose bundle is not in the list.</summary>
    public static void ClearAssets(List<string> keep)
    {
        foreach (string name in m_AssetBundleLoadObject.Keys.ToArray())
        {
            if (!keep.Contains(AssetManager.GetBundleFileName(name)))
                m_AssetBundleLoadObject.Remove(name);
        }
    }
}
