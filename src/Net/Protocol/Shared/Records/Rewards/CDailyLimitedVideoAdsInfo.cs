namespace Vendrel.Shared;

/// <summary>Video advertisement rewards claimed today at one placement.</summary>
public class CDailyLimitedVideoAdsInfo
{
    /// <summary>Video placement.</summary>
    public EAdsPlace AdsPlace;
    /// <summary>Rewards claimed today.</summary>
    public byte RewardedCnt;
    /// <summary>When the count resets.</summary>
    public DateTime NextResetTime;
}
