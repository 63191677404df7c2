namespace VARNAssets;

// References and progress listeners of queued downloads.
public sealed partial class AssetManager
{
    private List<DownloadData>[] DownloadQueues => [m_listBundlesToDownloadFirst, m_listBundlesToDownload, m_listBundlesToDownloadLate];

    /// <summary>
    /// Releases one reference (and the listener) from the bundle's entry in every download queue; an entry left
    /// with none is dropped. The download in progress only loses the reference: it runs on and its result is dropped.
    /// </summary>
    private void ClearDownloadData(string bundle_name, Action<string, float>? progress)
    {
        foreach (var queue in DownloadQueues)
        {
            if (Find(queue, bundle_name) is not { } entry)
                continue;
            entry.ClearData(progress);
            if (entry.referenceCount <= 0)
            {
                foreach (var each in DownloadQueues)
                    each.Remove(entry);
            }
        }

        if (m_activatedDownloadData?.bundleName == bundle_name)
            m_activatedDownloadData.ClearData(progress);
    }

    /// <summary>Adds a progress listener to the bundle's queued downloads (one reference more each) and to the download in progress.</summary>
    public bool AttachProgressState(bool isPreCached, string name, Action<string, float>? progress)
    {
        if (isPreCached && IsPreCached(name))
            return false;
        string key = GetBundleFileName(name);
        bool found = false;
        foreach (var queue in DownloadQueues)
        {
            if (Find(queue, key) is { } entry)
            {
                entry.UpdateData((int)SaveFlag.None, progress);
                found = true;
            }
        }

        if (m_activatedDownloadData?.bundleName == key)
        {
            if (progress is not null)
                m_activatedDownloadData.callbackProgress += progress;
            found = true;
        }

        return found;
    }

    /// <summary>Takes a progress listener off the bundle's downloads; reference counts stay.</summary>
    public void DetachProgressState(string name, Action<string, float>? progress)
    {
        string key = GetBundleFileName(name);
        foreach (var queue in DownloadQueues)
            Find(queue, key)?.Detach(progress);
        if (m_activatedDownloadData?.bundleName == key)
            m_activatedDownloadData.Detach(progress);
    }
}
