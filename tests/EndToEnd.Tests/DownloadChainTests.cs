/*
 * Runs VersionManager.LoadResourceData against a real LocalGameServer and checks which versions,
 * files and assets the client ends up with. InitializeAsync points the AssetManager at the server
 * before each test, and xUnit builds a new instance per test, so each has its own game and server.
 * The load reports through callbacks; a test keeps its end in a nullable bool and steps frames
 * with StepUntil until that is set.
 */
using Game.Assets;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Game.Tests;
using LocalServer;
using LocalServer.Downloads;
using Runtime.Scene;
using VARNAssets;

namespace EndToEnd.Tests;

/// <summary>The title's download chain against the local server's file endpoint over real loopback HTTP.</summary>
[Collection(GameState.Name)]
public sealed class DownloadChainTests : IAsyncLifetime
{
    private readonly HeadlessGame m_game = new();
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the download address can be built only once
        // the server is up. The server's clock is made from the game's, which ties its time to the
        // stepped frames.
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, GameClock = new SteppedServerClock(m_game.Clock) });
        AssetManager.Instance.m_assetBaseUrl = $"http://127.0.0.1:{m_server.Port}{DownloadEndpoint.Prefix}";
        ClientVersion.Initialize();
    }

    public async Task DisposeAsync()
    {
        m_game.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
    }

    private void StepUntil(Func<bool> done) =>
        FrameWait.Until(done, m_game.Clock, () => m_game.Step(), () => "timed out waiting on the download chain");

    [Fact]
    public void ArchiveAndAssetListArriveAndTheVersionsAreRemembered()
    {
        // Null means still running; true or false is the chain's result.
        bool? ended = null;
        var lists = new List<bool>();
        var progress = new List<(VersionManager.VersionType, float)>();
        VersionManager.Instance.m_eventProcessing = (kind, value) => progress.Add((kind, value));
        VersionManager.Instance.LoadResourceData(1, "1.refs", "1.av", null, (builtin, _) => lists.Add(builtin), ok => ended = ok);
        StepUntil(() => ended is not null);

        Assert.True(ended);
        Assert.Equal(1, ClientVersion.ResVersion);
        // The remembered name is the archive's without its extension: 1.refs is kept as 1.
        Assert.Equal("1", ClientVersion.ResFileName);
        Assert.True(VersionFiles.Exists("1.refs"));
        // No built-in asset list ships, so only the downloaded one arrives.
        Assert.Equal(new[] { false }, lists);
        Assert.Contains((VersionManager.VersionType.Asset, 1f), progress);
        // The last report must be None at 0, so progress is reset after the asset list reached 1.
        Assert.Equal((VersionManager.VersionType.None, 0f), progress[^1]);
        Assert.Equal(ResourceManager.GetCacheData(), File.ReadAllBytes(VersionFiles.PathOf("1.refs")));
    }

    [Fact]
    public void TheShippedArtIsServedAsBundlesAndLoadsByName()
    {
        bool? ended = null;
        var assets = AssetManager.Instance;
        VersionManager.Instance.LoadResourceData(0, "", "1.av", null, assets.LoadAssetList, ok => ended = ok);
        StepUntil(() => ended is not null);
        // The lookup table is loaded after the chain has delivered the asset list and before the
        // icon's full name is looked up in it.
        assets.LoadLookupTable();

        Runtime.Audio.AudioClip? click = null;
        Runtime.Rendering.Texture? icon = null;
        assets.LoadSound("sound_ui^click", (int)SaveFlag.Global, (_, clip) => click = clip);
        assets.LoadImage(assets.GetFullAssetNameFromLookup("animal_elk", "IconAnim_"), (int)SaveFlag.Global, (_, _, texture) => icon = texture);
        StepUntil(() => click is not null && icon is not null);
        Assert.True(click!.LengthSeconds > 0);
        Assert.Equal((128, 128), (icon!.Width, icon.Height));
        // The part before the ^ names the bundle, so loading sound_ui^click must leave sound_ui
        // cached.
        Assert.True(assets.IsPreCached("sound_ui"));
    }

    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 2)]
    public void AFileIsTriedTwiceBeforeTheChainFails(int failures, bool succeeds, int requests)
    {
        // With one failure the second request succeeds and the tables arrive once. With two, the
        // chain ends in failure after the second request, with no third and no tables.
        m_server!.Downloads.FailNext("1.refs", failures);
        bool? ended = null;
        int tables = 0;
        VersionManager.Instance.LoadResourceData(1, "1.refs", "", _ => tables++, null, ok => ended = ok);
        StepUntil(() => ended is not null);
        Assert.Equal(succeeds, ended);
        Assert.Equal(succeeds ? 1 : 0, tables);
        Assert.Equal(requests, m_server.Downloads.RequestCount("1.refs"));
    }

    [Fact]
    public void AMissingArchiveFallsBackToTheBuiltInTablesAndAMissingAssetListEndsTheChainWithFailure()
    {
        bool? ended = null;
        VersionManager.Instance.LoadResourceData(2, "2.refs", "", null, null, ok => ended = ok);
        StepUntil(() => ended is not null);
        Assert.True(ended);
        Assert.Equal((ClientVersion.BuiltInResVersion, "0"), (ClientVersion.ResVersion, ClientVersion.ResFileName));
        Assert.NotNull(VersionManager.Instance.ArchiveFallbackUntil);

        // Must go back to null, or the next StepUntil would end at once on the first chain's
        // result.
        ended = null;
        VersionManager.Instance.LoadResourceData(1, "1.refs", "2.av", null, null, ok => ended = ok);
        StepUntil(() => ended is not null);
        Assert.False(ended);
    }
}
