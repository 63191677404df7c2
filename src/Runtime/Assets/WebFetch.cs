namespace Runtime.Assets;

/// <summary>
/// One GET of an http, https or file address, run off the main thread with progress, a time-out and a size cap.
/// The main thread polls <see cref="IsDone"/>; the bytes or the reason it failed are read once it is.
/// Which schemes a caller accepts is the caller's business: this reads any of the three it is given.
/// </summary>
public sealed partial class WebFetch
{
    private static readonly HttpClient s_client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    private readonly CancellationTokenSource _cancel = new();
    private float _progress;
    private Task _work = Task.CompletedTask;

    private WebFetch(Uri address) => Address = address;

    /// <summary>Longest wait for one file, unless the caller gives another.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest file accepted, unless the caller gives another.</summary>
    public static long DefaultMaxBytes { get; set; } = 256L * 1024 * 1024;

    public Uri Address { get; }

    /// <summary>0 to 1 while it runs, when the length is known; 1 once the bytes are in.</summary>
    public float Progress
    {
        get => Volatile.Read(ref _progress);
        private set => Volatile.Write(ref _progress, value);
    }

    public bool IsDone => _work.IsCompleted;

    public byte[]? Bytes { get; private set; }

    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error is null && Bytes is not null;

    /// <summary>The HTTP status of the answer; none for a file address or when no answer came.</summary>
    public int? StatusCode { get; private set; }

    /// <summary>Starts the fetch; an address of another scheme fails at once.</summary>
    public static WebFetch Start(Uri address, TimeSpan? timeout = null, long? maxBytes = null)
    {
        var fetch = new WebFetch(address);
        long cap = maxBytes ?? DefaultMaxBytes;
        TimeSpan limit = timeout ?? DefaultTimeout;
        if (address.IsFile)
            fetch._work = Task.Run(() => fetch.ReadFileAsync(cap));
        else if (address.Scheme is "http" or "https")
            fetch._work = fetch.GetAsync(limit, cap);
        else
            fetch.Error = "not a web or file address";
        return fetch;
    }

    public void Cancel() => _cancel.Cancel();

    /// <summary>Waits for the end off the main thread (tools and benchmarks only; the game polls).</summary>
    public Task Completion => _work;

    private async Task GetAsync(TimeSpan timeout, long cap)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await s_client.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Error = "the server answered " + (int)response.StatusCode;
                return;
            }

            long? length = response.Content.Headers.ContentLength;
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            await ReadAllAsync(body, length, cap, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Error = _cancel.IsCancellationRequested ? "cancelled" : "timed out";
        }
        catch (HttpRequestException fault)
        {
            Error = fault.Message;
        }
        catch (IOException fault)
        {
            Error = fault.Message;
        }
    }

    private async Task ReadFileAsync(long cap)
    {
        // Only a regular file is opened (a named pipe would hold the open for ever), and never on the caller's thread.
        var kind = Storage.KeptFile.KindOf(Address.LocalPath);
        if (kind != Storage.KeptFile.Kind.Regular)
        {
            Error = kind == Storage.KeptFile.Kind.Missing ? "the file does not exist" : Storage.KeptFile.Describe(kind) + " is not a file to read";
            return;
        }

        try
        {
            await using var file = new FileStream(Address.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
            await ReadAllAsync(file, file.Length, cap, _cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Error = "cancelled";
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Error = fault.Message;
        }
    }

    // A body longer than the cap, or of another length than announced, is refused: the bytes are never half used.
    private async Task ReadAllAsync(Stream body, long? length, long cap, CancellationToken token)
    {
        if (length > cap)
        {
            Error = "the file is too large";
            return;
        }

        using var buffer = length is > 0 ? new MemoryStream((int)length.Value) : new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > cap)
            {
                Error = "the file is too large";
                return;
            }

            buffer.Write(chunk, 0, read);
            if (length > 0)
                Progress = (float)buffer.Length / length.Value;
        }

        if (length is { } expected && buffer.Length != expected)
        {
            Error = $"the file was cut short ({buffer.Length} of {expected} bytes)";
            return;
        }

        Bytes = buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
        Progress = 1f;
    }
}
