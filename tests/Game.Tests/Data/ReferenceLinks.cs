/*
 * Finds references between the tables that name no existing row. The tables of links say what to
 * check, and FindDangling walks them in turn, reading rows and looking up keys by name through
 * RegistryReflection. References whose target depends on another column of the row go through
 * CheckItem, CheckQuestLinks and CheckEventPopups instead of a fixed link. Findings are collected
 * as text in one list, so a single run reports them together, and an empty list means that every
 * checked reference resolved. A misspelt table name is not a finding: it throws.
 */
using System.Globalization;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Tests.Data;

/// <summary>
/// Every reference between tables, as (table, column) -> table pairs, and a walk that lists the ones naming no row.
/// A value of 0 or less means "none" unless the link is required.
/// </summary>
internal static class ReferenceLinks
{
    /// <summary>An id column naming a row (or group) of another table.</summary>
    public sealed record Link(string Table, string Column, string Target, bool Required = false);

    /// <summary>A reward triple's kind and id columns: the kind says which table the id names.</summary>
    public sealed record ItemLink(string Table, string TypeColumn, string IdColumn);

    /// <summary>
    /// Names must match the registry exactly, since they become "Get...s" and "Find..." method
    /// names and property names. A wrong column throws only once its table has a row to read, so an
    /// empty table can hide the mistake. The columns must hold whole numbers; comma-separated text
    /// belongs in ListLinks. A target may also be a group table, where the id is the group's key.
    /// </summary>
    public static readonly Link[] Links =
    [
        new("RefAnimal", "LureStage", "RefStage", Required: true),
        new("RefAnimal", "LureLevelGroupID", "RefAnimalLureLevelGroup", Required: true),
        new("RefAnimal", "ScoreStarRatingGroupID", "RefAnimalScoreStarRatingGroup"),
        new("RefAnimal", "WeightGroupID", "RefAnimalWeightGroup"),
        new("RefAnimal", "FurRankGroupIfNoLureID", "RefAnimalFurRankGroup"),
        new("RefAnimalLureLevelGroup", "FurRankGroupID", "RefAnimalFurRankGroup"),
        new("RefAnimalSpawnGroup", "AnimalID", "RefAnimal", Required: true),
        new("RefDefaultAnimalGroup", "AnimalID", "RefAnimal", Required: true),
        new("RefAIType", "AIKillTypeGroup", "RefAIKillTypeGroup"),
        new("RefAIType", "AIItemComboGroupNormal", "RefAIItemComboGroup"),
        new("RefAIType", "AIItemComboGroupSpecial", "RefAIItemComboGroup"),
        new("RefStage", "CountryID", "RefCountry", Required: true),
        new("RefStage", "DefaultAnimalGroupID", "RefDefaultAnimalGroup"),
        new("RefCountry", "DefaultBowID", "RefBow", Required: true),
        new("RefMode", "StageID", "RefStage", Required: true),
        new("RefMode", "SpawnID", "RefSpawnNormal"),
        new("RefSpawnNormal", "AnimalCountGroupID", "RefAnimalCountGroup"),
        new("RefSpawnNormal", "AnimalSpawnGroupID", "RefAnimalSpawnGroup"),
        new("RefUserLevel", "UserLevelUpRewardGroup", "RefUserLevelUpRewardGroup"),
        new("RefVariationPerStageGroup", "MaxUnlockedStage", "RefStage"),
        new("RefVariationPerStageGroup", "LureCardStageGroupID", "RefLureCardStageGroup"),
        new("RefVariationPerStageGroup", "LureCardAmountGroupID", "RefLureCardAmountGroup"),
        new("RefVariationPerStageGroup", "BowCardCountryGroupID", "RefBowCardCountryGroup"),
        new("RefVariationPerStageGroup", "BowCardAmountGroupID", "RefBowCardAmountGroup"),
        new("RefVariationPerStageGroup", "CoinGroupID", "RefCoinGroup"),
        new("RefVariationPerStageGroup", "CashGroupID", "RefCashGroup"),
        new("RefVariationPerStageGroup", "LicenseTokenGroupID", "RefLicenseTokenGroup"),
        new("RefVariationPerStageGroup", "ItemGroupID", "RefItemGroup"),
        new("RefHuntCoinReward", "StageID", "RefStage", Required: true),
        new("RefMatch", "AITypeNormal", "RefAIType"),
        new("RefMatch", "AITypeLosingStreak1", "RefAIType"),
        new("RefMatch", "AITypeLosingStreak2", "RefAIType"),
        new("RefMatch", "AITypeDailyFirstLogin", "RefAIType"),
        new("RefMatchGroup", "MatchID1", "RefMatch"),
        new("RefMatchGroup", "MatchID2", "RefMatch"),
        new("RefCompeteMatchmaking", "LeagueID", "RefTrophyLeague", Required: true),
        new("RefCompeteTrophyModification", "LeagueID", "RefTrophyLeague", Required: true),
        new("RefCompeteStageGroup", "Stage", "RefStage", Required: true),
        new("RefDuelStageGroup", "Stage", "RefStage", Required: true),
        new("RefBow", "CountryID", "RefCountry", Required: true),
        new("RefBow", "LevelGroupID", "RefBowLevelGroup", Required: true),
        new("RefBow", "DefaultPartsID", "RefBowParts"),
        new("RefBowCardCountryGroup", "Country", "RefCountry", Required: true),
        new("RefBowParts", "BowID", "RefBow", Required: true),
        new("RefBowParts", "LevelGroupID", "RefBowPartsLevelGroup", Required: true),
        new("RefBowParts", "PerkGroupID", "RefBowPerkGroup"),
        new("RefBowPerkGroup", "PerkID", "RefBowPerk", Required: true),
        new("RefParts", "BowID", "RefBow", Required: true),
        new("RefParts", "LevelGroupID", "RefPartsLevelGroup"),
        new("RefParts", "PerkGroupID", "RefBowPerkGroup"),
        new("RefCostume", "CompatibleCharacterID", "RefCharacter", Required: true),
        new("RefLicensePerk", "StageID", "RefStage", Required: true),
        new("RefLicensePerk", "AnimalID", "RefAnimal"),
        new("RefLicensePerk", "Variable0Group", "RefLicensePerkVariableGroup"),
        new("RefLicensePerk", "Variable1Group", "RefLicensePerkVariableGroup"),
        new("RefItemGroup", "ItemID", "RefGameItem", Required: true),
        new("RefLureCardStageGroup", "Stage", "RefStage", Required: true),
        new("RefAnimalLureStageGroup", "AnimalLureStage", "RefStage", Required: true),
        new("RefShopProduct", "SectionID", "RefShopSection", Required: true),
        new("RefShopSection", "ActiveStageID", "RefStage"),
        new("RefCardCurationSlot", "RarityGroupID", "RefCardCurationRarityGroup"),
        new("RefChest", "VariationPerStageGroupID", "RefVariationPerStageGroup", Required: true),
        new("RefChest", "CompeteChestGrade", "RefCompeteChest"),
        new("RefCompeteChestOrder", "StageID", "RefStage", Required: true),
        new("RefCompeteChestOrder", "CompeteChestGrade", "RefCompeteChest", Required: true),
        new("RefRewardChestOrder", "StageID", "RefStage", Required: true),
        new("RefRewardChestOrder", "VictoryChestGrade", "RefRewardChest", Required: true),
        new("RefDailyOfferOrder", "GroupID", "RefDailyOfferGroup", Required: true),
        new("RefDailyOfferGroup", "StageID", "RefStage", Required: true),
        new("RefOfferPopup", "ShopProductID", "RefShopProduct", Required: true),
        new("RefOfferPopupCondition", "ID", "RefOfferPopup", Required: true),
        new("RefEventQuestCampaign", "EventQuestGroup", "RefEventQuestGroup"),
        new("RefEventQuestCampaign", "EventQuestPointReward", "RefEventQuestPointReward"),
        new("RefEventQuestCampaign", "EventQuestRankingReward", "RefEventQuestRankingReward"),
        new("RefEventQuestCampaign", "EventQuestRankingDivision", "RefEventQuestRankingDivision"),
        new("RefEventQuestPointReward", "RewardGroupID", "RefEventQuestPointRewardGroup", Required: true),
        new("RefEventQuestRankingReward", "RewardGroupID", "RefEventQuestRankingRewardGroup"),
        new("RefWinPointReward", "ID", "RefWinPointDivision", Required: true),
        new("RefChampionshipReward", "ID", "RefChampionshipDivision", Required: true),
        new("RefEventChampionship", "AnimalID_Event", "RefAnimal", Required: true),
        new("RefEventChampionshipReward", "RewardGroup", "RefEventChampionshipRewardGroup", Required: true),
        new("RefEventChampionship_AnimalChange", "AnimalID_Original", "RefAnimal", Required: true),
        new("RefEventChampionship_AnimalChange", "AnimalID_Changed", "RefAnimal", Required: true),
        new("RefSupportDivisionTargetAnimal", "AnimalID", "RefAnimal", Required: true),
        new("RefTrophyLeagueSeasonReward", "LeagueID", "RefTrophyLeague", Required: true),
    ];

