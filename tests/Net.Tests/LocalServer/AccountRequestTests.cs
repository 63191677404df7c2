/*
 * Sends the smaller account requests through a real client and server and checks both the answer
 * and what the store keeps. Each test starts its own GameLoopback, connects and logs in with PID 0
 * and no key, which creates a new player. AskAsync then sends one request and returns its
 * acknowledgement together with the messages that came with it, while NotifyAsync does the same
 * for notices that have no acknowledgement. Reading the store through Store.Load shows whether a
 * change was really saved, not only announced.
 */
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The smaller account answers: first character, wardrobe prices, rankings, pass tiers, platform links and the retention ping.</summary>
[Collection("Registry")]
public class AccountRequestTests
{
    // "DefaultCharacterID" lists 5001 (free) and 5002 (300 cash): both are first characters; 1 is no character.
    [Theory]
    [InlineData(5001, EErrorCode.SUCCESS)]
    [InlineData(5002, EErrorCode.SUCCESS)]
    [InlineData(1, EErrorCode.INVALID)]
    public async Task The_first_character_choice_takes_a_listed_character_whatever_its_price_and_moves_the_tutorial(int characterID, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (ack, messages) = await loop.AskAsync<CChooseDefaultCharacterAck>(new CChooseDefaultCharacterReq { CharacterID = characterID });

        Assert.Equal(expected, ack.ErrorCode);
        // Loaded after the answer, so it shows the player as the request left it.
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // A refused choice must leave the tutorial where it was, and the remaining checks apply
        // only to a success.
        if (expected != EErrorCode.SUCCESS)
        {
            Assert.NotEqual(ETutorialStep.CharacterChoice, stored.TutorialStep);
            return;
        }
        // The notice about the new step has to be the first message, ahead of anything else the
        // choice brings.
        Assert.Equal(ETutorialStep.CharacterChoice, Assert.IsType<CNotifyTutorialStepInfo>(messages[0]).TutorialStep);
        Assert.Equal(ETutorialStep.CharacterChoice, stored.TutorialStep);
        // The chosen character must be both owned and attached. A new player holds 100 cash, so
        // 5002 at 300 shows that the choice is not treated as a purchase.
        Assert.Contains(stored.Items, item => item.Kind == global::LocalServer.Storage.OwnedItemKind.Character && item.ItemID == characterID && item.IsAttached);
    }

    // Character 5002: 300 cash, 20 % off in its discount window; costume 6002: 150 cash; the player holds 100.
    [Theory]
    [InlineData("character", EErrorCode.COMMON_NOT_ENOUGH_CASH)]
    [InlineData("costume", EErrorCode.COMMON_NOT_ENOUGH_CASH)]
    [InlineData("owned costume", EErrorCode.COSTUME_ALREADY_HAVE_COSTUME)]
    [InlineData("unknown character", EErrorCode.INVALID)]
    public async Task Wardrobe_purchases_that_cannot_be_paid_or_are_owned_are_refused(string what, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        // Even at 20 % off, character 5002 costs 240, more than the 100 the player holds, so the
        // refusal doesn't depend on whether the discount window is open. Costume 6001 belongs to a
        // new player already and is refused for that, not for its price. The last arm serves the
        // unknown character.
        EErrorCode code = what switch
        {
            "character" => (await loop.AskAsync<CPurchaseCharacterAck>(new CPurchaseCharacterReq { CharID = 5002 })).Ack.ErrorCode,
            "costume" => (await loop.AskAsync<CPurchaseCostumeAck>(new CPurchaseCostumeReq { CostumeID = 6002 })).Ack.ErrorCode,
            "owned costume" => (await loop.AskAsync<CPurchaseCostumeAck>(new CPurchaseCostumeReq { CostumeID = 6001 })).Ack.ErrorCode,
            _ => (await loop.AskAsync<CPurchaseCharacterAck>(new CPurchaseCharacterReq { CharID = 1 })).Ack.ErrorCode,
        };

        Assert.Equal(expected, code);
    }

    [Fact]
    public async Task A_ranking_search_lists_the_servers_players_and_the_generated_rivals_best_first()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (ack, _) = await loop.AskAsync<CSearchRankingRecordAck>(new CSearchRankingRecordReq
        {
            RankingRecordSearchConditionInfo = new CRankingRecordSearchConditionInfo { RankingType = ERankingType.TrophyLeague, CountryCode = "" },
        });

