/*
 * Drives the shop's card curation from both ends: a test answers with server notifications through
 * LobbyRun, opens the shop, steps the run, then reads the section, the slots, the popup or the
 * list of sent requests. The usual order is Curation, then OpenShop, then Step, because the
 * section returned by OpenShop is read against data that has already arrived. Time stands still
 * unless a test moves it, and it is held in two places, m_now and the client's ServerTime.
 * ShopManager and AccountManager are shared singletons, so setup and teardown reset them around
 * each test.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop.Curation;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Shop;

/// <summary>The card curation: the cash reset ladder, the free reset at its time (once, and after a refusal not before the shop opens again), the slot faces and the gauge.</summary>
[Collection(GameState.Name)]
public class CardCurationTests : IDisposable
{
    /// <summary>
    /// Deadlines in the tests are offsets from this instant, so the expected remaining times are
    /// exact, such as 3600 seconds for one hour.
    /// </summary>
    private static readonly DateTime s_start = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// With these values the first cash reset costs 50 and each further one 25 more, up to three a
    /// day. The sums expected in the cash reset test depend on them.
    /// </summary>
    private const string Config = "CurationRefreshInitialPrice;50##CurationRefreshIncreasePrice;25##CurationRefreshMaxCount;3##CoinDescriptionI2LocKey;Shop_Coin_Desc";
    private readonly LobbyRun m_run = new();
    private DateTime m_now = s_start;

    public CardCurationTests()
    {
        m_run.Requests.LoadSample(("RefShopConfig", Config));
        // The lambda reads the field at each call, so assigning m_now later moves this clock
        // without installing a new delegate. The client's ServerTime below is a plain value and
        // has to be assigned again by hand.
        DataManager.ServerNow = () => m_now;
        m_run.Requests.Client.ServerTime = s_start;
        ShopManager.Instance.Clear();
    }

    public void Dispose()
    {
        ShopManager.Instance.Clear();
        // The offers, daily offer and curation given here would follow the next test into its shop.
        AccountManager.Instance.InitShopData();
        // The shop is left and the run stepped before it is disposed, so the change of panel is
        // processed while the run still exists.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        m_run.Dispose();
    }

    /// <summary>
    /// Builds one offer. The cost is fixed at 100 coins because no test here checks it; slot, type
    /// and purchase state are what the assertions look at.
    /// </summary>
    private static CCardCurationProductInfo Card(byte slot, ECardCurationType type, int id, byte amount, bool bought = false) => new()
    {
        Slot = slot, CurationType = type, ItemID = id, CardAmount = amount, CostType = ECostType.Coin, CostAmount = 100, IsPurchased = bought,
    };

    /// <summary>
    /// Delivers a whole curation as the server would. Called without cards it sends an empty list
    /// rather than null, which the empty curation test relies on.
    /// </summary>
    private void Curation(DateTime reset, byte left, params CCardCurationProductInfo[] cards) => m_run.Answer(new CNotifyCardCurationProductInfos
    {
        ResetTime = reset,
        RemainDailyResetCnt = left,
        CardCurationProductInfos = cards.ToList(),
    });

    /// <summary>
    /// Goes through the lobby into the shop and steps four times before handing out the section. It
    /// can be called again after leaving for the main panel, which is how the refusal test reopens
    /// the shop.
    /// </summary>
    private UIObjectSection_Card OpenShop()
    {
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        m_run.Step(4);
        return PrefabManager.Instance.panelShop!.CardSection!;
    }

    /// <summary>
    /// Counts over the whole run and is not reset when the shop reopens, so expected values add up:
    /// 1 after the first free reset, 2 after the second.
    /// </summary>
    private int FreeResets => m_run.Requests.Client.Sent.OfType<CResetCardCurationReq>().Count(r => !r.IsByCash);

    /// <summary>
    /// The price follows from the resets already used, which is the maximum less those left. With 1
    /// left of 3, two are used: 50 + 2 * 25 = 100.
    /// </summary>
    [Theory]
    [InlineData(3, 50)]
    [InlineData(2, 75)]
    [InlineData(1, 100)]
    public void EachCashResetOfTheDayCostsTheIncreaseMore(byte left, int price)
    {
        Curation(s_start.AddHours(1), left, Card(1, ECardCurationType.AnimalCard, 1001, 5));
        var section = OpenShop();

        Assert.True(section.IsRefreshShown);
        Assert.Equal(ECostType.Cash, section.scriptBtnRefresh!.CostType);
        Assert.Equal(price, section.scriptBtnRefresh.Cost);
        // The time to the next set stays empty while the paid button is shown; the two share the
        // place.
        Assert.Equal("", section.RefreshTimeText);
    }

    /// <summary>
    /// Rows in turn: ten used resets give 50 + 10 * 25 = 300; 5 left of 5 means none used, so the
    /// initial 10; and 10 + 5 * -20 = -90 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 25, 10, 300)]
    [InlineData(5, 10, 10, 5, 10)]
    [InlineData(0, 10, -20, 5, 0)]
    public void TheResetPriceIsTheInitialPlusTheUsedResetsTimesTheIncreaseAndNeverBelowZero(byte left, int initial, int increase, int max, int price)
    {
        m_run.Requests.LoadSample(("RefShopConfig", $"CurationRefreshInitialPrice;{initial}##CurationRefreshIncreasePrice;{increase}##CurationRefreshMaxCount;{max}"));
        Assert.Equal(price, DataManager.Instance.GetCurationResetCost(left));
    }

    [Fact]
    public void WithNoResetLeftTheButtonGivesWayToTheTimeToTheNextSet()
    {
        Curation(s_start.AddHours(1), 0, Card(1, ECardCurationType.AnimalCard, 1001, 5));
        var section = OpenShop();
        m_run.Step(2);

        Assert.False(section.IsRefreshShown);
        // The clock is not moved by stepping, so the full hour still remains after OpenShop and
        // the extra steps.
        Assert.Equal(UIUtility.GetTimeString(3600, false), section.RefreshTimeText);
    }

    /// <summary>
    /// Walks one free reset through its life: not due, sent once, refused, held back while the shop
    /// stays open, sent again on reopening, and accepted.
    /// </summary>
    [Fact]
    public void AtTheResetTimeOneFreeResetGoesAndARefusedOneWaitsForTheShopToOpenAgain()
    {
        Curation(s_start.AddSeconds(2), 1, Card(1, ECardCurationType.AnimalCard, 1001, 5));
        var section = OpenShop();
        Assert.Equal(0, FreeResets);

        // Both clocks go one second past the reset time. Many steps follow, so a request repeated
        // on every step would show up as a count above 1.
        m_now = s_start.AddSeconds(3);
        m_run.Requests.Client.ServerTime = m_now;
        m_run.Step(180);
        Assert.Equal(1, FreeResets);
        Assert.True(section.IsResetCalled);

        m_run.Answer(new CResetCardCurationAck { ErrorCode = EErrorCode.SHOP_CAN_NOT_RESET_CARD_CURATION });
        m_run.Step(2);
        m_run.Requests.ConfirmNotice();
        // A long run of steps after the refusal shows that the flag, still set, holds back any
        // retry while the shop stays open.
        m_run.Step(60 * 60);
        Assert.Equal(1, FreeResets);
        Assert.True(section.IsResetCalled);

        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(4);
        section = OpenShop();
        Assert.Equal(2, FreeResets);

        // The new set arrives before the acknowledgement, so the section already has the BowCard
        // to show when the success clears IsResetCalled. Its reset time is a day ahead, so no
        // further request falls due.
        Curation(s_start.AddDays(1), 3, Card(1, ECardCurationType.BowCard, 2001, 5));
        m_run.Answer(new CResetCardCurationAck { ErrorCode = EErrorCode.SUCCESS });
        m_run.Step(2);
        Assert.False(section.IsResetCalled);
        Assert.Equal(ECardCurationType.BowCard, section.scriptCardItems[0].ProductData!.CurationType);
        m_run.Step(300);
        Assert.Equal(2, FreeResets);
    }

    [Fact]
    public void FewerOffersThanSlotsHideTheRestAndABoughtSlotShowsTheTimeAndOpensNoPopup()
    {
        Curation(s_start.AddHours(2), 1, Card(1, ECardCurationType.AnimalCard, 1001, 5, bought: true), Card(2, ECardCurationType.BowCard, 2001, 5));
        var section = OpenShop();
        m_run.Step(2);

        var slots = section.scriptCardItems;
        // Two offers fill the first two of four slots, and the rest are switched off rather than
        // left blank.
        Assert.Equal(new[] { true, true, false, false }, slots.Select(s => s._activeSelf));
        Assert.True(slots[0].IsBoughtFaceShown);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ShopCurationRemainTime", UIUtility.GetTimeString(7200, false)), slots[0].NoneDescText);
        // Calls the popup method directly on the bought slot, so the refusal is checked in the
        // method itself and not only through a button.
        slots[0].ShowDetailPopup();
        Assert.False(PrefabManager.Instance.panelCurationInfo!._activeSelf);

        slots[1].btnDetail!.Click();
        Assert.True(PrefabManager.Instance.panelCurationInfo._activeSelf);
        Assert.Equal(2, PrefabManager.Instance.panelCurationInfo.TargetSlot);
    }

    [Fact]
    public void AnEmptyCurationHidesTheSection()
    {
        Curation(s_start.AddHours(2), 1);
        Assert.False(OpenShop()._activeSelf);
    }

    /// <summary>
    /// The gauge is (owned + offered) / target, capped at 1, while the text keeps the real sum: 8 +
    /// 6 against 10 gives a full gauge and "14 / 10". A null target counts like zero, with an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 10, 0.9f, false, "9 / 10")]
    [InlineData(4, 6, 10, 1f, true, "10 / 10")]
    [InlineData(8, 6, 10, 1f, true, "14 / 10")]
    // A target row asking for no cards would divide by zero: it shows no progress.
    [InlineData(4, 6, 0, 0f, false, "")]
    [InlineData(4, 6, null, 0f, false, "")]
    public void TheGaugeIsOwnedAndOfferedCardsAgainstTheTarget(int owned, int offered, int? target, float gauge, bool full, string text)
    {
        var progress = new CurationProgress(true, 1, owned, offered, target);
        // The last argument is the number of decimal places compared, so float rounding in 9 / 10
        // does not fail the test.
        Assert.Equal(gauge, progress.Gauge, 3);
        Assert.Equal(full, progress.IsFull);
        Assert.Equal(text, progress.GaugeText);
    }
}