    /// <summary>Text columns holding comma-separated ids, where "0" entries mean no restriction.</summary>
    public static readonly Link[] ListLinks =
    [
        .. new[] { "RefKillQuest", "RefScoreQuest", "RefHighscoreQuest", "RefStackQuest", "RefGeneralQuest" }
            .Select(t => new Link(t, "StageID", "RefStage")),
        .. new[] { "RefKillQuest", "RefScoreQuest", "RefHighscoreQuest", "RefStackQuest" }
            .Select(t => new Link(t, "AnimalID", "RefAnimal")),
        new("RefGameItem", "UsableGameMode", "(game modes)"),
    ];

    /// <summary>
    /// These cannot be plain links because the target table changes from row to row: CheckItem
    /// reads the kind first and gets the table from ItemTable. Tables with numbered reward columns
    /// go through Triples, which adds three entries each.
    /// </summary>
    public static readonly ItemLink[] ItemLinks =
    [
        new("RefUserLevelUpRewardGroup", "RewardType", "RewardKey"),
        new("RefGuaranteedGroup", "RewardType", "RewardKey"),
        new("RefShopProduct", "ItemType", "ItemID"),
        new("RefShopPackageItem", "ItemType", "ItemID"),
        new("RefDailyOfferGroup", "ItemType", "ItemID"),
        new("RefFirstPurchaseEventRewardGroup", "ItemType", "ItemID"),
        new("RefCashConsumptionEventRewardGroup", "ItemType", "ItemID"),
        .. Triples("RefPickRewardGroup"),
        new("RefKillQuest", "RewardType", "RewardKey"),
        new("RefScoreQuest", "RewardType", "RewardKey"),
        new("RefGeneralQuest", "RewardType", "RewardKey"),
        new("RefEventQuestPointRewardGroup", "RewardType", "RewardKey"),
        new("RefEventQuestRankingRewardGroup", "RewardType", "RewardKey"),
        new("RefHuntingPass", "FreeRewardType", "FreeRewardKey"),
        new("RefHuntingPass", "ProRewardType", "ProRewardKey"),
        new("RefHuntingPassRewardSubstitute", "OriginalRewardType", "OriginalRewardKey"),
        new("RefHuntingPassRewardSubstitute", "SubstituteRewardType", "SubstituteRewardKey"),
        new("RefWinPointReward", "RewardType", "RewardKey"),
        new("RefChampionshipReward", "RewardType", "RewardKey"),
        new("RefEventChampionship", "RewardType_FirstKill", "RewardKey_FirstKill"),
        new("RefEventChampionshipRewardGroup", "RewardType", "RewardKey"),
        .. Triples("RefTrophyLeagueSeasonReward"),
        .. Triples("RefTrophyRoadmapReward"),
        .. Triples("RefTrophyRoadmapPickReward"),
        .. Triples("RefLadderReward"),
        new("RefClanPass", "IndividualRewardType", "IndividualRewardKey"),
        new("RefClanPass", "CollectiveRewardType", "CollectiveRewardKey"),
    ];

