using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Runtime.Platform;
using Runtime.Timing;
using Vendrel.Shared;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server: on the hub, the win point list is searched as its board
/// does, and the division's reward table opens over the lobby with the player's bracket marked.
/// </summary>
[Collection(WindowCollection.Name)]
public class RankingRewardsWindowTests
{
    [WindowFact]
    public async Task TheDivisionRewardTableOpensOverTheLobbyAndIsSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("rankings");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt rankings", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);

        // A good week of hunting on the server puts the player among the first ten of the division.
        long pid = AccountManager.Instance.PID;
        var key = new RankingScoreKey((int)ERankingType.WinPoint, 0, RankingSeasons.Week(DateTime.UtcNow));
        run.Server.Game.Store.Commit(new PlayerChange(pid).RankingScore(key, 4960));
        var ranking = RankingManager.Instance;
        ranking.ClearRankRefreshTime();
        bool answered = false;
        Assert.True(ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => answered = true));
        StepUntil(host, clock, () => answered, "the win point list");
        Assert.True(ranking.GetWinPointRankingInfo()!.RankingRecordInfos!.Count > 300);

        UIPopupPanelManager.Instance.PlayPopupRankingRewardInfo(ERankingType.WinPoint);
        var table = prefabs.panelPopupRankingRewardInfo!;
        StepUntil(host, clock, () => table.IsStopAnimation, "the reward table");
        WindowFrames.Run(host, clock, 40);
        Assert.True(table.MyRankIndex >= 0, $"rank {table.MyRank} is in no bracket");
        WindowFrames.Save(host, "ranking-rewards.png");

        table.m_btnOK!.Click();
        WindowFrames.Run(host, clock, 10);
        Assert.False(table.SceneObject.ActiveSelf);

        // The event quest campaign's table, with its brackets' reward groups.
        var events = prefabs.panelPopupRankingRewards!;
        events.ShowRewardsPopup(1, 1);
        StepUntil(host, clock, () => events.IsStopAnimation, "the event reward table");
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "ranking-rewards-event.png");
        events.btnClose!.Click();
        WindowFrames.Run(host, clock, 30);
        Assert.False(events.SceneObject.ActiveSelf);
        Assert.Empty(run.Faults);
    }
}
