using Game.Core;
using Runtime.Maths;
using Vendrel.Shared;

namespace Game.Field.Archer;

// The damage of a shot: the bow's roll, its zone bonus, the damage booster and a perfect aim, reduced past the
// bow's range; computed in single precision and rounded half away from zero.
public sealed partial class ArcherPlayer
{
    /// <summary>A new roll of the bow's damage for a hit; 0 for an obstacle or nothing, or without a bow.</summary>
    public int GetDamage(int hitResult, float distance, bool isPerfect)
    {
        if (hitResult <= 0)
            return 0;
        var bow = GetEquippedBowItem();
        if (bow is null)
            return 0;
        float roll = bow.GetDamage();
        float rate = bow.GetBonusDamageRate(hitResult);
        if (GetEquippedConsumItem(EConsumableItemEffectType.BaseDamageIncrese) is { } booster)
            rate += booster.EffectValue;
        if (isPerfect)
            rate += CommonDefine.DamageMultiplierPerfect;
        float damage = roll + roll * rate;
        if (distance > bow.Range)
            damage *= bow.DamageReducedOutOfRange;
        return Rounding.HalfAwayFromZero(damage);
    }

    /// <summary>What the aim screen shows for an aimed animal: the bow's least damage with the booster, as score.</summary>
    public int GetPredictionDamage()
    {
        var bow = GetEquippedBowItem();
        if (bow is null)
            return 0;
        float least = bow.GetMinDamage();
        float booster = GetEquippedConsumItem(EConsumableItemEffectType.BaseDamageIncrese)?.EffectValue ?? 0f;
        return Rounding.HalfAwayFromZero(bow.DamageReducedOutOfRange * (least + least * booster) * CommonDefine.DamageScoreModifier);
    }

    public float GetRange() => GetEquippedBowItem()?.Range ?? 0f;
}
