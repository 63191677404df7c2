/*
 * Sets one fault per case on the page that answers version checks, runs the check through the
 * facade and pins what the receiver gets. A broken exchange must report an exception first and
 * then deliver an INVALID answer built without the page's data, so the game still gets a reply to
 * act on. Two groups differ: a text that decodes to nothing yields a null answer with no report,
 * and plus signs turned into spaces are still decoded. The remaining tests cover the failure type,
 * timeouts and overlapping checks.
 */
using System.Net;
using System.Net.Sockets;
using LocalServer;
using LocalServer.Http;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

public class VersionCheckFailureTests
{
    /// <summary>
    /// Has to differ from FacadeHarness.TextKey, or the key cases would decode normally and test
    /// nothing.
    /// </summary>
    private const string OtherKey = "NotTheSharedKey!";

    /// <summary>
    /// These are the running server's own options, so a change made after StartAsync shapes the
    /// next answer.
    /// </summary>
    private static VersionCheckPageOptions Page(FacadeHarness harness) => harness.Server.Core.Options.VersionCheck;

    /// <summary>
    /// The null ServerURL matters: an error code sent by the page itself, such as UNKNOWN, arrives
    /// with an empty string there, so null shows that no field of the page's reply got through.
    /// </summary>
    private static void AssertInvalidAfterReport(VersionCheckHarness.Outcome outcome)
    {
        Assert.Equal(new[] { "exception", "answer" }, outcome.Order);
        var answer = outcome.Answers[0]!;
        Assert.Equal(EResourceErrorCode.INVALID, answer.ErrorCode);
        Assert.Null(answer.ServerURL);
        Assert.Equal(0, answer.RemainMaintenanceSec);
    }

    /// <summary>
    /// The string only labels the case. The last four replies decode properly and fail on the
    /// scheme of one address. The store case also sets ForcedUpdate and the maintenance case a
    /// remaining time, because the page hands out those addresses only in these states.
    /// </summary>
    public static TheoryData<string, Action<VersionCheckPageOptions>> BrokenExchanges => new()
    {
        { "answer not base64", p => p.RawAnswer = "%%% this is not base64 %%%" },
        { "answer under another key", p => p.RawAnswer = CVersionCheckCodec.EncodeAnswer(new CResultResourceServer(), OtherKey) },
        { "answer json of the wrong shape", p => p.RawAnswer = CVersionCheckCodec.EncryptText("{\"ErrorCode\":\"NO_SUCH_CODE\"}", FacadeHarness.TextKey) },
        { "answer array", p => p.RawAnswer = CVersionCheckCodec.EncryptText("[1,2,3]", FacadeHarness.TextKey) },
        { "page reads the request under another key", p => p.TextKey = OtherKey },
        { "page error status", p => p.FailStatusCode = 500 },
        { "game server not a websocket", p => p.GameServerUrl = "http://127.0.0.1/ws" },
        { "download base not http", p => p.BaseAssetUrl = "file:///etc/" },
        { "store page not http", p => { p.ForcedUpdate = true; p.StorePageUrl = "javascript:alert(1)"; } },
        { "maintenance page not http", p => { p.RemainMaintenanceSec = 5; p.MaintenanceUrl = "ftp://status.invalid/"; } },
    };

    [Theory]
    [MemberData(nameof(BrokenExchanges))]
    public async Task A_broken_exchange_is_reported_then_answered_invalid(string _, Action<VersionCheckPageOptions> breakIt)
    {
        await using var harness = await FacadeHarness.StartAsync();
        breakIt(Page(harness));
        AssertInvalidAfterReport(await VersionCheckHarness.CheckAsync(harness));
    }

    /// <summary>
    /// The status 400 counts as a key mismatch on its own, though both keys are equal in that case;
    /// 500 does not, as the next test shows.
    /// </summary>
    public static TheoryData<string, Action<VersionCheckPageOptions>> KeyMismatches => new()
    {
        { "answer under another key", p => p.RawAnswer = CVersionCheckCodec.EncodeAnswer(new CResultResourceServer(), OtherKey) },
        { "page reads the request under another key", p => p.TextKey = OtherKey },
        { "page answers 400 to a request it cannot read", p => p.FailStatusCode = 400 },
    };

    [Theory]
    [MemberData(nameof(KeyMismatches))]
    public async Task Another_text_key_on_either_side_is_named_as_the_cause(string _, Action<VersionCheckPageOptions> breakIt) =>
        Assert.IsType<CVersionCheckKeyMismatchException>(await FailureSeenByTheReceiverAsync(breakIt));

    [Fact]
    public async Task Other_failures_are_not_taken_for_a_key_mismatch() =>
        Assert.IsType<HttpRequestException>(await FailureSeenByTheReceiverAsync(p => p.FailStatusCode = 500));

