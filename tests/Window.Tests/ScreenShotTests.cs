using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The title, terms and notice screens drawn in a real window, each saved as a picture to look at.</summary>
[Collection(WindowCollection.Name)]
public class ScreenShotTests
{
    [WindowFact]
    public void TheTitleTheTermsAndANoticeOverTheTitleAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt screens"), clock);
        ScreenStage.Boot();
        var title = ScreenStage.ShowTitle(downloaded: 0.62f);
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "title.png");
        Assert.True(title.IsProgressVisible);

        var terms = ScreenStage.ShowTerms();
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "terms.png");
        terms.OutNow(false);

        var notice = ScreenStage.ShowNotice();
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "notice.png");
        Assert.True(notice.SceneObject.ActiveInHierarchy);
    }
}
