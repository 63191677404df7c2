/*
 * Launches the same player twice and watches the title of the second launch, where the terms are
 * already answered. It follows the title from the ground's loading state to the start prompt, then
 * presses the prompt and expects the lobby one frame later.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Match;
using Game.Ui.Localization;

namespace EndToEnd.Tests;

/// <summary>The title's last loading step, the lobby's ground, and the start prompt that comes after it.</summary>
[Collection(TitleRoadTests.Collection)]
public class TitleStartTests
{
    [Fact]
    public async Task TheStartPromptComesOnceTheLobbyGroundIsInAndATouchThenStartsAtOnce()
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.RelaunchAsync();

        game.StepUntil(() => game.TitleState == PhaseTitle.State.CheckAssetLoadState, "the lobby ground's load");
        var panel = ((PhaseTitle)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Title)!).panelTitle!;
        // The expected text loses its trailing dots, ellipsis and spaces, so "Loading..." would be
        // compared as "Loading".
        Assert.Equal(LocalizeUtility.Localize("TitleLoadingStep4").TrimEnd('.', '\u2026', ' '), panel.TipText);
        int framesLoading = 0;
        game.StepUntil(() =>
        {
            // The state is tested first because the prompt may rightly be visible once loading has
            // ended; only polls during loading reach the assertion and the count.
            if (game.TitleState != PhaseTitle.State.CheckAssetLoadState)
                return true;
            Assert.False(panel.IsStartPromptVisible, "the start prompt showed while the ground loaded");
            framesLoading++;
            return false;
        }, "the start prompt");
        Assert.Equal(PhaseTitle.State.Complete, game.TitleState);
        Assert.True(RoundManager.Instance.m_LoadComplete);
        Assert.True(panel.IsStartPromptVisible);
        Assert.True(framesLoading > 1, "the ground's loading text showed for one frame only");

        TitleRoadGame.Press(panel.m_btnTouchStart);
        game.Step(1);
        Assert.Equal(CommonDefine.Phase.Main, game.Phase);
    }
}
