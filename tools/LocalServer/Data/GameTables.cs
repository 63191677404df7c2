namespace LocalServer.Data;

/// <summary>
/// The sample table rows the game rules read, by key. Columns are read where they are used, by their 0-based
/// position in the table's file format.
/// </summary>
public sealed class GameTables
{
    public required IReadOnlyDictionary<int, RefRow> Bows { get; init; }
    /// <summary>Bow level rows by (level group, level).</summary>
    public required IReadOnlyDictionary<(int Group, int Level), RefRow> BowLevels { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Characters { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Costumes { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Animals { get; init; }
    /// <summary>Lure level rows by (level group, level).</summary>
    public required IReadOnlyDictionary<(int Group, int Level), RefRow> LureLevels { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Stages { get; init; }
    /// <summary>Mode rows by (stage, game mode); the first row of a pair wins.</summary>
    public required IReadOnlyDictionary<(int Stage, int Mode), RefRow> Modes { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Spawns { get; init; }
    public required ILookup<int, RefRow> AnimalCounts { get; init; }
    public required ILookup<int, RefRow> AnimalSpawns { get; init; }
    /// <summary>Weight ranks with their chance and weight range, by weight group.</summary>
    public required ILookup<int, RefRow> WeightGroups { get; init; }
    /// <summary>Fur ranks with their chance, by fur rank group.</summary>
    public required ILookup<int, RefRow> FurRankGroups { get; init; }
    /// <summary>Coins for a kill by (stage, rarity).</summary>
    public required IReadOnlyDictionary<(int Stage, int Rarity), int> HuntCoins { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Chests { get; init; }
    public required IReadOnlyDictionary<int, RefRow> CompeteChests { get; init; }

    /// <summary>Grades of chests won otherwise, for a grade the compete table lacks.</summary>
    public required IReadOnlyDictionary<int, RefRow> RewardChests { get; init; }

    public required ILookup<int, RefRow> LicenseTokenGroups { get; init; }
    public required ILookup<int, RefRow> ItemGroups { get; init; }
    public required ILookup<int, RefRow> ChestVariations { get; init; }
    public required ILookup<int, RefRow> CoinGroups { get; init; }
    public required ILookup<int, RefRow> CashGroups { get; init; }
    public required IReadOnlyDictionary<int, RefRow> Products { get; init; }
    public required IReadOnlyDictionary<int, RefRow> ShopSections { get; init; }
    public required ILookup<int, RefRow> PackageItems { get; init; }
    public required IReadOnlyDictionary<int, RefRow> BowParts { get; init; }
    public required IReadOnlyDictionary<(int Group, int Level), RefRow> BowPartLevels { get; init; }
    public required IReadOnlyDictionary<int, RefRow> BowPerks { get; init; }
    public required ILookup<int, RefRow> BowPerkGroups { get; init; }
    public required IReadOnlyDictionary<int, RefRow> LicensePerks { get; init; }
    public required IReadOnlyDictionary<int, RefRow> GameItems { get; init; }
    public required IReadOnlyList<RefRow> UserLevels { get; init; }
    public required IReadOnlyDictionary<int, RefRow> EventPopups { get; init; }
    public required ILookup<int, RefRow> UserLevelRewards { get; init; }
    /// <summary>A stage's default animals (animal, lure cards in columns 1 and 2) by default animal group.</summary>
    public required ILookup<int, RefRow> DefaultAnimals { get; init; }
    public required ILookup<int, RefRow> FirstPurchaseRewards { get; init; }
    public required ILookup<int, RefRow> CashSpendingRewards { get; init; }
    public required IReadOnlyDictionary<int, RefRow> RoadmapRewards { get; init; }
    /// <summary>The event championship's first-kill reward (kind, id, amount in columns 3 to 5) by event animal.</summary>
    public required IReadOnlyDictionary<int, RefRow> FirstKillRewards { get; init; }
    public required IReadOnlyDictionary<int, RefRow> RoadmapPickRewards { get; init; }
    public required ILookup<int, RefRow> DailyOffers { get; init; }
    /// <summary>Trophy change per final place (columns 1 to 4) by league.</summary>
    public required IReadOnlyDictionary<int, RefRow> TrophyChanges { get; init; }
    /// <summary>The trophy leagues by id (name, emblem, the trophies it starts at in column 6).</summary>
    public required IReadOnlyDictionary<int, RefRow> TrophyLeagues { get; init; }
    public required IReadOnlyDictionary<int, RefRow> TrophySeasonRewards { get; init; }
    public required IReadOnlyDictionary<int, RefRow> LadderRewards { get; init; }
    public required IReadOnlyList<RefRow> DummyProfiles { get; init; }
    /// <summary>Pictures of computer opponents (column 1, a picture name).</summary>
    public required IReadOnlyList<RefRow> AIProfileImages { get; init; }
    /// <summary>
    /// Kinds of computer opponent: column 1 is the trophy spread in per ten thousand, 2 and 3 the hunt interval in ms,
    /// 4 the kill success rate in per ten thousand.
    /// </summary>
    public required IReadOnlyList<RefRow> AITypes { get; init; }
    /// <summary>Leagues of the matchmaking by median trophies (column 1); column 3 the trophy difference a match allows.</summary>
    public required IReadOnlyList<RefRow> Matchmaking { get; init; }
    public required IReadOnlyList<RefRow> PassTiers { get; init; }
    /// <summary>Event quest campaigns by id; their quests by quest group (slot, type, quest id), the kill and score quests by id.</summary>
    public required IReadOnlyDictionary<int, RefRow> Campaigns { get; init; }
    public required ILookup<int, RefRow> CampaignQuests { get; init; }
    public required IReadOnlyDictionary<int, RefRow> KillQuests { get; init; }
    public required IReadOnlyDictionary<int, RefRow> ScoreQuests { get; init; }
    /// <summary>Milestone tiers (tier, points required, reward group) by point reward group; their rewards by reward group.</summary>
    public required ILookup<int, RefRow> MilestoneTiers { get; init; }
    public required ILookup<int, RefRow> MilestoneRewards { get; init; }
    public required IReadOnlyDictionary<string, string> Config { get; init; }

    /// <summary>Offers made to one player (`RefOfferPopup`), by offer id.</summary>
    public required IReadOnlyDictionary<int, RefRow> OfferPopups { get; init; }

    /// <summary>The card curation's slots in slot order, its prices by (curation type, rarity), its rarity draws by group.</summary>
    public required IReadOnlyList<RefRow> CurationSlots { get; init; }
    public required IReadOnlyDictionary<(int Type, int Rarity), RefRow> CurationRarities { get; init; }
    public required ILookup<int, RefRow> CurationRarityGroups { get; init; }

    /// <summary>A configuration value of any configuration table; the fallback when it is missing, 0 or unreadable.</summary>
    public int ConfigInt(string key, int fallback) =>
        Config.TryGetValue(key, out var text) && int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out int value) && value > 0 ? value : fallback;
}
