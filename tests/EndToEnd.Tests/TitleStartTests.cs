using Game.Core;
using Game.Core.Phases;
using Game.Match;

namespace EndToEnd.Tests;

/// <summary>What the title's start waits for while loading runs under its start prompt.</summary>
[Collection(TitleRoadTests.Collection)]
public class TitleStartTests
{
    [Fact]
    public async Task TheLobbyGroundLoadsUnderTheStartPromptAndATouchStillWaitsForIt()
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.RelaunchAsync();

        game.StepUntil(() => game.TitleState == PhaseTitle.State.Complete, "the start prompt");
        var title = (PhaseTitle)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Title)!;
        Assert.False(RoundManager.Instance.m_LoadComplete);
        Assert.True(title.panelTitle!.IsStartPromptVisible);

        TitleRoadGame.Press(title.panelTitle.m_btnTouchStart);
        Assert.True(title.panelTitle.isStart);
        int framesWaited = 0;
        game.StepUntil(() =>
        {
            Assert.True(game.Phase == CommonDefine.Phase.Title || RoundManager.Instance.m_LoadComplete, "the lobby began before its ground was loaded");
            framesWaited++;
            return game.Phase == CommonDefine.Phase.Main;
        }, "the lobby phase");
        Assert.True(framesWaited > 1);
        Assert.True(RoundManager.Instance.m_LoadComplete);
    }
}
