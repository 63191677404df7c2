using VARN.ReferenceTable;

namespace Game.Data.Manager;

// What a chest can give at a stage, over the groups sorted at load.
public sealed partial class DataManager
{
    /// <summary>The group's row for any stage (0) or for exactly this stage, in ascending stage order; else its last row.</summary>
    public CRefVariationPerStageGroup? GetVariationPerStageGroupRef(int groupID, int unlockStage)
    {
        if (groupID <= 0)
            return null;
        var group = Refs.FindRefVariationPerStageGroup(groupID);
        if (group is null || group.Count == 0)
            return null;
        CRefVariationPerStageGroup? last = null;
        foreach (var row in group)
        {
            if (row is null)
                continue;
            if (row.MaxUnlockedStage == 0 || row.MaxUnlockedStage == unlockStage)
                return row;
            last = row;
        }
        return last;
    }

    /// <summary>The smallest and largest coin amounts of the group (its first and last rows); 0 and 0 without one.</summary>
    public void GetChestCoinGroup(int groupID, out int min, out int max) =>
        FirstAndLast(groupID > 0 ? Refs.FindRefCoinGroup(groupID) : null, static r => r.CoinAmount, out min, out max);

    public void GetChestCashGroup(int groupID, out int min, out int max) =>
        FirstAndLast(groupID > 0 ? Refs.FindRefCashGroup(groupID) : null, static r => r.CashAmount, out min, out max);

    private static void FirstAndLast<T>(List<T>? group, Func<T, int> amount, out int min, out int max)
    {
        min = 0;
        max = 0;
        if (group is null || group.Count == 0)
            return;
        min = amount(group[0]);
        max = amount(group[^1]);
    }
}
