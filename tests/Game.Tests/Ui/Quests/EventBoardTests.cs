/*
 * Runs the event board in a lobby with sample tables and faked server messages, and checks its
 * pages, gauge, claims and turning. The constructor loads the tables, Record feeds the player's
 * progress as a server notification, and Open shows the board and turns to a page, so progress is
 * normally recorded before opening. With the default tables the pages are events 1, 2, 4 and 5 at
 * indexes 0 to 3. Claims are checked by counting sent requests and then answering them with
 * success or refusal. Two theories call the board's rules directly, without a screen.
 */
using Game.Core;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Quests.EventBoard;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Quests;

/// <summary>The event board: its live pages, the cash gauge and tiers, and claims that go once.</summary>
[Collection(GameState.Name)]
public class EventBoardTests : IDisposable
{
    // The test clock stands at 2026-01-01 00:00: these events run around it.
    private const string Running = "2025-06-01 00:00:00;2026-06-01 00:00:00";

    // Event 2 spends on four tiers, 4 on three, 5 on a group that has no rows.
    private static readonly (string, string)[] s_Tables =
    [
        ("RefEventPopup", $"1;1;1;Event_FirstPurchase;{Running};1##2;2;2;Event_CashSpending;{Running};1##4;4;2;Event_CashSpending;{Running};2##5;5;2;Event_CashSpending;{Running};9"),
        ("RefCashConsumptionEventRewardGroup",
            "1;1000;6;9003;1##1;1000;1;0;5000##1;600;6;9002;1##1;300;1;0;3000##1;100;1;0;2000##2;1000;6;9003;1##2;500;6;9002;1##2;100;1;0;2000"),
    ];

    private readonly LobbyRun m_run = new();

    /// <summary>
    /// Rows are split by "##" and columns by ";". Tests that need other events load RefEventPopup
    /// again, and must do so before opening the board.
    /// </summary>
    public EventBoardTests() => m_run.Requests.LoadSample(s_Tables);

    public void Dispose() => m_run.Dispose();

    private static PanelPopupEvent Board => PrefabManager.Instance.panelPopupEvent!;

    /// <summary>
    /// Page counts from 0. The frames let the board settle before the right button is pressed, and
    /// presses past the last page change nothing, so asking for a missing page leaves the board on
    /// the last one.
    /// </summary>
    private void Open(int page = 0)
    {
        UIPopupPanelManager.PlayPopup(Board, false, UIPopupLevel.Bottom);
        m_run.Step(30);
        for (int i = 0; i < page; i++)
            Board.OnClickRight();
    }

    /// <summary>
    /// Stands in for the server's progress message. Each number in claimed becomes a reward entry
    /// for the tier with that amount; with none given, the event has progress but no claimed tier.
    /// </summary>
    private void Record(int eventID, int value, params int[] claimed) => m_run.Answer(new CNotifyEventPopupInfos
    {
        EventPopupInfos = new()
        {
            new CEventPopupInfo
            {
                EventID = eventID,
                EventValue = value,
                EventRewardInfos = claimed.Select(cash => new CEventPopupRewardInfo { EventID = eventID, EventValue = cash, RewardedInfos = new() }).ToList(),
            },
        },
        RemovedEventPopupIDs = new(),
    });

    /// <summary>
    /// Counts claims sent since the test began, so a value that stays the same after a tap proves
    /// that the tap sent nothing.
    /// </summary>
    private int Claims => m_run.Requests.SentCount<CRewardEventPopupReq>();

    /// <summary>
    /// With four tiers the marks stand at 0.2, 0.46, 0.73 and 1; fewer tiers use the last of these,
    /// so three start at 0.46. Between marks the gauge is linear: 450 is halfway from 300 to 600,
    /// and halfway from 0.46 to 0.73 is 0.595. Below the first mark it grows from 0, above the last
    /// it stays at 1, and with no tiers it is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 300, 600, 1000 }, 0, 0f)]
    [InlineData(new[] { 100, 300, 600, 1000 }, 50, 0.1f)]
    [InlineData(new[] { 100, 300, 600, 1000 }, 100, 0.2f)]
    [InlineData(new[] { 100, 300, 600, 1000 }, 450, 0.595f)]
    [InlineData(new[] { 100, 300, 600, 1000 }, 2000, 1f)]
    [InlineData(new int[0], 0, 0f)]
    [InlineData(new int[0], 700, 0f)]
    [InlineData(new[] { 100, 500, 1000 }, 1000, 1f)]
    [InlineData(new[] { 100, 500, 1000 }, 100, 0.46f)]
    [InlineData(new[] { 500 }, 250, 0.5f)]
    public void TheGaugeStandsBetweenTheMarksOfTheTiersAroundTheCashSpent(int[] amounts, int spent, float gauge) =>
        Assert.Equal(gauge, EventBoardRules.Gauge(spent, amounts), 3);

