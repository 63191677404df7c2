/*
 * Runs the whole shop screen, either on tables written here or on the sample shop, and checks its
 * layout, scrolling and purchases. OpenShop loads the given tables, opens the lobby, moves to the
 * shop and steps until it is built. Tests then read its sections and blocks or click its buttons,
 * and play the server's part through m_run.Requests and m_run.Answer. The clock is fixed, so sale
 * windows depend on table dates alone. ShopManager is shared between tests and is cleared before
 * and after each one.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Platform;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop;
using Game.Ui.Theme;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Tab = Game.Ui.Screens.Shop.PanelShop.TabType;

namespace Game.Tests.Ui.Shop;

/// <summary>The shop built from its tables: which products show where, the tab order, the toggles and the scroll, and what a purchase does.</summary>
[Collection(GameState.Name)]
public class ShopScreenTests : IDisposable
{
    /// <summary>
    /// Lies between the two dates the tests use for closed windows: 2026-06-01 has ended and
    /// 2026-07-01 has not begun.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The sixth field sets the order of sections under one tab: the goods sections 5, 7 and 6
    /// carry 1, 2 and 3, so coins stand before cash although their row comes later. The field after
    /// the dates is the stage a section needs, and the last one switches it on or off.
    /// </summary>
    private const string Sections =
        "4;Shop_Section_Chests;d;a;3;1;4;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1##"
        + "5;Shop_Section_Items;d;a;4;1;5;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1##"
        + "6;Shop_Section_Cash;d;a;5;3;5;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1##"
        + "7;Shop_Section_Coin;d;a;6;2;5;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1##"
        + "10;Shop_Section_ProPass;d;a;1;1;0;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;1";

    private readonly LobbyRun m_run = new();

    public ShopScreenTests()
    {
        DataManager.ServerNow = static () => s_now;
        ShopManager.Instance.Clear();
        // Sections open by stage: start from a new player's first stage whatever account a test before left.
        m_run.Level(1);
    }

    public void Dispose()
    {
        ShopManager.Instance.Clear();
        // Leaving the shop takes frames, so the move and its two steps come before the run is
        // disposed.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        m_run.Dispose();
    }

    /// <summary>
    /// The defaults describe a product that is on sale now for this store, so a test names just the
    /// field it is about. Store 7 is shown here and store 6 is not.
    /// </summary>
    private static string Product(int id, int section, int viewOrder, string start = "2026-01-01 00:00:00", string end = "2027-12-31 23:59:59", int store = 7,
        int costType = 2, int cost = 60, int itemType = 6, int itemID = 9001, int amount = 1, string iap = "") =>
        $"{id};P{id};P{id}_Desc;shop_p{id};{section};{viewOrder};0;{start};{end};{store};{costType};{cost};{iap};0;{itemType};{itemID};{amount};0;;;;;0;";

    /// <summary>
    /// Without arguments the sample shop is used as loaded. Tables must be in place before the
    /// lobby and shop are built from them.
    /// </summary>
    private PanelShop OpenShop(params (string Table, string Text)[] tables)
    {
        if (tables.Length > 0)
            m_run.Requests.LoadSample(tables);
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        m_run.Step(4);
        var shop = PrefabManager.Instance.panelShop!;
        // Checked here so that a shop that failed to open stops the test at once, not in a later
        // lookup.
        Assert.True(shop._activeSelf);
        return shop;
    }

    /// <summary>
    /// Items that are switched off are skipped, and the order is the one on screen, so callers can
    /// compare both content and order.
    /// </summary>
    private static int[] Chests(PanelShop shop) => shop.ChestsSection!.scriptChunk!.Items.Where(i => i.IsActivated).Select(i => i.ProductID).ToArray();

    [Fact]
    public void OnlyProductsOfThisStoreInValidSectionsShowAndASaleYetToStartShowsButCannotBeBought()
    {
        // Sections 11 to 14 are all chest sections, each with one thing changed from section 4
        // besides its place: an ended window, the off switch, stage 9, and a start in July.
        string sections = Sections + "##11;S;d;a;3;5;4;0;2026-01-01 00:00:00;2026-06-01 00:00:00;1;;;;;1##12;S;d;a;3;6;4;0;2026-01-01 00:00:00;2027-12-31 23:59:59;1;;;;;0"
            + "##13;S;d;a;3;7;4;0;2026-01-01 00:00:00;2027-12-31 23:59:59;9;;;;;1##14;S;d;a;3;8;4;0;2026-07-01 00:00:00;2027-12-31 23:59:59;1;;;;;1";
        // View order counts across sections: 127 from section 14 has order 3 and so stands between
        // 121 with order 2 and 128 with order 4, both from section 4. It shows although its
        // section starts in July, as a window yet to begin does not hide a product.
        string products = string.Join("##", Product(121, 4, 2), Product(122, 4, 1), Product(123, 4, 3, store: 6), Product(124, 11, 1), Product(125, 12, 1),
            Product(126, 13, 1), Product(127, 14, 3), Product(128, 4, 4, start: "2026-07-01 00:00:00"), Product(129, 4, 5, end: "2026-06-01 00:00:00"));
        var shop = OpenShop(("RefShopSection", sections), ("RefShopProduct", products));

        // 123 is for other stores, 124's section ended, 125's is off, 126's needs stage 9, 129's own sale ended.
        Assert.Equal(new[] { 122, 121, 127, 128 }, Chests(shop));
        var soon = shop.ChestsSection!.GetShoipItem(128)!;
        Assert.True(soon.IsComingSoon);
        Assert.False(soon.scriptBtn!.IsEnabled);
        // The click on the disabled button must have no effect, so neither of the two chest popups
        // may open.
        soon.scriptBtn.Click();
        Assert.False(PrefabManager.Instance.panelPopupChestInfo!._activeSelf || PrefabManager.Instance.panelPopupChestInfoAll!._activeSelf);
        Assert.False(shop.ChestsSection.GetShoipItem(122)!.IsComingSoon);
    }

    /// <summary>
    /// The product's own view order decides: with 1 the pass tab comes first, with 2 it moves
    /// behind the offers. The other tabs keep their order.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { Tab.ProPass, Tab.Offer, Tab.DailyOffer, Tab.Cards, Tab.Chests, Tab.Goods })]
    [InlineData(2, new[] { Tab.Offer, Tab.ProPass, Tab.DailyOffer, Tab.Cards, Tab.Chests, Tab.Goods })]
    public void APassProductOfViewOrderTwoOrMoreStandsAfterTheOffers(int viewOrder, Tab[] order)
    {
        var shop = OpenShop(("RefShopSection", Sections),
            ("RefShopProduct", string.Join("##", Product(101, 10, viewOrder, costType: 3, cost: 0, itemType: 8, itemID: 1), Product(121, 4, 1))));

        Assert.Equal(order, shop.TabOrder);
        Assert.True(shop.ShopItems.ContainsKey(Tab.ProPass));
    }

    [Fact]
    public void GoodsBlocksFollowTheirSectionOrderAndProductsInOneSectionShareABlock()
    {
        // 151 is listed before 152 but has the higher view order, so finding 152 first shows that
        // the block sorts by view order and not by table order.
        string products = string.Join("##", Product(151, 7, 2, costType: 1, cost: 250, itemType: 1, itemID: 0, amount: 5500),
            Product(152, 7, 1, costType: 1, cost: 50, itemType: 1, itemID: 0, amount: 1000), Product(141, 6, 1, costType: 3, cost: 0, itemType: 2, itemID: 0, amount: 100, iap: "archeryhunt.cash.100"),
            Product(131, 5, 1, costType: 1, cost: 800, itemType: 5, itemID: 7001, amount: 1));
        var shop = OpenShop(("RefShopSection", Sections), ("RefShopProduct", products));

        var blocks = shop.GoodsSection!.Blocks;
        Assert.Equal(new[] { 5, 7, 6 }, blocks.Select(b => b.Info!.ID));
        Assert.Equal(new[] { 152, 151 }, blocks[1].scriptChunk!.Items.Select(i => i.ProductID));
        var coins = (UIShopItemGoods)blocks[1].scriptChunk!.Items[1];
        // An amount above one is written out, while the single item in the first block gets an
        // empty count.
        Assert.Equal(Utility.SafeStringFormat("x {0}", UIUtility.GetNumberChange(5500)), coins.CountText);
        Assert.Equal("", ((UIShopItemGoods)blocks[0].scriptChunk!.Items[0]).CountText);
        var cash = (UIShopItemGoods)blocks[2].scriptChunk!.Items[0];
        Assert.Same(cash.scriptBtnCenter, cash.ShownPriceButton);
        // The table gives this product a cost of 0 and a store ID, so the price shown has to come
        // from the store. Products of this kind use the centre button.
        Assert.Equal("$0.99", cash.scriptBtnCenter!.AmountText);
    }

    // The sample shop sells three chests side by side: each goes by its own chest's name, as its contents popup
    // does, and shows its own picture.
    [Fact]
    public void EachChestOfTheSampleShopShowsItsOwnChestsNameAndPicture()
    {
        // Icons are registered before the shop opens, so that its cells can find their pictures by
        // name.
        GameIcons.Register();
        var shop = OpenShop();
        m_run.Step(2);

        var chests = Chests(shop).Select(id => shop.ChestsSection!.GetShoipItem(id)!).ToList();
        Assert.Equal(new[] { "Chest_Wooden", "Chest_Silver", "Chest_Hunter" }.Select(LocalizeUtility.Localize), chests.Select(c => c.NameText));
        // The cast gives null for a missing picture or one of another kind, so the test fails on
        // the comparison and names the chest concerned.
        Assert.Equal(new[] { "icons/chest_wooden.png", "icons/chest_silver.png", "icons/chest_hunter.png" },
            chests.Select(c => (c.texIcon!.Texture as Runtime.Rendering.Texture)?.Name));
    }

    // The boosters' block sells only what the hub's booster strip shows; the items used in the hunt have a block of
    // their own, so gems spent on them are not looked for on the strip.
    [Fact]
    public void TheSampleShopSellsTheHuntsItemsUnderTheirOwnBlockApartFromTheBoosters()
    {
        var shop = OpenShop();
        var data = DataManager.Instance;
        var blocks = shop.GoodsSection!.Blocks.Where(b => b.IsActivated).ToList();
        // Single throws when a section has no active block or more than one, so each lookup also
        // checks that the section appears exactly once.
        int[] Items(string section) => blocks.Single(b => b.Info!.Name == section).scriptChunk!.Items.Where(i => i.IsActivated)
            .Select(i => i.Info!.ItemID).ToArray();

        var boosters = data.GetConsumBoosterItemList().Select(r => r.ID).ToList();
        // Needed beside the next line, because Assert.All passes on an empty list.
        Assert.NotEmpty(Items("Shop_Section_Items"));
        Assert.All(Items("Shop_Section_Items"), id => Assert.Contains(id, boosters));
        Assert.Equal(new[] { 7004 }, Items("Shop_Section_HuntItems"));
        Assert.Contains(data.GetConsumeInGameItemList(), r => r.ID == 7004);
        var titles = blocks.Select(b => b.labelSubTitle!.Text).ToList();
        // The hunt items' title must come directly after the boosters' title, with no other block
        // between them.
        Assert.Equal(titles.IndexOf(LocalizeUtility.Localize("Shop_Section_Items")) + 1, titles.IndexOf(LocalizeUtility.Localize("Shop_Section_HuntItems")));
    }

    [Fact]
    public void TheCoinShortcutScrollsToTheCoinBlockAndADragMovesTheHighlight()
    {
        var shop = OpenShop();
        Assert.Equal(Tab.Offer, shop.CurrentTab);
        // The shop opens on the offers; the position is kept so the jump can be shown to have gone
        // downwards.
        float before = shop.scroll!.ScrollPosition.Y;

        ShopManager.Instance.ShowPanel(ECostType.Coin);
        m_run.Step(2);

        Assert.Equal(Tab.Goods, shop.CurrentTab);
        Assert.True(shop.scroll.ScrollPosition.Y > before);
        var coinBlock = shop.GoodsSection!.GetGoodsTransform(CommonDefine.ShopSectionType.Coin)!;
        var view = shop.scroll.Widget!.Rect;
        // Two ends are right for the jump: the block's top reaches the view's top, with one unit
        // of tolerance, or the scroll is already at its far end because too little content follows
        // the block.
        Assert.True(coinBlock.Rect.Y <= view.Y + 1 || shop.scroll.ScrollPosition.Y >= shop.scroll.Extent.Y - 1);

        // Back to the top by hand: the highlight follows the section there.
        shop.scroll.ScrollTo(System.Numerics.Vector2.Zero);
        m_run.Step(2);
        // Called directly to work out the highlight from the new scroll position, as a drag would.
        shop.UpdateTabPos();
        Assert.Equal(Tab.Offer, shop.CurrentTab);
    }

    [Theory]
    [InlineData(CommonDefine.ShopSectionType.Boost)]
    [InlineData(CommonDefine.ShopSectionType.Coin)]
    public void TheShopOpenedFromTheHubAtItsGoodsLightsTheGoodsTab(CommonDefine.ShopSectionType section)
    {
        // OpenShop is not used, because it would show the shop first. Here a single ShowPanel call
        // has to open the shop and also scroll it, before the shop has been laid out by an earlier
        // visit.
        m_run.OpenLobby();
        ShopManager.Instance.ShowPanel(Tab.Goods, section);
        m_run.Step(4);

        var shop = PrefabManager.Instance.panelShop!;
        Assert.True(shop._activeSelf);
        Assert.True(shop.scroll!.ScrollPosition.Y > 0, "the goods are scrolled to");
        Assert.Equal(Tab.Goods, shop.CurrentTab);
    }

    [Fact]
    public void AGoodsProductIsBoughtThroughItsDescriptionAndTheAnswerClosesItAndFliesTheCoins()
    {
        // The balance has to cover the price, or the buy button would end in the shortage notice
        // and send nothing.
        m_run.Money(0, 1000);
        var shop = OpenShop();
        var coin = (UIShopItemGoods)shop.GetShopItem(Tab.Goods, 152)!;

        // The product's own button just opens the description; the request goes out from the
        // button inside it.
        coin.scriptBtn!.Click();
        var info = PrefabManager.Instance.panelShopItemInfo!;
        Assert.True(info._activeSelf);
        Assert.True(info.IsBuyAreaShown);
        info.scriptBtn!.Click();
        var sent = m_run.Requests.Sent<CPurchaseProductReq>();
        Assert.Equal(152, sent!.ProductID);
        // A second press while the first request is unanswered must not buy twice, hence the count
        // of one.
        info.scriptBtn.Click();
        Assert.Equal(1, m_run.Requests.SentCount<CPurchaseProductReq>());

        // The section ID is copied from the request, so the answer matches the purchase that is
        // waiting.
        m_run.Answer(new CPurchaseProductAck { ErrorCode = EErrorCode.SUCCESS, ProductID = 152, ShopSectionID = sent.ShopSectionID });
        m_run.Step(30);

        Assert.False(info._activeSelf);
        Assert.Equal(152, shop.LastEffectProductID);
    }

    [Fact]
    public void AGoodsProductTooDearShowsTheShortageAndItsOkClosesTheDescription()
    {
        m_run.Money(0, 0);
        var shop = OpenShop();
        ((UIShopItemGoods)shop.GetShopItem(Tab.Goods, 153)!).scriptBtn!.Click();
        var info = PrefabManager.Instance.panelShopItemInfo!;
        info.scriptBtn!.Click();

        // The shortage is found before anything is sent: there is no request, and a notice waits
        // to be confirmed instead.
        Assert.Null(m_run.Requests.Sent<CPurchaseProductReq>());
        m_run.Requests.ConfirmNotice();
        m_run.Step(30);
        Assert.False(info._activeSelf);
        // The sample shop opens on the offers, so ending on the goods tab shows that the shop was
        // moved there along the way.
        Assert.Equal(Tab.Goods, shop.CurrentTab);
    }

    [Fact]
    public void AStoreProductCanBeCancelledOrFailAndTheButtonsTakeTapsAgain()
    {
        // The test keeps its own reference to the store in order to choose how the next purchase
        // ends.
        var store = new LocalStoreService();
        ShopManager.Instance.Store = store;
        try
        {
            var shop = OpenShop();
            var cash = (UIShopItemGoods)shop.GetShopItem(Tab.Goods, 141)!;
            store.NextOutcome = LocalStoreService.Outcome.Cancel;
            cash.scriptBtnCenter!.Click();
            // A cancelled purchase must clear the pending state, or the presses that follow would
            // be ignored.
            Assert.False(ShopManager.Instance.IsPurchasePending);
            Assert.Null(m_run.Requests.Sent<CPurchaseProductReq>());

            store.NextOutcome = LocalStoreService.Outcome.Fail;
            cash.scriptBtnCenter.Click();
            Assert.NotNull(m_run.Requests.Notice);
            m_run.Requests.ConfirmNotice();

            // No outcome is set this time, yet the purchase succeeds: a chosen outcome holds for
            // one purchase and then falls back to success.
            cash.scriptBtnCenter.Click();
            var sent = m_run.Requests.Sent<CPurchaseProductReq>()!;
            Assert.Equal(141, sent.ProductID);
            Assert.NotNull(sent.InAppPurchaseInfo);
            // The store records attempts, not successes, so the cancelled and failed ones are
            // listed too.
            Assert.Equal(new[] { 141, 141, 141 }, store.Purchased);
        }
        finally
        {
            // ShopManager outlives the test, so a fresh store replaces this one even when an
            // assertion has failed.
            ShopManager.Instance.Store = new LocalStoreService();
        }
    }
}
