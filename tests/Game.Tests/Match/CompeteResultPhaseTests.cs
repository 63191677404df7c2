/*
 * Feeds a level rise from 4 to 5 to the account, enters the compete result phase and checks that
 * the level-up popup opens above the result screen while both share the stage.
 */
using Game.Core.Phases;
using Game.Tests.Server.Requests;
using Game.Ui;
using static Vendrel.Protocol.GS2CProtocolData;
using Phase = Game.Core.CommonDefine.Phase;

namespace Game.Tests.Match;

/// <summary>The compete result phase as it begins: the level-up of a match that raised the level.</summary>
[Collection(GameState.Name)]
public sealed class CompeteResultPhaseTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public CompeteResultPhaseTests() => m_run.LoadSample();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_match_that_raised_the_level_shows_the_level_up_over_the_results_at_the_bottom_level()
    {
        m_run.Answer(new CNotifyExpInfo { Level = 4, Exp = 0, MaxUnlockStageID = 1 });
        // Must stand between the two answers: it keeps 4 as the level before the match, and the
        // second answer then makes 5 a rise.
        m_run.Account.SetPrevInGameLevel();
        m_run.Answer(new CNotifyExpInfo { Level = 5, Exp = 0, MaxUnlockStageID = 1 });

        PhaseManager.Instance.ChangePhase(Phase.InGameDuelResult, true, false, true);
        m_run.Step(3);

        var levelUp = PrefabManager.Instance.panelPopupAccountLevelUp!;
        var results = PrefabManager.Instance.panelInGameResultSquad!;
        Assert.True(results.SceneObject.ActiveSelf);
        Assert.True(levelUp.SceneObject.ActiveSelf);
        Assert.Equal(UIPopupLevel.Bottom, levelUp.PopupLevel);
        // Being at the bottom level does not put the popup underneath; its panel depth decides,
        // and it must also be the current popup.
        Assert.True(levelUp.CalculatePanelDepth > results.CalculatePanelDepth, "the level-up is drawn over the results");
        Assert.Same(levelUp, m_run.Popups.CurrentPopup);
    }
}
