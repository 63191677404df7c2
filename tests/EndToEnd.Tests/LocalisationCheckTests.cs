/*
 * Runs LocalVersionChecker against zip files from a local server and checks which texts the game
 * ends up with, what lies in the cache folder and which version is recorded. Serve puts a file
 * into a temporary folder the server hands out, Url gives its address, and Check starts the
 * download and steps the headless game until the callback comes. The terms and the version are
 * static state, so InitializeAsync resets them before a test. Warnings are gathered from the log,
 * for tests that expect a failure to be reported or none at all.
 */
using System.IO.Compression;
using System.Text;
using Game.Assets;
using Game.Core.Versioning;
using Game.Tests;
using Game.Ui.Localization;
using LocalServer;
using LocalServer.Downloads;
using Runtime.Localization;
using Runtime.Logging;
using Runtime.Scene;
using Runtime.Storage;

namespace EndToEnd.Tests;

/// <summary>The title's localisation file check against the local server's file endpoint over real loopback HTTP.</summary>
[Collection(GameState.Name)]
public sealed class LocalisationCheckTests : IAsyncLifetime
{
    /// <summary>
    /// A header row and one term. Its key is the one TitleText reads, so that text tells whether
    /// this file was imported.
    /// </summary>
    private const string Downloaded = "Key,English [en],Japanese [ja]\nTitleLoadingStep1,Words from the server,サーバーの言葉\n";

