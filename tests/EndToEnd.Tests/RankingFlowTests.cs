/*
 * Plays the game client against a local server and checks how ranking seasons and event quests
 * reach it. Each test starts a TitleRoadGame, steps frames until a condition holds, then asserts
 * on the client's singletons and, for ended seasons, on the player the server has stored. An ended
 * season takes two launches: the first brings the player to the lobby, then a score under last
 * week's key is seeded and the game relaunched. The classes join one xUnit collection because the
 * singletons belong to the process and collection members do not run in parallel.
 */
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Vendrel.Shared;

namespace EndToEnd.Tests;

/// <summary>Rankings and event quests against the local server: what the login's notices fill in, and a finished week told at the next launch.</summary>
[Collection(TitleRoadTests.Collection)]
public class RankingFlowTests
{
    [Fact]
    public async Task TheFirstSeasonNoticeFillsTheListsAndTheCampaignsAreKnownWithTheirWindows()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        var ranking = RankingManager.Instance;
        // The lists are separate pieces of client state, so the wait covers all four before
        // anything is read from them.
        game.StepUntil(() => ranking.GetWinPointRankingInfo() is not null && ranking.GetTrophyLeagueRankingInfo() is not null
            && ranking.GetChampionshipRankingInfo() is not null && ranking.GetEventChampionshipRankingInfo() is not null, "the four lists");

        Assert.True(ranking.IsRunningRankingSeason(ERankingType.WinPoint));
        // Strictly more than the crowd's size, so at least one record comes from outside the
        // crowd.
        Assert.True(ranking.GetWinPointRankingInfo()!.RankingRecordInfos!.Count > RankingCrowd.Size);
        Assert.NotNull(ranking.GetMyRankingInfo(ERankingType.WinPoint));
        // Assert.Equal compares by position; sorting the IDs first keeps the check independent of
        // the manager's own order.
        Assert.Equal([1, 3], QuestManager.Instance.GetEventQuests(true).Select(c => c.CampaignID).Order());
        Assert.NotNull(ranking.GetRankingSeasonInfo(ERankingType.EventQuestCampaign, 1));
        Assert.True(QuestManager.Instance.IsProgressStatusLoaded);

        // Inside the list's interval a second search is answered at once from the cache.
        bool answered = false;
        // No frame is stepped between this call and the next check, so the callback has to run
        // inside the call; false is the return value that goes with it.
        Assert.False(ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => answered = true));
        Assert.True(answered);
    }

    [Fact]
    public async Task AWeekThePlayerScoredInIsToldAtTheNextLaunchOnce()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        // Kept from the first launch to pick the player's own record out of the result after the
        // relaunch.
        long pid = AccountManager.Instance.PID;
        // The week number comes from the UTC date, and one less names the week just ended: in week
        // 10 the score is stored under week 9.
        var lastWeek = new RankingScoreKey((int)ERankingType.WinPoint, 0, RankingSeasons.Week(DateTime.UtcNow) - 1);
        await using var game = await first.SeedAndRelaunchAsync(change => change.RankingScore(lastWeek, 3000));
        game.StepUntil(() => RankingManager.Instance.IsPrevRankingInfo(ERankingType.WinPoint), "last week's result");

        var result = RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.WinPoint)!.RankingPrevSeasonResultInfo!;
        // Single fails both when the player is missing from the records and when the player is
        // listed twice.
        Assert.Equal(3000, result.WinPointResultInfo!.PrevSeasonRankingRecordInfos!.Single(r => r.PID == pid).Score);
        Assert.Contains(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.SeasonResult);
    }
}

/// <summary>Trophy league seasons against the local server: a week held with trophies ends at the next launch.</summary>
[Collection(TitleRoadTests.Collection)]
public class TrophySeasonFlowTests
{
    [Fact]
    public async Task AnEndedSeasonIsToldScaledAndDemotedAndItsRewardIsClaimedOnce()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        var lastWeek = new RankingScoreKey((int)ERankingType.TrophyLeague, 0, RankingSeasons.Week(DateTime.UtcNow) - 1);
        // League 3 (from 800) keeps 80 % of its trophies: 900 becomes 720, league 2.
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Progress(new StoredProgress(Trophy: 900, BestTrophy: 900))
            .RankingScore(lastWeek, 900));
        var ranking = RankingManager.Instance;
        // The season result and the league change are held separately, so the wait needs both.
        game.StepUntil(() => ranking.GetTrophyLeaguePrevSeasonResultInfo() is not null && ranking.IsChangedTrophyLeagueInfo(), "the ended season and the league change");

        var result = ranking.GetTrophyLeaguePrevSeasonResultInfo()!;
        // 900 × 0.8 = 720, which is under the 800 where league 3 starts, so the next season begins
        // in league 2.
        Assert.Equal((900, 3, 720, 2), (result.Trophy, result.LeagueID, result.NextSeasonTrophy, result.NextSeasonLeagueID));
        Assert.NotEmpty(result.RewardInfos!);
        Assert.Equal(Vendrel.Shared.ETrophyLeagueChangeNotifyType.Demotion, ranking.m_ChangedTrophyLeagueInfo!.ChangeNotifyType);
        game.StepUntil(() => AccountManager.Instance.Trophy == 720, "the new season's trophies");
        // Read before the request goes out, so that the rise waited for below can be told from the
        // coins already held.
        long coin = AccountManager.Instance.Coin;

        QELNetworkManager.Instance.SendRewardTrophyLeagueRankingPrevSeasonReq();
        game.StepUntil(() => AccountManager.Instance.Coin > coin, "the season reward");
        Assert.Contains(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.PrevSeason);
        // Claiming pays coins and leaves the trophies alone: the stored value is still the scaled
        // 720.
        Assert.Equal(720, game.StoredPlayer().Progress.Trophy);

        // Claimed, the season is not told again.
        await using var again = await game.RelaunchAsync();
        again.PlayToLobby();
        // The null check below proves something only once ranking data has arrived, so the lists
        // are awaited first.
        again.StepUntil(() => RankingManager.Instance.GetTrophyLeagueRankingInfo() is not null, "the lists");
        Assert.Null(RankingManager.Instance.GetTrophyLeaguePrevSeasonResultInfo());
        // Cutting the trophies to 80 % a second time would show 576 here.
        Assert.Equal(720, AccountManager.Instance.Trophy);
    }
}
