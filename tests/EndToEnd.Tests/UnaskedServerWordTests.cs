using Game.Core;
using Game.Server.Account;
using LocalServer;
using Runtime.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace EndToEnd.Tests;

/// <summary>Server messages in the lobby that must change nothing: a login answer nobody asked for, balances below zero.</summary>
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
    public async Task A_money_notice_with_a_negative_balance_is_refused_and_the_last_good_balance_stays(long coin, long cash, long tokens)
    {
        await using var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        var account = AccountManager.Instance;
        var before = (account.Coin, account.Cash, account.LicenceToken);

        SendThenMark(game, new CNotifyMoneyInfo { Coin = coin, Cash = cash, LicenseToken = tokens });

        Assert.Equal(before, (account.Coin, account.Cash, account.LicenceToken));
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
