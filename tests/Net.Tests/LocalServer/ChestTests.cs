/*
 * Takes compete chests through locked, unlocking and opened, and the supply chest through a day,
 * by sending requests to an in-process server. Chests are committed to the store after the login,
 * because the player ID is known only then. The tests move a FakeClock by hand, so waiting times
 * pass at once and open times can be checked to the second. The first test is one long sequence in
 * which each request depends on the state left by the one before, and it ends with a second server
 * on the same folder.
 */
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>Compete chests on the server's clock: unlocked, sped up by videos, opened at once for cash; and the daily supply chest.</summary>
[Collection("Registry")]
public class ChestTests
{
    // Wooden chest 9001: grade 1, 10800 s to unlock, 60 cash to open at once; a video takes 1800 s off, twice per chest.
    [Fact]
    public async Task A_chest_is_unlocked_sped_up_and_opened_with_its_rewards_and_the_state_survives_a_restart()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock();
        // Not declared with await using: this server has to be gone before the restart further
        // down, so the finally block disposes it, also when an assertion fails.
        var loop = await GameLoopback.StartAsync(folder.Path, clock);
        long pid;
        string key;
        try
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            loop.Server.Game.Store.Commit(new PlayerChange(pid).Chest(new StoredChest(2, 9001, 1, null, 0)));

