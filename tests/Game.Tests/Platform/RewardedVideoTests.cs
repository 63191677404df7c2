/*
 * Drives rewarded-video offers through the ad manager, the consent popup and the local ad service,
 * advancing time by stepping frames at 60 to the second. The constructor sets the config rows and
 * steps until a video is loaded, so a test starts with one ready. Offer asks for a show, buttons
 * are then pressed on the popup or on the showing video, and m_rewards counts the reward
 * callbacks. The config rows outlive a test, so Dispose sets them back to none.
 */
using Game.Platform;
using Game.Tests.Server.Requests;
using Game.Tests.Ui;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using Runtime.Storage;

namespace Game.Tests.Platform;

/// <summary>Rewarded videos through the local ad service: the consent question, the answer reaching the service, and the reward only for a watched video.</summary>
[Collection(GameState.Name)]
public class RewardedVideoTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private int m_rewards;

    public RewardedVideoTests()
    {
        // The rows must be in place before the first offer. The 3 is what spaces the repeated
        // consent question, and the agreement row is changed to 2 by the test where an age answer
        // stops the offer.
        CommonConfigRows.Set("TargetedAdAgreementRepopupEntryTryCnt;3", "Need16Agreement;1", "IsViewNonTargetedAdWhenNotAllow;0",
            "IsShowIDFAPopupLive;1", "IDFAPopupLocation;1");
        // The service starts on the manager's first frame and has a video a moment later.
        _ = AdsManager.Instance;
        m_run.Step(40);
    }

    public void Dispose()
    {
        CommonConfigRows.Set();
        m_run.Dispose();
    }

    private static AdsManager Ads => AdsManager.Instance;

    private static LocalAdService Service => (LocalAdService)Ads.Service;

    private static PanelPopupGdprAdReward ConsentPopup => PrefabManager.Instance.panelPopupGdprAdReward!;

    private static PanelPopupCommon? Notice => UIPopupPanelManager.Instance.OpenNotice;

    private void Offer() => Ads.Show(() => m_rewards++);

    private void WatchToTheEnd()
    {
        Assert.NotNull(Service.Showing);
        // VideoSeconds times 60 gives the frames of the whole video; the cast drops a fraction,
        // and the two extra frames make up for it. A video must already be showing when this is
        // called.
        m_run.Step((int)(Service.VideoSeconds * 60) + 2);
        Assert.True(Service.Showing!.IsWatched);
        RequestLayerGame.Press(Service.Showing.ContinueButton);
    }

    [Fact]
    public void TheServiceStartsWithTheAnswerNotTheCountryRule()
    {
        Assert.True(Ads.IsInit);
        // The withheld consent reaches the service before the ads are initialised. Other tests
        // skip exactly these four calls, so a changed start-up sequence must be changed there too.
        Assert.Equal(new[] { "consent false", "validate", "init rewarded video", "track network" }, Service.Calls);
        Assert.True(Service.IsRewardedVideoAvailable);
    }

    [Fact]
    public void AFirstOfferAsksAndNotNowWithoutViewingWithoutConsentGivesTheNoticeAndNoReward()
    {
        Offer();
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Settings.GetInt(AdsManager.playerprefs_TargetAdRepopupCount, -1));
        Assert.True(ConsentPopup._activeSelf);
        Assert.True(ConsentPopup.m_btnAllow!.SceneObject.ActiveInHierarchy);

        RequestLayerGame.Press(ConsentPopup.m_btnNotNow);
        Assert.False(Ads.IsTargetAd);
        // With no notice open both members of the second tuple are null, so the comparison fails
        // with a readable message instead of throwing.
        Assert.Equal((LocalizeUtility.Localize("GDPR_Ad_Not_Agree"), ""), (Notice?.BodyText, Notice?.TitleText));
        Assert.Null(Service.Showing);
        m_run.Step(120);
        Assert.Equal(0, m_rewards);
    }

    [Fact]
    public void AllowingReachesTheServiceAndAWatchedVideoRewardsOnce()
    {
        // With the agreement row at 1 this answer does not stop the offer; with the row at 2 it
        // does.
        GDPRManager.Instance.IsUnder16 = true;
        Offer();
        RequestLayerGame.Press(ConsentPopup.m_btnAllow);
        // Skipping the four start-up calls leaves what the offer caused: the consent has to arrive
        // before the show, or the video would run under the old answer.
        Assert.Equal(new[] { "consent true", "segment 17", "show" }, Service.Calls.Skip(4));
        Assert.True(Service.Showing!.SceneObject.ActiveInHierarchy);

        WatchToTheEnd();
        Assert.Equal(1, m_rewards);
        // Two more seconds of frames give a repeated callback the chance to show up in the count.
        m_run.Step(120);
        Assert.Equal(1, m_rewards);
        Assert.False(UIPopupPanelManager.IsActiveInputDefence);
    }

    [Fact]
    public void ARevokedConsentReachesTheService()
    {
        // Setting the consent directly leaves out the question, so the popup opened below is the
        // one for changing an answer.
        Ads.IsTargetAd = true;
        ConsentPopup.SetChangeAllow(null);
        UIPopupPanelManager.PlayPopup(ConsentPopup, false, UIPopupLevel.Bottom);
        RequestLayerGame.Press(ConsentPopup.m_btnRevoke);
        Assert.False(Ads.IsTargetAd);
        Assert.Equal(false, Service.Consent);
        Assert.Equal("consent false", Service.Calls[^1]);
    }

    [Fact]
    public void AVideoClosedBeforeItsEndGrantsNothingThenOrLater()
    {
        Ads.IsTargetAd = true;
        Offer();
        // One second of frames is less than the video's length, as the next assertion confirms.
        m_run.Step(60);
        Assert.False(Service.Showing!.IsWatched);
        RequestLayerGame.Press(Service.Showing.CloseButton);
        Assert.Null(Service.Showing);
        m_run.Step(120);
        // The closed video was used up, so this one was loaded during the two seconds just
        // stepped.
        Assert.True(Service.IsRewardedVideoAvailable);
        Assert.Equal(0, m_rewards);
        Assert.False(UIPopupPanelManager.IsActiveInputDefence);

        // The next offer is a new one: watching it rewards once.
        Offer();
        WatchToTheEnd();
        Assert.Equal(1, m_rewards);
    }

    [Fact]
    public void TheQuestionReturnsEveryFewOffers()
    {
        var asked = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            Offer();
            asked.Add(ConsentPopup._activeSelf);
            if (ConsentPopup._activeSelf)
                RequestLayerGame.Press(ConsentPopup.m_btnNotNow);
            RequestLayerGame.Press(Notice?.OkButton);
        }
        // The count starts at 0 when the question is asked. Offers 2, 3 and 4 raise it to the
        // configured 3, offer 5 asks again and sets it back to 0, and offer 6 leaves the 1 checked
        // below.
        Assert.Equal(new[] { true, false, false, false, true, false }, asked);
        Assert.Equal(1, Settings.GetInt(AdsManager.playerprefs_TargetAdRepopupCount));
    }

    [Fact]
    public void AnAgeAnswerThatNeedsAgreementStopsTheOfferWhateverTheConsent()
    {
        CommonConfigRows.Set("Need16Agreement;2");
        Ads.IsTargetAd = true;
        GDPRManager.Instance.IsUnder16 = true;
        Offer();
        Assert.NotNull(Notice);
        Assert.Null(Service.Showing);
    }

    [Fact]
    public void TheServicesReportsLeaveABlockerRaisedByARequestAlone()
    {
        Ads.IsTargetAd = true;
        Offer();
        RequestLayerGame.Press(Service.Showing!.CloseButton);
        // This blocker belongs to something other than the ads. It goes up while the next video is
        // loading, so the service's report of the finished load must not lower it.
        UIPopupPanelManager.Instance.OpenTouchDefence(0);
        m_run.Step((int)(LocalAdService.LoadSeconds * 60) + 2);
        Assert.True(Service.IsRewardedVideoAvailable);
        Assert.True(UIPopupPanelManager.IsActiveInputDefence);
    }

    [Fact]
    public void AnOfferBeforeAVideoIsReadyWaitsForIt()
    {
        Ads.IsTargetAd = true;
        Offer();
        RequestLayerGame.Press(Service.Showing!.CloseButton);
        // The used video is gone; the next offer waits, with the blocker down, until the next is loaded.
        Offer();
        Assert.Null(Service.Showing);
        Assert.False(UIPopupPanelManager.IsActiveInputDefence);
        // No further offer is made here; the waiting one starts the video by itself once the load
        // time has passed.
        m_run.Step((int)(LocalAdService.LoadSeconds * 60) + 2);
        Assert.NotNull(Service.Showing);
    }
}
