/*
 * Drives the asset manager against bundles served over loopback and checks when it downloads, when
 * it answers from its disk cache and when it unloads. Before each test a BundleServerRig packs
 * three source folders into the bundles deer, boar and deer@winter and installs their asset list.
 * Tests then request assets, step frames until the callbacks have run, and count the server's
 * requests to tell a download from a cache hit. Relaunch drops what the manager holds in memory
 * but keeps the cache folder.
 */
using Game.Assets.Versions;
using Game.Tests;
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Tests.Assets;
using VARNAssets;

namespace EndToEnd.Tests.Assets;

/// <summary>Bundles from the local server over loopback: downloaded once into the versioned cache, then answered from it.</summary>
[Collection(GameState.Name)]
public sealed class BundleDownloadTests : IAsyncLifetime
{
    private const int Global = (int)SaveFlag.Global;
    private const string Deer = "1/deer.bundle";
    private BundleServerRig m_rig = null!;
    /// <summary>
    /// Collects the answers given to the Image callback in order of arrival; an entry with a null
    /// texture is an answer without an asset, while an empty list means no answer yet.
    /// </summary>
    private readonly List<(string Name, Texture? Texture)> m_images = new();

    public async Task InitializeAsync()
    {
        m_rig = await BundleServerRig.StartAsync();
        m_rig.Write("deer/Deer.png", AssetFixtures.Png(16, 8));
        m_rig.Write("deer/Deer.txt", AssetFixtures.Utf8("a deer"));
        m_rig.Write("boar/boar.png", AssetFixtures.Png(4, 4));
        m_rig.Write("deer@winter/winter.png", AssetFixtures.Png(32, 32));
        m_rig.Publish();
    }

    public async Task DisposeAsync() => await m_rig.DisposeAsync();

    private AssetManager Manager => m_rig.Manager;

    private void Image(bool isDefault, string name, Texture? texture) => m_images.Add((name, texture));

    /// <summary>
    /// Clears earlier answers first, so the wait ends on this request's answer and not on one left
    /// over. The result is null when the manager answers with no asset.
    /// </summary>
    private Texture? LoadImage(string name)
    {
        m_images.Clear();
        Manager.LoadImage(name, Global, Image);
        m_rig.StepUntil(() => m_images.Count > 0, name);
        return m_images[0].Texture;
    }

    [Fact]
    public void AColdCacheDownloadsOnceAndTheNextRunAnswersFromTheCacheWithNoRequest()
    {
        Assert.Equal(16, LoadImage("deer^Deer")!.Width);
        Assert.Equal(1, m_rig.Requests(Deer));
        Assert.True(Manager.IsPreCached("deer"));

        m_rig.Relaunch();
        // Confirms that the relaunch emptied memory, so the next load has to come from disk; the
        // request count staying at 1 then rules out a second download.
        Assert.False(Manager.m_dicLoadedAssetBundles.ContainsKey("deer"));
        Assert.Equal(16, LoadImage("deer^Deer")!.Width);
        Assert.Equal(1, m_rig.Requests(Deer));
    }

    [Fact]
    public void AChangedHashFetchesTheNewVersionAndClearsTheOldOne()
    {
        LoadImage("deer^Deer");
        // Taken before the source changes, since Publish writes the new bundle to the same path.
        var old = Hash128.Compute(File.ReadAllBytes(Path.Combine(m_rig.Output, Deer)));

        m_rig.Write("deer/Deer.png", AssetFixtures.Png(64, 64));
        m_rig.Publish();
        m_rig.Relaunch();
        Assert.Equal(64, LoadImage("deer^Deer")!.Width);
        Assert.Equal(2, m_rig.Requests(Deer));
        // Only one version may remain, so the old file must have been cleared and not merely
        // passed over.
        var current = Assert.Single(Manager.Cache.GetCachedVersions("deer"));
        Assert.NotEqual(old, current);
    }

    [Fact]
    public void AFailingDownloadIsRetriedWithPausesThenEveryWaiterIsAnsweredWithNoAsset()
    {
        AssetManager.DownloadTryMax = 3;
        AssetManager.DownloadRetryDelaySeconds = 0.5f;
        // Fails far more answers than the 3 tries allowed, so no try can succeed.
        m_rig.Server.Downloads.FailNext(Deer, 100);
        // Starts as a non-null text, so that finding null later proves the callback ran.
        string? text = "not answered";
        Manager.LoadScriptInfo("deer^Deer", Global, t => text = t);
        Manager.LoadImage("deer^Deer", Global, Image);
        double start = Runtime.Timing.Time.RealNow;
        m_rig.StepUntil(() => m_images.Count > 0, "the answer after the last try");

        Assert.Null(m_images[0].Texture);
        Assert.Null(text);
        Assert.Equal(3, m_rig.Requests(Deer));
        // Three tries with only the two gaps between them would take 1.0 s at 0.5 s each; 1.5 s
        // means that a pause is spent for the last try too. The rig's clock for game frames is
        // fake, so real time is measured.
        Assert.True(Runtime.Timing.Time.RealNow - start >= 1.5, "the tries were not spaced out");
        Assert.Empty(Manager.m_dicCallbackData);
    }

