/// <summary>
/// Web downloads with progress and a time-out. Transfers run off the main thread; their endings are handed back to
/// the main thread in the per-frame step, so callbacks never run on another thread.
/// </summary>
public sealed class WWWManager : MonoSingleton<WWWManager>
{
    /// <summary>Longest wait for one file; a setting.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest file accepted; nothing the game downloads comes near it.</summary>
    public static long MaxBytes { get; set; } = 256L * 1024 * 1024;

    private static readonly HttpClient s_client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    private readonly List<WebDownload> m_running = new();

    public int RunningCount => m_running.Count;

    /// <summary>Starts a download of an http or https address; other addresses fail at once.</summary>
    public WebDownload Download(string url, Action<WebDownload> onDone)
    {
        var download = new WebDownload(url) { OnDone = onDone };
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            download.Error = "not a web address";
            download.Work = Task.CompletedTask;
        }
        else
        {
            download.Work = Fetch(download, address);
        }
        m_running.Add(download);
        return download;
    }

    /// <summary>Stops every running download; with bIsDispose their callbacks are dropped too.</summary>
    public void StopAllLoadWWW(bool bIsDispose)
    {
        foreach (var download in m_running)
        {
            download.Cancel();
            if (bIsDispose)
                download.OnDone = null;
        }
        if (bIsDispose)
            m_running.Clear();
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < m_running.Count; i++)
        {
            var download = m_running[i];
            if (download.Work is not { IsCompleted: true })
                continue;
            m_running.RemoveAt(i--);
            download.OnDone?.Invoke(download);
        }
    }

    private static async Task Fetch(WebDownload download, Uri address)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(download.Token);
        timeout.CancelAfter(Timeout);
        try
        {
            using var response = await s_client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                download.Error = "the server answered " + (int)response.StatusCode;
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            if (length > MaxBytes)
            {
                download.Error = "the file is too large";
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxBytes)
                {
                    download.Error = "the file is too large";
                    return;
                }
                buffer.Write(chunk, 0, read);
                if (length > 0)
                    download.Progress = (float)buffer.Length / length.Value;
            }
            download.Progress = 1f;
            download.Bytes = buffer.ToArray();
        }
        catch (OperationCanceledException)
        {
            download.Error = download.Token.IsCancellationRequested ? "cancelled" : "timed out";
        }
        catch (HttpRequestException e)
        {
            download.Error = e.Message;
        }
        catch (IOException e)
        {
            download.Error = e.Message;
        }
    }
}
