/*
 * Drives the asset manager of an AssetRig frame by frame and checks which addresses it requests,
 * in what order, and what stays loaded afterwards. xUnit builds a new instance for each test, so
 * each starts with its own rig and three published bundles at version 1. A test either lets the
 * source answer at once or switches AutoComplete off and finishes entries of Source.Requests
 * itself, then steps frames so the manager can take up the result. Image answers arrive through
 * Collect and are read from Answers.
 */
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Tests.Assets;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>The download side: one bundle at a time from three queues, kept loaded by save flags, retried with back-off.</summary>
[Collection(GameState.Name)]
public class DownloadQueueTests : IDisposable
{
    private const int Global = (int)SaveFlag.Global;
    private const int Ingame = (int)SaveFlag.Ingame;
    private const int Caching = (int)SaveFlag.Caching;
    private readonly AssetRig m_rig = new();

    public DownloadQueueTests()
    {
        foreach (string key in new[] { "deer", "boar", "wolf" })
            m_rig.Bundles.Add(key, 1, b => b.Add(key, AssetKind.Texture, AssetFixtures.Png(4, 4)));
        m_rig.Publish();
    }

    public void Dispose() => m_rig.Dispose();

    private AssetManager Manager => m_rig.Manager;

    /// <summary>
    /// The 1 is the version part of the address that BundleSet.ByAddress builds, so this matches
    /// only bundles still at version 1.
    /// </summary>
    private string AddressOf(string key) => $"{AssetRig.BaseUrl}/1/{key}.bundle";

    private List<(string Name, Texture? Texture)> Answers { get; } = new();

    /// <summary>
    /// Null textures are recorded too, so a request answered without an asset still counts as an
    /// answer.
    /// </summary>
    private void Collect(bool isDefault, string name, Texture? texture) => Answers.Add((name, texture));

    [Fact]
    public void OfTwoRequestsInOneFrameTheOneAskedFirstIsDownloadedFirst()
    {
        m_rig.Source.AutoComplete = false;
        Manager.LoadImage("deer", Global, Collect);
        // Asked second, but load_first puts it ahead of deer. No frame runs between the two calls,
        // so both are still waiting when the first download is chosen.
        Manager.LoadImage("boar", Global, Collect, load_first: true);
        m_rig.Step();
        Assert.Equal([AddressOf("boar")], m_rig.Source.Addresses);

        m_rig.Source.Requests[0].Complete();
        // With boar finished by hand the download slot is free again, and a few frames are enough
        // for deer to be requested.
        m_rig.Step(3);
        Assert.Equal([AddressOf("boar"), AddressOf("deer")], m_rig.Source.Addresses);
    }

    [Fact]
    public void ACachingRequestJoinedByAGlobalOneMovesUpAndStaysLoadedAsGlobal()
    {
        m_rig.Source.AutoComplete = false;
        // The wolf download is left unfinished and holds the one running slot, so deer stays
        // queued long enough for its move between the lists to be seen.
        Manager.LoadImage("wolf", Global, Collect);
        m_rig.Step();
        Assert.True(Manager.ProcessDownLoad("deer", "", Caching, false, false, null));
        Assert.Contains(Manager.m_listBundlesToDownloadLate, e => e.bundleName == "deer");

        Manager.LoadImage("deer", Global, Collect);
        var entry = Assert.Single(Manager.m_listBundlesToDownload);
        // The flags of both requests are merged in the one queued entry, which has left the late
        // list rather than being copied.
        Assert.Equal(Global | Caching, entry.saveFlag);
        Assert.Empty(Manager.m_listBundlesToDownloadLate);

        m_rig.Source.AutoComplete = true;
        m_rig.Source.Requests[0].Complete();
        m_rig.Step(4);
        // The queued entry carried Global and Caching, but the loaded record keeps Global alone.
        Assert.Equal(Global, Manager.m_dicLoadedAssetBundles["deer"].saveFlag);
        Assert.Contains(Answers, a => a.Name == "deer" && a.Texture is not null);
    }

    [Fact]
    public void ACachingOnlyDownloadFillsTheCacheAndLeavesNothingLoaded()
    {
        Manager.LoadImage("deer", Caching, Collect);
        m_rig.Step(3);
        Assert.False(Manager.m_dicLoadedAssetBundles.ContainsKey("deer"));
        Assert.True(Manager.IsPreCached("deer"));
        Assert.True(Manager.IsLoadFromLocal("deer"));
        // The waiter is answered although nothing stays loaded; here a null texture goes with a
        // download that succeeded, so it does not by itself mean failure.
        Assert.Equal([("deer", (Texture?)null)], Answers);
        Assert.Empty(Manager.m_dicCallbackData);
    }

