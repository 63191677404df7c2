/*
 * Derives a new player's starting values from the sample tables and checks that the rows they
 * depend on exist. Read works in dependency order: configuration names the default bow and
 * character, bow stats are joined from two tables, and the starting stage selects the default
 * animals. The first failed check throws, so a StartingState is returned only when all of them
 * passed.
 */
using System.Globalization;

namespace LocalServer.Data;

/// <summary>Builds the starting state from the sample tables; a missing or inconsistent row stops the server's start.</summary>
public static class StartingStateReader
{
    public static StartingState Read(RefFolder folder)
    {
        var config = folder.Read("CommonConfig").AsConfig();
        var bows = folder.Read("Bow");
        var bowLevels = folder.Read("BowLevelGroup");
        var stats = new BowStatTable();
        // Joins each bow to its levels: column 12 of the bow names the level group in column 0 of
        // the level rows. Bows sharing a group share its rows, and a bow whose group has none gets
        // no stats.
        foreach (var bow in bows.Rows)
        {
            foreach (var levelRow in bowLevels.Rows.Where(r => r.Int(0) == bow.Int(12)))
                stats.Add(bow.Int(0), levelRow.Int(1), levelRow);
        }

        int bowID = ConfigInt(config, "DefaultBowID");
        // Stats are added only for bows in the table, so this also proves that the default bow has
        // a row.
        if (!stats.Contains(bowID, 1))
            throw new RefDataException("RefBowLevelGroup", $"has no level 1 of the default bow {bowID}");

        int partID = bows.Rows.FirstOrDefault(r => r.Int(0) == bowID)?.Int(15) ?? 0;

        int characterID = ConfigInt(config, "TutorialCharacterID");
        var characters = folder.Read("Character");
        if (!characters.Rows.Any(r => r.Int(0) == characterID))
            throw new RefDataException("RefCharacter", $"has no row for the tutorial character {characterID}");
        // Among the character's costumes flagged in column 2, the lowest column 3 wins, and ties
        // go to file order. With no match, FirstOrDefault gives 0, meaning no costume.
        int costumeID = folder.Read("Costume").Rows
            .Where(r => r.Int(1) == characterID && r.Flag(2))
            .OrderBy(r => r.Int(3))
            .Select(r => r.Int(0))
            .FirstOrDefault();

        // File order decides between several open stages; an empty column 4 reads as 0 and counts
        // as open.
        var stage = folder.Read("Stage").Rows.FirstOrDefault(r => r.Int(4) <= 1)
            ?? throw new RefDataException("RefStage", "has no stage open at level 1");
        var animals = folder.Read("DefaultAnimalGroup").Rows
            .Where(r => r.Int(0) == stage.Int(7))
            .Select(r => new StartingAnimal(r.Int(1), r.Int(2)))
            .ToList();
        if (animals.Count == 0)
            throw new RefDataException("RefDefaultAnimalGroup", $"has no animals for stage {stage.Int(0)}");

        var level = folder.Read("UserLevel").Rows.FirstOrDefault()
            ?? throw new RefDataException("RefUserLevel", "is empty");
        if (!folder.Read("Chest").Rows.Any(r => r.Int(0) == StartingState.SupplyChestID))
            throw new RefDataException("RefChest", $"has no row for the supply chest {StartingState.SupplyChestID}");
        var firstTier = folder.Read("HuntingPass").Rows.FirstOrDefault()
            ?? throw new RefDataException("RefHuntingPass", "is empty");

        // The checked casts stop the start on an out-of-range id: tier 300 throws an
        // OverflowException instead of wrapping to 44.
        return new StartingState
        {
            BowID = bowID,
            BowPartID = partID,
            CharacterID = characterID,
            CostumeID = costumeID,
            StageID = stage.Int(0),
            Animals = animals,
            Level = checked((short)level.Int(0)),
            FirstPassTierID = checked((byte)firstTier.Int(0)),
            FirstPassTierTokens = firstTier.Int(3),
            NickNameMinLength = ConfigInt(config, "PlayerName_WordLimitMin", 3),
            NickNameMaxLength = ConfigInt(config, "PlayerName_WordLimitMax", 12),
            BowStats = stats,
        };
    }

    /// <summary>
    /// The fallback covers only a missing key; text that is not an integer throws even when a
    /// fallback is given, and 0 or a negative value is returned as it stands.
    /// </summary>
    private static int ConfigInt(IReadOnlyDictionary<string, string> config, string key, int? fallback = null)
    {
        if (!config.TryGetValue(key, out var text))
            return fallback ?? throw new RefDataException("RefCommonConfig", $"has no key {key}");
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new RefDataException("RefCommonConfig", $"key {key}: '{text}' is not an integer");
        return value;
    }
}
