using System.Numerics;
using Game.Core.Phases;
using Game.Economy;
using Game.Field.Archer;
using Game.Match;
using Game.Match.Phases;
using Game.Platform;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

// The match's end as a player meets it: the won chest flying into the slot the server filled, the double-coin video
// through the local ad service, and a field whose end the server never sends.
public partial class CompeteMatchRoadTests
{
    /// <summary>A seed of the server's draws under which the player's three head shots place in the top two.</summary>
    private const int WinningSeed = 6;

    private static PanelInGameResultSquad Results => PrefabManager.Instance.panelInGameResultSquad!;

    /// <summary>Three rounds, each a head shot on the round's first target, to the final results at rest.</summary>
    private static CCompeteFieldResultInfo PlayToTheResults(TitleRoadGame game)
    {
        var (a, b) = ToTheField(game);
        var popup = PrefabManager.Instance.panelPopupInGameResultSuqad!;
        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        for (int hunt = 1; hunt <= 3 && !players.m_isServerGameEnd; hunt++)
        {
            int target = hunt == 2 ? b : a;
            HuntARound(game, hunt == 2 ? Squad.m_btnStartHunt2 : Squad.m_btnStartHunt1, target);
            // The heaviest of the round's targets, as a player out for the top places picks it.
            var spawn = round.SpawnRecords.Values.Where(s => s.SpawnID / 100 == round.TargetRound && s.AnimalID == target)
                .OrderByDescending(s => s.Weight).ThenByDescending(s => s.HP).ThenByDescending(s => s.FurRank).First();
            QELNetworkManager.Instance.SendKilledAnimalInfo(spawn.SpawnID, EShotType.HeadShot, spawn.HP, 20f);
            CompeteRoundPopup.AtRestOrFieldEnd(game, hunt);
            if (!popup.SceneObject.ActiveSelf)
                break;
            game.Touch(popup.m_btnClaim);
            if (hunt < 3)
                game.StepUntil(() => (Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn) || players.m_isServerGameEnd,
                    "the ready face after round " + hunt);
        }
        game.StepUntil(() => game.Phase == Phase.InGameDuelResult && Results.IsStopAnimation, "the final results");
        return round.PacketGameEnd!.CompeteFieldResultInfo!;
    }

