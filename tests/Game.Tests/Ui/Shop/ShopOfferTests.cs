/*
 * Opens the shop on small hand-written tables and checks which offer cards are activated, what
 * they say and when they leave. Product and Load turn a few parameters into table text, OpenShop
 * brings up the lobby and then the shop, and Shown lists the IDs of the activated cards. Tables
 * and most server notifications are given before the shop opens; later ones test that an open shop
 * catches up. Time moves by setting Now, and the frames that react to it are run with m_run.Step.
 * Managers are singletons, so the constructor and Dispose both clear the shop.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Shop;

/// <summary>The offers tab: which products get a card, the purchases left, and the pass that drops sold out and expired cards.</summary>
[Collection(GameState.Name)]
public class ShopOfferTests : IDisposable
{
    /// <summary>
    /// Noon exactly, so that a sale end of 11:59:59 is one second past and an end of 12:00:00 is
    /// equal to now.
    /// </summary>
    private static readonly DateTime s_start = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Rows are separated by ## and fields by semicolons, with the section ID first. Section 1
    /// holds ordinary offers and section 9 the individual ones.
    /// </summary>
    private const string Sections =
        "1;Shop_Section_Offer;d;a;1;2;1;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1##"
        + "9;Shop_Section_StarterPack;d;a;9;1;1;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1";

    private readonly LobbyRun m_run = new();
    private DateTime m_now = s_start;

    // The account's clock and the screens' clock are the same server time.
    private DateTime Now
    {
        set
        {
            // Both clocks must move together: ServerNow reads m_now, while the client keeps a
            // ServerTime of its own. With one left behind, a card's expiry and the time it is
            // compared with could disagree.
            m_now = value;
            m_run.Requests.Client.ServerTime = value;
        }
    }

    public ShopOfferTests()
    {
        // The lambda reads the field on each call, so a later change of Now is seen without
        // setting ServerNow again.
        DataManager.ServerNow = () => m_now;
        Now = s_start;
        ShopManager.Instance.Clear();
    }

    public void Dispose()
    {
        ShopManager.Instance.Clear();
        // The offers, daily offer and curation given here would follow the next test into its shop.
        AccountManager.Instance.InitShopData();
        // The shop is left, and two frames run, while the run still exists; disposing it has to
        // come last.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        m_run.Dispose();
    }

    /// <summary>
    /// A limit of 0 means no purchase limit, and a discount of "0" gives no badge. The 7;1;1 after
    /// the limit is item type, item ID and amount, which makes the product one package with ID 1,
    /// the package filled in Load.
    /// </summary>
    private static string Product(int id, int section, string start = "2026-01-01 00:00:00", string end = "2027-12-31 23:59:59", int limit = 0,
        string discount = "0", int offerType = 1) =>
        $"{id};P{id};P{id}_Desc;shop_p{id};{section};1;0;{start};{end};7;2;60;;{limit};7;1;1;{discount};;;;;{offerType};Shop_Offer_Weekend_Text";

    /// <summary>
    /// The default package 1 has three contents, and the first two differ only in amount (200 and
    /// 3000). A card therefore fills three slots from two different icons.
    /// </summary>
    private void Load(string products, string packages = "1;1;0;200##1;1;0;3000##1;2;0;50") =>
        m_run.Requests.LoadSample(("RefShopSection", Sections), ("RefShopProduct", products), ("RefShopPackageItem", packages));

    /// <summary>
    /// With null the tables stay as they are, for tests that called Load themselves. Loading has to
    /// precede the lobby and shop, which are built from these tables.
    /// </summary>
    private PanelShop OpenShop(string? products = null)
    {
        if (products is not null)
            Load(products);
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        m_run.Step(4);
        return PrefabManager.Instance.panelShop!;
    }

    private static int[] Shown(PanelShop shop) => shop.OfferSection!.Offers.Where(o => o.IsActivated()).Select(o => o.Info!.ID).ToArray();

    /// <summary>
    /// The end of a sale is inclusive: with the clock at 12:00:00, an end of 11:59:59 hides the
    /// product and an end of 12:00:00 still shows it. With a limit of 2, one purchase leaves a card
    /// and two remove it.
    /// </summary>
    [Theory]
    [InlineData(1, "2026-01-01 00:00:00", "2027-12-31 23:59:59", 0, 0, true)]
    [InlineData(1, "2026-07-01 00:00:00", "2027-12-31 23:59:59", 0, 0, false)]
    [InlineData(1, "2026-01-01 00:00:00", "2026-06-15 11:59:59", 0, 0, false)]
    [InlineData(1, "2026-01-01 00:00:00", "2026-06-15 12:00:00", 0, 0, true)]
    [InlineData(1, "2026-01-01 00:00:00", "2027-12-31 23:59:59", 2, 2, false)]
    [InlineData(1, "2026-01-01 00:00:00", "2027-12-31 23:59:59", 2, 1, true)]
    // A product of an individual offer section sells only while an offer made to the player names it.
    [InlineData(9, "2026-01-01 00:00:00", "2027-12-31 23:59:59", 0, 0, false)]
    public void AProductGetsACardInItsSaleWindowWhileItsPurchasesLast(int section, string start, string end, int limit, int bought, bool shown)
    {
        Load(Product(111, section, start, end, limit));
        if (bought > 0)
            m_run.Answer(new CNotifyPurchasedLimitedProductInfos { PurchasedLimitedProductInfos = new() { new CPurchasedLimitedProductInfo { ProductID = 111, PurchasedCnt = bought } } });
        var shop = OpenShop();

        Assert.Equal(shown ? new[] { 111 } : Array.Empty<int>(), Shown(shop));
        // With no product to show, the whole section must be switched off, not left as an empty
        // heading.
        Assert.Equal(shown, shop.OfferSection!._activeSelf);
    }

    [Fact]
    public void AnIndividualOfferShowsUntilItsOwnExpiryAndTheCardGoesWithinASecondOfIt()
    {
        // Product 112 belongs to the ordinary section and does not expire here, so the section has
        // a reason to stay once 111 has gone.
        Load(Product(111, 9, offerType: 2) + "##" + Product(112, 1));
        m_run.Answer(new CNotifyIndividualOfferInfos { IndividualOfferInfos = new() { new CIndividualOfferInfo { OfferID = 1, ExpirationTime = s_start.AddSeconds(30) } } });
        var shop = OpenShop();
        var card = shop.OfferSection!.Offers.Single(o => o.Info!.ID == 111);
        Assert.Equal(s_start.AddSeconds(30), card.ExpireTime);
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromSeconds(30), false), card.TimeText);

        Now = s_start.AddSeconds(31);
        // Moving the clock does not remove the card by itself; frames must run for the recurring
        // check to notice that 31 seconds is past the 30-second expiry.
        m_run.Step(62);

        Assert.Equal(new[] { 112 }, Shown(shop));
        Assert.True(shop.OfferSection._activeSelf);
    }

    [Fact]
    public void ALimitedProductShowsWhatIsLeftAndBoughtUpItLeavesAndTheLastCardTakesTheSectionAlong()
    {
        var shop = OpenShop(Product(111, 1, limit: 3, discount: "30"));
        var card = shop.OfferSection!.Offers.Single();
        Assert.Equal(LocalizeUtility.LocalizeFormat("Shop_LeftCount", 3), card.RemainText);
        Assert.Equal("-30%", card.SaleText);
        // Taken before the purchases arrive, so the end of the test can show that the table closed
        // the gap left by the section.
        float before = shop.table!.Widget.Size.Y;

        m_run.Answer(new CNotifyPurchasedLimitedProductInfos { PurchasedLimitedProductInfos = new() { new CPurchasedLimitedProductInfo { ProductID = 111, PurchasedCnt = 3 } } });
        // The check does not run every frame: after 30 steps the bought-up card is still there,
        // and after 62 in all it is gone.
        m_run.Step(30);
        Assert.True(card.IsActivated());
        m_run.Step(32);

        Assert.Empty(Shown(shop));
        Assert.False(shop.OfferSection._activeSelf);
        Assert.True(shop.table.Widget.Size.Y < before);
    }

    [Fact]
    public void AnUnlimitedProductShowsNoCountAndNoBadgeWithoutADiscount()
    {
        var shop = OpenShop(Product(111, 1));
        var card = shop.OfferSection!.Offers.Single();
        Assert.Equal("", card.RemainText);
        Assert.Equal("", card.SaleText);
    }

    [Fact]
    public void TwoContentsOfOneIconAskForItOnce()
    {
        var shop = OpenShop(Product(111, 1, offerType: 2));
        var card = shop.OfferSection!.Offers.Single();

        // Two requests for three filled slots: the first two contents share an icon, the third has
        // its own.
        Assert.Equal(2, card.IconRequests);
        Assert.Equal(3, card.scriptDetailItems.Count(slot => slot.objRoot!.ActiveSelf));
    }

    [Fact]
    public void TheOfferPopupShowsItsOfferCountsTheShowingAndABoughtProductClosesIt()
    {
        Load(Product(111, 9, offerType: 2));
        // The product costs 60, so the balance of 1000 lets the press reach the server instead of
        // stopping at a shortage.
        m_run.Money(0, 1000);
        m_run.Answer(new CNotifyIndividualOfferInfos { IndividualOfferInfos = new() { new CIndividualOfferInfo { OfferID = 1, ExpirationTime = s_start.AddHours(5) } } });
        m_run.OpenLobby();
        var popup = PrefabManager.Instance.panelPopupOffer!;
        // The notification above has to be answered first, as it is what puts offer 1 among the
        // account's individual offers.
        popup.SetData(AccountManager.Instance.IndividualOffers[1]);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        m_run.Step(2);

        Assert.Equal(1, popup.TargetOfferID);
        Assert.True(popup.scriptOffer!.IsActivated());
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromHours(5), false), popup.scriptOffer.TimeText);

        popup.scriptOffer.scriptBtn!.Click();
        Assert.Equal(111, m_run.Requests.Sent<Vendrel.Protocol.C2GSProtocolData.CPurchaseProductReq>()!.ProductID);
        m_run.Step();
        // While the purchase waits for its answer the button stays disabled, which keeps a second
        // tap from sending another request.
        Assert.False(popup.scriptOffer.scriptBtn.IsEnabled);
        // The answer names the same product and section as the popup's offer; 90 steps then give
        // the popup time to close.
        m_run.Answer(new CPurchaseProductAck { ErrorCode = EErrorCode.SUCCESS, ProductID = 111, ShopSectionID = 9 });
        m_run.Step(90);

        Assert.False(popup._activeSelf);
    }
}
