/*
 * Checks the shop's offers that depend on the day or on the player, with a FakeClock moved by
 * whole days in place of waiting. Each test logs in to a local server, reads the offers from the
 * login's notices, then claims, resets or buys and compares the error codes and the notices sent
 * with the answers. For the daily offer and the card curation, a new day makes the old state
 * stale: it is refused until the player asks for a reset. Tests that start a second server hand it
 * the same folder and clock, so stored data and the date carry over.
 */
using Net.Tests.Support;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The daily offer's claim and reset, the card curation's resets and purchases, and the offers made to one player.</summary>
[Collection("Registry")]
public class ShopOfferRuleTests
{
    // Sample: order 1 gives 500 coins and 3 deer cards at stage 1; curation resets cost 10 + 10 per reset used, 5 a day.
    [Fact]
    public async Task TheDailyOfferIsTakenOnceADayAndANewDaysClaimMustResetFirst()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        var atLogin = loop.Received.OfType<CNotifyDailyOfferInfo>().Single();
        // The next reset is the coming midnight by the clock's UTC date, not 24 hours after the
        // login.
        Assert.Equal((1, 1, clock.UtcNow.Date.AddDays(1)), (atLogin.OrderID, atLogin.StageID, atLogin.NextResetTime));
        // An empty reward list marks the offer as not yet claimed.
        Assert.Empty(atLogin.RewardedInfos!);

        var (claim, messages) = await loop.AskAsync<CRewardDailyOfferAck>(C2GSProtocol.RewardDailyOfferReq);
        Assert.Equal(EErrorCode.SUCCESS, claim.ErrorCode);
        Assert.Equal(new[] { (EItemType.Coin, 500), (EItemType.AnimalCard, 3) },
            messages.OfType<CNotifyDailyOfferInfo>().Single().RewardedInfos!.Select(r => (r.ItemType, r.ItemAmount)));
        // The 1000 coins of a new player plus the offer's 500.
        Assert.Equal(1500L, messages.OfType<CNotifyMoneyInfo>().Single().Coin);
        var (again, _) = await loop.AskAsync<CRewardDailyOfferAck>(C2GSProtocol.RewardDailyOfferReq);
        Assert.Equal(EErrorCode.SHOP_ALREADY_REWARDED_DAILY_OFFER, again.ErrorCode);

