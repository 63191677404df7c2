using Game.Assets.Loaders;
using Game.Data.Manager;
using Runtime.Assets;

namespace VARNAssets;

// What the cache holds, and downloads made only to fill it.
public sealed partial class AssetManager
{
    /// <summary>Whether the cache holds the bundle at the hash the list in force names.</summary>
    public bool IsPreCached(string name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        string key = GetBundleFileName(name);
        string hash = GetAssetHash(key);
        return hash.Length > 0 && Hash128.TryParse(hash, out var parsed) && Cache.IsVersionCached(GetBundlePath(key), parsed);
    }

    public bool IsLoadFromLocal(string name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        string key = GetBundleFileName(name);
        return IsPreCached(key) || IsLoadFromAttached(key);
    }

    public bool IsCached(string[]? names) => names is { Length: > 0 } && names.All(IsPreCached);

    /// <summary>Whether a stage's map bundles are all in the cache; false for an unknown stage.</summary>
    public bool GetAvailableStage(int stageID, bool isPreCache) =>
        DataManager.Instance.GetStageRef(stageID) is { } stage && IsCached(loaderMap.GetAssetListToLoad(stage.MapAssetName) ?? []);

    /// <summary>Collects a stage's map bundles not cached yet, stage 1's into <paramref name="first"/>; false for an unknown stage.</summary>
    public bool GetMapAssetsToLoad(int stage_id, List<string> first, List<string> other)
    {
        if (DataManager.Instance.GetStageRef(stage_id) is not { } stage)
            return false;
        var target = stage_id == 1 ? first : other;
        foreach (string name in loaderMap.GetAssetListToLoad(stage.MapAssetName) ?? [])
        {
            if (!IsPreCached(name) && !target.Contains(name))
                target.Add(name);
        }

        return true;
    }

    /// <summary>Queues a stage's map bundles for the cache, first; the names queued, none for an unknown stage.</summary>
    public List<string>? SetCachingMapAssets(int stage_id)
    {
        var names = new List<string>();
        if (!GetMapAssetsToLoad(stage_id, names, names))
            return null;
        foreach (string name in names)
            ProcessDownLoad(name, "", (int)SaveFlag.Caching, true, false, null);
        return names;
    }

    /// <summary>
    /// Fills the cache in the background (late queue): the first stages' maps, then every bundle of the list not
    /// cached, loaded or queued, leaving out the maps of stages beyond the next unlock.
    /// </summary>
    public bool PreCachedAssets(int unlock_stage_id)
    {
        var listA = new List<string>();
        var listB = new List<string>();
        var listC = new List<string>();
        for (int stage = 1; DataManager.Instance.GetStageRef(stage) is not null; stage++)
            GetMapAssetsToLoad(stage, listA, stage <= unlock_stage_id + 1 ? listB : listC);
        foreach (string name in listB)
        {
            if (!listA.Contains(name))
                listA.Add(name);
        }

        foreach (string key in GetActivatedAssetData()?.Keys ?? Enumerable.Empty<string>())
        {
            if (IsPreCached(key) || listA.Contains(key) || m_dicLoadedAssetBundles.ContainsKey(key)
                || Find(m_listBundlesToDownload, key) is not null || Find(m_listBundlesToDownloadFirst, key) is not null
                || listC.Contains(key) || Find(m_listBundlesToDownloadLate, key) is not null)
                continue;
            listA.Add(key);
        }

        foreach (string name in listA)
            ProcessDownLoad(name, "", (int)SaveFlag.Caching, false, false, null);
        return true;
    }

    /// <summary>
    /// Requests the built-in preload list ("name,True|False" lines: parse the bundle's templates or not) with
    /// <paramref name="save_flag"/>, first; then <paramref name="names"/> for the cache only.
    /// </summary>
    public void PreloadAssetData(int save_flag, List<string>? names)
    {
        m_listPreloadAssets.Clear();
        foreach (string line in BuiltinLines(PRELOADLIST_FILENAME))
        {
            var fields = line.Split(',');
            if (fields.Length != 2 || GetAssetVersion(fields[0]) < 0)
                continue;
            m_listPreloadAssets.Add(fields[0]);
            ProcessDownLoad(fields[0], "", save_flag, true, bool.TryParse(fields[1].Trim(), out bool parse) && parse, null);
        }

        if (names is null)
            return;
        foreach (string name in names.Select(GetBundleFileName).Distinct())
            ProcessDownLoad(name, "", (int)SaveFlag.Caching, false, false, null);
    }

    /// <summary>The bundles to keep for a list of names in use, with the preload list; none when both are empty.</summary>
    public List<string>? GetBundleListsToPass(List<string>? names)
    {
        if (names is not { Count: > 0 } && m_listPreloadAssets.Count == 0)
            return null;
        var keep = (names ?? new List<string>()).Select(GetBundleFileName).Distinct().ToList();
        foreach (string preload in m_listPreloadAssets)
        {
            if (!keep.Contains(preload))
                keep.Add(preload);
        }

        return keep;
    }
}
