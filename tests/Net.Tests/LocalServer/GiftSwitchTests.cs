/*
 * Starts the server twice on one folder with the gift switch on, takes gift 2 in the first run and
 * checks that the second run does not bring it back. The first server is disposed before the
 * second starts, so the taken gift must be known from stored data.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The gift switch's gifts at login, and a taken one staying gone across a restart.</summary>
[Collection("Registry")]
public class GiftSwitchTests
{
    [Fact]
    public async Task The_switch_gives_four_gifts_some_expiring_and_a_taken_one_stays_gone()
    {
        using var folder = new TempFolder();
        long pid;
        string key;
        await using (var loop = await GameLoopback.StartAsync(folder.Path, grantGifts: true))
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            var gifts = loop.Received.OfType<CNotifyGiftInfos>().Last().GiftInfos!;
            Assert.Equal(new long[] { 1, 2, 3, 4 }, gifts.Select(g => g.GiftID));
            Assert.Null(gifts[0].ExpirationTime);
            Assert.All(gifts.Skip(1), g => Assert.NotNull(g.ExpirationTime));

            var (taken, messages) = await loop.AskAsync<CRecvGiftAck>(new CRecvGiftReq { GiftID = 2 });
            Assert.Equal(EErrorCode.SUCCESS, taken.ErrorCode);
            // The 100 cash of a new player plus 50 from gift 2.
            Assert.Equal(150L, messages.OfType<CNotifyMoneyInfo>().Single().Cash);
        }

        await using var restarted = await GameLoopback.StartAsync(folder.Path, grantGifts: true);
        await restarted.ConnectAsync();
        await restarted.LoginAsync(pid, key);
        // The switch is on again here, so the list shows both that gift 2 is not given anew and
        // that the other three are not doubled.
        Assert.Equal(new long[] { 1, 3, 4 }, restarted.Received.OfType<CNotifyGiftInfos>().Last().GiftInfos!.Select(g => g.GiftID));
    }
}
