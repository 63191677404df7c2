/*
 * Opens the in-game screen in several languages and measures what its warning band and round-end
 * banner really draw. Open sets the language and shows the screen, a test then triggers a warning
 * or the result, and AssertInside compares the drawn texts with the box around them. Language and
 * fonts are shared state, which Dispose puts back after each case.
 */
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Tests.Field;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Tests.Match;

/// <summary>The hunt's warning and round-end banner: sized by what they say in each language, every part a real picture.</summary>
[Collection(GameState.Name)]
public sealed class InGameBannerTests : IDisposable
{
    private readonly FieldRun m_run = new();

    /// <summary>
    /// Icons and terms are made ready before any screen opens, since the tests look up pictures by
    /// name and texts by term.
    /// </summary>
    public InGameBannerTests()
    {
        GameIcons.Register();
        LocalizationTerms.EnsureInitialized();
    }

    public void Dispose()
    {
        // The language is static and would otherwise stay German or Japanese for the tests that
        // follow.
        LocalizationManager.CurrentLanguage = "English";
        Fonts.ResetLanguage();
        m_run.Dispose();
    }

    private PanelInGame Open(string language)
    {
        // The language is set before the screen is shown, so its labels come up in that language.
        LocalizationManager.CurrentLanguage = language;
        var screen = PrefabManager.Instance.panelInGame!;
        UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        m_run.Step(2);
        return screen;
    }

    /// <summary>
    /// Lays the screen out first so that the rectangles are current, then holds each shown text's
    /// drawn area against the box on all four sides.
    /// </summary>
    private static void AssertInside(Widget box, string what)
    {
        UiScreen.LayOutNow();
        foreach (var (label, drawn) in TextAudit.ShownTexts(box.SceneObject))
        {
            Assert.True(drawn.X >= box.Rect.X && drawn.Right <= box.Rect.Right && drawn.Y >= box.Rect.Y && drawn.Bottom <= box.Rect.Bottom,
                $"{what}: \"{label.Text}\" {drawn} leaves {box.Rect}");
            // A text cut short can still lie inside its box, so truncation needs a check of its
            // own.
            Assert.False(label.Block.IsTruncated, $"{what}: \"{label.Text}\" is cut");
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheWarningHoldsItsWordsAndItsCountdownIsAPicture(string language)
    {
        var screen = Open(language);
        // Puts the escape 20 seconds ahead, so the countdown is still running after the 30 frames
        // below.
        AnimalManager.Instance.m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + 20f;
        screen.TimeOutWarning();
        m_run.Step(30);

        var band = screen.m_objWarningAnimation!.GetComponent<Sprite>()!;
        AssertInside(band, "warning");
        foreach (var sprite in band.SceneObject.GetComponentsInChildren<Sprite>())
        {
            // The search through the children also returns the band's own sprite, which is not
            // held to the picture rule.
            if (ReferenceEquals(sprite, band))
                continue;
            Assert.True(sprite.SpriteName is { Length: > 0 } name && SpriteCatalog.IsRegistered(name),
                $"{sprite.SceneObject.Name} draws no picture, only a flat block");
        }
        // The countdown must start at or to the right of the text that reaches furthest, so a
        // longer translation cannot run into it.
        Assert.True(screen.m_sprSecondTimeOut!.Rect.X >= TextAudit.ShownTexts(band.SceneObject).Max(t => t.Drawn.Right));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheRoundEndBannerHoldsItsWords(string language)
    {
        var screen = Open(language);
        screen.SetResultMode();
        m_run.Step(2);

        AssertInside(screen.m_objResult!.GetComponent<Widget>()!, "banner");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheTimeWarningSaysTheTimeRunsOutAndTheDetectionOneSaysTheAnimalsNoticed(string language)
    {
        var screen = Open(language);
        screen.TimeUpWarning(10f);
        m_run.Step(30);
        Assert.Equal(LocalizeUtility.Localize("InGame_TimeRunningOut"), screen.m_labelWarning!.Text);
        Assert.True(screen.m_objWarning!.ActiveInHierarchy && screen.m_sprSecondTimeOut!.SceneObject.ActiveInHierarchy);
        AssertInside(screen.m_objWarningAnimation!.GetComponent<Widget>()!, "time warning");

        // The second warning comes while the first is still up and must replace its text.
        screen.TimeOutWarning();
        m_run.Step();
        Assert.Equal(LocalizeUtility.Localize("InGame_Warning"), screen.m_labelWarning.Text);
    }

    [Theory]
    [InlineData("Result_TimeUp")]
    [InlineData("Result_TargetRanAway")]
    public void TheBannerShowsTheCauseItIsGiven(string term)
    {
        var screen = Open("English");
        screen.SetResultMode(term);
        m_run.Step();

        Assert.Equal(LocalizeUtility.Localize(term), screen.m_labelResult!.Text);
        // If a missing term came back as its own key, the check above would compare the key with
        // itself and pass. This one would catch that.
        Assert.NotEqual(term, screen.m_labelResult.Text);
    }
}
