/*
 * Tells consumable effects apart in one byte, while EConsumableItemType separately says when an
 * item is used.
 */
namespace Vendrel.Shared;

/// <summary>Effect of a consumable item.</summary>
public enum EConsumableItemEffectType : byte
{
    None = 0,
    WeightIncrease = 1,
    LureAnimalSpawn = 2,
    Rader = 3,
    FurRankUpgrade = 4,
    BaseDamageIncrese = 5,
    InfraredRay = 6,
    AnimalSpeedDecrease = 7,
}
