using Vendrel.Shared;

namespace LocalServer.Data;

/// <summary>Bow stats by bow and level, from the bow and bow-level tables (multipliers and times in 1/10000).</summary>
public sealed class BowStatTable
{
    private readonly Dictionary<(int BowID, int Level), RefRow> m_Rows = new();

    internal void Add(int bowID, int level, RefRow levelRow) => m_Rows[(bowID, level)] = levelRow;

    public bool Contains(int bowID, int level) => m_Rows.ContainsKey((bowID, level));

    /// <summary>A fresh stat block, or none for a bow or level the tables do not know.</summary>
    public CBowInfo.CStatInfo? Find(int bowID, int level)
    {
        if (!m_Rows.TryGetValue((bowID, level), out var row))
            return null;
        return new CBowInfo.CStatInfo
        {
            MinDamage = row.Int(5),
            MaxDamage = row.Int(6),
            Range = row.Int(7),
            // No column carries it; 1 keeps full damage past the range, as the client assumes without stats.
            DamageReducedOutOfRange = 1f,
            DamageMultiplierHeadShot = Ratio(row, 8),
            DamageMultiplierLungShot = Ratio(row, 9),
            DamageMultiplierHeartShot = Ratio(row, 10),
            DrawTime = Ratio(row, 11),
            ReloadTime = Ratio(row, 12),
            Accuracy = Ratio(row, 13),
        };
    }

    private static float Ratio(RefRow row, int column) => row.Int(column) / 10000f;
}
