/*
 * Moves web requests from an idle list to a loading list to a callback queue, stepped once a frame
 * by OnFrame. The normal queue runs up to m_iMaxLoadingCount requests and may answer from the
 * memory or file cache; the title queue runs one at a time and can give up on a request by its own
 * clock. A request that ends is only enqueued, and its callback runs in a later step, before that
 * step starts new work on the same queue. StopQueues empties all of these lists.
 */
using Runtime.Timing;

namespace Game.Assets.Web;

public sealed partial class WWWManager
{
    /// <summary>Each frame: the title queue, then the normal queue; one callback of each per frame.</summary>
    private void StepQueues()
    {
        StepTitle();
        StepNormal();
    }

    private void StepNormal()
    {
        if (m_qCallback.TryDequeue(out WWWObject? done))
        {
            done.onCallback?.Invoke(done);
            if (!done.isMemory)
            {
                // A transfer lent by the memory cache stays with the cache.
                if (!m_wwwMemory.Values.Any(kept => ReferenceEquals(kept.www, done.www)))
                    done.Release();
            }
            else if (IsSuccessWWWObject(done))
            {
                // The finished request stays here unreleased, because Begin hands its transfer to
                // later requests with the same key; TryAdd keeps the first one if two finish.
                m_wwwMemory.TryAdd(MemoryKey(done.privateKey), done);
            }
        }

        WWWLoading queue = m_wwwLoading;
        // Backwards, because Poll removes a finished request from this list.
        for (int i = queue.m_vLoadingList.Count - 1; i >= 0; i--)
            Poll(queue.m_vLoadingList[i]);

        // At most one start a frame: with 3 free slots and 3 idle requests, filling them takes
        // three frames.
        if (queue.m_vLoadingList.Count < queue.m_iMaxLoadingCount && queue.m_vIdleList.Count > 0)
        {
            WWWObject next = queue.m_vIdleList[0];
            queue.m_vIdleList.RemoveAt(0);
            queue.m_vLoadingList.Add(next);
            queue.m_totalLoadingCount++;
            Begin(next);
            // A cache hit is already done, so this poll frees its slot in the same frame.
            Poll(next);
        }

        // A changed total means a request started this frame, so the watch stops only in a frame
        // that starts nothing and has nothing loading.
        if (queue.m_totalLoadingCount != m_lastTotalLoadinCount)
            Stopwatch.Play();
        else if (queue.m_vLoadingList.Count == 0)
            Stopwatch.Stop();
        m_lastTotalLoadinCount = queue.m_totalLoadingCount;
    }

    /// <summary>From the memory cache, from the file cache, or over the network.</summary>
    private void Begin(WWWObject request)
    {
        if (m_wwwMemory.TryGetValue(MemoryKey(request.privateKey), out WWWObject? kept) && kept.www is not null)
        {
            // The transfer is shared with the cached request, not copied, so StepNormal checks by
            // reference before releasing it.
            request.www = kept.www;
            return;
        }

        // An empty cache file counts as a miss and goes to the network.
        if (FileCache.LoadCache(request.privateKey) is { Length: > 0 } cached)
        {
            request.www = new FinishedTransfer(cached, null);
            request.FromFileCache = true;
            return;
        }

        request.www = StartTransfer(request, Timeout);
    }

    private void Poll(WWWObject request)
    {
        if (request.www is not { } www)
            return;
        if (!www.IsDone)
        {
            request.progressCallBack?.Invoke(www.Progress);
            return;
        }

        request.progressCallBack?.Invoke(1f);
        // Cleared so that the final 1 is reported once.
        request.progressCallBack = null;
        // Only error-free, non-empty network bytes are stored, and a file already present is kept.
        if (request.isSaveFile && !request.FromFileCache && www.Error is null && www.Bytes is { Length: > 0 } bytes && !FileCache.IsExistFile(request.privateKey))
            FileCache.SaveCache(request.privateKey, bytes, isOverlap: true);
        m_wwwLoading.m_vLoadingList.Remove(request);
        if (!request.isStop && request.onCallback is not null)
            m_qCallback.Enqueue(request);
    }

    private void StepTitle()
    {
        if (m_qTitleCallback.TryDequeue(out WWWObject? done))
        {
            done.onCallback?.Invoke(done);
            // A time-checked request is released even when isMemory is set.
            if (done.isTimeCheck || !done.isMemory)
                done.Release();
        }

        WWWLoading queue = m_wwwTitleLoading;
        if (queue.m_vLoadingList.Count == 0 && queue.m_vIdleList.Count > 0)
        {
            WWWObject next = queue.m_vIdleList[0];
            queue.m_vIdleList.RemoveAt(0);
            queue.m_vLoadingList.Add(next);
            queue.m_totalLoadingCount++;
            next.isTimeOut = false;
            next.StartedAt = Time.RealNow;
            next.www = StartTransfer(next, TimeSpan.FromSeconds(_cfTimeOutMaxTime));
        }

        for (int i = queue.m_vLoadingList.Count - 1; i >= 0; i--)
        {
            WWWObject running = queue.m_vLoadingList[i];
            // A request without a transfer counts as finished, so it cannot block the queue.
            bool finished = running.www is null || running.www.IsDone;

            // Real time, not game time: a paused or slowed game still gives up on a server that never answers.
            if (!finished && running.isTimeCheck && Time.RealNow - running.StartedAt >= _cfTimeOutMaxTime)
            {
                running.isTimeOut = true;
                // Cancels and clears the transfer, so the callback sees isTimeOut set and
                // IsSuccessWWWObject false.
                running.Release();
                finished = true;
            }

            if (!finished)
                continue;
            queue.m_vLoadingList.RemoveAt(i);
            if (!running.isStop && running.onCallback is not null)
                m_qTitleCallback.Enqueue(running);
        }
    }

    /// <summary>Drops every queued, running and finished request of both queues; with bIsDispose their transfers are let go too.</summary>
    private void StopQueues(bool bIsDispose)
    {
        foreach (WWWLoading queue in new[] { m_wwwLoading, m_wwwTitleLoading })
        {
            foreach (WWWObject request in queue.m_vLoadingList.Concat(queue.m_vIdleList))
            {
                request.onCallback = null;
                request.isStop = true;
                if (bIsDispose)
                    request.Release();
            }

            queue.m_vLoadingList.Clear();
            queue.m_vIdleList.Clear();
        }

        foreach (Queue<WWWObject> callbacks in new[] { m_qCallback, m_qTitleCallback })
        {
            while (callbacks.TryDequeue(out WWWObject? request))
            {
                request.onCallback = null;
                // Without dispose the transfer is only let go of, not cancelled.
                if (bIsDispose)
                    request.Release();
                else
                    request.www = null;
            }
        }
    }
}
