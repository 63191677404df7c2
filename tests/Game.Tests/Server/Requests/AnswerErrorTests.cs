/*
 * Sends requests through a QELNetworkManager and checks what is left once the answer arrives: the
 * error notice, the touch blocker, the success callback and the waiting flag. One table of request
 * and answer pairs feeds two theories, so every row is replayed both refused and accepted. Two
 * further tests cover answers that pass their code on to a callback without a notice, and answers
 * that must leave a blocker raised by a different request alone. Callbacks are subscribed before
 * sending, and the answer comes last, because sending is what raises the blocker that the answer
 * is expected to lower.
 */
using Game.Field;
using Game.Server.Requests;
using Game.Ui;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// a row registers on the static EventManager, which a test running at the same time would share.
/// </summary>
[Collection(GameState.Name)]
public class AnswerErrorTests : IDisposable
{
    /// <summary>
    /// Tied to the notice text asserted in the refusal theory, so changing the code means changing
    /// that text too. It is a constant because InlineData takes nothing else.
    /// </summary>
    private const EErrorCode Refused = EErrorCode.COMMON_NOT_ENOUGH_CASH;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every table row starts with
    /// its own run and Dispose ends it before the next case.
    /// </summary>
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>Subscribes a marker to the answer's success callback; none for answers that only refresh screens.</summary>
    public delegate void Subscribe(QELNetworkManager requests, Action called);

    /// <summary>
    /// The success theory recognises this delegate by comparison. A row without a callback must use
    /// this field itself: another empty lambda would count as a callback and the row would then
    /// expect one call.
    /// </summary>
    private static readonly Subscribe None = static (_, _) => { };

