/*
 * Runs the settings popup, and the consent page that belongs to it, against a RequestRun that
 * records requests and opened pages and answers as the server. Most tests call Show, press a
 * button and compare the popup with the manager that owns the state: PushManager, SettingManager
 * or AdsManager. Tests about web pages put an address into the common config or the platform
 * settings first, then look at Opened and at the notice. Consent, config rows and platform
 * settings are static and outlive a test, so whatever a test changes there has to be put back, in
 * Dispose or in a finally block.
 */
using Game.Core;
using Game.Core.Preferences;
using Game.Core.Versioning;
using Game.Platform;
using Game.Platform.Push;
using Game.Tests.Platform;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Account;

/// <summary>The settings popup over a logged-in player: the push cycle through the server, the switches, the pages and the consent page.</summary>
[Collection(GameState.Name)]
public class SettingsScreenTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose()
    {
        // Null means that no consent is stored; a true or false left here would change which
        // choice the consent page marks in a later test.
        AdsManager.Instance.IsTargetAd = null;
        // Called without rows, this drops the addresses the support and community tests put in.
        CommonConfigRows.Set();
        m_run.Dispose();
    }

    private PanelPopupSetting Show()
    {
        UIPopupPanelManager.Instance.PlayPopupSetting();
        m_run.Step(2);
        var settings = PrefabManager.Instance.panelPopupSetting!;
        Assert.True(settings._activeSelf);
        return settings;
    }

    /// <summary>
    /// The backend lists the addresses it was asked to open, so no real browser is needed.
    /// </summary>
    private IReadOnlyList<Uri> Opened => m_run.Layer.Game.Backend.OpenedUrls;

    /// <summary>
    /// Starting from PushOn, "KR" cycles through NightPushOff, PushOff and back to PushOn, while
    /// other countries only alternate between PushOff and PushOn. The lower-case "kr" row follows
    /// the short cycle, so the country code is compared with its case.
    /// </summary>
    [Theory]
    [InlineData("KR", new[] { EPushConfigLevel.NightPushOff, EPushConfigLevel.PushOff, EPushConfigLevel.PushOn, EPushConfigLevel.NightPushOff })]
    [InlineData("kr", new[] { EPushConfigLevel.PushOff, EPushConfigLevel.PushOn, EPushConfigLevel.PushOff, EPushConfigLevel.PushOn })]
    [InlineData("FR", new[] { EPushConfigLevel.PushOff, EPushConfigLevel.PushOn, EPushConfigLevel.PushOff, EPushConfigLevel.PushOn })]
    public void ThePushButtonAsksTheServerForTheNextLevelAndShowsOnlyWhatItAnswers(string country, EPushConfigLevel[] offered)
    {
        m_run.Client.CountryCode = country;
        // The cycle is counted from the current level, so it is fixed before the popup opens;
        // another start would shift each expected list.
        PushManager.Instance.CurrentPushConfigLevel = EPushConfigLevel.PushOn;
        var settings = Show();
        var sent = new List<EPushConfigLevel>();
        foreach (var _ in offered)
        {
            RequestLayerGame.Press(settings.m_btnPush);
            var level = m_run.Sent<CChangePushConfigReq>()!.PushConfigLevel;
            sent.Add(level);
            // The request is out but unanswered, so the popup must still show the old level. Only
            // the acknowledgement below moves it.
            Assert.NotEqual(level, settings.PushLevel);
            m_run.Answer(new CChangePushConfigAck { ErrorCode = EErrorCode.SUCCESS, PushConfigLevel = level });
            Assert.Equal(level, settings.PushLevel);
        }
        Assert.Equal(offered, sent);
        // The decoration index follows the level: 0 for on, 1 for off at night, 2 for off. The
        // "KR" row ends at 1 and the other two at 0.
        Assert.Equal(settings.PushLevel switch { EPushConfigLevel.PushOn => 0, EPushConfigLevel.NightPushOff => 1, _ => 2 }, settings.Decorations.Push);
    }

    [Fact]
    public void TheSwitchesShowTheStateTheSettingsKeepAndSayIt()
    {
        var settings = Show();
        // The starting state is read rather than assumed, and the expectations are built from it,
        // so the test holds whether sound begins on or off. Decoration 0 stands for on and 1 for
        // off.
        bool sound = SettingManager.Instance.IsAudioPlayable(CommonDefine.SoundOptionType.SoundEffect);
        Assert.Equal(sound ? 0 : 1, settings.Decorations.EffectSound);

        RequestLayerGame.Press(settings.m_btnEffectSound);
        Assert.Equal(!sound, SettingManager.Instance.IsAudioPlayable(CommonDefine.SoundOptionType.SoundEffect));
        Assert.Equal(sound ? 1 : 0, settings.Decorations.EffectSound);
        // The alarm names the new state: if sound was on before the press, the text is the one for
        // off.
        Assert.Equal(LocalizeUtility.Localize(sound ? "Settings_SE_Off" : "Settings_SE_On"), m_run.Popups.CurrentAlarm);

        bool blood = SettingManager.Instance.IsBloodEffect;
        RequestLayerGame.Press(settings.m_btnBlood);
        Assert.Equal(!blood, SettingManager.Instance.IsBloodEffect);
        Assert.Equal(blood ? 1 : 0, settings.Decorations.Blood);
    }

    [Fact]
    public void TheVersionAndThePlayerIdAreShown()
    {
        var settings = Show();
        Assert.Equal(RequestRun.OwnPID.ToString(System.Globalization.CultureInfo.InvariantCulture), settings.PlayerIdText);
        // Only the beginning is compared, up to and including the dot after the build version;
        // what follows is left open.
        Assert.StartsWith(ClientVersion.BuildVersionDetailString + ".", settings.VersionText);
        Assert.Equal(LocalizeUtility.Localize("Settings_Social_None"), settings.SocialText);
    }

    /// <summary>
    /// Back is handled in two stages: with the language list open it only closes the list, and only
    /// the next press closes the popup.
    /// </summary>
    [Fact]
    public void BackWithTheLanguageListOpenReturnsToTheSettings()
    {
        var settings = Show();
        RequestLayerGame.Press(settings.m_btnLanguage);
        Assert.True(settings.IsChangeLanguage);
        Assert.False(settings.m_objNormalSetting!.ActiveSelf);

        settings.OnBackButton();
        Assert.False(settings.IsChangeLanguage);
        Assert.True(settings.m_objNormalSetting.ActiveSelf);
        Assert.True(settings._activeSelf);

        settings.OnBackButton();
        Assert.False(settings._activeSelf);
    }

    /// <summary>
    /// Placeholders 0, 1, 2 and 5 take the store, version, player id and note; 3, 4 and 6 are
    /// filled with nothing, so a format naming them still works. Index 9 has no argument and yields
    /// an empty address, as a blank format does. In the note a space becomes %20 and the question
    /// mark %3F.
    /// </summary>
    public static TheoryData<string, string> SupportAddresses() => new()
    {
        // format -> address: the nickname and the device are never in it; the caution text is encoded once.
        { "https://support.archery-hunt.net/ask?store={0}&v={1}&pid={2}&model={3}&os={4}&note={5}&name={6}",
            "https://support.archery-hunt.net/ask?store=AOS&v=1.01.01.000014&pid=1234&model=&os=&note=Tell%20us%20more%3F&name=" },
        { "https://support.archery-hunt.net/ask?pid={2}", "https://support.archery-hunt.net/ask?pid=1234" },
        { "https://support.archery-hunt.net/ask?pid={9}", "" },
        { "  ", "" },
    };

    [Theory]
    [MemberData(nameof(SupportAddresses))]
    public void TheSupportAddressCarriesOnlyWhatThePageNeeds(string format, string address) =>
        Assert.Equal(address, SupportPage.Address(format, "AOS", "1.01.01.000014", 1234, "Tell us more?"));

    /// <summary>
    /// An empty setting, a host that is not allowed and plain http all end the same way: nothing is
    /// opened and the notice appears. A page that does open must leave no notice.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("https://support.archery-hunt.net/ask?pid={2}", "https://support.archery-hunt.net/ask?pid=1234")]
    [InlineData("https://elsewhere.example/ask?pid={2}", null)]
    [InlineData("http://support.archery-hunt.net/ask?pid={2}", null)]
    public void TheSupportButtonOpensOnlyAnAllowedHttpsPageAndSaysSoWhenItCannot(string format, string? opened)
    {
        // A config row is the key and its value joined by a semicolon.
        CommonConfigRows.Set("SupportURL;" + format);
        var settings = Show();
        RequestLayerGame.Press(settings.m_btnSupport);
        Assert.Equal(opened, Opened.LastOrDefault()?.AbsoluteUri);
        Assert.Equal(opened is null ? NoticeType.PageNotOpened : null, m_run.Notice?.NoticeType);
    }

    /// <summary>
    /// Both rows fail, one for a host that is not allowed and one for a missing address, so the
    /// button has to answer with the notice instead of doing nothing.
    /// </summary>
    [Theory]
    [InlineData("https://elsewhere.example/community", false)]
    [InlineData("", false)]
    public void TheCommunityButtonSaysSoWhenItsPageCannotOpen(string address, bool opened)
    {
        CommonConfigRows.Set("QZFacebookUrl;" + address);
        var settings = Show();
        RequestLayerGame.Press(settings.m_btnFacebookPage);
        Assert.Equal(opened, Opened.Count > 0);
        Assert.Equal(NoticeType.PageNotOpened, m_run.Notice?.NoticeType);
        Assert.Equal(LocalizeUtility.Localize("Notice_PageNotOpened"), m_run.Notice!.BodyText);
    }

    /// <summary>
    /// Covers three buttons, each with and without a browser. The backend records the address even
    /// when the browser is missing, so one opened entry is expected either way and only the notice
    /// tells the cases apart.
    /// </summary>
    [Theory]
    [InlineData("terms", false)]
    [InlineData("terms", true)]
    [InlineData("policy", false)]
    [InlineData("policy", true)]
    [InlineData("consent page's policy", false)]
    [InlineData("consent page's policy", true)]
    public void ALegalPageNoBrowserCanOpenIsSaidSo(string button, bool browserMissing)
    {
        var platform = PlatformSettings.Current;
        // A copy with just the legal server changed, so the other platform settings stay as they
        // were and the saved instance can be put back whole.
        PlatformSettings.Current = platform with { LegalPageServerUrl = "http://127.0.0.1:47100/" };
        m_run.Layer.Game.Backend.BrowserMissing = browserMissing;
        try
        {
            var settings = Show();
            var page = PrefabManager.Instance.panelPopupSettingGDPR!;
            if (button == "consent page's policy")
            {
                // The consent page has its own policy button, so it must be on screen before that
                // button can be pressed.
                UIPopupPanelManager.PlayPopup(page, false, UIPopupLevel.Bottom);
                m_run.Step(2);
            }
            RequestLayerGame.Press(button switch { "terms" => settings.m_btnTerms, "policy" => settings.m_btnPolicy, _ => page.m_btnPP });
            Assert.StartsWith("http://127.0.0.1:47100/eula_page/", Assert.Single(Opened).AbsoluteUri);
            Assert.Equal(browserMissing ? NoticeType.PageNotOpened : null, m_run.Notice?.NoticeType);
        }
        finally
        {
            // Restored here because Dispose does not touch the platform settings, and a failed
            // assertion must not leave the local address behind for later tests.
            PlatformSettings.Current = platform;
            m_run.Layer.Game.Backend.BrowserMissing = false;
        }
    }

    /// <summary>
    /// Any first press opens a question, and the stored result is the answer to that question, not
    /// the button pressed first. Pressing not allow and then keep stores true; pressing allow and
    /// then not now stores false.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void WithNoStoredConsentEitherChoiceAsksAndTheAnswerIsStored(bool pressAllow, bool answerAllow)
    {
        AdsManager.Instance.IsTargetAd = null;
        var page = PrefabManager.Instance.panelPopupSettingGDPR!;
        UIPopupPanelManager.PlayPopup(page, false, UIPopupLevel.Bottom);
        m_run.Step(2);
        // No stored answer is a third state besides yes and no, so neither choice may carry a
        // mark.
        Assert.Null(page.IsTargetAd);
        Assert.False(page.m_allowOn!.ActiveSelf);
        Assert.False(page.m_notAllowOn!.ActiveSelf);

        RequestLayerGame.Press(pressAllow ? page.m_btnAllow : page.m_btnNotAllow);
        m_run.Step(2);
        var ask = PrefabManager.Instance.panelPopupGdprAdReward!;
        Assert.True(ask._activeSelf);
        // Allow pressed asks to allow (not now or allow); not allow pressed asks to revoke (revoke or keep).
        if (pressAllow)
            RequestLayerGame.Press(answerAllow ? ask.m_btnAllow : ask.m_btnNotNow);
        else
            RequestLayerGame.Press(answerAllow ? ask.m_btnKeep : ask.m_btnRevoke);
        m_run.Step(2);

        Assert.Equal(answerAllow, AdsManager.Instance.IsTargetAd);
        Assert.False(page._activeSelf);
        // This test did not open the settings popup itself, so finding it active shows that
        // answering leads back to it.
        Assert.True(PrefabManager.Instance.panelPopupSetting!._activeSelf);
    }

    /// <summary>
    /// With false stored, the not-allow choice carries the mark. Pressing allow opens no question,
    /// while pressing the marked choice does, under the second title.
    /// </summary>
    [Fact]
    public void WithAStoredConsentOnlyTheStoredChoiceAsks()
    {
        AdsManager.Instance.IsTargetAd = false;
        var page = PrefabManager.Instance.panelPopupSettingGDPR!;
        UIPopupPanelManager.PlayPopup(page, false, UIPopupLevel.Bottom);
        m_run.Step(2);
        Assert.True(page.m_notAllowOn!.ActiveSelf);
        var ask = PrefabManager.Instance.panelPopupGdprAdReward!;

        RequestLayerGame.Press(page.m_btnAllow);
        m_run.Step(2);
        Assert.False(ask._activeSelf);

        RequestLayerGame.Press(page.m_btnNotAllow);
        m_run.Step(2);
        Assert.True(ask._activeSelf);
        Assert.Equal(LocalizeUtility.Localize("GDPR_Adchange_Title02"), ask.TitleText);
    }
}
