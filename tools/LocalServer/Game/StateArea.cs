namespace LocalServer.Game;

/// <summary>The parts of a player's state that have their own notification; a request names those it changed.</summary>
[Flags]
public enum StateArea
{
    None = 0,
    Money = 1,
    Bows = 2,
    Characters = 4,
    Costumes = 8,
    Animals = 16,
    Level = 32,
    Consumables = 64,
    BowParts = 128,
    Chests = 256,
    SupplyChest = 512,
    LicensePerks = 1024,
    TutorialStep = 2048,
    Progress = 4096,
    Purchases = 8192,
    Claims = 16384,
    PassTiers = 32768,
    Gifts = 65536,
    EventPopups = 131072,
}
