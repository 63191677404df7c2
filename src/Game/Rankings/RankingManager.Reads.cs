/*
 * Looks up ranking answers already stored in m_dicRankingInfo and narrows them for the screens. A
 * read goes from a list's key through Stored to the part for that kind, then to its records, and
 * from there to one record by rank, position or player. A missing step yields null, 0 or false
 * instead of an exception, so an empty result can mean that no answer is stored yet as well as
 * that nothing matched.
 */
using Game.Server.Account;
using Vendrel.Shared;
using Result = Vendrel.Shared.CRankingRecordSearchResultInfo;

namespace Game.Rankings;

// What the screens read of the cache: each list's part by its key, records by rank or position, the player's own.
public sealed partial class RankingManager
{
    /// <summary>
    /// Key 0 means a list that is not stored, so it is turned away before the lookup.
    /// </summary>
    private Result? Stored(int key) => key > 0 && m_dicRankingInfo.TryGetValue(key, out var result) ? result : null;

    /// <summary>The whole stored answer of a list, or null.</summary>
    public Result? GetRankingInfo(ERankingType type, int id = 0, int stage = 0) => Stored(GetSearchRankingInfoKey(type, id, stage));

    /// <summary>
    /// Local and global duel lists sit under separate keys, so having one stored says nothing about
    /// the other.
    /// </summary>
    public Result.CDuelResultInfo? GetDuelRankingInfo(bool isLocal) =>
        Stored((int)(isLocal ? SearchRankingInfoType.DuelLocal : SearchRankingInfoType.DuelGlobal))?.DuelResultInfo;

    public Result.CWinPointResultInfo? GetWinPointRankingInfo() => Stored((int)SearchRankingInfoType.WinPoint)?.WinPointResultInfo;

    public Result.CChampionshipResultInfo? GetChampionshipRankingInfo() => Stored((int)SearchRankingInfoType.Championship)?.ChampionshipResultInfo;

    public Result.CEventChampionshipResultInfo? GetEventChampionshipRankingInfo() => Stored((int)SearchRankingInfoType.EventChampionship)?.EventChampionshipResultInfo;

    /// <summary>
    /// Without a stage the key is built from the animal, so animal 12 reads key 20012. A stage
    /// above 0 takes over the key and the animal id no longer affects it.
    /// </summary>
    public Result.CAnimalResultInfo? GetAnimalRankingInfo(int animalID, int stageID = 0) =>
        Stored(GetSearchRankingInfoKey(ERankingType.Animal, animalID, stageID))?.AnimalResultInfo;

    /// <summary>
    /// A campaign id of 0 or less gives key 0 and so null; campaign 5 reads key 30005.
    /// </summary>
    public Result.CEventQuestCampaignResultInfo? GetEventQuestCampaignRankingInfo(int campaignID) =>
        Stored(GetSearchRankingInfoKey(ERankingType.EventQuestCampaign, campaignID, 0))?.EventQuestCampaignResultInfo;

    public Result.CTrophyLeagueResultInfo? GetTrophyLeagueRankingInfo() => Stored((int)SearchRankingInfoType.TrophyLeague)?.TrophyLeagueResultInfo;

    public CRankingRecordInfo? GetDuelRankingRecordInfo(int rank, bool isLocal) => FirstWithRank(GetDuelRankingInfo(isLocal)?.RankingRecordInfos, rank);

    public CRankingRecordInfo? GetWinPointRankingRecordInfo(int rank) => FirstWithRank(GetWinPointRankingInfo()?.RankingRecordInfos, rank);

    public CChampionshipRankingRecordInfo? GetChampionshipRankingRecordInfo(int rank) => FirstWithRank(GetChampionshipRankingInfo()?.RankingRecordInfos, rank);

    public CEventChampionshipRankingRecordInfo? GetEventChampionshipRankingRecordInfo(int rank) => FirstWithRank(GetEventChampionshipRankingInfo()?.RankingRecordInfos, rank);

