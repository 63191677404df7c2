/*
 * Checks what leaves the client when each request method is called: the message or bare id, the
 * fields it carries, and the input blocker raised with it. Two tables pair a send call with its
 * expected result, and two theories run every row through the same steps: send, inspect what the
 * fake client recorded, then let AssertBlocker step the game to watch the blocker develop. Two
 * further tests set up account state first, because their requests depend on it or copy from it.
 * The run reaches singletons such as ShopManager, so the class belongs to the shared GameState
 * collection.
 */
using Game.Economy;
using Game.Server.Requests;
using Game.Tests.Server.Account;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;

namespace Game.Tests.Server.Requests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the account, shop and popup state is reached through process-wide singletons.
/// </summary>
[Collection(GameState.Name)]
public class RequestSendTests : IDisposable
{
    /// <summary>The blocker a request raises before it leaves.</summary>
    public enum Blocker { None, IconLater, IconAtOnce, TouchBlock }

    /// <summary>
    /// xUnit builds a new instance of the class for each table row, so every case starts with its
    /// own run and an empty record of sent messages.
    /// </summary>
    private readonly RequestRun m_run = new();

    /// <summary>
    /// Runs after each case, so the next one does not inherit this run's state.
    /// </summary>
    public void Dispose() => m_run.Dispose();

    private static object Row(string name, Action<QELNetworkManager> send, Func<IProtocolData, bool> check, Blocker blocker) =>
        new object[] { name, send, check, blocker };

    /// <summary>
    /// Builds a check that first demands the message type and only then looks at the fields, so a
    /// wrong type gives false instead of a cast error. Without a field predicate the type alone
    /// decides.
    /// </summary>
    private static Func<IProtocolData, bool> Is<T>(Func<T, bool>? fields = null) where T : IProtocolData =>
        sent => sent is T typed && (fields is null || fields(typed));

