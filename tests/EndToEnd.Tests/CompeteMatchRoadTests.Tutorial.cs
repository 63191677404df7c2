/*
 * Checks two points where the compete tutorial moves on, each by what the screen shows and by the
 * step the server stores. The first test enters a field at the EventQuest step and goes through
 * the messages to the start of a round. The second enters after the hub's booster step and expects
 * no message, only the tutorial's last step. Both start from a player seeded with the step under
 * test.
 */
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace EndToEnd.Tests;

// The compete hunting screen's tutorial against the local server: the first compete field's messages, and the
// field after the hub's booster step, each with the tutorial step the server keeps.
public partial class CompeteMatchRoadTests
{
    /// <summary>
    /// Converts by number through a byte, so the client's and the server's step enums must keep the
    /// same values for the steps used here.
    /// </summary>
    private static ETutorialStep ServerStep(Step step) => (ETutorialStep)(byte)step;

    [Fact]
    public async Task The_first_compete_field_comes_as_the_tutorials_messages_and_the_server_keeps_the_compete_step()
    {
        await using var game = await AtTheCompeteLevelAsync(step: ServerStep(Step.EventQuest), opponentPace: 0.1);
        PressCompete(game);
        game.StepUntil(() => Vote.SceneObject.ActiveSelf && Vote.IsStopAnimation, "the vote");
        TapCard(game, Vote.ShownSlots.First(c => !c.IsLock));
        game.StepUntil(() => game.Phase == Phase.InGameDuel && Squad.TutorialMessage.Length > 0 && !UIPopupPanelManager.Instance.IsTouchDefenceOn,
            "the first tutorial message");
        // The step is already stored while the first message is still up, so it does not depend on
        // the player finishing the messages.
        Assert.Equal(ServerStep(Step.CompeteMode), game.StoredPlayer().TutorialStep);
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel1"), Squad.TutorialMessage);
        Assert.False(Squad.IsReadyFace);

        // Two presses go from the first message to the third, and only there does the ready face
        // open.
        TitleRoadGame.Press(Squad.m_btnTutorialStep);
        TitleRoadGame.Press(Squad.m_btnTutorialStep);
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel3"), Squad.TutorialMessage);
        Assert.True(Squad.IsReadyFace);
        // The arrow points at button 2, so the round is started with the second button, on target
        // B.
        game.StepUntil(() => Squad.TutorialLureButton == 2, "the lure arrow at the second start button");

        game.Touch(Squad.m_btnStartHunt2);
        Assert.Equal("", Squad.TutorialMessage);
        Assert.False(Squad.m_objTutorialArrowAnimalLure!.ActiveSelf);
        game.StepUntil(() => Squad.IsStartHunting, "the round on target B");
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task The_first_field_after_the_hubs_booster_step_without_a_booster_completes_the_tutorial_on_the_server()
    {
        await using var game = await AtTheCompeteLevelAsync(step: ServerStep(Step.BoosterItem));
        ToTheField(game);
        Assert.Equal("", Squad.TutorialMessage);
        Assert.True(Squad.m_objReady!.ActiveSelf && Squad.m_objReadyBooster!.ActiveSelf);
        // The client's own step is already set here, while the server's copy follows later and has
        // to be waited for.
        Assert.Equal(Step.DuelModeBoosterItemEnd, AccountManager.Instance.TutorialStep);
        game.StepUntil(() => game.StoredPlayer().TutorialStep == ServerStep(Step.DuelModeBoosterItemEnd), "the server's copy of the last step");
        Assert.Null(game.Notice);
    }
}
