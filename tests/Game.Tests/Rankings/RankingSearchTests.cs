/*
 * Drives the shared ranking manager through a simulated run: a test sends searches, feeds
 * acknowledgements in with Answer, then checks the callbacks, the stored records and the number of
 * requests sent. The manager is a singleton, so it is cleared before and after each test to keep
 * one test's throttles and lists out of the next. Tests cross a throttle by calling Wait, which
 * moves the game clock instead of sleeping. WinPoint and Campaign build answers that several steps
 * need, and the remaining answers are written out where they are used.
 */
using Game.Rankings;
using Game.Tests.Server.Requests;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Rankings;

/// <summary>Ranking searches: keys, one throttle per list, every caller answered, and only good answers kept.</summary>
[Collection(GameState.Name)]
public class RankingSearchTests : IDisposable
{
    private readonly RequestRun m_run = new();

    /// <summary>
    /// The field initialiser has already started the run when this body executes, so the manager is
    /// cleared with a game in place.
    /// </summary>
    public RankingSearchTests() => Ranking.Clear();

    public void Dispose()
    {
        Ranking.Clear();
        m_run.Dispose();
    }

    private static RankingManager Ranking => RankingManager.Instance;

    // The real-time clock the throttles read moves with the frames.
    private void Wait(double seconds)
    {
        // The clock moves before the frame is stepped, so that frame already sees the new time.
        m_run.Layer.Game.Clock.Advance(seconds);
        m_run.Step();
    }