    /// <summary>
    /// One row per request with a body: label, call, check on the message, expected blocker. The
    /// call takes the manager as a parameter because this static table is built without access to
    /// the test's run. Some rows pin more than a plain copy: the kill report passes 0x10007 but
    /// must send spawn id 7, so the 0x10000 bit is dropped; a global ranking search sends an empty
    /// country code, while a local one sends "fr", which is not an argument of the call; and
    /// SendToggleConsumableItemsAck, despite its ending, sends a CToggleConsumableItemsReq.
    /// </summary>
    public static TheoryData<string, Action<QELNetworkManager>, Func<IProtocolData, bool>, Blocker> BodyRequests => new()
    {
        { "join stage", r => r.SendJoinStageReq(EGameMode.Compete, 2), Is<CJoinStageReq>(m => m.GameMode == EGameMode.Compete && m.StageID == 2), Blocker.None },
        { "ready to start", r => r.SendReadyToStartFieldAck(0), Is<CReadyToStartFieldAck>(m => m.ChosenTargetAnimalID == 0), Blocker.IconLater },
        { "hunting round", r => r.StartHuntingRoundReq(41), Is<CStartHuntingRoundReq>(m => m.ChosenTargetAnimalID == 41), Blocker.IconLater },
        { "kill report", r => r.SendKilledAnimalInfo(0x10007, EShotType.HeartShot, 90, 31.5f),
            Is<CNotifyKilledAnimalInfo>(m => m.SpawnID == 7 && m.KillShotType == EShotType.HeartShot && m.KillDamage == 90 && m.Distance == 31.5f), Blocker.IconLater },
        { "leave field", r => r.SendNotifyLeaveFieldInfo(true), Is<CNotifyLeaveFieldInfo>(m => m.IsGiveUp), Blocker.TouchBlock },
        { "vote", r => r.SendVoteCompeteTargetAnimalReq(12), Is<CVoteCompeteTargetAnimalReq>(m => m.TargetAnimalID == 12), Blocker.TouchBlock },
        { "emoji", r => r.SendNotifySendEmojiInfo(3), Is<CNotifySendEmojiInfo>(m => m.EmojiID == 3), Blocker.None },
        { "used consumable", r => r.SendNotifyUsedConsumableItemInfo(7004), Is<CNotifyUsedConsumableItemInfo>(m => m.ItemID == 7004), Blocker.None },
        { "video ad reward", r => r.SendRewardDailyLimitedVideoAdsReq(EAdsPlace.CompeteDoubleCoinReward),
            Is<CRewardDailyLimitedVideoAdsReq>(m => m.AdsPlace == EAdsPlace.CompeteDoubleCoinReward), Blocker.None },
        { "first character", r => r.SendChooseDefaultCharacterReq(5002), Is<CChooseDefaultCharacterReq>(m => m.CharacterID == 5002), Blocker.IconLater },
        { "attach bow", r => r.SendAttachBowReq(2002), Is<CAttachBowReq>(m => m.BowID == 2002), Blocker.IconLater },
        { "attach character", r => r.SendAttachCharacterReq(5002), Is<CAttachCharacterReq>(m => m.CharID == 5002), Blocker.IconLater },
        { "buy character", r => r.SendPurchaseCharacterReq(5003), Is<CPurchaseCharacterReq>(m => m.CharID == 5003), Blocker.IconLater },
        { "attach costume", r => r.SendAttachCostumerReq(6001), Is<CAttachCostumeReq>(m => m.CostumeID == 6001), Blocker.IconLater },
        { "buy costume", r => r.SendPurchaseCostumeReq(6002), Is<CPurchaseCostumeReq>(m => m.CostumeID == 6002), Blocker.IconLater },
        { "attach lure", r => r.SendAttachAnimalReq(12), Is<CAttachAnimalReq>(m => m.AnimalID == 12), Blocker.IconLater },
        { "lure level-up", r => r.SendLevelUpLureReq(12), Is<CLevelUpLureReq>(m => m.AnimalID == 12), Blocker.IconLater },
        { "bow level-up", r => r.SendLevelUpBowReq(2001), Is<CLevelUpBowReq>(m => m.BowID == 2001), Blocker.IconLater },
        { "booster toggle", r => r.SendToggleConsumableItemReq(7001, true), Is<CToggleConsumableItemReq>(m => m.ItemID == 7001 && m.IsToggleOn), Blocker.IconLater },
        { "all boosters", r => r.SendToggleConsumableItemsAck(new List<int> { 7001, 7002 }, false),
            Is<CToggleConsumableItemsReq>(m => m.ItemIDs!.SequenceEqual(new[] { 7001, 7002 }) && !m.IsToggleOn), Blocker.IconAtOnce },
        { "nickname", r => r.SendChangeNickNameReq("Ranger"), Is<CChangeNickNameReq>(m => m.NickName == "Ranger"), Blocker.IconLater },
        { "part level-up", r => r.SendLevelUpBowPartsReq(3001), Is<CLevelUpBowPartsReq>(m => m.BowPartsID == 3001), Blocker.IconAtOnce },
        { "perk draw", r => r.SendDrawBowPerkReq(true, 3001, 2), Is<CDrawBowPerkReq>(m => m.IsMultiDraw && m.BowPartsID == 3001 && m.Slot == 2), Blocker.IconAtOnce },
        { "perk keep", r => r.SendSaveBowPerkReq(3001, 4), Is<CSaveBowPerkReq>(m => m.BowPartsID == 3001 && m.Index == 4), Blocker.IconAtOnce },
        { "perk discard", r => r.SendDiscardBowPerkReq(3001), Is<CDiscardBowPerkReq>(m => m.BowPartsID == 3001), Blocker.IconAtOnce },
        { "licence unlock", r => r.SendUnlockLicensePerkReq(61), Is<CUnlockLicensePerkReq>(m => m.PerkID == 61), Blocker.IconAtOnce },
        { "licence re-roll", r => r.SendChangeLicensePerkReq(61, true), Is<CChangeLicensePerkReq>(m => m.PerkID == 61 && m.IsMultiple), Blocker.IconAtOnce },
        { "licence keep", r => r.SendSaveChangedLicensePerkReq(61), Is<CSaveChangedLicensePerkReq>(m => m.PerkID == 61), Blocker.IconAtOnce },
        { "licence discard", r => r.SendDiscardChangedLicensePerkReq(61), Is<CDiscardChangedLicensePerkReq>(m => m.PerkID == 61), Blocker.IconAtOnce },
        { "chest unlock", r => r.SendUnlockCompeteChestReq(2), Is<CUnlockCompeteChestReq>(m => m.Slot == 2), Blocker.IconLater },
        { "chest shorten", r => r.SendReduceCompeteChestOpenTimeReq(2), Is<CReduceCompeteChestOpenTimeReq>(m => m.Slot == 2), Blocker.IconLater },
        { "chest open", r => r.SendOpenCompeteChestReq(2, true), Is<COpenCompeteChestReq>(m => m.Slot == 2 && m.IsImmediatelyOpen), Blocker.IconLater },
        { "chest reserve", r => r.SendReserveUnlockCompeteChestReq(3), Is<CReserveUnlockCompeteChestReq>(m => m.Slot == 3), Blocker.IconLater },
        { "gift", r => r.SendRecvGiftReq(900000000001), Is<CRecvGiftReq>(m => m.GiftID == 900000000001), Blocker.IconLater },
        { "curation reset", r => r.SendResetCardCurationReq(true), Is<CResetCardCurationReq>(m => m.IsByCash), Blocker.IconAtOnce },
        { "curation buy", r => r.SendPurchaseCardCurationProductReq(1), Is<CPurchaseCardCurationProductReq>(m => m.Slot == 1), Blocker.IconAtOnce },
        { "purchase", r => r.SendPurchaseProductReq(801, 12), Is<CPurchaseProductReq>(m => m.ProductID == 801 && m.ShopSectionID == 12), Blocker.IconAtOnce },
        { "global ranking", r => r.SendSearchRankingRecordReq(ERankingType.Animal, false, 14, 0),
            Is<CSearchRankingRecordReq>(m => m.RankingRecordSearchConditionInfo is { RankingType: ERankingType.Animal, CountryCode: "", AnimalID: 14 }), Blocker.None },
        { "local ranking", r => r.SendSearchRankingRecordReq(ERankingType.EventQuestCampaign, true, 0, 9),
            Is<CSearchRankingRecordReq>(m => m.RankingRecordSearchConditionInfo is { CountryCode: "fr", EventQuestCampaignID: 9 }), Blocker.None },
        { "top rankers", r => r.SendSearchAnimalTopRankerReq(3), Is<CSearchAnimalTopRankerReq>(m => m.StageID == 3), Blocker.None },
        { "road map", r => r.SendRewardTrophyRoadmapReq(400, new Dictionary<byte, byte> { [1] = 2 }),
            Is<CRewardTrophyRoadmapReq>(m => m.Trophy == 400 && m.DicPickedReward![1] == 2), Blocker.IconAtOnce },
        { "pass tier", r => r.SendCRewardHuntingPassTierReq(7, true, null), Is<CRewardHuntingPassTierReq>(m => m.TierID == 7 && m.IsProPassReward), Blocker.IconAtOnce },
        { "milestone", r => r.SendRewardEventMilestoneTierReq(9, 3), Is<CRewardEventMilestoneTierReq>(m => m.CampaignID == 9 && m.TierID == 3), Blocker.IconAtOnce },
        { "campaign reset", r => r.SendResetEventQuestCampaignReq(9), Is<CResetEventQuestCampaignReq>(m => m.CampaignID == 9), Blocker.IconAtOnce },
        { "event popup", r => r.SendRewardEventPopupReq(2, 50), Is<CRewardEventPopupReq>(m => m.EventID == 2 && m.EventValue == 50), Blocker.None },
        { "first kill", r => r.SendRewardEventChampionshipFirstKillReq(14), Is<CRewardEventChampionshipFirstKillReq>(m => m.AnimalID == 14), Blocker.IconAtOnce },
        { "link check", r => r.CheckInterlockedPlatformReq(EPlatformType.Facebook, "fb-1"),
            Is<CCheckInterlockedPlatformReq>(m => m.PlatformType == EPlatformType.Facebook && m.PlatformID == "fb-1"), Blocker.None },
        { "link", r => r.InterlockPlatformReq(EPlatformType.GooglePlayGames, "g-1", "Robin"),
            Is<CInterlockPlatformReq>(m => m.PlatformID == "g-1" && m.NickName == "Robin" && m.FacebookLastName == null), Blocker.None },
        { "push level", r => r.ChangePushConfigReq(EPushConfigLevel.NightPushOff), Is<CChangePushConfigReq>(m => m.PushConfigLevel == EPushConfigLevel.NightPushOff), Blocker.TouchBlock },
    };

