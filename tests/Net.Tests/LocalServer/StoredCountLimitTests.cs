/*
 * Sets a player's stored counts just below the largest value their type holds, sends a request
 * that adds to them, and compares the stored player before and after. AskAsync turns an Ask value
 * into the matching request and returns the error code with the messages that came back. Coins and
 * cash are long, cards and experience int, so each case works from the limit of its own type.
 */
using global::LocalServer.Storage;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// A request that would take a stored count past the most it can hold is refused with `INVALID` and stores nothing:
/// no wrapped balance, no price taken, no purchase counted, no gift spent. Up to the limit itself it is served.
/// </summary>
[Collection("Registry")]
public class StoredCountLimitTests
{
    /// <summary>
    /// Names the request a case sends; AskAsync holds the IDs that belong to each value.
    /// </summary>
    public enum Ask { CoinProduct, CashProduct, BowCardProduct, LureLevelUp, Gift }

    // Sample: 151 gives 1000 coins for 50 cash; 141, a store product, 100 cash; 171 ten cards of bow 2002 for 2000
    // coins; level 2 of lure 1001 takes 10 cards and 500 coins and brings 10 experience; gift 1 holds 500 coins.
    [Theory]
    [InlineData(Ask.CoinProduct, long.MaxValue - 999, 100L, 0, 0, EErrorCode.INVALID)]
    [InlineData(Ask.CoinProduct, long.MaxValue - 1000, 100L, 0, 0, EErrorCode.SUCCESS)]
    [InlineData(Ask.CashProduct, 1000L, long.MaxValue - 99, 0, 0, EErrorCode.INVALID)]
    [InlineData(Ask.CashProduct, 1000L, long.MaxValue - 100, 0, 0, EErrorCode.SUCCESS)]
    [InlineData(Ask.BowCardProduct, 5000L, 100L, int.MaxValue - 9, 0, EErrorCode.INVALID)]
    [InlineData(Ask.BowCardProduct, 5000L, 100L, int.MaxValue - 10, 0, EErrorCode.SUCCESS)]
    [InlineData(Ask.LureLevelUp, 1000L, 100L, 0, int.MaxValue - 9, EErrorCode.INVALID)]
    [InlineData(Ask.Gift, long.MaxValue - 499, 100L, 0, 0, EErrorCode.INVALID)]
    [InlineData(Ask.Gift, long.MaxValue - 500, 100L, 0, 0, EErrorCode.SUCCESS)]
    public async Task A_sum_past_a_counts_maximum_is_refused_and_changes_nothing(Ask ask, long coin, long cash, int bowCards, int exp, EErrorCode expected)
    {
        // Gifts are granted at the start so that gift 1 is there for the Gift cases to take.
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock(), grantGifts: true);
        await loop.ConnectAsync();
        long pid = (await loop.LoginAsync(0, null)).PID;
        var store = loop.Server.Game.Store;
        // The counts are written straight to the store, as no play could reach them. With
        // long.MaxValue - 999 coins, adding 1000 goes one past the maximum and is refused; with
        // long.MaxValue - 1000 it lands exactly on it and is served. The ten cards of lure 1001
        // are just what level 2 costs, and the coins and cash cover each price, so a refusal comes
        // from the limit and not from a lack of means.
        store.Commit(new PlayerChange(pid)
            .Money(coin, cash, 0)
            .Level(1, exp, 1)
            .Item(new OwnedItem(OwnedItemKind.Bow, 2002, Level: 1, Amount: bowCards))
            .Item(new OwnedItem(OwnedItemKind.Animal, 1001, Level: 1, Amount: 10, IsAttached: true, StageID: 1)));
        var before = store.Load(pid)!;

        var (code, messages) = await AskAsync(loop, ask);

        var after = store.Load(pid)!;
        Assert.Equal(expected, code);
        // A served request has to change the stored player; the checks further down hold for a
        // refusal and are left out for it.
        if (expected == EErrorCode.SUCCESS)
        {
            Assert.NotEqual((before.Coin, before.Cash, before.Items), (after.Coin, after.Cash, after.Items));
            return;
        }
        // The refusal is the acknowledgement alone.
        Assert.Single(messages);
        Assert.Equal((before.Coin, before.Cash, before.LicenseToken, before.Level, before.Exp), (after.Coin, after.Cash, after.LicenseToken, after.Level, after.Exp));
        Assert.Equal(before.Items, after.Items);
        // Purchases are compared too, since a refused purchase must not use up any limit on how
        // often a product is bought.
        Assert.Equal(before.Purchases, after.Purchases);
        Assert.Equal(before.Gifts.Select(g => g.GiftID), after.Gifts.Select(g => g.GiftID));
    }

    [Fact]
    public async Task A_coin_balance_at_its_maximum_is_served_to_the_last_coin_and_never_wraps()
    {
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock());
        await loop.ConnectAsync();
        long pid = (await loop.LoginAsync(0, null)).PID;
        // The 100 cash pays for two purchases at 50 each, so when the second is refused the reason
        // is the full coin balance and not missing cash.
        loop.Server.Game.Store.Commit(new PlayerChange(pid).Money(long.MaxValue - 1000, 100, 0));

        var (first, firstMessages) = await AskAsync(loop, Ask.CoinProduct);
        var (second, _) = await AskAsync(loop, Ask.CoinProduct);

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.INVALID), (first, second));
        Assert.Equal((long.MaxValue, 50L), (firstMessages.OfType<CNotifyMoneyInfo>().Single().Coin, firstMessages.OfType<CNotifyMoneyInfo>().Single().Cash));
        var stored = loop.Server.Game.Store.Load(pid)!;
        // The cash still at 50 and the single counted purchase show that the refused request took
        // no price.
        Assert.Equal((long.MaxValue, 50L, 1), (stored.Coin, stored.Cash, stored.Purchases[151]));
    }

    /// <summary>
    /// Sends the one request that belongs to the value and waits for its acknowledgement. The
    /// messages are returned as well, so a caller can check that a refusal brought nothing else.
    /// </summary>
    private static async Task<(EErrorCode Code, List<IProtocolData> Messages)> AskAsync(GameLoopback loop, Ask ask)
    {
        switch (ask)
        {
            case Ask.CoinProduct:
            case Ask.CashProduct:
            case Ask.BowCardProduct:
                // Each pair is a product ID and the shop section it is sold in, and the request
                // carries both. The discard arm can mean just BowCardProduct, as the case labels
                // above let in no other value.
                var product = ask switch { Ask.CoinProduct => (151, 7), Ask.CashProduct => (141, 6), _ => (171, 3) };
                var (bought, boughtMessages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ProductID = product.Item1, ShopSectionID = product.Item2 });
                return (bought.ErrorCode, boughtMessages);
            case Ask.LureLevelUp:
                var (levelled, levelMessages) = await loop.AskAsync<CLevelUpLureAck>(new CLevelUpLureReq { AnimalID = 1001 });
                return (levelled.ErrorCode, levelMessages);
            // Gift is the one value left for this branch; a new Ask value needs a case of its own
            // or it would be sent as a gift request.
            default:
                var (taken, giftMessages) = await loop.AskAsync<CRecvGiftAck>(new CRecvGiftReq { GiftID = 1 });
                return (taken.ErrorCode, giftMessages);
        }
    }
}
