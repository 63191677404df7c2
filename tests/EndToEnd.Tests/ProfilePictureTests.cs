/*
 * Runs the photo download queue of PhotoManager against a LocalGameServer started for the test,
 * and checks what each waiting caller hears and in what order. Each test calls GetPhoto with a
 * Listener, which appends one line per callback to m_heard, then steps the game frame by frame
 * until the cache or the queue shows the download has ended. PhotoManager,
 * CommonDefine.resource_url and PictureGuard.MaxBytes are shared static state, so setup and
 * teardown clear or restore them around the tests.
 */
using Game.Assets.Web;
using Game.Core;
using Game.Platform;
using Game.Tests;
using LocalServer;
using LocalServer.Downloads;

namespace EndToEnd.Tests;

/// <summary>Profile pictures downloaded from the local server's own loopback address, one at a time, over real HTTP.</summary>
[Collection(GameState.Name)]
public sealed class ProfilePictureTests : IAsyncLifetime
{
    private readonly HeadlessGame m_game = new();
    /// <summary>
    /// Read at construction, before InitializeAsync overwrites the static, so DisposeAsync can put
    /// it back.
    /// </summary>
    private readonly string m_resourceUrl = CommonDefine.resource_url;
    private readonly List<string> m_heard = new();
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the client's URL can only be set once the
        // server has started.
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, GameClock = new SteppedServerClock(m_game.Clock) });
        CommonDefine.resource_url = m_server.CheckClientUrl.ToString();
        PhotoManager.Instance.ClearAll();
    }

    public async Task DisposeAsync()
    {
        PhotoManager.Instance.ClearAll();
        CommonDefine.resource_url = m_resourceUrl;
        m_game.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
    }

    private string Address(string name) => PictureEndpoint.AddressOf($"http://127.0.0.1:{m_server!.Port}", name);

    /// <summary>
    /// Without a picture the texture may be null, so its size is read only when loaded is true: "a
    /// default" or "a 128x128".
    /// </summary>
    private PhotoManager.GetUserProfileTextureDelegate Listener(string who) =>
        (loaded, texture, _) => m_heard.Add($"{who} {(loaded ? $"{texture!.Width}x{texture.Height}" : "default")}");

    private void StepUntil(Func<bool> done, string what) =>
        FrameWait.Until(done, m_game.Clock, () => m_game.Step(), () => "timed out waiting for " + what);

    [Fact]
    public void PicturesArriveOneAtATimeAndEveryWaitingCallerIsTold()
    {
        var photos = PhotoManager.Instance;
        string wolf = Address("animal_wolf.png"), fox = Address("animal_redfox.png");
        photos.GetPhoto(wolf, Listener("a"));
        photos.GetPhoto(fox, Listener("b"));
        photos.GetPhoto(wolf, Listener("c"));
        Assert.Equal(wolf, photos.Running?.facebookId);
        // The second wolf request adds no queue entry; it shares the running download.
        Assert.Equal([fox], photos.Queue.Select(q => q.facebookId));

        StepUntil(() => photos.IsCached(wolf), "the first picture");
        Assert.Equal(fox, photos.Running?.facebookId);
        StepUntil(() => photos.IsCached(fox), "the second picture");
        // The three defaults come at the request; then wolf's arrival tells a and c together, and
        // fox's tells b, although b asked before c.
        Assert.Equal(["a default", "b default", "c default", "a 128x128", "c 128x128", "b 128x128"], m_heard);
    }

    [Fact]
    public void AMissingOrOversizedPictureKeepsTheDefaultAndTheNextOneStillComes()
    {
        var photos = PhotoManager.Instance;
        long cap = PictureGuard.MaxBytes;
        // Lowered so that the wolf picture exceeds it; being static, it is restored in the finally
        // block.
        PictureGuard.MaxBytes = 1000;
        try
        {
            photos.GetPhoto(Address("nobody.png"), Listener("missing"));
            photos.GetPhoto(Address("animal_wolf.png"), Listener("large"));
            StepUntil(() => photos.Running is null && photos.Queue.Count == 0, "both downloads to end");
            Assert.Equal(["missing default", "large default"], m_heard);
            Assert.False(photos.IsCached(Address("animal_wolf.png")));
        }
        finally
        {
            PictureGuard.MaxBytes = cap;
        }
    }

    [Fact]
    public void PlainHttpOfAnotherAddressIsNeverFetched()
    {
        var photos = PhotoManager.Instance;
        // Only the port differs from the server's own address.
        string elsewhere = $"http://127.0.0.1:{m_server!.Port + 1}/pictures/animal_wolf.png";
        photos.GetPhoto(elsewhere, Listener("a"));
        Assert.Null(photos.Running);
        Assert.Equal(["a default"], m_heard);
        m_game.Step();
        Assert.False(WWWManager.Instance.IsWWWLoading());
    }

    [Fact]
    public void LogoutDuringADownloadStopsItAndAFreshRequestStartsAgain()
    {
        var photos = PhotoManager.Instance;
        string wolf = Address("animal_wolf.png");
        photos.GetPhoto(wolf, Listener("a"));
        photos.ClearAll();
        photos.GetPhoto(wolf, Listener("b"));
        StepUntil(() => photos.IsCached(wolf), "the picture");
        // The cleared request of a hears nothing after its default, even though the same address
        // is downloaded again for b.
        Assert.Equal(["a default", "b default", "b 128x128"], m_heard);
    }
}