        // A whole day passes the next midnight whatever hour the clock stands at.
        clock.Advance(TimeSpan.FromDays(1));
        var (stale, staleMessages) = await loop.AskAsync<CRewardDailyOfferAck>(C2GSProtocol.RewardDailyOfferReq);
        Assert.Equal(EErrorCode.SHOP_NEED_TO_RESET_DAILY_OFFER, stale.ErrorCode);
        // The refusal is the one message sent, so nothing is paid and the server does not reset
        // the offer by itself.
        Assert.Single(staleMessages);
        var (reset, resetMessages) = await loop.AskAsync<CResetDailyOfferAck>(C2GSProtocol.ResetDailyOfferReq);
        Assert.Equal(EErrorCode.SUCCESS, reset.ErrorCode);
        var fresh = resetMessages.OfType<CNotifyDailyOfferInfo>().Single();
        Assert.Empty(fresh.RewardedInfos!);
        Assert.Equal(clock.UtcNow.Date.AddDays(1), fresh.NextResetTime);
        // The same claim that was refused as stale goes through once the reset is done.
        var (next, _) = await loop.AskAsync<CRewardDailyOfferAck>(C2GSProtocol.RewardDailyOfferReq);
        Assert.Equal(EErrorCode.SUCCESS, next.ErrorCode);
    }

    [Fact]
    public async Task CashResetsClimbByTheIncreaseTheFreeResetWaitsForTheNewDayAndASlotSellsOnce()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, grantCash: 200);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        var set = loop.Received.OfType<CNotifyCardCurationProductInfos>().Single();
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, set.CardCurationProductInfos!.Select(p => p.Slot));
        Assert.Equal((byte)5, set.RemainDailyResetCnt);
        Assert.Equal(clock.UtcNow.Date.AddDays(1), set.ResetTime);

        // The set was drawn today, so the free reset is not open yet, although all five paid ones
        // are left.
        var (early, _) = await loop.AskAsync<CResetCardCurationAck>(new CResetCardCurationReq { IsByCash = false });
        Assert.Equal(EErrorCode.SHOP_CAN_NOT_RESET_CARD_CURATION, early.ErrorCode);

        // The 100 cash of a new player plus the 200 granted.
        long cash = 300;
        for (int used = 0; used < 5; used++)
        {
            var (reset, messages) = await loop.AskAsync<CResetCardCurationAck>(new CResetCardCurationReq { IsByCash = true });
            Assert.Equal(EErrorCode.SUCCESS, reset.ErrorCode);
            // The five resets cost 10, 20, 30, 40 and 50, together 150, so the cash falls from 300
            // to 150 while the count left falls from 4 to 0.
            cash -= 10 + used * 10;
            Assert.Equal(cash, messages.OfType<CNotifyMoneyInfo>().Single().Cash);
            Assert.Equal((byte)(4 - used), messages.OfType<CNotifyCardCurationProductInfos>().Single().RemainDailyResetCnt);
        }
        // 150 cash is left and a sixth reset would cost 60 by the same rule, so it is the daily
        // limit that refuses it and not the price.
        var (spent, _) = await loop.AskAsync<CResetCardCurationAck>(new CResetCardCurationReq { IsByCash = true });
        Assert.Equal(EErrorCode.SHOP_EXCEED_DAILY_CARD_CURATION_RESET_CNT, spent.ErrorCode);

        // Bought after the last reset, since a reset draws a new set with nothing sold in it.
        var (bought, boughtMessages) = await loop.AskAsync<CPurchaseCardCurationProductAck>(new CPurchaseCardCurationProductReq { Slot = 1 });
        Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
        var after = boughtMessages.OfType<CNotifyCardCurationProductInfos>().Single().CardCurationProductInfos!;
        // The notice carries the whole set in slot order, with just the bought slot marked.
        Assert.Equal(new[] { true, false, false, false }, after.Select(p => p.IsPurchased));
        Assert.Single(boughtMessages.OfType<CNotifyAnimalInfos>());
        var (twice, _) = await loop.AskAsync<CPurchaseCardCurationProductAck>(new CPurchaseCardCurationProductReq { Slot = 1 });
        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_CARD_CURATION_PRODUCT, twice.ErrorCode);

        clock.Advance(TimeSpan.FromDays(1));
        // Slot 2 has not been sold, so the refusal can come only from the new day.
        var (stale, _) = await loop.AskAsync<CPurchaseCardCurationProductAck>(new CPurchaseCardCurationProductReq { Slot = 2 });
        Assert.Equal(EErrorCode.SHOP_NEED_TO_RESET_CARD_CURATION, stale.ErrorCode);
        var (free, freeMessages) = await loop.AskAsync<CResetCardCurationAck>(new CResetCardCurationReq { IsByCash = false });
        Assert.Equal(EErrorCode.SUCCESS, free.ErrorCode);
        var newDay = freeMessages.OfType<CNotifyCardCurationProductInfos>().Single();
        // The free reset of a new day also gives back all five paid resets.
        Assert.Equal((byte)5, newDay.RemainDailyResetCnt);
        Assert.DoesNotContain(newDay.CardCurationProductInfos!, p => p.IsPurchased);
    }

    [Fact]
    public async Task AServerStartedAgainDrawsThePlayersSameSetAndKeepsWhatWasBought()
    {
        using var folder = new TempFolder();
        // Both servers get this one clock. On a later day the stored set would be out of date and
        // could not be compared.
        var clock = new FakeClock();
        long pid;
        string key;
        // Plain values copied out of the notice, so they can be compared after the first server is
        // gone.
        List<(byte, int, byte, bool)> before;
        await using (var loop = await GameLoopback.StartAsync(folder.Path, clock))
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            // One slot is bought before the restart, so the comparison covers the sold mark as
            // well as the drawn cards.
            var (bought, messages) = await loop.AskAsync<CPurchaseCardCurationProductAck>(new CPurchaseCardCurationProductReq { Slot = 1 });
            Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
            before = messages.OfType<CNotifyCardCurationProductInfos>().Single().CardCurationProductInfos!.Select(p => (p.Slot, p.ItemID, p.CardAmount, p.IsPurchased)).ToList();
        }
        await using (var loop = await GameLoopback.StartAsync(folder.Path, clock))
        {
            await loop.ConnectAsync();
            await loop.LoginAsync(pid, key);
            var again = loop.Received.OfType<CNotifyCardCurationProductInfos>().Single().CardCurationProductInfos!;
            Assert.Equal(before, again.Select(p => (p.Slot, p.ItemID, p.CardAmount, p.IsPurchased)));
        }
    }

    [Fact]
    public async Task AnOfferRunsThreeDaysFromItsFirstLoginAndEndsWhenBoughtOutOrExpired()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock();
        // The offer's three days count from the midnight that began the login's day, so the hour
        // of the login does not lengthen it.
        var begun = clock.UtcNow.Date;
        long pid;
        string key;
        await using (var loop = await GameLoopback.StartAsync(folder.Path, clock, individualOffers: true))
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            // Offer 1 (product 111) is for levels 1 to 10; offers 2 and 3 need level 3 and 5.
            var offers = loop.Received.OfType<CNotifyIndividualOfferInfos>().Single();
            // The player is at level 1, so just the first offer is made.
            Assert.Equal(new[] { (1, begun.AddDays(3)) }, offers.IndividualOfferInfos!.Select(o => (o.OfferID, o.ExpirationTime)));

            // Three days after the login is at or past the expiry, as that was counted from
            // midnight.
            clock.Advance(TimeSpan.FromDays(3));
            // The player is still connected and has not been told of the end, yet the purchase is
            // refused by the clock.
            var (late, _) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 9, ProductID = 111 });
            Assert.Equal(EErrorCode.SHOP_NOT_EXIST_INDIVIDUAL_OFFER, late.ErrorCode);
            await loop.ConnectAsync();
            await loop.LoginAsync(pid, key);
            var ended = loop.Received.OfType<CNotifyIndividualOfferInfos>().Single();
            Assert.Empty(ended.IndividualOfferInfos!);
            // The next login names the expired offer as removed, so the client can drop it.
            Assert.Equal(new[] { 1 }, ended.RemovedOfferIDs!);
        }

        // A second player buys the offer's one purchase: the offer is taken back at once.
        await using (var loop = await GameLoopback.StartAsync(folder.Path, clock, individualOffers: true))
        {
            await loop.ConnectAsync();
            // PID 0 makes a new player, whose own three days begin on the date the clock has now
            // reached. The first player's expired offer in the same folder has no effect on this
            // one.
            await loop.LoginAsync(0, null);
            var (bought, messages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 9, ProductID = 111 });
            Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
            Assert.Equal(new[] { 1 }, messages.OfType<CNotifyIndividualOfferInfos>().Single().RemovedOfferIDs!);
            var (again, _) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 9, ProductID = 111 });
            // A bought-out offer gives the same error as an expired one: for this player it no
            // longer exists.
            Assert.Equal(EErrorCode.SHOP_NOT_EXIST_INDIVIDUAL_OFFER, again.ErrorCode);
        }
    }
}
