using LocalServer.Data;
using Microsoft.Data.Sqlite;
using Vendrel.Shared;

namespace LocalServer.Storage;

/// <summary>
/// Players in SQLite: one file "players.db" in the data folder, or memory only when no folder is given. One
/// connection behind a lock, because handlers of different sessions run on different socket threads.
/// </summary>
public sealed partial class PlayerStore : IDisposable
{
    public const string FileName = "players.db";

    private readonly SqliteConnection m_Connection;
    private readonly object m_Lock = new();

    private PlayerStore(SqliteConnection connection) => m_Connection = connection;

    /// <summary>The file's full path; none for a store in memory.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Where a damaged file found at start was moved before a fresh one was made; none when the file was sound.</summary>
    public string? DamagedFileKeptAs { get; private init; }

    /// <summary>What was wrong with that file.</summary>
    public string? Damage { get; private init; }

    /// <summary>
    /// Opens (or makes) the store. A file that is not a database or fails its check is moved aside, never deleted, and a
    /// fresh one started; a file of a newer version, or one that cannot be opened for another reason, still fails.
    /// </summary>
    public static PlayerStore Open(string? dataFolder)
    {
        if (dataFolder is null)
            return new PlayerStore(Connect(":memory:", create: false));
        Directory.CreateDirectory(dataFolder);
        string path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        try
        {
            return new PlayerStore(Connect(path, create: true)) { FilePath = path };
        }
        catch (SqliteException damaged) when (DamagedStoreFile.IsDamage(damaged))
        {
            string keptAs = DamagedStoreFile.MoveAside(path, DateTime.UtcNow);
            return new PlayerStore(Connect(path, create: true)) { FilePath = path, DamagedFileKeptAs = keptAs, Damage = damaged.Message };
        }
    }

    private static SqliteConnection Connect(string dataSource, bool create)
    {
        var builder = new SqliteConnectionStringBuilder { Pooling = false, DataSource = dataSource };
        if (create)
            builder.Mode = SqliteOpenMode.ReadWriteCreate;
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            DamagedStoreFile.Check(connection);
            PrepareSchema(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return connection;
    }

    /// <summary>A new player with the starting state; the access key is returned once and never stored.</summary>
    public (PlayerRecord Player, string AccessKey) Create(StartingState start, DateTime now, CLoginInfo info)
    {
        string key = AccessKeys.Create();
        lock (m_Lock)
        {
            using var transaction = m_Connection.BeginTransaction();
            long pid = InsertPlayer(transaction, start, now, info, AccessKeys.Hash(key));
            foreach (var item in StartingItems(start))
                InsertItem(transaction, pid, item);
            transaction.Commit();
            return (LoadLocked(pid)!, key);
        }
    }

    /// <summary>The player with this id and key; none when either is wrong.</summary>
    public PlayerRecord? Find(long pid, string? accessKey)
    {
        lock (m_Lock)
        {
            using var command = Command("SELECT access_key_hash FROM players WHERE pid = $pid");
            command.Parameters.AddWithValue("$pid", pid);
            if (command.ExecuteScalar() is not byte[] hash || !AccessKeys.Matches(accessKey, hash))
                return null;
            return LoadLocked(pid);
        }
    }

    /// <summary>The player who logged in last, or none in an empty store.</summary>
    public long? LastLoggedIn()
    {
        lock (m_Lock)
        {
            using var command = Command("SELECT pid FROM players ORDER BY last_login_ticks DESC LIMIT 1");
            return command.ExecuteScalar() is long pid ? pid : null;
        }
    }

    public PlayerRecord? Load(long pid)
    {
        lock (m_Lock)
            return LoadLocked(pid);
    }

    public void RecordLogin(long pid, DateTime now, CLoginInfo info) =>
        Execute("UPDATE players SET last_login_ticks = $now, language_code = $language, is_under16 = coalesce($under16, is_under16) WHERE pid = $pid",
            ("$pid", pid), ("$now", now.Ticks), ("$language", info.LanguageCode), ("$under16", info.IsUnder16));

    public void SetNickName(long pid, string nickName) =>
        Execute("UPDATE players SET nickname = $name, nickname_changes = nickname_changes + 1 WHERE pid = $pid",
            ("$pid", pid), ("$name", nickName));

    public void SetTutorialStep(long pid, ETutorialStep step) =>
        Execute("UPDATE players SET tutorial_step = $step WHERE pid = $pid", ("$pid", pid), ("$step", (int)step));

    public void SetPushConfigLevel(long pid, EPushConfigLevel level) =>
        Execute("UPDATE players SET push_level = $level WHERE pid = $pid", ("$pid", pid), ("$level", (int)level));

    public void Dispose()
    {
        lock (m_Lock)
            m_Connection.Dispose();
    }

    private static IEnumerable<OwnedItem> StartingItems(StartingState start)
    {
        yield return new OwnedItem(OwnedItemKind.Bow, start.BowID, Level: 1, IsAttached: true);
        if (start.BowPartID != 0)
            yield return new OwnedItem(OwnedItemKind.BowPart, start.BowPartID, Level: 1);
        yield return new OwnedItem(OwnedItemKind.Character, start.CharacterID, IsAttached: true, LinkID: start.CostumeID);
        if (start.CostumeID != 0)
            yield return new OwnedItem(OwnedItemKind.Costume, start.CostumeID, IsAttached: true);
        for (int i = 0; i < start.Animals.Count; i++)
        {
            var animal = start.Animals[i];
            yield return new OwnedItem(OwnedItemKind.Animal, animal.AnimalID, Level: 1, Amount: animal.CardAmount,
                IsAttached: i == 0, StageID: start.StageID);
        }
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        lock (m_Lock)
        {
            using var command = Command(sql);
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value ?? DBNull.Value);
            command.ExecuteNonQuery();
        }
    }

    private SqliteCommand Command(string sql, SqliteTransaction? transaction = null)
    {
        var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
