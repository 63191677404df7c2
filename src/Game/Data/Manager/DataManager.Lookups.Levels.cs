using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Rows of level groups: the first row of the group whose level equals the one asked.
public sealed partial class DataManager
{
    public CRefAnimalLureLevelGroup? GetAnimalLureLevelRef(int groupID, int level) =>
        FirstOfLevel(Refs.FindRefAnimalLureLevelGroup(groupID), level, static r => r.Level);

    public CRefBowLevelGroup? GetBowLevelGroupRef(int groupID, int level) =>
        FirstOfLevel(Refs.FindRefBowLevelGroup(groupID), level, static r => r.Level);

    /// <summary>The level of the lure level group's last row; 0 when the group is missing.</summary>
    public int GetAnimalLureMaxLevel(int groupID)
    {
        var group = Refs.FindRefAnimalLureLevelGroup(groupID);
        return group is { Count: > 0 } ? group[^1].Level : 0;
    }

    /// <summary>The cards a bow part needs to reach the level; 0 when unknown.</summary>
    public int GetBowPartsCardsCount(int bowparts_id, int target_level) => BowPartsLevelRow(bowparts_id, target_level)?.CardAmount ?? 0;

    /// <summary>The price of levelling a bow part up to the level; false (outputs untouched) when unknown.</summary>
    public bool GetBowPartsLevelupCost(int bowparts_id, int target_level, out ECostType cost_type, out int cost_value, out int card_amount)
    {
        cost_type = default;
        cost_value = 0;
        card_amount = 0;
        var row = BowPartsLevelRow(bowparts_id, target_level);
        if (row is null)
            return false;
        cost_type = (ECostType)row.CostType;
        cost_value = row.CostAmount;
        card_amount = row.CardAmount;
        return true;
    }

    private static CRefBowPartsLevelGroup? BowPartsLevelRow(int bowparts_id, int target_level)
    {
        var part = Refs.FindRefBowParts(bowparts_id);
        return part is null ? null : FirstOfLevel(Refs.FindRefBowPartsLevelGroup(part.LevelGroupID), target_level, static r => r.Level);
    }

    private static T? FirstOfLevel<T>(List<T>? group, int level, Func<T, int> column) where T : class
    {
        if (group is null)
            return null;
        foreach (var row in group)
            if (row is not null && column(row) == level)
                return row;
        return null;
    }
}
