namespace Vendrel.Shared;

/// <summary>A ranking entry; used as it is for the duel, win-point and event quest campaign rankings.</summary>
public class CRankingRecordInfo
{
    /// <summary>The ranked player.</summary>
    public long PID;
    /// <summary>Kind of ranking; derived records preset their own, a received record keeps the wire value.</summary>
    public ERankingType RankingType;
    public int Rank;
    public int Score;
    /// <summary>The ranked player's profile.</summary>
    public CPlayerRankingProfileInfo? RankingProfileInfo;
}
