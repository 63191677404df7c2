namespace Vendrel.Shared;

/// <summary>Where in the game a video advertisement was offered.</summary>
public enum EAdsPlace : int
{
    None = 0,
    CompeteChestOpenTimeReduction = 1,
    CompeteDoubleCoinReward = 2,
    CardCurationReset = 3,
}
