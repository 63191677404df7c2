using Runtime.Assets;

namespace Game.Tests.Assets;

/// <summary>
/// Bundle requests answered from memory: at once when <see cref="AutoComplete"/> is on, else when the test says.
/// Like the real source it answers from its cache when the hash is cached and keeps what it serves.
/// </summary>
internal sealed class FakeBundleSource(BundleCache cache) : IBundleSource
{
    public BundleCache Cache { get; } = cache;

    /// <summary>The bytes served at each address; an address not here fails like a missing file.</summary>
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public List<FakeRequest> Requests { get; } = new();

    public bool AutoComplete { get; set; } = true;

    /// <summary>The addresses requested, in order.</summary>
    public IEnumerable<string> Addresses => Requests.Select(r => r.Address);

    public IBundleRequest Request(string address, Hash128 hash)
    {
        var request = new FakeRequest(this, address, hash);
        Requests.Add(request);
        if (AutoComplete)
            request.Complete();
        return request;
    }

    public sealed class FakeRequest(FakeBundleSource source, string address, Hash128 hash) : IBundleRequest
    {
        public string Address { get; } = address;
        public bool IsDone { get; private set; }
        public float Progress { get; set; }
        public string? Error { get; private set; }
        public AssetBundle? Bundle { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>Answers from the cache or the served files, as the real source would.</summary>
        public void Complete()
        {
            Stream? bytes = source.Cache.OpenRead(Address, hash, out _);
            if (bytes is null && source.Files.TryGetValue(Address, out var served))
            {
                if (hash.IsValid && Hash128.Compute(served) != hash)
                {
                    Fail("the bundle does not match its hash");
                    return;
                }

                source.Cache.Store(Address, hash, served);
                bytes = new MemoryStream(served, writable: false);
            }

            if (bytes is null)
            {
                Fail("404");
                return;
            }

            Bundle = AssetBundle.Open(bytes, out string? error);
            Error = error;
            IsDone = true;
        }

        public void Fail(string error)
        {
            Error = error;
            IsDone = true;
        }

        /// <summary>Done without error and without a bundle: an answer that opened as nothing.</summary>
        public void CompleteEmpty() => IsDone = true;

        public void Dispose() => Disposed = true;
    }
}
