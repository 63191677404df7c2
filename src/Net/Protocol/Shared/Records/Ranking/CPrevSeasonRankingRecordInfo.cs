namespace Vendrel.Shared;

/// <summary>A final entry of a previous ranking season.</summary>
public class CPrevSeasonRankingRecordInfo
{
    public long PID;
    public ERankingType RankingType;
    /// <summary>Final rank.</summary>
    public int Rank;
    /// <summary>Final score.</summary>
    public int Score;
    public CPlayerRankingProfileInfo? RankingProfileInfo;
}
