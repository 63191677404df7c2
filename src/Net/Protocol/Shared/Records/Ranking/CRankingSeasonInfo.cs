namespace Vendrel.Shared;

/// <summary>A ranking season; the derived records add what their kind of ranking needs.</summary>
public class CRankingSeasonInfo
{
    /// <summary>Season number.</summary>
    public int SeasonNum;
    /// <summary>Kind of ranking; derived records preset their own, a received record keeps the wire value.</summary>
    public ERankingType RankingType;
    /// <summary>Season start.</summary>
    public DateTime StartTime;
    /// <summary>Season end.</summary>
    public DateTime EndTime;
    /// <summary>Season state.</summary>
    public ERankingSeasonState State;
}
