/*
 * Covers version checks that work: the page's decision has to reach the receiver unchanged and
 * without an exception report. Most cases set options on the running page, run
 * VersionCheckHarness.CheckAsync and compare the one answer. The first test also inspects the
 * request as the page saw it and connects to the address it was given. The start-up test goes
 * through ClientNetworkSetup instead, to pin which version the game itself sends.
 */
using Game.Core.Versioning;
using Game.Net;
using LocalServer;
using LocalServer.Downloads;
using LocalServer.Http;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

public class VersionCheckTests
{
    private static VersionCheckPageOptions Page(FacadeHarness harness) => harness.Server.Core.Options.VersionCheck;

    [Fact]
    public async Task A_sound_check_names_this_server_and_its_files_and_the_named_server_accepts_the_client()
    {
        await using var harness = await FacadeHarness.StartAsync();
        var bodies = new List<(string Body, CResourceRequestInfo Request)>();
        // The lock guards the list in case the page serves the request on another thread than the
        // test's.
        Page(harness).RequestObserver = (body, request) => { lock (bodies) bodies.Add((body, request)); };
        // Differs from the client's version 3, so the answer's 7 can only come from the page and
        // the request's 3 only from the client.
        Page(harness).ResourceVersion = 7;

        var outcome = await VersionCheckHarness.CheckAsync(harness, resourceVersion: 3);

        Assert.False(outcome.AnsweredInsideCall);
        Assert.Equal(new[] { "answer" }, outcome.Order);
        var answer = outcome.Answers[0]!;
        Assert.Equal(EResourceErrorCode.SUCCESS, answer.ErrorCode);
        Assert.Equal(harness.Server.Url.ToString(), answer.ServerURL);
        Assert.Equal($"http://127.0.0.1:{harness.Server.Port}{DownloadEndpoint.Prefix}", answer.BaseAssetURL);
        // The file names stay at 1 although the version is 7: they are not derived from
        // ResourceVersion.
        Assert.Equal((7, "1.refs", "1.av"), (answer.ResourceVersion, answer.RefsFileName, answer.AvFileName));
        Assert.Equal(("", false, 0), (answer.MarketURL, answer.IsRecommendUpdate, answer.RemainMaintenanceSec));

        var (body, request) = Assert.Single(bodies);
        Assert.StartsWith("MSG=", body);
        // No percent sign means the body goes out without URL escaping, so a plus sign in the
        // encoded text travels bare.
        Assert.DoesNotContain('%', body);
        Assert.Equal((FacadeHarness.BuildText, 1, 3, 0),
            (request.BuildVersionString, request.StoreType, request.ResourceVersion, request.ForcedServerGroupType));

        // Comparing the address as text would not show that it works; connecting to it does.
        await harness.ConnectAsync(new Uri(answer.ServerURL!));
    }

    [Fact]
    public async Task The_start_up_call_sends_the_reference_version_in_use()
    {
        await using var harness = await FacadeHarness.StartAsync();
        var versions = new List<int>();
        Page(harness).RequestObserver = (_, request) => { lock (versions) versions.Add(request.ResourceVersion); };
        var answers = new List<CResultResourceServer?>();
        harness.Facade.CheckResourceServerHandler = answers.Add;

        ClientNetworkSetup.CheckResourceServer(harness.Facade);
        await harness.PumpUntilAsync(() => answers.Count == 1);

        // Comparing whole lists also pins that start-up sends exactly one request.
        Assert.Equal(new[] { ClientVersion.CurrResVersion }, versions);
    }

    /// <summary>
    /// Each row holds a label, a change to the page and a check of the answer. A forced update is
    /// signalled by a filled MarketURL with SUCCESS, a recommended one by the flag alone with
    /// MarketURL empty. Setting a remaining time of 600 s is enough to turn the code into
    /// MAINTENANCE_TIME; the row sets no ErrorCode.
    /// </summary>
    public static TheoryData<string, Action<VersionCheckPageOptions>, Action<CResultResourceServer>> ServerAnswers => new()
    {
        { "forced update", p => p.ForcedUpdate = true,
            a => Assert.Equal(("https://store.invalid/archery-hunt", EResourceErrorCode.SUCCESS), (a.MarketURL, a.ErrorCode)) },
        { "recommended update", p => p.RecommendUpdate = true,
            a => Assert.Equal((true, ""), (a.IsRecommendUpdate, a.MarketURL)) },
        { "maintenance", p => { p.RemainMaintenanceSec = 600; p.MaintenanceUrl = "https://status.invalid/"; },
            a => Assert.Equal((EResourceErrorCode.MAINTENANCE_TIME, 600, "https://status.invalid/"), (a.ErrorCode, a.RemainMaintenanceSec, a.MaintenanceURL)) },
        { "unknown", p => p.ErrorCode = EResourceErrorCode.UNKNOWN,
            a => Assert.Equal((EResourceErrorCode.UNKNOWN, ""), (a.ErrorCode, a.ServerURL)) },
        { "no connect info", p => p.ErrorCode = EResourceErrorCode.NOT_FOUND_CONNECT_INFO,
            a => Assert.Equal((EResourceErrorCode.NOT_FOUND_CONNECT_INFO, ""), (a.ErrorCode, a.ServerURL)) },
        { "server says invalid", p => p.ErrorCode = EResourceErrorCode.INVALID,
            a => Assert.Equal(EResourceErrorCode.INVALID, a.ErrorCode) },
        { "group", p => p.ServerGroupType = EServerGroupType.Release,
            a => Assert.Equal(EServerGroupType.Release, a.ServerGroupType) },
    };

    [Theory]
    [MemberData(nameof(ServerAnswers))]
    public async Task What_the_server_decides_reaches_the_receiver_as_it_is(string _, Action<VersionCheckPageOptions> configure,
        Action<CResultResourceServer> check)
    {
        await using var harness = await FacadeHarness.StartAsync();
        configure(Page(harness));

        var outcome = await VersionCheckHarness.CheckAsync(harness);

        // Holds for the INVALID row too: a code the page sends itself is a normal answer, so no
        // exception may precede it.
        Assert.Equal(new[] { "answer" }, outcome.Order);
        check(outcome.Answers[0]!);
    }
}