    /// <summary>
    /// Requests that consist of an id alone. There are no fields to check, so the row holds the
    /// expected protocol id in place of a predicate.
    /// </summary>
    public static TheoryData<string, Action<QELNetworkManager>, EProtocolID, Blocker> BodylessRequests => new()
    {
        { "cancel matching", r => r.SendCancelMatchingReq(), C2GSProtocol.CancelMatchingReq, Blocker.IconLater },
        { "leave result", r => r.SendNotifyLeaveMatchResultInfo(), C2GSProtocol.NotifyLeaveMatchResultInfo, Blocker.None },
        { "supply chest", r => r.SendOpenSupplyChestReq(), C2GSProtocol.OpenSupplyChestReq, Blocker.IconLater },
        { "daily offer claim", r => r.SendRewardDailyOfferReq(), C2GSProtocol.RewardDailyOfferReq, Blocker.None },
        { "daily offer reset", r => r.SendResetDailyOfferReq(), C2GSProtocol.ResetDailyOfferReq, Blocker.IconAtOnce },
        { "previous top ladder", r => r.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq(),
            C2GSProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq, Blocker.IconAtOnce },
        { "previous season reward", r => r.SendRewardTrophyLeagueRankingPrevSeasonReq(), C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq, Blocker.IconAtOnce },
        { "pass tier refresh", r => r.SendNotifyRefreshHuntingPassTiersInfo(), C2GSProtocol.NotifyRefreshHuntingPassTiersInfo, Blocker.None },
        { "retention", r => r.SendNotifyCheckNRUInfo(), C2GSProtocol.NotifyCheckNRUInfo, Blocker.None },
    };

