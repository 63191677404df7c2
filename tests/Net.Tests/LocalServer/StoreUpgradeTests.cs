using LocalServer;
using Microsoft.Data.Sqlite;

namespace Net.Tests.LocalServer;

/// <summary>A player file of the first schema version opens with the game tables added and its players intact.</summary>
public class StoreUpgradeTests
{
    private static readonly string[] s_GameTables =
        { "progress", "compete_chests", "bow_perks", "drawn_perks", "license_perks", "purchases", "claims", "gifts", "platform_links" };

    [Fact]
    public void A_version_1_file_gains_the_game_tables_and_keeps_its_players()
    {
        using var folder = new TempFolder();
        long pid;
        using (var store = PlayerStore.Open(folder.Path))
        {
            var start = StartingStateReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder));
            pid = store.Create(start, DateTime.UtcNow, new Vendrel.Shared.CLoginInfo()).Player.PID;
        }
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, PlayerStore.FileName), Pooling = false }.ToString()))
        {
            connection.Open();
            using var downgrade = connection.CreateCommand();
            downgrade.CommandText = string.Concat(s_GameTables.Select(t => $"DROP TABLE {t};")) + "PRAGMA user_version = 1;";
            downgrade.ExecuteNonQuery();
        }

        using var upgraded = PlayerStore.Open(folder.Path);
        upgraded.Commit(new PlayerChange(pid).Chest(new StoredChest(0, 9001, 1, null, 0)));
        var player = upgraded.Load(pid)!;

        Assert.Equal(1000, player.Coin);
        Assert.Equal(new StoredProgress(), player.Progress);
        Assert.Equal(9001, player.Chests.Single().ChestID);
    }
}
