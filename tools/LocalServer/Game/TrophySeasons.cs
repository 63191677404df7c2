using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Trophy league seasons are the ranking weeks. The trophies a player holds in a week are kept under that week's
/// number (written whenever they change, and when a season starts). The first login after such a week ends its
/// season once: the result (the league, the place on the ladder, the league's season reward and the ladder reward of
/// the place) is told and kept until claimed, told again at each login until then, and the trophies start the new
/// week scaled by the ended league's ratio (per ten thousand). A league that changes, by a match or a season's end,
/// is told as a promotion or a demotion.
/// </summary>
internal static class TrophySeasons
{
    private const int Kind = (int)ERankingType.TrophyLeague;

    public static void Register(LocalGame game)
    {
        game.ServeBodyless(C2GSProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq, OnPrevSeasonTopLadder);
        game.ServeBodyless(C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq, OnClaim);
    }

    /// <summary>Keeps the turn's trophies as the current week's and tells a league change.</summary>
    public static void OnTrophyChanged(Turn turn, int before)
    {
        turn.RankingScores[new RankingScoreKey(Kind, 0, RankingSeasons.Week(turn.Now))] = turn.Progress.Trophy;
        int from = TrophyLeagues.Of(turn.Tables, before), to = TrophyLeagues.Of(turn.Tables, turn.Progress.Trophy);
        if (from != to)
            turn.Notify(Change(to > from ? ETrophyLeagueChangeNotifyType.Promotion : ETrophyLeagueChangeNotifyType.Demotion, to, turn.Progress.Trophy));
    }

    /// <summary>What a login tells of ended seasons: the one that ends now, or the one still unclaimed.</summary>
    public static IEnumerable<IProtocolData> AtLogin(Turn turn)
    {
        int week = RankingSeasons.Week(turn.Now);
        var ended = turn.RankingScores.Keys.Where(k => k.Kind == Kind && k.CampaignID == 0 && k.Season < week)
            .OrderByDescending(k => k.Season).Select(k => (int?)k.Season).FirstOrDefault();
        if (ended is int season && !turn.Claims.Contains((ClaimKind.SeasonResult, Told(season))))
        {
            turn.Claims.Add((ClaimKind.SeasonResult, Told(season)));
            var result = Result(turn, season);
            int before = turn.Progress.Trophy;
            turn.Progress = turn.Progress with { Trophy = result.NextSeasonTrophy };
            turn.RankingScores[new RankingScoreKey(Kind, 0, week)] = result.NextSeasonTrophy;
            yield return Notice(turn, result);
            yield return new CNotifyCompeteMatchRecordInfo { Trophy = turn.Progress.Trophy, BestTrophy = turn.Progress.BestTrophy };
            if (result.NextSeasonLeagueID != result.LeagueID)
                yield return Change(result.NextSeasonLeagueID > result.LeagueID ? ETrophyLeagueChangeNotifyType.Promotion : ETrophyLeagueChangeNotifyType.Demotion,
                    result.NextSeasonLeagueID, turn.Progress.Trophy);
            yield break;
        }
        if (Unclaimed(turn) is int waiting)
            yield return Notice(turn, Result(turn, waiting));
    }

    private static long Told(int season) => (long)Kind * 100_000 + season;

    // The latest season told whose reward is not claimed yet.
    private static int? Unclaimed(Turn turn) => turn.RankingScores.Keys
        .Where(k => k.Kind == Kind && k.CampaignID == 0 && turn.Claims.Contains((ClaimKind.SeasonResult, Told(k.Season))) && !turn.Claims.Contains((ClaimKind.PrevSeason, Told(k.Season))))
        .OrderByDescending(k => k.Season).Select(k => (int?)k.Season).FirstOrDefault();

    private static CTrophyLeagueRankingPrevSeasonRecordInfo Result(Turn turn, int season)
    {
        int trophy = turn.RankingScores.GetValueOrDefault(new RankingScoreKey(Kind, 0, season));
        int league = TrophyLeagues.Of(turn.Tables, trophy);
        int ratio = turn.Tables.TrophyLeagues.TryGetValue(league, out var row) ? row.Int(4) : 10_000;
        int next = (int)Math.Min(trophy, (long)trophy * Math.Max(0, ratio) / 10_000);
        int rank = RankingCrowd.List(turn, ERankingType.TrophyLeague, season).FindIndex(e => e.PID == turn.PID) + 1;
        var rewards = new List<CRewardInfo>();
        if (turn.Tables.TrophySeasonRewards.TryGetValue(league, out var seasonReward))
            rewards.AddRange(new[] { 1, 4, 7 }.Select(c => Rewards.Info(seasonReward, c)).OfType<CRewardInfo>());
        if (turn.Tables.LadderRewards.Values.FirstOrDefault(r => r.Int(0) <= rank && rank <= r.Int(1)) is { } ladder)
            rewards.AddRange(new[] { 2, 5, 8 }.Select(c => Rewards.Info(ladder, c)).OfType<CRewardInfo>());
        return new CTrophyLeagueRankingPrevSeasonRecordInfo
        {
            PID = turn.PID, Trophy = trophy, LeagueID = league, BestLeagueID = TrophyLeagues.Of(turn.Tables, turn.Progress.BestTrophy),
            NextSeasonTrophy = next, NextSeasonLeagueID = TrophyLeagues.Of(turn.Tables, next), RewardInfos = rewards,
        };
    }

    private static CNotifyRankingPrevSeasonResultInfo Notice(Turn turn, CTrophyLeagueRankingPrevSeasonRecordInfo result) => new()
    {
        RankingPrevSeasonResultInfo = new CRankingPrevSeasonResultInfo
        {
            PID = turn.PID, RankingType = ERankingType.TrophyLeague,
            TrophyLeagueResultInfo = new() { PrevSeasonRecordInfo = result },
        },
    };

    private static CNotifyChangedTrophyLeagueInfo Change(ETrophyLeagueChangeNotifyType type, int league, int trophy) =>
        new() { ChangeNotifyType = type, TrophyLeagueID = league, Trophy = trophy };

    private static void OnClaim(Turn turn)
    {
        var code = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON;
        if (Unclaimed(turn) is int season)
        {
            foreach (var reward in Result(turn, season).RewardInfos ?? [])
                Rewards.Give(turn, reward.ItemType, reward.ItemID, reward.ItemAmount);
            turn.Claims.Add((ClaimKind.PrevSeason, Told(season)));
            code = EErrorCode.SUCCESS;
        }
        turn.Answer(new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = code }, code);
    }

    // The top hundred of last week's ladder, by the trophies each held that week.
    private static void OnPrevSeasonTopLadder(Turn turn)
    {
        int season = RankingSeasons.Week(turn.Now) - 1;
        if (season < 1)
        {
            var none = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON;
            turn.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { ErrorCode = none, TopLadderRecordInfos = new() }, none);
            return;
        }
        var records = RankingCrowd.Records<CTrophyLeagueRankingRecordInfo>(RankingCrowd.List(turn, ERankingType.TrophyLeague, season).Take(100).ToList(), ERankingType.TrophyLeague);
        foreach (var record in records)
            record.LeagueID = TrophyLeagues.Of(turn.Tables, record.Score);
        turn.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck
        {
            ErrorCode = EErrorCode.SUCCESS, YearlySeasonNum = (short)season,
            StartTime = RankingSeasons.WeekStart(season), EndTime = RankingSeasons.WeekStart(season + 1), TopLadderRecordInfos = records,
        }, EErrorCode.SUCCESS);
    }
}
