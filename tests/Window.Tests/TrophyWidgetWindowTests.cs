using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using LocalServer;
using LocalServer.Storage;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>The whole client in a window against the local server: the hub's trophy league widget after a good match.</summary>
[Collection(WindowCollection.Name)]
public class TrophyWidgetWindowTests
{
    [WindowFact]
    public async Task TheTrophyWidgetCountsUpToTheNewTrophiesAndIsSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("trophy");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt trophy league", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);
        var hub = prefabs.panelMainLobby!;
        Assert.True(hub.m_btnRoadMap!.SceneObject.ActiveSelf);

        // A match won takes the player past the first road-map step, whose reward is still to claim.
        long pid = AccountManager.Instance.PID;
        var stored = run.Server.Game.Store.Load(pid)!;
        run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { Trophy = 140, BestTrophy = 140 }));
        hub.SetPrevTrophy(60, 60);
        RankingManager.Instance.ClearRankRefreshTime();
        RankingManager.Instance.SendSearchRankingAll();
        StepUntil(host, clock, () => RankingManager.Instance.GetTrophyLeagueRankingInfo()?.Trophy == 140 && hub.PrevTrophy < 0 && hub.PrevBestTrophy < 0,
            "the count-up");
        WindowFrames.Run(host, clock, 20);
        Assert.Equal("140", hub.m_labelRoadMapTrophy!.Text);
        Assert.True(hub.m_objRoadMapRewardAble!.ActiveSelf, "the step at 100 is reached and not claimed");
        Assert.False(string.IsNullOrEmpty(hub.m_labelRoadMapDivisionName!.Text));
        WindowFrames.Save(host, "trophy-widget.png");
        Assert.Empty(run.Faults);
    }
}