    /// <summary>
    /// Holds one record, the run's own player at rank 4, so the same answer can be read back both
    /// by rank and as the player's own ranking. The error code sits beside the result, which lets a
    /// refused answer still carry a complete one.
    /// </summary>
    private static CSearchRankingRecordAck WinPoint(int score, EErrorCode code = EErrorCode.SUCCESS) => new()
    {
        ErrorCode = code,
        RankingRecordSearchResultInfo = new()
        {
            RankingType = ERankingType.WinPoint,
            WinPointResultInfo = new() { DivisionID = 2, RankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 4, Score = score } } },
        },
    };

    /// <summary>
    /// The campaign ID is what ties the answer to its waiting caller, so an empty record list is
    /// enough.
    /// </summary>
    private static CSearchRankingRecordAck Campaign(int campaignID) => new()
    {
        RankingRecordSearchResultInfo = new()
        {
            RankingType = ERankingType.EventQuestCampaign,
            EventQuestCampaignResultInfo = new() { EventQuestCampaignID = campaignID, RankingRecordInfos = new() },
        },
    };

    /// <summary>
    /// The rows fix the number ranges that keep lists apart. Animal with stage 2 gives 10000 + 2
    /// and ignores the id, without a stage it gives 20000 + 1004 = 21004, campaign 9 gives 30009
    /// and the trophy league gives 40000 plus the id. Championship ignores both arguments, and Duel
    /// only distinguishes zero (4) from non-zero (3). An animal or campaign search without an id
    /// gets key 0, as does None.
    /// </summary>
    [Theory]
    [InlineData(ERankingType.WinPoint, 0, 0, 1)]
    [InlineData(ERankingType.Championship, 7, 3, 2)]
    [InlineData(ERankingType.Duel, 1, 0, 3)]
    [InlineData(ERankingType.Duel, -1, 0, 3)]
    [InlineData(ERankingType.Duel, 0, 0, 4)]
    [InlineData(ERankingType.EventChampionship, 0, 0, 5)]
    [InlineData(ERankingType.Animal, 1004, 2, 10002)]
    [InlineData(ERankingType.Animal, 1004, 0, 21004)]
    [InlineData(ERankingType.Animal, 0, 0, 0)]
    [InlineData(ERankingType.EventQuestCampaign, 9, 0, 30009)]
    [InlineData(ERankingType.EventQuestCampaign, 0, 0, 0)]
    [InlineData(ERankingType.TrophyLeague, 0, 0, 40000)]
    [InlineData(ERankingType.TrophyLeague, 1, 0, 40001)]
    [InlineData(ERankingType.None, 5, 5, 0)]
    public void SearchKeysFollowTheKindAndItsArguments(ERankingType type, int id, int stage, int key) =>
        Assert.Equal(key, RankingManager.GetSearchRankingInfoKey(type, id, stage));

    /// <summary>
    /// Season keys are numbered separately from search keys: Duel is 1 here but 3 or 4 there.
    /// Campaign 12 gives 10000 + 12 = 10012.
    /// </summary>
    [Theory]
    [InlineData(ERankingType.Duel, 0, 1)]
    [InlineData(ERankingType.Championship, 0, 3)]
    [InlineData(ERankingType.WinPoint, 0, 4)]
    [InlineData(ERankingType.TrophyLeague, 0, 6)]
    [InlineData(ERankingType.EventQuestCampaign, 12, 10012)]
    public void SeasonKeysFollowTheKindAndCampaign(ERankingType type, int campaign, int key) =>
        Assert.Equal(key, RankingManager.GetRankingSeasonKey(type, campaign));

    [Fact]
    public void SearchesOfDifferentListsEachAnswerTheirOwnCaller()
    {
        var heard = new List<string>();
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard.Add("win point")));
        // The two campaign searches have different keys, 30009 and 30008, so neither throttles the
        // other and both return true.
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.EventQuestCampaign, () => heard.Add("campaign 9"), 9));
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.EventQuestCampaign, () => heard.Add("campaign 8"), 8));

        // Answers arrive in a different order from the requests, so a manager that merely released
        // its oldest caller would fail here.
        m_run.Answer(Campaign(8));
        m_run.Answer(WinPoint(100));
        Assert.Equal(new[] { "campaign 8", "win point" }, heard);

        m_run.Answer(Campaign(9));
        Assert.Equal(new[] { "campaign 8", "win point", "campaign 9" }, heard);
        Assert.Equal(0, Ranking.WaitingSearchCount);
    }

    [Fact]
    public void AListIsAskedForOnceIn30SecondsAndAnswersFromTheCacheMeanwhile()
    {
        int heard = 0;
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard++));
        m_run.Answer(WinPoint(100));
        Wait(29);

        // At 29 seconds the call returns false and sends nothing, yet its callback runs at once,
        // which brings heard to 2 with a single request sent.
        Assert.False(Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard++));
        Assert.Equal(2, heard);
        Assert.Equal(1, m_run.SentCount<CSearchRankingRecordReq>());
        // Another list has its own throttle.
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.Championship));

        // 29 + 1 reaches exactly 30 seconds, and the limit itself already allows a new request.
        // The count of 3 is two win point searches plus the championship one; heard stays at 2
        // because the new caller waits for its answer.
        Wait(1);
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard++));
        Assert.Equal(3, m_run.SentCount<CSearchRankingRecordReq>());
        Assert.Equal(2, heard);
    }

    [Fact]
    public void TheTopLadderIsAlwaysAskedForAndItsThrottleOnlyAnswersTheCallerAtOnce()
    {
        var heard = new List<string>();
        Ranking.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(() => heard.Add("first"));
        m_run.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { YearlySeasonNum = 3 });
        Wait(5);

        // Five seconds later the callback runs immediately and reads the stored season 3, while
        // the request still goes out as the second one sent.
        Ranking.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(() => heard.Add("second " + Ranking.GetPrevTrophyLeagueTopLadderRecord()?.YearlySeasonNum));
        Assert.Equal(new[] { "first", "second 3" }, heard);
        Assert.Equal(2, m_run.SentCount(Vendrel.Protocol.C2GSProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq));

        m_run.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { YearlySeasonNum = 4 });
        // The late answer replaces the stored record but must not call the second caller again.
        Assert.Equal(2, heard.Count);
        Assert.Equal(4, Ranking.GetPrevTrophyLeagueTopLadderRecord()!.YearlySeasonNum);
    }

    [Fact]
    public void ARefusedAnswerIsNeverStoredButStillAnswersItsCaller()
    {
        Ranking.SendSearchRankingInfo(ERankingType.WinPoint);
        m_run.Answer(WinPoint(100));
        // Passing the throttle makes the next search really wait for an answer instead of being
        // served from the cache.
        Wait(30);
        int heard = 0;
        Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard++);

        // The refused answer carries a score of 999, so reading back 100 proves that its contents
        // were dropped.
        m_run.Answer(WinPoint(999, EErrorCode.INVALID));

        Assert.Equal(1, heard);
        Assert.Equal(100, Ranking.GetWinPointRankingRecordInfo(4)!.Score);
        Assert.Equal(4, Ranking.GetMyRankingInfo(ERankingType.WinPoint)!.Rank);
    }

    [Fact]
    public void AnAnswerWithoutAResultAnswersEveryWaitingCaller()
    {
        int heard = 0;
        Ranking.SendSearchRankingInfo(ERankingType.WinPoint, () => heard++);
        Ranking.SendSearchRankingInfo(ERankingType.Duel, () => heard++, 1);

        // Without a result the answer names no ranking type and cannot be matched to one list, so
        // both waiting callers are released.
        m_run.Answer(new CSearchRankingRecordAck { ErrorCode = EErrorCode.INVALID });

        Assert.Equal(2, heard);
        Assert.Equal(0, Ranking.WaitingSearchCount);
    }

    [Fact]
    public void ALocalDuelSearchAsksForTheOwnCountryAndIsKeptApartFromTheGlobalList()
    {
        Ranking.SendSearchRankingInfo(ERankingType.Duel, null, 1);
        Assert.Equal("fr", m_run.Sent<CSearchRankingRecordReq>()!.RankingRecordSearchConditionInfo!.CountryCode);
        m_run.Answer(new CSearchRankingRecordAck { RankingRecordSearchResultInfo = new() { RankingType = ERankingType.Duel, DuelResultInfo = new() { CountryCode = "fr", RankingRecordInfos = new() { new() { Rank = 1 } } } } });
        // This second answer has no records: the global lookup by rank then finds nothing, while
        // the global list itself is held.
        m_run.Answer(new CSearchRankingRecordAck { RankingRecordSearchResultInfo = new() { RankingType = ERankingType.Duel, DuelResultInfo = new() { CountryCode = "", RankingRecordInfos = new() } } });

        Assert.NotNull(Ranking.GetDuelRankingRecordInfo(1, true));
        Assert.Null(Ranking.GetDuelRankingRecordInfo(1, false));
        Assert.NotNull(Ranking.GetDuelRankingInfo(false));
    }

    [Fact]
    public void ANegativeDuelIdAsksForTheGlobalListAndIsAnsweredByIt()
    {
        int heard = 0;
        // An id of -1 shares key 3 with the local list, yet the request and the answer that
        // releases the caller are those of the global list.
        Assert.True(Ranking.SendSearchRankingInfo(ERankingType.Duel, () => heard++, -1));
        Assert.Equal("", m_run.Sent<CSearchRankingRecordReq>()!.RankingRecordSearchConditionInfo!.CountryCode);

        m_run.Answer(new CSearchRankingRecordAck { RankingRecordSearchResultInfo = new() { RankingType = ERankingType.Duel, DuelResultInfo = new() { CountryCode = "", RankingRecordInfos = new() } } });

        Assert.Equal(1, heard);
        // The throttle counts it as the local list all the same.
        Assert.False(Ranking.ValidSendSearchRankingInfo(ERankingType.Duel, 1));
    }

    [Fact]
    public void ChampionshipRecordsAreOrderedRankedFirstThenByName()
    {
        CChampionshipRankingRecordInfo Record(long pid, int rank, string? name) =>
            new() { PID = pid, Rank = rank, RankingProfileInfo = name is null ? null : new() { NickName = name } };
        // No search was sent beforehand; the answer is stored all the same.
        m_run.Answer(new CSearchRankingRecordAck
        {
            RankingRecordSearchResultInfo = new()
            {
                RankingType = ERankingType.Championship,
                ChampionshipResultInfo = new() { RankingRecordInfos = new() { Record(9, 0, null), Record(1, 0, "bo"), Record(2, 3, "z"), Record(5, 0, null), Record(3, 1, "y"), Record(4, 0, "al") } },
            },
        });

        // Ranks 1 and 3 come first (PIDs 3, 2), then the unranked names "al" and "bo" (4, 1), then
        // the nameless records as 5, 9 although 9 was sent first. An index past the end gives
        // null.
        var order = Enumerable.Range(0, 6).Select(i => Ranking.GetChampionshipRankingRecordInfoIndex(i)!.PID);
        Assert.Equal(new long[] { 3, 2, 4, 1, 5, 9 }, order);
        Assert.Null(Ranking.GetChampionshipRankingRecordInfoIndex(6));
    }

    [Fact]
    public void AMatchStartLetsThePostMatchSearchesGoOutAtOnce()
    {
        Ranking.SendSearchRankingAll();
        // The throttle starts when a search is sent, not when it is answered: no answer has
        // arrived, yet the second call adds nothing to the four requests.
        Ranking.SendSearchRankingAll();
        Assert.Equal(4, m_run.SentCount<CSearchRankingRecordReq>());

        // Dropping the refresh times lets all four go out again with no time passed, 4 + 4 = 8.
        Ranking.ClearRankRefreshTime();
        Ranking.SendSearchRankingAll();
        Assert.Equal(8, m_run.SentCount<CSearchRankingRecordReq>());
    }
}
