/*
 * Reads one animal's kill records across all players in a single query, under the store's lock,
 * and returns them by player id. The bow's level comes from what the player owns now, not from the
 * moment of the kill.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

public sealed partial class PlayerStore
{
    /// <summary>Every stored player's record kill of one animal, with the level of the bow that made it (0 when no longer owned).</summary>
    public IReadOnlyDictionary<long, (StoredHunt Hunt, short BowLevel)> AnimalKills(int animalID)
    {
        lock (m_Lock)
        {
            // The bow kind is tested in the join, not in WHERE, because there it would drop kills
            // whose bow is gone instead of giving level 0.
            using var command = Command("""
                SELECT h.pid, h.best_score, h.kill_count, h.bow_id, h.shot_type, h.damage, h.distance, h.weight_rank, h.weight,
                       h.fur_rank, coalesce(o.level, 0)
                FROM hunts h LEFT JOIN owned_items o ON o.pid = h.pid AND o.kind = $bow AND o.item_id = h.bow_id
                WHERE h.animal_id = $animal
                """);
            command.Parameters.AddWithValue("$animal", animalID);
            command.Parameters.AddWithValue("$bow", (int)OwnedItemKind.Bow);
            using var reader = command.ExecuteReader();
            var kills = new Dictionary<long, (StoredHunt, short)>();
            while (reader.Read())
            {
                // The animal id comes from the argument, as the query does not select it; column 0
                // is the player.
                var hunt = new StoredHunt(animalID, reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), (byte)reader.GetInt32(4),
                    reader.GetInt32(5), reader.GetFloat(6), (byte)reader.GetInt32(7), reader.GetInt32(8), (byte)reader.GetInt32(9));
                kills[reader.GetInt64(0)] = (hunt, (short)reader.GetInt32(10));
            }
            return kills;
        }
    }
}
