/*
 * Spoils a player file on disk between two opens of PlayerStore and checks what the next open does
 * with it. One test runs each case of Damages and expects the spoiled bytes kept under a new name
 * beside a fresh, usable store. The other raises the file's version through a plain SQLite
 * connection and expects the open to throw. Each store is disposed before its file is changed from
 * outside, and each test has its own temporary folder.
 */
using LocalServer;
using LocalServer.Data;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace Net.Tests.LocalServer;

/// <summary>A damaged player file is moved aside, never deleted, and a fresh one started; a sound or newer file is left alone.</summary>
public class DamagedStoreTests
{
    private static readonly StartingState s_Start = StartingStateReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder));

    /// <summary>
    /// Each function turns the sound file's bytes into spoiled ones. The last keeps the first 100
    /// bytes, the length of the SQLite header, so the file still starts like a database.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages() => new()
    {
        { "random bytes", _ => Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray() },
        { "cut short", sound => sound[..(sound.Length / 3)] },
        { "pages zeroed after the header", sound => sound.Select((b, i) => i < 100 ? b : (byte)0).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_one_serves_new_players(string _, Func<byte[], byte[]> damage)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, PlayerStore.FileName);
        using (var first = PlayerStore.Open(folder.Path))
        {
            // Twenty players fill the file, so PID 1 for the next new player below shows that the
            // fresh store holds none of them.
            for (int i = 0; i < 20; i++)
                first.Create(s_Start, DateTime.UtcNow, new Vendrel.Shared.CLoginInfo());
        }
        byte[] damaged = damage(File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        using (var repaired = PlayerStore.Open(folder.Path))
        {
            Assert.NotNull(repaired.DamagedFileKeptAs);
            Assert.Equal(damaged, File.ReadAllBytes(repaired.DamagedFileKeptAs!));
            Assert.StartsWith(PlayerStore.FileName + ".damaged-", Path.GetFileName(repaired.DamagedFileKeptAs));
            Assert.Equal(1, repaired.Create(s_Start, DateTime.UtcNow, new Vendrel.Shared.CLoginInfo()).Player.PID);
        }
        using var next = PlayerStore.Open(folder.Path);
        Assert.Null(next.DamagedFileKeptAs);
        Assert.NotNull(next.Load(1));
        Assert.Equal(2, Directory.GetFiles(folder.Path, PlayerStore.FileName + "*").Length);
    }

    [Fact]
    public void A_file_of_a_newer_version_still_fails_and_stays_where_it_is()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, PlayerStore.FileName);
        PlayerStore.Open(folder.Path).Dispose();
        // Without pooling, disposing the connection closes the file, so no handle is left open
        // when the store opens it again.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 99;";
            command.ExecuteNonQuery();
        }

        Assert.Throws<InvalidOperationException>(() => PlayerStore.Open(folder.Path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }
}
