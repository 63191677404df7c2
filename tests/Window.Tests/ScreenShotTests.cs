using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The title, terms and notice screens drawn in a real window, each saved as a picture to look at.</summary>
[Collection(WindowCollection.Name)]
public class ScreenShotTests
{
    private const double FrameSeconds = 1.0 / 60;

    [WindowFact]
    public void TheTitleTheTermsAndANoticeOverTheTitleAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt screens"), clock);
        ScreenStage.Boot();
        var title = ScreenStage.ShowTitle(downloaded: 0.62f);
        Run(host, clock, 40);
        Save(host, "title.png");
        Assert.True(title.IsProgressVisible);

        var terms = ScreenStage.ShowTerms();
        Run(host, clock, 40);
        Save(host, "terms.png");
        terms.OutNow(false);

        var notice = ScreenStage.ShowNotice();
        Run(host, clock, 40);
        Save(host, "notice.png");
        Assert.True(notice.SceneObject.ActiveInHierarchy);
    }

    private static void Run(Host host, FakeClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(FrameSeconds);
            host.Step();
        }
    }

    private static void Save(Host host, string name)
    {
        string path = Screenshots.PathOf(name);
        Assert.True(host.Backend.SaveScreenshot(path), $"{name} could not be saved");
        var picture = ImageInspector.Inspect(path);
        Assert.NotNull(picture);
        Assert.True(picture.Value.DistinctColours > 16, $"{name} holds only {picture.Value.DistinctColours} colours");
    }
}