            // Two refusals to tell apart: slot 2 holds a chest that is not unlocked yet, slot 0
            // holds none.
            var (locked, _) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 2 });
            Assert.Equal(EErrorCode.CHEST_LOCKED_COMPETE_CHEST, locked.ErrorCode);
            var (empty, _) = await loop.AskAsync<CUnlockCompeteChestAck>(new CUnlockCompeteChestReq { Slot = 0 });
            Assert.Equal(EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT, empty.ErrorCode);

            var (unlock, unlockMessages) = await loop.AskAsync<CUnlockCompeteChestAck>(new CUnlockCompeteChestReq { Slot = 2 });
            Assert.Equal((EErrorCode.SUCCESS, (byte)2), (unlock.ErrorCode, unlock.Slot));
            // Type and position are both checked: the chest notice is the first message, ahead of
            // the answer.
            var unlocking = Assert.IsType<CNotifyCompeteChestInfos>(unlockMessages[0]).CompeteChestInfos!.Single();
            Assert.Equal(clock.UtcNow.AddSeconds(10800), unlocking.OpenTime);

            clock.Advance(TimeSpan.FromSeconds(3600));
            // An hour of the three has passed. Without the open-at-once flag, a running unlock is
            // refused with an error other than the one for a locked chest.
            var (early, _) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 2 });
            Assert.Equal(EErrorCode.CHEST_REMAIN_COMPETE_CHEST_OPEN_TIME, early.ErrorCode);

            // The third pass goes one beyond the limit of two and expects the refusal; it then
            // leaves the loop, as there is no new open time to check.
            for (int video = 1; video <= 3; video++)
            {
                var (reduce, reduceMessages) = await loop.AskAsync<CReduceCompeteChestOpenTimeAck>(new CReduceCompeteChestOpenTimeReq { Slot = 2 });
                if (video == 3)
                {
                    Assert.Equal(EErrorCode.CHEST_EXCEED_REDUCIBLE_CNT_PER_CHEST, reduce.ErrorCode);
                    break;
                }
                Assert.Equal(EErrorCode.SUCCESS, reduce.ErrorCode);
                var chest = reduceMessages.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!.Single();
                Assert.Equal((byte)video, chest.ReducedCnt);
                // 5400 s are left after the first video and 3600 s after the second. The clock
                // stands still in the loop, so the videos alone shorten the time.
                Assert.Equal(clock.UtcNow.AddSeconds(10800 - 3600 - 1800 * video), chest.OpenTime);
            }

            // 3600 s of 10800 left: a third of the price.
            var (open, openMessages) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 2, IsImmediatelyOpen = true });
            Assert.Equal(EErrorCode.SUCCESS, open.ErrorCode);
            var rewards = open.ChestRewardInfo!.RewardInfos!;
            Assert.Equal((9001, EChestType.Compete), (open.ChestRewardInfo.ChestID, open.ChestRewardInfo.ChestType));
            // Single also fails when the chest gives no coins or gives them twice, so the amounts
            // below are the whole coin and cash reward.
            int coin = rewards.Single(r => r.ItemType == EItemType.Coin).ItemAmount;
            int cash = rewards.Single(r => r.ItemType == EItemType.Cash).ItemAmount;
            // The amounts are rolled and no seed is set here, so each is checked against its
            // possible values, and the rolled ones feed the money check below.
            Assert.Contains(coin, new[] { 100, 150, 200 });
            Assert.Contains(cash, new[] { 5, 10 });
            Assert.Equal((EItemType.BowCard, 2001, 4), rewards.Where(r => r.ItemType == EItemType.BowCard).Select(r => (r.ItemType, r.ItemID, r.ItemAmount)).Single());
            Assert.Equal((1001, 8), rewards.Where(r => r.ItemType == EItemType.AnimalCard).Select(r => (r.ItemID, r.ItemAmount)).Single());
            var money = openMessages.OfType<CNotifyMoneyInfo>().Single();
            // The price is 60 * 3600 / 10800 = 20, taken from the starting 100 cash before the
            // rolled cash is added. The coins are only added to.
            Assert.Equal((1000L + coin, 100L - 20 + cash), (money.Coin, money.Cash));
            var emptied = openMessages.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!.Single();
            // An emptied slot is told as an entry with chest 0 and no time, so the client learns
            // which slot to clear.
            Assert.Equal(((byte)2, 0, (DateTime?)null), (emptied.Slot, emptied.ChestID, emptied.OpenTime));
            Assert.Equal(4, openMessages.OfType<CNotifyBowInfos>().Single().BowInfos!.Single().CardAmount);
            Assert.Same(open, openMessages[^1]);

            // Asking again must find the slot empty, or the rewards would be paid twice.
            var (gone, _) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 2, IsImmediatelyOpen = true });
            Assert.Equal(EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT, gone.ErrorCode);
        }
        finally
        {
            await loop.DisposeAsync();
        }

        await using var restarted = await GameLoopback.StartAsync(folder.Path, clock);
        await restarted.ConnectAsync();
        await restarted.LoginAsync(pid, key);
        // After a login the emptied slot is left out of the list altogether, unlike in the notice
        // sent at the opening.
        Assert.Empty(restarted.Received.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!);
        // The chest's 8 cards on top of 5 others, which shows that the rewards were stored and not
        // just sent.
        Assert.Equal(8 + 5, restarted.Received.OfType<CNotifyAnimalInfos>().Single().AnimalInfos!.Single(a => a.AnimalID == 1001).CardAmount);
    }

    [Fact]
    public async Task A_chest_due_opens_free_and_only_one_chest_unlocks_at_a_time()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Both chests start locked, so the unlock of slot 0 is what blocks slot 1.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID)
            .Chest(new StoredChest(0, 9001, 1, null, 0))
            .Chest(new StoredChest(1, 9002, 1, null, 0)));

        await loop.AskAsync<CUnlockCompeteChestAck>(new CUnlockCompeteChestReq { Slot = 0 });
        var (second, _) = await loop.AskAsync<CUnlockCompeteChestAck>(new CUnlockCompeteChestReq { Slot = 1 });
        // Exactly the unlock time and not a second more: a chest is due at its open time, not
        // after it.
        clock.Advance(TimeSpan.FromSeconds(10800));
        var (open, messages) = await loop.AskAsync<COpenCompeteChestAck>(new COpenCompeteChestReq { Slot = 0 });

        Assert.Equal(EErrorCode.CHEST_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST, second.ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, open.ErrorCode);
        int cash = open.ChestRewardInfo!.RewardInfos!.Single(r => r.ItemType == EItemType.Cash).ItemAmount;
        // The starting 100 plus the rolled cash and nothing taken off, so a due chest costs
        // nothing.
        Assert.Equal(100L + cash, messages.OfType<CNotifyMoneyInfo>().Single().Cash);
        // The opened chest has left the store, and the refused one is still there.
        Assert.Equal(9002, loop.Server.Game.Store.Load(login.PID)!.Chests.Single().ChestID);
    }

    [Fact]
    public async Task The_supply_chest_opens_once_a_day()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        var (first, messages) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);
        var (second, _) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);
        // The first opening used the one charge a new player has and the second was refused. A day
        // is longer than a recharge takes, so a charge is there again.
        clock.Advance(TimeSpan.FromDays(1));
        var (nextDay, _) = await loop.AskAsync<COpenSupplyChestAck>(C2GSProtocol.OpenSupplyChestReq);

        Assert.Equal(EErrorCode.SUCCESS, first.ErrorCode);
        Assert.Equal(EChestType.Supply, first.ChestRewardInfo!.ChestType);
        Assert.Equal(0, messages.OfType<CNotifySupplyChestInfo>().Single().SupplyChestInfo!.RechargedCnt);
        Assert.Equal(EErrorCode.CHEST_NOT_ENOUGH_SUPPLY_CHEST_RECHARGED_CNT, second.ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, nextDay.ErrorCode);
    }
}
