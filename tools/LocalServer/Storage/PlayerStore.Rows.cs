/*
 * Prepares the player database's tables and moves player and item rows between SQL and records.
 * PrepareSchema runs while a connection is being opened, before a store exists to share it. Create
 * then calls InsertPlayer and InsertItem in one transaction, so a player and the starting items
 * are stored together or not at all. Reading goes through LoadLocked, which fills a PlayerRecord
 * from the players row, takes the items from LoadItems and hands the record to LoadGameState. The
 * row methods use the store's single connection and take no lock themselves; their callers hold
 * m_Lock.
 */
using LocalServer.Data;
using Microsoft.Data.Sqlite;
using Vendrel.Shared;

namespace LocalServer.Storage;

public sealed partial class PlayerStore
{
    /// <summary>
    /// Brings a file up to the current layout, on every open. A new database reports version 0 and
    /// gets all the tables; one at version 5 gets those it lacks and is then marked 7; one at 7
    /// passes through unchanged.
    /// </summary>
    private static void PrepareSchema(SqliteConnection connection)
    {
        using var version = connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        // SQLite integers arrive as a boxed long, so the value has to be unboxed as long; a direct
        // cast to int would throw.
        long current = (long)version.ExecuteScalar()!;
        // Refused before anything is written, so a newer file stays as it was. The exception is
        // not a SqliteException, so Open's damage handler does not catch it and the file is not
        // moved aside.
        if (current > StoreSchema.Version)
            throw new InvalidOperationException($"the player database is of version {current}, newer than this server's {StoreSchema.Version}");
        using var create = connection.CreateCommand();
        create.CommandText = StoreSchema.Create + $"PRAGMA user_version = {StoreSchema.Version};";
        create.ExecuteNonQuery();
    }

    /// <summary>
    /// Adds the players row and returns the pid SQLite gave it, which the item rows need. Nickname
    /// and its change count are left to the column defaults, an empty string and 0. Only the hash
    /// of the access key arrives here.
    /// </summary>
    private long InsertPlayer(SqliteTransaction transaction, StartingState start, DateTime now, CLoginInfo info, byte[] keyHash)
    {
        using var command = Command("""
            INSERT INTO players (access_key_hash, coin, cash, license_token, level, exp, max_unlock_stage, push_level,
                is_under16, language_code, created_ticks, last_login_ticks, tutorial_step)
            VALUES ($hash, $coin, $cash, $token, $level, 0, $stage, $push, $under16, $language, $now, $now, $tutorial);
            SELECT last_insert_rowid();
            """, transaction);
        command.Parameters.AddWithValue("$hash", keyHash);
        command.Parameters.AddWithValue("$coin", start.Coin);
        command.Parameters.AddWithValue("$cash", start.Cash);
        command.Parameters.AddWithValue("$token", start.LicenseToken);
        command.Parameters.AddWithValue("$level", start.Level);
        // The highest unlocked stage may not lie below the stage the player starts on: a start at
        // stage 3 with a configured maximum of 1 stores 3.
        command.Parameters.AddWithValue("$stage", Math.Max(start.StageID, start.MaxUnlockStageID));
        command.Parameters.AddWithValue("$push", (int)EPushConfigLevel.PushOn);
        // A parameter needs DBNull for SQL NULL, as a plain null value is rejected on execution.
        // NULL means the client did not say; a later RecordLogin fills it in once the client does.
        command.Parameters.AddWithValue("$under16", (object?)info.IsUnder16 ?? DBNull.Value);
        command.Parameters.AddWithValue("$language", (object?)info.LanguageCode ?? DBNull.Value);
        command.Parameters.AddWithValue("$now", now.Ticks);
        command.Parameters.AddWithValue("$tutorial", (int)start.TutorialStep);
        // The INSERT yields no rows, so the scalar comes from the SELECT after it.
        // last_insert_rowid belongs to the connection, and the caller's lock keeps another insert
        // from slipping in between.
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Adds one item for the player. The key is pid, kind and item id, so listing the same animal
    /// twice in the starting state makes the second insert throw, and Create's uncommitted
    /// transaction takes the player row back with it.
    /// </summary>
    private void InsertItem(SqliteTransaction transaction, long pid, OwnedItem item)
    {
        using var command = Command("""
            INSERT INTO owned_items (pid, kind, item_id, level, amount, attached, link_id, stage_id)
            VALUES ($pid, $kind, $item, $level, $amount, $attached, $link, $stage)
            """, transaction);
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$kind", (int)item.Kind);
        command.Parameters.AddWithValue("$item", item.ItemID);
        command.Parameters.AddWithValue("$level", item.Level);
        command.Parameters.AddWithValue("$amount", item.Amount);
        command.Parameters.AddWithValue("$attached", item.IsAttached ? 1 : 0);
        command.Parameters.AddWithValue("$link", item.LinkID);
        command.Parameters.AddWithValue("$stage", item.StageID);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads a whole player, or null for an unknown pid. The caller must hold m_Lock, and no
    /// transaction may be pending: the commands here carry none, which the SQLite provider refuses
    /// during one. That is why Create commits before it loads.
    /// </summary>
    private PlayerRecord? LoadLocked(long pid)
    {
        using var command = Command("""
            SELECT nickname, nickname_changes, tutorial_step, coin, cash, license_token, level, exp, max_unlock_stage, push_level
            FROM players WHERE pid = $pid
            """);
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Columns are read by position, so the numbers must follow the SELECT list; a column
        // inserted in the middle shifts those after it.
        var player = new PlayerRecord
        {
            PID = pid,
            NickName = reader.GetString(0),
            NickNameChangeCount = reader.GetInt32(1),
            TutorialStep = (ETutorialStep)reader.GetByte(2),
            Coin = reader.GetInt64(3),
            Cash = reader.GetInt64(4),
            LicenseToken = reader.GetInt64(5),
            Level = reader.GetInt16(6),
            Exp = reader.GetInt32(7),
            MaxUnlockStageID = reader.GetInt32(8),
            PushConfigLevel = (EPushConfigLevel)reader.GetByte(9),
            Items = LoadItems(pid),
        };
        reader.Close();
        return LoadGameState(player);
    }

    /// <summary>
    /// Returns the player's items sorted by kind and then item id, so the order does not depend on
    /// when they were added; a player without items gets an empty list. Also needs the caller's
    /// lock.
    /// </summary>
    private List<OwnedItem> LoadItems(long pid)
    {
        using var command = Command("""
            SELECT kind, item_id, level, amount, attached, link_id, stage_id
            FROM owned_items WHERE pid = $pid ORDER BY kind, item_id
            """);
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var items = new List<OwnedItem>();
        while (reader.Read())
        {
            // Most of these values are plain integers, so swapping two columns would still compile
            // and run but mix up their meaning. Attached is stored as 1 or 0 and turned back into
            // a bool here.
            items.Add(new OwnedItem((OwnedItemKind)reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2),
                reader.GetInt32(3), reader.GetInt32(4) != 0, reader.GetInt32(5), reader.GetInt32(6)));
        }
        return items;
    }
}
