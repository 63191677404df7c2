namespace Vendrel.Shared;

/// <summary>A player of a match as the other players see it.</summary>
public class CFieldPlayerInfo
{
    /// <summary>Player id.</summary>
    public long PID;
    /// <summary>Player level.</summary>
    public short Level;
    /// <summary>Trophies.</summary>
    public int Trophy;
    /// <summary>Social network user id for the profile picture; empty when none.</summary>
    public string? FacebookID;
    /// <summary>Nickname.</summary>
    public string? NickName;
    /// <summary>Country code.</summary>
    public string? CoutryCode;
    /// <summary>The player's equipped bow.</summary>
    public CBowInfo? BowInfo;
    /// <summary>Items the player has switched on for this match.</summary>
    public List<int>? ConsumableItemIDsWithToggleOn;
    /// <summary>The player's character and costume.</summary>
    public CCharacterInfo? AttachedCharacterInfo;
}
