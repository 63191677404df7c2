namespace Vendrel.Shared;

/// <summary>An event championship ranking entry with its scores and first-kill rewards.</summary>
public class CEventChampionshipRankingRecordInfo : CRankingRecordInfo
{
    /// <summary>Score per target animal id.</summary>
    public Dictionary<int, int>? DicAnimalScore;
    /// <summary>First-kill rewards received, per animal id.</summary>
    public Dictionary<int, CRewardInfo>? DicFirstKillRewardedItemInfo;

    public CEventChampionshipRankingRecordInfo() => RankingType = ERankingType.EventChampionship;
}
