/// <summary>The legal text viewer: lines laid out one per label, labels cloned and hidden as the text needs.</summary>
[Collection(GameState.Name)]
public class LegalTextViewerTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private readonly PlatformSettings m_settings = PlatformSettings.Current;

    public void Dispose()
    {
        PlatformSettings.Current = m_settings;
        m_run.Dispose();
    }

    private static PanelPopupPpTos Viewer => ScreenRun.Prefabs.panelPopupPpTos!;

    private static int ShownLines => Viewer.Labels.Count(label => label.SceneObject.ActiveSelf);

    [Fact]
    public void AShortTextAfterALongOneShowsItsLinesAndHidesTheRest()
    {
        Viewer.ShowText(string.Join("\r\n", Enumerable.Range(1, 40).Select(i => "Line " + i)));
        Assert.Equal((40, 40), (Viewer.Labels.Count, ShownLines));

        Viewer.ShowText("One\nTwo\nThree");
        Assert.Equal((40, 3), (Viewer.Labels.Count, ShownLines));
        Assert.Equal(new[] { "One", "Two", "Three" }, Viewer.Labels.Take(3).Select(label => label.Text));
    }

    [Fact]
    public void ALongParagraphIsWrappedToTheTextArea()
    {
        string paragraph = string.Join(" ", Enumerable.Repeat("The hunter agrees to respect every rule of the hunting grounds.", 6));
        Viewer.ShowText(paragraph);
        Assert.InRange(ShownLines, 3, 12);
        Assert.Equal(paragraph, string.Join(" ", Viewer.Labels.Where(label => label.SceneObject.ActiveSelf).Select(label => label.Text)));
    }

    [Fact]
    public void WithoutAnHttpsAddressTheViewerKeepsWhatItShowed()
    {
        PlatformSettings.Current = m_settings with { LegalPageHost = "http://elsewhere.example" };
        Viewer.ShowText("Kept");
        Viewer.m_textType = PanelPopupPpTos.TextType.PrivacyPolicy;
        UIPopupPanelManager.PlayPopup(Viewer, false, UIPopupLevel.Bottom);
        m_run.Step(5);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupTitlePP"), Viewer.TitleText);
        Assert.Equal("Kept", Viewer.Labels[0].Text);
        Assert.Equal(0, WWWManager.Instance.RunningCount);
    }
}
