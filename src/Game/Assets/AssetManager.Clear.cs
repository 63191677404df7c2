namespace VARNAssets;

// Clears: after a match, at the title and logout, and of everything not in a keep list.
public sealed partial class AssetManager
{
    /// <summary>The full clear (title entry, logout): the in-game clear, then everything loaded, queued or waiting.</summary>
    public void Clear()
    {
        ClearIngameAssets();
        ClearAssets();
        CancelCall(nameof(IvkSetNextLoad));
    }

    /// <summary>Drops the match's bundles (flag Ingame), every base bundle of variants, and resumes the late queue.</summary>
    public void ClearIngameAssets()
    {
        foreach (var (key, loaded) in m_dicLoadedAssetBundles.ToArray())
        {
            loaded.saveFlag = DeleteFlag(loaded.saveFlag, (int)SaveFlag.Ingame);
            if (loaded.saveFlag != 0)
                continue;
            loaded.Clear();
            m_dicLoadedAssetBundles.Remove(key);
        }

        foreach (var source in m_dicSourceAssetBundles.Values)
            source.Clear();
        m_dicSourceAssetBundles.Clear();
        SetPauseCaching(false);
    }

    /// <summary>Drops everything: downloads, loads, waiting requests and loaded bundles.</summary>
    public void ClearAssets()
    {
        StopRoutine(m_routineDownload);
        m_activeRequest?.Dispose();
        m_activeRequest = null;
        foreach (var queue in DownloadQueues)
            queue.Clear();
        m_activatedDownloadData = null;
        m_bPauseLateQueue = false;
        StopRoutine(m_routineLoadAssets);
        StopRoutine(m_routineLoadBundle);
        StopRoutine(m_routineNextDownload);
        foreach (var record in m_dicCallbackData.Values)
        {
            if (m_listBundlesToLoad.Contains(record) || m_listBundlesToLoadFirst.Contains(record))
                Release(record);
        }

        m_dicCallbackData.Clear();
        m_listBundlesToLoad.Clear();
        m_listBundlesToLoadFirst.Clear();
        if (m_activatedLoadData is not null)
            Release(m_activatedLoadData);
        m_activatedLoadData = null;
        foreach (var loaded in m_dicLoadedAssetBundles.Values)
            loaded.Clear();
        m_dicLoadedAssetBundles.Clear();
        m_listPreloadAssets.Clear();
    }

    /// <summary>Drops everything whose bundle is not in <paramref name="keep"/>; with no keep list nothing is dropped.</summary>
    public void ClearAssets(List<string>? keep)
    {
        // Keeping nothing by accident would throw away the bundles on screen; a missing list keeps all.
        if (keep is null)
            return;
        foreach (var (key, loaded) in m_dicLoadedAssetBundles.ToArray())
        {
            if (keep.Contains(key))
                continue;
            loaded.Clear();
            m_dicLoadedAssetBundles.Remove(key);
        }

        m_listBundlesToDownload.RemoveAll(e => !keep.Contains(e.bundleName));
        m_listBundlesToDownloadFirst.RemoveAll(e => !keep.Contains(e.bundleName));
        foreach (var (key, record) in m_dicCallbackData.ToArray())
        {
            if (keep.Contains(key))
                continue;
            Release(record);
            m_dicCallbackData.Remove(key);
        }

        foreach (var queue in new[] { m_listBundlesToLoad, m_listBundlesToLoadFirst })
        {
            foreach (var record in queue.Where(r => !keep.Contains(r.bundleName)).ToArray())
            {
                Release(record);
                queue.Remove(record);
            }
        }
    }
}
