/*
 * Checks how PhotoManager fetches, caches and hands out profile pictures. A caller first hears the
 * default texture, then the picture once its download succeeds, and a cached picture is given at
 * once. Plain ids go through the Facebook handler, which is replaced here by a list of answers the
 * test gives by hand; full addresses go through WWWManager with a fake transport. PictureGuard
 * decides which addresses may be fetched and which bytes may be decoded. The manager and the
 * handler are shared, so both are reset before and after each test.
 */
using Game.Assets.Web;
using Game.Core;
using Game.Platform;
using Game.Platform.SignIn;
using Runtime.Rendering;
using Game.Tests.Assets;

namespace Game.Tests.Platform;

/// <summary>Profile pictures: the default at once, one download at a time in the order asked, every waiting caller told once.</summary>
[Collection(GameState.Name)]
public class PhotoManagerTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly List<(string Address, Action<string?, Texture?> Answer)> m_graph = new();
    /// <summary>
    /// The handler in place before the test, kept so that Dispose can restore it; the constructor
    /// body replaces it only after this field is set.
    /// </summary>
    private readonly Action<string, Action<string?, Texture?>> m_handler = FacebookManager.Instance.GraphPictureHandler;
    private readonly List<string> m_heard = new();

    public PhotoManagerTests()
    {
        PhotoManager.Instance.ClearAll();
        // Requests are only recorded, so a download stays open until the test answers it, which
        // lets a test choose the moment and the outcome.
        FacebookManager.Instance.GraphPictureHandler = (address, answer) => m_graph.Add((address, answer));
    }

    public void Dispose()
    {
        PhotoManager.Instance.ClearAll();
        FacebookManager.Instance.GraphPictureHandler = m_handler;
        m_game.Dispose();
    }

    private static PhotoManager Photos => PhotoManager.Instance;

    private static Texture Picture() => Texture.FromEncoded(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "icons", "coin.png")), "p")!;

    /// <summary>
    /// Writes one line per call: the caller, the id and what came. "default" means a texture
    /// arrived without the picture being loaded, "none" that there was no texture at all.
    /// </summary>
    private PhotoManager.GetUserProfileTextureDelegate Listener(string who) =>
        (loaded, texture, id) => m_heard.Add($"{who} {id} {(loaded ? "picture" : texture is null ? "none" : "default")}");

    /// <summary>
    /// A null error text means success; a failure carries a text and no texture.
    /// </summary>
    private void AnswerGraph(int index, bool success) => m_graph[index].Answer(success ? null : "refused", success ? Picture() : null);

    [Fact]
    public void AnEmptyIdGetsTheDefaultAtOnceAndQueuesNothing()
    {
        Photos.GetPhoto("", Listener("a"));
        // The two blanks are right: the empty id stands between them.
        Assert.Equal(["a  default"], m_heard);
        Assert.Empty(m_graph);
        Assert.Null(Photos.Running);
        Assert.NotNull(Photos.DefaultTexture);
    }

    [Fact]
    public void DifferentIdsDownloadOneAfterAnotherAndTwoCallersOfOneIdAreBothToldFirstAskedFirst()
    {
        Photos.GetPhoto("p1", Listener("a"));
        Photos.GetPhoto("p2", Listener("b"));
        Photos.GetPhoto("p1", Listener("c"));
        Photos.GetPhoto("p3", Listener("d"));

        // The running download is not part of the queue. p1 is already running when "c" asks for
        // it, so that request joins the waiting callers and starts nothing new.
        Assert.Single(m_graph);
        Assert.EndsWith("v3.3/p1/picture?g&width=128&height=128", m_graph[0].Address);
        Assert.Equal(["p2", "p3"], Photos.Queue.Select(q => q.facebookId));
        AnswerGraph(0, success: true);
        Assert.Equal(2, m_graph.Count);
        Assert.EndsWith("/p2/picture?g&width=128&height=128", m_graph[1].Address);
        AnswerGraph(1, success: true);
        AnswerGraph(2, success: true);

        // Defaults come in the order asked. Pictures come in download order, so "c" hears p1
        // before "b" hears p2, although "b" asked earlier.
        Assert.Equal(["a p1 default", "b p2 default", "c p1 default", "d p3 default", "a p1 picture", "c p1 picture", "b p2 picture", "d p3 picture"], m_heard);
        m_heard.Clear();
        // p2 is cached by now: the caller gets the picture straight away without the default
        // first, and the handler is not asked a fourth time.
        Photos.GetPhoto("p2", Listener("e"));
        Assert.Equal(["e p2 picture"], m_heard);
        Assert.Equal(3, m_graph.Count);
    }

    [Fact]
    public void AFailureKeepsItsCallersWaitingAndALaterSuccessTellsThemWithTheNewOnes()
    {
        Photos.GetPhoto("p1", Listener("a"));
        AnswerGraph(0, success: false);
        // A failure frees the running slot and stores nothing, and the caller is not told. It
        // stays on the list, so the success of the next request for p1 reaches "a" before "b".
        Assert.Null(Photos.Running);
        Assert.False(Photos.IsCached("p1"));

        Photos.GetPhoto("p1", Listener("b"));
        AnswerGraph(1, success: true);
        Assert.Equal(["a p1 default", "b p1 default", "a p1 picture", "b p1 picture"], m_heard);
    }

    [Fact]
    public void ClearWithdrawsOneCallerAndTheQueuedDownloadEvenWhenAnotherStillWaits()
    {
        // Kept in a variable because Clear needs the same delegate that was passed to GetPhoto.
        // Another call to Listener would build a different delegate that does not match.
        var a = Listener("a");
        Photos.GetPhoto("p0", Listener("x"));
        Photos.GetPhoto("p1", a);
        Photos.GetPhoto("p1", Listener("b"));
        Photos.Clear("p1", a);
        // The queued download goes even though "b" still waits for p1. When p0 finishes, nothing
        // follows it, and "b" hears no picture.
        Assert.Empty(Photos.Queue);

        AnswerGraph(0, success: true);
        Assert.Single(m_graph);
        Assert.DoesNotContain(m_heard, line => line.EndsWith("p1 picture", StringComparison.Ordinal));
    }

    [Fact]
    public void ALateAnswerAfterLogoutIsNeverStoredUnderALaterDownload()
    {
        Photos.GetPhoto("p1", Listener("a"));
        Photos.ClearAll();
        Photos.GetPhoto("p2", Listener("b"));
        // ClearAll gives up the running slot, so p2 starts at once while p1 is still unanswered.
        Assert.Equal(2, m_graph.Count);

        // The answer for p1 arrives while p2 is running. It must be stored under neither id and
        // must not end the p2 download, whose own answer comes next.
        AnswerGraph(0, success: true);
        Assert.False(Photos.IsCached("p1"));
        Assert.False(Photos.IsCached("p2"));
        Assert.Equal("p2", Photos.Running?.facebookId);
        AnswerGraph(1, success: true);
        Assert.True(Photos.IsCached("p2"));
        Assert.Equal(["a p1 default", "b p2 default", "b p2 picture"], m_heard);
    }

    private static byte[] CoinPng => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "icons", "coin.png"));

    private FakeWebTransport WebQueue()
    {
        var transport = new FakeWebTransport { BodyOf = _ => CoinPng };
        WWWManager.Instance.Transport = transport;
        return transport;
    }

    /// <summary>
    /// Steps the game first and then completes the open transfers, until the condition holds. The
    /// bound of 20 frames turns a download that never ends into a failed assertion instead of an
    /// endless loop.
    /// </summary>
    private void StepUntil(Func<bool> done, FakeWebTransport transport)
    {
        for (int frame = 0; frame < 20 && !done(); frame++)
        {
            m_game.Step();
            transport.FinishAll();
        }
        Assert.True(done());
    }

    [Fact]
    public void PictureAddressesGoThroughTheWebQueueOneAtATimeUnderThePictureCap()
    {
        var transport = WebQueue();
        // Keeps the first transfer open, so over the next three frames the second picture has to
        // wait its turn.
        transport.Never = true;
        Photos.GetPhoto("https://pictures.example.invalid/u/one.png", Listener("a"));
        Photos.GetPhoto("https://pictures.example.invalid/u/two.png", Listener("b"));
        m_game.Step(3);

        Assert.Equal(["one.png"], transport.Started.Select(address => address.Segments[^1]));
        // One transfer has started, and it was given the picture size limit, not some other cap of
        // the web queue.
        Assert.Equal([PictureGuard.MaxBytes], transport.Caps);
        Assert.True(WWWManager.Instance.IsWWWLoading());

        transport.Never = false;
        StepUntil(() => Photos.IsCached("https://pictures.example.invalid/u/two.png"), transport);
        Assert.Equal(["one.png", "two.png"], transport.Started.Select(address => address.Segments[^1]));
        Assert.Equal(["a https://pictures.example.invalid/u/one.png default", "b https://pictures.example.invalid/u/two.png default",
            "a https://pictures.example.invalid/u/one.png picture", "b https://pictures.example.invalid/u/two.png picture"], m_heard);
    }

    [Fact]
    public void LogoutStopsTheQueuedPictureSoItsAnswerNeverArrivesAndAFreshRequestDownloadsAgain()
    {
        const string address = "https://pictures.example.invalid/u/face.png";
        var transport = WebQueue();
        transport.Never = true;
        Photos.GetPhoto(address, Listener("a"));
        m_game.Step();
        Photos.ClearAll();
        Photos.GetPhoto(address, Listener("b"));
        m_game.Step();
        // The same address was started twice, so the fresh request did not join the download that
        // the logout had stopped.
        Assert.Equal(2, transport.Started.Count);

        transport.Never = false;
        StepUntil(() => Photos.IsCached(address), transport);
        // Extra frames give a leftover answer time to show up; "a" must still have heard only the
        // default.
        m_game.Step(3);
        Assert.Equal([$"a {address} default", $"b {address} default", $"b {address} picture"], m_heard);
    }

    /// <summary>
    /// Any https address passes. Plain http passes only when host and port equal those of
    /// resource_url, so another port is refused, and so is localhost, although the server is named
    /// by its loopback number.
    /// </summary>
    [Theory]
    [InlineData("https://pictures.example.invalid/a.png", true)]
    [InlineData("http://pictures.example.invalid/a.png", false)]
    [InlineData("http://127.0.0.1:47100/pictures/a.png", true)]
    [InlineData("http://127.0.0.1:47101/pictures/a.png", false)]
    [InlineData("http://localhost:47100/pictures/a.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("httpnot an address", false)]
    public void OnlyHttpsAndTheLocalServersOwnAddressAreFetched(string address, bool allowed)
    {
        // resource_url is static, so it is put back in the finally block even when the assertion
        // fails.
        string before = CommonDefine.resource_url;
        CommonDefine.resource_url = "http://127.0.0.1:47100/CheckClient.aspx";
        try
        {
            Assert.Equal(allowed, PictureGuard.IsAllowedAddress(address));
        }
        finally
        {
            CommonDefine.resource_url = before;
        }
    }

    [Fact]
    public void APictureIsDecodedOnlyWhenItsHeaderNamesASmallEnoughImage()
    {
        byte[] png = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "icons", "coin.png"));
        Assert.NotNull(PictureGuard.Decode(png, "p"));
        Assert.Null(PictureGuard.Decode("not a picture"u8.ToArray(), "p"));

        int side = PictureGuard.MaxSide;
        // The same file decodes under the normal limit and is refused at 64, so the refusal here
        // comes from its size and not from its format.
        PictureGuard.MaxSide = 64;
        try
        {
            Assert.Null(PictureGuard.Decode(png, "p"));
        }
        finally
        {
            PictureGuard.MaxSide = side;
        }
    }
}
