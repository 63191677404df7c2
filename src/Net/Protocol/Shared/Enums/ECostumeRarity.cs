namespace Vendrel.Shared;

/// <summary>Rarity grade of a costume.</summary>
public enum ECostumeRarity : byte
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
