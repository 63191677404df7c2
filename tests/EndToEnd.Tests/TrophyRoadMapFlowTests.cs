using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings.RoadMap;
using LocalServer;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace EndToEnd.Tests;

/// <summary>
/// The trophy road map against the local server: a reached choice step claimed from the hub's road map with its
/// pick, paid once; and the hub's trophy board opened right after the season reward popup closes.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class TrophyRoadMapFlowTests
{
    // Step 200 of the sample road map is a choice of its pick row 1: 1000 coins, 3 of consumable 7001 or 5 bow cards 2002.
    private const int ChoiceStep = 200;

    [Fact]
    public async Task AReachedChoiceStepIsClaimedWithItsPickAndPaidOnce()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change.Progress(new StoredProgress(Trophy: 150, BestTrophy: 250)));
        game.PlayToLobby();
        game.StepUntilHub("the hub");
        var prefabs = PrefabManager.Instance;
        game.Touch(prefabs.panelMainLobby!.m_btnRoadMap);
        var map = prefabs.panelPopupTrophyLeagueRoadMap!;
        game.StepUntil(() => map.SceneObject.ActiveSelf && !map.IsLoading && map.RewardSlot(ChoiceStep) is not null, "the road map");
        var stop = map.RewardSlot(ChoiceStep)!;
        Assert.Equal(UITrophyRoadMapLeagueRewardSlot.RewardTypes.UnLock, stop.RewardType);
        Assert.Equal(UITrophyRoadMapLeagueRewardSlot.RewardTypes.Lock, map.RewardSlot(400)!.RewardType);

        game.StepUntil(() => map.IsStopAnimation, "the road map's opening");
        stop.m_Card!.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        var claim = prefabs.panelPopupTrophyRoadMapReward!;
        game.StepUntil(() => claim.IsStopAnimation, "the claim popup");
        Assert.False(claim.m_btnClaim!.SceneObject.ActiveSelf);
        var choice = claim.m_listRewardItems[0];
        Assert.True(choice.IsPickRewardItem);
        choice.m_listRewardItemInfos[0].ObjItem!.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        game.Step(2);
        long coin = AccountManager.Instance.Coin;
        game.Touch(claim.m_btnClaim);
        game.StepUntil(() => !claim.SceneObject.ActiveSelf, "the claim's answer");

        Assert.Equal(coin + 1000, AccountManager.Instance.Coin);
        Assert.Equal(UITrophyRoadMapLeagueRewardSlot.RewardTypes.Rewarded, stop.RewardType);
        Assert.Contains(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.Roadmap && c.Key == ChoiceStep);

        // The step is paid once: a second claim is refused and pays nothing.
        QELNetworkManager.Instance.SendRewardTrophyRoadmapReq(ChoiceStep, new Dictionary<byte, byte> { [1] = 1 });
        game.StepUntil(() => game.Notice is not null, "the refusal");
        Assert.Equal(coin + 1000, AccountManager.Instance.Coin);
        Assert.Single(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.Roadmap && c.Key == ChoiceStep);
        TitleRoadGame.Press(game.Notice!.OkButton);
        game.StepUntil(() => game.Notice is null, "the refusal to close");

        // A step above the season best is refused and pays nothing.
        QELNetworkManager.Instance.SendRewardTrophyRoadmapReq(400, new Dictionary<byte, byte>());
        game.StepUntil(() => game.Notice is not null, "the refusal of a step not reached");
        TitleRoadGame.Press(game.Notice!.OkButton);
        game.StepUntil(() => game.Notice is null, "the refusal to close");
        Assert.DoesNotContain(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.Roadmap && c.Key == 400);
        Assert.Equal(coin + 1000, AccountManager.Instance.Coin);
    }
}