        var records = ack.RankingRecordSearchResultInfo!.TrophyLeagueResultInfo!.RankingRecordInfos!;
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        // This store holds only the player who just logged in, so the list is that one player plus
        // the generated rivals.
        Assert.Equal(1 + global::LocalServer.Game.RankingCrowd.Size, records.Count);
        Assert.Single(records, r => r.PID == login.PID);
        // Ranks must run 1, 2, 3 and so on in list order, without gaps or shared places.
        Assert.Equal(Enumerable.Range(1, records.Count), records.Select(r => r.Rank));
        // Comparing with a sorted copy checks the order from high to low and still allows equal
        // scores.
        Assert.Equal(records.Select(r => r.Score).OrderDescending(), records.Select(r => r.Score));
        Assert.Contains(records, r => r.RankingProfileInfo!.NickName == "Hawkeye 1");
    }

    [Fact]
    public async Task A_pass_tier_opens_with_its_tokens_and_is_claimed_once()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        // The same tier is asked for four times and the order matters: without tokens, with
        // tokens, again after the claim, and then for the pro reward.
        var (locked, _) = await loop.AskAsync<CRewardHuntingPassTierAck>(new CRewardHuntingPassTierReq { TierID = 1 });
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // Tokens are written straight to the store while the player is logged in, so the next
        // request has to see the stored value. The with expression replaces PassTokens and keeps
        // the rest of the progress as loaded.
        loop.Server.Game.Store.Commit(new global::LocalServer.Storage.PlayerChange(login.PID).Progress(stored.Progress with { PassTokens = 100 }));
        var (claimed, messages) = await loop.AskAsync<CRewardHuntingPassTierAck>(new CRewardHuntingPassTierReq { TierID = 1 });
        var (twice, _) = await loop.AskAsync<CRewardHuntingPassTierAck>(new CRewardHuntingPassTierReq { TierID = 1 });
        var (pro, _) = await loop.AskAsync<CRewardHuntingPassTierAck>(new CRewardHuntingPassTierReq { TierID = 1, IsProPassReward = true });

        Assert.Equal(EErrorCode.HUNTING_PASS_LOCKED_HUNTING_PASS_TIER, locked.ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, claimed.ErrorCode);
        // A new player starts with 1000 coins, so 1300 means that the tier paid 300, and paid it
        // once.
        Assert.Equal(1300L, messages.OfType<CNotifyMoneyInfo>().Single().Coin);
        Assert.Equal((byte)1, messages.OfType<CNotifyHuntingPassTierInfos>().Single().HuntingPassTierInfos!.Single().TierID);
        Assert.Equal(EErrorCode.HUNTING_PASS_ALREADY_REWARDED_HUNTING_PASS_TIER, twice.ErrorCode);
        // The pro reward of tier 1 is judged apart from the normal one: the answer is the missing
        // pro pass, not that the tier was already claimed.
        Assert.Equal(EErrorCode.HUNTING_PASS_NOT_HAVE_PRO_PASS, pro.ErrorCode);
    }

    [Fact]
    public async Task A_platform_account_is_linked_once_and_then_names_its_player()
    {
        // Declared before the loopback, so it is disposed after it: the server stops before its
        // folder goes away.
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path);
        await loop.ConnectAsync();
        var first = await loop.LoginAsync(0, null);
        // The same request is sent before and after linking, so only the link can explain the
        // different answers.
        var check = new CCheckInterlockedPlatformReq { PlatformType = EPlatformType.GameCenter, PlatformID = "G:1" };

        var (unlinked, _) = await loop.AskAsync<CCheckInterlockedPlatformAck>(check);
        var (link, linkMessages) = await loop.AskAsync<CInterlockPlatformAck>(new CInterlockPlatformReq { PlatformType = EPlatformType.GameCenter, PlatformID = "G:1", NickName = "Robin" });
        var (linked, _) = await loop.AskAsync<CCheckInterlockedPlatformAck>(check);

        Assert.Equal(EErrorCode.PROFILE_NOT_EXIST_INTERLOCKED_PLATFORM, unlinked.ErrorCode);
        // A first link stays with the current player: the answer names that player's own PID and
        // gives no access key, because there is nobody to switch to.
        Assert.Equal((EErrorCode.SUCCESS, first.PID, null), (link.ErrorCode, link.InterlockedPID, link.InterlockedAccessKey));
        Assert.IsType<CNotifyInterlockedPlatformInfos>(linkMessages[0]);
        Assert.Equal((EErrorCode.SUCCESS, 1000L), (linked.ErrorCode, linked.InterlockedPlatformPlayerInfo!.Coin));

        // Another player linking the same account switches to the first one, with a key that logs in.
        await loop.ConnectAsync();
        // PID 0 again creates a new player, who now asks for the platform account the first one
        // holds.
        await loop.LoginAsync(0, null);
        var (other, _) = await loop.AskAsync<CInterlockPlatformAck>(new CInterlockPlatformReq { PlatformType = EPlatformType.GameCenter, PlatformID = "G:1" });
        Assert.Equal(first.PID, other.InterlockedPID);
        await loop.ConnectAsync();
        // The key is proven by use: after a new connection it must log in as the first player.
        Assert.Equal(EErrorCode.SUCCESS, (await loop.LoginAsync(first.PID, other.InterlockedAccessKey)).ErrorCode);
        // Single allows one links notice, although the first link brought one too, so this check
        // relies on Received holding only what came over the latest connection.
        var links = loop.Received.OfType<CNotifyInterlockedPlatformInfos>().Single().InterlockedPlatformInfos!;
        Assert.Equal((EPlatformType.GameCenter, "G:1"), (links.Single().PlatformType, links[0].PlatformID));
    }

    [Fact]
    public async Task The_retention_ping_counts_each_minute_and_is_kept()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        // The server counts notices and not elapsed time, so the test need not wait a minute.
        // Awaiting the first answer keeps the two notices apart.
        await loop.NotifyAsync<CNotifyNRUCheckedInfo>(new NoBodyNotice());
        var second = await loop.NotifyAsync<CNotifyNRUCheckedInfo>(new NoBodyNotice());

        // Only the messages of the second call are searched, so the one notice found there must
        // already say 2.
        Assert.Equal((byte)2, second.OfType<CNotifyNRUCheckedInfo>().Single().CheckedCnt);
        // The count must also be in the stored progress, not just in the notice.
        Assert.Equal(2, loop.Server.Game.Store.Load(login.PID)!.Progress.NRUCount);
    }
}