    [Fact]
    public void APausedLateQueueWaitsUntilTheInGameClear()
    {
        Manager.SetPauseCaching(true);
        Manager.ProcessDownLoad("deer", "", Caching, false, false, null);
        m_rig.Step(3);
        Assert.Empty(m_rig.Source.Requests);

        // Nothing here calls SetPauseCaching(false): the clear itself lets the waiting late entry
        // go on to be downloaded.
        Manager.ClearIngameAssets();
        m_rig.Step(3);
        Assert.True(Manager.IsPreCached("deer"));
    }

    [Fact]
    public void TheInGameClearKeepsWhatIsAlsoGlobal()
    {
        Manager.LoadImage("deer", Global | Ingame, Collect);
        Manager.LoadImage("boar", Ingame, Collect);
        m_rig.Step(6);
        // Taken before the clear, because the record that leads to this bundle is gone afterwards.
        var boar = Manager.m_dicLoadedAssetBundles["boar"].bundle!;

        Manager.ClearIngameAssets();
        // Only the Ingame flag is taken away. Deer had Global as well and stays loaded with that;
        // boar had nothing else, so its record is removed and its bundle unloaded.
        Assert.Equal(Global, Manager.m_dicLoadedAssetBundles["deer"].saveFlag);
        Assert.False(Manager.m_dicLoadedAssetBundles.ContainsKey("boar"));
        Assert.True(boar.IsUnloaded);
    }

    [Fact]
    public void AVariantRegistersItsBaseBeforeTheDownloadAndANewBaseVersionUnloadsTheOld()
    {
        m_rig.Bundles.Add("deer@winter", 1, b => b.Add("Winter", AssetKind.Texture, AssetFixtures.Png(2, 2)));
        m_rig.Publish();
        m_rig.Source.AutoComplete = false;
        Manager.LoadImage("Deer@Winter", Global, Collect);
        Assert.Equal(1, Manager.m_dicSourceAssetBundles["deer"].version);
        // The base is already recorded with the version from the asset list, while its bundle is
        // still null because no download has finished.
        Assert.Null(Manager.m_dicSourceAssetBundles["deer"].bundle);

        m_rig.Source.AutoComplete = true;
        m_rig.Step();
        m_rig.Source.Requests[0].Complete();
        m_rig.Step(6);
        var oldBase = Manager.m_dicSourceAssetBundles["deer"].bundle!;
        Assert.Contains(Answers, a => a.Name == "Deer@Winter" && a.Texture is not null);

        m_rig.Bundles.Add("deer", 2, b => b.Add("deer", AssetKind.Texture, AssetFixtures.Png(8, 8)));
        m_rig.Publish();
        // The list now names version 2 of the base, and the old base is unloaded inside this call:
        // no frame is stepped before the checks.
        Manager.ProcessDownLoad("deer@winter", "deer", Global, false, false, null);
        Assert.True(oldBase.IsUnloaded);
        Assert.Equal(2, Manager.m_dicSourceAssetBundles["deer"].version);
    }

