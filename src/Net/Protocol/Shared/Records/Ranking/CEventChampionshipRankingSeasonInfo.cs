namespace Vendrel.Shared;

/// <summary>An event championship ranking season with its target animals.</summary>
public class CEventChampionshipRankingSeasonInfo : CRankingSeasonInfo
{
    /// <summary>The event's target animals by animal id.</summary>
    public Dictionary<int, CEventChampionshipTargetAnimalInfo>? DicTargetAnimalInfo;

    public CEventChampionshipRankingSeasonInfo() => RankingType = ERankingType.EventChampionship;
}