    [Fact]
    public void OnlyEventsStrictlyInsideTheirTimesArePages()
    {
        // Event 1 starts exactly at the test clock and event 2 ends exactly at it. Both edges are
        // excluded, so event 3 alone remains.
        m_run.Requests.LoadSample(("RefEventPopup",
            "1;1;1;Event_FirstPurchase;2026-01-01 00:00:00;2026-06-01 00:00:00;1##2;2;2;Event_CashSpending;2025-01-01 00:00:00;2026-01-01 00:00:00;1##3;3;2;Event_CashSpending;"
            + Running + ";1"));
        Open();
        Assert.Equal([3], Board.ActiveEvents.Select(e => e.ID));
        Assert.Single(Board.ShownTabs);
        Assert.Single(Board.ShownDots);
    }

    // The first page shows four tiers, then pages with a shorter and an empty group follow.
    [Theory]
    [InlineData(1, 700, new[] { "1,000", "600", "300", "100" }, 0.73f + 100 / 400f * 0.27f)]
    [InlineData(2, 700, new[] { "1,000", "500", "100" }, 0.73f + 200 / 500f * 0.27f)]
    [InlineData(3, 700, new string[0], 0f)]
    public void ACashPageShowsExactlyItsGroupsTiersAfterAnyOtherPage(int page, int spent, string[] tiers, float gauge)
    {
        Record(2, spent);
        Record(4, spent);
        Record(5, spent);
        Open();
        for (int i = 1; i <= page; i++)
        {
            // Turning through the pages one by one, with a frame each, makes the same cash page
            // show other groups first, so tiers left over from a longer group would be noticed.
            Board.OnClickRight();
            m_run.Step();
        }
        var cash = Board.slotType2!;
        Assert.True(cash.SceneObject.ActiveSelf);
        Assert.Equal(tiers, cash.ShownTiers.Select(tier => tier.CountText));
        // For event 4, 700 lies 200 of the 500 units between its 500 and 1000 tiers, giving 0.73 +
        // 0.4 x 0.27 = 0.838. The group without rows gives no tiers and 0.
        Assert.Equal(gauge, cash.Gauge, 3);
    }

    [Fact]
    public void ATierShowsOnlyItsOwnRewardsAfterATierWithMore()
    {
        Open(1);
        Board.OnClickRight();
        // The slots belong to the cash page and are reused from event to event. The top tier has
        // two rewards for event 2 and one for event 4, so the count must shrink when turning right
        // and grow again when turning left.
        var top = Board.slotType2!.slots[0];
        var second = Board.slotType2.slots[1];
        Assert.Single(top.ShownRewards);
        Assert.Single(second.ShownRewards);
        Board.OnClickLeft();
        Assert.Equal(2, top.ShownRewards.Count());
    }

    /// <summary>
    /// Tiers are listed from the highest amount down, so the first is 1000 and the last is 100.
    /// Reaching the amount exactly is enough: 99 leaves the lowest tier open, 100 makes it
    /// claimable.
    /// </summary>
    [Theory]
    [InlineData(99, false, false, true)]
    [InlineData(100, false, true, false)]
    [InlineData(1000, true, true, false)]
    public void ATierIsClaimableOnceTheCashSpentReachesItsAmount(int spent, bool topClaimable, bool lowClaimable, bool lowOpen)
    {
        Record(2, spent);
        Open(1);
        var tiers = Board.slotType2!.ShownTiers.ToList();
        Assert.Equal(topClaimable, tiers[0].IsClaimable);
        Assert.Equal(lowClaimable, tiers[^1].IsClaimable);
        Assert.Equal(lowOpen, tiers[^1].IsOpen);
    }

    [Fact]
    public void AClaimedTierShowsComplete()
    {
        // The amount spent reaches each tier, but just the 1000 tier is recorded as claimed; the
        // 600 tier below it must stay claimable.
        Record(2, 1000, 1000);
        Open(1);
        var tiers = Board.slotType2!.ShownTiers.ToList();
        Assert.True(tiers[0].IsComplete);
        Assert.True(tiers[1].IsClaimable);
    }

