using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Equipment;

/// <summary>
/// A bow's stats in the form the screens show them: whole damage and range, the shot multipliers as factors, draw and
/// reload as speeds (per second), accuracy on a ten scale. Built from the server's stat block or from a level row.
/// </summary>
public readonly record struct BowStatValues(int DamageMin, int DamageMax, int Range, float HeartShot, float LungShot, float HeadShot,
    float DrawSpeed, float ReloadSpeed, float Accuracy)
{
    /// <summary>Level rows hold their fractions in ten-thousandths.</summary>
    public const float RowUnit = 10000f;

    public static BowStatValues FromServer(CBowInfo.CStatInfo stat) => new(stat.MinDamage, stat.MaxDamage, stat.Range,
        1 + stat.DamageMultiplierHeartShot, 1 + stat.DamageMultiplierLungShot, 1 + stat.DamageMultiplierHeadShot,
        Ratio(1, stat.DrawTime), Ratio(1, stat.ReloadTime), stat.Accuracy * 10);

    /// <summary>A missing row reads as zeros; a time of 0 is a speed of 0, not an infinite one.</summary>
    public static BowStatValues FromLevelRow(CRefBowLevelGroup? row) => row is null ? default : new(row.DamageMin, row.DamageMax, row.Range,
        1 + row.DamageMultiplerHeartShot / RowUnit, 1 + row.DamageMultiplerLungShot / RowUnit, 1 + row.DamageMultiplerHeadShot / RowUnit,
        Ratio(RowUnit, row.DrawTime), Ratio(RowUnit, row.ReloadTime), row.Accuracy / RowUnit * 10);

    /// <summary>The zoom factor of a bow row's zoom in percent; 0 for a row without one.</summary>
    public static float Zoom(int zoomIn) => Ratio(100, zoomIn);

    /// <summary>A quotient of table values that is 0 rather than infinite or not a number when the divisor is 0.</summary>
    public static float Ratio(float value, float divisor)
    {
        if (divisor == 0)
            return 0;
        float result = value / divisor;
        return float.IsFinite(result) ? result : 0;
    }

    /// <summary>A bar's fill for a value against its maximum, between 0 and 1.</summary>
    public static float Bar(float value, float max) => Math.Clamp(Ratio(value, max), 0, 1);
}
