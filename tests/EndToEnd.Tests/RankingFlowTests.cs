using LocalServer;
using Vendrel.Shared;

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
        game.StepUntil(() => ranking.GetWinPointRankingInfo() is not null && ranking.GetTrophyLeagueRankingInfo() is not null
            && ranking.GetChampionshipRankingInfo() is not null && ranking.GetEventChampionshipRankingInfo() is not null, "the four lists");

        Assert.True(ranking.IsRunningRankingSeason(ERankingType.WinPoint));
        Assert.True(ranking.GetWinPointRankingInfo()!.RankingRecordInfos!.Count > RankingCrowd.Size);
        Assert.NotNull(ranking.GetMyRankingInfo(ERankingType.WinPoint));
        Assert.Equal([1, 3], QuestManager.Instance.GetEventQuests(true).Select(c => c.CampaignID).Order());
        Assert.NotNull(ranking.GetRankingSeasonInfo(ERankingType.EventQuestCampaign, 1));
        Assert.True(QuestManager.Instance.IsProgressStatusLoaded);

        // Inside the list's interval a second search is answered at once from the cache.
        bool answered = false;
        Assert.False(ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => answered = true));
        Assert.True(answered);
    }

    [Fact]
    public async Task AWeekThePlayerScoredInIsToldAtTheNextLaunchOnce()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        var lastWeek = new RankingScoreKey((int)ERankingType.WinPoint, 0, RankingSeasons.Week(DateTime.UtcNow) - 1);
        await using var game = await first.SeedAndRelaunchAsync(change => change.RankingScore(lastWeek, 3000));
        game.StepUntil(() => RankingManager.Instance.IsPrevRankingInfo(ERankingType.WinPoint), "last week's result");

        var result = RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.WinPoint)!.RankingPrevSeasonResultInfo!;
        Assert.Equal(3000, result.WinPointResultInfo!.PrevSeasonRankingRecordInfos!.Single(r => r.PID == pid).Score);
        Assert.Contains(game.StoredPlayer().Claims, c => c.Kind == ClaimKind.SeasonResult);
    }
}
