namespace Vendrel.Shared;

/// <summary>A hunting pass season.</summary>
public class CHuntingPassSeasonInfo
{
    /// <summary>Season number.</summary>
    public int SeasonNum;
    /// <summary>Season number within the year.</summary>
    public short YearlySeasonNum;
    public DateTime StartTime;
    public DateTime EndTime;
    /// <summary>Season state.</summary>
    public EHuntingPassSeasonState State;
    /// <summary>Start of the next season; absent when not planned.</summary>
    public DateTime? NextSeasonStartTime;
}
