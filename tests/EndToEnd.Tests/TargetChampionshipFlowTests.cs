/*
 * Seeds a score for this week's animal straight into the server's store, then drives the real
 * client board to claim the first-kill reward. The claim is tried by clicking, by a request sent
 * past the board, and finally checked on a reopened board. Each step waits by running frames until
 * the server's answer shows, and results are read both from the board and from the stored player.
 */
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings.TargetChampionship;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Vendrel.Shared;

namespace EndToEnd.Tests;

/// <summary>The target championship against the local server: the first-kill reward of the week's animal, claimed from the board.</summary>
[Collection(TitleRoadTests.Collection)]
public class TargetChampionshipFlowTests
{
    [Fact]
    public async Task TheFirstKillRewardIsPaidOnceAndStaysPaid()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        int week = RankingSeasons.Week(DateTime.UtcNow);
        // A kill of the week's animal has scored.
        game.Server.Game.Store.Commit(new PlayerChange(pid).RankingScore(new RankingScoreKey((int)ERankingType.EventChampionship, 0, week), 640));
        RankingManager.Instance.ClearRankRefreshTime();

        UIPopupPanelManager.Instance.PlayPopupRankingTargetChampionship();
        var board = PrefabManager.Instance.panelPopupTargetChampionship!;
        game.StepUntil(() => board.State == PanelPopupTargetChampionShip.RewardState.Gainable, "the earned first-kill reward");
        Assert.Equal(RankingCrowd.EventChampionshipAnimal, board.AnimalID);
        Assert.Equal("640", board.labelBestScore!.Text);

        var codes = new List<EErrorCode>();
        QELNetworkManager.Instance.OnRewardEventChampionshipFirstKillCallback += codes.Add;
        // Both clicks land before another frame runs, so the second one meets a claim still
        // awaiting its answer. The single SUCCESS checked below shows that the pair produced one
        // answer by the time the reward was paid.
        board.btn1stReward!.Click();
        board.btn1stReward.Click();
        game.StepUntil(() => board.State == PanelPopupTargetChampionShip.RewardState.Completed, "the paid reward");
        Assert.Equal([EErrorCode.SUCCESS], codes);
        // The claim key packs week and animal into one number: week 12 and animal 34 would give
        // 12000034. The cast comes before the multiplication because the product would overflow an
        // int from week 2148 on.
        var key = (ClaimKind.FirstKill, (long)week * 1_000_000 + RankingCrowd.EventChampionshipAnimal);
        Assert.Contains(key, game.StoredPlayer().Claims);

        // Asked again, the server refuses and the board says why.
        QELNetworkManager.Instance.SendRewardEventChampionshipFirstKillReq(board.AnimalID);
        game.StepUntil(() => codes.Count == 2, "the second answer");
        Assert.Equal(EErrorCode.RANKING_ALREADY_REWARDED_ITEM_FOR_FIRST_KILL, codes[1]);
        Assert.NotNull(game.Notice);
        Assert.Equal(UIPopupPanelManager.ErrorText((int)EErrorCode.RANKING_ALREADY_REWARDED_ITEM_FOR_FIRST_KILL), game.Notice!.BodyText);
        QELNetworkManager.Instance.OnRewardEventChampionshipFirstKillCallback -= codes.Add;
        game.Notice.OnBackButton();

        // Reopened, the list's own row carries the paid reward.
        board.OnBackButton();
        game.StepUntil(() => !board.SceneObject.ActiveSelf, "the board to close");
        UIPopupPanelManager.Instance.PlayPopupRankingTargetChampionship();
        game.StepUntil(() => board.SceneObject.ActiveSelf && board.MyPosition >= 0, "the board again");
        Assert.Equal(PanelPopupTargetChampionShip.RewardState.Completed, board.State);
        Assert.False(board.btn1stReward.IsEnabled);
        // Counts by kind alone, so a second payment filed under a different key would fail here
        // too.
        Assert.Single(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.FirstKill);
    }
}
