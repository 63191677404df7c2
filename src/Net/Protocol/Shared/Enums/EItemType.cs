namespace Vendrel.Shared;

/// <summary>Kind of a reward or owned item.</summary>
public enum EItemType : byte
{
    None = 0,
    Coin = 1,
    Cash = 2,
    BowCard = 3,
    AnimalCard = 4,
    ConsumableItem = 5,
    Chest = 6,
    Package = 7,
    ProPass = 8,
    Character = 9,
    Costume = 10,
    LicenseToken = 11,
    BowPartsCard = 12,
}
