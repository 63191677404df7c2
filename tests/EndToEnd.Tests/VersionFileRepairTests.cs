/// <summary>Damaged version files and their folder repair themselves on the road to the lobby.</summary>
[Collection(TitleRoadTests.Collection)]
public class VersionFileRepairTests
{
    private static byte[] ServedArchive => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "refs", "1.refs"));

    [Theory]
    [InlineData("random bytes")]
    [InlineData("cut short")]
    public async Task ADamagedKeptArchiveIsDeletedTheBuiltInTablesAreUsedAndItIsFetchedAgain(string damage)
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        string kept = VersionFiles.PathOf("1.refs");
        Assert.Equal(ServedArchive, File.ReadAllBytes(kept));
        File.WriteAllBytes(kept, damage == "cut short" ? ServedArchive[..(ServedArchive.Length / 2)] : Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 4096));

        game = await game.RelaunchAsync();
        game.PlayToLobby();
        Assert.Null(game.Notice);
        Assert.True(DataManager.Instance.IsLoadTable());
        game.StepUntil(() => File.Exists(kept) && File.ReadAllBytes(kept).AsSpan().SequenceEqual(ServedArchive), "the archive fetched again");

        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Null(next.Notice);
        Assert.Equal(1, ClientVersion.CurrResVersion);
    }

    [Fact]
    public async Task AFileWhereTheVersionFolderBelongsIsMovedAsideWithANoticeAndTheGameGoesOn()
    {
        await using var game = await TitleRoadGame.StartAsync();
        string blocker = VersionFiles.Folder;
        File.WriteAllText(blocker, "left here by hand");

        game.StepUntil(() => game.Notice is not null, "the notice about the version folder");
        Assert.Equal(NoticeType.VersionFolderMoved, game.Notice!.NoticeType);
        TitleRoadGame.Press(game.Notice.OkButton);
        game.PlayToLobby();

        Assert.True(Directory.Exists(blocker));
        Assert.True(File.Exists(VersionFiles.PathOf("1.refs")));
        Assert.Equal("left here by hand", File.ReadAllText(blocker + ".moved-1"));
    }
}