    [Fact]
    public void TapsWhileAClaimWaitsSendNothingMoreAndARefusalLetsItBeTriedAgain()
    {
        Record(2, 1000);
        Open(1);
        var tiers = Board.slotType2!.ShownTiers.ToList();
        RequestLayerGame.Press(tiers[0].btnConfirm);
        RequestLayerGame.Press(tiers[0].btnConfirm);
        // Another tier, called straight through its handler instead of its button. The count stays
        // at 1, so the wait covers the whole event and not just the pressed button.
        tiers[1].OnClickConfirm();
        Assert.Equal(1, Claims);
        Assert.Equal((2, 1000), (m_run.Requests.Sent<CRewardEventPopupReq>()!.EventID, m_run.Requests.Sent<CRewardEventPopupReq>()!.EventValue));

        // A refusal ends the wait without closing the board, so the same tier can be pressed again
        // and sends a second request.
        m_run.Answer(new CRewardEventPopupAck { ErrorCode = EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP, EventID = 2, EventValue = 1000 });
        m_run.Step();
        Assert.True(Board.SceneObject.ActiveSelf);
        RequestLayerGame.Press(tiers[0].btnConfirm);
        Assert.Equal(2, Claims);

        // Success closes the board; the frames give its closing time to finish.
        m_run.Answer(new CRewardEventPopupAck { ErrorCode = EErrorCode.SUCCESS, EventID = 2, EventValue = 1000 });
        m_run.Step(30);
        Assert.False(Board.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(0, false)]
    public void ATouchedRewardOfAClaimableTierOffersItsClaim(int spent, bool offersClaim)
    {
        Record(2, spent);
        Open(1);
        var tier = Board.slotType2!.ShownTiers.First();
        tier.btnSlots[0].Click();
        var detail = PrefabManager.Instance.panelPopupItemDetailInfo!;
        Assert.True(detail.SceneObject.ActiveSelf);
        // Type 6 and ID 9003 come from the first reward row of the 1000 tier. The detail popup
        // opens in both cases, but it is a claim view just when the tier can be claimed.
        Assert.Equal(((EItemType)6, 9003, offersClaim), (detail.Item.Type, detail.Item.ID, detail.IsClaimView));
        // Claiming from the detail popup must send the same request as the tier's own button.
        if (offersClaim)
            detail.m_btnClaim!.Click();
        Assert.Equal(offersClaim ? 1 : 0, Claims);
    }

    [Theory]
    [InlineData(false, new int[0], true, false)]
    [InlineData(true, new int[0], false, true)]
    [InlineData(true, new[] { 0 }, false, false)]
    public void TheFirstPurchasePageOffersTheShopBeforeAPurchaseAndTheClaimAfterIt(bool purchased, int[] claimed, bool shop, bool claim)
    {
        // Having a record at all is what marks the purchase, since its value is 0 either way. The
        // claim is stored under the amount 0, which is why the claimed row holds a single 0.
        if (purchased)
            Record(1, 0, claimed);
        Open();
        var page = Board.slotType1!;
        Assert.True(page.SceneObject.ActiveSelf);
        Assert.Equal((shop, claim), (page.IsShopShown, page.IsClaimShown));
        Assert.Equal(3, page.ShownRewards.Count());
    }

    [Fact]
    public void TheFirstPurchaseClaimGoesOnce()
    {
        Record(1, 0);
        Open();
        RequestLayerGame.Press(Board.slotType1!.btnReward);
        // The first claim is still unanswered, so this second press must send nothing.
        RequestLayerGame.Press(Board.slotType1.btnReward);
        Assert.Equal(1, Claims);
        m_run.Answer(new CRewardEventPopupAck { ErrorCode = EErrorCode.SUCCESS, EventID = 1, EventValue = 0 });
        m_run.Step(30);
        Assert.False(Board.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLeftAndRightButtonsStopAtTheEnds()
    {
        Open();
        Board.OnClickLeft();
        Assert.Equal(0, Board.CurrentIndex);
        // Six presses on four pages: the index stops at 3 and does not wrap round to the first
        // page.
        for (int i = 0; i < 6; i++)
            Board.OnClickRight();
        Assert.Equal(3, Board.CurrentIndex);
        Assert.Equal([false, false, false, true], Board.ShownDots.Select(dot => dot.objOn!.ActiveSelf));
    }

    [Fact]
    public void WithNoLiveEventTheBoardSaysSoAndOffersNoWayToTurn()
    {
        // The one event ended before the test clock, so the board opens with no pages. It must
        // still open and show its empty text instead of failing on a missing first page.
        m_run.Requests.LoadSample(("RefEventPopup", "1;1;1;Event_FirstPurchase;2025-01-01 00:00:00;2025-06-01 00:00:00;1"));
        Open();
        Assert.Empty(Board.ActiveEvents);
        Assert.Empty(Board.ShownTabs);
        Assert.Empty(Board.ShownDots);
        Assert.False(Board.btnLeft!.SceneObject.ActiveSelf || Board.btnRight!.SceneObject.ActiveSelf);
        Assert.True(Board.objEmpty!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("EventBoard_Empty"), Board.EmptyText);
    }

    /// <summary>
    /// The nearest tab wins and an exact half goes to the later one: 149 / 300 stays on page 0,
    /// while 150 / 300 goes to page 1. Results are held within 0 to 3 for four pages, and an offset
    /// that is not a number selects no page.
    /// </summary>
    [Theory]
    // Offsets of the tab strip from its start, in units, and the page each leaves selected (tabs 300 apart).
    [InlineData(0, 0)]
    [InlineData(149, 0)]
    [InlineData(150, 1)]
    [InlineData(449, 1)]
    [InlineData(450, 2)]
    [InlineData(5000, 3)]
    [InlineData(-500, 0)]
    [InlineData(float.NaN, null)]
    public void AStripLeftBetweenTabsSelectsTheTabNearestItsStart(float offset, int? page) =>
        Assert.Equal(page, EventBoardRules.RestingPage(offset, 4));

    [Fact]
    public void TheTabStripFollowsThePageAndAMovingStripChoosesThePage()
    {
        Open();
        var strip = Board.tapScrollView!;
        Board.OnClickRight();
        Board.OnClickRight();
        // Page 2 starts at 2 x 300 units, so turning by button must also have moved the strip
        // there.
        Assert.Equal(600, strip.ScrollPosition.X, 1);
        // The strip eased back towards its start over some frames: the page follows where it comes to rest.
        strip.ScrollTo(new System.Numerics.Vector2(320, 0), instant: false);
        // The strip comes to rest at 320, nearest to the tab at 300, so the board goes from page 2
        // to page 1 with no button pressed.
        m_run.Step(60);
        Assert.Equal(1, Board.CurrentIndex);
        Assert.Equal([false, true, false, false], Board.ShownDots.Select(dot => dot.objOn!.ActiveSelf));
        Assert.True(Board.slotType2!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Replaces the default events with the first purchase and one offer. The offer's last column,
    /// 112, is the product whose purchases are counted.
    /// </summary>
    private void WithOffer() => m_run.Requests.LoadSample(("RefEventPopup", $"1;1;1;Event_FirstPurchase;{Running};1##3;3;3;Event_WeekendOffer;{Running};112"));

    /// <summary>
    /// The offer can be bought three times, so two purchases leave one and three leave none, which
    /// removes its page.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(2, true, 1)]
    [InlineData(3, false, 0)]
    public void TheOfferPageShowsItsSaleAndThePurchasesLeftAndASoldOutOfferIsNoPage(int bought, bool isPage, int left)
    {
        WithOffer();
        // With nothing bought no message is sent, so the first row also covers a product without
        // any purchase record.
        if (bought > 0)
            m_run.Answer(new CNotifyPurchasedLimitedProductInfos
            {
                PurchasedLimitedProductInfos = new() { new CPurchasedLimitedProductInfo { ProductID = 112, PurchasedCnt = bought } },
            });
        // When the offer is sold out there is a single page, and the press to the right stays on
        // it.
        Open(1);
        Assert.Equal(isPage, Board.ActiveEvents.Any(e => e.ID == 3));
        Assert.Equal(isPage, Board.slotType3!.SceneObject.ActiveSelf);
        if (!isPage)
            return;
        var offer = Board.slotType3;
        Assert.Equal(LocalizeUtility.LocalizeFormat("Shop_LeftCount", left), offer.LeftText);
        Assert.True(offer.IsCostShown);
        Assert.Equal("-30%", offer.labelSale!.Text);
    }

    [Fact]
    public void TheWayToTheShopClosesTheBoardAndOpensTheShopTab()
    {
        // The lobby has to be open first, because the button leads to a tab of its bottom menu.
        m_run.OpenLobby();
        Open();
        RequestLayerGame.Press(Board.slotType1!.btnGotoShop);
        // Gives the board time to finish closing; the shop tab is then read from the menu's static
        // state.
        m_run.Step(30);
        Assert.False(Board.SceneObject.ActiveSelf);
        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainBottomMenu.MainStateType);
    }
}
