using Game.Server.Items;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>The vote's display rules: the order of the offered lures and how far the countdown bar has filled.</summary>
public static class LureVoteRules
{
    /// <summary>
    /// Unlocked lures first; among unlocked ones the higher level; then the higher rarity (no row counts as Common);
    /// then the higher animal id.
    /// </summary>
    public static List<AnimalLureEquipment> Sort(IEnumerable<AnimalLureEquipment> items)
    {
        var list = items.ToList();
        list.Sort(Compare);
        return list;
    }

    private static int Compare(AnimalLureEquipment a, AnimalLureEquipment b)
    {
        bool ua = a.IsCompletion(), ub = b.IsCompletion();
        if (ua != ub)
            return ua ? -1 : 1;
        if (ua && a.Level != b.Level)
            return b.Level.CompareTo(a.Level);
        var ra = a.RefData is null ? EAnimalRarity.Common : a.Rarity;
        var rb = b.RefData is null ? EAnimalRarity.Common : b.Rarity;
        if (ra != rb)
            return rb.CompareTo(ra);
        return b.ItemID.CompareTo(a.ItemID);
    }

    /// <summary>
    /// The bar's fill, 1 − remaining / span, from 0 to 1. A span of 0 or less (a deadline already reached when the
    /// countdown started) has nothing left to count: the bar is full, never a division by zero.
    /// </summary>
    public static float BarValue(double remainingSeconds, double spanSeconds)
    {
        if (spanSeconds <= 0 || remainingSeconds <= 0)
            return 1f;
        return (float)Math.Clamp(1 - remainingSeconds / spanSeconds, 0, 1);
    }

    /// <summary>The bar's full span: the vote's configured time in vote mode, else (or without one) the seconds left at the start.</summary>
    public static double FullSpan(bool isVoteMode, double voteTimeMs, double remainingAtStart) =>
        isVoteMode && voteTimeMs > 0 ? voteTimeMs / 1000.0 : remainingAtStart;
}