    [Fact]
    public void ADamagedAnswerIsRefusedAndFetchedAgain()
    {
        AssetManager.DownloadRetryDelaySeconds = 0.1f;
        // Only the first answer is damaged, so the second request succeeds and the count ends at
        // 2.
        m_rig.Server.Downloads.DamageNext(Deer, 1);
        Assert.Equal(16, LoadImage("deer^Deer")!.Width);
        Assert.Equal(2, m_rig.Requests(Deer));
        var cached = File.ReadAllBytes(Manager.Cache.PathOf(Manager.GetBundlePath("deer"), Single(Manager.Cache.GetCachedVersions("deer"))));
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_rig.Output, Deer)), cached);
    }

    [Fact]
    public void ADamagedCachedCopyIsDeletedAndFetchedAgain()
    {
        LoadImage("deer^Deer");
        var hash = Single(Manager.Cache.GetCachedVersions("deer"));
        string file = Manager.Cache.PathOf(Manager.GetBundlePath("deer"), hash);
        // Cuts the cached file to its first 100 bytes, so its content no longer matches the hash
        // it is stored under. The slice throws if the bundle is shorter than that.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);

        m_rig.Relaunch();
        Assert.Equal(16, LoadImage("deer^Deer")!.Width);
        Assert.Equal(2, m_rig.Requests(Deer));
        Assert.Equal(hash, Hash128.Compute(File.ReadAllBytes(file)));
    }

    [Fact]
    public void ACancelledRequestIsNeverAnsweredAndItsBundleIsNotKept()
    {
        // Sends 16 bytes at a time with 5 ms between chunks, which keeps the download running long
        // enough to be cancelled midway.
        m_rig.Server.Downloads.ChunkBytes = 16;
        m_rig.Server.Downloads.ChunkDelay = TimeSpan.FromMilliseconds(5);
        Manager.LoadImage("deer^Deer", Global, Image);
        m_rig.StepUntil(() => Manager.m_activatedDownloadData is not null, "the download to start");
        // Delegates made from the same method on the same object compare equal, so passing Image
        // again identifies the waiting request.
        Manager.CancelReserve<delegateImageLoading>("deer^Deer", Image, null);
        m_rig.StepUntilIdle();
        Assert.Empty(m_images);
        Assert.Empty(Manager.m_dicLoadedAssetBundles);
        Assert.Empty(Manager.m_dicCallbackData);
    }

    [Fact]
    public void SaveFlagsKeepBundlesLoadedUntilTheirClear()
    {
        Manager.LoadImage("deer^Deer", Global | (int)SaveFlag.Ingame, Image);
        Manager.LoadImage("boar", (int)SaveFlag.Ingame, Image);
        Manager.LoadImage("deer@winter", (int)SaveFlag.Caching, Image);
        m_rig.StepUntil(() => m_images.Count == 3, "three answers");
        // A request with only the Caching flag is answered without a texture: the bundle reaches
        // the disk cache but is not loaded.
        Assert.Null(m_images.Single(i => i.Name == "deer@winter").Texture);
        Assert.True(Manager.IsPreCached("deer@winter"));
        Assert.Equal(["boar", "deer"], Manager.m_dicLoadedAssetBundles.Keys.Order());

        // deer was requested with both Global and Ingame, so it outlives this clear, while boar
        // had Ingame alone and goes.
        Manager.ClearIngameAssets();
        Assert.Equal(["deer"], Manager.m_dicLoadedAssetBundles.Keys);
        Manager.Clear();
        Assert.Empty(Manager.m_dicLoadedAssetBundles);
        Assert.True(Manager.IsPreCached("deer"));
    }

    /// <summary>
    /// The source images differ in width, so the width tells which one was found: a bare name,
    /// bundle^asset, and bundle@variant, which is a bundle of its own. Capital letters in the
    /// bundle part still find the lower-case bundle, and the callback gets the name as it was
    /// asked.
    /// </summary>
    [Theory]
    [InlineData("boar", 4)]
    [InlineData("Deer^Deer", 16)]
    [InlineData("Deer@winter", 32)]
    public void EachFormOfRequestNameFindsItsAsset(string name, int width)
    {
        Assert.Equal(width, LoadImage(name)!.Width);
        Assert.Equal(name, m_images[0].Name);
    }

    [Fact]
    public void AMalformedAssetListLineIsSkippedAndTheRestIsUsed()
    {
        string list = File.ReadAllText(Path.Combine(m_rig.Output, "1.av"));
        var lines = list.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        // One bad line has too few fields and the other starts with a letter where the packer
        // writes a number. They go in after the first line, so good entries stand on both sides.
        lines.Insert(1, "this,is,no");
        lines.Insert(2, "x,deer.bundle,1,00112233445566778899aabbccddeeff");
        File.WriteAllLines(Path.Combine(m_rig.Output, "1.av"), lines);
        Manager.LoadAssetList(false, null);

        // The list comes the way the title fetches it, and its run still ends.
        bool? ended = null;
        // The nullable result keeps "not ended yet" apart from "ended and failed".
        VersionManager.Instance.LoadResourceData(0, "", "1.av", null, Manager.LoadAssetList, ok => ended = ok);
        m_rig.StepUntil(() => ended is not null, "the end of the run");
        Assert.True(ended);
        Assert.Equal(["boar", "deer", "deer@winter"], Manager.GetActivatedAssetData()!.Keys.Order());
        Assert.Equal(4, LoadImage("boar")!.Width);
    }

    private static Hash128 Single(IReadOnlyList<Hash128> versions) => Assert.Single(versions);
}
