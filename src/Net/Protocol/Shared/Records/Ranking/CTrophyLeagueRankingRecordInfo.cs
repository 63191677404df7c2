namespace Vendrel.Shared;

/// <summary>A trophy league ranking entry.</summary>
public class CTrophyLeagueRankingRecordInfo : CRankingRecordInfo
{
    /// <summary>Trophy league.</summary>
    public int LeagueID;

    public CTrophyLeagueRankingRecordInfo() => RankingType = ERankingType.TrophyLeague;
}
