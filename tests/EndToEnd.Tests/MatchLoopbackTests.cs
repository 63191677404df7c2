/*
 * Plays two matches against the local server: a solo field from join to end, and a compete field
 * through waiting room, vote and three rounds. Requests go out through QELNetworkManager, and the
 * tests step frames until the answers show in RoundManager, PlayerManager and the popups; each
 * step relies on state the one before it brought, so their order matters. The game mode is set
 * before joining. Handlers that count events are cleared in a finally block, because EventManager
 * is static and would carry them into the next test.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field;
using Game.Field.Archer;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Shared;

namespace EndToEnd.Tests;

[Collection(TitleRoadTests.Collection)]
public class MatchLoopbackTests
{
    [Fact]
    public async Task ASoloMatchRunsAgainstTheLocalServerFromJoinToFieldEnd()
    {
        await using var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        var account = AccountManager.Instance;
        long coinBefore = account.Coin;

        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        round.m_CurrGameMode = EGameMode.Solo;
        var fieldEnds = 0;
        EventManager.SetEvent_GameEnd(() => fieldEnds++, true);
        try
        {
            QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Solo, 1);
            game.StepUntil(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.InGame, "the field phase");
            Assert.Equal(256, Utility.GetRandomCount());
            Assert.True(round.m_MatchRoomID > 0);
            var spawns = round.PreloadAnimals!;
            Assert.NotEmpty(spawns);

            // The touch defence has to be down before the kill is reported, because the assert
            // after the report takes its being up as the sign of a request under way.
            game.StepUntil(() => players.m_RemainTime != default && !popups.IsTouchDefenceOn, "the field start");

            QELNetworkManager.Instance.SendKilledAnimalInfo(spawns[0].SpawnID, EShotType.HeartShot, 500, 30f);
            // No frame runs in between, so it is the sending itself that raises the touch defence,
            // before any answer can be handled.
            Assert.True(popups.IsTouchDefenceOn);
            game.StepUntil(() => round.PacketGameEnd is not null, "the field end");

            Assert.Equal(1, fieldEnds);
            Assert.False(popups.IsTouchDefenceOn);
            Assert.True(round.RoundEnds.ContainsKey(account.PID));
            Assert.Equal(account.PID, round.PacketGameEnd!.SoloFieldResultInfo!.PID);
            // The coins come in a message of their own, so the balance is compared with the one
            // from before the match, not with the field's result.
            Assert.True(account.Coin > coinBefore, "the hunting coins arrive in the money notification");
            Assert.Null(game.Notice);
        }
        finally
        {
            EventManager.Clear();
        }
    }

    [Fact]
    public async Task ACompeteMatchRunsThroughTheWaitingRoomTheVoteAndItsRounds()
    {
        // The opponents hunt their rounds at a hundredth of their pace, so the field ends within seconds of the player's last.
        await using var game = await TitleRoadGame.StartAsync(competeOpponentPace: 0.01, tutorialStep: Vendrel.Shared.ETutorialStep.Max);
        game.PlayToLobby();
        Assert.True(DataManager.Instance.IsLoadTable());
        var account = AccountManager.Instance;

        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        round.m_CurrGameMode = EGameMode.Compete;
        var roundStarts = 0;
        EventManager.SetEvent_RounStart(() => roundStarts++, true);
        try
        {
            QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Compete, 1);
            var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect!;
            game.StepUntil(() => vote.SceneObject.ActiveSelf, "the target-animal vote");
            Assert.Equal(3, players.Opponents.Count);
            // The slots are sorted because the order of the opponents' collection is not what is
            // tested. The three opponents fill slots 1 to 3.
            Assert.Equal(new[] { 1, 2, 3 }, players.Opponents.Values.Select(p => p.m_Slot).OrderBy(s => s));

            // A vote needs a lure the player holds.
            int target = vote.VotableAnimals!.Keys.Where(id => account.GetAnimalLureEquipItem(id) is { Level: > 0 }).Max();
            QELNetworkManager.Instance.SendVoteCompeteTargetAnimalReq(target);
            // The answer is waited for on its own, so a refused vote fails here and not later as a
            // field that never starts.
            game.StepUntil(() => vote.ChosenAnimalID == target, "the vote answer");
            game.StepUntil(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.InGameDuel, "the compete field");
            Assert.Contains(target, round.SelectLures);
            Assert.False(popups.IsTouchDefenceOn);

            // The third pass waits for the field end itself, so the loop's condition then stops it
            // before hunt reaches 4; the assert inside bounds the loop.
            for (int hunt = 1; round.PacketGameEnd is null; hunt++)
            {
                Assert.True(hunt <= 3, "the field should end after its rounds");
                // The field clears the round's report when a round begins; it is not built here.
                players.m_isRoundEnd = false;
                QELNetworkManager.Instance.StartHuntingRoundReq(target);
                // The counter is never reset, so round 2 waits for a count of 2, and a start
                // reported twice would make this wait time out.
                game.StepUntil(() => roundStarts == hunt, "round " + hunt);
                Assert.Equal(hunt, players.m_CurrTurn);
                QELNetworkManager.Instance.SendKilledAnimalInfo(round.PreloadAnimals![0].SpawnID, EShotType.HeadShot, 500, 25f);
                // A for loop has one variable that its lambdas share; the copy fixes the round
                // number this wait compares with.
                int reported = hunt;
                // RoundEnds is keyed by player, so from round 2 on it may still hold the entry of
                // the round before. HuntRound tells the new report from that one.
                game.StepUntil(() => !popups.IsTouchDefenceOn && round.RoundEnds.TryGetValue(account.PID, out var end) && end.HuntRound == reported,
                    "the own end of round " + hunt);
                if (hunt == 3)
                    game.StepUntil(() => round.PacketGameEnd is not null, "the field end");
            }

            Assert.Equal(EGameMode.Compete, round.PacketGameEnd!.GameMode);
            // One entry for the player and one for each of the three opponents, with later rounds
            // replacing earlier ones under the same key.
            Assert.Equal(4, round.RoundEnds.Count);
            Assert.Null(game.Notice);
        }
        finally
        {
            EventManager.Clear();
        }
    }
}
