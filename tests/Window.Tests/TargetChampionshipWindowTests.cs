/*
 * Drives the target championship on a fake clock: a score is written straight into the local
 * server's store, the board is opened from the hub and its reward claimed, then two ranking
 * notifications are handed to RankingManager to bring up the rank-up and result popups. The stages
 * depend on their order, as the ranking list read after the claim supplies the records for both
 * notifications. Each popup is awaited, saved as a picture and closed before the next is opened.
 */
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.TargetChampionship;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Runtime.Storage;
using Runtime.Timing;
using Vendrel.Shared;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>The whole client in a window against the local server: the target championship board from the hub's button, its claim and its two popups.</summary>
[Collection(WindowCollection.Name)]
public class TargetChampionshipWindowTests
{
    [WindowFact]
    public async Task TheBoardShowsTheAnimalAndItsEarnedRewardThenTheRiseAndTheResult()
    {
        await using var run = await LocalPlayerRun.StartAsync("target");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt target championship", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);

        // A returning player who has scored with this week's animal.
        Settings.SetInt(PanelPopupTargetChampionShip.playerprefs_targetcahmpionshiptuto, 1);
        long pid = AccountManager.Instance.PID;
        int week = RankingSeasons.Week(DateTime.UtcNow);
        // The score goes into the store under this week's championship key without passing through
        // the client, so the ranking refresh time is cleared before the board is opened.
        run.Server.Game.Store.Commit(new PlayerChange(pid).RankingScore(new RankingScoreKey((int)ERankingType.EventChampionship, 0, week), 2400));
        RankingManager.Instance.ClearRankRefreshTime();
        var hub = prefabs.panelMainLobby!;
        Assert.True(hub.btnTargetChampionship!.SceneObject.ActiveInHierarchy, "the target championship runs");
        hub.btnTargetChampionship.Click();
        var board = prefabs.panelPopupTargetChampionship!;
        // The end of the animation alone does not show that the ranking has come; a negative
        // position means the player's row is not known yet.
        StepUntil(host, clock, () => board.IsStopAnimation && board.MyPosition >= 0, "the target championship board");
        WindowFrames.Run(host, clock, 40);

        Assert.Equal(1001, board.AnimalID);
        Assert.Equal(PanelPopupTargetChampionShip.RewardState.Gainable, board.State);
        Assert.Equal("2,400", board.labelBestScore!.Text);
        Assert.Contains(board.Items, r => r.SceneObject.ActiveSelf && r.scriptProfile.Any(p => p.SceneObject.ActiveSelf && p.m_labelName!.Text.Length > 0));
        WindowFrames.Save(host, "target-championship.png");

        board.btn1stReward!.Click();
        // The click only starts the claim, so the completed state and the end of claiming are both
        // awaited before the board is closed.
        StepUntil(host, clock, () => board.State == PanelPopupTargetChampionShip.RewardState.Completed && !board.IsClaiming, "the paid first-kill reward");
        WindowFrames.Run(host, clock, 20);
        WindowFrames.Save(host, "target-championship-claimed.png");
        board.OnBackButton();
        StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");

        // What the lobby queue shows after a hunt: a rank rise of the week's list.
        var list = RankingManager.Instance.GetEventChampionshipRankingInfo()!.RankingRecordInfos!;
        // The player must be in the list and not last: the rise below takes this record and the
        // one after it, and sets the previous rank one place lower, so a player at rank 7 is told
        // of a rise from 8.
        int index = list.FindIndex(r => r.PID == pid);
        RankingManager.Instance.OnRankingSeasonRankRiseInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.EventChampionship, PrevRank = list[index].Rank + 1,
            EventChampionshipRankingRecordInfos = [list[index], list[index + 1]],
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.Home, null, DisplayPopupManager.CheckPositionSub.None);
        var rankUp = prefabs.panelPopupTargetChampionShipRankup!;
        StepUntil(host, clock, () => rankUp.IsStopAnimation && rankUp.m_btnOk!.SceneObject.ActiveSelf, "the rank-up popup");
        WindowFrames.Run(host, clock, 60);
        WindowFrames.Save(host, "target-championship-rankup.png");
        rankUp.m_btnOk!.Click();
        StepUntil(host, clock, () => !rankUp.SceneObject.ActiveSelf, "the rank-up popup to close");

        // Last season's final list, the player within the reward table, shown over the board as the hub opens it.
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new()
            {
                RankingType = ERankingType.EventChampionship,
                EventChampionshipResultInfo = new()
                {
                    PrevSeasonRankingRecordInfos = list.Take(12).Select((r, i) => new CPrevSeasonRankingRecordInfo
                    {
                        PID = i == 4 ? pid : r.PID, RankingType = ERankingType.EventChampionship, Rank = i + 1, Score = 9000 - 350 * i,
                        RankingProfileInfo = i == 4 ? list[index].RankingProfileInfo : r.RankingProfileInfo,
                    }).ToList(),
                },
            },
        });
        // A hidden rank-up popup does not prove that the queue has finished, so the queue itself
        // is awaited before the hub button is clicked.
        StepUntil(host, clock, () => !DisplayPopupManager.Instance.IsDisplaying, "the lobby queue to end");
        hub.btnTargetChampionship.Click();
        var result = prefabs.panelPopupTargetChampionShipResult!;
        StepUntil(host, clock, () => result.IsStopAnimation, "the result popup");
        WindowFrames.Run(host, clock, 40);
        // The list built above puts the player at index 4, giving rank 4 + 1 = 5 and score 9000 -
        // 350 * 4 = 7600. Positions count from zero, hence 4 here.
        Assert.Equal(4, result.MyPosition);
        Assert.True(result.objRewards!.ActiveSelf, "rank 5 is within the reward table");
        WindowFrames.Save(host, "target-championship-result.png");
        result.btnClose!.Click();
        StepUntil(host, clock, () => !result.SceneObject.ActiveSelf, "the result to close");
        // Once shown and closed, the result must leave no previous-season records in the manager.
        Assert.Empty(RankingManager.Instance.GetEventChampionshipPrevRankingInfo());
        Assert.Empty(run.Faults);
    }
}
