namespace Vendrel.Shared;

/// <summary>The profile shown next to a ranked player.</summary>
public class CPlayerRankingProfileInfo
{
    /// <summary>Player level.</summary>
    public short Level;
    /// <summary>Social network user id; empty when none.</summary>
    public string? FacebookID;
    public string? NickName;
    public string? CountryCode;
    /// <summary>The player's clan; absent when none.</summary>
    public CPlayerRankingProfileInfo.CClanInfo? ClanInfo;

    /// <summary>The clan of a ranked player.</summary>
    public class CClanInfo
    {
        public int ID;
        public string? Name;
        /// <summary>Clan badge.</summary>
        public short BadgeID;
    }
}
