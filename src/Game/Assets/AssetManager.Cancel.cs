namespace VARNAssets;

// Withdrawing a request: its callback, its download reference and, when it was the last, its load.
public sealed partial class AssetManager
{
    /// <summary>Withdraws a request; a cancelled request is never called back.</summary>
    public void CancelReserve<T>(string data_name, T? callback, Action<string, float>? callback_progress)
        where T : Delegate
    {
        if (!GetBundleNames(data_name, out string bundle_name, out string res_name, out string base_bundle_name))
            return;
        ClearDownloadData(bundle_name, callback_progress);
        // The base bundle's record serves other variants and direct requests too: only this request's reference goes.
        if (base_bundle_name.Length > 0)
            ClearDownloadData(base_bundle_name, callback_progress);
        if (!m_dicCallbackData.TryGetValue(bundle_name, out var record))
            return;
        record.CancelCallback(callback, res_name);
        if (record.IsExistDelegate())
            return;
        m_dicCallbackData.Remove(bundle_name);
        foreach (var queue in new[] { m_listBundlesToLoad, m_listBundlesToLoadFirst })
        {
            if (queue.Remove(record))
                Release(record);
        }

        if (!ReferenceEquals(record, m_activatedLoadData))
            return;
        Release(record);
        StopRoutine(m_routineLoadBundle);
        StopRoutine(m_routineLoadAssets);
        m_activatedLoadData = null;
        if (!IsCallPending(nameof(IvkSetNextLoad)))
            CallLater(nameof(IvkSetNextLoad), 0f);
    }
}