    [Fact]
    public async Task The_chest_won_flies_from_the_results_into_the_slot_the_server_filled()
    {
        await using var game = await AtTheCompeteLevelAsync(opponentPace: 0.01, seed: WinningSeed);
        var held = ChestManager.Instance.CompeteChestSlots.Where(s => s.IsChestInfo).Select(s => s.Slot).ToList();
        var end = PlayToTheResults(game);
        Assert.True(end.CompeteChestInfo is { ChestID: > 0 }, $"place {end.Rank} won no chest");
        byte slot = end.CompeteChestInfo!.Slot;
        Assert.DoesNotContain(slot, held);
        // The chest notification filled the slot the result names, before the lobby draws it.
        Assert.Equal(end.CompeteChestInfo.ChestID, ChestManager.Instance.GetSlotVictoryChestInfo(slot)?.ChestID);
        Assert.True(Results.IsChestShown);

        game.Touch(Results.m_btnExit);
        var lobby = PrefabManager.Instance.panelMainLobby!;
        game.StepUntilHub("the lobby");
        var widget = lobby.m_liseVictoryChest.Single(w => w.m_SlotIndex == slot);
        Assert.True(lobby.IsPostMatchEffectPending, "the fly-in waits for the hub's intro");
        // The slot waits empty for its chest; the slots held before show theirs at once.
        Assert.Equal(Vector2.Zero, widget.ChestScale);
        Assert.All(lobby.m_liseVictoryChest.Where(w => held.Contains(w.m_SlotIndex)), w => Assert.Equal(Vector2.One, w.ChestScale));

        game.StepUntil(() => widget.ChestScale.X > 0, "the chest's arrival in its slot");
        game.StepUntil(() => widget.ShownType == OpenType.Lock, "the chest grown into its locked face");
        Assert.Equal(Vector2.One, widget.ChestScale);
        Assert.False(lobby.IsPostMatchEffectPending);
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task The_double_coin_button_plays_the_video_and_the_servers_answer_doubles_the_coins()
    {
        await using var game = await AtTheCompeteLevelAsync(opponentPace: 0.01);
        var end = PlayToTheResults(game);
        Assert.True(end.RewardCoin > 0, $"place {end.Rank} earned no coins");
        var button = Results.m_btnRewardDoubleCoin!;
        // With a chest won the coins (and their button) come after the chest's reveal.
        game.StepUntil(() => button.SceneObject.ActiveInHierarchy, "the double-coin button");
        long coins = game.StoredPlayer().Coin;
        var service = (LocalAdService)AdsManager.Instance.Service;
        int shows = service.Calls.Count(c => c == "show");

        game.Touch(button);
        Assert.True(Results.IsDoubleCoinPending);
        Assert.False(button.IsEnabled, "the button waits for the answer");
        // The first offer may ask for consent first: the player allows.
        if (PrefabManager.Instance.panelPopupGdprAdReward is { _activeSelf: true } consent)
            game.Touch(consent.m_btnAllow);
        game.StepUntil(() => service.Showing is { IsWatched: true }, "the video watched to its end");
        Assert.Equal(shows + 1, service.Calls.Count(c => c == "show"));
        Assert.Equal(coins, game.StoredPlayer().Coin);
        game.Touch(service.Showing!.ContinueButton);

        game.StepUntil(() => !Results.IsDoubleCoinPending, "the server's answer");
        Assert.False(button.SceneObject.ActiveSelf);
        game.Step(90);
        Assert.Equal(2 * end.RewardCoin, Results.ShownCoins);
        Assert.Equal(UIUtility.GetNumberChange(2 * end.RewardCoin), Results.m_labelRewardDailyCoin!.Text);
        Assert.Equal(coins + end.RewardCoin, game.StoredPlayer().Coin);
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task A_field_end_that_never_comes_gives_up_after_the_end_time_with_the_notice_and_returns_to_the_lobby()
    {
        await using var game = await AtTheCompeteLevelAsync();
        ToTheField(game);
        var players = PlayerManager.Instance;
        var phase = (PhaseInGameDuel)PhaseManager.Instance.GetPhaseBase(Phase.InGameDuel)!;
        // The server's clock held behind the game's: it never reaches the field's end, nor its opponents their rounds.
        game.ServerClock.Hold();
        double left = (players.m_RemainTime - AccountManager.Instance.Server.ServerTime).TotalSeconds;
        Assert.True(left > 10, $"the field has {left} s left");
        StepWithoutNotice(game, left - 1);

        // The field clock at zero: the finish banner and the blocker, until the wait for the field end runs out.
        players.m_RemainTime = AccountManager.Instance.Server.ServerTime.AddSeconds(-1);
        game.StepUntil(() => phase.IsTimeOut, "the field clock at zero");
        Assert.True(Squad.m_objFinish!.ActiveSelf);
        StepWithoutNotice(game, QELNetworkManager.MatchWaitSeconds - 2);
        Assert.Equal(Phase.InGameDuel, game.Phase);
        game.StepUntil(() => game.Notice is not null, "the time-out notice");
        Assert.Equal(LocalizeUtility.Localize("Notice_MatchTimeOut"), game.Notice!.BodyText);
        Assert.False(players.m_isServerGameEnd);
        TitleRoadGame.Press(game.Notice.OkButton);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        // The client told the server it left: the server ends the field it held.
        long pid = AccountManager.Instance.PID;
        game.StepUntil(() => game.Server.Game.Matches.TryGetValue(pid, out var room) && room.Step == LocalServer.Game.MatchStep.Ended,
            "the server's ending the field");
    }

    private static void StepWithoutNotice(TitleRoadGame game, double seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            game.Step(1);
            Assert.True(game.Notice is null, $"after {i / 60.0:0.0} of {seconds:0.0} s: {game.Notice?.BodyText}");
        }
    }
}
