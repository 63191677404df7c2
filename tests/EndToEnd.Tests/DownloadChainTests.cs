using LocalServer;
using Runtime.Scene;

/// <summary>The title's download chain against the local server's file endpoint over real loopback HTTP.</summary>
[Collection(GameState.Name)]
public sealed class DownloadChainTests : IAsyncLifetime
{
    private readonly HeadlessGame m_game = new();
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0 });
        AssetManager.Instance.m_assetBaseUrl = $"http://127.0.0.1:{m_server.Port}{DownloadEndpoint.Prefix}";
        ClientVersion.Initialize();
    }

    public async Task DisposeAsync()
    {
        m_game.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
    }

    private void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            m_game.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "timed out waiting on the download chain");
    }

    [Fact]
    public void ArchiveAndAssetListArriveAndTheVersionsAreRemembered()
    {
        bool? ended = null;
        var lists = new List<bool>();
        var progress = new List<float>();
        VersionManager.Instance.m_eventProcessing = (_, value) => progress.Add(value);
        VersionManager.Instance.LoadResourceData(1, "1.refs", "1.av", null, (builtin, _) => lists.Add(builtin), ok => ended = ok);
        StepUntil(() => ended is not null);

        Assert.True(ended);
        Assert.Equal(1, ClientVersion.ResVersion);
        Assert.Equal("1", ClientVersion.ResFileName);
        Assert.True(VersionFiles.Exists("1.refs"));
        Assert.Equal(new[] { true, false }, lists);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(ResourceManager.GetCacheData(), File.ReadAllBytes(VersionFiles.PathOf("1.refs")));
    }

    [Fact]
    public void MissingFileEndsTheChainWithFailure()
    {
        bool? ended = null;
        VersionManager.Instance.LoadResourceData(2, "2.refs", "", null, null, ok => ended = ok);
        StepUntil(() => ended is not null);
        Assert.False(ended);
        Assert.Equal(0, ClientVersion.ResVersion);
    }
}
