/*
 * Drives the login road end to end: each test starts a loopback server, connects, sends a login
 * and reads what arrived in loop.Received. Id 0 asks for a new player, and a real id with its key
 * brings a stored one back. Given a folder, the server can be stopped and started again over the
 * same data; null is passed where no test step needs that. Tests that connect a second time rely
 * on loop.Received holding just the new connection's messages.
 */
using System.Text;
using LocalServer;
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The login road against the local server over loopback: new players, returning players, refusals and restarts.</summary>
[Collection("Registry")]
public class LoginTests
{
    /// <summary>What the client waits for before it leaves the title, plus the extras the server adds.</summary>
    private static readonly Type[] s_AccountNotifications =
    {
        typeof(CNotifyNickNameInfo), typeof(CNotifyTutorialStepInfo), typeof(CNotifyMoneyInfo), typeof(CNotifyCharacterInfos),
        typeof(CNotifyCostumeInfos), typeof(CNotifyBowInfos), typeof(CNotifyAnimalInfos), typeof(CNotifyExpInfo),
        typeof(CNotifyCompeteChestInfos), typeof(CNotifySupplyChestInfo), typeof(CNotifyHuntingPassSeasonInfo),
        typeof(CNotifyHuntingPassTierInfos), typeof(CNotifyBowPartsInfos), typeof(CNotifyLicensePerkInfos),
        typeof(CNotifyCompeteMatchRecordInfo), typeof(CNotifyGiftInfos), typeof(CNotifyEventPopupInfos),
        typeof(CNotifyInterlockedPlatformInfos), typeof(CNotifyConsumableItemInfos),
        // The week's ranking seasons, then the two campaigns a new player joins (1 and the per-player 3, which has no ranking).
        typeof(CNotifyRankingSeasonInfo), typeof(CNotifyEventQuestCampaignInfos),
        typeof(CNotifyEventQuestInfos), typeof(CNotifyEventMilestoneTierInfos), typeof(CNotifyRankingSeasonInfo),
        typeof(CNotifyEventQuestInfos), typeof(CNotifyEventMilestoneTierInfos),
        // The shop's offers: those made to the player (none begun in-process), the daily offer, the card curation.
        typeof(CNotifyIndividualOfferInfos), typeof(CNotifyDailyOfferInfo), typeof(CNotifyCardCurationProductInfos),
        typeof(CNotifyPushConfigInfo),
    };

    [Fact]
    public async Task A_rehearsed_login_keeps_nothing_and_sends_nothing_so_the_real_login_after_it_does_its_own_work()
    {
        // The rehearsal is judged by comparing the store's file, so this test needs a real folder.
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path);
        var game = loop.Server.Game;
        // Made in the store and never logged in: its first login joins the campaigns, which the rehearsal must not keep.
        var (player, key) = game.Store.Create(game.Start, DateTime.UtcNow, new CLoginInfo());
        await loop.ConnectAsync();
        // Taken after the player is made and the client is connected, so a difference found later
        // can come only from the rehearsal.
        byte[] stored = File.ReadAllBytes(game.Store.FilePath!);

        loop.Server.RehearseLogin();

