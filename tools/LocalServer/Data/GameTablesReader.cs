/*
 * Loads the sample tables into one GameTables object, so the game rules can look rows up by key
 * without touching files again. Read first merges the configuration tables into one map, then
 * fills each property in one of four shapes: one row per key, one row per key pair, rows grouped
 * by key, or a plain list. The shape decides how repeated keys are treated, so it has to suit the
 * table. A missing file or a malformed row surfaces as a RefDataException and no GameTables is
 * returned.
 */
namespace LocalServer.Data;

/// <summary>Reads the tables of the game rules from the sample folder; a broken cell stops the server's start.</summary>
public static class GameTablesReader
{
    /// <summary>
    /// Order is precedence: the tables are merged front to back and the first one holding a key
    /// keeps it.
    /// </summary>
    private static readonly string[] s_ConfigTables =
        { "CommonConfig", "CompeteConfig", "BowPartsPerkConfig", "ShopConfig", "HuntingPassConfig", "FTUEConfig", "DuelConfig" };

    /// <summary>
    /// Only the cells touched here are parsed now: the keys, the hunt coin amounts and the curation
    /// slot order. A non-integer in another column throws only when a rule reads that column.
    /// </summary>
    public static GameTables Read(RefFolder folder)
    {
        var config = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in s_ConfigTables)
        {
            // TryAdd leaves an existing entry alone, so a key in both CommonConfig and DuelConfig
            // keeps the CommonConfig value.
            foreach (var (key, value) in folder.Read(table).AsConfig())
                config.TryAdd(key, value);
        }
        return new GameTables
        {
            Bows = ByKey(folder, "Bow"),
            BowLevels = ByPair(folder, "BowLevelGroup"),
            Characters = ByKey(folder, "Character"),
            Costumes = ByKey(folder, "Costume"),
            Animals = ByKey(folder, "Animal"),
            LureLevels = ByPair(folder, "AnimalLureLevelGroup"),
            Stages = ByKey(folder, "Stage"),
            Modes = ByPair(folder, "Mode"),
            Spawns = ByKey(folder, "SpawnNormal"),
            AnimalCounts = Grouped(folder, "AnimalCountGroup"),
            AnimalSpawns = Grouped(folder, "AnimalSpawnGroup"),
            WeightGroups = Grouped(folder, "AnimalWeightGroup"),
            FurRankGroups = Grouped(folder, "AnimalFurRankGroup"),
            HuntCoins = ByPair(folder, "HuntCoinReward").ToDictionary(p => p.Key, p => p.Value.Int(2)),
            Chests = ByKey(folder, "Chest"),
            CompeteChests = ByKey(folder, "CompeteChest"),
            RewardChests = ByKey(folder, "RewardChest"),
            LicenseTokenGroups = Grouped(folder, "LicenseTokenGroup"),
            ItemGroups = Grouped(folder, "ItemGroup"),
            ChestVariations = Grouped(folder, "VariationPerStageGroup"),
            CoinGroups = Grouped(folder, "CoinGroup"),
            CashGroups = Grouped(folder, "CashGroup"),
            Products = ByKey(folder, "ShopProduct"),
            ShopSections = ByKey(folder, "ShopSection"),
            PackageItems = Grouped(folder, "ShopPackageItem"),
            BowParts = ByKey(folder, "BowParts"),
            BowPartLevels = ByPair(folder, "BowPartsLevelGroup"),
            BowPerks = ByKey(folder, "BowPerk"),
            BowPerkGroups = Grouped(folder, "BowPerkGroup"),
            LicensePerks = ByKey(folder, "LicensePerk"),
            GameItems = ByKey(folder, "GameItem"),
            UserLevels = folder.Read("UserLevel").Rows,
            EventPopups = ByKey(folder, "EventPopup"),
            UserLevelRewards = Grouped(folder, "UserLevelUpRewardGroup"),
            DefaultAnimals = Grouped(folder, "DefaultAnimalGroup"),
            FirstPurchaseRewards = Grouped(folder, "FirstPurchaseEventRewardGroup"),
            CashSpendingRewards = Grouped(folder, "CashConsumptionEventRewardGroup"),
            RoadmapRewards = ByKey(folder, "TrophyRoadmapReward"),
            FirstKillRewards = ByKey(folder, "EventChampionship"),
            RoadmapPickRewards = ByKey(folder, "TrophyRoadmapPickReward"),
            DailyOffers = Grouped(folder, "DailyOfferGroup"),
            TrophyChanges = ByKey(folder, "CompeteTrophyModification"),
            TrophyLeagues = ByKey(folder, "TrophyLeague"),
            TrophySeasonRewards = ByKey(folder, "TrophyLeagueSeasonReward"),
            LadderRewards = ByKey(folder, "LadderReward"),
            DummyProfiles = folder.Read("AIProfileDummy").Rows,
            AIProfileImages = folder.Read("AIProfileImage").Rows,
            AITypes = folder.Read("AIType").Rows,
            Matchmaking = folder.Read("CompeteMatchmaking").Rows,
            PassTiers = folder.Read("HuntingPass").Rows,
            Campaigns = ByKey(folder, "EventQuestCampaign"),
            CampaignQuests = Grouped(folder, "EventQuestGroup"),
            KillQuests = ByKey(folder, "KillQuest"),
            ScoreQuests = ByKey(folder, "ScoreQuest"),
            MilestoneTiers = Grouped(folder, "EventQuestPointReward"),
            MilestoneRewards = Grouped(folder, "EventQuestPointRewardGroup"),
            Config = config,
            OfferPopups = ByKey(folder, "OfferPopup"),
            CurationSlots = folder.Read("CardCurationSlot").Rows.OrderBy(r => r.Int(0)).ToList(),
            CurationRarities = ByPair(folder, "CardCurationRarity"),
            CurationRarityGroups = Grouped(folder, "CardCurationRarityGroup"),
        };
    }

    /// <summary>
    /// For tables whose column 0 identifies a row. An empty key cell reads as 0, so one such row is
    /// stored under key 0 and a second counts as a repeat.
    /// </summary>
    private static Dictionary<int, RefRow> ByKey(RefFolder folder, string table)
    {
        var rows = new Dictionary<int, RefRow>();
        foreach (var row in folder.Read(table).Rows)
        {
            // A repeat is an error here because keeping either row would silently drop the other.
            // The "Ref" prefix makes the table name match the one in errors raised by RefFolder
            // and RefRow.
            if (!rows.TryAdd(row.Int(0), row))
                throw new RefDataException("Ref" + table, row.Number, "repeats the key " + row.Text(0));
        }
        return rows;
    }

    /// <summary>
    /// Keys on columns 0 and 1 together, so either may recur as long as the pair differs.
    /// </summary>
    private static Dictionary<(int, int), RefRow> ByPair(RefFolder folder, string table)
    {
        var rows = new Dictionary<(int, int), RefRow>();
        // Later rows of a pair are skipped without an error: of "3;1;50" and "3;1;80", the first
        // stays and the value in column 2 is 50.
        foreach (var row in folder.Read(table).Rows)
            rows.TryAdd((row.Int(0), row.Int(1)), row);
        return rows;
    }

    /// <summary>
    /// Repeated keys are expected here and keep their rows in file order. A lookup yields an empty
    /// sequence for an unknown key, so callers need no existence check. ToLookup runs at once, so a
    /// bad key cell fails during loading.
    /// </summary>
    private static ILookup<int, RefRow> Grouped(RefFolder folder, string table) =>
        folder.Read(table).Rows.ToLookup(r => r.Int(0));
}
