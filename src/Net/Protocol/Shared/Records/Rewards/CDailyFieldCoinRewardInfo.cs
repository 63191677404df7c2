namespace Vendrel.Shared;

/// <summary>Today's coin rewards from matches: possible, received and the amount of this one.</summary>
public class CDailyFieldCoinRewardInfo
{
    /// <summary>Coin rewards possible per day.</summary>
    public byte MaxRewardCnt;
    /// <summary>Coin rewards received today.</summary>
    public byte RewardedCnt;
    /// <summary>Coins of this reward.</summary>
    public int CoinAmount;
}
