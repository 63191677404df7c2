namespace Vendrel.Shared;

/// <summary>A championship ranking season.</summary>
public class CChampionshipRankingSeasonInfo : CRankingSeasonInfo
{
    /// <summary>Start of the next season; absent when none is planned.</summary>
    public DateTime? NextSeasonStartTime;

    public CChampionshipRankingSeasonInfo() => RankingType = ERankingType.Championship;
}
