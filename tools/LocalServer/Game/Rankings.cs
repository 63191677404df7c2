using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>
/// Rankings by trophies of this server's own players and the dummy profiles (without trophies), for every
/// ranking type; the trophy road map claimed once per step when the trophies reach it. No season has ended yet.
/// </summary>
internal static class Rankings
{
    public static void Register(LocalGame game)
    {
        game.Serve<CSearchRankingRecordReq>(C2GSProtocol.SearchRankingRecordReq, OnSearch);
        game.Serve<CSearchAnimalTopRankerReq>(C2GSProtocol.SearchAnimalTopRankerReq, (turn, request) =>
            turn.Answer(new CSearchAnimalTopRankerAck { ErrorCode = EErrorCode.SUCCESS, StageID = request.StageID, AnimalTopRankerInfos = new() }, EErrorCode.SUCCESS));
        game.ServeBodyless(C2GSProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq, turn =>
        {
            var code = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON;
            turn.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { ErrorCode = code, TopLadderRecordInfos = new() }, code);
        });
        game.ServeBodyless(C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq, turn =>
        {
            var code = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON;
            turn.Answer(new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = code }, code);
        });
        game.Serve<CRewardTrophyRoadmapReq>(C2GSProtocol.RewardTrophyRoadmapReq, OnRewardRoadmap);
    }

    /// <summary>The ladder, highest trophies first; a local search keeps the players of the asked country.</summary>
    public static List<CRankingRecordInfo> Ladder(Turn turn, string? countryCode)
    {
        string own = turn.Game.Core.Options.CountryCode ?? "";
        var entries = turn.Game.Store.Ladder()
            .Select(p => (p.PID, Name: p.NickName, Country: own, p.Trophy, p.Level))
            .Concat(turn.Tables.DummyProfiles.Select(d => (PID: -(long)d.Int(0), Name: d.Text(1), Country: d.Text(2), Trophy: 0, Level: (short)1)))
            .Where(e => string.IsNullOrEmpty(countryCode) || e.Country == countryCode)
            .OrderByDescending(e => e.Trophy)
            .ThenBy(e => e.PID < 0 ? 1 : 0)
            .ThenBy(e => Math.Abs(e.PID))
            .ToList();
        return entries.Select((e, i) => new CRankingRecordInfo
        {
            PID = e.PID,
            RankingType = ERankingType.TrophyLeague,
            Rank = i + 1,
            Score = e.Trophy,
            RankingProfileInfo = new CPlayerRankingProfileInfo { Level = e.Level, NickName = e.Name, CountryCode = e.Country },
        }).ToList();
    }

    private static void OnSearch(Turn turn, CSearchRankingRecordReq request)
    {
        var condition = request.RankingRecordSearchConditionInfo ?? throw new InvalidDataException("a ranking search without its condition");
        var ladder = Ladder(turn, condition.CountryCode);
        var result = new CRankingRecordSearchResultInfo { PID = turn.PID, RankingType = condition.RankingType };
        switch (condition.RankingType)
        {
            case ERankingType.Duel:
                result.DuelResultInfo = new() { CountryCode = condition.CountryCode, RankingRecordInfos = Retyped(ladder, condition.RankingType) };
                break;
            case ERankingType.WinPoint:
                result.WinPointResultInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = Retyped(ladder, condition.RankingType) };
                break;
            case ERankingType.EventQuestCampaign:
                result.EventQuestCampaignResultInfo = new() { EventQuestCampaignID = condition.EventQuestCampaignID, DivisionID = 1, LeagueID = 1, RankingRecordInfos = Retyped(ladder, condition.RankingType) };
                break;
            case ERankingType.Animal:
                result.AnimalResultInfo = new() { AnimalID = condition.AnimalID, RankingRecordInfos = new() };
                break;
            case ERankingType.Championship:
                result.ChampionshipResultInfo = new() { DivisionID = 1, LeagueID = 1, TargetAnimalIDs = new(), RankingRecordInfos = new() };
                break;
            case ERankingType.EventChampionship:
                result.EventChampionshipResultInfo = new() { TargetAnimalIDs = new(), RankingRecordInfos = new() };
                break;
            case ERankingType.TrophyLeague:
                result.TrophyLeagueResultInfo = new()
                {
                    LeagueID = 1,
                    BestLeagueID = 1,
                    Trophy = turn.Progress.Trophy,
                    BestTrophy = turn.Progress.BestTrophy,
                    RankingRecordInfos = ladder.Select(r => new CTrophyLeagueRankingRecordInfo
                    {
                        PID = r.PID, Rank = r.Rank, Score = r.Score, RankingProfileInfo = r.RankingProfileInfo, LeagueID = 1,
                    }).ToList(),
                };
                break;
            default:
                throw new InvalidDataException($"ranking type {condition.RankingType} does not exist");
        }
        turn.Answer(new CSearchRankingRecordAck { ErrorCode = EErrorCode.SUCCESS, RankingRecordSearchResultInfo = result }, EErrorCode.SUCCESS);
    }

    private static List<CRankingRecordInfo> Retyped(List<CRankingRecordInfo> ladder, ERankingType type)
    {
        foreach (var record in ladder)
            record.RankingType = type;
        return ladder;
    }

    /// <summary>A step's fixed rewards; a choice step (negative kind) is not offered by this server.</summary>
    private static void OnRewardRoadmap(Turn turn, CRewardTrophyRoadmapReq request)
    {
        var code = !turn.Tables.RoadmapRewards.TryGetValue(request.Trophy, out var row) || row.Int(2) < 0 ? EErrorCode.INVALID
            : turn.Claims.Contains((ClaimKind.Roadmap, request.Trophy)) ? EErrorCode.RANKING_ALREADY_REWARDED_TROPHY_ROADMAP
            : turn.Progress.BestTrophy < request.Trophy ? EErrorCode.RANKING_NOT_ENOUGH_TROPHY_LEAGUE_TROPHY
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            var rewards = new[] { 2, 5, 8 }.Select(c => Rewards.Info(row!, c)).OfType<CRewardInfo>()
                .Select(r => Rewards.Give(turn, r.ItemType, r.ItemID, r.ItemAmount)).ToList();
            turn.Claims.Add((ClaimKind.Roadmap, request.Trophy));
            turn.Notify(new CNotifyRewardedTrophyRoadmapInfos
            {
                RewardedTrophyRoadmapInfos = new() { new CRewardedTrophyRoadmapInfo { Trophy = request.Trophy, RewardedInfos = rewards } },
                RemovedTrophyRoadmapInfos = new(),
            });
        }
        turn.Answer(new CRewardTrophyRoadmapAck { ErrorCode = code, Trophy = request.Trophy }, code);
    }
}