    /// <summary>Configuration values that name rows: (table, setting) -> table; lists are comma-separated.</summary>
    public static readonly Link[] ConfigLinks =
    [
        new("RefCommonConfig", "DefaultBowID", "RefBow", Required: true),
        new("RefCommonConfig", "DefaultCharacterID", "RefCharacter", Required: true),
        new("RefCommonConfig", "TutorialCharacterID", "RefCharacter", Required: true),
        new("RefFTUEConfig", "ChestTutorial_ChestID", "RefChest", Required: true),
        new("RefFTUEConfig", "1stChampionship_Example1AnimalID", "RefAnimal", Required: true),
        new("RefFTUEConfig", "1stChampionship_Example2AnimalID", "RefAnimal", Required: true),
    ];

    /// <summary>
    /// The position is the QuestType value, so 1 is RefKillQuest and 3 is RefGeneralQuest. The
    /// empty first entry only fills position 0, which CheckQuestLinks rejects before it reads the
    /// array. The order differs from the one in ListLinks and must not be changed to match it; a
    /// new quest kind goes at the position of its type number.
    /// </summary>
    private static readonly string[] s_QuestTables = ["", "RefKillQuest", "RefScoreQuest", "RefGeneralQuest", "RefHighscoreQuest", "RefStackQuest"];

