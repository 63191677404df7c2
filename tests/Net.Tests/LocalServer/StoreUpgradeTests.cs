/*
 * Takes a current player file back to version 1 by dropping the later tables and resetting its
 * version number, then opens it again through PlayerStore. Opening is what upgrades the file, so
 * the test has no upgrade call of its own. New rows are then written and read back beside the old
 * player.
 */
using LocalServer;
using LocalServer.Data;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace Net.Tests.LocalServer;

/// <summary>A player file of the first schema version opens with the game and hunting tables added and its players intact.</summary>
public class StoreUpgradeTests
{
    /// <summary>
    /// These tables are dropped to get the version 1 shape, so the list has to match what the
    /// upgrade adds.
    /// </summary>
    private static readonly string[] s_GameTables =
        { "progress", "compete_chests", "bow_perks", "drawn_perks", "license_perks", "purchases", "claims", "gifts", "platform_links", "hunts", "solo_coins" };

    [Fact]
    public void A_version_1_file_gains_the_game_tables_and_keeps_its_players()
    {
        using var folder = new TempFolder();
        long pid;
        // The inner block closes the store before a second connection changes the same file.
        using (var store = PlayerStore.Open(folder.Path))
        {
            var start = StartingStateReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder));
            pid = store.Create(start, DateTime.UtcNow, new Vendrel.Shared.CLoginInfo()).Player.PID;
        }
        // Pooling is off because a pooled connection keeps the file open after it is disposed.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, PlayerStore.FileName), Pooling = false }.ToString()))
        {
            connection.Open();
            using var downgrade = connection.CreateCommand();
            // SQLite keeps user_version in the file itself, so the number 1 marks it as old at the
            // next opening.
            downgrade.CommandText = string.Concat(s_GameTables.Select(t => $"DROP TABLE {t};")) + "PRAGMA user_version = 1;";
            downgrade.ExecuteNonQuery();
        }

        using var upgraded = PlayerStore.Open(folder.Path);
        upgraded.Commit(new PlayerChange(pid).Chest(new StoredChest(0, 9001, 1, null, 0))
            .Hunt(new StoredHunt(1001, 1200, 1, 2001, 3, 300, 25.5f, 2, 8000, 4)).SoloCoins(new StoredSoloCoins(20000, 3)));
        var player = upgraded.Load(pid)!;

        Assert.Equal(1000, player.Coin);
        // The old file had no progress row, so a player without one must load with the default
        // values.
        Assert.Equal(new StoredProgress(), player.Progress);
        Assert.Equal(9001, player.Chests.Single().ChestID);
        Assert.Equal(new StoredHunt(1001, 1200, 1, 2001, 3, 300, 25.5f, 2, 8000, 4), player.Hunts[1001]);
        Assert.Equal(3, player.SoloCoins.RoundsOn(20000));
    }
}
