/*
 * Drives WWWManager, a scene component, frame by frame with a fake transport, so the test decides
 * when a download finishes. A request is queued by LoadWWWAsync or LoadTitleWWWAsync, a Step lets
 * the manager start it, FinishAll completes what is open, and a further Step may be needed before
 * the callback runs. Tests compare what the callbacks received with what the transport recorded as
 * started, capped or cancelled. Time-outs are tested by moving the game's clock by hand.
 */
using Game.Assets.Web;
using Runtime.Scene;

namespace Game.Tests.Assets;

/// <summary>The web download queue: one at a time by priority, the memory and file caches, the title queue's time-out, and what it refuses.</summary>
[Collection(GameState.Name)]
public sealed class WebDownloadQueueTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly FakeWebTransport m_transport = new();
    private readonly WWWManager m_manager;
    private readonly string m_cacheFolder;

    public WebDownloadQueueTests()
    {
        m_cacheFolder = Path.Combine(m_game.Folder, "cache");
        m_manager = new SceneObject("_WWWManager").AddComponent<WWWManager>();
        m_manager.Transport = m_transport;
        m_manager.FileCache = new WWWCache(m_cacheFolder);
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void RequestsStartOneAtATimeHighestPriorityFirstAndEqualOnesInTheirOrder()
    {
        // The three requests are queued before a frame is run, so priority decides the order: 9
        // goes first although it came last, then the two with 5 as they were added.
        var answered = new List<string>();
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/a5.png", priority: 5, onCallback: o => answered.Add(o.privateKey));
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/b5.png", priority: 5, onCallback: o => answered.Add(o.privateKey));
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/c9.png", priority: 9, onCallback: o => answered.Add(o.privateKey));

        for (int i = 0; i < 12; i++)
        {
            m_game.Step();
            // Checked before FinishAll, while a second download started in the same frame would
            // still be open.
            Assert.True(m_transport.Open.Count <= 1, "two downloads ran at once");
            m_transport.FinishAll();
        }

        Assert.Equal(["c9.png", "a5.png", "b5.png"], m_transport.Started.Select(address => address.Segments[^1]));
        Assert.Equal(["c9.png", "a5.png", "b5.png"], answered);
    }

    [Fact]
    public void AKeyInTheMemoryCacheIsAnsweredFirstWithoutADownload()
    {
        WWWManager.WWWObject? first = null;
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/me.png", isMemory: true, onCallback: o => first = o);
        RunUntil(() => first is not null);
        Assert.True(m_manager.IsExistMemory("ME.png"));

        var order = new List<string>();
        // Queued first and with priority 100, yet the remembered key is answered ahead of it. The
        // transport starts two downloads in all: the first me.png and other.png.
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/other.png", priority: 100, onCallback: o => order.Add("other"));
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/me.png", isMemory: true, onCallback: o =>
        {
            order.Add("me");
            Assert.True(WWWManager.IsSuccessWWWObject(o));
        });
        RunUntil(() => order.Count == 2);

        Assert.Equal(["me", "other"], order);
        Assert.Equal(2, m_transport.Started.Count);
    }

    [Fact]
    public void SavedBytesAreServedFromTheFileCacheAndTheFileIsNotRewritten()
    {
        byte[]? got = null;
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/face.png", isSaveFile: true, onCallback: o => got = o.www!.Bytes);
        RunUntil(() => got is not null);
        string file = Path.Combine(m_cacheFolder, "face.png");
        Assert.True(File.Exists(file));
        DateTime written = File.GetLastWriteTimeUtc(file);

        got = null;
        // Without isMemory the second request has to come from the file; a single started download
        // and an unchanged write time show that it was neither fetched nor saved again.
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/face.png", isSaveFile: true, onCallback: o => got = o.www!.Bytes);
        RunUntil(() => got is not null);

        Assert.Single(m_transport.Started);
        Assert.Equal(FakeWebTransport.Body("https://pictures.example/face.png"), got);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("..")]
    [InlineData("..\\..\\boot.ini")]
    [InlineData("/abs/olute")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("a\u0000b")]
    [InlineData("very-long-name-very-long-name-very-long-name-very-long-name-very-long-name-very-long-name-very-long-name-x")]
    public void ACacheKeyNeverLeavesTheCacheFolder(string key)
    {
        var cache = new WWWCache(m_cacheFolder);

        Assert.True(cache.SaveCache(key, [1, 2, 3], isOverlap: true));

        string path = cache.MakeStringCachePath(key)!;
        // The parent must be the cache folder itself, so separators, drive letters and dots in
        // these keys must not lead elsewhere or into a subfolder.
        Assert.Equal(Path.GetFullPath(m_cacheFolder), Path.GetDirectoryName(path));
        Assert.Equal([1, 2, 3], cache.LoadCache(key));
        // One more character must give another path, even for the overlong key, or two long keys
        // could share a file.
        Assert.NotEqual(cache.MakeStringCachePath(key), cache.MakeStringCachePath(key + "x"));
    }

    [Fact]
    public void TheTitleQueueGivesUpOnAServerThatNeverAnswersAfterThirtyRealSeconds()
    {
        m_transport.Never = true;
        WWWManager.WWWObject? answer = null;
        m_manager.LoadTitleWWWAsync(DownLoadTypes.None, "https://slow.example/terms.txt", false, o => answer = o, bTimeOut: true);

        m_game.Step();
        // 29 seconds must not be enough; the next 2 bring the total to 31, past the limit of
        // thirty.
        m_game.Clock.Advance(29);
        m_game.Step(2);
        Assert.Null(answer);

        m_game.Clock.Advance(2);
        m_game.Step(3);

        Assert.NotNull(answer);
        Assert.True(answer.isTimeOut);
        Assert.Null(answer.www);
        Assert.True(m_transport.Cancelled);
    }

    [Fact]
    public void ADownloadsTimeOutCountsRealTimeButNotTheTimeInTheBackground()
    {
        m_transport.Never = true;
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://slow.example/face.png", onCallback: _ => { });
        m_game.Step();
        m_game.Clock.Advance(6);
        m_game.Step();
        m_game.Host.NotifyPause(true);
        m_game.Clock.Advance(60);
        m_game.Step();
        m_game.Host.NotifyPause(false);

        // Counted so far are 6 seconds before the pause and 3 after it, 9 in all; the 60 in
        // between are left out. Two more make 11, which is over the limit.
        m_game.Clock.Advance(3);
        m_game.Step();
        Assert.False(m_manager.IsTimeOut());

        m_game.Clock.Advance(2);
        m_game.Step();
        Assert.True(m_manager.IsTimeOut());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.example/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("relative/picture.png")]
    public void OnlyHttpAndHttpsAddressesAreFetched(string address)
    {
        WWWManager.WWWObject? answer = null;
        m_manager.LoadWWWAsync(DownLoadTypes.None, address, onCallback: o => answer = o);

        RunUntil(() => answer is not null);

        // Refused addresses do not reach the transport, but the callback still runs, so a caller
        // is not left waiting.
        Assert.Empty(m_transport.Started);
        Assert.False(WWWManager.IsSuccessWWWObject(answer));
    }

    [Fact]
    public void AStoppedRequestNeverCallsBackAndTheNextStarts()
    {
        var answered = new List<string>();
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/one.png", onCallback: o => answered.Add("one"));
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://pictures.example/two.png", onCallback: o => answered.Add("two"));
        m_game.Step();
        m_manager.StopWWW("one.png");
        m_game.Step();
        Assert.Equal(2, m_transport.Started.Count);
        m_transport.FinishAll();
        m_game.Step(3);

        Assert.Equal(["two"], answered);
    }

    /// <summary>
    /// Zero sets no cap of its own and gives the manager's 256 MiB. One MiB is below that and is
    /// kept, while 1L &lt;&lt; 40, one TiB, is cut to 256 MiB.
    /// </summary>
    [Theory]
    [InlineData(0, 256L * 1024 * 1024)]
    [InlineData(1024 * 1024, 1024 * 1024)]
    [InlineData(1L << 40, 256L * 1024 * 1024)]
    public void ARequestsOwnCapLimitsItsTransferButNeverRaisesTheManagersLimit(long asked, long given)
    {
        m_manager.LoadWWWAsync(DownLoadTypes.Texture, "https://pictures.example/face.png", onCallback: _ => { }, maxBytes: asked);

        m_game.Step();

        Assert.Equal([given], m_transport.Caps);
    }

    [Fact]
    public void PostFieldsAreTakenByTheNextRequestOnly()
    {
        m_manager.Request.AddHeaderData("player", "7");
        m_manager.LoadWWWAsync(DownLoadTypes.None, "https://api.example/set?x=1", isRequest: true, onCallback: _ => { });
        m_manager.Request.AddPostData("a b", "c&d");
        Assert.Equal("a%20b=c%26d", System.Text.Encoding.UTF8.GetString(m_manager.Request.PostData));
        m_game.Step();

        // The field added before the request arrives in its form, and the shared store is empty
        // afterwards, so the next request does not inherit it.
        Assert.Equal("7", m_transport.Forms.Single()!["player"]);
        Assert.Empty(m_manager.Request.Headers);
    }

    [Fact]
    public void AKeyIsTheAddresssFileName() =>
        Assert.Equal("abc.png", WWWManager.MakePrivateKey("https://pictures.example/users/abc.png?size=2"));

    private void RunUntil(Func<bool> done)
    {
        // The condition is tested before each frame, so nothing more runs once it holds. Forty
        // frames are the limit, after which the final assert fails the test instead of looping on.
        for (int i = 0; i < 40 && !done(); i++)
        {
            m_game.Step();
            m_transport.FinishAll();
        }

        Assert.True(done());
    }
}
