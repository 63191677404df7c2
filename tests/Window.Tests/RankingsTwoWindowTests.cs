/*
 * Walks one booted client through the win point board, the campaign list, a campaign's detail and
 * its milestone popup, against a local server started for the run. Each screen is opened, stepped
 * until its animation stops, checked, and closed before the next unrelated one opens; the
 * milestone popup opens from the detail. Time moves only as frames are run on the shared fake
 * clock, so every wait steps the host.
 */
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Rankings.Winpoint;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server: the win point board with its zone rows and the pinned own
/// row, then an event quest campaign from the campaign list, its quests, and its milestone pins.
/// </summary>
[Collection(WindowCollection.Name)]
public class RankingsTwoWindowTests
{
    [WindowFact]
    public async Task TheWinPointBoardAndTheEventQuestScreensOpenAndAreSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("rank2");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt rankings two", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 30);

        // A good week of hunting puts the player near the division's promotion zone.
        long pid = AccountManager.Instance.PID;
        var key = new RankingScoreKey((int)ERankingType.WinPoint, 0, RankingSeasons.Week(DateTime.UtcNow));
        // The score goes straight into the server's store, under the current UTC week's key, and
        // must be there before the board opens and asks for its ranking.
        run.Server.Game.Store.Commit(new PlayerChange(pid).RankingScore(key, 4905));
        RankingManager.Instance.ClearRankRefreshTime();
        UIPopupPanelManager.Instance.PlayPopupRankingWinpoint();
        var board = prefabs.panelPopupRankingWinpoint!;
        // The end of the animation is not enough, as the board may still be loading its list.
        // Leaving Loading does not prove success either, so the List state is asserted afterwards.
        StepUntil(host, clock, () => board.IsStopAnimation && board.State != PanelPopupRankingWinpoint.BoardState.Loading, "the win point board");
        WindowFrames.Run(host, clock, 40);
        Assert.Equal(PanelPopupRankingWinpoint.BoardState.List, board.State);
        int rank = RankingManager.Instance.GetMyRankingInfo(ERankingType.WinPoint)!.Rank;
        // The player's position counts rows, zone rows included, so it can differ from the rank.
        // The expected index is worked out from the rank with the board's own promotion and
        // demotion ranges.
        Assert.Equal(WinpointZones.IndexOfRank(rank, board.PromotionRange, board.DemotionRange), board.MyPosition);
        WindowFrames.Save(host, "winpoint.png");
        board.OnBackButton();
        StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");
        WindowFrames.Run(host, clock, 20);

        // The campaign list holds the running campaigns; the hub's card opens the newest one's quests.
        var list = prefabs.panelPopupEventQuest!;
        UIPopupPanelManager.PlayPopup(list, false, UIPopupLevel.Bottom);
        StepUntil(host, clock, () => list.IsStopAnimation, "the campaign list");
        WindowFrames.Run(host, clock, 20);
        Assert.NotEmpty(list.Campaigns);
        // A filled campaign collection alone would not show that anything is displayed, so at
        // least one active row must carry a campaign.
        Assert.Contains(list.Rows, r => r.SceneObject.ActiveSelf && r.Campaign is not null);
        list.btnClose!.Click();
        StepUntil(host, clock, () => !list.SceneObject.ActiveSelf, "the campaign list to close");
        var card = prefabs.panelMainLobby!.m_EventQuestInfo!;
        Assert.True(card.SceneObject.ActiveSelf);
        card.SceneObject.GetComponent<Button>()!.Click();
        var detail = prefabs.panelPopupEventQuestDetailInfo!;
        StepUntil(host, clock, () => detail.IsStopAnimation, "the campaign detail");
        WindowFrames.Run(host, clock, 40);
        // A card without a campaign gives -1 here, so the comparison fails if the detail shows a
        // campaign with any other ID.
        Assert.Equal(card.Campaign?.CampaignID ?? -1, detail.CampaignID);
        Assert.Equal(PanelPopupEventQuestDetailInfo.TabType.Quest, detail.CurrentTab);
        Assert.NotEmpty(detail.Quests);
        Assert.Contains(detail.QuestRows, r => r.SceneObject.ActiveSelf && r.labelDesc!.Text.Length > 0);
        WindowFrames.Save(host, "event-quest.png");

        detail.btnMilestoneRewards!.Click();
        var milestones = prefabs.panelPopupEQMilestoneRewards!;
        StepUntil(host, clock, () => milestones.IsStopAnimation, "the milestone popup");
        WindowFrames.Run(host, clock, 40);
        Assert.NotNull(milestones.ActivatedItem);
        WindowFrames.Save(host, "milestones.png");
        milestones.btnClose!.Click();
        StepUntil(host, clock, () => !milestones.SceneObject.ActiveSelf, "the milestone popup to close");
        // Checked last, so that faults recorded during any of the screens above fail the test.
        Assert.Empty(run.Faults);
    }
}
