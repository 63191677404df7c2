/*
 * Tests the settings file, the protected store and the static facades over them against real files
 * in a temporary folder. Most tests write through one store and read through a second one opened
 * on the same path, so that a value can come only from disk. SettingsStore keeps changes in memory
 * until Save, whereas ProtectedStore writes on each change. The facades hold static state, which
 * Dispose resets before the folder is deleted.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Runtime.Storage;

namespace Runtime.Tests;

/// <summary>
/// The permission tests use File.GetUnixFileMode and SetUnixFileMode, which .NET does not support
/// on Windows.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test gets its own folder and cannot meet
    /// another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hunt-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_folder);

    private string SettingsPath => Path.Combine(_folder, "settings.txt");

    public void Dispose()
    {
        // These three are static; without the reset, a later test could still be using this folder
        // after it is gone.
        Settings.Use(null);
        ProtectedStore.UseDefault(null);
        DataFolders.Override(null);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveSaveAndReload()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("PlayerPrefsBGMOption", 1);
        store.SetFloat("volume", 0.75f);
        // Tabs separate the fields and line breaks separate the entries, so this value survives
        // only if both, and the backslash, are escaped.
        store.SetString("resfilename", "tab\there, line\nbreak, back\\slash, ünïcode");
        store.Save();

        var reloaded = new SettingsStore(SettingsPath);

        Assert.Equal(1, reloaded.GetInt("PlayerPrefsBGMOption"));
        Assert.Equal(0.75f, reloaded.GetFloat("volume"));
        Assert.Equal("tab\there, line\nbreak, back\\slash, ünïcode", reloaded.GetString("resfilename"));
        Assert.True(reloaded.HasKey("volume"));
    }

    [Fact]
    public void NumbersAreWrittenInTheInvariantCultureWhateverTheCurrentOne()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.5 as "1,5", so formatting by the current culture would show in the
            // file.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new SettingsStore(SettingsPath);
            store.SetFloat("speed", 1.5f);
            store.Save();

            Assert.Contains("f\tspeed\t1.5", File.ReadAllText(SettingsPath));
            // The read also happens under the German culture, so parsing is covered as well as
            // writing.
            Assert.Equal(1.5f, new SettingsStore(SettingsPath).GetFloat("speed"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void UnsavedChangesAreLostAndDeletesTakeEffectOnSave()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("kept", 1);
        store.SetInt("dropped", 2);
        store.Save();
        store.DeleteKey("dropped");
        store.SetInt("unsaved", 3);

        Assert.False(store.HasKey("dropped"));
        var reloaded = new SettingsStore(SettingsPath);
        // The file still holds the state of the last Save: the deleted key is there and the later
        // one is not.
        Assert.True(reloaded.HasKey("dropped"));
        Assert.False(reloaded.HasKey("unsaved"));

        store.DeleteAll();
        store.Save();
        Assert.False(new SettingsStore(SettingsPath).HasKey("kept"));
    }

    /// <summary>
    /// The rows break the line in different ways: text for an integer, a number beyond the range of
    /// float, a missing value, an unknown kind letter and an unknown escape.
    /// </summary>
    [Theory]
    [InlineData("i\tcount\tnot a number")]
    [InlineData("f\tcount\t1e999")]
    [InlineData("i\tcount")]
    [InlineData("x\tcount\t5")]
    [InlineData("s\tcount\tbad escape \\q")]
    public void ABrokenEntryFallsBackToTheDefaultAndLeavesTheOthers(string brokenLine)
    {
        // The broken line comes before the good one, so "good" is found only if reading goes on
        // past the failure.
        File.WriteAllText(SettingsPath, "# archery-hunt settings v1\n" + brokenLine + "\ni\tgood\t7\n");

        var store = new SettingsStore(SettingsPath);

        Assert.Equal(42, store.GetInt("count", 42));
        Assert.Equal(7, store.GetInt("good"));
    }

    [Fact]
    public void AFileThatIsNotTextStartsEmpty()
    {
        File.WriteAllBytes(SettingsPath, [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x0A]);

        var store = new SettingsStore(SettingsPath);

        // Opening the store must not throw, and each getter then returns the default it was given.
        Assert.Equal(5, store.GetInt("anything", 5));
        Assert.Equal("fallback", store.GetString("anything", "fallback"));
    }

    [Fact]
    public void AValueOfAnotherKindReadsAsTheDefault()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetString("level", "3");

        // The kind is stored with the value: the string "3" is not converted to a number.
        Assert.Equal(9, store.GetInt("level", 9));
    }

    [Fact]
    public void SavingReplacesTheFileWholeAndLeavesNoTemporaryFiles()
    {
        File.WriteAllText(SettingsPath, "old content");
        using FileStream reader = File.OpenRead(SettingsPath);
        var store = new SettingsStore(SettingsPath);
        store.SetInt("new", 1);

        Assert.True(store.Save());

        // The old file was replaced by a rename, so an open reader still sees the old bytes.
        Assert.Equal("old content", new StreamReader(reader).ReadToEnd());
        // Exactly one path may be listed, so a temporary file left by the save would fail here.
        Assert.Equal([SettingsPath], Directory.GetFiles(_folder));
        Assert.Equal(1, new SettingsStore(SettingsPath).GetInt("new"));
    }

    [Fact]
    public void ASaveThatCannotWriteReportsFailureAndKeepsTheOldFile()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("value", 1);
        store.Save();
        // An ordinary file stands where the store needs a folder, so nothing can be created
        // beneath it.
        string blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        var stuck = new SettingsStore(Path.Combine(blocked, "settings.txt"));
        stuck.SetInt("value", 2);

        Assert.False(stuck.Save());
        // A failed save leaves the store dirty, so the change still counts as unsaved.
        Assert.True(stuck.IsDirty);
        Assert.Equal(1, new SettingsStore(SettingsPath).GetInt("value"));
    }

    [Fact]
    public void TheProtectedStoreIsOwnerOnlyAndSavesEachChange()
    {
        string path = Path.Combine(_folder, "protected.txt");
        var store = new ProtectedStore(path);

        store.SetString("ataccesskey", "secret-key");

        // No Save was called: SetString has already written the file, with its mode set.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal("secret-key", new ProtectedStore(path).GetString("ataccesskey"));
        store.DeleteKey("ataccesskey");
        Assert.False(new ProtectedStore(path).HasKey("ataccesskey"));
    }

    [Fact]
    public void AProtectedFileFoundWithWiderRightsIsTightened()
    {
        string path = Path.Combine(_folder, "protected.txt");
        File.WriteAllText(path, "s\tatpid\t12\n");
        // The file starts out readable by group and others. No value is set afterwards, so opening
        // the store must itself narrow the rights.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var store = new ProtectedStore(path);

        Assert.Equal("12", store.GetString("atpid"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void TheFacadesUseTheDataFolder()
    {
        // The override comes first, so the stores opened by the calls below are placed in this
        // folder.
        DataFolders.Override(_folder);
        Settings.Use(null);
        ProtectedStore.UseDefault(null);

        Settings.SetInt("RecommendUpdateDay", 27);
        Settings.Save();
        ProtectedStore.Default.SetString("atpid", "99");

        Assert.True(File.Exists(Path.Combine(_folder, Settings.FileName)));
        Assert.True(File.Exists(Path.Combine(_folder, ProtectedStore.FileName)));
        // The only other value is 27, so "99" could appear here only if the protected value had
        // gone to the plain file.
        Assert.DoesNotContain("99", File.ReadAllText(Path.Combine(_folder, Settings.FileName)));
        Assert.Equal(Path.Combine(_folder, "cache"), DataFolders.Cache);
    }
}