        // The comparison is byte for byte, so even a harmless-looking write, such as a joined
        // campaign or a touched login time, fails the test.
        Assert.Equal(stored, File.ReadAllBytes(game.Store.FilePath!));
        Assert.Empty(loop.Received);
        // The player's first real login has to succeed with the key handed out by Create, as if no
        // rehearsal had run.
        var ack = await loop.LoginAsync(player.PID, key);
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        // Both campaigns must be told here, because the real login has to do the joining that the
        // rehearsal did not keep.
        Assert.Equal(2, Single<CNotifyEventQuestCampaignInfos>(loop).EventQuestCampaignInfos!.Count);
    }

    [Fact]
    public async Task A_new_player_gets_an_id_a_key_and_every_notification_with_the_starting_values()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path);
        await loop.ConnectAsync();

        var ack = await loop.LoginAsync(0, null);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.True(ack.PID > 0);
        // The key is 64 upper-case hex digits, which is 32 bytes written out.
        Assert.Matches("^[0-9A-F]{64}$", ack.AccessKey);
        Assert.Equal("KR", ack.CountryCode);
        // Compares order and count as well as types, so a notification that is added, dropped or
        // moved must be changed in s_AccountNotifications too. The ranking season, event quest and
        // milestone types stand there twice; Single would fail on those.
        Assert.Equal(new[] { typeof(CLoginAck) }.Concat(s_AccountNotifications), loop.Received.Select(m => m.GetType()));

        var nick = Single<CNotifyNickNameInfo>(loop);
        Assert.True(string.IsNullOrEmpty(nick.NickName));
        Assert.Equal(0, nick.ChangedCnt);
        Assert.Null(nick.ChangeableTime);
        // Read from the options' default instead of a literal, so changing that default does not
        // break this test.
        Assert.Equal(new LocalServerOptions().NewPlayerTutorialStep, Single<CNotifyTutorialStepInfo>(loop).TutorialStep);
        var money = Single<CNotifyMoneyInfo>(loop);
        // Other tests build on these amounts: the perk tests count their cash down from this 100.
        Assert.Equal((1000L, 100L, 0L), (money.Coin, money.Cash, money.LicenseToken));

        // Tutorial character 5001 in its default costume 6001, default bow 2001, stage 1's default lures.
        var character = Assert.Single(Single<CNotifyCharacterInfos>(loop).CharacterInfos!);
        Assert.Equal((5001, 6001, true), (character.CharID, character.AttachedCostumeID, character.IsAttached));
        var costume = Assert.Single(Single<CNotifyCostumeInfos>(loop).CostumeInfos!);
        Assert.Equal((6001, true), (costume.CostumeID, costume.IsAttached));
        var bow = Assert.Single(Single<CNotifyBowInfos>(loop).BowInfos!);
        Assert.Equal((2001, (short)1, true, 0), (bow.BowID, bow.Level, bow.IsAttached, bow.CardAmount));
        Assert.Equal((40, 52, 50), (bow.StatInfo!.MinDamage, bow.StatInfo.MaxDamage, bow.StatInfo.Range));
        // Floats are compared to four decimals, since values such as 0.52 have no exact binary
        // form.
        Assert.Equal(0.52f, bow.StatInfo.DamageMultiplierHeadShot, 4);
        Assert.Equal(0.83f, bow.StatInfo.DamageMultiplierHeartShot, 4);
        Assert.Equal(0.7f, bow.StatInfo.DrawTime, 4);
        Assert.Equal(0.25f, bow.StatInfo.Accuracy, 4);
        Assert.Equal(new[] { 3001 }, bow.BowPartsIDs!);
        var part = Assert.Single(Single<CNotifyBowPartsInfos>(loop).BowPartsInfos!);
        // A null DrawBowPerkSlot means that no drawn perk is waiting to be kept or discarded.
        Assert.Equal((3001, (short)1, 0, (byte?)null), (part.BowPartsID, part.Level, part.CardAmount, part.DrawBowPerkSlot));
        var animals = Single<CNotifyAnimalInfos>(loop).AnimalInfos!;
        // Both lures belong to stage 1, but only the first is attached; the order of the list is
        // checked as well.
        Assert.Equal(new[] { (1001, (short)1, 5, 1, true), (1002, (short)1, 5, 1, false) },
            animals.Select(a => (a.AnimalID, a.LureLevel, a.CardAmount, a.StageID, a.IsAttached)));
        var exp = Single<CNotifyExpInfo>(loop);
        Assert.Equal(((short)1, 0, 1), (exp.Level, exp.Exp, exp.MaxUnlockStageID));

        Assert.Empty(Single<CNotifyCompeteChestInfos>(loop).CompeteChestInfos!);
        var supply = Single<CNotifySupplyChestInfo>(loop).SupplyChestInfo!;
        Assert.Equal((9004, 1, (byte)1), (supply.ChestID, supply.UnlockStageID, supply.RechargedCnt));
        // The reset time depends on the clock, so the test can only ask that it lies ahead.
        Assert.True(supply.NextResetTime > DateTime.UtcNow);
        var season = Single<CNotifyHuntingPassSeasonInfo>(loop);
        Assert.Equal(EHuntingPassSeasonState.Running, season.HuntingPassSeasonInfo!.State);
        // Both ends count as inside the range, and the season has to be running at the moment of
        // the test.
        Assert.InRange(DateTime.UtcNow, season.HuntingPassSeasonInfo.StartTime, season.HuntingPassSeasonInfo.EndTime);
        var tiers = Single<CNotifyHuntingPassTierInfos>(loop);
        // With no tokens yet, the next tier is 1 and it is 100 tokens away.
        Assert.Equal(((byte)1, 100L, 1), (tiers.NextTierID, tiers.NextHuntingToken, tiers.HuntingPassManagingInfo!.SeasonNum));
        // Assert.Empty also fails on null, so the list must be present even with nothing in it.
        Assert.Empty(tiers.HuntingPassTierInfos!);
        Assert.Equal(EPushConfigLevel.PushOn, Single<CNotifyPushConfigInfo>(loop).PushConfigLevel);
    }

    [Fact]
    public async Task Two_new_players_get_different_ids_and_keys()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var first = await loop.LoginAsync(0, null);
        // The second player logs in over a new connection to the same server, so both ids and keys
        // come from one store.
        await loop.ConnectAsync();
        var second = await loop.LoginAsync(0, "");

        Assert.NotEqual(first.PID, second.PID);
        Assert.NotEqual(first.AccessKey, second.AccessKey);
    }

    /// <summary>
    /// The false case only reconnects, so the state may come from the running server; the true case
    /// starts a new server on the folder, so it must come from disk.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_returning_player_gets_the_same_id_and_the_stored_state(bool restartServer)
    {
        using var folder = new TempFolder();
        // Not an "await using" variable, because the restart case assigns a new loop to it; the
        // finally block closes whichever loop is current.
        var loop = await GameLoopback.StartAsync(folder.Path);
        try
        {
            await loop.ConnectAsync();
            var created = await loop.LoginAsync(0, null);
            // Marks where the list stands, so that the wait below looks only at messages that come
            // after the login.
            int from = loop.Received.Count;
            loop.Client.SendProtocol(new CChangeNickNameReq { NickName = "Robin" });
            loop.Client.SendProtocol(new CNotifyCompletedTutorialInfo { TutorialStep = ETutorialStep.CharacterChoice });
            loop.Client.SendProtocol(new CChangePushConfigReq { PushConfigLevel = EPushConfigLevel.NightPushOff });
            // Only the last of the three requests is waited for. This relies on the server
            // handling one connection's requests in the order sent, so the first two are stored by
            // then.
            await loop.WaitForAsync<CChangePushConfigAck>(from);

            if (restartServer)
            {
                // The old server must be closed before the new one opens the same folder.
                await loop.DisposeAsync();
                loop = await GameLoopback.StartAsync(folder.Path);
            }
            await loop.ConnectAsync();
            var back = await loop.LoginAsync(created.PID, created.AccessKey);

            Assert.Equal(EErrorCode.SUCCESS, back.ErrorCode);
            Assert.Equal(created.PID, back.PID);
            Assert.Equal(created.AccessKey, back.AccessKey);
            var nick = Single<CNotifyNickNameInfo>(loop);
            // The change count comes back with the name: one change was made, so it is 1 and not
            // the 0 of a new player.
            Assert.Equal(("Robin", 1), (nick.NickName, nick.ChangedCnt));
            Assert.Equal(ETutorialStep.CharacterChoice, Single<CNotifyTutorialStepInfo>(loop).TutorialStep);
            Assert.Equal(EPushConfigLevel.NightPushOff, Single<CNotifyPushConfigInfo>(loop).PushConfigLevel);
            // The starting coins are still 1000, so coming back does not grant them a second time.
            Assert.Equal(1000L, Single<CNotifyMoneyInfo>(loop).Coin);
            Assert.Equal(2001, Assert.Single(Single<CNotifyBowInfos>(loop).BowInfos!).BowID);
        }
        finally
        {
            await loop.DisposeAsync();
        }
    }

    /// <summary>
    /// The flag chooses what is wrong. True keeps the player's id and sends the row's text as the
    /// key; false sends the right key with another id, and the text then serves only as a label.
    /// </summary>
    public static TheoryData<string, bool> WrongCredentials => new()
    {
        { "another key", true },
        { "", true },
        { "the right key of another id", false },
    };

    [Theory]
    [MemberData(nameof(WrongCredentials))]
    public async Task Wrong_credentials_are_refused_with_code_19_and_no_state(string key, bool sameID)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var created = await loop.LoginAsync(0, null);
        await loop.ConnectAsync();

        // Adding 1000 gives an id that this test never created, while the key stays valid for the
        // real player.
        var refused = await loop.LoginAsync(sameID ? created.PID : created.PID + 1000, sameID ? key : created.AccessKey);
        // The refusal is already in; pumping for another 0.2 seconds gives any notification
        // wrongly sent after it time to arrive and be caught below.
        await loop.PumpForAsync(0.2);

        Assert.Equal(EErrorCode.COMMON_NOT_EXIST_PLAYER_WITH_PID_AND_ACCESS_KEY, refused.ErrorCode);
        Assert.True(string.IsNullOrEmpty(refused.AccessKey));
        Assert.Equal(new[] { typeof(CLoginAck) }, loop.Received.Select(m => m.GetType()));
        // The connection stays: the right credentials still log in on it.
        Assert.Equal(EErrorCode.SUCCESS, (await loop.LoginAsync(created.PID, created.AccessKey)).ErrorCode);
    }

    [Fact]
    public async Task The_database_keeps_no_access_key_in_the_clear()
    {
        using var folder = new TempFolder();
        string key;
        // The block closes the server before the file is read, so the bytes checked are those left
        // after shutdown.
        await using (var loop = await GameLoopback.StartAsync(folder.Path))
        {
            await loop.ConnectAsync();
            key = (await loop.LoginAsync(0, null)).AccessKey!;
        }

        var bytes = File.ReadAllBytes(Path.Combine(folder.Path, PlayerStore.FileName));
        // Without this check an empty file would pass the search below and prove nothing.
        Assert.True(bytes.Length > 0);
        // Latin-1 turns each byte into exactly one character, so this searches the raw bytes for
        // the key's text; ignoring case also catches the hex in lower case.
        Assert.DoesNotContain(key, Encoding.Latin1.GetString(bytes), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Fails on none as well as on several, so each use also proves that the message was sent
    /// exactly once on this connection.
    /// </summary>
    private static T Single<T>(GameLoopback loop) => Assert.Single(loop.Received.OfType<T>());
}