    public CAnimalRankingRecordInfo? GetAnimalRankingRecordInfo(int rank, int animalID, int stageID = 0) =>
        FirstWithRank(GetAnimalRankingInfo(animalID, stageID)?.RankingRecordInfos, rank);

    public CRankingRecordInfo? GetEventQuestCampaignRankingRecordInfo(int rank, int campaignID) =>
        FirstWithRank(GetEventQuestCampaignRankingInfo(campaignID)?.RankingRecordInfos, rank);

    public CTrophyLeagueRankingRecordInfo? GetTrophyLeagueRankingRecordInfo(int rank) => FirstWithRank(GetTrophyLeagueRankingInfo()?.RankingRecordInfos, rank);

    /// <summary>
    /// Takes a zero-based position in the stored list, not a rank, and gives null outside the list.
    /// The entry itself is not checked for null.
    /// </summary>
    public CChampionshipRankingRecordInfo? GetChampionshipRankingRecordInfoIndex(int index) =>
        GetChampionshipRankingInfo()?.RankingRecordInfos is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The records of a list as the screens show them, or null.</summary>
    public IReadOnlyList<CRankingRecordInfo>? GetRankingRecords(ERankingType type, int id = 0, int stage = 0) => type switch
    {
        ERankingType.Duel => GetDuelRankingInfo(id == 1)?.RankingRecordInfos,
        ERankingType.Animal => GetAnimalRankingInfo(id, stage)?.RankingRecordInfos,
        ERankingType.Championship => GetChampionshipRankingInfo()?.RankingRecordInfos,
        ERankingType.WinPoint => GetWinPointRankingInfo()?.RankingRecordInfos,
        ERankingType.EventChampionship => GetEventChampionshipRankingInfo()?.RankingRecordInfos,
        ERankingType.EventQuestCampaign => GetEventQuestCampaignRankingInfo(id)?.RankingRecordInfos,
        ERankingType.TrophyLeague => GetTrophyLeagueRankingInfo()?.RankingRecordInfos,
        _ => null,
    };

    /// <summary>The player's own record in a list, or null.</summary>
    public CRankingRecordInfo? GetMyRankingInfo(ERankingType type, int id = 0, int stage = 0)
    {
        // The arguments are read as GetRankingRecords reads them: for duels an id of 1 means the
        // local list and any other id the global one.
        if (GetRankingRecords(type, id, stage) is not { } records)
            return null;
        var account = AccountManager.Instance;
        // Searches only the stored records, so a player who is not among them gets null even if
        // ranked elsewhere.
        foreach (var record in records)
            if (record is not null && account.IsMyPidCheck(record.PID))
                return record;
        return null;
    }

    /// <summary>
    /// 0 stands for no stored win point list.
    /// </summary>
    public byte GetWinpointMyDivisionID() => GetWinPointRankingInfo()?.DivisionID ?? 0;

    /// <summary>
    /// Needs both a running championship season and a stored championship answer, so it stays false
    /// until that answer arrives. The record list may be empty but not null; the targets must hold
    /// at least one animal.
    /// </summary>
    public bool IsChampionshipAnimal(int animalID) =>
        animalID > 0 && IsRunningRankingSeason(ERankingType.Championship)
        && GetChampionshipRankingInfo() is { RankingRecordInfos: not null, TargetAnimalIDs: { Count: > 0 } targets }
        && targets.Contains(animalID);

    /// <summary>
    /// The constraint gives access to Rank while T keeps the caller's own record type, so no cast
    /// is needed. When several records share a rank, the first in list order is returned.
    /// </summary>
    private static T? FirstWithRank<T>(IReadOnlyList<T>? records, int rank) where T : CRankingRecordInfo
    {
        if (records is null)
            return null;
        foreach (var record in records)
            if (record is not null && record.Rank == rank)
                return record;
        return null;
    }
}