    /// <summary>
    /// Range takes a start and a count, so the suffixes are 1, 2 and 3, and the first link pairs
    /// ItemType_1 with ItemID_1.
    /// </summary>
    private static IEnumerable<ItemLink> Triples(string table)
        => Enumerable.Range(1, 3).Select(i => new ItemLink(table, "ItemType_" + i, "ItemID_" + i));

    /// <summary>The table an item id of this kind names; none for kinds that carry no id (coins, cash ...).</summary>
    public static string? ItemTable(EItemType kind) => kind switch
    {
        EItemType.BowCard => "RefBow",
        EItemType.AnimalCard => "RefAnimal",
        EItemType.ConsumableItem => "RefGameItem",
        EItemType.Chest => "RefChest",
        EItemType.Package => "RefShopPackageItem",
        EItemType.Character => "RefCharacter",
        EItemType.Costume => "RefCostume",
        EItemType.BowPartsCard => "RefBowParts",
        _ => null,
    };

    /// <summary>Every reference of the registry that names no row, as readable lines.</summary>
    public static List<string> FindDangling(CReferenceManager manager)
    {
        // The passes do not depend on each other; their order only sets the order of the lines in
        // the result.
        var problems = new List<string>();
        foreach (var link in Links)
            foreach (var row in RegistryReflection.Rows(manager, link.Table))
            {
                // Reading as long lets one path serve id columns of different integer types. Has
                // converts the value back to the key type of the target's Find method and counts
                // an overflow as "no row", so an id too large for its key is reported and does not
                // throw.
                long id = Convert.ToInt64(RegistryReflection.Value(row, link.Column), CultureInfo.InvariantCulture);
                // With RefMode, a SpawnID of 0 is skipped as "none", but a StageID of 0 is looked
                // up and reported unless a stage 0 exists. Negative ids are treated the same way.
                if ((id > 0 || link.Required) && !RegistryReflection.Has(manager, link.Target, id))
                    problems.Add($"{link.Table}.{link.Column} = {id}: no {link.Target}");
            }
        // The cast needs a text column: a number here would throw instead of being reported. Null
        // text is fine and counts as an empty list.
        foreach (var link in ListLinks)
            foreach (var row in RegistryReflection.Rows(manager, link.Table))
                CheckList(manager, link, (string?)RegistryReflection.Value(row, link.Column), problems);
        // The whole row is passed on, because the kind and the id sit in two columns and must be
        // read together.
        foreach (var link in ItemLinks)
            foreach (var row in RegistryReflection.Rows(manager, link.Table))
                CheckItem(manager, link, row, problems);
        // In these links Column is not a property name but the name of a setting, which is found
        // in the content of the rows.
        foreach (var link in ConfigLinks)
        {
            // The first row whose name column equals the setting wins. The name column is worked
            // out from the row's own type, so configuration tables need not share property names.
            var setting = RegistryReflection.Rows(manager, link.Table).FirstOrDefault(r => (string?)RegistryReflection.Value(r, ConfigNameColumn(r)) == link.Column);
            string? value = setting is null ? null : (string?)RegistryReflection.Value(setting, ConfigValueColumn(setting));
            // CheckList would pass an absent or empty text without a word, as it has no entries,
            // so that case is reported here.
            if (string.IsNullOrEmpty(value))
                problems.Add($"{link.Table} \"{link.Column}\": missing");
            else
                CheckList(manager, link, value, problems);
        }
        // Both tables carry a QuestType and a QuestID column, and the type chooses the table that
        // the id belongs to, so a fixed link could not describe them.
        CheckQuestLinks(manager, "RefQuestCampaign", problems);
        CheckQuestLinks(manager, "RefEventQuestGroup", problems);
        CheckEventPopups(manager, problems);
        return problems;
    }

