namespace Vendrel.Shared;

/// <summary>Rarity grade of an animal and its card.</summary>
public enum EAnimalRarity : byte
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Mythical = 4,
    Legendary = 5,
}
