namespace Runtime.Assets;

/// <summary>Where bundle requests are answered from: the versioned cache and the network, or a stand-in in tests.</summary>
public interface IBundleSource
{
    BundleCache Cache { get; }

    /// <summary>Starts getting the bundle at the address, at the version its hash names.</summary>
    IBundleRequest Request(string address, Hash128 hash);
}

/// <summary>A bundle on its way; polled once a frame on the main thread.</summary>
public interface IBundleRequest : IDisposable
{
    bool IsDone { get; }

    float Progress { get; }

    /// <summary>Why it failed; null while running and on success.</summary>
    string? Error { get; }

    /// <summary>The opened bundle once done without error.</summary>
    AssetBundle? Bundle { get; }
}
