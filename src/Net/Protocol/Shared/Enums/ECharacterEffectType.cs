namespace Vendrel.Shared;

/// <summary>Bonus effect a character brings.</summary>
public enum ECharacterEffectType : byte
{
    None = 0,
    HuntCoinAmountIncrease = 1,
    HuntCoinRewardCntIncrease = 2,
    PlayerExpIncreaseWhenLureLevelUp = 3,
}
