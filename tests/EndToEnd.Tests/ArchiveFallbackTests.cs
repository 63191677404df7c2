/*
 * Puts unusable reference archives and misplaced version files in the game's way and checks that
 * it still reaches the lobby. The damage is done either to the kept file between two launches or
 * to the server's next answers through Downloads.ReplaceNext. Each test then relaunches and
 * compares the kept file, the resource version, the log lines or the notice with what a recovered
 * game should show. The served-archive test also drives ArchiveBackoff's static clock, which it
 * must put back when it ends.
 */
using System.IO.Compression;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Ui.Screens.Notices;
using Runtime.Logging;
using Runtime.Storage;
using VARNAssets;

namespace EndToEnd.Tests;

/// <summary>Reference archives the game cannot use, kept or served: the built-in tables stand in and the game reaches the lobby.</summary>
[Collection(TitleRoadTests.Collection)]
public class ArchiveFallbackTests
{
    private static byte[] ServedArchive => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "refs", "1.refs"));

    /// <summary>
    /// The zip's end record is written when the ZipArchive is disposed, so the inner using has to
    /// close before the bytes are taken. The result is a well-formed zip with no entries, not a
    /// zero-length file.
    /// </summary>
    private static byte[] EmptyZip()
    {
        using var bytes = new MemoryStream();
        using (new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
        }
        return bytes.ToArray();
    }

    [Fact]
    public async Task A_kept_archive_that_is_a_zip_without_entries_is_deleted_the_lobby_reached_and_the_archive_fetched_again()
    {
        using var log = new LogLines();
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string kept = VersionFiles.PathOf("1.refs");
        File.WriteAllBytes(kept, EmptyZip());

        game = await game.RelaunchAsync();
        game.PlayToLobby();
        Assert.Null(game.Notice);
        Assert.True(DataManager.Instance.IsLoadTable());
        Assert.Contains(log.Lines, l => l.Contains("holds no tables", StringComparison.Ordinal));
        // The bad file is deleted before the new one arrives, so existence is tested before
        // reading, and comparing the bytes keeps the old content from counting as the fetched
        // archive.
        game.StepUntil(() => File.Exists(kept) && File.ReadAllBytes(kept).AsSpan().SequenceEqual(ServedArchive), "the archive fetched again");

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Equal(1, ClientVersion.CurrResVersion);
    }

    [Theory]
    [InlineData("a zip without entries", "holds no tables")]
    [InlineData("empty", "is empty")]
    [InlineData("missing", "is missing")]
    public async Task A_served_archive_that_is_empty_or_missing_leaves_the_game_on_its_built_in_tables_once_told_and_fetched_again_later(
        string served, string logged)
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the local variable, so moving now forward later in the test also
        // moves the back-off's clock.
        ArchiveBackoff.UtcNow = () => now;
        using var log = new LogLines();
        // An empty array serves a file of no bytes and null serves none; the remaining case falls
        // to the default arm and serves the zip without entries.
        byte[]? body = served switch { "empty" => [], "missing" => null, _ => EmptyZip() };
        try
        {
            var game = await TitleRoadGame.StartAsync();
            // Set before the first frame is stepped, and for 100 answers, so that repeated tries
            // within this launch get the same bad body.
            game.Server.Downloads.ReplaceNext("1.refs", 100, body);
            game.StepUntil(() => game.Notice is not null, "the older-data notice");
            Assert.Equal(NoticeTexts.OlderGameData(), game.Notice!.BodyText);
            TitleRoadGame.Press(game.Notice.OkButton);
            game.PlayToLobby();
            Assert.True(DataManager.Instance.IsLoadTable());
            Assert.Equal(ClientVersion.BuiltInResVersion, ClientVersion.CurrResVersion);
            Assert.Contains(log.Lines, l => l.Contains(logged, StringComparison.Ordinal));

            // Within the wait: the built-in tables at once, nothing asked of the server, nothing told again.
            game = await game.RelaunchAsync();
            game.Server.Downloads.ReplaceNext("1.refs", 100, body);
            game.PlayToLobby();
            Assert.Null(game.Notice);
            // The first launch did ask for the archive, so a count of 0 shows that counting starts
            // anew with the relaunch and that this run sent no request.
            Assert.Equal(0, game.Server.Downloads.RequestCount("1.refs"));

            // Past it, with the archive back on the server: fetched and used.
            now += ArchiveBackoff.LongestWait;
            // No replacement is set for this launch, so the server answers with its real archive.
            await using var mended = await game.RelaunchAsync();
            mended.PlayToLobby();
            Assert.Null(mended.Notice);
            Assert.Equal(1, ClientVersion.CurrResVersion);
            Assert.Equal(ServedArchive, File.ReadAllBytes(VersionFiles.PathOf("1.refs")));
        }
        finally
        {
            // The clock is static and would otherwise stay at the test's fixed time for later
            // tests.
            ArchiveBackoff.UtcNow = () => DateTime.UtcNow;
        }
    }

    [Theory]
    [InlineData("1.refs")]
    [InlineData("1.av")]
    public async Task A_directory_where_a_version_file_belongs_is_moved_aside_and_the_file_kept_in_its_place(string name)
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string kept = VersionFiles.PathOf(name);
        // Read before the relaunch, because the callback below deletes this file and the bytes are
        // needed for the comparison.
        byte[] served = File.ReadAllBytes(kept);

        await using var next = await game.RelaunchAsync(beforeServer: _ =>
        {
            // A directory cannot be created while a file holds the same name, so the file goes
            // first.
            File.Delete(kept);
            Directory.CreateDirectory(kept);
            File.WriteAllText(Path.Combine(kept, "left-here.txt"), "by hand");
        });
        next.PlayToLobby();

        next.StepUntil(() => File.Exists(kept), "the version file kept");
        Assert.Equal(served, File.ReadAllBytes(kept));
        // Exactly one directory may have been moved aside, and the file inside it shows that its
        // content was kept rather than deleted.
        string aside = Assert.Single(Directory.GetDirectories(VersionFiles.Folder, name + ".damaged-*"));
        Assert.Equal("by hand", File.ReadAllText(Path.Combine(aside, "left-here.txt")));
        Assert.Empty(Directory.GetFiles(VersionFiles.Folder, "*.part"));
    }
}
