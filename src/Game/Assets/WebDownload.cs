/// <summary>One web download: progress while it runs, then the bytes or the reason it failed.</summary>
public sealed class WebDownload
{
    private readonly CancellationTokenSource m_cancel = new();
    private float m_progress;

    internal WebDownload(string url) => Url = url;

    public string Url { get; }

    /// <summary>0 to 1; written by the download, read on the main thread.</summary>
    public float Progress
    {
        get => Volatile.Read(ref m_progress);
        internal set => Volatile.Write(ref m_progress, value);
    }

    public byte[]? Bytes { get; internal set; }
    public string? Error { get; internal set; }
    public bool IsSuccess => Error is null && Bytes is not null;

    internal CancellationToken Token => m_cancel.Token;
    internal Task? Work { get; set; }
    internal Action<WebDownload>? OnDone { get; set; }

    public void Cancel() => m_cancel.Cancel();
}
