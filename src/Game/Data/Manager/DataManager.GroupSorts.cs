using VARN.ReferenceTable;

namespace Game.Data.Manager;

// The grouped tables whose rows are sorted in place once per load, so every reader sees them sorted.
public sealed partial class DataManager
{
    private static void SortVariationStageGroups()
    {
        // The chest tables go together: without chest variations none of them is sorted.
        if (Refs.GetRefVariationPerStageGroups().Count == 0)
            return;
        SortGroups(Refs.GetRefVariationPerStageGroups(), static r => r.MaxUnlockedStage);
        SortGroups(Refs.GetRefCoinGroups(), static r => r.CoinAmount);
        SortGroups(Refs.GetRefCashGroups(), static r => r.CashAmount);
        SortGroups(Refs.GetRefItemGroups(), static r => r.ItemID);
        SortGroups(Refs.GetRefLureCardAmountGroups(), static r => r.Rarity);
        SortGroups(Refs.GetRefBowCardAmountGroups(), static r => r.Rarity);
    }

    private static void SortAnimalWeightGroup() => SortGroups(Refs.GetRefAnimalWeightGroups(), static r => r.WeightMin);

    // Readers walk each campaign's point rewards by tier; sorting here once keeps the readers from sorting shared lists.
    private static void SortEventQuestPointRewards() => SortGroups(Refs.GetRefEventQuestPointRewards(), static r => r.TierID);

    private static void SortGroups<T>(Dictionary<int, List<T>> groups, Func<T, int> key)
    {
        foreach (var list in groups.Values)
            StableSort.ByKey(list, key);
    }
}
