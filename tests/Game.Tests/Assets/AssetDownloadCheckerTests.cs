/*
 * Feeds an AssetDownloadChecker with hand-made progress and checks the mean it reports. The
 * checker gets its surroundings as three delegates, backed here by a set of queued files and a
 * dictionary of listeners. Calling a stored listener plays the part of the downloader.
 */
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>One mean download rate over several bundles.</summary>
public sealed class AssetDownloadCheckerTests
{
    private readonly Dictionary<string, Action<string, float>> m_listeners = new();
    private readonly HashSet<string> m_queued = ["deer.bundle", "boar.bundle", "lake.bundle"];

    /// <summary>
    /// The delegates complete a name to its file name, attach a listener and detach it. Attaching
    /// returns false for a file that is not queued, which leaves that name out of the mean.
    /// </summary>
    private AssetDownloadChecker Checker() => new(
        name => name.EndsWith(".bundle", StringComparison.Ordinal) ? name : name + ".bundle",
        (file, listener) =>
        {
            if (!m_queued.Contains(file))
                return false;
            m_listeners[file] = listener;
            return true;
        },
        (file, _) => m_listeners.Remove(file));

    [Fact]
    public void BundlesOfDifferentSizesEachCountAsOneShareOfTheMeanAndTheCheckerLetsGoAtTheEnd()
    {
        var checker = Checker();
        var reported = new List<float>();
        // The repeated deer counts once, hence three tracked bundles.
        checker.CheckPreloadState(["deer", "boar", "deer", "lake"], reported.Add);
        Assert.True(checker.IsProcessing());
        Assert.Equal(3, checker.Tracked.Count);

        // A small bundle done, a large one a quarter in (300 of 1200 bytes), the third not started.
        m_listeners["deer.bundle"]("deer.bundle", 40f / 40f);
        m_listeners["boar.bundle"]("boar.bundle", 300f / 1200f);
        // Shares are equal whatever the byte sizes: (1 + 0.25 + 0) / 3 is about 0.417.
        Assert.Equal(1.25f / 3, reported[^1], 4);

        m_listeners["boar.bundle"]("boar.bundle", 1f);
        m_listeners["lake.bundle"]("lake.bundle", 0.5f);
        Assert.Equal(2.5f / 3, reported[^1], 4);

        m_listeners["lake.bundle"]("lake.bundle", 1f);
        Assert.Equal(1f, reported[^1]);
        Assert.False(checker.IsProcessing());
        // Listeners left behind would keep the downloader calling a finished checker.
        Assert.Empty(m_listeners);
        Assert.Empty(checker.Tracked);
    }

    [Fact]
    public void TwoBundlesAtHalfAndWholeReadThreeQuarters()
    {
        var checker = Checker();
        var reported = new List<float>();
        checker.CheckPreloadState(["deer", "boar"], reported.Add);

        m_listeners["deer.bundle"]("deer.bundle", 0.5f);
        m_listeners["boar.bundle"]("boar.bundle", 1f);

        // (0.5 + 1) / 2 = 0.75, and processing goes on because deer is unfinished.
        Assert.Equal(0.75f, reported[^1]);
        Assert.True(checker.IsProcessing());
    }

    [Fact]
    public void NamesNoneOfWhichIsDownloadingReportOneAtOnce()
    {
        var checker = Checker();
        var reported = new List<float>();

        checker.CheckPreloadState(["bear", "wolf"], reported.Add);

        // Exactly one report of 1 lets a caller's progress display finish although no listener
        // will ever fire.
        Assert.Equal([1f], reported);
        Assert.False(checker.IsProcessing());
    }
}