    /// <summary>The failure the facade gives while the receiver handles the INVALID answer of a broken check.</summary>
    private static async Task<Exception?> FailureSeenByTheReceiverAsync(Action<VersionCheckPageOptions> breakIt)
    {
        await using var harness = await FacadeHarness.StartAsync();
        breakIt(Page(harness));
        Exception? seen = null;
        // Read inside the handler, so the test also pins that the failure is already stored when
        // the INVALID answer is delivered.
        harness.Facade.CheckResourceServerHandler = _ => seen = harness.Facade.LastResourceServerFailure;

        harness.Facade.CheckResourceServer(3, EServerGroupType.None);
        // Waits on the flag and not on the answer: a check that ended without calling the handler
        // returns null here, and the callers' type assertion fails.
        await harness.PumpUntilAsync(() => !harness.Facade.IsCheckingResourceServer);
        return seen;
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    public async Task An_answer_that_decodes_to_nothing_gives_no_object_and_no_report(string plain)
    {
        await using var harness = await FacadeHarness.StartAsync();
        // The non-JSON text is encrypted under the right key, so decryption succeeds and only the
        // parsing finds nothing. JSON of the wrong shape is different: BrokenExchanges expects a
        // report for it.
        Page(harness).RawAnswer = plain.Length == 0 ? "" : CVersionCheckCodec.EncryptText(plain, FacadeHarness.TextKey);

        var outcome = await VersionCheckHarness.CheckAsync(harness);

        Assert.Equal(new[] { "answer" }, outcome.Order);
        Assert.Null(outcome.Answers[0]);
    }

    [Fact]
    public async Task An_answer_whose_plus_signs_became_spaces_still_decodes()
    {
        await using var harness = await FacadeHarness.StartAsync();
        string text = "";
        // Tries versions until the encoded text holds a plus sign; without one the Replace below
        // would change nothing and the test would prove nothing.
        for (int version = 0; !text.Contains('+'); version++)
            text = CVersionCheckCodec.EncodeAnswer(new CResultResourceServer { ResourceVersion = version }, FacadeHarness.TextKey);
        Page(harness).RawAnswer = text.Replace('+', ' ');

        var outcome = await VersionCheckHarness.CheckAsync(harness);

        Assert.Equal(new[] { "answer" }, outcome.Order);
        Assert.Equal(EResourceErrorCode.SUCCESS, outcome.Answers[0]!.ErrorCode);
    }

    [Fact]
    public async Task An_unreachable_server_is_reported_then_answered_invalid()
    {
        await using var harness = await FacadeHarness.StartAsync();
        // Initializing again points the facade at a port without a listener, while the harness
        // server keeps running.
        harness.Facade.Initialize($"http://127.0.0.1:{FreePort()}/CheckClient.aspx", EStoreType.AOS, FacadeHarness.BuildText);
        AssertInvalidAfterReport(await VersionCheckHarness.CheckAsync(harness));
    }

    [Fact]
    public async Task A_slow_server_times_out_while_frames_keep_running()
    {
        await using var harness = await FacadeHarness.StartAsync();
        // The delay exceeds both the 300 ms timeout and the 10 s pump limit, so only the timeout
        // can bring the answer in time.
        Page(harness).AnswerDelay = TimeSpan.FromSeconds(20);
        harness.Facade.ResourceServerTimeout = TimeSpan.FromMilliseconds(300);
        int framesBefore = harness.UpdateCount;

        var outcome = await VersionCheckHarness.CheckAsync(harness, seconds: 10);

        AssertInvalidAfterReport(outcome);
        Assert.False(outcome.AnsweredInsideCall);
        // At least four updates must have run during the wait, which a check that blocked the
        // frame loop could not reach.
        Assert.True(harness.UpdateCount - framesBefore > 3, "frames stopped while the check was waiting");
    }

    [Fact]
    public async Task Checks_in_a_row_each_get_their_own_answer()
    {
        await using var harness = await FacadeHarness.StartAsync();
        var answers = new List<CResultResourceServer?>();
        harness.Facade.CheckResourceServerHandler = answers.Add;

        harness.Facade.CheckResourceServer(1, EServerGroupType.None);
        // Starts while the first check is still open, as no frame has been pumped since.
        harness.Facade.CheckResourceServer(2, EServerGroupType.QA);
        await harness.PumpUntilAsync(() => answers.Count == 2);
        // Keeps pumping so that a surplus third answer would show up in the count.
        await harness.PumpForAsync(0.1);

        Assert.Equal(2, answers.Count);
        // Looks for the QA answer at either position, since the order of the two is not part of
        // the rule.
        Assert.Contains(answers, a => a!.ServerGroupType == EServerGroupType.QA);
    }

    /// <summary>
    /// Binding to port 0 lets the system pick an unused port. Disposing the listener on return
    /// leaves that number with nobody listening.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
