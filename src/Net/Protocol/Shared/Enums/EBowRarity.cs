namespace Vendrel.Shared;

/// <summary>Rarity grade of a bow.</summary>
public enum EBowRarity : byte
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
