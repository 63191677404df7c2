/*
 * Follows the daily offer through claim, refusal and reset by sending notifications, clicking the
 * card's button and counting the requests that go out. A test sends an Offer first, then opens the
 * shop and reads the section; a changed offer is sent before the acknowledgement that belongs to
 * it. Claims and Resets count over the whole run, so a stable count after many steps proves that a
 * request went only once. The clock moves only when a test assigns Now.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Shop.Offers;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Shop;

/// <summary>The daily offer: the free claim waits for its answer, the reset goes once when the day ends, and a new offer shows the section again.</summary>
[Collection(GameState.Name)]
public class DailyOfferTests : IDisposable
{
    private static readonly DateTime s_start = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();
    private DateTime m_now = s_start;

    // The account's clock and the screens' clock are the same server time.
    private DateTime Now
    {
        set
        {
            m_now = value;
            m_run.Requests.Client.ServerTime = value;
        }
    }

    public DailyOfferTests()
    {
        // The lambda reads m_now on each call, so this one installation serves all later changes
        // made through Now.
        DataManager.ServerNow = () => m_now;
        Now = s_start;
        ShopManager.Instance.Clear();
    }

    public void Dispose()
    {
        ShopManager.Instance.Clear();
        // The offers, daily offer and curation given here would follow the next test into its shop.
        AccountManager.Instance.InitShopData();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        m_run.Dispose();
    }

    /// <summary>
    /// Whether the offer is taken is told by RewardedInfos alone: an empty list means still free,
    /// one entry means claimed. The order and stage ids stay the same in both cases.
    /// </summary>
    private void Offer(DateTime reset, bool claimed = false) => m_run.Answer(new CNotifyDailyOfferInfo
    {
        OrderID = 1,
        StageID = 1,
        NextResetTime = reset,
        RewardedInfos = claimed ? new() { new CRewardInfo { ItemType = EItemType.Coin, ItemAmount = 500 } } : new(),
    });

    private UIObjectSection_DailyOffer OpenShop()
    {
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        m_run.Step(4);
        return PrefabManager.Instance.panelShop!.DailyOfferSection!;
    }

    /// <summary>
    /// Counts by protocol id, so it needs no request class.
    /// </summary>
    private int Resets => m_run.Requests.SentCount(C2GSProtocol.ResetDailyOfferReq);
    private int Claims => m_run.Requests.SentCount(C2GSProtocol.RewardDailyOfferReq);

    [Fact]
    public void TheFreeButtonIsOffFromTheClaimToItsAnswerAndTheTakenOfferLeaves()
    {
        Offer(s_start.AddHours(12));
        var section = OpenShop();
        var card = section.GetShopItem()!;
        Assert.True(section._activeSelf);
        Assert.Equal(2, card.ShownItems.Count());

        // The button goes off after the first click, and the second click on the disabled button
        // must not raise the count of claims above one.
        card.scriptBtn!.Click();
        m_run.Step();
        Assert.False(card.scriptBtn.IsEnabled);
        card.scriptBtn.Click();
        Assert.Equal(1, Claims);

        // The claimed offer comes first and the acknowledgement second, so the section has the
        // taken state when it handles the success and hides. The reset time is still twelve hours
        // off, hence no reset.
        Offer(s_start.AddHours(12), claimed: true);
        m_run.Answer(new CRewardDailyOfferAck { ErrorCode = EErrorCode.SUCCESS });
        m_run.Step(2);
        Assert.False(section._activeSelf);
        Assert.Equal(0, Resets);
    }

    /// <summary>
    /// A refusal ends the wait, so the button comes back at once, but the reset is held until the
    /// player confirms the notice. The two counts, 0 before and 1 after, pin that order.
    /// </summary>
    [Fact]
    public void ARefusedClaimGivesTheButtonBackAndANeedToResetSendsTheResetAfterOk()
    {
        Offer(s_start.AddHours(12));
        var card = OpenShop().GetShopItem()!;

        card.scriptBtn!.Click();
        m_run.Answer(new CRewardDailyOfferAck { ErrorCode = EErrorCode.SHOP_NEED_TO_RESET_DAILY_OFFER });
        m_run.Step(2);
        Assert.True(card.scriptBtn.IsEnabled);
        Assert.Equal(0, Resets);

        m_run.Requests.ConfirmNotice();
        Assert.Equal(1, Resets);
    }

    [Fact]
    public void AnOfferPastItsResetAsksForTheNextOnceAndTheAnswerShowsTheSectionAgain()
    {
        // The reset time already lies five seconds back when the shop opens, so the section starts
        // hidden and the request goes out without waiting for time to pass.
        Offer(s_start.AddSeconds(-5));
        var section = OpenShop();
        Assert.False(section._activeSelf);
        Assert.Equal(1, Resets);
        // The height is taken while the section is hidden. It must grow once the section returns,
        // which shows that the table is laid out again and not merely that the section is active.
        float before = PrefabManager.Instance.panelShop!.table!.Widget.Size.Y;
        m_run.Step(120);
        Assert.Equal(1, Resets);

        Offer(s_start.AddHours(12));
        m_run.Answer(new CResetDailyOfferAck { ErrorCode = EErrorCode.SUCCESS });
        m_run.Step(2);

        Assert.True(section._activeSelf);
        Assert.True(section.GetShopItem()!.IsActivated());
        Assert.True(PrefabManager.Instance.panelShop.table.Widget.Size.Y > before);
    }

    /// <summary>
    /// Unlike the test above, the offer is still valid on opening, so the request has to come from
    /// the running shop noticing the time.
    /// </summary>
    [Fact]
    public void TheResetGoesOnceWhenTheDayEndsWhileTheShopIsOpen()
    {
        Offer(s_start.AddSeconds(2));
        var section = OpenShop();
        Assert.Equal(0, Resets);

        // Moves one second past the reset. The many steps that follow would reveal a request sent
        // more than once.
        Now = s_start.AddSeconds(3);
        m_run.Step(200);

        Assert.Equal(1, Resets);
        Assert.False(section._activeSelf);
    }
}
