/*
 * Runs the game's analytics tracker against a local server over HTTP and inspects the hits its
 * sink recorded. Setup starts the server and then points the shared platform settings at its
 * address; teardown puts the earlier settings back. One test drives the tracker through game
 * frames and checks consent, order and content. The other bypasses the tracker and sends raw
 * requests to check how the sink parses, answers and refuses them.
 */
using Game.Core.Versioning;
using Game.Platform;
using Game.Platform.Analytics;
using Game.Tests;
using LocalServer;
using LocalServer.Http;

namespace EndToEnd.Tests;

/// <summary>Analytics hits over real HTTP to the local server's sink, which keeps what arrived.</summary>
[Collection(GameState.Name)]
public sealed class AnalyticsSinkTests : IAsyncLifetime
{
    private readonly HeadlessGame m_game = new();
    /// <summary>
    /// Taken at construction, before InitializeAsync replaces the static value, so that
    /// DisposeAsync can restore it.
    /// </summary>
    private readonly PlatformSettings m_settings = PlatformSettings.Current;
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the sink's address is known only once the
        // server has started.
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, GameClock = new SteppedServerClock(m_game.Clock) });
        PlatformSettings.Current = m_settings with { AnalyticsCollectionUrl = m_server.AnalyticsSinkBaseUrl.ToString() };
    }

    public async Task DisposeAsync()
    {
        PlatformSettings.Current = m_settings;
        m_game.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
    }

    /// <summary>
    /// The game moves only when stepped, so the wait runs frames while the real HTTP traffic
    /// completes.
    /// </summary>
    private void StepUntil(Func<bool> done, string what) =>
        FrameWait.Until(done, m_game.Clock, () => m_game.Step(), () => "timed out waiting for " + what);

    /// <summary>
    /// Single also asserts: a key that is missing or sent twice fails the test.
    /// </summary>
    private static string Value(IReadOnlyList<KeyValuePair<string, string>> hit, string key) => hit.Single(pair => pair.Key == key).Value;

    [Fact]
    public void TheLaunchAndAnExceptionArriveInOrderOnlyAfterConsent()
    {
        var sink = m_server!.Analytics;
        var tracker = GoogleAnalytics.Instance;
        // Thirty frames give the tracker time to send; without consent the launch hit must stay
        // queued.
        m_game.Step(30);
        Assert.Equal(1, tracker.QueuedCount);
        Assert.Empty(sink.Hits);

        GoogleAnalytics.SetConsent(true);
        GoogleAnalytics.SendEvent("Exception", "1.0", "IOException: Disk full at Save");
        // Waiting for the dispatch to end as well keeps the checks from running while the tracker
        // is still busy with the second hit.
        StepUntil(() => sink.Hits.Count == 2 && !tracker.IsDispatching, "both hits");

        var launch = sink.Hits[0];
        Assert.Equal(PlatformSettings.Current.AnalyticsTrackingId, Value(launch, "utmac"));
        Assert.Equal("event", Value(launch, "utmt"));
        // An event travels as 5(category*action*label), here with the server version and the build
        // details as action and label.
        Assert.Equal($"5(Launch*{ClientVersion.CurrServer}*{ClientVersion.BuildVersionDetailString})", Value(launch, "utme"));
        Assert.Equal(("4.9.1", "Desktop", "1"), (Value(launch, "utmwv"), Value(launch, "utmhn"), Value(launch, "utmcn")));
        Assert.InRange(long.Parse(Value(launch, "utmn"), System.Globalization.CultureInfo.InvariantCulture), 1000000000, 1999999999);
        string cookie = Value(launch, "utmcc");
        Assert.StartsWith("__utma=", cookie);
        Assert.EndsWith("utmcsr=(direct)|utmccn=(direct)|utmcmd=(none);", cookie);
        // With the prefix cut off, the cookie's fields are split at the dots; the second must be
        // the hash of the install id.
        string device = cookie["__utma=".Length..].Split('.')[1];
        Assert.Equal(GoogleAnalytics.Hash(GoogleAnalytics.InstallId).ToString(System.Globalization.CultureInfo.InvariantCulture), device);

        Assert.Equal("5(Exception*1.0*IOException: Disk full at Save)", Value(sink.Hits[1], "utme"));
        // Only the hash may leave the game: the install id itself must appear in no value of
        // either hit.
        Assert.All(sink.Hits, hit => Assert.DoesNotContain(hit, pair => pair.Value.Contains(GoogleAnalytics.InstallId, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task TheSinkAnswersAPixelKeepsThePairsInOrderAndRefusesAnOverlongHit()
    {
        var sink = m_server!.Analytics;
        using var http = new HttpClient { BaseAddress = m_server.AnalyticsSinkBaseUrl };
        // The escapes %3d and %3b must come back as = and ; inside the value without splitting the
        // pair, and a bare key is kept with an empty value.
        using var answer = await http.GetAsync(AnalyticsSink.Path + "?utmt=event&utme=5(a*b)&utmcc=__utma%3d1.2%3b&flag");
        Assert.Equal("image/gif", answer.Content.Headers.ContentType?.MediaType);
        Assert.Equal(new[] { "utmt=event", "utme=5(a*b)", "utmcc=__utma=1.2;", "flag=" }, sink.Hits.Single().Select(pair => pair.Key + "=" + pair.Value));

        // The value alone fills MaxQueryLength, so the key in front of it takes the query over the
        // limit.
        using var overlong = await http.GetAsync(AnalyticsSink.Path + "?utme=" + new string('x', AnalyticsSink.MaxQueryLength));
        Assert.Equal(System.Net.HttpStatusCode.RequestUriTooLong, overlong.StatusCode);
        // The count is still one, from the first request: a refused hit is not recorded.
        Assert.Single(sink.Hits);
    }
}
