/*
 * Runs VersionManager.LoadResourceData against a temporary built-in folder and the cache folder,
 * and checks which copy of an archive or asset list is delivered, what is recorded in Settings and
 * whether the run succeeds. Ship writes the built-in files and then makes the manager, so it has
 * to come before Run. Run starts a load and steps the headless game until the end callback fires.
 * The callbacks gather archives in m_tables, lists in m_lists and the result in m_end, which the
 * tests then read.
 */
using System.Text;
using Game.Assets;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Runtime.Assets;
using Runtime.Storage;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>A version run from the built-in files and the cache folder: which copy each version file comes from, and how a run ends.</summary>
[Collection(GameState.Name)]
public class VersionRunTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly string m_builtin = Directory.CreateTempSubdirectory("hunt-builtin-").FullName;
    private readonly List<(bool IsBuiltin, string Text)> m_lists = new();
    private readonly List<byte[]> m_tables = new();
    /// <summary>
    /// Null while a run is under way, then the success flag from its end callback.
    /// </summary>
    private bool? m_end;

    public VersionRunTests() => BuiltinResources.Root = m_builtin;

    public void Dispose()
    {
        // The static root is cleared before the folder is deleted, so it is not left pointing at a
        // missing folder.
        BuiltinResources.Root = null;
        m_game.Dispose();
        Directory.Delete(m_builtin, recursive: true);
    }

    /// <summary>The built-in version text and files; read when the version manager is first made.</summary>
    private VersionManager Ship(string versionText, params (string Path, string Text)[] files)
    {
        // The file is named after the platform. Its text holds the archive version and then the
        // asset list version, so 120,0 names archive 120 and 0,30 names list 30.
        File.WriteAllText(Path.Combine(m_builtin, AssetDefines.GetOSType().ToString()), versionText);
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(BuiltinResources.FilesFolder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        return VersionManager.Instance;
    }

    private void Run(int revision, string fileUrl, string avUrl)
    {
        // Cleared so that the loop waits for this run and does not stop on the result of an
        // earlier one.
        m_end = null;
        VersionManager.Instance.LoadResourceData(revision, fileUrl, avUrl, bytes => m_tables.Add(bytes),
            (isBuiltin, bytes) => m_lists.Add((isBuiltin, Encoding.UTF8.GetString(bytes))), ok => m_end = ok);
        // File reads finish off the main thread; the frames only hand them over.
        for (int frame = 0; frame < 100_000 && m_end is null; frame++)
            m_game.Step();
        Assert.NotNull(m_end);
    }

    [Fact]
    public void TheBuiltInArchiveOfTheNamedVersionIsReadFromTheBuiltInFilesAndRecordedAsZero()
    {
        Ship("120,0", ("120.refs", "built-in archive"));
        Run(120, "120.refs", "");
        Assert.True(m_end);
        Assert.Equal("built-in archive", Encoding.UTF8.GetString(Assert.Single(m_tables)));
        Assert.Equal("0", Settings.GetString("resfilename", ""));
        Assert.Equal(120, ClientVersion.ResVersion);
        Assert.False(VersionFiles.Exists("120.refs"));
    }

    [Fact]
    public void ACachedArchiveIsReadFromTheCacheFolderAndNotRewritten()
    {
        Ship("100,0");
        VersionFiles.Write("120.refs", Encoding.UTF8.GetBytes("kept archive"));
        var written = File.GetLastWriteTimeUtc(VersionFiles.PathOf("120.refs"));
        // The host cannot be resolved, so success proves that the cached copy was used. The
        // revision passed is 0, so the 120 recorded below comes from the file name.
        Run(0, "http://unreachable.invalid/120.refs", "");
        Assert.True(m_end);
        Assert.Equal("kept archive", Encoding.UTF8.GetString(Assert.Single(m_tables)));
        Assert.Equal(written, File.GetLastWriteTimeUtc(VersionFiles.PathOf("120.refs")));
        Assert.Equal("120", Settings.GetString("resfilename", ""));
        Assert.Equal(120, Settings.GetInt("builtinresversion", -1));
    }

    [Fact]
    public void TheBuiltInAssetListComesFirstThenTheNewerOne()
    {
        Ship("0,30", ("Standalone/30.av", "built-in list"));
        VersionFiles.Write("31.av", Encoding.UTF8.GetBytes(NewerList));
        Run(0, "", "31.av");
        Assert.True(m_end);
        Assert.Equal([(true, "built-in list"), (false, NewerList)], m_lists);
        Assert.Equal(31, Settings.GetInt("builtinabversion", -1));
        Assert.Equal(31, VersionManager.Instance.GetAssetFileVersion(false));
        Assert.Equal(30, VersionManager.Instance.GetAssetFileVersion(true));
    }

    private const string NewerList = "31,model_animals.bundle,1,5c954dd0195c0d7dfff0367c2aa643af\n";

    [Theory]
    [InlineData("empty", "")]
    [InlineData("random bytes", "\u0007\u00ff\u0000garbage\nnot,an,entry\n\u0003")]
    public void AKeptAssetListThatIsEmptyOrDamagedIsDeletedAndTheRunFailsOnlyWhenTheServerCannotGiveItAgain(string _, string content)
    {
        Ship("0,30", ("Standalone/30.av", "built-in list"));
        // Latin1 writes one byte per character, so the character 00ff is stored as a lone FF byte,
        // which is not valid UTF-8.
        VersionFiles.Write("31.av", Encoding.Latin1.GetBytes(content));
        Run(0, "", "http://127.0.0.1:9/31.av");
        Assert.False(m_end);
        Assert.False(VersionFiles.Exists("31.av"));
        Assert.Equal([(true, "built-in list")], m_lists);
    }

    [Fact]
    public void AnEmptyKeptArchiveIsDeletedAndFetchedFromTheServer()
    {
        Ship("100,0");
        VersionFiles.Write("120.refs", []);
        // An empty file does not count as a cached copy, so the run turns to the server, whose
        // address is relied on to fail; nothing reaches the archive callback.
        Run(0, "http://127.0.0.1:9/120.refs", "");
        Assert.False(m_end);
        Assert.False(VersionFiles.Exists("120.refs"));
        Assert.Empty(m_tables);
    }

    /// <summary>
    /// Asset version 30 delivers the built-in list once, whether the address names the same version
    /// or is empty. With version 0 or an empty version text no built-in list is fetched, even
    /// though 30.av is on disk.
    /// </summary>
    [Theory]
    [InlineData("0,30", "30.av", 1)]
    [InlineData("0,30", "", 1)]
    [InlineData("0,0", "", 0)]
    [InlineData("", "", 0)]
    public void WithNothingNewerOnlyTheBuiltInListIsFetched(string versionText, string avUrl, int lists)
    {
        Ship(versionText, ("Standalone/30.av", "built-in list"));
        Run(0, "", avUrl);
        Assert.True(m_end);
        Assert.Equal(lists, m_lists.Count);
        Assert.All(m_lists, l => Assert.True(l.IsBuiltin));
    }

    [Theory]
    [InlineData("ftp://files.invalid/5.refs")]
    [InlineData("file:///etc/5.refs")]
    public void AnAddressOutsideTheWebTheCacheAndTheBuiltInFilesIsRefusedAndTheRunFails(string fileUrl)
    {
        Ship("0,0");
        Run(5, fileUrl, "");
        Assert.False(m_end);
        Assert.Empty(m_tables);
    }

    [Fact]
    public void ARunStartsWithAnEmptyQueueWhateverAFailedRunLeftInIt()
    {
        // The built-in copy of version 5 is missing, so the run fails with the asset list still queued behind it.
        Ship("5,0");
        Run(5, "5.refs", "http://127.0.0.1:9/7.av");
        Assert.False(m_end);
        Assert.Empty(m_lists);

        // The second run asks for nothing. Had the queued 7.av survived, it would be fetched from
        // an address that is relied on to fail, and the run would not succeed.
        Run(0, "", "");
        Assert.True(m_end);
        Assert.Empty(m_lists);
    }

    [Fact]
    public void ACallbackThatFailsStillLeavesTheRunWithItsEndCall()
    {
        Ship("0,30", ("Standalone/30.av", "built-in list"));
        m_end = null;
        // Run is not used here because it passes its own list callback. The archive callback may
        // be null since no archive is asked for, and a throwing list callback still ends in
        // success.
        VersionManager.Instance.LoadResourceData(0, "", "", null, (_, _) => throw new InvalidOperationException("bad list"), ok => m_end = ok);
        for (int frame = 0; frame < 100_000 && m_end is null; frame++)
            m_game.Step();
        Assert.True(m_end);
    }
}