    /// <summary>
    /// Runs once per row of BodyRequests; the name serves only to identify the row in a failure
    /// message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyRequests))]
    public void EachRequestSendsItsMessageBehindItsBlocker(string name, Action<QELNetworkManager> send, Func<IProtocolData, bool> check, Blocker blocker)
    {
        // The call runs against this case's own manager, so anything the client records comes from
        // this one request.
        send(m_run.Requests);

        // Single fails on no message as well as on two, so a request that sends twice is caught
        // here before its fields are looked at.
        var sent = Assert.Single(m_run.Client.Sent);
        // The check covers type and fields together, so the failure text names the type that was
        // really sent to tell the two causes apart.
        Assert.True(check(sent), $"{name}: {sent.GetType().Name} does not carry the fields asked for");
        // Comes last because it steps the game; the message has to be out already, without any
        // step.
        AssertBlocker(blocker);
    }

    /// <summary>
    /// Same course as the test above, but for requests the client records by id in SentIds instead
    /// of as a message object in Sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodylessRequests))]
    public void EachBodylessRequestSendsItsIdBehindItsBlocker(string name, Action<QELNetworkManager> send, EProtocolID id, Blocker blocker)
    {
        send(m_run.Requests);

        // A request listed as bodyless must not produce a message object as well.
        Assert.Empty(m_run.Client.Sent);
        // Comparing the whole sequence checks the id and the count at once: a second id, even the
        // same one, fails. The text lists the ids that were sent.
        Assert.True(m_run.Client.SentIds.SequenceEqual(new[] { id }), $"{name}: sent {string.Join(",", m_run.Client.SentIds)}");
        AssertBlocker(blocker);
    }

