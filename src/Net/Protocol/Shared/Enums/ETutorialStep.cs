namespace Vendrel.Shared;

/// <summary>Tutorial steps in the order the player passes them.</summary>
public enum ETutorialStep : byte
{
    None = 0,
    Terms = 1,
    SoloMode = 2,
    CharacterChoice = 3,
    Championship = 4,
    LureChange = 5,
    SoloMode2 = 6,
    Championship2 = 7,
    LureLevelUp = 8,
    CompeteMode = 9,
    ChestOpen = 10,
    BoosterItem = 11,
    DuelModeBoosterItem = 12,
    DuelModeBoosterItemEnd = 13,
    EventQuest = 14,
    Max = 255,
}
