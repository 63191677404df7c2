/*
 * Plays the game from launch to lobby with damaged, blocked or undecodable version files and
 * checks that it gets there and mends them. A typical test reaches the lobby once to obtain good
 * files, spoils one on disk, relaunches, and relaunches again to see that the repair lasted. The
 * backoff test drives the static clock of ArchiveBackoff by hand to step through its waits. Files
 * on disk and settings carry over between launches, while the server's download counts start
 * again.
 */
using Game.Assets.Versions;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Screens.Notices;
using Runtime.Storage;
using VARNAssets;

namespace EndToEnd.Tests;

/// <summary>Damaged version files and their folder repair themselves on the road to the lobby.</summary>
[Collection(TitleRoadTests.Collection)]
public class VersionFileRepairTests
{
    /// <summary>
    /// The archive shipped beside the tests is also the one the server hands out, so it serves as
    /// the expected content of the kept file.
    /// </summary>
    private static byte[] ServedArchive => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "refs", "1.refs"));

    [Theory]
    [InlineData("random bytes")]
    [InlineData("cut short")]
    public async Task ADamagedKeptArchiveIsDeletedTheBuiltInTablesAreUsedAndItIsFetchedAgain(string damage)
    {
        // Each relaunch replaces the running game, so only the last instance is held with await
        // using.
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string kept = VersionFiles.PathOf("1.refs");
        Assert.Equal(ServedArchive, File.ReadAllBytes(kept));
        // Either the first half of the real archive, whose beginning is intact, or 4096 random
        // bytes with no valid structure at all.
        File.WriteAllBytes(kept, damage == "cut short" ? ServedArchive[..(ServedArchive.Length / 2)] : Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 4096));

        game = await game.RelaunchAsync();
        game.PlayToLobby();
        Assert.Null(game.Notice);
        Assert.True(DataManager.Instance.IsLoadTable());
        // The lobby is reached on the built-in tables, so the new download may still be running.
        // Existence is tested first because the damaged file gets deleted, and the contents are
        // compared because the file alone proves little.
        game.StepUntil(() => File.Exists(kept) && File.ReadAllBytes(kept).AsSpan().SequenceEqual(ServedArchive), "the archive fetched again");

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Null(next.Notice);
        // The built-in tables served only as a stopgap: this launch runs on version 1, the
        // server's.
        Assert.Equal(1, ClientVersion.CurrResVersion);
    }

    [Fact]
    public async Task AFileWhereTheVersionFolderBelongsIsMovedAsideWithANoticeAndTheGameGoesOn()
    {
        await using var game = await TitleRoadGame.StartAsync();
        string blocker = VersionFiles.Folder;
        // Written before the first step, so the game meets a plain file where it needs to create
        // its folder.
        File.WriteAllText(blocker, "left here by hand");

        game.StepUntil(() => game.Notice is not null, "the notice about the version folder");
        Assert.Equal(NoticeType.VersionFolderMoved, game.Notice!.NoticeType);
        TitleRoadGame.Press(game.Notice.OkButton);
        game.PlayToLobby();

        Assert.True(Directory.Exists(blocker));
        Assert.True(File.Exists(VersionFiles.PathOf("1.refs")));
        // The blocking file is renamed and not deleted, so whatever the player had in it survives.
        Assert.Equal("left here by hand", File.ReadAllText(blocker + ".moved-1"));
    }
    [Theory]
    [InlineData("1.refs", "empty")]
    [InlineData("1.av", "empty")]
    [InlineData("1.av", "random bytes")]
    public async Task AnEmptyOrDamagedKeptVersionFileIsFetchedAgainAndTheGameReachesTheLobby(string file, string damage)
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string kept = VersionFiles.PathOf(file);
        // Taken from the kept copy after a good first run, which works for both file kinds without
        // knowing where the server reads them.
        byte[] served = File.ReadAllBytes(kept);
        // A fixed pattern, so failures repeat: the bytes start 7, 138, 13, the last being 2 * 131
        // + 7 = 269 cut to eight bits.
        File.WriteAllBytes(kept, damage == "empty" ? [] : Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 + 7)).ToArray());

        game = await game.RelaunchAsync();
        game.PlayToLobby();
        Assert.Null(game.Notice);
        // Compared without waiting, unlike the archive test above: these files must be whole again
        // by the time the lobby is reached.
        Assert.Equal(served, File.ReadAllBytes(kept));
        Assert.True(DataManager.Instance.IsLoadTable());
        // An unknown bundle has version -1, so a positive one shows that the refetched list was
        // really loaded.
        if (file.EndsWith(".av", StringComparison.Ordinal))
            Assert.True(AssetManager.Instance.GetAssetVersion("model_animals") > 0);

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Null(next.Notice);
    }

    [Fact]
    public async Task AServerArchiveThatDoesNotOpenKeepsTheBuiltInVersionWaitsBeforeFetchingAgainAndTellsThePlayerOnce()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, so raising now later moves the clock for the game as
        // well.
        ArchiveBackoff.UtcNow = () => now;
        try
        {
            var game = await TitleRoadGame.StartAsync();
            // Damages one coming download; it is set again after a relaunch for the stages that
            // need it.
            game.Server.Downloads.DamageNext("1.refs", 100);
            game.StepUntil(() => game.Notice is not null, "the older-data notice");
            Assert.Equal(NoticeTexts.OlderGameData(), game.Notice!.BodyText);
            TitleRoadGame.Press(game.Notice.OkButton);
            game.PlayToLobby();
            Assert.True(DataManager.Instance.IsLoadTable());
            Assert.Equal(ClientVersion.BuiltInResVersion, Settings.GetInt("builtinresversion", -1));
            // The archive that did not open must not stay on disk, or the next launch would take
            // it for a kept one.
            Assert.False(VersionFiles.Exists("1.refs"));
            Assert.Equal(1, game.Server.Downloads.RequestCount("1.refs"));

            // Within the wait: the built-in tables at once, no download and no second notice.
            game = await game.RelaunchAsync();
            game.Server.Downloads.DamageNext("1.refs", 100);
            game.PlayToLobby();
            Assert.Null(game.Notice);
            Assert.Equal(0, game.Server.Downloads.RequestCount("1.refs"));
            Assert.Equal(ClientVersion.BuiltInResVersion, ClientVersion.CurrResVersion);

            // Past it: fetched again; still damaged, so the log hears it, not the player, and the wait grows.
            now += ArchiveBackoff.FirstWait + TimeSpan.FromMinutes(1);
            game = await game.RelaunchAsync();
            game.Server.Downloads.DamageNext("1.refs", 100);
            game.PlayToLobby();
            Assert.Null(game.Notice);
            Assert.Equal(1, game.Server.Downloads.RequestCount("1.refs"));
            Assert.Equal(ClientVersion.BuiltInResVersion, ClientVersion.CurrResVersion);
            // Still waiting after the second failure, counted from the moved clock; the argument
            // is the archive's version.
            Assert.NotNull(ArchiveBackoff.WaitingUntil(1));

            // Mended on the server: once the wait is over, the server's tables are used again.
            now += ArchiveBackoff.LongestWait;
            await using var mended = await game.RelaunchAsync();
            mended.PlayToLobby();
            Assert.Null(mended.Notice);
            Assert.Equal(1, ClientVersion.CurrResVersion);
            Assert.Equal(ServedArchive, File.ReadAllBytes(VersionFiles.PathOf("1.refs")));
        }
        finally
        {
            // The clock is static, so it is reset even when an assertion fails; otherwise later
            // tests would run in a frozen 2026.
            ArchiveBackoff.UtcNow = () => DateTime.UtcNow;
        }
    }
}
