/*
 * Presses the terms panel's buttons in a headless game and reads back which addresses the backend
 * was asked to open. The legal host comes from process-wide platform settings, so they are
 * captured per test and put back in Dispose.
 */
using Game.Platform;
using Game.Tests.Server.Requests;
using Game.Ui;

namespace Game.Tests.Ui;

/// <summary>The tutorial terms panel opens the legal pages in the browser, https only.</summary>
[Collection(GameState.Name)]
public class LegalPageTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private readonly PlatformSettings m_settings = PlatformSettings.Current;

    public void Dispose()
    {
        PlatformSettings.Current = m_settings;
        m_run.Dispose();
    }

    private IReadOnlyList<Uri> Opened => m_run.Game.Backend.OpenedUrls;

    [Fact]
    public void TheLinksOpenTheHttpsPagesAndStartRunsOnce()
    {
        // A copy with only the host changed; m_settings itself stays as captured and can be
        // restored.
        PlatformSettings.Current = m_settings with { LegalPageHost = "legal.archery-hunt.net" };
        var panel = ScreenRun.Prefabs.panelTerms!;
        int starts = 0;
        panel.SetStartEvent(() => starts++);
        UIPopupPanelManager.Play(panel, UIPopupLevel.Bottom);
        RequestLayerGame.Press(panel.m_btnTerms1);
        RequestLayerGame.Press(panel.m_btnTerms2);
        Assert.Equal(new[] { GDPRManager.Instance.GetTOSHtml(), GDPRManager.Instance.GetPPHtml() }, Opened.Select(uri => uri.AbsoluteUri));
        Assert.All(Opened, uri => Assert.Equal("https", uri.Scheme));

        // The start button is activated twice, by the Press helper and by a direct Click, yet the
        // event may run only once.
        RequestLayerGame.Press(panel.m_btnStart);
        panel.m_btnStart!.Click();
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData("http://legal.example/terms.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void OnlyAnHttpsAddressIsOpened(string address)
    {
        // A refused address must both return false and leave the backend's list empty.
        Assert.False(GDPRManager.OpenLegalPage(address));
        Assert.Empty(Opened);
    }
}
