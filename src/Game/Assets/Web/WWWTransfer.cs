using Runtime.Assets;

namespace Game.Assets.Web;

/// <summary>One transfer of a queued web request: polled on the main thread until done.</summary>
public interface IWWWTransfer
{
    bool IsDone { get; }

    float Progress { get; }

    byte[]? Bytes { get; }

    string? Error { get; }

    void Cancel();
}

/// <summary>Starts transfers: a GET, or a POST of form fields; the manager has already checked the address is http or https.</summary>
public interface IWWWTransport
{
    IWWWTransfer Start(Uri address, IReadOnlyDictionary<string, string>? form, TimeSpan timeout, long maxBytes);
}

/// <summary>Transfers over the network.</summary>
public sealed class WebTransport : IWWWTransport
{
    public IWWWTransfer Start(Uri address, IReadOnlyDictionary<string, string>? form, TimeSpan timeout, long maxBytes) =>
        new Fetch(form is null ? WebFetch.Start(address, timeout, maxBytes) : WebFetch.StartPost(address, form, timeout, maxBytes));

    private sealed class Fetch(WebFetch fetch) : IWWWTransfer
    {
        public bool IsDone => fetch.IsDone;
        public float Progress => fetch.Progress;
        public byte[]? Bytes => fetch.Bytes;
        public string? Error => fetch.Error;
        public void Cancel() => fetch.Cancel();
    }
}

/// <summary>A transfer that is over before it starts: a refused address, or bytes already at hand (a cache file).</summary>
public sealed class FinishedTransfer(byte[]? bytes, string? error) : IWWWTransfer
{
    public bool IsDone => true;
    public float Progress => 1f;
    public byte[]? Bytes => bytes;
    public string? Error => error;
    public void Cancel() { }
}
