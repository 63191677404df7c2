/*
 * Damages a saved login or player file between two launches and follows the player from the notice
 * to a working next launch. The tests share one path: play to the lobby, relaunch with the damage
 * done in the beforeServer callback, step to the notice, press OK, play to the lobby again, and
 * relaunch once more to see that the new player was stored. The account is read through a
 * singleton that the next launch fills anew, so an id has to be copied into a local before
 * relaunching.
 */
using Game.Core.Boot;
using Game.Server.Account;
using Game.Ui;
using Runtime.Storage;

namespace EndToEnd.Tests;

/// <summary>A damaged saved login or local player file: a notice, the file kept aside, and the next launch plays.</summary>
[Collection(TitleRoadTests.Collection)]
public class LocalDataRepairTests
{
    /// <summary>
    /// The cast keeps the low eight bits, so the bytes run 11, 84, 157, 230, 47 and on. They are
    /// the same in every run, which lets the kept-aside copy be compared byte for byte.
    /// </summary>
    private static readonly byte[] s_Garbage = Enumerable.Range(0, 600).Select(i => (byte)(i * 73 + 11)).ToArray();

    [Fact]
    public async Task A_damaged_saved_login_is_kept_and_the_player_told_before_a_new_player_is_made()
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        long oldPid = AccountManager.Instance.PID;
        string credentials = Path.Combine(game.Folder, ProtectedStore.FileName);

        game = await game.RelaunchAsync(beforeServer: _ => File.WriteAllBytes(credentials, s_Garbage));
        // The wait also ends on the terms popup, so a launch that skips the notice fails at the
        // assert below instead of running into the timeout.
        game.StepUntil(() => game.Notice is not null || game.Terms.SceneObject.ActiveSelf, "the kept-aside notice");

        var notice = game.Notice;
        Assert.NotNull(notice);
        Assert.Equal(NoticeButtonType.CancelOk, notice!.ButtonType);
        Assert.Contains(ProtectedStore.FileName + ".damaged-", notice.BodyText);
        string keptAs = Assert.Single(Directory.GetFiles(game.Folder, ProtectedStore.FileName + ".damaged-*"));
        Assert.Equal(s_Garbage, File.ReadAllBytes(keptAs));
        // Looked up while the notice is still open: with ids counting up from the old player's, an
        // empty place here means that no new player is made before OK is pressed.
        Assert.Null(game.Server.Game.Store.Load(oldPid + 1));

        TitleRoadGame.Press(notice.OkButton);
        game.PlayToLobby();
        long newPid = AccountManager.Instance.PID;
        Assert.NotEqual(oldPid, newPid);

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Equal(newPid, AccountManager.Instance.PID);
        // Still one kept-aside file, so this launch read the new login without setting it aside as
        // well.
        Assert.Single(Directory.GetFiles(next.Folder, ProtectedStore.FileName + ".damaged-*"));
    }

    [Fact]
    public async Task A_damaged_local_player_file_is_kept_a_fresh_one_started_and_the_player_told()
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string players = TitleRoadGame.PlayersFile(game.Folder);

        // The garbage has to be in place before the server reads its player file. Once the server
        // is up, its store knows the damage and the name the file was kept under, and both are
        // handed to the repair code before the client boots.
        game = await game.RelaunchAsync(
            beforeServer: _ => File.WriteAllBytes(players, s_Garbage),
            beforeBoot: server => LocalServerRepair.PlayersFileReplaced(server.Game.Store.DamagedFileKeptAs!, server.Game.Store.Damage!));
        game.StepUntil(() => game.Notice is not null, "the repair notice");

        Assert.Contains(Path.GetFileName(players) + ".damaged-", game.Notice!.BodyText);
        string keptAs = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(players)!, Path.GetFileName(players) + ".damaged-*"));
        Assert.Equal(s_Garbage, File.ReadAllBytes(keptAs));
        // The login is already aside when the first notice shows, although the test wrote garbage
        // to the player file only.
        Assert.Single(Directory.GetFiles(game.Folder, ProtectedStore.FileName + ".damaged-*"));

        // The saved login named a player of the old file: it went aside too, and the player hears so before a new one.
        TitleRoadGame.Press(game.Notice.OkButton);
        // Waiting for the button type, not just for any notice, keeps the repair notice from being
        // taken for this second one.
        game.StepUntil(() => game.Notice is { ButtonType: NoticeButtonType.CancelOk }, "the kept-aside login notice");
        TitleRoadGame.Press(game.Notice!.OkButton);
        game.PlayToLobby();
        long pid = AccountManager.Instance.PID;

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Equal(pid, AccountManager.Instance.PID);
        Assert.Null(next.Server.Game.Store.DamagedFileKeptAs);
    }

    [Fact]
    public async Task A_directory_where_the_saved_login_belongs_is_moved_aside_so_the_new_players_login_is_kept()
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string credentials = Path.Combine(game.Folder, ProtectedStore.FileName);

        // The file goes first because a directory cannot be created over a file of the same name.
        // With the directory there, a login can be neither read from that path nor written to it.
        game = await game.RelaunchAsync(beforeServer: _ =>
        {
            File.Delete(credentials);
            Directory.CreateDirectory(credentials);
        });
        game.StepUntil(() => game.Notice is not null || game.Terms.SceneObject.ActiveSelf, "the kept-aside notice");
        Assert.NotNull(game.Notice);
        Assert.Contains(ProtectedStore.FileName + ".damaged-", game.Notice!.BodyText);
        TitleRoadGame.Press(game.Notice.OkButton);
        game.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        // File.Exists is false for a directory, so this shows both that the directory has left the
        // path and that the new login was written there.
        Assert.True(File.Exists(credentials));

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Equal(pid, AccountManager.Instance.PID);
        Assert.Single(Directory.GetDirectories(next.Folder, ProtectedStore.FileName + ".damaged-*"));
    }
}
