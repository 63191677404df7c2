/*
 * Turns a quest's condition or targets into a screen to open, in two steps.
 * GetGeneralQuestShortcutParam and GetQuestShortcutParam pick a UIShortcutType plus an item, stage
 * or rarity, and open nothing themselves. ExecuteShortcut takes such values and opens the popup,
 * shop tab, panel or match; for lures and bows it first asks a Resolve method for a concrete
 * target. The Resolve methods read the account and game data and return a pair, whose first number
 * must be above 0 for anything to open.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Match;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Shop;
using Vendrel.Shared;

namespace Game.Quests;

// Where a quest's shortcut button takes the player: the place the quest can be advanced.
public sealed partial class QuestManager
{
    public enum UIShortcutType
    {
        None = 0, AnimalLure = 1, AnimalLureUpgrade = 2, BowUpgrade = 3, Duel = 4, ShopCuration = 5, ShopChest = 6, ShopGoods = 7,
        MainLobby = 8, Champion = 9, Compete = 10,
    }

    /// <summary>Draws the animal a lure upgrade shortcut opens when no lure can be upgraded (tests set it).</summary>
    public static Random ShortcutRandom { get; set; } = Random.Shared;

    /// <summary>The shortcut of a general quest from its condition.</summary>
    public static UIShortcutType GetGeneralQuestShortcutParam(out byte rarity, int type)
    {
        rarity = 0;
        // Only the low byte counts, and unchecked lets a larger value wrap instead of throwing:
        // 276 becomes 20, a bow upgrade with no rarity.
        byte condition = unchecked((byte)type);
        switch (condition)
        {
            case >= 1 and <= 8:
            case >= 31 and <= 39:
                return UIShortcutType.MainLobby;
            case >= 9 and <= 13:
                return UIShortcutType.ShopCuration;
            case >= 14 and <= 19:
                return UIShortcutType.ShopChest;
            case 20:
                return UIShortcutType.BowUpgrade;
            case >= 21 and <= 24:
                // The rarity is the offset from 20, so condition 23 gives rarity 3; condition 20
                // itself leaves it at 0.
                rarity = (byte)(condition - 20);
                return UIShortcutType.BowUpgrade;
            case 25:
                return UIShortcutType.AnimalLureUpgrade;
            case >= 26 and <= 30:
                // Same scheme counted from 25: condition 26 gives rarity 1 and 30 gives 5, while
                // 25 leaves it at 0.
                rarity = (byte)(condition - 25);
                return UIShortcutType.AnimalLureUpgrade;
            case >= 40 and <= 48:
                return UIShortcutType.ShopGoods;
            case 49 or 50:
                return UIShortcutType.Champion;
            default:
                return UIShortcutType.None;
        }
    }

    /// <summary>The shortcut of a kill, score, high score or stack quest: its first animal (or rarity) and stage.</summary>
    public static UIShortcutType GetQuestShortcutParam(out int item_id, out int stage_id, out byte rarity, EEventQuestType type, EGameMode game_mode,
        IReadOnlyList<EAnimalRarity>? animalRarities, IReadOnlyList<int>? animalIDs, IReadOnlyList<int>? stageIDs)
    {
        item_id = 0;
        stage_id = 0;
        rarity = 0;
        if (type == EEventQuestType.General)
            return UIShortcutType.None;
        // An animal wins over a rarity, so at most one of the two is filled, and only the first
        // entry counts: animals 12 and 15 give item 12 and rarity 0. Null and empty lists both
        // fail the pattern and leave the zeros set above.
        if (animalIDs is { Count: > 0 })
            item_id = animalIDs[0];
        else if (animalRarities is { Count: > 0 })
            rarity = (byte)animalRarities[0];
        if (stageIDs is { Count: > 0 })
            stage_id = stageIDs[0];
        // These two modes lead to the lobby even when an animal or stage was found; the out values
        // are still filled.
        return game_mode is EGameMode.Duel or EGameMode.Compete ? UIShortcutType.MainLobby : UIShortcutType.AnimalLure;
    }

    /// <summary>Goes where the shortcut leads; a stage or country of 0 opens nothing.</summary>
    public void ExecuteShortcut(UIShortcutType type, int item_id, int stage_id, byte rarity)
    {
        var popups = UIPopupPanelManager.Instance;
        // A type without a case, None among them, falls through and opens nothing.
        switch (type)
        {
            case UIShortcutType.AnimalLure:
            case UIShortcutType.AnimalLureUpgrade:
            {
                var (stage, animal) = type == UIShortcutType.AnimalLure
                    ? ResolveLure(item_id, stage_id, rarity)
                    : ResolveLureUpgrade(item_id, stage_id, rarity);
                if (stage > 0)
                    popups.PlayPopupAnimalBook(stage, animal);
                break;
            }
            case UIShortcutType.BowUpgrade:
            {
                // For bows stage_id carries the country, and ResolveBow takes it before the item.
                // Both matter only when the account has no bow to upgrade.
                var (country, bow) = ResolveBow(stage_id, item_id, rarity);
                if (country > 0)
                    popups.PlayPopupEquipItemMoveUIBow(country, bow);
                break;
            }
            case UIShortcutType.ShopCuration:
                ShopManager.Instance.ShowPanel(PanelShop.TabType.Cards, CommonDefine.ShopSectionType.None);
                break;
            case UIShortcutType.ShopChest:
                ShopManager.Instance.ShowPanel(PanelShop.TabType.Chests, CommonDefine.ShopSectionType.None);
                break;
            case UIShortcutType.ShopGoods:
                ShopManager.Instance.ShowPanel(PanelShop.TabType.Goods, CommonDefine.ShopSectionType.None);
                break;
            case UIShortcutType.MainLobby:
                popups.MoveMainPanel(CommonDefine.MainStateTypes.Main);
                break;
            case UIShortcutType.Champion:
                popups.PlayPopupRankingChampionship();
                break;
            case UIShortcutType.Compete:
                RoundManager.Instance.StartInGameReady(EGameMode.Compete, stage_id);
                break;
        }
    }

    /// <summary>The stage and animal of the animal book a lure shortcut opens.</summary>
    public static (int Stage, int Animal) ResolveLure(int animal, int stage, byte rarity)
    {
        var data = DataManager.Instance;
        // A known animal decides its own stage, so the stage and rarity passed in are ignored.
        if (animal > 0)
            return (data.GatAnimalStage(animal), animal);
        if (rarity != 0)
        {
            var animals = data.GetAnimalRefStageRarity(stage, (EAnimalRarity)rarity);
            // With no animal of this rarity the stage comes back as 0, which makes ExecuteShortcut
            // open nothing.
            if (animals is not { Count: > 0 })
                return (0, animal);
            var account = AccountManager.Instance;
            // The first animal with a lure equipped is preferred, otherwise the first in the list;
            // the count check above guarantees that animals[0] exists.
            var pick = animals.FirstOrDefault(a => account.GetAnimalLureEquipItem(a.AnimalID) is not null) ?? animals[0];
            return (pick.LureStage, pick.AnimalID);
        }
        // Neither animal nor rarity is known, so the book opens on the quest's stage, or on the
        // player's current one when the quest names none.
        return (stage > 0 ? stage : AccountManager.Instance.CurrStageID, animal);
    }

    /// <summary>The stage and animal of the animal book a lure upgrade shortcut opens.</summary>
    public static (int Stage, int Animal) ResolveLureUpgrade(int animal, int stage, byte rarity)
    {
        var account = AccountManager.Instance;
        // A lure that can be upgraded now beats whatever animal and stage the quest named.
        if (account.GetAnimalLureUpgradeAbleItem(rarity) is { } lure)
            return (DataManager.Instance.GatAnimalStage(lure.ItemID), lure.ItemID);
        // Without a rarity there is nothing to search by, so the arguments go back unchanged and a
        // stage of 0 opens nothing.
        if (rarity == 0)
            return (stage, animal);
        var data = DataManager.Instance;
        int current = account.CurrStageID;
        var here = data.GetAnimalRefStageRarity(current, (EAnimalRarity)rarity);
        // The current stage is tried first, and its animals count only when the stage number is
        // above 0.
        if (current > 0 && here is { Count: > 0 })
        {
            var pick = here[ShortcutRandom.Next(here.Count)];
            return (pick.LureStage, pick.AnimalID);
        }
        // Other stages are tried in ascending order, the last one included, and the first with a
        // match wins. With current stage 3 and five stages the order is 1, 2, 4, 5.
        for (int other = 1; other <= CommonDefine.MaxStageCount; other++)
        {
            if (other == current)
                continue;
            var there = data.GetAnimalRefStageRarity(other, (EAnimalRarity)rarity);
            if (there is { Count: > 0 })
            {
                // Next excludes its upper bound, so the index stays inside the list, which is
                // known not to be empty here.
                var pick = there[ShortcutRandom.Next(there.Count)];
                return (pick.LureStage, pick.AnimalID);
            }
        }
        return (stage, animal);
    }

    /// <summary>The country and bow of the equipment screen a bow upgrade shortcut opens.</summary>
    public static (int Country, int Bow) ResolveBow(int country, int bow, byte rarity) =>
        AccountManager.Instance.GetBowUpgradeAbleItem(rarity) is { } owned ? (owned.CountryID, owned.ItemID) : (country, bow);
}
