using Game.Core;
using Game.Core.Utilities;

namespace Game.Server.Items;

// The damage of a shot and the bonus of the body zone it hit.
public sealed partial class BowEquipment
{
    public float GetMinDamage() => RefData is null || BowStat is null ? 0f : BowStat.MinDamage;

    /// <summary>A whole damage from the lowest to the highest, both included; from the shared sequence during a match.</summary>
    public float GetDamage()
    {
        var stat = BowStat;
        if (RefData is null || stat is null)
            return 0f;
        return Utility.RandomRange(stat.MinDamage, stat.MaxDamage + 1);
    }

    /// <summary>The damage multiplier of the best body zone hit: heart, else lung, else head or brain; 0 for none.</summary>
    public float GetBonusDamageRate(int hitResult)
    {
        var stat = BowStat;
        if (hitResult <= 0 || RefData is null || stat is null)
            return 0f;
        if (CommonDefine.CheckHit(hitResult, CommonDefine.HitTypes.Heart))
            return stat.DamageMultiplierHeartShot;
        if (CommonDefine.CheckHit(hitResult, CommonDefine.HitTypes.Lung))
            return stat.DamageMultiplierLungShot;
        if (CommonDefine.CheckHit(hitResult, CommonDefine.HitTypes.Head) || CommonDefine.CheckHit(hitResult, CommonDefine.HitTypes.Brain))
            return stat.DamageMultiplierHeadShot;
        return 0f;
    }
}
