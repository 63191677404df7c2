using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// What hunting does to the weekly rankings: a kill's score counts toward the week's win points and championship
/// (the event championship only for its animal), a better place in either is told as a rank rise, and a finished
/// week the player scored in is told once, at the next login, with its final list.
/// </summary>
internal static class RankingNotices
{
    private static readonly ERankingType[] s_told = { ERankingType.WinPoint, ERankingType.Championship };

    public static void OnKill(Turn turn, int animalID, int score)
    {
        if (score <= 0)
            return;
        int week = RankingSeasons.Week(turn.Now);
        foreach (var type in s_told)
        {
            var before = Place(turn, type, week);
            Add(turn, type, week, score);
            var after = Place(turn, type, week);
            if (after.Rank < before.Rank)
                turn.Notify(Rise(type, before.Score > 0 ? before.Rank : null, after.List, after.Rank));
        }
        if (animalID == RankingCrowd.EventChampionshipAnimal)
            Add(turn, ERankingType.EventChampionship, week, score);
        // The board shows the points of each target animal beside the week's total.
        if (RankingCrowd.ChampionshipTargets(turn.Tables).Contains(animalID))
        {
            var key = RankingCrowd.ChampionshipAnimalKey(animalID, week);
            turn.RankingScores[key] = StoredCount.Add(turn.RankingScores.GetValueOrDefault(key), score, "ranking score");
        }
    }

    private static void Add(Turn turn, ERankingType type, int week, int score)
    {
        var key = new RankingScoreKey((int)type, 0, week);
        turn.RankingScores[key] = StoredCount.Add(turn.RankingScores.GetValueOrDefault(key), score, "ranking score");
    }

    private static (int Rank, int Score, List<RankingCrowd.Entry> List) Place(Turn turn, ERankingType type, int week)
    {
        var list = RankingCrowd.List(turn, type, week);
        int index = list.FindIndex(e => e.PID == turn.PID);
        return (index + 1, list[index].Score, list);
    }

    // The records around the player after the rise: the player and the one just passed.
    private static CNotifyRankingSeasonRankRiseInfo Rise(ERankingType type, int? prevRank, List<RankingCrowd.Entry> list, int rank)
    {
        var around = Enumerable.Range(rank - 1, 2).Where(i => i < list.Count).Select(i => (Entry: list[i], Rank: i + 1)).ToList();
        var notice = new CNotifyRankingSeasonRankRiseInfo { RankingType = type, DivisionID = 1, LeagueID = 1, PrevRank = prevRank };
        if (type == ERankingType.WinPoint)
            notice.WinPointRankingRecordInfos = around.Select(a => RankingCrowd.Record<CRankingRecordInfo>(a.Entry, a.Rank, type)).ToList();
        else
            notice.ChampionshipRankingRecordInfos = around.Select(a => RankingCrowd.Record<CChampionshipRankingRecordInfo>(a.Entry, a.Rank, type)).ToList();
        return notice;
    }

    /// <summary>Last week's results the player scored in and has not been told of: the top ten and the player's own row.</summary>
    public static IEnumerable<IProtocolData> PrevSeason(Turn turn)
    {
        int week = RankingSeasons.Week(turn.Now) - 1;
        foreach (var type in s_told)
        {
            long claim = (long)type * 100_000 + week;
            if (turn.RankingScores.GetValueOrDefault(new RankingScoreKey((int)type, 0, week)) <= 0 || turn.Claims.Contains((ClaimKind.SeasonResult, claim)))
                continue;
            turn.Claims.Add((ClaimKind.SeasonResult, claim));
            var list = RankingCrowd.List(turn, type, week);
            var final = list.Select((e, i) => (Entry: e, Rank: i + 1)).Where(r => r.Rank <= 10 || r.Entry.PID == turn.PID)
                .Select(r => new CPrevSeasonRankingRecordInfo
                {
                    PID = r.Entry.PID, RankingType = type, Rank = r.Rank, Score = r.Entry.Score,
                    RankingProfileInfo = new CPlayerRankingProfileInfo { Level = r.Entry.Level, NickName = r.Entry.NickName, CountryCode = r.Entry.Country },
                }).ToList();
            var result = new CRankingPrevSeasonResultInfo { PID = turn.PID, RankingType = type };
            if (type == ERankingType.WinPoint)
                result.WinPointResultInfo = new() { DivisionID = 1, LeagueID = 1, NewSeasonDivisionID = 1, PrevSeasonRankingRecordInfos = final };
            else
                result.ChampionshipResultInfo = new() { DivisionID = 1, LeagueID = 1, PrevSeasonRankingRecordInfos = final };
            yield return new CNotifyRankingPrevSeasonResultInfo { RankingPrevSeasonResultInfo = result };
        }
        foreach (var notice in CampaignResults(turn))
            yield return notice;
    }

    /// <summary>
    /// Each ended campaign run with a ranking (not a per-player one) that the player scored in, told once: its top ten
    /// and the player's own row. No ranking reward is paid.
    /// </summary>
    private static IEnumerable<IProtocolData> CampaignResults(Turn turn)
    {
        const ERankingType type = ERankingType.EventQuestCampaign;
        foreach (var run in turn.Campaigns.Values.OrderBy(r => r.CampaignID).ToList())
        {
            if (run.EndTime > turn.Now || !turn.Tables.Campaigns.TryGetValue(run.CampaignID, out var campaign)
                || campaign.Int(6) == (int)EEventQuestCampaignProgressType.OnceByPlayerLevel)
                continue;
            long claim = ((long)type * 100_000 + run.Week) * 1000 + run.CampaignID;
            if (turn.RankingScores.GetValueOrDefault(new RankingScoreKey((int)type, run.CampaignID, run.Week)) <= 0
                || turn.Claims.Contains((ClaimKind.SeasonResult, claim)))
                continue;
            turn.Claims.Add((ClaimKind.SeasonResult, claim));
            var final = Final(RankingCrowd.List(turn, type, run.Week, campaignID: run.CampaignID), turn.PID, type);
            yield return new CNotifyRankingPrevSeasonResultInfo
            {
                RankingPrevSeasonResultInfo = new CRankingPrevSeasonResultInfo
                {
                    PID = turn.PID, RankingType = type,
                    EventQuestCampaignResultInfo = new() { EventQuestCampaignID = run.CampaignID, PrevSeasonRankingRecordInfos = final, IsRewarded = false },
                },
            };
        }
    }

    private static List<CPrevSeasonRankingRecordInfo> Final(List<RankingCrowd.Entry> list, long pid, ERankingType type) =>
        list.Select((e, i) => (Entry: e, Rank: i + 1)).Where(r => r.Rank <= 10 || r.Entry.PID == pid)
            .Select(r => new CPrevSeasonRankingRecordInfo
            {
                PID = r.Entry.PID, RankingType = type, Rank = r.Rank, Score = r.Entry.Score,
                RankingProfileInfo = new CPlayerRankingProfileInfo { Level = r.Entry.Level, NickName = r.Entry.NickName, CountryCode = r.Entry.Country },
            }).ToList();
}
