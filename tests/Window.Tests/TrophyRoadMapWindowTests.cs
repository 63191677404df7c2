using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.RoadMap;
using LocalServer;
using LocalServer.Storage;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server: the trophy road map from the hub's trophy widget, scrolled
/// to the current stop, and the claim of a reached choice step with its pick.
/// </summary>
[Collection(WindowCollection.Name)]
public class TrophyRoadMapWindowTests
{
    [WindowFact]
    public async Task TheRoadMapOpensFromTheHubAndAReachedChoiceIsClaimed()
    {
        await using var run = await LocalPlayerRun.StartAsync("trophy-road-map");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt trophy road map", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);
        // Fallen back into the silver league after a season best in the gold league: the step at 1000 waits.
        long pid = AccountManager.Instance.PID;
        var stored = run.Server.Game.Store.Load(pid)!;
        run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { Trophy = 850, BestTrophy = 1100 }));
        RankingManager.Instance.ClearRankRefreshTime();
        RankingManager.Instance.SendSearchRankingAll();
        StepUntil(host, clock, () => RankingManager.Instance.GetTrophyLeagueRankingInfo()?.Trophy == 850, "the new trophies");

        prefabs.panelMainLobby!.m_btnRoadMap!.Click();
        var map = prefabs.panelPopupTrophyLeagueRoadMap!;
        StepUntil(host, clock, () => map.IsStopAnimation && !map.IsLoading && map.CurrSlot is not null && !map.IsScrolling && !map.m_scvRoadMap!.IsSpringing, "the road map");
        WindowFrames.Run(host, clock, 90);
        WindowFrames.Save(host, "roadmap.png");
        Assert.Equal(850, map.CurrTrophy);
        Assert.True(map.m_objCurrPinPoint!.SceneObject.ActiveSelf, $"the current pin is in sight ({map.CurrPinOffset} at {map.m_scvRoadMap!.ScrollPosition} of {map.m_scvRoadMap.ViewSize})");

        var stop = map.RewardSlot(1000)!;
        Assert.Equal(UITrophyRoadMapLeagueRewardSlot.RewardTypes.UnLock, stop.RewardType);
        stop.m_Card!.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        var claim = prefabs.panelPopupTrophyRoadMapReward!;
        StepUntil(host, clock, () => claim.IsStopAnimation, "the claim popup");
        claim.m_listRewardItems[0].m_listRewardItemInfos[1].ObjItem!.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        WindowFrames.Run(host, clock, 20);
        Assert.True(claim.m_btnClaim!.SceneObject.ActiveSelf);
        WindowFrames.Save(host, "roadmap-reward.png");
        claim.m_btnClaim.Click();
        StepUntil(host, clock, () => !claim.SceneObject.ActiveSelf && stop.RewardType == UITrophyRoadMapLeagueRewardSlot.RewardTypes.Rewarded, "the claim");

        // Scrolled up to the top league, the current stop is out of sight below: its shortcut brings it back.
        map.m_scvRoadMap!.ScrollTo(System.Numerics.Vector2.Zero);
        WindowFrames.Run(host, clock, 5);
        Assert.True(map.m_btnShortCutDown!.SceneObject.ActiveSelf);
        Assert.False(map.m_objCurrPinPoint!.SceneObject.ActiveSelf);
        map.m_btnTooltip!.Click();
        WindowFrames.Run(host, clock, 20);
        WindowFrames.Save(host, "roadmap-claimed.png");
        map.m_btnShortCutDown.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        StepUntil(host, clock, () => !map.IsScrolling && !map.m_scvRoadMap.IsSpringing && map.m_objCurrPinPoint.SceneObject.ActiveSelf, "the shortcut's scroll");
        Assert.Contains(run.Server.Game.Store.Load(pid)!.Claims, c => c.Kind == ClaimKind.Roadmap && c.Key == 1000);
        Assert.Empty(run.Faults);
    }
}
