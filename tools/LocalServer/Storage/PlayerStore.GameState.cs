/*
 * Loads the per-player game tables into a PlayerRecord, answers lookups and ranking queries across
 * players, and writes a PlayerChange back. Reads of one player go through Rows, which runs a query
 * with the player's id and turns each row into an object; score rankings share ReadScores. Neither
 * helper takes m_Lock, so their callers have to hold it while the shared connection is in use.
 * Columns are read by position, so a SELECT list and its reader must be changed together, along
 * with the matching statement in PlayerChange.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

public sealed partial class PlayerStore
{
    /// <summary>The rows of the game tables, added to the player's core record.</summary>
    private PlayerRecord LoadGameState(PlayerRecord core)
    {
        long pid = core.PID;
        // A player who has never had progress written has no row; FirstOrDefault then gives null
        // and the default object stands in. The other single-row tables below are handled the same
        // way.
        var progress = Rows(pid, "SELECT trophy, best_trophy, supply_opened_day, nru_count, next_field_id, pass_tokens FROM progress WHERE pid = $pid",
            r => new StoredProgress(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt64(4), r.GetInt32(5)))
            .FirstOrDefault() ?? new StoredProgress();
        // PlayerRecord is init-only, so the core values are copied into a new one; a property
        // added to the core record must be copied here too, or it falls back to its default. Times
        // are stored as ticks without a kind, hence the explicit UTC, and NULL ticks become a null
        // time. ToDictionary throws on a repeated key, so it relies on the unique keys that
        // PlayerChange's upserts name, such as campaign and slot for quests. Enum and byte columns
        // are read as int and cast back, mirroring how they were written.
        return new PlayerRecord
        {
            PID = pid,
            NickName = core.NickName,
            NickNameChangeCount = core.NickNameChangeCount,
            TutorialStep = core.TutorialStep,
            Coin = core.Coin,
            Cash = core.Cash,
            LicenseToken = core.LicenseToken,
            Level = core.Level,
            Exp = core.Exp,
            MaxUnlockStageID = core.MaxUnlockStageID,
            PushConfigLevel = core.PushConfigLevel,
            Items = core.Items,
            Progress = progress,
            Chests = Rows(pid, "SELECT slot, chest_id, unlock_stage, open_ticks, reduced_cnt FROM compete_chests WHERE pid = $pid ORDER BY slot",
                r => new StoredChest((byte)r.GetInt32(0), r.GetInt32(1), r.GetInt32(2),
                    r.IsDBNull(3) ? null : new DateTime(r.GetInt64(3), DateTimeKind.Utc), (byte)r.GetInt32(4))),
            ChestState = Rows(pid, "SELECT reserved_slot, supply_charges, supply_next_ticks, supply_day, supply_started FROM chest_state WHERE pid = $pid",
                r => new StoredChestState((byte)r.GetInt32(0), r.GetInt32(1), r.IsDBNull(2) ? null : new DateTime(r.GetInt64(2), DateTimeKind.Utc),
                    r.GetInt32(3), r.GetInt32(4)))
                .FirstOrDefault() ?? new StoredChestState(),
            FittedPerks = Rows(pid, "SELECT part_id, slot, perk_id, value FROM bow_perks WHERE pid = $pid ORDER BY part_id, slot",
                r => new StoredPerk(r.GetInt32(0), (byte)r.GetInt32(1), 0, r.GetInt32(2), (short)r.GetInt32(3))),
            DrawnPerks = Rows(pid, "SELECT part_id, slot, idx, perk_id, value FROM drawn_perks WHERE pid = $pid ORDER BY part_id, idx",
                r => new StoredPerk(r.GetInt32(0), (byte)r.GetInt32(1), (byte)r.GetInt32(2), r.GetInt32(3), (short)r.GetInt32(4))),
            LicensePerks = Rows(pid, "SELECT perk_id, value1, value2, temp1, temp2 FROM license_perks WHERE pid = $pid ORDER BY perk_id",
                r => new StoredLicensePerk(r.GetInt32(0), r.GetInt32(1), NullableInt(r, 2), NullableInt(r, 3), NullableInt(r, 4))),
            Gifts = Rows(pid, "SELECT gift_id, gift_type, item_type, item_id, amount, expire_ticks FROM gifts WHERE pid = $pid ORDER BY gift_id",
                r => new StoredGift(r.GetInt64(0), (Vendrel.Shared.EGiftType)r.GetInt32(1), (Vendrel.Shared.EItemType)r.GetInt32(2), r.GetInt32(3),
                    r.GetInt32(4), r.IsDBNull(5) ? null : new DateTime(r.GetInt64(5), DateTimeKind.Utc))),
            Purchases = Rows(pid, "SELECT product_id, count FROM purchases WHERE pid = $pid", r => (r.GetInt32(0), r.GetInt32(1)))
                .ToDictionary(p => p.Item1, p => p.Item2),
            Claims = Rows(pid, "SELECT kind, claim_key FROM claims WHERE pid = $pid", r => ((ClaimKind)r.GetInt32(0), r.GetInt64(1)))
                .ToHashSet(),
            Hunts = Rows(pid, """
                SELECT animal_id, best_score, kill_count, bow_id, shot_type, damage, distance, weight_rank, weight, fur_rank
                FROM hunts WHERE pid = $pid ORDER BY animal_id
                """, r => new StoredHunt(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), (byte)r.GetInt32(4), r.GetInt32(5),
                    r.GetFloat(6), (byte)r.GetInt32(7), r.GetInt32(8), (byte)r.GetInt32(9)))
                .ToDictionary(h => h.AnimalID),
            SoloCoins = Rows(pid, "SELECT day, rounds FROM solo_coins WHERE pid = $pid", r => new StoredSoloCoins(r.GetInt32(0), r.GetInt32(1)))
                .FirstOrDefault() ?? new StoredSoloCoins(),
            CompeteCoins = Rows(pid, "SELECT day, coins, double_videos FROM compete_coins WHERE pid = $pid",
                r => new StoredCompeteCoins(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2))).FirstOrDefault() ?? new StoredCompeteCoins(),
            Campaigns = Rows(pid, "SELECT campaign_id, end_ticks, week, points FROM event_campaigns WHERE pid = $pid",
                r => new StoredCampaign(r.GetInt32(0), new DateTime(r.GetInt64(1), DateTimeKind.Utc), r.GetInt32(2), r.GetInt32(3)))
                .ToDictionary(c => c.CampaignID),
            EventQuests = Rows(pid, "SELECT campaign_id, slot, quest_id, quest_type, progress, cleared_cnt, points FROM event_quests WHERE pid = $pid",
                r => new StoredEventQuest(r.GetInt32(0), (byte)r.GetInt32(1), r.GetInt32(2), (byte)r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6)))
                .ToDictionary(q => (q.CampaignID, q.Slot)),
            RankingScores = Rows(pid, "SELECT kind, campaign_id, season, score FROM ranking_scores WHERE pid = $pid",
                r => (Key: new RankingScoreKey(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)), Score: r.GetInt32(3)))
                .ToDictionary(s => s.Key, s => s.Score),
            EventSpending = Rows(pid, "SELECT event_id, cash FROM event_spending WHERE pid = $pid", r => (r.GetInt32(0), r.GetInt64(1)))
                .ToDictionary(s => s.Item1, s => s.Item2),
        };
    }

    /// <summary>The player linked to a platform account; none when it is not linked.</summary>
    public long? LinkedPlayer(int platformType, string platformID)
    {
        lock (m_Lock)
        {
            using var command = Command("SELECT pid FROM platform_links WHERE platform_type = $type AND platform_id = $id");
            command.Parameters.AddWithValue("$type", platformType);
            command.Parameters.AddWithValue("$id", platformID);
            // SQLite integers arrive as long, and ExecuteScalar gives null when no row matches, so
            // the pattern covers both the linked and the unlinked case.
            return command.ExecuteScalar() is long pid ? pid : null;
        }
    }

    /// <summary>The platform accounts linked to a player, by platform type.</summary>
    public IReadOnlyList<(int PlatformType, string PlatformID)> LinksOf(long pid)
    {
        // Rows reads everything into a list before it returns, so nothing is still using the
        // connection when the lock is released.
        lock (m_Lock)
            return Rows(pid, "SELECT platform_type, platform_id FROM platform_links WHERE pid = $pid ORDER BY platform_type",
                r => (r.GetInt32(0), r.GetString(1)));
    }

    /// <summary>A fresh access key for the player, replacing the stored one; handed out once, like at creation.</summary>
    public string RenewAccessKey(long pid)
    {
        // The plain key exists only in this return value. Once the new hash is stored, the old key
        // no longer matches, so the caller must deliver this one to the client.
        string key = AccessKeys.Create();
        Execute("UPDATE players SET access_key_hash = $hash WHERE pid = $pid", ("$pid", pid), ("$hash", AccessKeys.Hash(key)));
        return key;
    }

    /// <summary>Every player's id, nickname and trophies, for the local rankings.</summary>
    public IReadOnlyList<(long PID, string NickName, int Trophy, short Level)> Ladder()
    {
        lock (m_Lock)
        {
            // The left join keeps players without a progress row and counts them as 0 trophies.
            // Ties go to the lower player id, so the order is stable: players 3 and 7 with equal
            // trophies always come out as 3, then 7. At most 100 rows are returned, so a player
            // ranked lower is absent from the list.
            using var command = Command("""
                SELECT p.pid, p.nickname, coalesce(g.trophy, 0), p.level FROM players p LEFT JOIN progress g ON g.pid = p.pid
                ORDER BY coalesce(g.trophy, 0) DESC, p.pid LIMIT 100
                """);
            using var reader = command.ExecuteReader();
            var rows = new List<(long, string, int, short)>();
            while (reader.Read())
                rows.Add((reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt16(3)));
            return rows;
        }
    }

    /// <summary>Every stored player's score of one ranking season, for the local rankings.</summary>
    public IReadOnlyList<(long PID, string NickName, short Level, int Score)> SeasonScores(RankingScoreKey key)
    {
        lock (m_Lock)
        {
            // All three key parts must match, which keeps campaigns and seasons apart. The rows
            // have no set order, so the caller has to sort them before giving out ranks. Players
            // without a score for the season are absent, not listed with 0.
            using var command = Command("""
                SELECT p.pid, p.nickname, p.level, s.score FROM ranking_scores s JOIN players p ON p.pid = s.pid
                WHERE s.kind = $kind AND s.campaign_id = $campaign AND s.season = $season
                """);
            command.Parameters.AddWithValue("$kind", key.Kind);
            command.Parameters.AddWithValue("$campaign", key.CampaignID);
            command.Parameters.AddWithValue("$season", key.Season);
            return ReadScores(command);
        }
    }

    /// <summary>Every stored player's best score of one animal.</summary>
    public IReadOnlyList<(long PID, string NickName, short Level, int Score)> AnimalScores(int animalID)
    {
        lock (m_Lock)
        {
            // Also unsorted, and only players with a hunt record of this animal appear. The column
            // order has to be the one ReadScores expects.
            using var command = Command("""
                SELECT p.pid, p.nickname, p.level, h.best_score FROM hunts h JOIN players p ON p.pid = h.pid WHERE h.animal_id = $animal
                """);
            command.Parameters.AddWithValue("$animal", animalID);
            return ReadScores(command);
        }
    }

    /// <summary>
    /// Expects id, nickname, level and score in exactly that order. The caller binds the
    /// parameters, holds the lock and disposes the command; the reader is finished here.
    /// </summary>
    private static List<(long, string, short, int)> ReadScores(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<(long, string, short, int)>();
        while (reader.Read())
            rows.Add((reader.GetInt64(0), reader.GetString(1), reader.GetInt16(2), reader.GetInt32(3)));
        return rows;
    }

    /// <summary>Applies every change of one request in one transaction: all of it is stored, or none.</summary>
    public void Commit(PlayerChange change)
    {
        lock (m_Lock)
        {
            // If any statement throws, the transaction is disposed without having been committed,
            // which rolls back the statements already run, and the exception reaches the caller.
            using var transaction = m_Connection.BeginTransaction();
            // Runs in queued order, which matters for pairs such as clearing a part's drawn perks
            // and then inserting new ones.
            foreach (var (sql, parameters) in change.Statements)
            {
                // While a transaction is open on the connection, the SQLite provider refuses
                // commands that are not assigned to it, so it is passed along.
                using var command = Command(sql, transaction);
                // The provider rejects a parameter whose value is a plain null; DBNull is what
                // stores NULL, for instance for a chest with no opening time.
                foreach (var (name, value) in parameters)
                    command.Parameters.AddWithValue(name, value ?? DBNull.Value);
                // The number of affected rows is not checked, so an UPDATE or DELETE that matches
                // nothing still counts as success.
                command.ExecuteNonQuery();
            }
            // Nothing is kept until this line; it must stay after the loop.
            transaction.Commit();
        }
    }

    /// <summary>
    /// Binds only $pid, so the SQL may use no other parameter. The read function is called once per
    /// row, must take its values from the current row and must not advance the reader. No match
    /// gives an empty list, never null, and rows keep the order the query sets.
    /// </summary>
    private List<T> Rows<T>(long pid, string sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// GetInt32 throws on a NULL column, so NULL is tested first; 0 stays a real value, distinct
    /// from null.
    /// </summary>
    private static int? NullableInt(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt32(column);
}
