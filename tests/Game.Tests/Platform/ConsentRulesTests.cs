/*
 * Checks when the player must be asked for consent and which legal page addresses are handed out.
 * Each test sets up its inputs through the configuration rows, the client's country code or a
 * replaced PlatformSettings.Current, then asks GDPRManager for its answer. An address that fails
 * the host rules comes back as an empty text, so callers can test for that instead of catching an
 * exception. Rows and settings are shared by the whole process, which is why Dispose puts the
 * settings back and empties the table.
 */
using Game.Platform;
using Game.Server.Account;
using Game.Tests.Server.Requests;
using Runtime.Storage;

namespace Game.Tests.Platform;

/// <summary>The consent rules of the player's country, the last login's country and the legal pages' addresses.</summary>
[Collection(GameState.Name)]
public class ConsentRulesTests : IDisposable
{
    private readonly RequestLayerGame m_game = new();
    /// <summary>
    /// Taken before a test replaces Current, so that Dispose can put it back. The tests build their
    /// variants with "with", which copies and leaves this instance as it was.
    /// </summary>
    private readonly PlatformSettings m_settings = PlatformSettings.Current;

    public void Dispose()
    {
        PlatformSettings.Current = m_settings;
        CommonConfigRows.Set();
        m_game.Dispose();
    }

    /// <summary>
    /// Codes match in either letter case and may be separated by commas or bars. ALL matches even
    /// an empty country, while an empty list matches no country.
    /// </summary>
    [Theory]
    [InlineData("AT,BE,DE,FR", "FR", true)]
    [InlineData("AT,BE,DE,FR", "fr", true)]
    [InlineData("at|be|de", "DE", true)]
    [InlineData("AT,BE,DE", "US", false)]
    [InlineData("ALL", "US", true)]
    [InlineData("all", "", true)]
    [InlineData("", "FR", false)]
    [InlineData("AT,BE,DE", "", false)]
    public void TheCountryListDecidesWhetherConsentIsAsked(string codes, string country, bool enabled)
    {
        CommonConfigRows.Set("GDPRCountryCodes;" + codes);
        m_game.Client.CountryCode = country;
        Assert.Equal(enabled, GDPRManager.Instance.IsEnable());

        // Stores the present answer as 1 or 0 for comparison at a later login; the -1 fallback
        // below would reveal a key that was not written.
        GDPRManager.Instance.SetPrevGDPRContry();
        Assert.Equal(enabled ? 1 : 0, Settings.GetInt(GDPRManager.PrevInGDPRCountryKey, -1));
        Assert.Equal(enabled, GDPRManager.Instance.IsPrevGDPRContry());
    }

    /// <summary>
    /// The country changes the result for English here: with BR it gives PT-BR, with US plain EN.
    /// Portuguese with BR stays PT-PT, so the device language wins when it has a page of its own.
    /// Chinese and a missing language fall back to EN.
    /// </summary>
    [Theory]
    [InlineData("English", "BR", "PT-BR")]
    [InlineData("English", "mx", "ES-MX")]
    [InlineData("English", "US", "EN")]
    [InlineData("Chinese", "CN", "EN")]
    [InlineData("ChineseTraditional", "US", "ZH-TW")]
    [InlineData("Portuguese", "BR", "PT-PT")]
    [InlineData("Korean", "KR", "KR")]
    [InlineData(null, null, "EN")]
    public void TheLegalPagesLanguageFollowsTheDeviceThenTheCountry(string? language, string? country, string code) =>
        Assert.Equal(code, GDPRManager.GetLanguageCode(language, country));

    [Fact]
    public void TheLegalPagesAreHttpsAddressesOnTheirHosts()
    {
        // Only the privacy policy and the terms follow this setting; the two privacy notice
        // addresses below keep their own host.
        PlatformSettings.Current = m_settings with { LegalPageHost = "legal.archery-hunt.net" };
        m_game.Client.CountryCode = "BR";
        var gdpr = GDPRManager.Instance;
        Assert.Equal("https://legal.archery-hunt.net/eula_page/privacy_policy_PT-BR.txt", gdpr.GetPPText());
        Assert.Equal("https://legal.archery-hunt.net/eula_page/terms_of_service_PT-BR.html", gdpr.GetTOSHtml());
        Assert.Equal("https://static.archery-hunt.net/eula_page/PrivacyNotice_PT-BR.txt", gdpr.GetPNText());
        Assert.Equal("https://static.archery-hunt.net/eula_page/PrivacyNotice.html", gdpr.GetPNHtml());
    }

    /// <summary>
    /// A scheme, path, user name or port in the setting, or no host at all, each makes the address
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("http://evil.example")]
    [InlineData("evil.example/x?")]
    [InlineData("user@evil.example")]
    [InlineData("evil.example:8080")]
    [InlineData("")]
    public void AHostSettingThatIsNotAPlainHostGivesNoAddress(string host)
    {
        PlatformSettings.Current = m_settings with { LegalPageHost = host };
        Assert.Equal("", GDPRManager.Instance.GetPPHtml());
        Assert.Equal("", GDPRManager.Instance.GetTOSText());
    }

    // The default names a reserved host nothing serves: no address to fetch or open, not even a name lookup.
    [Fact]
    public void TheDefaultLegalHostIsAReservedNameThatGivesNoAddress()
    {
        Assert.True(ReservedHosts.IsInvalid(new PlatformSettings().LegalPageHost));
        Assert.Equal("", GDPRManager.Instance.GetPPText());
        Assert.Equal("", GDPRManager.Instance.GetTOSHtml());
    }

    /// <summary>
    /// The server must be this machine, over http or https and without a user name. A trailing
    /// slash is optional: both accepted forms give a single slash before the page path.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:47100/", "http://127.0.0.1:47100/eula_page/privacy_policy_EN.txt")]
    [InlineData("https://localhost:47100", "https://localhost:47100/eula_page/privacy_policy_EN.txt")]
    [InlineData("http://elsewhere.example:47100/", "")]
    [InlineData("http://user@127.0.0.1:47100/", "")]
    [InlineData("ftp://127.0.0.1/", "")]
    public void TheLocalServerServesTheLegalPagesOnlyFromThisMachine(string server, string privacyPolicy)
    {
        PlatformSettings.Current = m_settings with { LegalPageServerUrl = server };
        Assert.Equal(privacyPolicy, GDPRManager.Instance.GetPPText());
        Assert.Equal(privacyPolicy.Length > 0, GDPRManager.IsLegalPageAddress(GDPRManager.Instance.GetTOSHtml()));
        Assert.Equal(privacyPolicy.Length > 0, WebPages.IsAllowed(GDPRManager.Instance.GetPPHtml()));
        // Another port of this machine is not the server's page.
        Assert.False(GDPRManager.IsLegalPageAddress("http://127.0.0.1:9/eula_page/privacy_policy_EN.txt"));
    }

    [Fact]
    public void LogoutForgetsTheAgeAnswer()
    {
        GDPRManager.Instance.IsUnder16 = true;
        AccountManager.Instance.Logout();
        // The answer is nullable: null means not asked yet, which differs from a stored "no".
        Assert.Null(GDPRManager.Instance.IsUnder16);
    }
}
