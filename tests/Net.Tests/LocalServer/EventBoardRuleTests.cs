/*
 * Plays a real client against the local server and checks when events 1 and 2 pay out and how
 * granted experience turns into levels. Buy and Claim each send one request, and RecordOf picks an
 * event's record out of the newest popup notification in a list of messages. ConnectAsync empties
 * loop.Received, so what is read there after a second login was sent on that connection. What must
 * last is checked in the store or by logging in again with the same PID and access key.
 */
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// The event board's claims on the local server: a first purchase opens the first-purchase rewards, cash spent while
/// an event runs opens its tiers, each paid once and kept across logins; and experience pays each level's rewards.
/// </summary>
public class EventBoardRuleTests
{
    private const int ProductForCash = 151; // 50 cash, in section 7

    /// <summary>
    /// Asserts success itself, so a refused purchase fails here and not later as a puzzling claim
    /// code. A new player's 100 cash covers two purchases at 50 each.
    /// </summary>
    private static async Task Buy(GameLoopback loop)
    {
        var (bought, _) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 7, ProductID = ProductForCash });
        Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
    }

    /// <summary>
    /// The messages returned begin where the request was sent, so a record found in them is not
    /// left over from an earlier purchase or claim.
    /// </summary>
    private static async Task<(EErrorCode Code, List<VARN.Engine.NetworkCommon.IProtocolData> Messages)> Claim(GameLoopback loop, int eventID, int value)
    {
        var (ack, messages) = await loop.AskAsync<CRewardEventPopupAck>(new CRewardEventPopupReq { EventID = eventID, EventValue = value });
        return (ack.ErrorCode, messages);
    }

    /// <summary>
    /// Null means that no notification came or that the newest one does not list the event, which
    /// the tests read as not yet open. An event listed twice in one notification would throw.
    /// </summary>
    private static CEventPopupInfo? RecordOf(IEnumerable<VARN.Engine.NetworkCommon.IProtocolData> messages, int eventID) =>
        messages.OfType<CNotifyEventPopupInfos>().LastOrDefault()?.EventPopupInfos?.SingleOrDefault(r => r.EventID == eventID);

    [Fact]
    public async Task CashSpentDuringTheEventOpensItsTiersEachPaidOnceAndKept()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(folder.Path, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        Assert.Null(RecordOf(loop.Received, 2));

        // The tier of 100 is claimed with 0, then 50, then 100 cash spent: the first two claims
        // are refused, and the second purchase brings the record's value to 100.
        Assert.Equal(EErrorCode.EVENT_NOT_SATISFY_EVENT_POPUP_REWARD_CONDITION, (await Claim(loop, 2, 100)).Code);
        await Buy(loop);
        Assert.Equal(EErrorCode.EVENT_NOT_SATISFY_EVENT_POPUP_REWARD_CONDITION, (await Claim(loop, 2, 100)).Code);
        await Buy(loop);
        Assert.Equal(100, RecordOf(loop.Received, 2)!.EventValue);
        // The 100 spent is below 150 too, yet the code differs from that of an unmet condition:
        // 150 is refused as a value that has no reward to claim.
        Assert.Equal(EErrorCode.EVENT_NOT_REWARDABLE_EVENT_POPUP, (await Claim(loop, 2, 150)).Code);

        // Read after both purchases, so the difference of 2000 coins comes from the claim alone.
        long coins = loop.Server.Game.Store.Load(login.PID)!.Coin;
        var (code, messages) = await Claim(loop, 2, 100);
        Assert.Equal(EErrorCode.SUCCESS, code);
        Assert.Equal(coins + 2000, loop.Server.Game.Store.Load(login.PID)!.Coin);
        Assert.Equal([100], RecordOf(messages, 2)!.EventRewardInfos!.Select(r => r.EventValue));
        Assert.Equal(EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP, (await Claim(loop, 2, 100)).Code);

        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);
        var kept = RecordOf(loop.Received, 2)!;
        Assert.Equal(100, kept.EventValue);
        Assert.Equal([100], kept.EventRewardInfos!.Select(r => r.EventValue));
    }

    [Fact]
    public async Task AnEventPastItsEndPaysNothing()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock();
        // Moved before the server starts, so the login already falls after the event's end.
        // Advance takes a span, hence the subtraction. The notification still comes, but with an
        // empty list.
        clock.Advance(new DateTime(2028, 1, 1, 0, 0, 0, DateTimeKind.Utc) - clock.UtcNow);
        await using var loop = await GameLoopback.StartAsync(folder.Path, clock);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        Assert.Empty(loop.Received.OfType<CNotifyEventPopupInfos>().Single().EventPopupInfos!);
        Assert.Equal(EErrorCode.EVENT_EXPIRED_EVENT_POPUP, (await Claim(loop, 2, 100)).Code);
    }

    [Fact]
    public async Task AnyPurchaseOpensTheFirstPurchaseRewardsOnce()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, new FakeClock());
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        Assert.Null(RecordOf(loop.Received, 1));
        Assert.Equal(EErrorCode.EVENT_NOT_SATISFY_EVENT_POPUP_REWARD_CONDITION, (await Claim(loop, 1, 0)).Code);

        await Buy(loop);
        var open = RecordOf(loop.Received, 1)!;
        // A record with no rewards listed means open and unpaid, unlike the missing record before
        // the purchase.
        Assert.Empty(open.EventRewardInfos!);
        long coins = loop.Server.Game.Store.Load(login.PID)!.Coin;
        var (code, messages) = await Claim(loop, 1, 0);
        Assert.Equal(EErrorCode.SUCCESS, code);
        Assert.NotEmpty(RecordOf(messages, 1)!.EventRewardInfos!);
        var player = loop.Server.Game.Store.Load(login.PID)!;
        // The coins of the group, and whatever the group's chest holds.
        Assert.True(player.Coin >= coins + 5000, $"{player.Coin} coins");
        Assert.Contains(player.Items, item => item.Kind == OwnedItemKind.Character && item.ItemID == 5002);
        Assert.Equal(EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP, (await Claim(loop, 1, 0)).Code);
    }

    [Fact]
    public async Task ExperienceAfterTheFirstLoginFillsLevelByLevelAndPaysEachLevelsRewards()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, new FakeClock(), grantExp: 300);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        Assert.Equal(1, loop.Received.OfType<CNotifyExpInfo>().First().Level);
        // The search starts at the last notification of the login, so the level 1 message sent
        // during the login is not mistaken for the one after the grant.
        var risen = await loop.WaitForAsync<CNotifyExpInfo>(loop.Received.ToList().FindLastIndex(m => m is CNotifyPushConfigInfo));
        // 100 and 150 fill levels 1 and 2; 50 is left within level 3.
        Assert.Equal(((short)3, 50), (risen.Level, risen.Exp));
        // Both levels' rewards come in one message. They add up to 1000 coins and 45 cash, which
        // the store must show on top of the starting 1000 and 100.
        Assert.Equal([(EItemType.Coin, 400), (EItemType.Cash, 20), (EItemType.Coin, 600), (EItemType.Cash, 25)],
            risen.LevelUpRewardInfos!.Select(r => (r.ItemType, r.ItemAmount)));
        var player = loop.Server.Game.Store.Load(login.PID)!;
        Assert.Equal(((short)3, 50, 1000L + 1000, 100L + 45), (player.Level, player.Exp, player.Coin, player.Cash));

        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);
        // Leaves time for a second grant to arrive; a single message at level 3 shows that the
        // experience is not given again at the next login.
        await loop.PumpForAsync(0.3);
        Assert.Equal([(short)3], loop.Received.OfType<CNotifyExpInfo>().Select(e => e.Level));
    }
}
