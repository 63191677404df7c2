namespace Vendrel.Shared;

/// <summary>A claimed trophy road map entry and what it gave.</summary>
public class CRewardedTrophyRoadmapInfo
{
    /// <summary>Trophy count of the road map entry.</summary>
    public int Trophy;
    /// <summary>What was given.</summary>
    public List<CRewardInfo>? RewardedInfos;
}
