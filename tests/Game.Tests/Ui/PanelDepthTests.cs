/*
 * Opens probe screens through the static popup manager and checks the depth each panel ends up
 * with. A probe has a main panel at design depth 0 and a nested panel at 5, so a correct offset
 * moves both and keeps them 5 apart. Popups take the next index at their level, which counts
 * panels open there as well, while bottom panels stay at their design depth. The last tests call
 * the depth methods on a screen directly, without opening it.
 */
using Game.Ui;
using Runtime.Ui;

namespace Game.Tests.Ui;

/// <summary>Screens stack by level and depth: depth = index x 1000 + level x 100000, added to every panel's design depth.</summary>
[Collection(GameState.Name)]
public class PanelDepthTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Throws if the nested panel is gone, so it can't be used after that panel has been destroyed.
    /// </summary>
    private static Panel Inner(UIPopupPanel screen) => screen.Transform.Find("Inner")!.SceneObject.GetComponent<Panel>()!;

    /// <summary>
    /// The index starts at 1. The second popup at Middle gets 2 x 1000 + 1 x 100000 = 102000, and
    /// its nested panel 102005.
    /// </summary>
    [Theory]
    [InlineData(UIPopupLevel.Bottom, 1000, 2000)]
    [InlineData(UIPopupLevel.Middle, 101000, 102000)]
    [InlineData(UIPopupLevel.Top, 201000, 202000)]
    [InlineData(UIPopupLevel.Sky, 301000, 302000)]
    public void PopupsOfALevelStackOneStepApartAndTheirNestedPanelsKeepTheirDesignOffsets(UIPopupLevel level, int first, int second)
    {
        var a = ScreenRun.Probe("a");
        var b = ScreenRun.Probe("b");

        UIPopupPanelManager.PlayPopup(a, false, level);
        UIPopupPanelManager.PlayPopup(b, false, level);

        Assert.Equal((first, first + 5), (a.CalculatePanelDepth, Inner(a).Depth));
        Assert.Equal((second, second + 5), (b.CalculatePanelDepth, Inner(b).Depth));
        Assert.Same(b, m_run.Popups.CurrentPopup);
    }

    [Fact]
    public void BottomPanelsKeepTheirDesignDepthsAndPanelsAboveBottomAreCounted()
    {
        var bottom = ScreenRun.Probe("bottom");
        var middle = ScreenRun.Probe("middle");

        UIPopupPanelManager.Play(bottom, UIPopupLevel.Bottom);
        UIPopupPanelManager.Play(middle, UIPopupLevel.Middle);
        var popup = ScreenRun.Probe("popup");
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Middle);

        // The bottom panel gets no offset at all, unlike a popup at Bottom, which starts at 1000.
        Assert.Equal((0, 5), (bottom.CalculatePanelDepth, Inner(bottom).Depth));
        Assert.Equal(101000, middle.CalculatePanelDepth);
        // A popup counts the panels open at its level too.
        Assert.Equal(102000, popup.CalculatePanelDepth);
    }

    [Fact]
    public void APopupShownAgainKeepsItsPlaceInsteadOfClimbing()
    {
        var a = ScreenRun.Probe("a");
        // Showing an open popup again must reuse its index. If each call took a new one, the fifth
        // would end at 105000.
        for (int i = 0; i < 5; i++)
            UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);

        Assert.Equal(101000, a.CalculatePanelDepth);
        Assert.Equal(1, m_run.Popups.OpenPopupCount(UIPopupLevel.Middle));
        Assert.Single(m_run.Popups.OpenPopups);

        // OutNow frees the index at once, with no frame stepped, so the next show starts from 1
        // again.
        a.OutNow(false);
        Assert.Equal(0, m_run.Popups.OpenPopupCount(UIPopupLevel.Middle));
        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);
        Assert.Equal(101000, a.CalculatePanelDepth);
    }

    [Fact]
    public void ReBasingAddsToTheDesignDepthsAndResetPutsThemBack()
    {
        var screen = ScreenRun.Probe("screen");

        // The offset is applied to the recorded design depth, not to the current depth: 1000 and
        // then 2000 gives 2000, not 3000.
        screen.CalculationPanelDepth(1000);
        screen.CalculationPanelDepth(2000);
        Assert.Equal((2000, 2005), (screen.CalculatePanelDepth, Inner(screen).Depth));
        Assert.Equal(2000, screen.GetCalculateDepth(false));

        // The design depth itself leaves the offset where it was.
        screen.CalculationPanelDepth(0);
        Assert.Equal(2000, screen.CalculatePanelDepth);

        // Reset returns the offset it removed, here 2000, and leaves the panels at 0 and 5.
        Assert.Equal(2000, screen.ResetPanelDepth());
        Assert.Equal((0, 5), (screen.CalculatePanelDepth, Inner(screen).Depth));
    }

    [Fact]
    public void APanelDestroyedAfterItWasRecordedIsSkipped()
    {
        var screen = ScreenRun.Probe("screen");
        screen.CalculationPanelDepth(1000);
        // Destroyed at once rather than at the end of the frame, so the screen still has the panel
        // on record when the next two calls walk through its panels.
        Runtime.Scene.SceneObject.DestroyImmediate(Inner(screen).SceneObject);

        screen.CalculationPanelDepth(3000);
        screen.ResetPanelDepth();

        Assert.Equal(0, screen.CalculatePanelDepth);
    }
}
