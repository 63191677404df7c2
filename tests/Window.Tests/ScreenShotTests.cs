using Game.Ui.Screens;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The title, terms, consent, rewarded video and notice screens drawn in a real window, each saved as a picture to look at.</summary>
[Collection(WindowCollection.Name)]
public class ScreenShotTests
{
    [WindowFact]
    public void TheTitleTheTermsTheConsentAVideoAndANoticeOverTheTitleAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt screens"), clock);
        ScreenStage.Boot();
        var title = ScreenStage.ShowTitle(downloaded: 0.62f);
        // Past the title's intro, which lands the emblem and the tagline last, and with its ground in, read beside the frames.
        WindowFrames.Run(host, clock, 90);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Runtime.Scene.SceneObject.Find("TitleDeer") is null && DateTime.UtcNow < deadline)
            WindowFrames.Run(host, clock, 1);
        Assert.NotNull(Runtime.Scene.SceneObject.Find("TitleDeer"));
        WindowFrames.Save(host, "title.png");
        Assert.True(title.IsProgressVisible);

        var terms = ScreenStage.ShowTerms(PanelPopupPlayTerms.PopupType.Rest);
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "terms.png");
        terms.OutNow(false);

        // A country with consent rules: the age box too; the player has ticked the privacy policy.
        var consent = ScreenStage.ShowTerms(PanelPopupPlayTerms.PopupType.GDPR);
        consent.btnPrivacyPolicy!.Click();
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "consent.png");
        Assert.True(consent.btnConfirm16!.SceneObject.ActiveInHierarchy);
        consent.OutNow(false);

        // The local ad service's rewarded video two seconds into its countdown.
        var video = PanelRewardedVideo.Open(5f, () => { }, () => { }, () => { })!;
        WindowFrames.Run(host, clock, 120);
        WindowFrames.Save(host, "video.png");
        Assert.False(video.IsWatched);
        video.OutNow(false);

        var notice = ScreenStage.ShowNotice();
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "notice.png");
        Assert.True(notice.SceneObject.ActiveInHierarchy);
    }
}
