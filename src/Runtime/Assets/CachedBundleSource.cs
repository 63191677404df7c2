namespace Runtime.Assets;

/// <summary>
/// Answers a bundle request from the versioned cache when it holds that hash, else fetches the address (http, https
/// or file), checks the bytes against the hash and opens them before they are cached. A cached copy that fails its
/// hash or does not open is deleted and fetched again.
/// </summary>
public sealed class CachedBundleSource(BundleCache cache) : IBundleSource
{
    public BundleCache Cache { get; } = cache;

    /// <summary>Longest wait for one bundle download.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    public IBundleRequest Request(string address, Hash128 hash) => new CachedBundleRequest(this, address, hash);

    private sealed class CachedBundleRequest : IBundleRequest
    {
        private readonly CachedBundleSource _source;
        private readonly string _address;
        private readonly Hash128 _hash;
        private readonly Task _work;
        private volatile WebFetch? _fetch;
        private volatile bool _cancelled;

        public CachedBundleRequest(CachedBundleSource source, string address, Hash128 hash)
        {
            _source = source;
            _address = address;
            _hash = hash;
            _work = Task.Run(RunAsync);
        }

        public bool IsDone => _work.IsCompleted;

        public float Progress => IsDone ? 1f : _fetch?.Progress ?? 0f;

        public string? Error { get; private set; }

        public AssetBundle? Bundle { get; private set; }

        public void Dispose()
        {
            _cancelled = true;
            _fetch?.Cancel();
        }

        private async Task RunAsync()
        {
            try
            {
                if (FromCache())
                    return;
                if (!Uri.TryCreate(_address, UriKind.Absolute, out var address))
                {
                    Error = "not an address: " + _address;
                    return;
                }

                var fetch = WebFetch.Start(address, _source.Timeout, BundleLimits.MaxBundleBytes);
                _fetch = fetch;
                if (_cancelled)
                    fetch.Cancel();
                await fetch.Completion.ConfigureAwait(false);
                if (fetch.Error is not null || fetch.Bytes is null)
                {
                    Error = fetch.Error ?? "no data";
                    return;
                }

                Accept(fetch.Bytes);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Error = fault.Message;
            }
        }

        private bool FromCache()
        {
            var cached = _source.Cache.OpenRead(_address, _hash, out _);
            if (cached is null)
                return false;
            Bundle = AssetBundle.Open(cached, out _);
            if (Bundle is not null)
                return true;
            _source.Cache.Delete(_address, _hash);
            return false;
        }

        // Nothing is cached or handed over before the bytes match the list's hash and open as a bundle.
        private void Accept(byte[] bytes)
        {
            if (_hash.IsValid && Hash128.Compute(bytes) != _hash)
            {
                Error = "the bundle does not match its hash";
                return;
            }

            Bundle = AssetBundle.Open(bytes, out string? problem);
            if (Bundle is null)
            {
                Error = problem;
                return;
            }

            if (_hash.IsValid)
                _source.Cache.Store(_address, _hash, bytes);
        }
    }
}
