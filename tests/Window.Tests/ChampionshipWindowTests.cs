/*
 * Runs the client on a fake clock, writes a week's scores straight into the local server's store,
 * and checks that the board opened from the hub shows them. It then hands the ranking manager two
 * server notices directly, a rank rise and a season result, and runs the popup queue after each.
 * Both notices are built from the ranking list the board loaded, so the board part has to come
 * first. Each popup is closed and awaited before the next begins.
 */
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.Championship;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Runtime.Timing;
using Vendrel.Shared;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>The whole client in a window against the local server: the championship board from the hub's button.</summary>
[Collection(WindowCollection.Name)]
public class ChampionshipWindowTests
{
    [WindowFact]
    public async Task TheChampionshipBoardShowsTheTargetsAndTheListWithTheOwnRowPinned()
    {
        await using var run = await LocalPlayerRun.StartAsync("champ");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt championship", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);

        // A week of hunting puts the player in the middle of the division.
        long pid = AccountManager.Instance.PID;
        // The week comes from the real UTC date, not the fake clock, and is shared by the three
        // score keys so that they belong to one season.
        int week = RankingSeasons.Week(DateTime.UtcNow);
        // The key's middle number is 0 for the total and an animal's ID for that animal's share.
        // The two shares make 2100 of the 2400, so 300 points belong to no target.
        var key = new RankingScoreKey((int)ERankingType.Championship, 0, week);
        // Of its points, 1500 came from deer and 600 from foxes, the week's two target animals.
        run.Server.Game.Store.Commit(new PlayerChange(pid).RankingScore(key, 2400)
            .RankingScore(new RankingScoreKey((int)ERankingType.Championship, 1001, week), 1500)
            .RankingScore(new RankingScoreKey((int)ERankingType.Championship, 1002, week), 600));
        // The scores went into the store without the client's knowledge, and a ranking it already
        // holds would lack them, so its refresh time is cleared before the board opens.
        RankingManager.Instance.ClearRankRefreshTime();
        var hub = prefabs.panelMainLobby!;
        Assert.True(hub.m_btnChampionship!.SceneObject.ActiveInHierarchy, "the championship runs");
        hub.m_btnChampionship.Click();
        var board = prefabs.panelPopupRankingChampionShip!;
        // The opening animation can end while the list is still loading, so both conditions are
        // awaited.
        StepUntil(host, clock, () => board.IsStopAnimation && board.State != PanelPopupRankingChampionShip.BoardState.Loading, "the championship board");
        WindowFrames.Run(host, clock, 40);

        Assert.Equal(PanelPopupRankingChampionShip.BoardState.List, board.State);
        // The zero-based place of the player's record, which the board must have found too. It is
        // used again below to pick the player's row and the one after it.
        int index = RankingManager.Instance.GetChampionshipRankingInfo()!.RankingRecordInfos!.FindIndex(r => r.PID == pid);
        Assert.Equal(index, board.MyPosition);
        var targets = RankingManager.Instance.GetChampionshipRankingInfo()!.TargetAnimalIDs!;
        // Slots without an animal have ID 0 and are skipped. The comparison is by order, so the
        // slots must follow the server's target list, and the points below must follow the same
        // order.
        Assert.Equal(targets, board.m_ChampionShipInfo!.m_listRankAnimalInfo.Where(s => s.AnimalID > 0).Select(s => s.AnimalID));
        Assert.Equal(["1,500", "600"], board.m_ChampionShipInfo.m_listRankAnimalInfo.Where(s => s.AnimalID > 0).Select(s => s.m_labelPoint!.Text));
        Assert.Contains(board.Rows, r => r.SceneObject.ActiveSelf && r.m_labelName!.Text.Length > 0);
        Assert.True(board.m_btnRankRewards!.SceneObject.ActiveSelf);
        WindowFrames.Save(host, "championship.png");

        board.m_btnRankRewards.Click();
        var table = prefabs.panelPopupRankingRewardInfo!;
        StepUntil(host, clock, () => table.IsStopAnimation, "the championship's reward table");
        // Checked while the table is still open: opening it is enough to end the reward effect,
        // without waiting for it to close.
        Assert.False(board.IsRewardEffectShown, "the reward table has been seen");
        table.OnBackButton();
        StepUntil(host, clock, () => !table.SceneObject.ActiveSelf, "the reward table to close");
        board.OnBackButton();
        StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");

        // What the lobby queue shows after a hunt: a rank rise, then last season's result.
        var list = RankingManager.Instance.GetChampionshipRankingInfo()!.RankingRecordInfos!;
        var mine = list[index];
        // The row just below the player is the one overtaken, which is why PrevRank is the
        // player's rank plus one: a player now 12th was 13th. This needs at least one row below
        // the player.
        var passed = list[index + 1];
        RankingManager.Instance.OnRankingSeasonRankRiseInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.Championship, PrevRank = mine.Rank + 1,
            ChampionshipRankingRecordInfos = [mine, passed],
        });
        // The queue is run only after the manager has the notice, since the popup is built from
        // it.
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.Home, null, DisplayPopupManager.CheckPositionSub.None);
        var rankUp = prefabs.panelPopupRankingChampionShipRankUp!;
        // The OK button may appear later than the end of the opening animation, and it is clicked
        // below, so it is awaited as well.
        StepUntil(host, clock, () => rankUp.IsStopAnimation && rankUp.m_btnOk!.SceneObject.ActiveSelf, "the rank-up popup");
        WindowFrames.Run(host, clock, 60);
        WindowFrames.Save(host, "championship-rankup.png");
        rankUp.m_btnOk!.Click();
        StepUntil(host, clock, () => !rankUp.SceneObject.ActiveSelf, "the rank-up popup to close");

        // Last season's final list, the player third, with its reward already paid.
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new()
            {
                RankingType = ERankingType.Championship,
                ChampionshipResultInfo = new()
                {
                    DivisionID = 1, IsRewarded = true,
                    PrevSeasonRankingRecordInfos = list.Take(10).Select((r, i) => new CPrevSeasonRankingRecordInfo
                    {
                        PID = i == 2 ? pid : r.PID, RankingType = ERankingType.Championship, Rank = i + 1, Score = 5000 - 300 * i,
                        RankingProfileInfo = i == 2 ? mine.RankingProfileInfo : r.RankingProfileInfo,
                    }).ToList(),
                },
            },
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.Home, null, DisplayPopupManager.CheckPositionSub.None);
        var result = prefabs.panelRankingChampionShipReward!;
        StepUntil(host, clock, () => result.IsStopAnimation, "the season result popup");
        WindowFrames.Run(host, clock, 40);
        // Positions count from zero: the player was put at i = 2, which gives rank 3 and a score
        // of 5000 - 600 = 4400.
        Assert.Equal(2, result.MyPosition);
        WindowFrames.Save(host, "championship-result.png");
        result.OnBackButton();
        StepUntil(host, clock, () => !result.SceneObject.ActiveSelf, "the season result to close");
        // Showing the result must also use it up, so that a later run of the queue finds nothing
        // to show again.
        Assert.Null(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.Championship));
        Assert.Empty(run.Faults);
    }
}
