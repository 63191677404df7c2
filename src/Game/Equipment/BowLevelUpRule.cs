using Game.Data.Manager;
using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Equipment;

/// <summary>Whether a bow can rise a level now, and what stops it: the checks made before a level-up is sent.</summary>
public static class BowLevelUpRule
{
    public enum Outcome
    {
        Ready,
        NoBow,
        MaxLevel,
        TooFewCards,
        TooLittleCurrency,
    }

    /// <summary>The row of the next level, or none at the bow's last level.</summary>
    public static CRefBowLevelGroup? NextRow(CRefBow row, int level) =>
        level >= row.MaxLevel ? null : DataManager.Instance.GetBowLevelGroupRef(row.LevelGroupID, level + 1);

    /// <summary>True when the next row asks for cards (a row of 0 or less is no level-up) and they are owned.</summary>
    public static bool HasCards(CRefBowLevelGroup? next, int cards) => next is { CardAmount: > 0 } && cards >= next.CardAmount;

    /// <summary>The checks in the order the player meets them: the bow, its last level, the cards, then the price.</summary>
    public static Outcome Check(int bowID, AccountManager account)
    {
        var owned = account.GetBowEquipment(bowID);
        var row = owned?.RefData ?? DataManager.Instance.GetBowRef(bowID);
        if (row is null)
            return Outcome.NoBow;
        int level = owned?.Level ?? 0;
        var next = NextRow(row, level);
        if (next is null)
            return Outcome.MaxLevel;
        if (!HasCards(next, owned?.Amount ?? 0))
            return Outcome.TooFewCards;
        return account.CostCheck((ECostType)next.CostType, next.CostAmount) ? Outcome.Ready : Outcome.TooLittleCurrency;
    }
}
