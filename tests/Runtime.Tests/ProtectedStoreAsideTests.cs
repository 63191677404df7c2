/*
 * Opens a ProtectedStore on a file prepared in a fresh temporary folder and checks whether the
 * file was moved, through KeptAsidePath and the number of files left. What was really saved is
 * checked by opening a second store on the same path, since the first could answer from memory.
 */
using System.Text;
using Runtime.Storage;

namespace Runtime.Tests;

/// <summary>A protected file that cannot be read whole is moved aside untouched, so no save ever writes over it.</summary>
public class ProtectedStoreAsideTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hunt-aside-").FullName;

    private string FilePath => Path.Combine(_folder, ProtectedStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first string only labels the row. The cut-off case holds one whole entry before the
    /// broken one: a single incomplete entry is enough to send the entire file aside.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "bytes that are not text", new byte[] { 0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x9C } },
        { "text that is not entries", Encoding.UTF8.GetBytes("# archery-hunt settings v1\nthis is not\ta setting line\n") },
        { "a cut-off entry", Encoding.UTF8.GetBytes("# archery-hunt settings v1\ns\tatpid\t77\ns\tataccessk") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_goes_aside_and_the_next_save_starts_a_new_one(string _, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new ProtectedStore(FilePath);
        store.SetString("atpid", "5");

        Assert.NotNull(store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllBytes(store.KeptAsidePath!));
        Assert.Equal("", store.GetString("ataccesskey"));
        Assert.Equal("5", new ProtectedStore(FilePath).GetString("atpid"));
        // One file is the damaged original, the other was written by SetString, which needs no
        // separate save call.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("# archery-hunt settings v1\ns\tatpid\t77\n")]
    public void A_missing_empty_or_sound_file_stays_where_it_is(string? content)
    {
        // Null stands for no file at all. Opening the store must not create one, so the count
        // below stays 0.
        if (content is not null)
            File.WriteAllText(FilePath, content);

        var store = new ProtectedStore(FilePath);

        Assert.Null(store.KeptAsidePath);
        Assert.Equal(content is null ? 0 : 1, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void Keeping_aside_on_request_moves_the_file_and_forgets_its_values()
    {
        var store = new ProtectedStore(FilePath);
        store.SetString("atpid", "77");

        Assert.True(store.KeepAside("its player is gone"));
        Assert.Equal("", store.GetString("atpid"));
        Assert.Contains("s\tatpid\t77", File.ReadAllText(store.KeptAsidePath!));
        Assert.False(File.Exists(FilePath));
        // The file has already been moved, so a new store has nothing to keep and answers false.
        Assert.False(new ProtectedStore(FilePath).KeepAside("nothing to keep"));
    }
}
