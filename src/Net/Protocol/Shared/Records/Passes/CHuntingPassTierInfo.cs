namespace Vendrel.Shared;

/// <summary>The rewards claimed at one hunting pass tier.</summary>
public class CHuntingPassTierInfo
{
    /// <summary>Tier.</summary>
    public byte TierID;
    /// <summary>The free reward claimed at this tier; absent when not claimed.</summary>
    public CRewardInfo? FreePassRewardInfo;
    /// <summary>The pro pass reward claimed at this tier; absent when not claimed.</summary>
    public CRewardInfo? ProPassRewardInfo;
}
