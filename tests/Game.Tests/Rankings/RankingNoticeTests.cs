/*
 * Hands RankingManager the notifications that feed the lobby notices and checks what it holds,
 * replaces, drops and gives out. Campaign results also depend on QuestManager, whose campaign
 * records decide whether a reward window is open at the pinned server time, so those tests
 * register campaigns there first. Both managers are singletons and are cleared before and after
 * each test. The server clock is a shared static too, and Dispose puts the earlier one back.
 */
using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Rankings;

/// <summary>The notices held for the lobby: previous-season results, rank rises, league changes and the road map.</summary>
[Collection(GameState.Name)]
public class RankingNoticeTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the clock in place
    /// before the body pins its own; Dispose restores it.
    /// </summary>
    private readonly Func<DateTime> m_serverNow = DataManager.ServerNow;

    public RankingNoticeTests()
    {
        m_run.LoadSample();
        DataManager.ServerNow = static () => s_now;
        Ranking.Clear();
        QuestManager.Instance.Clear();
    }

    public void Dispose()
    {
        Ranking.Clear();
        QuestManager.Instance.Clear();
        DataManager.ServerNow = m_serverNow;
        m_run.Dispose();
    }

    private static RankingManager Ranking => RankingManager.Instance;

    /// <summary>
    /// Carries one ranking record so that there is something to show; the championship test below
    /// has a result without records dropped on arrival.
    /// </summary>
    private static CNotifyRankingPrevSeasonResultInfo CampaignResult(int campaignID) => new()
    {
        RankingPrevSeasonResultInfo = new()
        {
            RankingType = ERankingType.EventQuestCampaign,
            EventQuestCampaignResultInfo = new() { EventQuestCampaignID = campaignID, PrevSeasonRankingRecordInfos = new() { new() { Rank = 5 } } },
        },
    };

    /// <summary>
    /// Called without ranks it builds an empty record list, the case of a result with nothing to
    /// show.
    /// </summary>
    private static CNotifyRankingPrevSeasonResultInfo ChampionshipResult(params int[] ranks) => new()
    {
        RankingPrevSeasonResultInfo = new()
        {
            RankingType = ERankingType.Championship,
            ChampionshipResultInfo = new() { PrevSeasonRankingRecordInfos = ranks.Select(r => new CPrevSeasonRankingRecordInfo { Rank = r }).ToList() },
        },
    };

    // A campaign whose reward window holds now (ended an hour ago, within the day's expiry) or has passed.
    private static void KnowCampaign(int campaignID, bool rewardable) =>
        QuestManager.Instance.UpdateEventQuestCampaigns(new() { new() { CampaignID = campaignID, EventQuestPoint = 10, EndTime = s_now.AddHours(rewardable ? -1 : -48) } });

    // Campaign 3 runs per player for three days up to its end, so an end four days on opens its window tomorrow.
    private static void KnowCampaignOpeningTomorrow() =>
        QuestManager.Instance.UpdateEventQuestCampaigns(new() { new() { CampaignID = 3, EventQuestPoint = 10, EndTime = s_now.AddDays(4) } });

    [Fact]
    public void TheCampaignWalkStopsAtAResultWhoseWindowIsStillToOpen()
    {
        // Campaign 3 is told first and the walk follows the order of arrival. Its window has yet
        // to open, so it holds back campaign 2 although that one could be claimed now.
        KnowCampaignOpeningTomorrow();
        KnowCampaign(2, rewardable: true);
        Ranking.OnRankingPrevSeasonResultInfo(CampaignResult(3));
        Ranking.OnRankingPrevSeasonResultInfo(CampaignResult(2));

        Assert.Empty(Ranking.GetEventQuestCampaignPrevRankingInfo());

        // Removing the blocking result is enough to release campaign 2; nothing has to be sent
        // again.
        Ranking.RemovePrevSeasonResultInfo(ERankingType.EventQuestCampaign, 3);
        Assert.Equal(new[] { 2 }, Ranking.GetEventQuestCampaignPrevRankingInfo().Select(r => r.EventQuestCampaignID));
    }

    // A result told after its campaign's reward window closed can never pay; stopping there would hold back every later one.
    [Fact]
    public void TheCampaignWalkGoesOnPastAResultWhoseWindowHasClosed()
    {
        // Ended 48 hours ago, past the day in which a reward can be taken. It is told before
        // campaign 2, so the walk has to step over it to find anything.
        KnowCampaign(1, rewardable: false);
        KnowCampaign(2, rewardable: true);
        Ranking.OnRankingPrevSeasonResultInfo(CampaignResult(1));
        Ranking.OnRankingPrevSeasonResultInfo(CampaignResult(2));

        var results = Ranking.GetEventQuestCampaignPrevRankingInfo();

        Assert.Equal(new[] { 2 }, results.Select(r => r.EventQuestCampaignID));
        // The one passed over stays held until its own popup removes it.
        Assert.NotNull(Ranking.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 1));
    }

    [Fact]
    public void AResultWithNothingToShowIsDroppedAndANewerOneReplacesTheHeldOne()
    {
        Ranking.OnRankingPrevSeasonResultInfo(ChampionshipResult());
        Assert.False(Ranking.IsPrevRankingInfo(ERankingType.Championship));

        Ranking.OnRankingPrevSeasonResultInfo(ChampionshipResult(1));
        Ranking.OnRankingPrevSeasonResultInfo(ChampionshipResult(2));
        // The two results differ only in rank, so the argument selects by rank. Rank 1 is gone
        // because the newer result took its place and was not added beside it.
        Assert.Null(Ranking.GetChampionshipPrevSeasonResultInfo(1));
        Assert.NotNull(Ranking.GetChampionshipPrevSeasonResultInfo(2));

        Ranking.RemovePrevSeasonResultInfo(ERankingType.Championship);
        Assert.False(Ranking.IsPrevRankingInfo(ERankingType.Championship));
    }

    [Theory]
    [InlineData(5, 7)]
    [InlineData(null, null)]
    public void ASecondRankRiseKeepsTheFirstsPreviousRankAndIsTakenOnce(int? firstPrev, int? expected)
    {
        // Adds 2, so a firstPrev of 5 is sent as 7. A null stays null, and the second rise's 3
        // must not fill it in.
        Ranking.OnRankingSeasonRankRiseInfo(new CNotifyRankingSeasonRankRiseInfo { RankingType = ERankingType.Championship, PrevRank = firstPrev is null ? null : firstPrev + 2 });
        Ranking.OnRankingSeasonRankRiseInfo(new CNotifyRankingSeasonRankRiseInfo { RankingType = ERankingType.Championship, PrevRank = 3, LeagueID = 8 });

        var taken = Ranking.GetRankingSeasonRankUpInfo(ERankingType.Championship);

        // The merged notice joins the previous rank of the first rise with the league of the
        // second, so it spans the whole climb. Reading it removes it, hence the null on the next
        // call.
        Assert.Equal((expected, 8), (taken!.PrevRank, taken.LeagueID));
        Assert.Null(Ranking.GetRankingSeasonRankUpInfo(ERankingType.Championship));
    }

    [Fact]
    public void RoadMapStepsFollowTheFirstNoticeThenEachChange()
    {
        // The first notice sets the starting list and its removals are not applied: 100 appears in
        // both lists and is still held. Only the second notice takes 100 away, leaving 200
        // untouched.
        Ranking.SetRewardedTrophyRoadmapInfos(new CNotifyRewardedTrophyRoadmapInfos
        {
            RewardedTrophyRoadmapInfos = new() { new() { Trophy = 100 }, new() { Trophy = 200 } },
            RemovedTrophyRoadmapInfos = new() { 100 },
        });
        Assert.NotNull(Ranking.GetTrophyRoadMapRewardedInfo(100));

        Ranking.SetRewardedTrophyRoadmapInfos(new CNotifyRewardedTrophyRoadmapInfos { RemovedTrophyRoadmapInfos = new() { 100 } });
        Assert.Null(Ranking.GetTrophyRoadMapRewardedInfo(100));
        Assert.NotNull(Ranking.GetTrophyRoadMapRewardedInfo(200));
    }

    [Fact]
    public void ASeasonRunsFromItsStartToItsEndBothIncluded()
    {
        void Season(DateTime start, DateTime end, ERankingSeasonState state) => Ranking.SetRankingSeasonInfo(new CNotifyRankingSeasonInfo
        {
            ChampionshipRankingSeasonInfo = new() { StartTime = start, EndTime = end, State = state },
        });

        // The first two calls put the current time exactly on the start and then on the end, and
        // both count as running.
        Season(s_now, s_now.AddDays(1), ERankingSeasonState.Running);
        Assert.True(Ranking.IsRunningRankingSeason(ERankingType.Championship));
        Season(s_now.AddDays(-1), s_now, ERankingSeasonState.Running);
        Assert.True(Ranking.IsRunningRankingSeason(ERankingType.Championship));
        // The time lies well inside the dates here, so it is the state alone that stops the season
        // from running.
        Season(s_now.AddDays(-1), s_now.AddDays(1), ERankingSeasonState.Dormancy);
        Assert.False(Ranking.IsRunningRankingSeason(ERankingType.Championship));
        Assert.True(Ranking.IsDormancyRanking(ERankingType.Championship));
    }
}
