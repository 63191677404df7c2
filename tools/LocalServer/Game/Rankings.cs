/*
 * Answers a client's ranking search. The condition in the request names a ranking type, and the
 * switch fills the one section of the result that belongs to that type before a single success
 * acknowledgement is sent. Records come from RankingCrowd, or from AnimalRankings for an animal;
 * win point and both championship lists are read for the current week, while duel and trophy
 * league pass 0 in the week's place. A missing condition or an unknown type, campaign or animal
 * throws, so no success answer follows.
 */
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The ranking lists of every kind over the stored players and the generated crowd (<see cref="RankingCrowd"/>),
/// weekly seasons (<see cref="RankingSeasons"/>); the trophy road map's claims (<see cref="TrophyRoadmap"/>).
/// </summary>
internal static class Rankings
{
    /// <summary>
    /// Registers AnimalRankings and TrophyRoadmap as well, so one call here brings in the whole
    /// ranking group.
    /// </summary>
    public static void Register(LocalGame game)
    {
        game.Serve<CSearchRankingRecordReq>(C2GSProtocol.SearchRankingRecordReq, OnSearch);
        AnimalRankings.Register(game);
        TrophyRoadmap.Register(game);
    }

    private static void OnSearch(Turn turn, CSearchRankingRecordReq request)
    {
        var condition = request.RankingRecordSearchConditionInfo ?? throw new InvalidDataException("a ranking search without its condition");
        var type = condition.RankingType;
        // Taken once from the turn's time, so the list and the score keys below refer to the same
        // week.
        int week = RankingSeasons.Week(turn.Now);
        var result = new CRankingRecordSearchResultInfo { PID = turn.PID, RankingType = type };
        switch (type)
        {
            case ERankingType.Duel:
                result.DuelResultInfo = new()
                {
                    CountryCode = condition.CountryCode,
                    RankingRecordInfos = RankingCrowd.Records<CRankingRecordInfo>(RankingCrowd.List(turn, type, 0, country: condition.CountryCode), type),
                };
                break;
            case ERankingType.WinPoint:
                result.WinPointResultInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = RankingCrowd.Records<CRankingRecordInfo>(RankingCrowd.List(turn, type, week), type) };
                break;
            case ERankingType.EventQuestCampaign:
                int campaign = condition.EventQuestCampaignID;
                if (!turn.Tables.Campaigns.ContainsKey(campaign))
                    throw new InvalidDataException($"event quest campaign {campaign} does not exist");
                // A campaign the player has an entry for is listed under that entry's week,
                // otherwise under the current one: with a stored week of 12 in week 14 the list is
                // that of 12, without an entry that of 14.
                int run = turn.Campaigns.GetValueOrDefault(campaign)?.Week ?? week;
                result.EventQuestCampaignResultInfo = new()
                {
                    EventQuestCampaignID = campaign, DivisionID = 1, LeagueID = 1,
                    RankingRecordInfos = RankingCrowd.Records<CRankingRecordInfo>(RankingCrowd.List(turn, type, run, campaignID: campaign), type),
                };
                break;
            case ERankingType.Animal:
                if (!turn.Tables.Animals.ContainsKey(condition.AnimalID))
                    throw new InvalidDataException($"animal {condition.AnimalID} does not exist");
                result.AnimalResultInfo = new()
                {
                    AnimalID = condition.AnimalID,
                    RankingRecordInfos = AnimalRankings.Records(turn, condition.AnimalID),
                };
                break;
            case ERankingType.Championship:
            {
                var targets = RankingCrowd.ChampionshipTargets(turn.Tables);
                var records = RankingCrowd.Records<CChampionshipRankingRecordInfo>(RankingCrowd.List(turn, type, week), type);
                // Scores per animal are filled in for the player's own record alone; when the list
                // holds no record of the player, this step is skipped.
                if (records.FirstOrDefault(r => r.PID == turn.PID) is { } own)
                    own.DicAnimalScore = targets.ToDictionary(id => id, id => turn.RankingScores.GetValueOrDefault(RankingCrowd.ChampionshipAnimalKey(id, week)));
                result.ChampionshipResultInfo = new() { DivisionID = 1, LeagueID = 1, TargetAnimalIDs = targets, RankingRecordInfos = records };
                break;
            }
            case ERankingType.EventChampionship:
            {
                var records = RankingCrowd.Records<CEventChampionshipRankingRecordInfo>(RankingCrowd.List(turn, type, week), type);
                if (records.FirstOrDefault(r => r.PID == turn.PID) is { } own)
                {
                    // This championship has a single target animal, so the record's whole score is
                    // that animal's score.
                    own.DicAnimalScore = new() { [RankingCrowd.EventChampionshipAnimal] = own.Score };
                    own.DicFirstKillRewardedItemInfo = FirstKillRewards.Paid(turn, week);
                }
                result.EventChampionshipResultInfo = new() { TargetAnimalIDs = new() { RankingCrowd.EventChampionshipAnimal }, RankingRecordInfos = records };
                break;
            }
            case ERankingType.TrophyLeague:
                // The player's leagues follow from the current and the best trophy count, and each
                // listed record's league from its own score. The Select changes the records in
                // place, and ToList makes that happen before the answer is sent.
                result.TrophyLeagueResultInfo = new()
                {
                    LeagueID = TrophyLeagues.Of(turn.Tables, turn.Progress.Trophy),
                    BestLeagueID = TrophyLeagues.Of(turn.Tables, turn.Progress.BestTrophy),
                    Trophy = turn.Progress.Trophy,
                    BestTrophy = turn.Progress.BestTrophy,
                    RankingRecordInfos = RankingCrowd.Records<CTrophyLeagueRankingRecordInfo>(RankingCrowd.List(turn, type, 0), type)
                        .Select(r => { r.LeagueID = TrophyLeagues.Of(turn.Tables, r.Score); return r; }).ToList(),
                };
                break;
            default:
                throw new InvalidDataException($"ranking type {type} does not exist");
        }
        turn.Answer(new CSearchRankingRecordAck { ErrorCode = EErrorCode.SUCCESS, RankingRecordSearchResultInfo = result }, EErrorCode.SUCCESS);
    }
}
