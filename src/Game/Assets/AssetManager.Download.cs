/*
 * Brings bundles from their address to the load side, one download at a time. ProcessDownLoad
 * either passes a loaded bundle straight to AddLoadData or has AddDownloadList merge the request
 * into a queue, then starts GetNextDownload. That routine picks an entry at the end of the frame,
 * puts it in m_activatedDownloadData and starts DownloadAssetbundle, whose result FinishDownload
 * stores and hands on, or RetryOrGiveUp queues again or answers with no asset. A filled
 * m_activatedDownloadData means the single download slot is taken; it has to be emptied before
 * another pick can succeed.
 */
using System.Collections;
using Runtime.Assets;
using Runtime.Logging;
using Runtime.Timing;

namespace VARNAssets;

// The download side: requests merge into queued entries; one entry downloads at a time, first queue first.
public sealed partial class AssetManager
{
    /// <summary>
    /// Queues the download a request needs (and the base bundle of a variant), or hands a current loaded bundle to
    /// the load side at once. False when the bundle cannot be fetched.
    /// </summary>
    public bool ProcessDownLoad(string bundle_name, string base_bundle_name, int save_type, bool load_first,
        bool parse_attached_script, Action<string, float>? callback_progress)
    {
        if (string.IsNullOrEmpty(bundle_name))
            return false;
        if (!string.IsNullOrEmpty(base_bundle_name))
        {
            // A base record of another version is dropped first, because the ContainsKey test
            // below would otherwise keep it and no record for the current version would be made.
            if (m_dicSourceAssetBundles.TryGetValue(base_bundle_name, out var source) && source.version != GetAssetVersion(base_bundle_name))
            {
                source.Clear();
                m_dicSourceAssetBundles.Remove(base_bundle_name);
            }

            // The record is made before its bundle exists; FinishDownload fills it in on arrival.
            // A base that cannot be fetched only leaves no record: the result of this method
            // depends on the requested bundle alone.
            if (AddDownloadList(base_bundle_name, save_type, load_first, false, callback_progress)
                && !m_dicSourceAssetBundles.ContainsKey(base_bundle_name))
                m_dicSourceAssetBundles[base_bundle_name] = new SourceAssetbundleData(GetAssetVersion(base_bundle_name));
        }

        if (m_dicLoadedAssetBundles.TryGetValue(bundle_name, out var loaded))
        {
            // Both tests matter: a record can have the current version while its bundle is no
            // longer alive, and then it is downloaded anew.
            if (loaded.version == GetAssetVersion(bundle_name) && loaded.IsAlive)
            {
                if (parse_attached_script)
                    loaded.ReadyToParseScript();
                AddLoadData(loaded.bundle!, bundle_name, save_type, load_first);
                return true;
            }

            // A stale copy is unloaded before it is forgotten, or its bundle would stay in memory for good.
            loaded.Clear();
            m_dicLoadedAssetBundles.Remove(bundle_name);
        }

        if (!AddDownloadList(bundle_name, save_type, load_first, parse_attached_script, callback_progress))
            return false;
        RestartNextDownload();
        return true;
    }

    /// <summary>
    /// True means the bundle is queued, downloading or already with the load side; false means it
    /// has no address or a negative version. The queues are searched before an entry is made, so a
    /// bundle has at most one entry and further requests join it through UpdateData.
    /// </summary>
    private bool AddDownloadList(string bundle_name, int save_type, bool load_first, bool parse_attached_script,
        Action<string, float>? callback_progress)
    {
        if (Find(m_listBundlesToDownloadLate, bundle_name) is { } late)
        {
            late.UpdateData(save_type, callback_progress);
            // An entry wanted for more than caching leaves the late queue, where a pause could
            // hold it back. The test reads saveFlag after UpdateData, so it has to follow that
            // call.
            if (load_first)
                MoveTo(late, m_listBundlesToDownloadLate, m_listBundlesToDownloadFirst, immediately: true);
            else if (late.saveFlag != (int)SaveFlag.Caching)
                MoveTo(late, m_listBundlesToDownloadLate, m_listBundlesToDownload, immediately: false);
            return true;
        }

        if (Find(m_listBundlesToDownload, bundle_name) is { } normal)
        {
            normal.UpdateData(save_type, callback_progress);
            if (load_first)
                MoveTo(normal, m_listBundlesToDownload, m_listBundlesToDownloadFirst, immediately: true);
            return true;
        }

        if (Find(m_listBundlesToDownloadFirst, bundle_name) is { } first)
        {
            first.UpdateData(save_type, callback_progress);
            return true;
        }

        // Joining the running download is enough, since FinishDownload reads the flags and the
        // reference count only when it ends.
        if (m_activatedDownloadData?.bundleName == bundle_name)
        {
            m_activatedDownloadData.UpdateData(save_type, callback_progress);
            return true;
        }

        if (m_activatedLoadData?.bundleName == bundle_name || Find(m_listBundlesToLoad, bundle_name) is not null
            || Find(m_listBundlesToLoadFirst, bundle_name) is not null)
            return true;

        string address = GetBundlePath(bundle_name);
        int version = GetAssetVersion(bundle_name);
        if (address.Length == 0 || version < 0)
            return false;
        var entry = DownloadData.GetEmpty(bundle_name, address, save_type, version, GetAssetHash(bundle_name),
            parse_attached_script, load_first, callback_progress);
        // load_first outweighs the save type. Only a save type of exactly Caching goes to the late
        // queue; Caching combined with another flag goes to the normal one.
        if (load_first)
            m_listBundlesToDownloadFirst.Add(entry);
        else if (save_type == (int)SaveFlag.Caching)
            m_listBundlesToDownloadLate.Add(entry);
        else
            m_listBundlesToDownload.Add(entry);
        return true;
    }

