/*
 * Pairs each animal weight perk with an item-effect one: 3 with 4 by rarity, 5 with 6 by specified
 * animal.
 */
namespace Vendrel.Shared;

/// <summary>Ability a licence perk grants.</summary>
public enum ELicensePerkType : byte
{
    None = 0,
    HuntingCoinIncrease = 1,
    CompeteCoinIncrease = 2,
    RarityAnimalWeightIncrease = 3,
    RarityAnimalWeightIncItemEffectIncrease = 4,
    SpecifiedAnimalWeightIncrease = 5,
    SpecifiedAnimalWeightIncItemEffectIncrease = 6,
}