    /// <summary>
    /// Checks each entry of a comma-separated text by itself, so one bad entry does not hide the
    /// next. For "1, 0,,x" the 1 is looked up, the 0 is skipped as "no restriction", the gap is
    /// dropped and x is reported as not an id.
    /// </summary>
    private static void CheckList(CReferenceManager manager, Link link, string? text, List<string> problems)
    {
        foreach (string entry in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A number outside the range of int fails here as well and is reported as not an id. A
            // negative number does parse and is then looked up, since only 0 is skipped in a list,
            // unlike the optional ids in Links.
            if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                problems.Add($"{link.Table}.{link.Column}: '{entry}' is not an id");
            else if (link.Target == "(game modes)")
            {
                // The target "(game modes)" is a marker and not a table, and passing it to Has
                // would throw, so this branch has to come before the lookup. Zero is not skipped
                // here: it passes only if EGameMode defines it.
                if (!Enum.IsDefined((EGameMode)id))
                    problems.Add($"{link.Table}.{link.Column}: {id} is no game mode");
            }
            else if (id != 0 && !RegistryReflection.Has(manager, link.Target, id))
                problems.Add($"{link.Table}.{link.Column} lists {id}: no {link.Target}");
        }
    }

    /// <summary>
    /// Checks one kind and id pair. The order matters: the road map's negative kinds come first,
    /// then the empty slot, then unknown kinds, and only a known kind is used to choose a table.
    /// </summary>
    private static void CheckItem(CReferenceManager manager, ItemLink link, IReferenceTable row, List<string> problems)
    {
        long kind = Convert.ToInt64(RegistryReflection.Value(row, link.TypeColumn), CultureInfo.InvariantCulture);
        long id = Convert.ToInt64(RegistryReflection.Value(row, link.IdColumn), CultureInfo.InvariantCulture);
        // Only the road map gives negative kinds a meaning; in other tables they fall through to
        // the range test below and are reported.
        if (kind < 0 && link.Table == "RefTrophyRoadmapReward")
        {
            // A negative kind on the road map is a choice step naming a pick row.
            if (!RegistryReflection.Has(manager, "RefTrophyRoadmapPickReward", id))
                problems.Add($"{link.Table}.{link.IdColumn} = {id}: no RefTrophyRoadmapPickReward");
            // Without this return the range test below would report the negative kind as well,
            // even when its pick row exists.
            return;
        }
        // Kind 0 marks an unused slot and its id is not looked at, so a row with three reward
        // slots may fill only one or two of them.
        if (kind == 0)
            return;
        // The range is tested before the cast because narrowing to a byte-sized enum drops the
        // higher bits: 257 would turn into 1 and could pass as a defined kind.
        if (kind < 0 || kind > byte.MaxValue || !Enum.IsDefined((EItemType)kind))
        {
            problems.Add($"{link.Table}.{link.TypeColumn} = {kind}: no item kind");
            return;
        }
        // Once the kind has a table the id must exist there, and 0 is no exception. A kind that
        // ItemTable does not list gives null and its id goes unchecked, so a new kind whose ids
        // name rows has to be added there.
        string? target = ItemTable((EItemType)kind);
        if (target is not null && !RegistryReflection.Has(manager, target, id))
            problems.Add($"{link.Table}.{link.IdColumn} = {id} ({(EItemType)kind}): no {target}");
    }

