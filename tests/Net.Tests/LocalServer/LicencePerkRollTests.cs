/*
 * Sends perk rolls, saves and discards through a real client and compares the answers with the
 * store. Start logs in a new player and writes coins and perks directly to the store, so each test
 * begins from an exact perk state. A two-value perk's roll is held as temporary values beside the
 * current ones until it is saved or discarded, while the one-value perk takes its best roll at
 * once. The last test carries such a waiting roll over a restart on the same folder.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using StoredLicensePerk = global::LocalServer.Storage.StoredLicensePerk;

namespace Net.Tests.LocalServer;

/// <summary>
/// Licence perk re-rolls on the sample perks 8001 (hunting coins 1 to 10, 200 coins a roll, 10 % off ten rolls) and
/// 8002 (two values, 300 coins a roll), with 5000 coins and the perks already unlocked.
/// </summary>
[Collection("Registry")]
public class LicencePerkRollTests
{
    /// <summary>
    /// The caller owns the returned loop and must dispose it. PID and key are handed back for
    /// reading the store and for logging in again after a restart.
    /// </summary>
    private static async Task<(GameLoopback Loop, long PID, string Key)> Start(string? folder, params StoredLicensePerk[] perks)
    {
        var loop = await GameLoopback.StartAsync(folder);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        var change = new global::LocalServer.Storage.PlayerChange(login.PID).Money(5000, 100, 0);
        foreach (var perk in perks)
            change.LicensePerk(perk);
        loop.Server.Game.Store.Commit(change);
        return (loop, login.PID, login.AccessKey!);
    }

    [Fact]
    public async Task A_multiple_roll_pays_the_discounted_price_and_keeps_the_best_of_its_rolls_in_order()
    {
        // Current value 3, no second value and no roll waiting.
        var (loop, pid, _) = await Start(null, new StoredLicensePerk(8001, 3, null, null, null));
        await using var _ = loop;
        var (roll, messages) = await loop.AskAsync<CChangeLicensePerkAck>(new CChangeLicensePerkReq { PerkID = 8001, IsMultiple = true });

        Assert.Equal(EErrorCode.SUCCESS, roll.ErrorCode);
        Assert.Equal(10, roll.RandomValues!.Count);
        Assert.All(roll.RandomValues, v => Assert.InRange(v, 1, 10));
        // The current value competes with the ten rolls: a best roll of 7 replaces the 3, but a
        // best roll of 2 leaves it.
        Assert.Equal(Math.Max(3, roll.RandomValues.Max()), roll.LicensePerkInfo!.Value1);
        // Ten rolls at 200 are 2000 coins; 10 % off makes 1800, which leaves 3200.
        Assert.Equal(5000L - 1800, messages.OfType<CNotifyMoneyInfo>().Single().Coin);
        Assert.Equal(roll.LicensePerkInfo.Value1, loop.Server.Game.Store.Load(pid)!.LicensePerks.Single().Value1);
    }

    /// <summary>
    /// The first case is refused for asking for ten rolls with nothing waiting, the second for a
    /// single roll while 400 and 400 wait. Neither may cost coins.
    /// </summary>
    [Theory]
    [InlineData(true, null, EErrorCode.LICENSE_CAN_NOT_MULTIPLE_CHANGE)]
    [InlineData(false, 400, EErrorCode.INVALID)]
    public async Task A_two_value_perk_rolls_once_at_a_time_and_not_again_while_a_roll_waits(bool multiple, int? pending, EErrorCode code)
    {
        var (loop, pid, _) = await Start(null, new StoredLicensePerk(8002, 300, 200, pending, pending));
        await using var _ = loop;
        var (roll, _) = await loop.AskAsync<CChangeLicensePerkAck>(new CChangeLicensePerkReq { PerkID = 8002, IsMultiple = multiple });

        Assert.Equal(code, roll.ErrorCode);
        Assert.Equal(5000L, loop.Server.Game.Store.Load(pid)!.Coin);
    }

    [Fact]
    public async Task Rolled_values_both_below_the_current_ones_cannot_be_saved_only_discarded()
    {
        // Current values are 500 and 400 against a waiting 100 and 100. The discard succeeds after
        // the refused save.
        var (loop, _, _) = await Start(null, new StoredLicensePerk(8002, 500, 400, 100, 100));
        await using var _ = loop;
        var (save, _) = await loop.AskAsync<CSaveChangedLicensePerkAck>(new CSaveChangedLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.LICENSE_TEMP_VALUES_IS_SMALLER, save.ErrorCode);
        var (discard, _) = await loop.AskAsync<CDiscardChangedLicensePerkAck>(new CDiscardChangedLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.SUCCESS, discard.ErrorCode);
    }

    [Fact]
    public async Task A_roll_left_pending_comes_back_in_the_perk_map_at_the_next_login()
    {
        using var folder = new TempFolder();
        var (loop, pid, key) = await Start(folder.Path, new StoredLicensePerk(8002, 300, 200, null, null));
        CLicensePerkInfo.CTempValuesInfo rolled;
        try
        {
            var (roll, messages) = await loop.AskAsync<CChangeLicensePerkAck>(new CChangeLicensePerkReq { PerkID = 8002 });
            rolled = roll.LicensePerkInfo!.TempValuesInfo!;
            // For a two-value perk the random values are the two halves of one roll, not several
            // rolls.
            Assert.Equal(new[] { rolled.Value1, rolled.Value2 }, roll.RandomValues!);
            Assert.Equal(rolled.Value1, messages.OfType<CNotifyLicensePerkInfos>().Single().DicLicensePerkInfos![1].Single().TempValuesInfo!.Value1);
        }
        finally
        {
            // Runs even when an assertion fails, and closes the first server before the second
            // opens the same folder.
            await loop.DisposeAsync();
        }

        await using var restarted = await GameLoopback.StartAsync(folder.Path);
        await restarted.ConnectAsync();
        await restarted.LoginAsync(pid, key);
        var perk = restarted.Received.OfType<CNotifyLicensePerkInfos>().Single().DicLicensePerkInfos![1].Single();
        // The current values are still 300 and 200, as a waiting roll does not replace them.
        Assert.Equal((8002, 300, (int?)200), (perk.PerkID, perk.Value1, perk.Value2));
        Assert.Equal((rolled.Value1, rolled.Value2), (perk.TempValuesInfo!.Value1, perk.TempValuesInfo.Value2));
    }
}
