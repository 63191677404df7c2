namespace Vendrel.Shared;

/// <summary>A championship ranking entry with its score per target animal.</summary>
public class CChampionshipRankingRecordInfo : CRankingRecordInfo
{
    /// <summary>Score per target animal id.</summary>
    public Dictionary<int, int>? DicAnimalScore;

    public CChampionshipRankingRecordInfo() => RankingType = ERankingType.Championship;
}
