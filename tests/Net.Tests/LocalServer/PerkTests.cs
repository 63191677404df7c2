/*
 * Walks perk draws through their states: a draw waits on the part until it is saved into its slot
 * or discarded, and a new draw is refused meanwhile. Licence perks follow the same pattern with
 * re-rolled values. AskAsync gives back the answer together with the messages that came with it,
 * so each step can check both. The steps of a test depend on each other, because cash, tokens and
 * waiting draws carry over from one to the next.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>Perk draws on the default bow's part 3001 (one open slot, number 1, at level 1, perk group 1) and licence perks.</summary>
[Collection("Registry")]
public class PerkTests
{
    /// <summary>
    /// A draw is random, so the test can only ask that the perk is one of these.
    /// </summary>
    private static readonly int[] s_PartPerks = { 4001, 4002, 4003, 4004 };

    [Fact]
    public async Task A_drawn_perk_is_kept_into_its_slot_and_a_second_draw_is_discarded_and_the_state_survives_a_restart()
    {
        using var folder = new TempFolder();
        // Closed by the finally block instead of "await using", because the folder must be free
        // before the restarted server opens it.
        var loop = await GameLoopback.StartAsync(folder.Path);
        long pid;
        string key;
        CBowPartsInfo.CDrawBowPerkInfo kept;
        try
        {
            await loop.ConnectAsync();
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);
            // The open slot starts with the group's first perk at its least value.
            var start = loop.Received.OfType<CNotifyBowPartsInfos>().Last().BowPartsInfos!.Single().BowPerkInfos!.Single();
            Assert.Equal(((byte)1, 4001, (short)100), (start.Slot, start.PerkID, start.PerkValue));

            // Slot 2 is still locked at level 1. Slot 0, asked for next, lies below the first slot
            // and gets the same refusal.
            var (locked, _) = await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 2 });
            Assert.Equal(EErrorCode.BOW_LOCKED_BOWPERK, locked.ErrorCode);
            var (none, _) = await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 0 });
            Assert.Equal(EErrorCode.BOW_LOCKED_BOWPERK, none.ErrorCode);

            var (draw, drawMessages) = await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 1 });
            Assert.Equal((EErrorCode.SUCCESS, 3001, (byte)1), (draw.ErrorCode, draw.BowPartsID, draw.Slot));
            kept = Assert.Single(draw.DrawBowPerkInfos!);
            Assert.Contains(kept.PerkID, s_PartPerks);
            // A draw costs 20 cash, so 100 becomes 80. This also shows that the two refused draws
            // before it cost nothing.
            Assert.Equal(80L, drawMessages.OfType<CNotifyMoneyInfo>().Single().Cash);
            var pending = drawMessages.OfType<CNotifyBowPartsInfos>().Single().BowPartsInfos!.Single();
            Assert.Equal((byte?)1, pending.DrawBowPerkSlot);

            // The first draw is still waiting, so drawing again must not replace it.
            var (twice, _) = await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 1 });
            Assert.Equal(EErrorCode.BOW_ALREADY_DRAWED_BOWPERK, twice.ErrorCode);

            // Index picks from the list of drawn perks, counting from 0; a single draw leaves only
            // that one.
            var (save, saveMessages) = await loop.AskAsync<CSaveBowPerkAck>(new CSaveBowPerkReq { BowPartsID = 3001, Index = 0 });
            Assert.Equal(EErrorCode.SUCCESS, save.ErrorCode);
            // Position matters here: the part's new state has to be the first message, ahead of
            // the answer.
            var part = Assert.IsType<CNotifyBowPartsInfos>(saveMessages[0]).BowPartsInfos!.Single();
            var fitted = Assert.Single(part.BowPerkInfos!);
            Assert.Equal((kept.PerkID, kept.PerkValue, (byte)1), (fitted.PerkID, fitted.PerkValue, fitted.Slot));
            // Saving ends the waiting state: the slot mark is cleared and the list of drawn perks
            // is emptied.
            Assert.Null(part.DrawBowPerkSlot);
            Assert.Empty(part.DrawBowPerkInfos!);

            // Ten perks for the reduced multiple price; there are 80 cash, 160 are asked.
            var (tooDear, _) = await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 1, IsMultiDraw = true });
            Assert.Equal(EErrorCode.COMMON_NOT_ENOUGH_CASH, tooDear.ErrorCode);
            // The refused multiple draw left nothing waiting, so a single draw works again and
            // brings the cash from 80 to 60.
            await loop.AskAsync<CDrawBowPerkAck>(new CDrawBowPerkReq { BowPartsID = 3001, Slot = 1 });
            var (discard, discardMessages) = await loop.AskAsync<CDiscardBowPerkAck>(new CDiscardBowPerkReq { BowPartsID = 3001 });
            Assert.Equal(EErrorCode.SUCCESS, discard.ErrorCode);
            var afterDiscard = discardMessages.OfType<CNotifyBowPartsInfos>().Single().BowPartsInfos!.Single();
            Assert.Empty(afterDiscard.DrawBowPerkInfos!);
            // Discarding drops only the waiting perk; the one saved earlier stays fitted.
            Assert.Equal(kept.PerkID, afterDiscard.BowPerkInfos!.Single().PerkID);

            var (nothing, _) = await loop.AskAsync<CDiscardBowPerkAck>(new CDiscardBowPerkReq { BowPartsID = 3001 });
            Assert.Equal(EErrorCode.BOW_NOT_EXIST_DRAWED_BOWPERK, nothing.ErrorCode);
            // The player owns only part 3001, and naming another part is answered as a missing
            // part, not as a missing draw.
            var (unknown, _) = await loop.AskAsync<CSaveBowPerkAck>(new CSaveBowPerkReq { BowPartsID = 3004, Index = 0 });
            Assert.Equal(EErrorCode.BOW_NOT_EXIST_BOWPARTS, unknown.ErrorCode);
        }
        finally
        {
            await loop.DisposeAsync();
        }

        // A second server over the same folder, so what it tells at login can only come from what
        // was stored.
        await using var restarted = await GameLoopback.StartAsync(folder.Path);
        await restarted.ConnectAsync();
        await restarted.LoginAsync(pid, key);
        var stored = restarted.Received.OfType<CNotifyBowPartsInfos>().Single().BowPartsInfos!.Single();
        Assert.Equal((kept.PerkID, kept.PerkValue), (stored.BowPerkInfos!.Single().PerkID, stored.BowPerkInfos![0].PerkValue));
        Assert.Null(stored.DrawBowPerkSlot);
        // Two paid draws at 20 each leave 60 of the 100; the multiple draw, the discard and the
        // refusals took nothing.
        Assert.Equal(60L, restarted.Received.OfType<CNotifyMoneyInfo>().Single().Cash);
    }

    [Fact]
    public async Task A_licence_perk_needs_its_tokens_and_a_two_value_re_roll_waits_to_be_kept()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (poor, _) = await loop.AskAsync<CUnlockLicensePerkAck>(new CUnlockLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.COMMON_NOT_ENOUGH_LICENSE_TOKEN, poor.ErrorCode);
        // The player has no tokens here either, yet the answer names the stage, so the stage rule
        // is the one reported for this perk.
        var (notThere, _) = await loop.AskAsync<CUnlockLicensePerkAck>(new CUnlockLicensePerkReq { PerkID = 8003 });
        Assert.Equal(EErrorCode.COMMON_PLAYER_UNLOCK_STAGE_ID_IS_LOW, notThere.ErrorCode);

        // Keeps the starting 1000 coins and 100 cash and only adds 20 tokens. Money sets balances
        // and does not add to them, so all three must be given.
        loop.Server.Game.Store.Commit(new global::LocalServer.Storage.PlayerChange(login.PID).Money(1000, 100, 20));
        var (unlock, unlockMessages) = await loop.AskAsync<CUnlockLicensePerkAck>(new CUnlockLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.SUCCESS, unlock.ErrorCode);
        Assert.Equal((100, (int?)100), (unlock.LicensePerkInfo!.Value1, unlock.LicensePerkInfo.Value2));
        // The unlock takes 10 of the 20 tokens.
        Assert.Equal(10L, unlockMessages.OfType<CNotifyMoneyInfo>().Single().LicenseToken);
        Assert.Single(unlockMessages.OfType<CNotifyLicensePerkInfos>().Single().DicLicensePerkInfos![1]);

        var (roll, _) = await loop.AskAsync<CChangeLicensePerkAck>(new CChangeLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.SUCCESS, roll.ErrorCode);
        var temp = roll.LicensePerkInfo!.TempValuesInfo!;
        Assert.Equal(new[] { temp.Value1, temp.Value2 }, roll.RandomValues!);
        // The old value stays in force while the re-rolled pair waits in TempValuesInfo.
        Assert.Equal(100, roll.LicensePerkInfo.Value1);

        var (save, _) = await loop.AskAsync<CSaveChangedLicensePerkAck>(new CSaveChangedLicensePerkReq { PerkID = 8002 });
        // Saving moves the waiting pair into the perk's own values and clears the temporary ones.
        Assert.Equal((temp.Value1, (int?)temp.Value2), (save.LicensePerkInfo!.Value1, save.LicensePerkInfo.Value2));
        Assert.Null(save.LicensePerkInfo.TempValuesInfo);
        // Nothing is waiting after the save, so there is nothing left to discard and the request
        // is refused.
        var (discard, _) = await loop.AskAsync<CDiscardChangedLicensePerkAck>(new CDiscardChangedLicensePerkReq { PerkID = 8002 });
        Assert.Equal(EErrorCode.INVALID, discard.ErrorCode);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // The coins are compared with the 1000 committed above; the steps since then cost 300
        // altogether.
        Assert.Equal((temp.Value1, (int?)temp.Value2, 1000L - 300), (stored.LicensePerks.Single().Value1, stored.LicensePerks[0].Value2, stored.Coin));
    }
}