    /// <summary>Pauses or resumes the late (caching) queue.</summary>
    public void SetPauseCaching(bool pause)
    {
        // A pause does not stop a running download, it only hides the late queue from the next
        // pick. On resume a pick is started only when the slot is free, because the end of a
        // running download starts one itself.
        m_bPauseLateQueue = pause;
        if (!pause && m_listBundlesToDownloadLate.Count > 0 && m_activatedDownloadData is null)
            m_routineNextDownload = StartRoutine(GetNextDownload());
    }

    // Every request of a frame is in before the pick at the frame's end.
    private void RestartNextDownload()
    {
        // This also ends a pick that is sleeping through a retry delay, so a new request does not
        // have to wait for that delay.
        StopRoutine(m_routineNextDownload);
        m_routineNextDownload = StartRoutine(GetNextDownload());
    }

    private IEnumerator GetNextDownload()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (m_activatedDownloadData is not null)
                yield break;
            var next = TakeNextDue(out double waitUntil);
            if (next is not null)
            {
                // The slot is filled before the routine starts, because DownloadAssetbundle takes
                // its entry from there.
                m_activatedDownloadData = next;
                StopRoutine(m_routineDownload);
                m_routineDownload = StartRoutine(DownloadAssetbundle());
                yield break;
            }

            // Infinity means that no entry was passed over, so nothing is left to wait for; the
            // next request starts a new pick.
            if (double.IsPositiveInfinity(waitUntil))
                yield break;
            // Only entries waiting out a retry delay are left: pick again when the first is due.
            yield return new WaitRealSeconds((float)Math.Max(0, waitUntil - Time.RealNow));
        }
    }

    // First queue, then normal, then late unless paused; an entry waiting out its retry delay is passed over.
    private DownloadData? TakeNextDue(out double earliest)
    {
        // Used by the caller only when no entry is returned. At time 10, with entries due at 12
        // and 11, the result is null with earliest 11, and the caller sleeps for 1 second.
        earliest = double.PositiveInfinity;
        double now = Time.RealNow;
        foreach (var queue in DownloadQueuesByPriority())
        {
            for (int i = 0; i < queue.Count; i++)
            {
                var entry = queue[i];
                if (entry.retry_at > now)
                {
                    earliest = Math.Min(earliest, entry.retry_at);
                    continue;
                }

                queue.RemoveAt(i);
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// Yields the queues themselves, not copies, so TakeNextDue's RemoveAt takes the entry out of
    /// the real queue.
    /// </summary>
    private IEnumerable<List<DownloadData>> DownloadQueuesByPriority()
    {
        yield return m_listBundlesToDownloadFirst;
        yield return m_listBundlesToDownload;
        if (!m_bPauseLateQueue)
            yield return m_listBundlesToDownloadLate;
    }

    private IEnumerator DownloadAssetbundle()
    {
        while (!Cache.Ready)
            yield return null;
        var data = m_activatedDownloadData;
        if (data is null)
            yield break;
        var request = BundleSource.Request(data.bundlePath, data.hash);
        // Kept in a field so that ClearAssets, which stops this routine in the middle of its wait,
        // can dispose the request; the finally block below is not yet entered then.
        m_activeRequest = request;
        while (!request.IsDone)
        {
            data.Report(request.Progress);
            yield return null;
        }

        m_activeRequest = null;
        try
        {
            FinishDownload(data, request);
        }
        finally
        {
            // Runs even when FinishDownload throws: a slot left filled would make every later pick
            // end at once and stall all the queues.
            request.Dispose();
            m_activatedDownloadData = null;
            RestartNextDownload();
        }
    }

    private void FinishDownload(DownloadData data, IBundleRequest request)
    {
        var bundle = request.Error is null ? request.Bundle : null;
        if (data.referenceCount <= 0)
        {
            // Every requester cancelled meanwhile: the result is dropped.
            bundle?.Unload(false);
            return;
        }

        if (bundle is null)
        {
            RetryOrGiveUp(data, request.Error ?? "no bundle");
            return;
        }

        data.Report(1f);
        Cache.MarkAsUsed(data.bundlePath, data.hash);
        Cache.ClearOtherCachedVersions(data.bundleName, data.hash);
        // With Caching removed, a flag of 0 means nobody wants the bundle in memory. Requests
        // still waiting are answered with no asset, and the bundle is unloaded instead of going to
        // the load side.
        data.saveFlag = DeleteFlag(data.saveFlag, (int)SaveFlag.Caching);
        if (data.saveFlag == 0)
        {
            AnswerNoAsset(data.bundleName);
            bundle.Unload(true);
            return;
        }

        bool heldBySource = false;
        // A base record still waiting for its bundle takes this one. heldBySource then keeps the
        // branch below from unloading a bundle that the record now holds.
        if (m_dicSourceAssetBundles.TryGetValue(data.bundleName, out var source) && source.bundle is null)
        {
            source.bundle = bundle;
            heldBySource = true;
        }

        if (m_dicLoadedAssetBundles.TryGetValue(data.bundleName, out var loaded))
        {
            // A live bundle in the existing record is kept and the new one is unloaded as surplus;
            // a dead one is replaced. The load side therefore gets loaded.bundle, which need not
            // be the bundle just downloaded.
            loaded.saveFlag = data.saveFlag;
            if (!loaded.IsAlive)
                loaded.bundle = bundle;
            else if (!heldBySource && !ReferenceEquals(loaded.bundle, bundle))
                bundle.Unload(false);
        }
        else
        {
            loaded = new AssetbundleData(bundle, data.version, data.saveFlag);
            m_dicLoadedAssetBundles[data.bundleName] = loaded;
        }

        if (data.parse_script)
            loaded.ReadyToParseScript();
        AddLoadData(loaded.bundle!, data.bundleName, data.saveFlag, data.load_immediately);
    }

    // A failed download (no answer, a bad answer, bytes that do not match or do not open) waits a growing delay
    // and is tried again; past the limit its waiting requests are answered with no asset instead of waiting for ever.
    private void RetryOrGiveUp(DownloadData data, string error)
    {
        data.try_count++;
        if (data.try_count < DownloadTryMax)
        {
            Log.Warning($"bundle {data.bundleName} failed ({error}); try {data.try_count + 1} of {DownloadTryMax} follows");
            // try_count is 1 after the first failure, so the waits are 1, 2, 4 times the base
            // delay and so on. An entry that came from the late queue returns to the normal one.
            data.retry_at = Time.RealNow + DownloadRetryDelaySeconds * Math.Pow(2, data.try_count - 1);
            (data.load_immediately ? m_listBundlesToDownloadFirst : m_listBundlesToDownload).Add(data);
            return;
        }

        // TryBuiltinCopy queues the entry again itself, with try_count one below the limit. One
        // more failure reaches the limit, and from_builtin then rules out a second round.
        if (TryBuiltinCopy(data))
        {
            Log.Warning($"bundle {data.bundleName} could not be downloaded ({error}); its built-in copy is used");
            return;
        }

        Log.Error($"bundle {data.bundleName} could not be downloaded after {data.try_count} tries: {error}");
        // A base record that never got its bundle is removed, so that a later request can make a
        // fresh one.
        if (m_dicSourceAssetBundles.TryGetValue(data.bundleName, out var source) && source.bundle is null)
            m_dicSourceAssetBundles.Remove(data.bundleName);
        AnswerNoAsset(data.bundleName);
    }

    /// <summary>Every request waiting for the bundle gets no asset for each of its resources; the record goes when no callback is left.</summary>
    private void AnswerNoAsset(string bundle_name)
    {
        if (!m_dicCallbackData.TryGetValue(bundle_name, out var record))
            return;
        // Walks a copy, so a change to listResNames during Execute does not break the loop.
        foreach (var (name, _) in record.listResNames.ToArray())
            record.Execute(name, null);
        if (!record.IsExistDelegate())
            m_dicCallbackData.Remove(bundle_name);
    }

    private static DownloadData? Find(List<DownloadData> queue, string bundle_name) => queue.Find(e => e.bundleName == bundle_name);

    private static ProcessData? Find(List<ProcessData> queue, string bundle_name) => queue.Find(e => e.bundleName == bundle_name);

    /// <summary>
    /// The entry goes to the end of the target queue, behind those already there. load_immediately
    /// is only ever set here, never reset; it later picks the retry queue and is passed on to
    /// AddLoadData.
    /// </summary>
    private static void MoveTo(DownloadData entry, List<DownloadData> from, List<DownloadData> to, bool immediately)
    {
        from.Remove(entry);
        to.Add(entry);
        if (immediately)
            entry.load_immediately = true;
    }
}
