namespace Vendrel.Shared;

/// <summary>Test-build cheat the server applies on request.</summary>
public enum ECheatKey : byte
{
    None = 0,
    Money = 1,
    Item = 2,
    Trophy = 3,
    CompeteChest = 4,
    AllAnimalCards = 5,
    AllConsumableItems = 6,
    AllBowCards = 7,
    AllBowPartsCards = 8,
    EventMilestoneTier = 9,
}
