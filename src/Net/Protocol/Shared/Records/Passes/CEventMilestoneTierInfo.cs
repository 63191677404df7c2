namespace Vendrel.Shared;

/// <summary>A claimed milestone tier of an event quest campaign.</summary>
public class CEventMilestoneTierInfo
{
    public int CampaignID;
    /// <summary>Claimed tier.</summary>
    public byte TierID;
    /// <summary>What was given.</summary>
    public List<CRewardInfo>? RewardedInfos;
}
