namespace Vendrel.Shared;

/// <summary>A trophy league ranking season.</summary>
public class CTrophyLeagueRankingSeasonInfo : CRankingSeasonInfo
{
    /// <summary>Season number within the year.</summary>
    public short YearlySeasonNum;

    public CTrophyLeagueRankingSeasonInfo() => RankingType = ERankingType.TrophyLeague;
}
