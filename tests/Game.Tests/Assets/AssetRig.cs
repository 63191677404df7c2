using Runtime.Assets;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>A headless run whose asset manager gets its bundles from memory, under a fixed download base.</summary>
internal sealed class AssetRig : IDisposable
{
    public const string BaseUrl = "http://assets.test/files";

    private readonly HeadlessGame m_game = new();
    private readonly int m_tryMax = AssetManager.DownloadTryMax;
    private readonly float m_retryDelay = AssetManager.DownloadRetryDelaySeconds;

    public AssetRig()
    {
        Source = new FakeBundleSource(new BundleCache(Path.Combine(m_game.Folder, "bundles")));
        Manager.BundleSource = Source;
        Manager.SetBaseUrl(BaseUrl);
    }

    public AssetManager Manager => AssetManager.Instance;
    public FakeBundleSource Source { get; }
    public BundleSet Bundles { get; } = new();
    public HeadlessGame Game => m_game;

    /// <summary>Installs the bundles' asset list (with any extra lines) as the downloaded list, and serves the bundles.</summary>
    public void Publish(params string[] extraLines)
    {
        Manager.LoadAssetList(false, Bundles.AssetListBytes(extraLines));
        Manager.LoadLookupTable();
        foreach (var (address, bytes) in Bundles.ByAddress(BaseUrl))
            Source.Files[address] = bytes;
    }

    public void Step(int frames = 1) => m_game.Step(frames);

    public void Dispose()
    {
        AssetManager.DownloadTryMax = m_tryMax;
        AssetManager.DownloadRetryDelaySeconds = m_retryDelay;
        m_game.Dispose();
    }
}
