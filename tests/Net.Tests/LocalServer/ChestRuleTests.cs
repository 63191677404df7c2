/*
 * Checks chest prices, reservations, supply recharges, granted chests and a repeated purchase
 * through requests to an in-process server. Where a test needs a certain chest or the pass, it
 * logs in first to get a player ID and then commits a PlayerChange straight to the server's store,
 * and the next request has to work from that state. Time comes from a FakeClock that the tests
 * advance themselves, which is why open times can be compared exactly. The reservation test also
 * restarts the server on the same folder and clock.
 */
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The chest rules the lobby shows: the open-now price, the pro pass's cut and reservation, supply charges and the granted chests.</summary>
[Collection("Registry")]
public class ChestRuleTests
{
    // Wooden chest 9001: 10800 s and 60 cash; the sample pass cuts 20 %; chest 9005 is the tutorial chest.
    [Theory]
    [InlineData(9001, false, null, 60)]
    [InlineData(9001, true, null, 48)]
    [InlineData(9001, false, 3600, 20)]
    [InlineData(9001, true, 3600, 20)]
    [InlineData(9001, false, 1, 1)]
    [InlineData(9005, true, null, 0)]
    public async Task OpeningAtOnceCostsTheShareOfThePriceThatTheTimeLeftBears(int chestID, bool pro, int? secondsLeft, int price)
    {
        // The price is 60 times the time left over 10800 s. A locked chest bears its full time,
        // cut to 8640 s with the pass: 60 * 8640 / 10800 = 48. With 3600 s left it is 20, with or
        // without the pass, since the cut does not apply again to a running unlock. One second
        // would come to 0.006 and still costs 1.
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // A null open time means the chest is still locked; a time means its unlock is running.
        var change = new PlayerChange(login.PID)
            .Chest(new StoredChest(1, chestID, 1, secondsLeft is { } left ? clock.UtcNow.AddSeconds(left) : null, 0));
        if (pro)
            change.Claim(ClaimKind.ProPass, 1);
        loop.Server.Game.Store.Commit(change);

        var (open, messages) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 1, IsImmediatelyOpen = true });

        Assert.Equal(EErrorCode.SUCCESS, open.ErrorCode);
        // The chest may itself pay out cash, so that sum is added back; without it the balance
        // would not show the price alone. It is 0 when no cash was rolled.
        int cashReward = open.ChestRewardInfo!.RewardInfos!.Where(r => r.ItemType == EItemType.Cash).Sum(r => r.ItemAmount);
        Assert.Equal(100L - price + cashReward, messages.OfType<CNotifyMoneyInfo>().Single().Cash);
        // The slot's new state has to reach the client before the answer to its request.
        Assert.True(messages.IndexOf(messages.OfType<CNotifyCompeteChestInfos>().Single()) < messages.IndexOf(open));
    }

    [Fact]
    public async Task APassHoldersReservationIsKeptAndStartsWhenTheRunningUnlockEnds()
    {
        // Declared before the servers, so it is disposed after them and the folder outlives both.
        using var folder = new TempFolder();
        var clock = new FakeClock();
        long pid;
        string key;
        // Kept apart from the clock, which moves on later: the expected open time is counted from
        // this moment.
        var start = clock.UtcNow;
        // The block ends the first server before the second one opens the same folder.
        await using (var loop = await GameLoopback.StartAsync(folder.Path, clock))
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            // Slot 1 is unlocking with an hour to go, and slots 2 and 3 are locked: one chest to
            // reserve and one to try as a second reservation.
            loop.Server.Game.Store.Commit(new PlayerChange(pid)
                .Chest(new StoredChest(1, 9001, 1, start.AddSeconds(3600), 0))
                .Chest(new StoredChest(2, 9002, 1, null, 0))
                .Chest(new StoredChest(3, 9001, 1, null, 0)));

            // The same request is sent before and after the pass is granted, so the pass is the
            // one thing that turns the refusal into a success.
            var (refused, _) = await loop.AskAsync<CReserveUnlockCompeteChestAck>(new CReserveUnlockCompeteChestReq { Slot = 2 });
            Assert.Equal(EErrorCode.HUNTING_PASS_NOT_HAVE_PRO_PASS, refused.ErrorCode);

            loop.Server.Game.Store.Commit(new PlayerChange(pid).Claim(ClaimKind.ProPass, 1));
            var (reserve, messages) = await loop.AskAsync<CReserveUnlockCompeteChestAck>(new CReserveUnlockCompeteChestReq { Slot = 2 });
            Assert.Equal(EErrorCode.SUCCESS, reserve.ErrorCode);
            Assert.True(messages.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!.Single(c => c.Slot == 2).IsOpenReserved);
            Assert.Same(reserve, messages[^1]);
            var (second, _) = await loop.AskAsync<CReserveUnlockCompeteChestAck>(new CReserveUnlockCompeteChestReq { Slot = 3 });
            Assert.Equal(EErrorCode.CHEST_ALREADY_RESERVED_COMPETE_CHEST_FOR_OPEN, second.ErrorCode);
        }

        // The player is away while the first unlock ends; the reserved chest unlocked from that moment, pass-cut.
        clock.Advance(TimeSpan.FromSeconds(7200));
        // The login has to settle what fell due while no server ran: the first unlock ended 3600 s
        // ago by now.
        await using var again = await GameLoopback.StartAsync(folder.Path, clock);
        await again.ConnectAsync();
        await again.LoginAsync(pid, key);
        var slots = again.Received.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!;
        var reserved = slots.Single(c => c.Slot == 2);
        // Chest 9002 takes 28800 s, with the pass 23040 s. Counted from the end of the first
        // unlock this gives start + 26640 s; counting from the login at 7200 s would wrongly give
        // start + 30240 s.
        Assert.Equal(start.AddSeconds(3600 + 28800 * 0.8), reserved.OpenTime);
        Assert.False(reserved.IsOpenReserved);
        // The reservation must be gone from the store as well, not just from the flag sent to the
        // client.
        Assert.Equal(0, again.Server.Game.Store.Load(pid)!.ChestState.ReservedSlot);
    }

    [Fact]
    public async Task TheSupplyChestRechargesUpToItsMostAndCountsItsDailyRecharges()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        var first = loop.Received.OfType<CNotifySupplyChestInfo>().Single().SupplyChestInfo!;
        // A new player has one charge ready while another recharge already runs, due in four hours
        // and counted as the day's first.
        Assert.Equal((1, 1, (DateTime?)clock.UtcNow.AddHours(4)), ((int)first.RechargedCnt, (int)first.DailyRechargingStartedCnt, first.NextRechargingTime));
        Assert.Equal(clock.UtcNow.Date.AddDays(1), first.NextResetTime);

        var (open, messages) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);
        Assert.Equal(EErrorCode.SUCCESS, open.ErrorCode);
        Assert.Equal(0, messages.OfType<CNotifySupplyChestInfo>().Single().SupplyChestInfo!.RechargedCnt);
        // With no charge left the request is refused, and the count does not go below zero.
        var (empty, _) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);
        Assert.Equal(EErrorCode.CHEST_NOT_ENOUGH_SUPPLY_CHEST_RECHARGED_CNT, empty.ErrorCode);

        // Eight hours on: two recharges ended, the most is two, so none runs.
        clock.Advance(TimeSpan.FromHours(8));
        var (opened, after) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);
        Assert.Equal(EErrorCode.SUCCESS, opened.ErrorCode);
        // The first recharge ended after four hours and started the second, which ended after
        // eight: two charges and two starts. Opening takes one charge and makes room, so a third
        // recharge starts now and is due four hours on.
        var info = after.OfType<CNotifySupplyChestInfo>().Single().SupplyChestInfo!;
        Assert.Equal(1, info.RechargedCnt);
        Assert.Equal(3, info.DailyRechargingStartedCnt);
        Assert.Equal(clock.UtcNow.AddHours(4), info.NextRechargingTime);
    }

    [Fact]
    public async Task TheTestSwitchGrantsReadyAndLockedChestsToAPlayerWithoutChests()
    {
        var clock = new FakeClock();
        // The granted IDs fill the slots from 1 in the order given, not in order of ID.
        await using var loop = await GameLoopback.StartAsync(null, clock, grantChests: new[] { 9002, 9001 });
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        var slots = loop.Received.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!;
        // The first chest is due at the login's own time and the second has no open time, so one
        // is ready and one is locked.
        Assert.Equal([(1, 9002, (DateTime?)clock.UtcNow), (2, 9001, null)], slots.Select(c => ((int)c.Slot, c.ChestID, c.OpenTime)));
        // Sent without the open-at-once flag, so success shows that the chest really counts as
        // due.
        var (open, _) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 1 });
        Assert.Equal((EErrorCode.SUCCESS, 9002), (open.ErrorCode, open.ChestRewardInfo!.ChestID));
    }

    // Product 101 is the pro pass, a store product.
    [Fact]
    public async Task AOneOffProductAlreadyHeldIsRefusedWith7004()
    {
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock());
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        // The shop section is read from the product's own row, so the request stays valid when the
        // table changes.
        var product = loop.Server.Game.Tables.Products[101];

        var (first, _) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ProductID = 101, ShopSectionID = product.Int(4) });
        var (second, messages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ProductID = 101, ShopSectionID = product.Int(4) });

        Assert.Equal(EErrorCode.SUCCESS, first.ErrorCode);
        Assert.Equal(EErrorCode.SHOP_ALREADY_PROVIDED_PRODUCT, second.ErrorCode);
        // The messages include the answer itself, so a single one means that the refusal sent no
        // notice of changed money or goods.
        Assert.Single(messages);
    }
}
