/*
 * Runs the client twice in one process against the same local server. The first launch opens the
 * trophy board and its reward table from the hub and closes them. Between launches the server's
 * store is given a score for last week, so the second launch opens with the ended season's reward
 * popup and later tells of the league change. The player id, the clock and the server carry over;
 * the window and the client's singletons do not.
 */
using EndToEnd.Tests;
using Game.Core.Boot;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.Trophy;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Vendrel.Shared;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server: the trophy league board from the hub, then the next launch
/// after a week held in the silver league: the season's rewards and pages, and the league change.
/// </summary>
[Collection(WindowCollection.Name)]
public class TrophyLeagueWindowTests
{
    [WindowFact]
    public async Task TheBoardOpensFromTheHubAndAnEndedSeasonIsToldAtTheNextLaunch()
    {
        // Declared outside both host blocks, so the server and its store outlive each window and
        // can still be read at the end.
        await using var run = await LocalPlayerRun.StartAsync("trophy-league");
        var clock = new FakeClock();
        long pid;
        using (var host = BootToHub("Archery Hunt trophy league", clock))
        {
            var prefabs = PrefabManager.Instance;
            WindowFrames.Run(host, clock, 30);
            pid = AccountManager.Instance.PID;
            prefabs.panelMainLobby!.m_btnTrophyRank!.Click();
            var board = prefabs.panelPopupTrophyRanking!;
            // Up to 600 frames are drawn by hand here, so that the assertion after the loop can
            // report the board's state if the ladder stays empty.
            for (int i = 0; i < 600 && !(board.IsStopAnimation && !board.IsLoading && board.LadderRowCount > 0); i++)
                WindowFrames.Run(host, clock, 1);
            Assert.True(board.LadderRowCount > 0, $"the trophy ladder (shown {board.SceneObject.ActiveSelf}, loading {board.IsLoading}, rows {board.LadderRowCount}, tab {board.MainToggleState}, list {RankingManager.Instance.GetTrophyLeagueRankingInfo()?.RankingRecordInfos?.Count})");
            WindowFrames.Run(host, clock, 40);
            Assert.True(board.MyPosition >= 0);
            WindowFrames.Save(host, "trophy-ranking.png");
            board.m_btnRewardInfo!.Click();
            var table = prefabs.panelPopupTrophyRewardInfo!;
            StepUntil(host, clock, () => table.IsStopAnimation, "the ladder reward table");
            WindowFrames.Run(host, clock, 20);
            WindowFrames.Save(host, "trophy-rewards.png");
            table.m_btnClose!.Click();
            StepUntil(host, clock, () => !table.SceneObject.ActiveSelf, "the table to close");
            board.m_btnBack!.Click();
            StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");
        }

        // The week the player held 900 trophies in league 3 has ended by the next launch.
        var lastWeek = new RankingScoreKey((int)ERankingType.TrophyLeague, 0, RankingSeasons.Week(DateTime.UtcNow) - 1);
        var stored = run.Server.Game.Store.Load(pid)!;
        // Current progress and last week's score are committed together, both at 900. The key is
        // one week back: in week 100 the score would be filed under 99, a season already over.
        run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { Trophy = 900, BestTrophy = 900 }).RankingScore(lastWeek, 900));
        // Static singletons survive the first host's disposal, so they are dropped before the
        // second boot; the prefab manager is fetched anew afterwards for the same reason.
        SingletonReset.ForgetAll();
        // The returning player's lobby opens with the season's popups over the hub.
        using (var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt trophy season"), clock))
        {
            GameEntry.Boot();
            // The popup may not exist yet while the game boots, so a null panel counts as not
            // shown and the wait goes on.
            StepUntil(host, clock, () => IsLobby() && PrefabManager.Instance.panelPopupTrophyReward?.SceneObject.ActiveSelf == true, "the season reward popup");
            var prefabs = PrefabManager.Instance;
            var reward = prefabs.panelPopupTrophyReward!;
            StepUntil(host, clock, () => reward.IsStopAnimation, "the season reward popup's opening");
            WindowFrames.Run(host, clock, 20);
            WindowFrames.Save(host, "trophy-season.png");
            reward.m_btnOK!.Click();
            // The same button drives the whole popup: the first press leads to the ended season's
            // page, the second to the new season's and the third closes it. Each step is awaited
            // before the next press.
            StepUntil(host, clock, () => reward.RewardStep == PanelPopupTrophyReward.TrophyLeagueRewardStep.NextSeason, "the ended season's page");
            reward.m_btnOK.Click();
            StepUntil(host, clock, () => reward.RewardStep == PanelPopupTrophyReward.TrophyLeagueRewardStep.Compelte, "the new season's page");
            WindowFrames.Run(host, clock, 10);
            // The 900 trophies held at the season's end have become 720 for the new one.
            Assert.Equal("720", reward.m_labelTrophy!.Text);
            WindowFrames.Save(host, "trophy-next-season.png");
            reward.m_btnOK.Click();
            StepUntil(host, clock, () => !reward.SceneObject.ActiveSelf, "the season reward popup to close");

            // The league change waits for the next return to the hub: from the trophy board, say.
            WindowFrames.Run(host, clock, 30);
            prefabs.panelMainLobby!.m_btnTrophyRank!.Click();
            var board = prefabs.panelPopupTrophyRanking!;
            StepUntil(host, clock, () => board.IsStopAnimation, "the trophy board");
            board.m_btnBack!.Click();
            var change = prefabs.panelPopupTrophyLeaguePromoted!;
            // The popup appears on the way back from the board, so it has to be both active and
            // ready to continue before it is checked and closed.
            StepUntil(host, clock, () => change.SceneObject.ActiveSelf && change.IsContinue, "the league change");
            WindowFrames.Run(host, clock, 20);
            // The panel is named for a promotion but also tells of a demotion, so the type is what
            // tells the two apart.
            Assert.Equal(ETrophyLeagueChangeNotifyType.Demotion, change.LeagueChangeType);
            WindowFrames.Save(host, "trophy-promoted.png");
            change.OnBackButton();
            StepUntil(host, clock, () => !change.SceneObject.ActiveSelf, "the league change to close");
        }
        // Read from the server's store after the window is gone, this shows that the season reward
        // was recorded there and not merely displayed.
        Assert.Contains(run.Server.Game.Store.Load(pid)!.Claims, c => c.Kind == ClaimKind.PrevSeason);
        Assert.Empty(run.Faults);
    }
}
