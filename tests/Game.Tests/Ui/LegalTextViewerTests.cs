/*
 * Drives the legal text viewer in a headless game, either by handing it text through ShowText or
 * by opening it as a popup so that it loads a page itself. The tests then read its label list,
 * where active labels are the visible lines. Whether a load starts depends on the static platform
 * settings, and how it runs depends on the static StartDownload delegate. Both are replaced inside
 * tests and restored in Dispose.
 */
using Game.Assets;
using Game.Assets.Web;
using Game.Platform;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;

namespace Game.Tests.Ui;

/// <summary>The legal text viewer: lines laid out one per label, labels cloned and hidden as the text needs.</summary>
[Collection(GameState.Name)]
public class LegalTextViewerTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private readonly PlatformSettings m_settings = PlatformSettings.Current;
    /// <summary>
    /// Taken when the class is initialised, before a test here can replace the delegate, so it
    /// holds the one to restore.
    /// </summary>
    private static readonly Func<string, WebDownload> s_download = PanelPopupPpTos.StartDownload;

    public void Dispose()
    {
        // The delegate is static: left in place, a test's endless download would serve every later
        // viewer in the process.
        PanelPopupPpTos.StartDownload = s_download;
        PlatformSettings.Current = m_settings;
        m_run.Dispose();
    }

    private static PanelPopupPpTos Viewer => ScreenRun.Prefabs.panelPopupPpTos!;

    /// <summary>
    /// Hidden labels stay in the list, so its count alone does not tell how many lines are visible.
    /// </summary>
    private static int ShownLines => Viewer.Labels.Count(label => label.SceneObject.ActiveSelf);

    [Fact]
    public void AShortTextAfterALongOneShowsItsLinesAndHidesTheRest()
    {
        // Both line endings are covered: CR LF here, a bare LF in the second text.
        Viewer.ShowText(string.Join("\r\n", Enumerable.Range(1, 40).Select(i => "Line " + i)));
        Assert.Equal((40, 40), (Viewer.Labels.Count, ShownLines));

        Viewer.ShowText("One\nTwo\nThree");
        // The 37 surplus labels are hidden, not removed, so the list keeps its 40.
        Assert.Equal((40, 3), (Viewer.Labels.Count, ShownLines));
        Assert.Equal(new[] { "One", "Two", "Three" }, Viewer.Labels.Take(3).Select(label => label.Text));
    }

    [Fact]
    public void ALongParagraphIsWrappedToTheTextArea()
    {
        string paragraph = string.Join(" ", Enumerable.Repeat("The hunter agrees to respect every rule of the hunting grounds.", 6));
        Viewer.ShowText(paragraph);
        // The paragraph is 383 characters (six sentences of 63 and five spaces). The range leaves
        // room for font widths while still proving that it wrapped.
        Assert.InRange(ShownLines, 3, 12);
        // Joining the lines with single spaces gives back the paragraph only if wrapping broke at
        // spaces and lost no word.
        Assert.Equal(paragraph, string.Join(" ", Viewer.Labels.Where(label => label.SceneObject.ActiveSelf).Select(label => label.Text)));
    }

    // The page's content once had no height: out of view, its lines were never laid out, and the page showed empty.
    [Fact]
    public void AShownTextIsLaidOutLineUnderLineFromTheTopOfThePage()
    {
        // With a host that is not https the opened viewer fetches nothing, so no page can replace
        // the text set below.
        PlatformSettings.Current = m_settings with { LegalPageHost = "http://elsewhere.example" };
        UIPopupPanelManager.PlayPopup(Viewer, false, UIPopupLevel.Bottom);
        m_run.Step(5);
        Viewer.ShowText(string.Join("\n", Enumerable.Range(1, 12).Select(i => "Line " + i)));
        // A layout, then the frame that places the rows by their laid-out sizes, then the layout that shows them.
        Runtime.Ui.UiScreen.LayOutNow();
        m_run.Step();
        Runtime.Ui.UiScreen.LayOutNow();

        var lines = Viewer.Labels.Where(label => label.SceneObject.ActiveSelf).Select(label => label.Rect).ToList();
        Assert.Equal(12, lines.Count);
        Assert.All(lines.Take(6), rect => Assert.False(rect.IsEmpty));
        // Zip stops at the shorter side, giving five pairs of neighbours among the first six
        // lines. One unit of overlap is tolerated.
        Assert.All(lines.Take(6).Zip(lines.Skip(1).Take(5)), pair => Assert.True(pair.Second.Y >= pair.First.Bottom - 1, $"{pair.Second} below {pair.First}"));
        Viewer.OutNow(false);
    }

    [Fact]
    public void WithoutAnHttpsAddressNothingIsFetchedAndTheViewerSaysSoWithARetry()
    {
        PlatformSettings.Current = m_settings with { LegalPageHost = "http://elsewhere.example" };
        // Text set beforehand, so the check on the first label proves that the failure message
        // replaced it.
        Viewer.ShowText("Kept");
        Viewer.m_textType = PanelPopupPpTos.TextType.PrivacyPolicy;
        UIPopupPanelManager.PlayPopup(Viewer, false, UIPopupLevel.Bottom);
        m_run.Step(5);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupTitlePP"), Viewer.TitleText);
        Assert.Equal(0, WWWManager.Instance.RunningCount);
        Assert.True(Viewer.IsFailed);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupLoadFailed"), Viewer.Labels[0].Text);
        Assert.True(Viewer.btnRetry!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APageThatNeverAnswersIsGivenUpOnWithAReadableErrorAndTheRetryAsksAgain()
    {
        // A download that never ends, neither with the page nor with an error.
        var asked = new List<string>();
        PanelPopupPpTos.StartDownload = address =>
        {
            asked.Add(address);
            return new WebDownload(address, null, null);
        };
        PlatformSettings.Current = m_settings with { LegalPageHost = "legal.archery-hunt.net" };
        Viewer.m_textType = PanelPopupPpTos.TextType.TermsOfService;
        UIPopupPanelManager.PlayPopup(Viewer, false, UIPopupLevel.Bottom);
        m_run.Step(5);
        Assert.False(Viewer.IsFailed);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupNoText"), Viewer.Labels[0].Text);
        Assert.False(Viewer.btnRetry!.SceneObject.ActiveSelf);

        // Past the viewer's bound the wait ends with its word.
        int frames = (int)(PanelPopupPpTos.LoadTimeoutSeconds / HeadlessGame.FrameSeconds) + 10;
        // Ten frames beyond the time limit, so rounding in the division cannot end the run just
        // short of it.
        m_run.Step(frames);
        Assert.True(Viewer.IsFailed, "the viewer gave up on the silent page");
        Assert.Equal(LocalizeUtility.Localize("TOSPopupLoadFailed"), Viewer.Labels[0].Text);
        Assert.True(Viewer.btnRetry.SceneObject.ActiveSelf);
        Assert.Single(Viewer.Labels, label => label.SceneObject.ActiveSelf);

        RequestLayerGame.Press(Viewer.btnRetry);
        m_run.Step(2);
        Assert.False(Viewer.IsFailed);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupNoText"), Viewer.Labels[0].Text);
        // One request from opening and one from the retry: the viewer did not ask again by itself
        // while waiting.
        Assert.Equal([GDPRManager.Instance.GetTOSText(), GDPRManager.Instance.GetTOSText()], asked);
        Viewer.OutNow(false);
    }
}
