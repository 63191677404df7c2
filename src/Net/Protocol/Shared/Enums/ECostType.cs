namespace Vendrel.Shared;

/// <summary>What a price is paid in.</summary>
public enum ECostType : byte
{
    None = 0,
    Coin = 1,
    Cash = 2,
    IAP = 3,
}
