using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// The animals of a round from the stage's spawn tables: the mode row names the spawn, the spawn its count group
/// and animal group, each drawn by weight. Each animal draws its weight rank (and a weight in that rank's range)
/// from its weight group, and its fur rank from the fur group of the player's lure level of it (without the lure,
/// the animal's own group); its hit points grow with both. Spawn ids are the round times 100 plus the animal's
/// place, never 0.
/// </summary>
internal static class Spawner
{
    public static List<CSpawnedAnimalInfo> Round(Turn turn, MatchRoom room, int round, int? mustInclude = null)
    {
        var tables = turn.Tables;
        if (!tables.Modes.TryGetValue((room.StageID, (int)room.Mode), out var mode) || !tables.Spawns.TryGetValue(mode.Int(2), out var spawn))
            throw new InvalidDataException($"stage {room.StageID} has no spawns for {room.Mode}");
        int count = Math.Max(1, Weighted(turn, tables.AnimalCounts[spawn.Int(1)].ToList())?.Int(1) ?? 1);
        var animals = tables.AnimalSpawns[spawn.Int(2)].Where(r => tables.Animals.ContainsKey(r.Int(1))).ToList();
        if (animals.Count == 0)
            throw new InvalidDataException($"spawn group {spawn.Int(2)} has no animals");
        var spawns = new List<CSpawnedAnimalInfo>();
        for (int i = 0; i < count; i++)
        {
            int animalID = i == 0 && mustInclude is { } target ? target : Weighted(turn, animals)!.Int(1);
            spawns.Add(Animal(turn, (short)(round * 100 + i + 1), tables.Animals[animalID]));
        }
        return spawns;
    }

    private static CSpawnedAnimalInfo Animal(Turn turn, short spawnID, RefRow animal) =>
        Animal(turn.Tables, turn.Next, spawnID, animal, () => FurGroup(turn, animal));

    /// <summary>An animal a computer opponent hunts, drawn with its own draws; opponents hold no lures, so the animal's own fur group.</summary>
    public static CSpawnedAnimalInfo ForOpponent(GameTables tables, Func<int, int, int> next, short spawnID, RefRow animal) =>
        Animal(tables, next, spawnID, animal, () => animal.Int(22));

    private static CSpawnedAnimalInfo Animal(GameTables tables, Func<int, int, int> next, short spawnID, RefRow animal, Func<int> furGroup)
    {
        var weightRow = Weighted(next, tables.WeightGroups[animal.Int(21)].ToList());
        byte weightRank = (byte)Math.Max(1, weightRow?.Int(1) ?? 1);
        int weight = weightRow is null ? 0 : next(Math.Min(weightRow.Int(3), weightRow.Int(4)), Math.Max(weightRow.Int(3), weightRow.Int(4)) + 1);
        byte furRank = (byte)Math.Clamp(Weighted(next, tables.FurRankGroups[furGroup()].ToList())?.Int(1) ?? 1, 1, 10);
        float growth = 1f + animal.Int(19) / 10000f * (weightRank - 1) + animal.Int(20) / 10000f * (furRank - 1);
        return new CSpawnedAnimalInfo
        {
            SpawnID = spawnID,
            AnimalID = animal.Int(0),
            HP = Math.Max(1, (int)MathF.Round(animal.Int(18) * growth, MidpointRounding.AwayFromZero)),
            WeightRank = weightRank,
            Weight = weight,
            FurRank = furRank,
        };
    }

    // The fur group of the lure's level row when the player holds the animal's lure, else the animal's own.
    private static int FurGroup(Turn turn, RefRow animal) =>
        turn.Item(OwnedItemKind.Animal, animal.Int(0)) is { Level: > 0 } lure && turn.Tables.LureLevels.TryGetValue((animal.Int(13), lure.Level), out var level)
            ? level.Int(7)
            : animal.Int(22);

    /// <summary>The animals a compete stage can hold, the choices of the target vote.</summary>
    public static List<int> Animals(GameTables tables, int stageID, EGameMode mode) =>
        tables.Modes.TryGetValue((stageID, (int)mode), out var row) && tables.Spawns.TryGetValue(row.Int(2), out var spawn)
            ? tables.AnimalSpawns[spawn.Int(2)].Select(r => r.Int(1)).Where(tables.Animals.ContainsKey).Distinct().ToList()
            : new List<int>();

    /// <summary>The shared random sequence: 256 values from 0 to 10000, read by the client as value / 10000.</summary>
    public static List<short> RandomValues(Turn turn) =>
        Enumerable.Range(0, 256).Select(_ => (short)turn.Next(0, 10001)).ToList();

    /// <summary>One row drawn by its weight (column 2); none from no rows.</summary>
    private static RefRow? Weighted(Turn turn, List<RefRow> rows) => Weighted(turn.Next, rows);

    private static RefRow? Weighted(Func<int, int, int> next, List<RefRow> rows)
    {
        int total = rows.Sum(r => Math.Max(0, r.Int(2)));
        if (total <= 0)
            return rows.Count > 0 ? rows[0] : null;
        int pick = next(0, total);
        foreach (var row in rows)
        {
            pick -= Math.Max(0, row.Int(2));
            if (pick < 0)
                return row;
        }
        return rows[^1];
    }
}