    [Fact]
    public void CancellingTheOnlyRequestDropsAQueuedEntryAndDiscardsARunningDownload()
    {
        m_rig.Source.AutoComplete = false;
        Manager.LoadImage("deer", Global, Collect);
        Manager.LoadImage("boar", Global, Collect);
        m_rig.Step();
        // One frame has started deer, so boar is still only queued and cancelling its single
        // callback can remove the entry outright.
        Manager.CancelReserve<delegateImageLoading>("boar", Collect, null);
        Assert.Empty(Manager.m_listBundlesToDownload);

        Manager.CancelReserve<delegateImageLoading>("deer", Collect, null);
        // A running download is not pulled from a queue; its reference count drops to zero
        // instead, and when it finishes its bundle is unloaded and nobody is called.
        Assert.Equal(0, Manager.m_activatedDownloadData!.referenceCount);
        m_rig.Source.Requests[0].Complete();
        var bundle = m_rig.Source.Requests[0].Bundle!;
        m_rig.Step(3);
        Assert.Empty(Answers);
        Assert.Empty(Manager.m_dicLoadedAssetBundles);
        Assert.True(bundle.IsUnloaded);
        Assert.Single(m_rig.Source.Requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingDownloadIsRetriedWithGrowingPausesThenEveryWaiterGetsNoAsset(bool emptyAnswer)
    {
        AssetManager.DownloadTryMax = 3;
        AssetManager.DownloadRetryDelaySeconds = 1f;
        m_rig.Source.AutoComplete = false;
        var other = new List<string>();
        Manager.LoadImage("deer", Global, Collect);
        // A second waiter of another kind on the same bundle shows that the final failure reaches
        // callbacks of both kinds.
        Manager.LoadGameObject("deer", Global, (_, name, _) => other.Add(name));
        var tries = new List<double>();
        // The frame limit turns a retry that never gives up into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 600 && Answers.Count == 0; frame++)
        {
            m_rig.Step();
            foreach (var request in m_rig.Source.Requests.Where(r => !r.IsDone))
            {
                tries.Add(Runtime.Timing.Time.RealNow);
                // An empty answer sets IsDone with neither error nor bundle, and must go through
                // the same retries as a reported error.
                if (emptyAnswer)
                    request.CompleteEmpty();
                else
                    request.Fail("503");
            }
        }

        Assert.Equal(3, tries.Count);
        // With a delay of 1 second the pauses are about 1 second before the second try and 2
        // before the third. The extra 0.1 leaves room because a try is noticed only after a whole
        // frame.
        Assert.InRange(tries[1] - tries[0], 1.0, 1.1);
        Assert.InRange(tries[2] - tries[1], 2.0, 2.1);
        Assert.Equal([("deer", (Texture?)null)], Answers);
        Assert.Equal(["deer"], other);
        Assert.Empty(Manager.m_dicCallbackData);
        Assert.Empty(Manager.m_listBundlesToDownload);
    }

    [Fact]
    public void AFailedDownloadThatSucceedsOnItsRetryIsDelivered()
    {
        m_rig.Source.AutoComplete = false;
        Manager.LoadImage("deer", Global, Collect);
        m_rig.Step();
        m_rig.Source.Requests[0].Fail("503");
        m_rig.Step(2);
        // Two frames are too few for the pause to run out, so the failed request is still the only
        // one; the 70 frames that follow are enough for the second.
        Assert.Single(m_rig.Source.Requests);
        m_rig.Step(70);
        m_rig.Source.Requests[1].Complete();
        m_rig.Step(3);
        Assert.Equal(4, Assert.Single(Answers).Texture!.Width);
    }

    [Fact]
    public void ANewVersionUnloadsTheStaleLoadedCopy()
    {
        Manager.LoadImage("deer", Global, Collect);
        m_rig.Step(3);
        var old = Manager.m_dicLoadedAssetBundles["deer"].bundle!;

        m_rig.Bundles.Add("deer", 2, b => b.Add("deer", AssetKind.Texture, AssetFixtures.Png(8, 8)));
        m_rig.Publish();
        // The loaded copy is version 1 and the list now says 2, so the call returns true and
        // unloads the old copy before any frame runs.
        Assert.True(Manager.ProcessDownLoad("deer", "", Global, false, false, null));
        Assert.True(old.IsUnloaded);
        m_rig.Step(3);
        Manager.LoadImage("deer", Global, Collect);
        // The answer comes inside the call, from the newly loaded bundle: width 8 belongs to
        // version 2, while version 1 was 4 wide.
        Assert.Equal(8, Answers[^1].Texture!.Width);
        // Hash reads the current entry, so this expects version 2 alone in the cache, with the
        // hash of version 1 gone.
        Assert.Equal([m_rig.Bundles.Hash("deer")], m_rig.Source.Cache.GetCachedVersions("deer"));
    }

    [Fact]
    public void ProgressListenersHearTheDownloadAndCanBeTakenOff()
    {
        m_rig.Source.AutoComplete = false;
        var heard = new List<float>();
        Action<string, float> listener = (_, rate) => heard.Add(rate);
        Manager.LoadImage("deer", Global, Collect, callback_progress: listener);
        m_rig.Step();
        m_rig.Source.Requests[0].Progress = 0.5f;
        m_rig.Step();
        Assert.Contains(0.5f, heard);

        // Detached before the download completes, so the closing report of 1 must not reach the
        // listener.
        Manager.DetachProgressState("deer", listener);
        m_rig.Source.Requests[0].Complete();
        m_rig.Step(2);
        Assert.DoesNotContain(1f, heard);
        // Nothing has requested boar, so there is no download to listen to and attaching reports
        // false.
        Assert.True(Manager.AttachProgressState(false, "boar", listener) is false);
    }
}
