namespace Vendrel.Shared;

/// <summary>When a consumable item is used: before the match or during it.</summary>
public enum EConsumableItemType : byte
{
    None = 0,
    Booster = 1,
    InGame = 2,
}
