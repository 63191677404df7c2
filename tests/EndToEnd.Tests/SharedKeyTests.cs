/*
 * Checks how the game copes when the keys it shares with the server are lost or do not match. The
 * first test points the settings' environment variable at a temporary file, reloads the settings
 * and plays to the lobby; the others make the version-check page use another key or answer 400 and
 * expect the notice about the key.
 */
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Screens.Notices;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>The shared keys survive a lost or replaced settings file, and a key the server does not share is named.</summary>
[Collection(TitleRoadTests.Collection)]
public class SharedKeyTests
{
    /// <summary>
    /// The first value only labels the case; null content means that no file is written.
    /// </summary>
    public static TheoryData<string, byte[]?> SettingsFiles() => new()
    {
        { "deleted", null },
        { "random bytes", new byte[] { 0x00, 0xC3, 0x28, 0xFF, 0x7B } },
        { "other keys", """{"VersionCheckKey":"AnotherServer16","ArchivePassword":"AnotherArchivePass20"}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public async Task The_game_reaches_the_lobby_whatever_became_of_the_settings_file(string _, byte[]? content)
    {
        string folder = Directory.CreateTempSubdirectory("hunt-keys-").FullName;
        string file = Path.Combine(folder, CSharedSettings.FileName);
        if (content is not null)
            File.WriteAllBytes(file, content);
        // May be null, in which case setting it back removes the variable again.
        string? before = Environment.GetEnvironmentVariable(CSharedSettings.PathVariable);
        Environment.SetEnvironmentVariable(CSharedSettings.PathVariable, file);
        // Has to follow the change of the variable and come before the game starts, so that the
        // game runs on the new path.
        CSharedSettings.Reload();
        try
        {
            await using var game = await TitleRoadGame.StartAsync();
            game.PlayToLobby();

            Assert.True(DataManager.Instance.IsLoadTable());
            Assert.Null(game.Notice);
            // The game neither creates a missing file nor removes an existing one.
            Assert.Equal(content is null, !File.Exists(file));
        }
        finally
        {
            // The variable goes back before the reload, which would otherwise look at the
            // temporary path again.
            Environment.SetEnvironmentVariable(CSharedSettings.PathVariable, before);
            CSharedSettings.Reload();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_version_check_key_the_server_does_not_share_ends_in_a_notice_naming_it()
    {
        await using var game = await TitleRoadGame.StartAsync(page => page.TextKey = "NotTheSharedKey!");
        game.StepUntil(() => game.Notice is not null, "the version-check notice");

        Assert.Equal(NoticeType.ResourceErrorCode, game.Notice!.NoticeType);
        Assert.Equal(NoticeTexts.VersionCheckKeyMismatch(), game.Notice.BodyText);
        Assert.Contains("key", game.Notice.BodyText);
    }

    [Fact]
    public async Task A_server_answering_400_to_a_request_it_cannot_read_is_named_as_a_key_mismatch_and_the_game_goes_on_once_it_reads_it()
    {
        await using var game = await TitleRoadGame.StartAsync(page => page.FailStatusCode = 400);
        game.StepUntil(() => game.Notice is not null, "the version-check notice");
        Assert.Equal(NoticeTexts.VersionCheckKeyMismatch(), game.Notice!.BodyText);

        // Cleared before OK is pressed, because the press leads to the next try and that one has
        // to succeed.
        game.Page.FailStatusCode = null;
        TitleRoadGame.Press(game.Notice.OkButton);
        game.PlayToLobby();
        Assert.True(DataManager.Instance.IsLoadTable());
    }
}
