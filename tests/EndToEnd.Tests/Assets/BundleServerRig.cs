using BundlePacker;
using Game.Tests;
using LocalServer;
using LocalServer.Downloads;
using Runtime.Scene;
using VARNAssets;

namespace EndToEnd.Tests.Assets;

/// <summary>
/// The asset manager of a headless run against the local server over loopback, serving bundles the packer built
/// from a source folder of the test's own (one bundle per top folder). Game frames run on the fake clock; the
/// downloads run in real time, waited on with a bound.
/// </summary>
internal sealed class BundleServerRig : IAsyncDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);
    private readonly string m_folder;
    private readonly int m_tryMax = AssetManager.DownloadTryMax;
    private readonly float m_retryDelay = AssetManager.DownloadRetryDelaySeconds;

    private BundleServerRig(string folder, HeadlessGame game, LocalGameServer server)
    {
        m_folder = folder;
        Game = game;
        Server = server;
    }

    public HeadlessGame Game { get; }
    public LocalGameServer Server { get; }
    public string Source => Path.Combine(m_folder, "source");
    public string Output => Path.Combine(m_folder, "downloads");
    public string BaseUrl => $"http://127.0.0.1:{Server.Port}{DownloadEndpoint.Prefix}";
    public AssetManager Manager => AssetManager.Instance;
    public byte[] AssetList { get; private set; } = [];

    public static async Task<BundleServerRig> StartAsync()
    {
        string folder = Directory.CreateTempSubdirectory("hunt-bundles-").FullName;
        var game = new HeadlessGame();
        var options = new LocalServerOptions { Port = 0, DownloadFolders = [Path.Combine(folder, "downloads")], GameClock = new SteppedServerClock(game.Clock) };
        try
        {
            return new BundleServerRig(folder, game, await LocalGameServer.StartAsync(options));
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Writes a source file, "&lt;bundle&gt;/&lt;file&gt;".</summary>
    public void Write(string path, byte[] bytes)
    {
        string full = Path.Combine(Source, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>Packs the sources, serves them, and gives the manager the new asset list (with extra lines at its end).</summary>
    public BundlePack.Result Publish(params string[] extraLines)
    {
        var rules = new PackRules { Version = 1, Bundles = [new PackRules.Rule { Name = "{folder}", Each = "*", Include = ["*"] }] };
        var result = BundlePack.Pack(Source, Output, rules);
        if (extraLines.Length > 0)
            File.AppendAllLines(result.AssetListPath, extraLines);
        AssetList = File.ReadAllBytes(result.AssetListPath);
        Install();
        return result;
    }

    /// <summary>A new run of the manager on the same cache folder: everything in memory is gone.</summary>
    public void Relaunch()
    {
        SceneObject.DestroyImmediate(Manager.SceneObject);
        Install();
    }

    public int Requests(string path) => Server.Downloads.RequestCount(path);

    public void StepUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs until the manager has nothing left to download or load.</summary>
    public void StepUntilIdle() => StepUntil(() => Manager.m_activatedDownloadData is null && Manager.m_listBundlesToDownload.Count == 0
        && Manager.m_listBundlesToDownloadFirst.Count == 0 && Manager.m_listBundlesToDownloadLate.Count == 0
        && Manager.m_activatedLoadData is null && Manager.m_listBundlesToLoad.Count == 0 && Manager.m_listBundlesToLoadFirst.Count == 0, "the downloads to end");

    public async ValueTask DisposeAsync()
    {
        AssetManager.DownloadTryMax = m_tryMax;
        AssetManager.DownloadRetryDelaySeconds = m_retryDelay;
        Game.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(m_folder, recursive: true);
    }

    private void Install()
    {
        Manager.SetBaseUrl(BaseUrl);
        Manager.LoadAssetList(false, AssetList);
        Manager.LoadLookupTable();
    }
}
