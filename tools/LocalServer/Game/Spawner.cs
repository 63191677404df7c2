using Vendrel.Shared;

namespace LocalServer;

/// <summary>
/// The animals of a round from the stage's spawn tables: the mode row names the spawn, the spawn its count group
/// and animal group, each drawn by weight. Spawn ids are the round times 100 plus the animal's place, never 0.
/// </summary>
internal static class Spawner
{
    public static List<CSpawnedAnimalInfo> Round(Turn turn, MatchRoom room, int round, int? mustInclude = null)
    {
        var tables = turn.Tables;
        if (!tables.Modes.TryGetValue((room.StageID, (int)room.Mode), out var mode) || !tables.Spawns.TryGetValue(mode.Int(2), out var spawn))
            throw new InvalidDataException($"stage {room.StageID} has no spawns for {room.Mode}");
        int count = Math.Max(1, Weighted(turn, tables.AnimalCounts[spawn.Int(1)].ToList()));
        var animals = tables.AnimalSpawns[spawn.Int(2)].Where(r => tables.Animals.ContainsKey(r.Int(1))).ToList();
        if (animals.Count == 0)
            throw new InvalidDataException($"spawn group {spawn.Int(2)} has no animals");
        var spawns = new List<CSpawnedAnimalInfo>();
        for (int i = 0; i < count; i++)
        {
            int animalID = i == 0 && mustInclude is { } target ? target : Weighted(turn, animals);
            var animal = tables.Animals[animalID];
            spawns.Add(new CSpawnedAnimalInfo
            {
                SpawnID = (short)(round * 100 + i + 1),
                AnimalID = animalID,
                HP = Math.Max(1, animal.Int(18)),
                WeightRank = 1,
                FurRank = 1,
            });
        }
        return spawns;
    }

    /// <summary>The animals a compete stage can hold, the choices of the target vote.</summary>
    public static List<int> Animals(GameTables tables, int stageID, EGameMode mode) =>
        tables.Modes.TryGetValue((stageID, (int)mode), out var row) && tables.Spawns.TryGetValue(row.Int(2), out var spawn)
            ? tables.AnimalSpawns[spawn.Int(2)].Select(r => r.Int(1)).Where(tables.Animals.ContainsKey).Distinct().ToList()
            : new List<int>();

    /// <summary>The shared random sequence: 256 values from 0 to 10000, read by the client as value / 10000.</summary>
    public static List<short> RandomValues(Turn turn) =>
        Enumerable.Range(0, 256).Select(_ => (short)turn.Next(0, 10001)).ToList();

    /// <summary>The value (column 1) of one row drawn by its weight (column 2).</summary>
    private static int Weighted(Turn turn, List<RefRow> rows)
    {
        int total = rows.Sum(r => Math.Max(0, r.Int(2)));
        if (total <= 0)
            return rows.Count > 0 ? rows[0].Int(1) : 0;
        int pick = turn.Next(0, total);
        foreach (var row in rows)
        {
            pick -= Math.Max(0, row.Int(2));
            if (pick < 0)
                return row.Int(1);
        }
        return rows[^1].Int(1);
    }
}
