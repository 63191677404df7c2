/*
 * Runs purchases and costume changes through a loopback server, then loads the player from the
 * server's own store to check cash, ownership and what is worn. The first test moves a fake clock
 * between login and purchase to reach both sides of the sale and discount windows. The second
 * follows one character through buying a costume and changing back. The class is in the Registry
 * collection, so xUnit does not run it in parallel with other classes of that collection.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using global::LocalServer;
using Net.Tests.Support;
using LocalServer.Storage;

namespace Net.Tests.LocalServer;

/// <summary>
/// Buying and wearing characters and costumes on the local server: the sale window and discount window of the
/// sample rows, what is paid, and what is stored.
/// </summary>
[Collection("Registry")]
public class WardrobeTests
{
    // Character 5002: always on sale for 300 cash, 20 % off through 2026. Costume 6004: 250 cash on sale through 2027,
    // 15 % off in that window too (213, as the client shows it). The clock starts on 2026-03-01.
    [Theory]
    [InlineData("character", 0, EErrorCode.SUCCESS, 240)]
    [InlineData("character", 700, EErrorCode.SUCCESS, 300)]
    [InlineData("costume", 0, EErrorCode.SUCCESS, 213)]
    [InlineData("costume", 700, EErrorCode.COSTUME_IS_NOT_COSTUME_SALE_PERIOD, 0)]
    public async Task Characters_and_costumes_are_sold_in_their_windows_at_the_price_the_client_shows(string what, int daysLater, EErrorCode expected, long paid)
    {
        var clock = new FakeClock();
        // A grant of 400 covers the dearest case, 300, so a refusal here cannot come from a lack
        // of cash.
        await using var loop = await GameLoopback.StartAsync(null, clock, grantCash: 400);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // The balance is read after login, when the grant is already in it, so the test depends on
        // the difference and not on the starting cash.
        long before = loop.Server.Game.Store.Load(login.PID)!.Cash;
        // 700 days after 2026-03-01 is 2028-01-30, past the end of both windows: the character is
        // back at its full 300, and the costume is no longer sold.
        clock.Advance(TimeSpan.FromDays(daysLater));

        var code = what == "character"
            ? (await loop.AskAsync<CPurchaseCharacterAck>(new CPurchaseCharacterReq { CharID = 5002 })).Ack.ErrorCode
            : (await loop.AskAsync<CPurchaseCostumeAck>(new CPurchaseCostumeReq { CostumeID = 6004 })).Ack.ErrorCode;

        Assert.Equal(expected, code);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // The discounted prices are 300 x 0.80 = 240 and 250 x 0.85 = 212.5, rounded up to 213. A
        // refused purchase has to leave the cash as it was, hence the 0 in that case.
        Assert.Equal(before - paid, stored.Cash);
        var (kind, id) = what == "character" ? (OwnedItemKind.Character, 5002) : (OwnedItemKind.Costume, 6004);
        Assert.Equal(expected == EErrorCode.SUCCESS, stored.Items.Any(i => i.Kind == kind && i.ItemID == id));
        // A bought character is worn at once; Amara's costume waits for Amara.
        Assert.Equal(what == "character" && expected == EErrorCode.SUCCESS, !stored.Items.Single(i => i.Kind == OwnedItemKind.Character && i.ItemID == 5001).IsAttached);
    }

    [Fact]
    public async Task A_bought_costume_is_worn_by_its_character_and_wearing_the_other_again_is_stored()
    {
        await using var loop = await GameLoopback.StartAsync(null, grantCash: 400);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (bought, messages) = await loop.AskAsync<CPurchaseCostumeAck>(new CPurchaseCostumeReq { CostumeID = 6002 });
        Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
        Assert.Contains(messages, m => m is CNotifyCostumeInfos);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // Wearing is stored in two places that must agree: the character's LinkID names the
        // costume, and IsAttached is set on that costume and cleared on the one it replaces.
        Assert.Equal(6002, stored.Items.Single(i => i.Kind == OwnedItemKind.Character && i.ItemID == 5001).LinkID);
        Assert.True(stored.Items.Single(i => i.Kind == OwnedItemKind.Costume && i.ItemID == 6002).IsAttached);
        Assert.False(stored.Items.Single(i => i.Kind == OwnedItemKind.Costume && i.ItemID == 6001).IsAttached);

        // The first request changes back to 6001, which was worn before the purchase. The second
        // finds it already on and gets an error code of its own rather than a silent success.
        var (again, _) = await loop.AskAsync<CAttachCostumeAck>(new CAttachCostumeReq { CostumeID = 6001 });
        var (twice, _) = await loop.AskAsync<CAttachCostumeAck>(new CAttachCostumeReq { CostumeID = 6001 });

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.COSTUME_ALREADY_ATTACHED_COSTUME), (again.ErrorCode, twice.ErrorCode));
        // The store is read again so that the check covers what the change back wrote, and the
        // refused repeat must not have undone it.
        stored = loop.Server.Game.Store.Load(login.PID)!;
        Assert.Equal(6001, stored.Items.Single(i => i.Kind == OwnedItemKind.Character && i.ItemID == 5001).LinkID);
        Assert.False(stored.Items.Single(i => i.Kind == OwnedItemKind.Costume && i.ItemID == 6002).IsAttached);
    }
}
