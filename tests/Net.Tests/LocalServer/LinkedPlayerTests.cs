/*
 * Starts the server with a games account that already belongs to a second stored player, and
 * follows a client from its own new player to that one. The check request describes the second
 * player, the link request returns its PID and access key, and a login with these on a new
 * connection completes the switch. The other test looks the player up in the store over two
 * starts.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The second stored player behind a games-platform account: the check names it and the link switches to it.</summary>
[Collection("Registry")]
public class LinkedPlayerTests
{
    [Fact]
    public async Task Linking_the_games_account_of_the_second_player_offers_it_and_switches_to_it()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, linkedGamesPlayerID: "games-77");
        await loop.ConnectAsync();
        var me = await loop.LoginAsync(0, null);
        var check = new CCheckInterlockedPlatformReq { PlatformType = EPlatformType.GooglePlayGames, PlatformID = "games-77" };

        var (found, _) = await loop.AskAsync<CCheckInterlockedPlatformAck>(check);
        var other = found.InterlockedPlatformPlayerInfo!;
        Assert.Equal(EErrorCode.SUCCESS, found.ErrorCode);
        Assert.Equal(("Second Hunter", EPlatformType.GooglePlayGames), (other.NickName, other.PlatformType));
        Assert.True(other.PlayerLevel >= 9 && other.Cash >= 340 && other.LicenseToken >= 12);

        var (link, _) = await loop.AskAsync<CInterlockPlatformAck>(new CInterlockPlatformReq { PlatformType = EPlatformType.GooglePlayGames, PlatformID = "games-77" });
        // A PID other than the client's own shows that the link answers with the second player and
        // does not attach the account to the current one.
        Assert.NotEqual(me.PID, link.InterlockedPID);
        await loop.ConnectAsync();
        Assert.Equal(EErrorCode.SUCCESS, (await loop.LoginAsync(link.InterlockedPID, link.InterlockedAccessKey)).ErrorCode);
    }

    [Fact]
    public async Task The_second_player_is_made_once_across_starts()
    {
        using var folder = new TempFolder();
        long pid;
        // The first server is disposed before the next one starts on the folder, so an equal PID
        // shows that the stored player was found again. If no player is linked, reading Value
        // throws and fails the test.
        await using (var first = await GameLoopback.StartAsync(folder.Path, linkedGamesPlayerID: "games-77"))
            pid = first.Server.Game.Store.LinkedPlayer((int)EPlatformType.GooglePlayGames, "games-77")!.Value;
        await using var again = await GameLoopback.StartAsync(folder.Path, linkedGamesPlayerID: "games-77");
        Assert.Equal(pid, again.Server.Game.Store.LinkedPlayer((int)EPlatformType.GooglePlayGames, "games-77"));
    }
}