    /// <summary>
    /// Tells the four blockers apart by sampling two flags over time. After 3 steps and after 63,
    /// the loading icon reads off/off for None and TouchBlock, off/on for IconLater and on/on for
    /// IconAtOnce. The touch defence separates the first two: it is off for None and on for the
    /// others. Call it straight after the send, since the first sample must be taken before any
    /// step.
    /// </summary>
    private void AssertBlocker(Blocker blocker)
    {
        var popups = m_run.Popups;
        // Touches must be blocked from the moment of the call, even where the icon comes later;
        // otherwise a second press could slip in.
        Assert.Equal(blocker != Blocker.None, popups.IsTouchDefenceOn);
        // Three steps are enough for an immediate icon to show but too few for a delayed one, so
        // only IconAtOnce may have it now.
        m_run.Step(3);
        Assert.Equal(blocker == Blocker.IconAtOnce, popups.IsLoadingIconOn);
        // By 63 steps in total the delayed icon must have appeared too. TouchBlock still shows
        // none.
        m_run.Step(60);
        Assert.Equal(blocker is Blocker.IconAtOnce or Blocker.IconLater, popups.IsLoadingIconOn);
        // No answer was given in the meantime, so the blocker must still stand; it may not lapse
        // by itself within these steps.
        Assert.Equal(blocker != Blocker.None, popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// Covers the variant that picks the item ids itself from the account's boosters, unlike the
    /// "all boosters" row, where the caller passes the list.
    /// </summary>
    [Fact]
    public void SwitchingAllBoostersSendsOnlyThoseInTheOtherStateAndNothingWhenNoneIs()
    {
        m_run.LoadSample();
        var account = m_run.Account;
        // One booster is already on and two are off, so switching all on has something to leave
        // out as well as something to send.
        account.SetConsumItemInfos(new List<CConsumableItemInfo?> { Records.Booster(7001, on: true), Records.Booster(7002, on: false), Records.Booster(7003, on: false) });

        m_run.Requests.SendToggleConsumableItemsReq(true);

        // 7001 is on already and is left out; 7002 and 7003 remain, in the order of the account's
        // list.
        Assert.Equal(new[] { 7002, 7003 }, m_run.Sent<CToggleConsumableItemsReq>()!.ItemIDs);
        // The first request raised the blocker. It is taken down by hand so that the last
        // assertion can only see one raised by the second call.
        m_run.Popups.CloseTouchDefence();

        // Now no booster is off, so the second call finds nothing to switch.
        account.SetConsumItemInfos(new List<CConsumableItemInfo?> { Records.Booster(7002, on: true), Records.Booster(7003, on: true) });
        m_run.Requests.SendToggleConsumableItemsReq(true);

        // The count is still the 1 from the first call: no message with an empty list goes out.
        Assert.Equal(1, m_run.SentCount<CToggleConsumableItemsReq>());
        // With nothing sent there would be no answer to lift a blocker, so none may be raised.
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// The balances are copied to PrevCoin and PrevCash during the send, so they still hold the
    /// values from before the purchase once the server reports new ones.
    /// </summary>
    [Fact]
    public void APurchaseRemembersTheBalancesBeforeItLeaves()
    {
        // Two different amounts, so that swapping coin and cash would show.
        m_run.Account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 500, Cash = 30 });

        m_run.Requests.SendPurchaseProductReq(801, 12);

        Assert.Equal(500, m_run.Account.PrevCoin);
        Assert.Equal(30, m_run.Account.PrevCash);
        // The product id is also kept in the shop singleton while the purchase is pending.
        Assert.Equal(801, ShopManager.Instance.PendingProductID);
    }
}
