/*
 * Plays a compete field to an end that comes from finished rounds and not from the clock. The
 * opponents are sped up, and the player's kills are reported straight to the server without a shot
 * being aimed, so up to three rounds pass quickly. Each pass waits for the ready face, starts the
 * round, sends the kill and claims the round's result. The server's end can arrive between passes,
 * so the loop watches for it as well. The banner is then read while the field clock still has time
 * on it.
 */
using Game.Field.Archer;
using Game.Match;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// The compete finish banner against the local server: once every hunter has hunted its rounds the server ends the
/// field with time left on the clock, and the banner says so rather than that the time is up.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class CompeteFinishRoadTests
{
    private static PanelInGameSquad Squad => PrefabManager.Instance.panelInGameSquad!;
    private static PanelPopupInGameSquadLureSelect Vote => PrefabManager.Instance.panelPopupInGameSquadLureSelect!;

    [Fact]
    public async Task A_field_ended_with_time_left_because_every_round_was_hunted_says_so_on_its_banner()
    {
        // The opponents hunt at a hundredth of their pace: their rounds are over in a few seconds.
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max, newPlayerLevel: 4, competeOpponentPace: 0.01);
        game.PlayToLobby();
        var lobby = PrefabManager.Instance.panelMainLobby!;
        // A review popup would block the hub, so it is closed as soon as it is at rest; the wait
        // ends when compete is unlocked and nothing lies over the lobby.
        game.StepUntil(() =>
        {
            if (PrefabManager.Instance.panelPopupReview is { IsStopAnimation: true } review)
                TitleRoadGame.Press(review.NotNowButton);
            return lobby.IsDuelUnlock && lobby.IsMainActive && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the compete button unlocked");
        game.Step(10);
        game.Touch(lobby.m_btnDuelPlay);
        game.StepUntil(() => Vote.SceneObject.ActiveSelf && Vote.IsStopAnimation, "the vote");
        Vote.ShownSlots.First(c => !c.IsLock).m_LureInfo!.m_collider!.Click();
        game.StepUntil(() => game.Phase == Phase.InGameDuel, "the compete field");

        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        // At most three rounds are hunted, and the flag ends the loop early when the server has
        // closed the field.
        for (int hunt = 1; hunt <= 3 && !players.m_isServerGameEnd; hunt++)
        {
            // The server's end also satisfies this wait, because the ready face may never come
            // back after it; the check below then leaves the loop.
            game.StepUntil(() => (Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn) || players.m_isServerGameEnd, "the ready face of round " + hunt);
            if (players.m_isServerGameEnd)
                break;
            // Read before the touch, so that the wait for one more proves a new round has begun
            // and the spawn below belongs to it.
            int rounds = round.TargetRound;
            game.Touch(Squad.m_btnStartHunt1);
            game.StepUntil(() => Squad.IsStartHunting && round.TargetRound == rounds + 1 && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the round " + hunt);
            // Spawn keys are the round times 100 plus a number within the round: round 2 gives
            // 201, its first spawn.
            var spawn = round.SpawnRecords[(short)(round.TargetRound * 100 + 1)];
            // The damage sent equals the spawn's full HP, so the report counts as a kill.
            QELNetworkManager.Instance.SendKilledAnimalInfo(spawn.SpawnID, EShotType.HeadShot, spawn.HP, 20f);
            CompeteRoundPopup.Claim(game, hunt);
        }

        game.StepUntil(() => Squad.m_objFinish!.ActiveSelf && Squad.m_objlabelFisish!.ActiveSelf, "the finish banner");
        // More than 30 seconds left shows that the clock did not end the field.
        Assert.True(players.PlayerRemainTime > 30, $"the clock shows {players.PlayerRemainTime} s");
        Assert.Equal(LocalizeUtility.Localize("Squad_FinishAllHunted"), Squad.m_labelFinishText!.Text);
        // Guards against both keys giving the same text, which would let the check above pass for
        // the wrong banner.
        Assert.NotEqual(LocalizeUtility.Localize("Squad_Finish"), Squad.m_labelFinishText.Text);
        game.StepUntil(() => game.Phase == Phase.InGameDuelResult, "the result phase");
        Assert.Null(game.Notice);
    }
}
