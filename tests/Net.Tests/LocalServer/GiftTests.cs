/*
 * Puts two gifts straight into the store of a logged-in player, then asks for them through the
 * client while a fake clock decides which has expired. Gift 1 is asked for twice at the starting
 * time, and gift 2 only after the clock has moved past its end.
 */
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The gift box: a gift is taken once and gives its reward; an expired one is refused and dropped.</summary>
[Collection("Registry")]
public class GiftTests
{
    [Fact]
    public async Task A_gift_is_taken_once_and_an_expired_one_is_dropped()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Committed after the login because the PID is known only then. Gift 2 lasts three days,
        // so the advance of four days below puts it out of date.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID)
            .Gift(new StoredGift(1, EGiftType.System, EItemType.Cash, 0, 50, clock.UtcNow.AddDays(1)))
            .Gift(new StoredGift(2, EGiftType.System, EItemType.Coin, 0, 500, clock.UtcNow.AddDays(3))));

        var (taken, messages) = await loop.AskAsync<CRecvGiftAck>(new CRecvGiftReq { GiftID = 1 });
        var (again, _) = await loop.AskAsync<CRecvGiftAck>(new CRecvGiftReq { GiftID = 1 });
        clock.Advance(TimeSpan.FromDays(4));
        var (expired, expiredMessages) = await loop.AskAsync<CRecvGiftAck>(new CRecvGiftReq { GiftID = 2 });

        Assert.Equal((EErrorCode.SUCCESS, 1L), (taken.ErrorCode, taken.GiftID));
        Assert.Equal(150L, messages.OfType<CNotifyMoneyInfo>().Single().Cash);
        Assert.Equal(2L, messages.OfType<CNotifyGiftInfos>().Single().GiftInfos!.Single().GiftID);
        Assert.Equal(EErrorCode.COMMON_NOT_EXIST_GIFT, again.ErrorCode);
        Assert.Equal(EErrorCode.COMMON_EXPIRED_GIFT, expired.ErrorCode);
        // The refusal also sends the gift list, now empty, so the client drops the expired gift as
        // well.
        Assert.Empty(expiredMessages.OfType<CNotifyGiftInfos>().Single().GiftInfos!);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // Cash is 100 plus gift 1's 50, paid once; coins stay at 1000 because the expired gift's
        // 500 were not paid.
        Assert.Equal((1000L, 150L), (stored.Coin, stored.Cash));
        Assert.Empty(stored.Gifts);
    }
}