    private readonly HeadlessGame m_game = new();
    private readonly string m_files = Directory.CreateTempSubdirectory("hunt-files-").FullName;
    private readonly List<string> m_warnings = new();
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port. The server's clock is built on the game's
        // clock, and the default folders stay in the list so that the server's own localisation
        // file can still be found beside the test's files.
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            GameClock = new SteppedServerClock(m_game.Clock),
            DownloadFolders = [m_files, .. DownloadEndpoint.DefaultFolders],
        });
        TestTerms.UseBuiltin();
        // Serves as the mark for nothing imported: a test of a broken file expects to find -1 here
        // afterwards.
        ClientVersion.CurrLocalizationVersion = -1;
        Log.MessageReceived += (message, _, kind) => { if (kind == LogKind.Warning) m_warnings.Add(message); };
    }

    public async Task DisposeAsync()
    {
        m_game.Dispose();
        // The server is null when its start failed. It is stopped before the folder it serves from
        // is deleted.
        if (m_server is not null)
            await m_server.DisposeAsync();
        Directory.Delete(m_files, recursive: true);
    }

    private string Url(string name) => $"http://127.0.0.1:{m_server!.Port}{DownloadEndpoint.Prefix}{name}";

    private static string TitleText => LocalizeUtility.Localize("TitleLoadingStep1");

    private static string BuiltinTitleText
    {
        get
        {
            // Imports the built-in terms into a source of its own, so the expected text does not
            // depend on what the checks have loaded into the running game.
            var source = new LanguageSource();
            source.ImportCsv("", Runtime.Assets.BuiltinResources.LoadText(LocalizationTerms.BuiltinTermsPath)!);
            return source.GetText("TitleLoadingStep1", 0);
        }
    }

    private void Serve(string name, byte[] content) => File.WriteAllBytes(Path.Combine(m_files, name), content);

    private static byte[] Zip(string text) => Zip(Encoding.UTF8.GetBytes(text));

    private static byte[] Zip(byte[] content)
    {
        using var stream = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because the zip directory is
        // written only then; leaveOpen keeps the stream readable after that.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry("texts.csv").Open();
            entry.Write(content);
        }
        return stream.ToArray();
    }

    /// <summary>Runs one check to its end and says how many times it called back.</summary>
    private int Check(string url)
    {
        int calls = 0;
        LocalVersionChecker.Instance.CheckLocalizationVersion(url, () => calls++);
        StepUntil(() => calls > 0);
        // Further frames give a second callback the chance to be counted, and let the checker
        // leave the scene before it is looked for.
        m_game.Step(2);
        Assert.Null(SceneObject.FindObjectOfType<LocalVersionChecker>());
        return calls;
    }

    private void StepUntil(Func<bool> done) =>
        FrameWait.Until(done, m_game.Clock, () => m_game.Step(), () => "timed out waiting on the localisation check");

    [Fact]
    public void AFileFromAnHttpAddressIsImportedCachedAndTakenFromTheCacheAtTheNextStart()
    {
        Serve("37.zip", Zip(Downloaded));

        Assert.Equal(1, Check(Url("37.zip")));

        Assert.Equal("Words from the server", TitleText);
        Assert.Equal(37, ClientVersion.CurrLocalizationVersion);
        Assert.True(File.Exists(Path.Combine(DataFolders.Cache, "37.zip")));
        Assert.Equal(37, LocalVersionChecker.GetLocalVersion(Url("37.zip")));

        // The next start finds its copy: the server no longer has the file, yet the words are the same.
        File.Delete(Path.Combine(m_files, "37.zip"));
        // Without this reset the asserts below would pass on the words and version left over from
        // the first check.
        TestTerms.UseBuiltin();
        ClientVersion.CurrLocalizationVersion = -1;
        Assert.Equal(1, Check(Url("37.zip")));
        Assert.Equal("Words from the server", TitleText);
        Assert.Equal(37, ClientVersion.CurrLocalizationVersion);
    }

    [Fact]
    public void TheServersOwnFileHoldsTheBuiltInTermsInEveryLanguage()
    {
        // The name has to be digits only before the extension, as the version is taken from it:
        // 37.zip gives 37.
        Assert.Matches(@"^\d+\.zip$", DownloadEndpoint.LocalisationFile);

        Assert.Equal(1, Check(Url(DownloadEndpoint.LocalisationFile)));

        Assert.Empty(m_warnings);
        Assert.Equal(BuiltinTitleText, TitleText);
        Assert.Contains("Japanese", LocalizationManager.GetAllLanguages());
        Assert.Equal(LocalVersionChecker.VersionOf(DownloadEndpoint.LocalisationFile), ClientVersion.CurrLocalizationVersion);
    }

    /// <summary>
    /// The cases fail at different depths: bytes that are no archive, an archive whose entry is
    /// empty, and an entry one byte over the cap. The last is all zeros, which compress so well
    /// that the served file itself stays small.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a zip", Encoding.UTF8.GetBytes("<html>Not Found</html>") },
        { "an archive without a header row", Zip("") },
        { "an archive that unpacks past the cap", Zip(new byte[LocalVersionChecker.MaxUnpackedBytes + 1]) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileEndsTheCheckKeepsTheTextsAndIsNotCached(string what, byte[] content)
    {
        Serve("38.zip", content);

        Assert.Equal(1, Check(Url("38.zip")));

        Assert.Equal(BuiltinTitleText, TitleText);
        Assert.False(File.Exists(Path.Combine(DataFolders.Cache, "38.zip")), what);
        Assert.Equal(-1, ClientVersion.CurrLocalizationVersion);
        Assert.Contains(m_warnings, warning => warning.Contains("38.zip"));
    }

    [Fact]
    public void ABrokenCachedCopyIsFetchedAgain()
    {
        Directory.CreateDirectory(DataFolders.Cache);
        File.WriteAllText(Path.Combine(DataFolders.Cache, "39.zip"), "half a file");
        Serve("39.zip", Zip(Downloaded));

        Assert.Equal(1, Check(Url("39.zip")));

        Assert.Equal("Words from the server", TitleText);
        // Lengths are compared, not bytes, because a zip entry carries the time it was made. The
        // broken copy was 11 bytes long, so an equal length means it was replaced.
        Assert.Equal(Zip(Downloaded).Length, new FileInfo(Path.Combine(DataFolders.Cache, "39.zip")).Length);
    }

    [Fact]
    public void AMissingFileEndsTheCheckWithTheBuiltInTexts()
    {
        Assert.Equal(1, Check(Url("404.zip")));

        Assert.Equal(BuiltinTitleText, TitleText);
        Assert.Contains(m_warnings, warning => warning.Contains("404.zip"));
    }

    [Fact]
    public void ASecondCheckWhileOneRunsCallsBothCallersBackOnce()
    {
        Serve("40.zip", Zip(Downloaded));
        int first = 0, second = 0;

        LocalVersionChecker.Instance.CheckLocalizationVersion(Url("40.zip"), () => first++);
        LocalVersionChecker.Instance.CheckLocalizationVersion(Url("40.zip"), () => second++);
        // The sum is also 2 if one caller is called twice, so the pair is compared afterwards,
        // once three more frames have let any extra call arrive.
        StepUntil(() => first + second == 2);
        m_game.Step(3);

        Assert.Equal((1, 1), (first, second));
        Assert.Equal("Words from the server", TitleText);
    }

    /// <summary>
    /// In the second case %2E%2E%2F decodes to ../, a name that would climb out of the cache
    /// folder. The others are an empty address, a name with a space, one with a leading dot, and a
    /// path that ends without a name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("files/%2E%2E%2F%2E%2E%2Fescape.zip")]
    [InlineData("files/a%20b.zip")]
    [InlineData("files/.hidden.zip")]
    [InlineData("files/")]
    public void AnAddressWithoutAPlainFileNameCallsBackAtOnceAndWritesNothing(string path)
    {
        string url = path.Length == 0 ? "" : $"http://127.0.0.1:{m_server!.Port}/{path}";
        int calls = 0;

        LocalVersionChecker.Instance.CheckLocalizationVersion(url, () => calls++);

        // No frame has been stepped since the call, so the callback must have come from inside it.
        Assert.Equal(1, calls);
        // The cache folder may be missing or empty. Its existence is tested first because
        // enumerating a missing directory throws.
        Assert.False(Directory.Exists(DataFolders.Cache) && Directory.EnumerateFileSystemEntries(DataFolders.Cache).Any());
        Assert.Equal(BuiltinTitleText, TitleText);
    }
}
