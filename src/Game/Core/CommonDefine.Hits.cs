/*
 * Reads a hit result, which is either an obstacle code of 0 or less or a sum of zone bits, and
 * turns it into a grade, a shown zone or a score. The grade and zone methods reject non-positive
 * results before testing bits, while CheckHit and CheckCriticalHit leave that to their caller.
 */
namespace Game.Core;

/// <summary>Hit results to kill grades and shown zones.</summary>
public static partial class CommonDefine
{
    private const int CriticalMask = (int)(HitTypes.Head | HitTypes.Heart | HitTypes.Lung | HitTypes.Brain);
    /// <summary>
    /// The first match wins, so head and leg together (6) show Head. Chest is absent because it is
    /// the fallback.
    /// </summary>
    private static readonly HitTypes[] s_ShownZoneOrder = { HitTypes.Brain, HitTypes.Head, HitTypes.Heart, HitTypes.Lung, HitTypes.Leg };

    public static bool CheckHit(int hitResult, HitTypes type) => (hitResult & (int)type) != 0;

    public static bool CheckCriticalHit(int hitResult) => (hitResult & CriticalMask) != 0;

    public static AnimalKillGrade GetKillGrade(int hitResult)
    {
        // Negative codes have their high bits set: -4 & 8 is not 0, so without this check a ground
        // hit would grade as SS.
        if (hitResult <= 0) return AnimalKillGrade.None;
        if (CheckHit(hitResult, HitTypes.Heart)) return AnimalKillGrade.SS;
        if (CheckHit(hitResult, HitTypes.Head) || CheckHit(hitResult, HitTypes.Lung) || CheckHit(hitResult, HitTypes.Brain))
            return AnimalKillGrade.S;
        return AnimalKillGrade.A;
    }

    /// <summary>The one body zone shown for a kill.</summary>
    public static HitTypes GetKillHitType(int hitResult)
    {
        if (hitResult <= 0) return HitTypes.None;
        foreach (var zone in s_ShownZoneOrder)
            if (CheckHit(hitResult, zone))
                return zone;
        return HitTypes.Chest;
    }

    public static long GetKillScore(long baseScore, long damage) => baseScore + damage;
}
