/*
 * Starts the local server over a loopback connection with cards and coins to grant, logs a new
 * player in and reads the result from the messages received. The first test spends part of the
 * grant on two level-ups, then logs in again with the returned PID and access key, so a grant
 * repeated at login would show in the totals. The second starts the server on an edited copy of
 * the reference tables and expects a level-up to be refused.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The switches that stock a new player: bow cards (a bow not owned at level 0) and coins, at the first login only.</summary>
[Collection("Registry")]
public class TestGrantTests
{
    [Fact]
    public async Task ANewPlayerGetsTheGrantedCardsAndCoinsOnceAndLevelZeroToOneUnlocksTheBow()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, grantBowCards: new Dictionary<int, int> { [2001] = 12, [2002] = 3 }, grantCoins: 500);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var bows = loop.Received.OfType<CNotifyBowInfos>().Last().BowInfos!.ToDictionary(b => b.BowID);
        Assert.Equal(((short)1, 12), (bows[2001].Level, bows[2001].CardAmount));
        Assert.Equal(((short)0, 3), (bows[2002].Level, bows[2002].CardAmount));
        // The 500 granted coins come on top of the 1000 a new player has without them.
        Assert.Equal(1500L, loop.Received.OfType<CNotifyMoneyInfo>().Last().Coin);

        // Level 1 of bow 2002, its unlock, asks one card and no coins; level 2 of bow 2001 asks 10 cards and 300 coins.
        var (unlock, unlockMessages) = await loop.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = 2002 });
        Assert.Equal(EErrorCode.SUCCESS, unlock.ErrorCode);
        // One of the three granted cards is spent, 3 - 1 = 2, and the level goes from 0 to 1.
        Assert.Equal(((short)1, 2), unlockMessages.OfType<CNotifyBowInfos>().Single().BowInfos!.Where(b => b.BowID == 2002).Select(b => (b.Level, b.CardAmount)).Single());
        var (level, levelMessages) = await loop.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = 2001 });
        Assert.Equal(EErrorCode.SUCCESS, level.ErrorCode);
        // The unlock cost nothing, so only the 300 of this level is gone: 1500 - 300 = 1200.
        Assert.Equal(1200L, levelMessages.OfType<CNotifyMoneyInfo>().Single().Coin);
        // The answer has to come last, after the notices that carry the changed state.
        Assert.IsType<CLevelUpBowAck>(levelMessages[^1]);

        // The same player returns. Bow 2001 keeps 12 - 10 = 2 cards at level 2; a second grant
        // would show 14 cards and 1700 coins.
        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);
        var again = loop.Received.OfType<CNotifyBowInfos>().Last().BowInfos!.ToDictionary(b => b.BowID);
        Assert.Equal(((short)2, 2), (again[2001].Level, again[2001].CardAmount));
        Assert.Equal(1200L, loop.Received.OfType<CNotifyMoneyInfo>().Last().Coin);
    }

    [Fact]
    public async Task ALevelWhoseRowAsksNoCardsIsNoLevelUpAsTheClientReadsIt()
    {
        using var tables = new TempFolder();
        // The tables are copied first so that the edit below leaves the reference folder the other
        // tests read unchanged.
        foreach (var file in Directory.GetFiles(new global::LocalServer.LocalServerOptions().ReferenceFolder))
            File.Copy(file, Path.Combine(tables.Path, Path.GetFileName(file)));
        string levels = Path.Combine(tables.Path, "RefBowLevelGroup.ref");
        // Replace does nothing when the row text is not found. The level would then ask one card,
        // the unlock would succeed as in the test above, and the assertion on the error code would
        // fail.
        File.WriteAllText(levels, File.ReadAllText(levels).Replace("2002;1;1;", "2002;1;0;", StringComparison.Ordinal));
        await using var loop = await GameLoopback.StartAsync(null, grantBowCards: new Dictionary<int, int> { [2002] = 3 }, referenceFolder: tables.Path);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        var (ack, messages) = await loop.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = 2002 });

        // Three cards are held and none are asked, yet the answer is the one for too few cards.
        Assert.Equal(EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT, ack.ErrorCode);
        Assert.Single(messages);
    }
}
