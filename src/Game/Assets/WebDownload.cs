using Runtime.Assets;

namespace Game.Assets;

/// <summary>One web download: progress while it runs, then the bytes or the reason it failed.</summary>
public sealed class WebDownload
{
    private readonly WebFetch? m_fetch;
    private readonly string? m_refused;

    internal WebDownload(string url, WebFetch? fetch, string? refused)
    {
        Url = url;
        m_fetch = fetch;
        m_refused = refused;
    }

    public string Url { get; }

    /// <summary>0 to 1; written by the download, read on the main thread.</summary>
    public float Progress => m_fetch?.Progress ?? 0f;

    public byte[]? Bytes => m_fetch?.Bytes;
    public string? Error => m_refused ?? m_fetch?.Error;
    public bool IsSuccess => Error is null && Bytes is not null;

    internal bool IsDone => m_fetch is null || m_fetch.IsDone;
    internal Action<WebDownload>? OnDone { get; set; }

    public void Cancel() => m_fetch?.Cancel();
}
