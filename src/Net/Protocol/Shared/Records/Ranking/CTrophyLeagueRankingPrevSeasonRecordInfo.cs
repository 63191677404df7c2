namespace Vendrel.Shared;

/// <summary>The player's record at the end of the previous trophy league season.</summary>
public class CTrophyLeagueRankingPrevSeasonRecordInfo
{
    public long PID;
    /// <summary>Trophies at the season's end.</summary>
    public int Trophy;
    public int BestLeagueID;
    public int LeagueID;
    /// <summary>League in the new season.</summary>
    public int NextSeasonLeagueID;
    /// <summary>Trophies in the new season.</summary>
    public int NextSeasonTrophy;
    /// <summary>Season rewards.</summary>
    public List<CRewardInfo>? RewardInfos;
}
