/*
 * Checks the web analytics tracker from its session times to the addresses it would request. The
 * recording sender takes the place of the network: it keeps the addresses and lets a test decide
 * when a request ends. The test class replaces the platform settings, the device clock and the
 * protected store for a test and puts them back afterwards. StartTracker installs the sender and
 * steps one frame, which queues a Launch hit; consent and further frames then decide whether hits
 * leave, in what order and with which texts.
 */
using Game.Core.Versioning;
using Game.Platform;
using Game.Platform.Analytics;
using Game.Server.Account;
using Runtime.Storage;

namespace Game.Tests.Platform;

/// <summary>Records the hits it is given and ends each request only when told to.</summary>
public sealed class RecordingAnalyticsSender : IAnalyticsSender
{
    /// <summary>
    /// Holds one flag for a sent hit at the same index as its address in Sent; true means that the
    /// request has ended.
    /// </summary>
    private readonly List<bool> m_done = new();

    public List<Uri> Sent { get; } = new();

    public bool HoldAnswers { get; set; }

    public Func<bool> Send(Uri address)
    {
        Sent.Add(address);
        // The index is fixed for this hit, while the returned function reads the list whenever it
        // is polled, so a later EndAll reaches it.
        int at = m_done.Count;
        // HoldAnswers counts at the moment of sending; switching it off later does not end a hit
        // that is already held.
        m_done.Add(!HoldAnswers);
        return () => m_done[at];
    }

    public void EndAll()
    {
        // Only hits sent so far are ended. With HoldAnswers still set, the next one is open again
        // and needs another call.
        for (int i = 0; i < m_done.Count; i++)
            m_done[i] = true;
    }

    /// <summary>The query's pairs of hit <paramref name="index"/>, decoded once as a server reads them.</summary>
    public Dictionary<string, string> Pairs(int index) => Sent[index].Query.TrimStart('?').Split('&')
        .Select(pair => pair.Split('=', 2))
        .ToDictionary(parts => parts[0], parts => Uri.UnescapeDataString(parts[1]));
}

