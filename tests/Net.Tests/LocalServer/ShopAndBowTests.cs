/*
 * Checks the shop and the bows through a client's requests to a local server in the same process:
 * what a purchase costs and gives, which bows may be worn, and what a level costs. The first test
 * is one chain in which each step spends what an earlier one earned, so its amounts depend on the
 * order of the calls, and it ends by reading the same player from a restarted server. The others
 * start a server of their own and check a single rule, some with bow cards granted at the start.
 */
using LocalServer;
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>Buying with coins and cash, a bow gained by its cards, equipped and levelled, and all of it after a restart.</summary>
[Collection("Registry")]
public class ShopAndBowTests
{
    // Sample products: 151 gives 1000 coins for 50 cash, 171 ten cards of bow 2002 for 2000 coins, 172 costs 3000 coins.
    [Fact]
    public async Task Purchases_pay_or_are_refused_and_a_bow_is_equipped_and_levelled_with_its_cards_and_coins()
    {
        using var folder = new TempFolder();
        var loop = await GameLoopback.StartAsync(folder.Path);
        long pid;
        string key;
        try
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);

            // The product costs 3000 coins and a new player has 1000. The answer is the one
            // message that comes, so no balance is sent on a refusal.
            var (refused, refusedMessages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 3, ProductID = 172 });
            Assert.Equal(EErrorCode.COMMON_NOT_ENOUGH_COIN, refused.ErrorCode);
            Assert.Single(refusedMessages);

            for (int i = 0; i < 2; i++)
            {
                var (bought, messages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 7, ProductID = 151 });
                Assert.Equal((EErrorCode.SUCCESS, 151, 7), (bought.ErrorCode, bought.ProductID, bought.ShopSectionID));
                // The new balance comes before the answer.
                var money = Assert.IsType<CNotifyMoneyInfo>(messages[0]);
                // From 1000 coins and 100 cash, the first purchase leaves 2000 and 50, the second
                // 3000 and 0.
                Assert.Equal((2000L + i * 1000, 50L - i * 50), (money.Coin, money.Cash));
                Assert.Same(bought, messages[^1]);
            }
            // The two purchases used up the cash, so a third is refused.
            var (noCash, _) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 7, ProductID = 151 });
            Assert.Equal(EErrorCode.COMMON_NOT_ENOUGH_CASH, noCash.ErrorCode);

            // Takes 2000 of the 3000 coins and leaves 1000 for the level bought further down.
            var (cards, cardMessages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 3, ProductID = 171 });
            Assert.Equal(EErrorCode.SUCCESS, cards.ErrorCode);
            var gained = cardMessages.OfType<CNotifyBowInfos>().Single().BowInfos!.Single(b => b.BowID == 2002);
            // The purchase unlocks the bow at level 1 with all ten cards still unspent, and does
            // not put it on.
            Assert.Equal(((short)1, 10, false), (gained.Level, gained.CardAmount, gained.IsAttached));
            Assert.Equal(new[] { 3004 }, gained.BowPartsIDs!);
            Assert.Single(cardMessages.OfType<CNotifyPurchasedLimitedProductInfos>());

            var (attach, attachMessages) = await loop.AskAsync<CAttachBowAck>(new CAttachBowReq { BowID = 2002 });
            Assert.Equal(EErrorCode.SUCCESS, attach.ErrorCode);
            var bows = attachMessages.OfType<CNotifyBowInfos>().Single().BowInfos!;
            // Both bows are told, as putting on 2002 also takes off 2001.
            Assert.Equal(new[] { (2001, false), (2002, true) }, bows.Select(b => (b.BowID, b.IsAttached)));

            var (level, levelMessages) = await loop.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = 2002 });
            Assert.Equal(EErrorCode.SUCCESS, level.ErrorCode);
            // The balance and the bow come before the answer, so a client that has the answer
            // already holds the new values.
            Assert.Equal(new[] { typeof(CNotifyMoneyInfo), typeof(CNotifyBowInfos), typeof(CLevelUpBowAck) }, levelMessages.Select(m => m.GetType()));
            // 1000 coins were left after the cards, so this level cost 600, along with all ten
            // cards.
            Assert.Equal(400L, ((CNotifyMoneyInfo)levelMessages[0]).Coin);
            var levelled = ((CNotifyBowInfos)levelMessages[1]).BowInfos!.Single(b => b.BowID == 2002);
            Assert.Equal(((short)2, 0, 59), (levelled.Level, levelled.CardAmount, levelled.StatInfo!.MinDamage));
        }
        finally
        {
            // Runs also when an assertion fails, and the first server is stopped before the second
            // one opens the same folder.
            await loop.DisposeAsync();
        }

        await using var restarted = await GameLoopback.StartAsync(folder.Path);
        await restarted.ConnectAsync();
        await restarted.LoginAsync(pid, key);
        var money2 = restarted.Received.OfType<CNotifyMoneyInfo>().Single();
        Assert.Equal((400L, 0L), (money2.Coin, money2.Cash));
        var bow = restarted.Received.OfType<CNotifyBowInfos>().Single().BowInfos!.Single(b => b.IsAttached);
        Assert.Equal((2002, (short)2, 0), (bow.BowID, bow.Level, bow.CardAmount));
        var (secondLevel, _) = await restarted.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = 2002 });
        // The level used up the cards, and it is their lack that is reported, not the coins.
        Assert.Equal(EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT, secondLevel.ErrorCode);
    }

    /// <summary>
    /// Product 151 exists but is sold in section 7, so asking for it in section 3 gets an error of
    /// its own, apart from that of an unknown product.
    /// </summary>
    [Theory]
    [InlineData(9999, 7, EErrorCode.INVALID)]
    [InlineData(151, 3, EErrorCode.SHOP_DEACTIVATED_SECTION)]
    public async Task A_product_that_does_not_exist_or_is_asked_in_another_section_is_refused(int product, int section, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (ack, messages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = section, ProductID = product });

        Assert.Equal(expected, ack.ErrorCode);
        Assert.Single(messages);
        // Read from the store rather than from a notice, as a refusal sends none: the starting
        // 1000 coins and 100 cash are untouched.
        Assert.Equal((1000L, 100L), (loop.Server.Game.Store.Load(login.PID)!.Coin, loop.Server.Game.Store.Load(login.PID)!.Cash));
    }

    /// <summary>
    /// An unknown bow and one the player does not own get the same error, while a bow with cards
    /// but no level counts as locked.
    /// </summary>
    [Theory]
    [InlineData(2001, EErrorCode.BOW_ALREADY_ATTACHED_BOW)]
    [InlineData(2003, EErrorCode.BOW_NOT_EXIST_BOW)]
    [InlineData(9999, EErrorCode.BOW_NOT_EXIST_BOW)]
    [InlineData(2002, EErrorCode.BOW_LOCKED_BOW)]
    public async Task Equipping_a_bow_worn_not_owned_or_only_collected_is_refused(int bowID, EErrorCode expected)
    {
        // Bow 2002 is collected (cards at level 0) but not unlocked.
        await using var loop = await GameLoopback.StartAsync(null, grantBowCards: new Dictionary<int, int> { [2002] = 3 });
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        var (ack, messages) = await loop.AskAsync<CAttachBowAck>(new CAttachBowReq { BowID = bowID });

        Assert.Equal((expected, bowID), (ack.ErrorCode, ack.BowID));
        Assert.Single(messages);
    }

    /// <summary>
    /// Each case gives the bow put on and the bows worn afterwards, in ascending order to match the
    /// sorted query below: 2002 replaces 2001, while 2003 is worn beside it.
    /// </summary>
    [Theory]
    [InlineData(2002, new[] { 2002 })]
    [InlineData(2003, new[] { 2001, 2003 })]
    public async Task Wearing_a_bow_takes_off_only_the_bow_of_its_own_country(int bowID, int[] wornAfter)
    {
        // 2001 (worn from the start) and 2002 are of one country, 2003 of another; the bow is unlocked first.
        await using var loop = await GameLoopback.StartAsync(null, grantBowCards: new Dictionary<int, int> { [bowID] = 3 });
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // The three granted cards leave the bow at level 0, and a bow in that state cannot be
        // worn. Levelling it up unlocks it.
        var (unlock, _) = await loop.AskAsync<CLevelUpBowAck>(new CLevelUpBowReq { BowID = bowID });
        Assert.Equal(EErrorCode.SUCCESS, unlock.ErrorCode);

        var (ack, _) = await loop.AskAsync<CAttachBowAck>(new CAttachBowReq { BowID = bowID });

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        var worn = loop.Server.Game.Store.Load(login.PID)!.ItemsOf(OwnedItemKind.Bow).Where(b => b.IsAttached).Select(b => b.ItemID);
        Assert.Equal(wornAfter, worn.Order());

        // A hunt on the first stage carries the bow worn in that stage's country.
        var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();
        // The lowest ID happens to be the right bow in both cases: 2002 when worn alone, and 2001
        // out of 2001 and 2003, as 2003 belongs to another country.
        Assert.Equal(wornAfter.Min(), Assert.Single(ready.FieldPlayerInfos!).BowInfo!.BowID);
    }
}
