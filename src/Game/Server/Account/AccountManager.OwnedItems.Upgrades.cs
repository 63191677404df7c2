using Game.Data.Manager;
using Game.Server.Items;

using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>What can be levelled up, what is new, and the animal book's records.</summary>
public sealed partial class AccountManager
{
    /// <summary>Has its row, is below its highest level, the next level exists and enough cards are held.</summary>
    private static bool IsUpgradable(BowEquipment bow)
    {
        var row = bow.RefData;
        if (row is null || bow.Level >= row.MaxLevel)
            return false;
        var next = DataManager.Instance.GetBowLevelGroupRef(row.LevelGroupID, bow.Level + 1);
        return next is not null && bow.Amount >= next.CardAmount;
    }

    private static bool IsUpgradable(AnimalLureEquipment lure)
    {
        var row = lure.RefData;
        if (row is null || lure.Level >= row.LureMaxLevel)
            return false;
        var next = DataManager.Instance.GetAnimalLureLevelRef(row.LureLevelGroupID, lure.Level + 1);
        return next is not null && lure.Amount >= next.CardAmount;
    }

    public int GetBowUpgradeAbleItemCount() => Owned<BowEquipment>(EquipTypes.Bow).Count(IsUpgradable);

    /// <summary>The first upgradable bow of that rarity (0: any).</summary>
    public BowEquipment? GetBowUpgradeAbleItem(byte rarity)
    {
        foreach (var bow in Owned<BowEquipment>(EquipTypes.Bow))
            if ((rarity == 0 || bow.RefData?.Rarity == rarity) && IsUpgradable(bow))
                return bow;
        return null;
    }

    /// <summary>The first upgradable lure of that rarity (0: any); else the first one still below its highest level.</summary>
    public AnimalLureEquipment? GetAnimalLureUpgradeAbleItem(byte rarity)
    {
        AnimalLureEquipment? belowMax = null;
        foreach (var lure in Owned<AnimalLureEquipment>(EquipTypes.AnimalLure))
        {
            var row = lure.RefData;
            if (row is null || (rarity != 0 && row.Rarity != rarity))
                continue;
            if (IsUpgradable(lure))
                return lure;
            if (belowMax is null && lure.Level < row.LureMaxLevel)
                belowMax = lure;
        }

        return belowMax;
    }

    public int GetAnimalLureUpgradeAble()
    {
        foreach (var lure in Owned<AnimalLureEquipment>(EquipTypes.AnimalLure))
            if (IsUpgradable(lure))
                return lure.ItemID;
        return 0;
    }

    /// <summary>Whether the owned lure of that animal has the cards for its next level.</summary>
    public bool GetAnimalLureUpgradeAble(int animalID)
    {
        if (animalID <= 0 || GetAnimalLureEquipItem(animalID) is not { RefData: { } row } lure)
            return false;
        var next = DataManager.Instance.GetAnimalLureLevelRef(row.LureLevelGroupID, lure.Level + 1);
        return next is not null && lure.Amount >= next.CardAmount;
    }

    /// <summary>Bows in the country range that are new or upgradable; a new bow counts once.</summary>
    public int GetBowUpgradeAbleAndNewItemCount(int countryID, bool isLeft, bool isRight)
    {
        int count = 0;
        foreach (var bow in Owned<BowEquipment>(EquipTypes.Bow))
            if (bow.RefData is { } row && InRange(row.CountryID, countryID, isLeft, isRight) && (bow.IsNew || IsUpgradable(bow)))
                count++;
        return count;
    }

    /// <summary>Lures in the stage range (by their row's stage) that are new or upgradable.</summary>
    public int GetAnimalLureUpgradeAbleAndNewItemCount(int stageID, bool isLeft, bool isRight)
    {
        int count = 0;
        foreach (var lure in Owned<AnimalLureEquipment>(EquipTypes.AnimalLure))
            if (lure.RefData is { } row && InRange(row.LureStage, stageID, isLeft, isRight) && (lure.IsNew || IsUpgradable(lure)))
                count++;
        return count;
    }

    /// <summary>Left: everything before the given one; right: everything after it; neither: that one (0 or less: all).</summary>
    private static bool InRange(int value, int reference, bool isLeft, bool isRight)
    {
        if (isLeft)
            return reference >= 1 && value < reference;
        if (isRight)
            return reference >= 1 && value > reference;
        return reference <= 0 || value == reference;
    }

    /// <summary>The completed lure with the best score; ties go to the rarer, then to the higher id.</summary>
    public AnimalLureEquipment? GetAnimalBestScore()
    {
        AnimalLureEquipment? best = null;
        foreach (var lure in Owned<AnimalLureEquipment>(EquipTypes.AnimalLure))
        {
            if (!lure.IsCompletion() || lure.BestScore <= 0)
                continue;
            if (best is null
                || lure.BestScore > best.BestScore
                || (lure.BestScore == best.BestScore && (lure.Rarity > best.Rarity
                    || (lure.Rarity == best.Rarity && lure.ItemID > best.ItemID))))
                best = lure;
        }

        return best;
    }

    /// <summary>How many animals were hunted (completed lures with a score) and their kills in all.</summary>
    public void GetAnimalKillCount(out int animal, out int totalKillCount)
    {
        animal = 0;
        totalKillCount = 0;
        foreach (var lure in Owned<AnimalLureEquipment>(EquipTypes.AnimalLure))
        {
            if (!lure.IsCompletion() || lure.BestScore <= 0)
                continue;
            animal++;
            totalKillCount += lure.KillCount;
        }
    }
}
