using Vendrel.Shared;
namespace LocalServer.Data;

/// <summary>What a new player starts with, and the few table values the server's answers need.</summary>
public sealed class StartingState
{
    /// <summary>The supply chest every player has; the server's own rule, checked against the chest table.</summary>
    public const int SupplyChestID = 9004;

    /// <summary>The tutorial step a new player starts at (an option of the server).</summary>
    public ETutorialStep TutorialStep { get; set; }
    public long Coin { get; init; } = 1000;
    public long Cash { get; init; } = 100;
    public long LicenseToken { get; init; }
    public int BowID { get; init; }
    /// <summary>The default bow's own part (0 for none); a bow comes with it.</summary>
    public int BowPartID { get; init; }
    public int CharacterID { get; init; }
    /// <summary>The character's default costume; 0 when it has none.</summary>
    public int CostumeID { get; init; }
    public int StageID { get; init; }
    public IReadOnlyList<StartingAnimal> Animals { get; init; } = Array.Empty<StartingAnimal>();
    public short Level { get; set; } = 1;
    /// <summary>The highest stage open to a new player: the starting stage, or more with a higher starting level.</summary>
    public int MaxUnlockStageID { get; set; }
    public byte FirstPassTierID { get; init; }
    public long FirstPassTierTokens { get; init; }
    public int NickNameMinLength { get; init; } = 3;
    public int NickNameMaxLength { get; init; } = 12;
    public BowStatTable BowStats { get; init; } = new();
}
