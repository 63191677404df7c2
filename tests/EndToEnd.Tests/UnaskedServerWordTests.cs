using Game.Core;
using Game.Server.Account;
using LocalServer;
using Runtime.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace EndToEnd.Tests;

/// <summary>Odd server messages: a login answer nobody asked for changes nothing; balances below zero are the server's word.</summary>
[Collection(TitleRoadTests.Collection)]
public class UnaskedServerWordTests
{
    [Fact]
    public async Task A_second_login_answer_after_the_real_one_changes_no_stored_credential_and_the_next_launch_is_the_same_player()
    {
        var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        string credentials = Path.Combine(game.Folder, ProtectedStore.FileName);
        byte[] stored = File.ReadAllBytes(credentials);

        SendThenMark(game, new CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = pid + 77, AccessKey = new string('f', 64), CountryCode = "ZZ" });

        Assert.Equal(pid, AccountManager.Instance.PID);
        Assert.Equal(stored, File.ReadAllBytes(credentials));
        Assert.Equal(new[] { credentials }, Directory.GetFiles(game.Folder, ProtectedStore.FileName + "*"));
        await using var next = await game.RelaunchAsync();
        next.PlayToLobby();
        Assert.Equal(pid, AccountManager.Instance.PID);
    }

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -3)]
    public async Task A_money_notice_with_a_negative_balance_is_taken_as_given_with_a_warning_also_the_first_of_a_login(
        long coin, long cash, long tokens)
    {
        using var log = new LogLines();
        var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();

        // The first notice of the next login: the login completes and the title reaches the lobby.
        await using var game = await first.SeedAndRelaunchAsync(change => change.Money(coin, cash, tokens));
        var account = AccountManager.Instance;
        Assert.True(account.IsLoggedIn);
        Assert.Equal((coin, cash, tokens), (account.Coin, account.Cash, account.LicenceToken));
        Assert.Contains(log.Lines, l => l.StartsWith("a money notice with a negative balance", StringComparison.Ordinal));

        // A later one in the lobby.
        SendThenMark(game, new CNotifyMoneyInfo { Coin = coin * 2, Cash = cash * 2, LicenseToken = tokens * 2 });
        Assert.Equal((coin * 2, cash * 2, tokens * 2), (account.Coin, account.Cash, account.LicenceToken));
        Assert.Equal(CommonDefine.Phase.Main, game.Phase);
    }

    // Messages are handled in order: once the marker's new nickname shows, the message before it has been handled.
    private static void SendThenMark(TitleRoadGame game, IProtocolData message)
    {
        var session = Assert.Single(game.Server.Core.Sessions, s => s.IsConnected);
        string marker = "Marker" + Environment.TickCount % 1000;
        session.Send(message);
        session.Send(new CNotifyNickNameInfo { NickName = marker });
        game.StepUntil(() => AccountManager.Instance.NickName == marker, "the marker after the message");
    }
}