[Collection(GameState.Name)]
public class WebAnalyticsTests : IDisposable
{
    // 12:00 in Tokyo is 03:00 UTC.
    private static readonly DateTimeOffset TokyoNoon = new(2026, 3, 14, 12, 0, 0, TimeSpan.FromHours(9));
    /// <summary>
    /// Written out in UTC on its own, so the expected number does not depend on the offset
    /// arithmetic being tested.
    /// </summary>
    private static readonly long TokyoNoonEpoch = new DateTimeOffset(2026, 3, 14, 3, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    private readonly HeadlessGame m_game = new();
    private readonly RecordingAnalyticsSender m_sender = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and m_settings hold the values
    /// from before the replacement, ready for Dispose.
    /// </summary>
    private readonly Func<DateTimeOffset> m_clock = GoogleAnalytics.DeviceNow;
    private readonly PlatformSettings m_settings = PlatformSettings.Current;
    private DateTimeOffset m_now = TokyoNoon;

    public WebAnalyticsTests()
    {
        // A collector named as a build would; the recording sender never sends.
        PlatformSettings.Current = m_settings with { AnalyticsCollectionUrl = "https://collect.example.net" };
        // The function reads the field at each call, so a test moves the device clock by assigning
        // m_now.
        GoogleAnalytics.DeviceNow = () => m_now;
        // The store is switched before Load, so that the account is read from this game's folder
        // and the accounts saved by tests go there too.
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(m_game.Folder, ProtectedStore.FileName)));
        AccountManager.Instance.Load();
    }

    public void Dispose()
    {
        PlatformSettings.Current = m_settings;
        GoogleAnalytics.DeviceNow = m_clock;
        ProtectedStore.UseDefault(null);
        m_game.Dispose();
    }

    private GoogleAnalytics StartTracker()
    {
        var tracker = GoogleAnalytics.Instance;
        // The sender must be in place before frames run, because hits are sent from the frames
        // that follow.
        tracker.Sender = m_sender;
        m_game.Step();
        return tracker;
    }

    [Fact]
    public void EpochSecondsCountFromMidnightUtcWhateverTheDevicesTimeZone()
    {
        Assert.Equal(TokyoNoonEpoch, GoogleAnalytics.GetEpochTime());
        var tracker = StartTracker();
        string now = TokyoNoonEpoch.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // On a first run there is no earlier session, so the first, last and current start times
        // are the same number.
        Assert.Equal((now, now, now), (tracker.FirstSessionStartTime, tracker.LastSessionStartTime, tracker.CurrentSessionStartTime));
    }

    [Fact]
    public void NothingLeavesBeforeConsentAndTheWaitingHitsGoOutOnceItIsGiven()
    {
        var tracker = StartTracker();
        GoogleAnalytics.SendEvent("Exception", "1.0", "early");
        m_game.Step(5);
        Assert.Empty(m_sender.Sent);
        // The two are the Launch hit from start-up and the event sent above.
        Assert.Equal(2, tracker.QueuedCount);

        GoogleAnalytics.SetConsent(true);
        m_game.Step(3);
        Assert.Equal(2, m_sender.Sent.Count);
        // Pairs undoes the address's own encoding once. The event text was already escaped before
        // it went into the address, so the expected version text is still escaped.
        Assert.Equal("5(Launch*Review*" + Uri.EscapeDataString(ClientVersion.BuildVersionDetailString) + ")", m_sender.Pairs(0)["utme"]);
        Assert.Equal("5(Exception*1.0*early)", m_sender.Pairs(1)["utme"]);
        Assert.Equal("collect.example.net", m_sender.Sent[0].Host);
        Assert.Equal("https", m_sender.Sent[0].Scheme);
        Assert.Equal(GoogleAnalytics.CollectionPath, m_sender.Sent[0].AbsolutePath);
    }

    [Fact]
    public void ARefusalDropsTheWaitingHitsAndKeepsNoneLater()
    {
        var tracker = StartTracker();
        GoogleAnalytics.SetConsent(false);
        GoogleAnalytics.SendEvent("Exception", "1.0", "after");
        m_game.Step(3);
        Assert.Equal(0, tracker.QueuedCount);
        Assert.Empty(m_sender.Sent);
    }

    [Fact]
    public void HitsNameTheInstallationByAHashOfARandomIdAndNeverTheDeviceOrTheAccount()
    {
        AccountManager.Instance.Save(734512, "secret-access-key-734512-abcdef");
        StartTracker();
        GoogleAnalytics.SetConsent(true);
        m_game.Step(3);

        string id = GoogleAnalytics.InstallId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Settings.GetString(GoogleAnalytics.InstallIdKey));
        // Single also states that the Launch hit is the only one. The query is decoded first, as
        // an escaped secret would otherwise slip past the search.
        string hit = Uri.UnescapeDataString(m_sender.Sent.Single().Query);
        foreach (string secret in new[] { id, "734512", "secret-access-key", Environment.MachineName })
            Assert.DoesNotContain(secret, hit, StringComparison.OrdinalIgnoreCase);
        string cookie = m_sender.Pairs(0)["utmcc"];
        // The first cookie is cut out at the semicolon, loses its name and is split at the dots;
        // the field at index 1 carries the hash of the installation id.
        string[] utma = cookie.Split(';')[0]["__utma=".Length..].Split('.');
        Assert.Equal(GoogleAnalytics.Hash(id).ToString(System.Globalization.CultureInfo.InvariantCulture), utma[1]);
        Assert.Equal(PlatformSettings.Current.AnalyticsTrackingId, m_sender.Pairs(0)["utmac"]);
    }

    [Fact]
    public void ExceptionTextsLoseTheAccountsKeysPathsAndAddresses()
    {
        AccountManager.Instance.Save(734512, "k3yK3yk3yK3yk3yK3yk3yK3y");
        StartTracker();
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        GoogleAnalytics.SendEvent("Exception", "1.0",
            $"NullReferenceException player 734512 key k3yK3yk3yK3yk3yK3yk3yK3y at {home}/archery/Save.cs mail a.b@example.org " +
            "https://api.example.net/login?token=abc&pid=734512 sessionA1b2C3d4E5f6G7h8I9j0K1l2");

        // No consent is given in this test, so the label is read from the tracker's own list of
        // events and not from the recording sender.
        string label = GoogleAnalytics.Sent.Last().Label!;
        // The last word is not the account's key, yet it becomes [key] as well. In the address
        // only the part after the question mark is replaced, so host and path stay readable.
        Assert.Equal("NullReferenceException player [id] key [key] at ~/archery/Save.cs mail [email] https://api.example.net/login?[query] [key]", label);
    }

    [Fact]
    public void AShortAccountIdLeavesTheVersionsDigitsAlone()
    {
        // The id 1 also occurs in the version and in "1 try"; replacing it there would spoil the
        // text, so such a short id is left in.
        AccountManager.Instance.Save(1, "key");
        StartTracker();
        GoogleAnalytics.SendEvent("Exception", "1.0", "failed at 1.01.01.000012 after 1 try");
        Assert.Equal("failed at 1.01.01.000012 after 1 try", GoogleAnalytics.Sent.Last().Label);
    }

    [Fact]
    public void TheFirstRunsCookieRepeatsOneTimeAndTheSecondRunCountsTwoVisits()
    {
        var first = StartTracker();
        string f = first.CurrentSessionStartTime;
        Assert.Equal(1, Settings.GetInt(GoogleAnalytics.NumSessionsKey));
        // Cookie returns the text already escaped, so the separators are searched in their escaped
        // form, unlike in the test that reads a decoded hit.
        string[] utma = first.Cookie().Split("%3b%2b")[0]["__utma%3d".Length..].Split('.');
        // The last four fields are the three start times and the number of visits.
        Assert.Equal(new[] { f, f, f, "1" }, utma[2..]);

        // A later run on the same device: a new host keeps the settings store.
        Runtime.Scene.SceneObject.Destroy(first.SceneObject);
        m_game.Step();
        m_now = TokyoNoon.AddHours(5);
        var second = StartTracker();
        Assert.NotSame(first, second);
        // The second run keeps the first run's time as both first and last; its own start is 5 *
        // 3600 = 18000 seconds later.
        Assert.Equal((2, f, f), (second.Sessions, second.FirstSessionStartTime, second.LastSessionStartTime));
        Assert.Equal((TokyoNoonEpoch + 5 * 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), second.CurrentSessionStartTime);
        // The stored "last" time already names the current run, which is what a following run
        // would read as its previous session.
        Assert.Equal(second.CurrentSessionStartTime, Settings.GetString(GoogleAnalytics.LastSessionStartTimeKey));
    }

    [Fact]
    public void HitsLeaveOneAtATimeOldestFirstEachAfterTheLastHasEnded()
    {
        StartTracker();
        m_sender.HoldAnswers = true;
        GoogleAnalytics.SendEvent("cat", "act");
        GoogleAnalytics.SendEvent("cat", "second");
        // Consent comes after the three hits are queued, so their order in the queue is what
        // decides which one leaves first.
        GoogleAnalytics.SetConsent(true);
        m_game.Step(3);
        // Three frames have passed with three hits waiting, but the first request is still open
        // and holds back the rest.
        Assert.Single(m_sender.Sent);
        m_sender.EndAll();
        m_game.Step(2);
        Assert.Equal(2, m_sender.Sent.Count);
        m_sender.EndAll();
        m_game.Step(2);
        // The Launch text ends in the build's version, so it is cut to its prefix before the order
        // is compared.
        Assert.Equal(new[] { "5(Launch*", "5(cat*act)", "5(cat*second)" },
            Enumerable.Range(0, 3).Select(i => m_sender.Pairs(i)["utme"]).Select(text => text.StartsWith("5(Launch*", StringComparison.Ordinal) ? "5(Launch*" : text));
    }

    /// <summary>
    /// Hits carry this hash of the installation id, so a changed result would make a known
    /// installation look like a new one.
    /// </summary>
    [Theory]
    [InlineData("abc", 37651568)]
    public void TheDomainHashOfAbc(string text, int hash) => Assert.Equal(hash, GoogleAnalytics.Hash(text));

    /// <summary>
    /// The star separates the parts, so a star inside a part is escaped as %2A, and é becomes its
    /// two UTF-8 bytes. A null label drops the third part, and a value of -1 drops the second pair
    /// of brackets.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "c", 7, "5(a*b*c)(7)")]
    [InlineData("cat", "act", null, -1, "5(cat*act)")]
    [InlineData("a b", "x*y", "é", -1, "5(a%20b*x%2Ay*%C3%A9)")]
    public void EventTexts(string category, string action, string? label, int value, string text) =>
        Assert.Equal(text, GoogleAnalytics.EventText(category, action, label, value));

    /// <summary>
    /// The cases cover plain http to another host, a scheme that is refused even for this machine,
    /// text that is no address, and hosts under the reserved "invalid" name, also in capitals and
    /// with a closing dot.
    /// </summary>
    [Theory]
    [InlineData("http://collect.example.net")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("not an address")]
    [InlineData("https://collect.analytics.invalid")]
    [InlineData("https://INVALID.")]
    [InlineData(null)]
    public void HitsForAnAddressThatIsNeitherHttpsNorThisMachineNorAnyHostAreDropped(string? address)
    {
        // Null stands for the default: nothing leaves the machine until a collection host is named.
        PlatformSettings.Current = address is null ? new PlatformSettings() : m_settings with { AnalyticsCollectionUrl = address };
        StartTracker();
        GoogleAnalytics.SetConsent(true);
        m_game.Step(3);
        Assert.Empty(m_sender.Sent);
    }
}
