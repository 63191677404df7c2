namespace Vendrel.Shared;

/// <summary>The player's hunting pass progress.</summary>
public class CHuntingPassManagingInfo
{
    /// <summary>Hunting pass season.</summary>
    public int SeasonNum;
    /// <summary>Highest unlocked tier.</summary>
    public byte UnlockTierID;
    /// <summary>Hunting pass tokens held.</summary>
    public short HuntingToken;
    /// <summary>Hunting pass tokens earned today.</summary>
    public short DailyHuntingToken;
    /// <summary>The player owns the pro pass.</summary>
    public bool IsHaveProPass;
    /// <summary>When the daily count resets.</summary>
    public DateTime NextDailyResetTime;
}
