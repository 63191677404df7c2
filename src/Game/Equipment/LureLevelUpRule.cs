using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Equipment;

/// <summary>
/// The level rows a lure's level-up compares, the checks made before one is sent, the card gauge of the step just
/// taken, and the texts its numbers are shown with (one pattern for a chance wherever it appears).
/// </summary>
public static class LureLevelUpRule
{
    public enum Outcome
    {
        Ready,
        NoLure,
        MaxLevel,
        TooFewCards,
        TooLittleCurrency,
    }

    /// <summary>The two level rows shown side by side; the next is none at the lure's last level.</summary>
    public readonly record struct Rows(CRefAnimalLureLevelGroup Current, CRefAnimalLureLevelGroup? Next);

    /// <summary>The card gauge of a step: the cards before against their need, then the cards left against the next need.</summary>
    public readonly record struct Gauge(int Amount, int AmountMax, int NextAmount, int NextAmountMax);

    public const string ValuePattern = "0.##";

    private static DataManager Data => DataManager.Instance;

    /// <summary>Level 0 compares level 1 with itself (the step unlocks the lure); otherwise this level with the next.</summary>
    public static Rows? ForLevelUp(CRefAnimal row, int level)
    {
        var current = Data.GetAnimalLureLevelRef(row.LureLevelGroupID, Math.Max(level, 1));
        if (current is null)
            return null;
        if (level <= 0)
            return new Rows(current, current);
        var next = level >= row.LureMaxLevel ? null : Data.GetAnimalLureLevelRef(row.LureLevelGroupID, level + 1);
        return new Rows(current, next);
    }

    /// <summary>The step just taken to <paramref name="level"/>: level 1 compares level 1 with itself; none when a row is missing.</summary>
    public static Rows? ForReveal(CRefAnimal row, int level)
    {
        var next = Data.GetAnimalLureLevelRef(row.LureLevelGroupID, Math.Max(level, 1));
        var current = level <= 1 ? next : Data.GetAnimalLureLevelRef(row.LureLevelGroupID, level - 1);
        return current is null || next is null ? null : new Rows(current, next);
    }

    /// <summary>The cards the step used came on top of those left; the gauge then runs towards the following level's need.</summary>
    public static Gauge RevealGauge(CRefAnimal row, int level, int cardsLeft, Rows rows)
    {
        int needed = rows.Next?.CardAmount ?? 0;
        var following = level < row.LureMaxLevel ? Data.GetAnimalLureLevelRef(row.LureLevelGroupID, level + 1) : null;
        return new Gauge(needed + cardsLeft, needed, cardsLeft, following?.CardAmount ?? needed);
    }

    /// <summary>The share of the target a card count fills, at most full; a target of 0 or less asks nothing, so it is full.</summary>
    public static float CardRatio(int amount, int target) => target <= 0 ? 1f : Math.Clamp(amount / (float)target, 0f, 1f);

    /// <summary>The checks in the order the player meets them: the lure, its last level, the cards, then the price.</summary>
    public static Outcome Check(int animalID, AccountManager account)
    {
        var owned = Owned(account, animalID);
        var row = owned?.RefData ?? Data.GetAnimalRef(animalID);
        if (row is null || ForLevelUp(row, owned?.Level ?? 0) is not { } rows)
            return Outcome.NoLure;
        if (rows.Next is not { } next)
            return Outcome.MaxLevel;
        if ((owned?.Amount ?? 0) < next.CardAmount)
            return Outcome.TooFewCards;
        return account.CostCheck((ECostType)next.CostType, next.CostAmount) ? Outcome.Ready : Outcome.TooLittleCurrency;
    }

    /// <summary>The player's lure of the animal; none while the server has sent no record of it.</summary>
    public static AnimalLureEquipment? Owned(AccountManager account, int animalID) =>
        account.GetAnimalLureEquipItem(animalID) is { AnimalLureInfo: not null, RefData: not null } lure ? lure : null;

    /// <summary>A row's value in hundredths as the number shown.</summary>
    public static float Shown(int hundredths) => hundredths / 100f;

    public static string Number(float value) => UIUtility.GetNumberChange(value, ValuePattern);

    /// <summary>A chance as "12.5%": the lure stats and the level-up rows write it alike.</summary>
    public static string ChanceText(float percent) => Utility.SafeStringFormat("{0}%", Number(percent));

    public static string ChanceIncreaseText(float percent) => Utility.SafeStringFormat("+{0}%", Number(percent));

    /// <summary>A fur rank range, better rank first; equal ends give the single name.</summary>
    public static string FurRange(int min, int max) => min == max
        ? CommonDefine.GetFurRankString(min)
        : Utility.SafeStringFormat("{1}~{0}", CommonDefine.GetFurRankString(min), CommonDefine.GetFurRankString(max));

    /// <summary>A row's fur range; none when either end is 0 or less.</summary>
    public static string FurRangeOf(CRefAnimalLureLevelGroup? row) =>
        row is { MinFurRankShown: > 0, MaxFurRankShown: > 0 } ? FurRange(row.MinFurRankShown, row.MaxFurRankShown) : "";
}
