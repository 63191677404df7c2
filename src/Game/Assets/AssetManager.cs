using Game.Assets.Scripts;
using Game.Core.Singletons;
using Runtime.Assets;
using Runtime.Storage;
using Runtime.Timing;

namespace VARNAssets;

/// <summary>
/// The asset bundles of the game: the asset lists and their queries, the download queues through the versioned
/// cache (one download at a time, first, normal and late queue), the loaded bundles kept by their save flags, and
/// the load requests answered by name.
/// </summary>
public sealed partial class AssetManager : MonoSingleton<AssetManager>
{
    public const string SKIPLIST_FILENAME = "skipassets";
    public const string PRELOADLIST_FILENAME = "preloadasset";

    /// <summary>Download base address of bundles; empty until the title sequence sets it.</summary>
    public string m_assetBaseUrl = "";

    internal readonly Dictionary<string, AssetbundleData> m_dicLoadedAssetBundles = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, SourceAssetbundleData> m_dicSourceAssetBundles = new(StringComparer.Ordinal);
    internal readonly List<string> m_listSkipAssets = new();
    internal readonly List<DownloadData> m_listBundlesToDownload = new();
    internal readonly List<DownloadData> m_listBundlesToDownloadFirst = new();
    internal readonly List<DownloadData> m_listBundlesToDownloadLate = new();
    internal DownloadData? m_activatedDownloadData;
    internal bool m_bPauseLateQueue;
    internal readonly Dictionary<string, ProcessData> m_dicCallbackData = new(StringComparer.Ordinal);
    internal readonly List<ProcessData> m_listBundlesToLoad = new();
    internal readonly List<ProcessData> m_listBundlesToLoadFirst = new();
    internal ProcessData? m_activatedLoadData;
    internal OrderedDictionary<string, AssetVersionData>? m_dicAssetData;
    internal OrderedDictionary<string, AssetVersionData>? m_dicAttachedAssetData;
    internal readonly Dictionary<string, List<string>> m_dicLookupTable = new(StringComparer.Ordinal);
    internal readonly List<string> m_listPreloadAssets = new();

    private IBundleSource? m_bundleSource;
    private Routine? m_routineNextDownload;
    private Routine? m_routineDownload;
    private Routine? m_routineLoadAssets;
    private Routine? m_routineLoadBundle;
    private IBundleRequest? m_activeRequest;

    /// <summary>Tries of one bundle download before its waiting requests are answered with no asset.</summary>
    public static int DownloadTryMax { get; set; } = 4;

    /// <summary>Real seconds before the first retry of a failed download; each further retry waits twice as long.</summary>
    public static float DownloadRetryDelaySeconds { get; set; } = 1f;

    /// <summary>The folder of the versioned bundle cache, under the user's cache folder.</summary>
    public static string BundleCacheFolder => Path.Combine(DataFolders.Cache, "bundles");

    /// <summary>Where bundle requests are answered from: the versioned cache under the user's cache folder unless replaced.</summary>
    public IBundleSource BundleSource
    {
        get => m_bundleSource ??= new CachedBundleSource(new BundleCache(BundleCacheFolder));
        set => m_bundleSource = value;
    }

    public BundleCache Cache => BundleSource.Cache;

    protected override void OnAwake() => Initialize();

    public void Initialize()
    {
        GameComponentTypes.Ensure();
        InitDownloadEnvs();
        LoadSkipAssetsList();
    }

    // The cache holds at most 2 GiB; older versions of a bundle are evicted as newer ones arrive.
    private void InitDownloadEnvs() => Cache.MaximumAvailableStorageSpace = 2147483648L;

    public static bool IsExistFlag(int target, params SaveFlag[] flags) => flags.Any(flag => (target & (int)flag) != 0);

    public static int DeleteFlag(int target, int flag) => target & ~flag;
}
