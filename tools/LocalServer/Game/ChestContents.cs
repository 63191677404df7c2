using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// What a chest gives, from its chest row's contents row for the player's highest unlocked stage: coins, cash and
/// licence tokens drawn by weight from their groups, its bow cards for the worn bow, its lure cards for the chosen
/// lure, and its amount of one booster drawn from its item group.
/// </summary>
internal static class ChestContents
{
    public static CChestRewardInfo Open(Turn turn, int chestID, EChestType type)
    {
        if (!turn.Tables.Chests.TryGetValue(chestID, out var chest))
            return new CChestRewardInfo { ChestID = chestID, ChestType = type, RewardInfos = new List<CRewardInfo>() };
        var row = turn.Tables.ChestVariations[chest.Int(3)]
            .Where(r => r.Int(1) <= turn.MaxUnlockStageID)
            .OrderBy(r => r.Int(1))
            .LastOrDefault();
        var rewards = new List<CRewardInfo>();
        if (row is not null)
        {
            Add(turn, rewards, EItemType.Coin, 0, Draw(turn, turn.Tables.CoinGroups[row.Int(10)]));
            Add(turn, rewards, EItemType.Cash, 0, Draw(turn, turn.Tables.CashGroups[row.Int(11)]));
            if (row.Int(8) > 0 && turn.Attached(OwnedItemKind.Bow) is { } bow)
                Add(turn, rewards, EItemType.BowCard, bow.ItemID, row.Int(7));
            if (row.Int(4) > 0 && turn.Attached(OwnedItemKind.Animal) is { } lure)
                Add(turn, rewards, EItemType.AnimalCard, lure.ItemID, row.Int(3));
            if (row.Int(12) > 0)
                Add(turn, rewards, EItemType.LicenseToken, 0, Draw(turn, turn.Tables.LicenseTokenGroups[row.Int(12)]));
            if (row.Int(13) > 0 && Draw(turn, turn.Tables.ItemGroups[row.Int(14)]) is var item and > 0)
                Add(turn, rewards, EItemType.ConsumableItem, item, row.Int(13));
        }
        return new CChestRewardInfo { ChestID = chestID, ChestType = type, RewardInfos = rewards };
    }

    private static void Add(Turn turn, List<CRewardInfo> rewards, EItemType type, int id, int amount)
    {
        if (amount > 0)
            rewards.Add(Rewards.Give(turn, type, id, amount));
    }

    /// <summary>One amount of a group (amount, weight) drawn by weight; 0 for an empty group.</summary>
    private static int Draw(Turn turn, IEnumerable<RefRow> group)
    {
        var rows = group.ToList();
        int total = rows.Sum(r => Math.Max(0, r.Int(2)));
        if (total <= 0)
            return rows.FirstOrDefault()?.Int(1) ?? 0;
        int pick = turn.Next(0, total);
        foreach (var r in rows)
        {
            pick -= Math.Max(0, r.Int(2));
            if (pick < 0)
                return r.Int(1);
        }
        return rows[^1].Int(1);
    }
}