    /// <summary>
    /// Each row holds a name for failure messages, the send, a factory that builds the answer for a
    /// given code, and the subscription. Taking the code as an argument lets one row serve both
    /// theories, so a new row has to satisfy the refusal and the success rules alike.
    /// </summary>
    public static TheoryData<string, Action<QELNetworkManager>, Func<EErrorCode, IProtocolData>, Subscribe> Answers => new()
    {
        { "attach bow", r => r.SendAttachBowReq(2002), c => new CAttachBowAck { ErrorCode = c, BowID = 2002 }, None },
        { "attach character", r => r.SendAttachCharacterReq(5002), c => new CAttachCharacterAck { ErrorCode = c, CharID = 5002 }, None },
        { "buy character", r => r.SendPurchaseCharacterReq(5002), c => new CPurchaseCharacterAck { ErrorCode = c, CharID = 5002 }, None },
        { "attach costume", r => r.SendAttachCostumerReq(6001), c => new CAttachCostumeAck { ErrorCode = c, CostumeID = 6001 }, None },
        { "buy costume", r => r.SendPurchaseCostumeReq(6001), c => new CPurchaseCostumeAck { ErrorCode = c, CostumeID = 6001 }, None },
        { "lure level-up", r => r.SendLevelUpLureReq(12), c => new CLevelUpLureAck { ErrorCode = c, AnimalID = 12 }, None },
        { "bow level-up", r => r.SendLevelUpBowReq(2001), c => new CLevelUpBowAck { ErrorCode = c, BowID = 2001 }, None },
        { "nickname", r => r.SendChangeNickNameReq("Ranger"), c => new CChangeNickNameAck { ErrorCode = c }, None },
        { "all boosters", r => r.SendToggleConsumableItemsAck(new List<int> { 7001 }, true), c => new CToggleConsumableItemsAck { ErrorCode = c }, None },
        { "part level-up", r => r.SendLevelUpBowPartsReq(3001), c => new CLevelUpBowPartsAck { ErrorCode = c, BowPartsID = 3001 },
            (r, called) => r.OnLevelUpBowPartsCallback += () => called() },
        { "perk draw", r => r.SendDrawBowPerkReq(false, 3001, 1), c => new CDrawBowPerkAck { ErrorCode = c, BowPartsID = 3001, Slot = 1 },
            (r, called) => r.OnDrawBowPerkCallback += (_, _, _) => called() },
        { "licence unlock", r => r.SendUnlockLicensePerkReq(61), c => new CUnlockLicensePerkAck { ErrorCode = c, PerkID = 61, LicensePerkInfo = new CLicensePerkInfo { PerkID = 61 } },
            (r, called) => r.OnUnlockLicensePerkCallback += _ => called() },
        { "chest unlock", r => r.SendUnlockCompeteChestReq(2), c => new CUnlockCompeteChestAck { ErrorCode = c }, None },
        { "chest shorten", r => r.SendReduceCompeteChestOpenTimeReq(2), c => new CReduceCompeteChestOpenTimeAck { ErrorCode = c }, None },
        { "chest open", r => r.SendOpenCompeteChestReq(2, false), c => new COpenCompeteChestAck { ErrorCode = c }, None },
        { "chest reserve", r => r.SendReserveUnlockCompeteChestReq(2), c => new CReserveUnlockCompeteChestAck { ErrorCode = c }, None },
        { "supply chest", r => r.SendOpenSupplyChestReq(), c => new COpenSupplyChestAck { ErrorCode = c }, None },
        { "gift", r => r.SendRecvGiftReq(77), c => new CRecvGiftAck { ErrorCode = c, GiftID = 77 }, None },
        { "curation reset", r => r.SendResetCardCurationReq(false), c => new CResetCardCurationAck { ErrorCode = c },
            (r, called) => r.OnResetCardCurationCallback += () => called() },
        { "curation buy", r => r.SendPurchaseCardCurationProductReq(1), c => new CPurchaseCardCurationProductAck { ErrorCode = c },
            (r, called) => r.OnPurchaseCardCurationProductCallback += () => called() },
        { "daily offer reset", r => r.SendResetDailyOfferReq(), c => new CResetDailyOfferAck { ErrorCode = c },
            (r, called) => r.OnResetDailyOfferCallback += () => called() },
        { "daily offer claim", r => r.SendRewardDailyOfferReq(), c => new CRewardDailyOfferAck { ErrorCode = c },
            (r, called) => r.OnRewardDailyOfferCallback += () => called() },
        { "video ad reward", r => r.SendRewardDailyLimitedVideoAdsReq(EAdsPlace.CompeteChestOpenTimeReduction),
            c => new CRewardDailyLimitedVideoAdsAck { ErrorCode = c, AdsPlace = EAdsPlace.CompeteChestOpenTimeReduction },
            (r, called) => r.OnRewardDailyLimitedVideoAdsCallback += _ => called() },
        { "road map", r => r.SendRewardTrophyRoadmapReq(400, new Dictionary<byte, byte>()), c => new CRewardTrophyRoadmapAck { ErrorCode = c, Trophy = 400 }, None },
        { "previous season reward", r => r.SendRewardTrophyLeagueRankingPrevSeasonReq(), c => new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = c }, None },
        { "hunting round", r => r.StartHuntingRoundReq(41), c => new CStartHuntingRoundAck { ErrorCode = c, HuntRound = 2 },
            (r, called) => EventManager.SetEvent_RounStart(called, true) },
        { "join stage", r => r.SendJoinStageReq(EGameMode.Solo, 1), c => new CJoinStageAck { ErrorCode = c, GameMode = EGameMode.Solo }, None },
    };

    /// <summary>
    /// Runs every row of Answers with the refused code. The "join stage" row is held to the lowered
    /// blocker here as well, although a successful join keeps it up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void ARefusalShowsTheErrorNoticeLowersTheBlockerAndCallsNoSuccessCallback(
        string name, Action<QELNetworkManager> send, Func<EErrorCode, IProtocolData> answer, Subscribe subscribe)
    {
        int successes = 0;
        // Subscribed before the send, so a callback raised at any later point is counted.
        subscribe(m_run.Requests, () => successes++);
        send(m_run.Requests);

        m_run.Answer(answer(Refused));

        var notice = m_run.Notice;
        // Checked with a message first, because the row's name tells which request failed and the
        // lines below dereference the notice.
        Assert.True(notice is not null, name + " showed no notice");
        Assert.Equal(NoticeType.ErrorCode, notice!.NoticeType);
        Assert.Equal("You do not have enough cash.", notice.BodyText);
        Assert.Equal(UIPopupLevel.Top, notice.PopupLevel);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Equal(0, successes);
        // The flag stays set while a request is outstanding, so a refusal has to end the wait just
        // as a success does.
        Assert.False(m_run.Requests.IsWaitingForAnswer);
    }

    /// <summary>
    /// Runs the same rows with SUCCESS. Rows that subscribe must see their callback; the others are
    /// checked for the missing notice and, except for the join, the lowered blocker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void ASuccessLowersTheBlockerAndCallsItsCallbackWithoutANotice(
        string name, Action<QELNetworkManager> send, Func<EErrorCode, IProtocolData> answer, Subscribe subscribe)
    {
        int successes = 0;
        // Delegate comparison with the shared None field: "attach bow" gives false and expects 0
        // calls, "perk draw" gives true and expects 1.
        bool hasCallback = subscribe != None;
        subscribe(m_run.Requests, () => successes++);
        send(m_run.Requests);

        m_run.Answer(answer(EErrorCode.SUCCESS));

        Assert.True(m_run.Notice is null, name + " showed a notice");
        // A successful join leaves the blocker to the match preparation.
        if (name != "join stage")
            Assert.False(m_run.Popups.IsTouchDefenceOn);
        // An exact count, so a callback raised twice for one answer fails as surely as one that is
        // not raised.
        Assert.Equal(hasCallback ? 1 : 0, successes);
    }

    /// <summary>
    /// Covers six requests whose refusal must not open a notice. Four of them report the code to a
    /// callback; the vote and the campaign reset have none subscribed here and are checked through
    /// the absent notice and the lowered blocker.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(Refused)]
    public void AnswersWhoseScreenDecidesCallItWithTheCodeAndShowNothing(EErrorCode code)
    {
        var requests = m_run.Requests;
        var seen = new List<string>();
        // The first two callbacks receive the whole answer and the next two just the code, hence
        // the different lambdas for the same kind of entry.
        requests.OnChangeLicensePerkCallback += ack => seen.Add("re-roll " + ack.ErrorCode);
        requests.OnSaveChangedLicensePerkCallback += ack => seen.Add("keep " + ack.ErrorCode);
        requests.OnDiscardChangedLicensePerkCallback += c => seen.Add("discard " + c);
        requests.OnRewardEventChampionshipFirstKillCallback += c => seen.Add("first kill " + c);

        // Each request is answered before the next is sent, so the entries in the list follow the
        // order of the requests.
        requests.SendChangeLicensePerkReq(61, false);
        m_run.Answer(new CChangeLicensePerkAck { ErrorCode = code, PerkID = 61 });
        requests.SendSaveChangedLicensePerkReq(61);
        m_run.Answer(new CSaveChangedLicensePerkAck { ErrorCode = code, PerkID = 61 });
        requests.SendDiscardChangedLicensePerkReq(61);
        m_run.Answer(new CDiscardChangedLicensePerkAck { ErrorCode = code, PerkID = 61 });
        requests.SendRewardEventChampionshipFirstKillReq(14);
        m_run.Answer(new CRewardEventChampionshipFirstKillAck { ErrorCode = code, AnimalID = 14 });
        requests.SendVoteCompeteTargetAnimalReq(12);
        m_run.Answer(new CVoteCompeteTargetAnimalAck { ErrorCode = code, TargetAnimalID = 12 });
        requests.SendResetEventQuestCampaignReq(9);
        m_run.Answer(new CResetEventQuestCampaignAck { ErrorCode = code, CampaignID = 9 });

        // Compares order and content: six answers yield four entries, for example "re-roll
        // SUCCESS" first and "first kill SUCCESS" last. The refused case yields the same four with
        // its own code.
        Assert.Equal(new[] { "re-roll " + code, "keep " + code, "discard " + code, "first kill " + code }, seen);
        Assert.Null(m_run.Notice);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// Four refusals and one join answer whose code is left at its default. The video ad reward and
    /// the join are also in Answers, but no other request is pending there, so this table is what
    /// shows that they leave a foreign blocker up.
    /// </summary>
    public static TheoryData<string, IProtocolData> AnswersToUnblockedRequests => new()
    {
        { "video ad reward", new CRewardDailyLimitedVideoAdsAck { ErrorCode = Refused } },
        { "event popup", new CRewardEventPopupAck { ErrorCode = Refused } },
        { "ranking search", new CSearchRankingRecordAck { ErrorCode = Refused } },
        { "top rankers", new CSearchAnimalTopRankerAck { ErrorCode = Refused, StageID = 1 } },
        { "joined", new CJoinStageAck { GameMode = EGameMode.Solo } },
    };

    [Theory]
    [MemberData(nameof(AnswersToUnblockedRequests))]
    public void AnAnswerToARequestWithoutBlockerLeavesAnotherRequestsBlockerUp(string name, IProtocolData answer)
    {
        // Raises the blocker and is deliberately left unanswered, so the answer that follows
        // belongs to something else.
        m_run.Requests.SendLevelUpBowReq(2001);

        m_run.Answer(answer);

        Assert.True(m_run.Popups.IsTouchDefenceOn, name + " lowered the level-up's blocker");
        // The wait has to survive along with the blocker, since the level-up is still outstanding.
        Assert.True(m_run.Requests.IsWaitingForAnswer);
    }
}