    /// <summary>
    /// Serves any table with QuestType and QuestID columns. The id is always required: there is no
    /// "none" value, so a QuestID of 0 is looked up like any other.
    /// </summary>
    private static void CheckQuestLinks(CReferenceManager manager, string table, List<string> problems)
    {
        foreach (var row in RegistryReflection.Rows(manager, table))
        {
            int type = Convert.ToInt32(RegistryReflection.Value(row, "QuestType"), CultureInfo.InvariantCulture);
            int id = Convert.ToInt32(RegistryReflection.Value(row, "QuestID"), CultureInfo.InvariantCulture);
            // The test also guards the array access below. Valid types run from 1 to 5; a type of
            // 6 is reported as no quest kind and its id is not looked up, since there is no table
            // to search.
            if (type <= 0 || type >= s_QuestTables.Length)
                problems.Add($"{table}.QuestType = {type}: no quest kind");
            else if (!RegistryReflection.Has(manager, s_QuestTables[type], id))
                problems.Add($"{table}.QuestID = {id}: no {s_QuestTables[type]}");
        }
    }

    /// <summary>
    /// Reads the rows through the typed getter, so renaming one of these columns breaks the build,
    /// while the name-based checks would fail only at run time.
    /// </summary>
    private static void CheckEventPopups(CReferenceManager manager, List<string> problems)
    {
        foreach (var row in manager.GetRefEventPopups().Values)
        {
            // The event type decides what RewardGroupID means: for types 1 and 2 it is the key of
            // a reward group, but for type 3 it is the id of a shop product.
            string? target = row.EventType switch
            {
                1 => "RefFirstPurchaseEventRewardGroup",
                2 => "RefCashConsumptionEventRewardGroup",
                3 => "RefShopProduct",
                _ => null,
            };
            // An unknown type is reported in its own right, as no table is known in which to look
            // for the id. A new event type therefore needs an entry in the switch above before its
            // popups pass.
            if (target is null)
                problems.Add($"RefEventPopup {row.ID}: event type {row.EventType} is unknown");
            else if (!RegistryReflection.Has(manager, target, row.RewardGroupID))
                problems.Add($"RefEventPopup.RewardGroupID = {row.RewardGroupID}: no {target}");
        }
    }

    private static string ConfigNameColumn(IReferenceTable row) => ConfigColumns(row)[0];

    private static string ConfigValueColumn(IReferenceTable row) => ConfigColumns(row)[1];

    /// <summary>
    /// GetProperties promises no order, so the properties are sorted by metadata token, which
    /// follows the order of declaration within a type. The callers take the first as the setting's
    /// name and the second as its value, so a property declared ahead of those two in a
    /// configuration row would shift both.
    /// </summary>
    private static string[] ConfigColumns(IReferenceTable row)
        => row.GetType().GetProperties().OrderBy(p => p.MetadataToken).Select(p => p.Name).ToArray();
}
