namespace Vendrel.Shared;

/// <summary>An animal ranking entry with its record kill.</summary>
public class CAnimalRankingRecordInfo : CRankingRecordInfo
{
    /// <summary>Bow of the record kill.</summary>
    public CRankingBowDetailInfo? BowDetailInfo;
    /// <summary>The record kill.</summary>
    public CRankingAnimalDetailInfo? AnimalDetailInfo;

    public CAnimalRankingRecordInfo() => RankingType = ERankingType.Animal;
}
