/*
 * Checks which attribution events reach a local recording service, and how often. Every test talks
 * to the shared AdJustManager, whose service is swapped in the constructor, and reads the recorded
 * event tokens back in order. Two kinds of repeat rule are covered: login is limited per account
 * until Clear, while platform login and tutorial completion are limited by keys kept in Settings.
 * Account and store are shared state as well, so Dispose resets both before the game goes away.
 */
using Game.Platform;
using Game.Server.Account;
using Runtime.Storage;

namespace Game.Tests.Platform;

/// <summary>The attribution events and their once-only rules.</summary>
[Collection(GameState.Name)]
public class AttributionTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly LocalAttributionService m_service = new();

    public AttributionTests()
    {
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(m_game.Folder, ProtectedStore.FileName)));
        AdJustManager.Instance.UseService(m_service);
    }

    public void Dispose()
    {
        // The account outlives the run: leave it without a player, as the next test expects.
        AccountManager.Instance.Save(0, "");
        ProtectedStore.UseDefault(null);
        m_game.Dispose();
    }

    private static PlatformSettings Tokens => PlatformSettings.Current;

    private List<string> Tracked => m_service.Tracked.Select(e => e.Token).ToList();

    [Fact]
    public void TheServiceStartsQuietInProductionWithTheAppToken()
    {
        Assert.Equal(new AttributionConfig(Tokens.AttributionAppToken, true, false, false, true, true), m_service.Config);
    }

    [Fact]
    public void AFirstLoginCarriesTheNewIdAndALoginIsReportedOncePerAccountUntilLogout()
    {
        var attribution = AdJustManager.Instance;
        attribution.FirstLogin(4242);
        // The account is saved only after FirstLogin, so the id in the callback parameters must
        // come from the argument. The Login that follows adds no event, because the first login
        // already counts for this account.
        AccountManager.Instance.Save(4242, "key");
        attribution.Login();
        Assert.Equal(new[] { Tokens.FirstLoginEventToken }, Tracked);
        Assert.Equal("4242", m_service.Tracked[0].CallbackParameters["user_id"]);

        // Clear lifts the limit: of the two logins after it the first is reported and the second
        // is not, giving two tokens in total.
        attribution.Clear();
        attribution.Login();
        attribution.Login();
        Assert.Equal(new[] { Tokens.FirstLoginEventToken, Tokens.LoginEventToken }, Tracked);
    }

    [Fact]
    public void PlatformLoginAndTutorialCompleteAreReportedOncePerInstallation()
    {
        var attribution = AdJustManager.Instance;
        attribution.PlatformLogin();
        attribution.PlatformLogin();
        attribution.TutorialComplete();
        attribution.TutorialComplete();
        Assert.Equal(new[] { Tokens.PlatformLoginEventToken, Tokens.TutorialCompleteEventToken }, Tracked);
        // A stored 0 is the mark for "already reported"; the fallback of -1 would show that the
        // key was never written.
        Assert.Equal(0, Settings.GetInt(AdJustManager.PlatformLoginKey, -1));
        Assert.Equal(0, Settings.GetInt(AdJustManager.TutorialCompleteKey, -1));
    }

    [Fact]
    public void WhileTheServiceIsOffNothingIsMarkedSoTheEventGoesOutLater()
    {
        var attribution = AdJustManager.Instance;
        m_service.IsEnabled = false;
        attribution.TutorialComplete();
        AccountManager.Instance.Save(7, "key");
        attribution.Login();
        Assert.False(Settings.HasKey(AdJustManager.TutorialCompleteKey));

        m_service.IsEnabled = true;
        attribution.TutorialComplete();
        attribution.Login();
        // Only the tutorial event is expected: its key was not written while the service was off,
        // whereas the repeated Login adds nothing.
        Assert.Equal(new[] { Tokens.TutorialCompleteEventToken }, Tracked);
    }

    [Fact]
    public void ThereIsNoTrackingPromptSoItContinuesAtOnce()
    {
        bool continued = false;
        AdJustManager.Instance.PlayAppTrackingAuthorisationWrapper(() => continued = true);
        Assert.True(continued);
    }
}
