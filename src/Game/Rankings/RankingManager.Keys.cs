using Vendrel.Shared;

namespace Game.Rankings;

// The two key schemes: a season by its kind (and campaign), a list by its kind and the search's id and stage.
public sealed partial class RankingManager
{
    public enum RankingSeasonType
    {
        None = 0,
        Duel = 1,
        Animal = 2,
        Championship = 3,
        WinPoint = 4,
        EventChampionship = 5,
        TrophyLeague = 6,
        EventQuestCampaign = 10000,
    }

    public enum SearchRankingInfoType
    {
        None = 0,
        WinPoint = 1,
        Championship = 2,
        DuelLocal = 3,
        DuelGlobal = 4,
        EventChampionship = 5,
        AnimalTopRanker = 10000,
        AnimalRanking = 20000,
        EventQuestCampaign = 30000,
        TrophyLeague = 40000,
    }

    public static int GetRankingSeasonKey(ERankingType type, int value) => type switch
    {
        ERankingType.Duel => (int)RankingSeasonType.Duel,
        ERankingType.Animal => (int)RankingSeasonType.Animal,
        ERankingType.Championship => (int)RankingSeasonType.Championship,
        ERankingType.WinPoint => (int)RankingSeasonType.WinPoint,
        ERankingType.EventChampionship => (int)RankingSeasonType.EventChampionship,
        ERankingType.TrophyLeague => (int)RankingSeasonType.TrophyLeague,
        ERankingType.EventQuestCampaign => (int)RankingSeasonType.EventQuestCampaign + value,
        _ => (int)type,
    };

    /// <summary>The key of a list; 0 for a list that is never throttled and never stored.</summary>
    public static int GetSearchRankingInfoKey(ERankingType type, int id, int stage) => type switch
    {
        ERankingType.WinPoint => (int)SearchRankingInfoType.WinPoint,
        ERankingType.Championship => (int)SearchRankingInfoType.Championship,
        ERankingType.Duel => id != 0 ? (int)SearchRankingInfoType.DuelLocal : (int)SearchRankingInfoType.DuelGlobal,
        ERankingType.EventChampionship => (int)SearchRankingInfoType.EventChampionship,
        ERankingType.Animal => stage > 0 ? (int)SearchRankingInfoType.AnimalTopRanker + stage
            : id > 0 ? (int)SearchRankingInfoType.AnimalRanking + id : 0,
        ERankingType.EventQuestCampaign => id > 0 ? (int)SearchRankingInfoType.EventQuestCampaign + id : 0,
        ERankingType.TrophyLeague => (int)SearchRankingInfoType.TrophyLeague + id,
        _ => 0,
    };

    /// <summary>Where an answer is stored, read from the answer itself; 0 when it names no list it can be kept under.</summary>
    private static int StorageKeyOf(CRankingRecordSearchResultInfo result) => result.RankingType switch
    {
        ERankingType.Duel when result.DuelResultInfo is { } duel =>
            string.IsNullOrEmpty(duel.CountryCode) ? (int)SearchRankingInfoType.DuelGlobal : (int)SearchRankingInfoType.DuelLocal,
        ERankingType.Animal when result.AnimalResultInfo is { AnimalID: > 0 } animal => (int)SearchRankingInfoType.AnimalRanking + animal.AnimalID,
        ERankingType.Championship => (int)SearchRankingInfoType.Championship,
        ERankingType.WinPoint when result.WinPointResultInfo is not null => (int)SearchRankingInfoType.WinPoint,
        ERankingType.EventChampionship when result.EventChampionshipResultInfo is not null => (int)SearchRankingInfoType.EventChampionship,
        ERankingType.EventQuestCampaign when result.EventQuestCampaignResultInfo is { EventQuestCampaignID: > 0 } campaign =>
            (int)SearchRankingInfoType.EventQuestCampaign + campaign.EventQuestCampaignID,
        ERankingType.TrophyLeague when result.TrophyLeagueResultInfo is not null => (int)SearchRankingInfoType.TrophyLeague,
        _ => 0,
    };

    /// <summary>The key the answer to a search will be stored under: a stage search answers its animal's list, both league searches the current league.</summary>
    private static int AnswerKeyOf(ERankingType type, int id) => type switch
    {
        // Only a positive id asks for the local list, though any non-zero id throttles under the local key.
        ERankingType.Duel => id > 0 ? (int)SearchRankingInfoType.DuelLocal : (int)SearchRankingInfoType.DuelGlobal,
        ERankingType.Animal => id > 0 ? (int)SearchRankingInfoType.AnimalRanking + id : 0,
        ERankingType.TrophyLeague => (int)SearchRankingInfoType.TrophyLeague,
        _ => GetSearchRankingInfoKey(type, id, 0),
    };
}
