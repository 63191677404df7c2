/*
 * Numbers bow perks in three runs: 1 to 4 for the bow itself, 5 to 9 for animal weight and 10 to
 * 14 for animal score.
 */
namespace Vendrel.Shared;

/// <summary>Ability a bow perk grants.</summary>
public enum EBowPerkType : int
{
    None = 0,
    DamageIncrease = 1,
    RangeIncrease = 2,
    DrawSpeedIncrease = 3,
    ReloadIncrease = 4,
    CommonAnimalWeightIncrease = 5,
    RareAnimalWeightIncrease = 6,
    EpicAnimalWeightIncrease = 7,
    MythicalAnimalWeightIncrease = 8,
    AllAnimalWeightIncrease = 9,
    /// <summary>
    /// Same rarity order as the weight run, five higher: Rare is 6 there and 11 here.
    /// </summary>
    CommonAnimalScoreIncrease = 10,
    RareAnimalScoreIncrease = 11,
    EpicAnimalScoreIncrease = 12,
    MythicalAnimalScoreIncrease = 13,
    AllAnimalScoreIncrease = 14,
}
