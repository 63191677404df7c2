using Game.Core.Singletons;
using Runtime.Assets;

namespace Game.Assets.Web;

/// <summary>
/// Web downloads with progress and a time-out. Transfers run off the main thread; their endings are handed back to
/// the main thread in the per-frame step, so callbacks never run on another thread.
/// </summary>
public sealed partial class WWWManager : MonoSingleton<WWWManager>
{
    /// <summary>Longest wait for one file; a setting.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest file accepted; nothing the game downloads comes near it.</summary>
    public static long MaxBytes { get; set; } = 256L * 1024 * 1024;

    private readonly List<WebDownload> m_running = new();

    public int RunningCount => m_running.Count;

    /// <summary>Starts a download of an http or https address; other addresses fail at once.</summary>
    public WebDownload Download(string url, Action<WebDownload> onDone) => Download(url, MaxBytes, onDone);

    /// <summary>As <see cref="Download(string, Action{WebDownload})"/>, failing a file larger than <paramref name="maxBytes"/>.</summary>
    public WebDownload Download(string url, long maxBytes, Action<WebDownload> onDone)
    {
        var download = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? new WebDownload(url, WebFetch.Start(address, Timeout, Math.Min(maxBytes, MaxBytes)), null)
            : new WebDownload(url, null, "not a web address");
        download.OnDone = onDone;
        m_running.Add(download);
        return download;
    }

    /// <summary>Stops every running download; with bIsDispose their callbacks are dropped too.</summary>
    public void StopAllLoadWWW(bool bIsDispose)
    {
        StopQueues(bIsDispose);
        foreach (var download in m_running)
        {
            download.Cancel();
            if (bIsDispose)
                download.OnDone = null;
        }
        if (bIsDispose)
            m_running.Clear();
    }

    protected override void OnAwake() => _ = Stopwatch;

    // A download's time-out does not count the time the app spent in the background.
    protected override void OnPause(bool paused)
    {
        if (paused && Stopwatch.IsPlaying)
            Stopwatch.Pause();
        else if (!paused && Stopwatch.IsPlaying)
            Stopwatch.Resume();
    }

    protected override void OnFrame()
    {
        StepQueues();
        for (int i = 0; i < m_running.Count; i++)
        {
            var download = m_running[i];
            if (!download.IsDone)
                continue;
            m_running.RemoveAt(i--);
            download.OnDone?.Invoke(download);
        }
    }
}
