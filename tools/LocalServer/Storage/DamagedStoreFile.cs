using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Tells a damaged database file from one that is merely busy or newer, and moves a damaged one aside with its journals.</summary>
internal static class DamagedStoreFile
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // The journals travel with the file: a fresh database must not replay a damaged one's.
    private static readonly string[] s_Companions = ["-wal", "-shm", "-journal"];

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Reads every page's structure once; a file whose check fails is reported as corrupt.</summary>
    public static void Check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        object? result = command.ExecuteScalar();
        if (result as string != "ok")
            throw new SqliteException("the integrity check failed: " + result, SqliteCorrupt);
    }

    /// <summary>Renames the file (and its journals) to "players.db.damaged-&lt;UTC time&gt;" under a free name; returns it.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string stamp = path + ".damaged-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = stamp;
        for (int n = 2; File.Exists(target); n++)
            target = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        foreach (string companion in s_Companions)
        {
            if (File.Exists(path + companion))
                File.Move(path + companion, target + companion, overwrite: true);
        }
        return target;
    }
}
