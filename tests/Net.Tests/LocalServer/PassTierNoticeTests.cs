/*
 * Checks the hunting pass notice against tokens written straight into the store, so no play is
 * needed to earn them. Each test logs in a new player, commits a changed progress record, then
 * sends a request and reads the notice the server builds from the stored state. The second test
 * goes on to claim a pro reward.
 */
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The pass tier notice as the screens read it: the tier the tokens reached, the tokens towards the next one, the pro pass.</summary>
[Collection("Registry")]
public class PassTierNoticeTests
{
    // Sample tiers need 100, 200, … 1000 tokens.
    [Theory]
    [InlineData(0, 0, 0, 100)]
    [InlineData(99, 0, 99, 100)]
    [InlineData(450, 4, 50, 100)]
    [InlineData(1000, 10, 0, 0)]
    public async Task The_refresh_tells_the_reached_tier_and_the_tokens_towards_the_next(int tokens, byte unlocked, short toward, long next)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // The "with" copy changes only the tokens; the rest of the stored progress is written back
        // as it was loaded.
        loop.Server.Game.Store.Commit(new global::LocalServer.Storage.PlayerChange(login.PID).Progress(stored.Progress with { PassTokens = tokens }));

        int from = loop.Received.Count;
        loop.Client.SendProtocol(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo);
        var notice = await loop.WaitForAsync<CNotifyHuntingPassTierInfos>(from);

        var managing = notice.HuntingPassManagingInfo!;
        // With 450 tokens, tier 4 is reached at 400, 50 count towards tier 5, and the step from
        // 400 to 500 is 100. At 1000 the last tier is reached, so both remaining numbers are 0.
        Assert.Equal((unlocked, toward, next, false), (managing.UnlockTierID, managing.HuntingToken, notice.NextHuntingToken, managing.IsHaveProPass));
    }

    [Fact]
    public async Task A_bought_pro_pass_is_told_and_opens_the_pro_rewards_of_reached_tiers()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // Exactly 100 tokens reach tier 1, the tier whose pro reward is claimed below.
        loop.Server.Game.Store.Commit(new global::LocalServer.Storage.PlayerChange(login.PID).Progress(stored.Progress with { PassTokens = 100 }));

        var (bought, messages) = await loop.AskAsync<CPurchaseProductAck>(new CPurchaseProductReq { ShopSectionID = 10, ProductID = 101 });
        var (pro, _) = await loop.AskAsync<CRewardHuntingPassTierAck>(new CRewardHuntingPassTierReq { TierID = 1, IsProPassReward = true });

        Assert.Equal(EErrorCode.SUCCESS, bought.ErrorCode);
        // The notice must come among the purchase's own messages, without a refresh request.
        Assert.True(messages.OfType<CNotifyHuntingPassTierInfos>().Single().HuntingPassManagingInfo!.IsHaveProPass);
        Assert.Equal(EErrorCode.SUCCESS, pro.ErrorCode);
    }
}
