/*
 * Puts purchases through the shop manager and checks what leaves for the server, which notice
 * appears and who is called back. LobbyRun stands in for the outside: Money sets the balances,
 * Requests records sent requests and the notice on show, and Answer plays the server's reply. A
 * purchase stays pending until its reply, so the order of PurchaseProduct and Answer matters. The
 * shop manager is a shared singleton, cleared before and after each test.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Data.Manager;
using Game.Economy;
using Game.Platform;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Economy;

/// <summary>Coin and cash purchases go through the shop manager once each; a shortage offers the shop at that currency.</summary>
[Collection(GameState.Name)]
public class ShopPurchaseTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public ShopPurchaseTests() => ShopManager.Instance.Clear();

    public void Dispose()
    {
        ShopManager.Instance.Clear();
        m_run.Dispose();
    }

    private static ShopManager Shop => ShopManager.Instance;

    // Product 172 costs 3000 coins, 121 costs 60 cash.
    [Theory]
    [InlineData(172, 3000, 0, true)]
    [InlineData(172, 2999, 1000, false)]
    [InlineData(121, 0, 60, true)]
    [InlineData(121, 100000, 59, false)]
    public void APurchaseIsSentWhenTheBalanceCoversThePriceAndAShortageOpensTheShopAtThatCurrency(int productID, long coin, long cash, bool sent)
    {
        // The cases sit on the edge of the price: 3000 coins pass and 2999 fail, 60 cash pass and
        // 59 fail. Plenty of the other currency does not help.
        m_run.OpenLobby();
        m_run.Money(coin, cash);
        var product = DataManager.Instance.GetShopProductRef(productID)!;
        int closed = 0;

        Shop.PurchaseProduct(product, () => closed++);

        var request = m_run.Requests.Sent<CPurchaseProductReq>();
        Assert.Equal(sent, request is not null);
        // The product is recorded in both outcomes, even when the shortage keeps the request from
        // being sent.
        Assert.Equal(productID, Shop.GetPurchaseInfo().ProductID);
        if (sent)
        {
            Assert.Equal((product.SectionID, productID), (request!.ShopSectionID, request.ProductID));
            Assert.Null(m_run.Requests.Notice);
            return;
        }
        Assert.Equal(LocalizeUtility.Localize("NoticeType_NeedMoreCurrency"), m_run.Requests.Notice!.BodyText);
        // The caller's callback and the move to the shop follow from this confirmation, so both
        // are checked only after it.
        m_run.Requests.ConfirmNotice();
        var costType = (ECostType)product.CostType;
        Assert.Equal(1, closed);
        Assert.Equal((PanelShop.TabType.Goods, costType == ECostType.Coin ? CommonDefine.ShopSectionType.Coin : CommonDefine.ShopSectionType.Cash),
            PrefabManager.Instance.panelShop!.Target);
        // Goes back to the main panel, so the run does not end with the shop on screen.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
    }

    /// <summary>The notice's OK closes the caller first; the shop opens only outside a match, where there is one to go to.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShortageNoticeClosesTheCallerAndOpensTheShopOnlyOutsideAMatch(bool inMatch)
    {
        m_run.OpenLobby();
        if (inMatch)
            PhaseManager.Instance.MovePhaseInGameReady(EGameMode.Solo);
        int closed = 0;

        // Called directly, with no purchase before it, so only the notice and what follows its OK
        // are under test.
        Shop.ShowShortage(ECostType.Cash, () => closed++);
        m_run.Requests.ConfirmNotice();

        Assert.Equal(1, closed);
        // The pattern is also false for a null panel, so a shop that was never created counts as
        // not open.
        Assert.Equal(!inMatch, PrefabManager.Instance.panelShop is { _activeSelf: true });
        if (!inMatch)
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
    }

    [Fact]
    public void ASecondTapWhileThePurchaseWaitsForItsAnswerSendsNothing()
    {
        // 10000 coins would cover three purchases at 3000, so the second tap is stopped by the
        // pending one and not by a shortage.
        m_run.Money(10000, 1000);
        var product = DataManager.Instance.GetShopProductRef(172)!;

        Shop.PurchaseProduct(product, null);
        Shop.PurchaseProduct(product, null);
        Assert.True(Shop.IsPurchasePending);
        Assert.Equal(1, m_run.Requests.SentCount<CPurchaseProductReq>());

        // The reply ends the wait, and the same product can then be bought again, which brings the
        // count to two.
        m_run.Answer(new CPurchaseProductAck { ProductID = 172, ShopSectionID = product.SectionID });
        Assert.False(Shop.IsPurchasePending);
        Shop.PurchaseProduct(product, null);
        Assert.Equal(2, m_run.Requests.SentCount<CPurchaseProductReq>());
    }

    // Product 141 is a store product: real money, no coins or cash to check.
    [Fact]
    public void AStoreProductGoesToTheStoreAndNeverSaysCurrencyIsShort()
    {
        // With both balances at zero, any check against coins or cash would raise the shortage
        // notice.
        m_run.Money(0, 0);
        var store = new LocalStoreService();
        Shop.Store = store;
        var product = DataManager.Instance.GetShopProductRef(141)!;
        Assert.Equal(ECostType.IAP, (ECostType)product.CostType);

        Shop.PurchaseProduct(product, null);

        Assert.Null(m_run.Requests.Notice);
        Assert.Equal([141], store.Purchased);
        // The server still gets its request for the product, in addition to the purchase made at
        // the store.
        Assert.Equal(141, m_run.Requests.Sent<CPurchaseProductReq>()!.ProductID);
    }

    [Fact]
    public void ARefusalTellsNoOneAndClearsTheRecordWhileALateSuccessStillTellsItsOwnProduct()
    {
        var told = new List<int>();
        Shop.OnPurchaseProductCallback = (_, id) => told.Add(id);
        m_run.Money(10000, 1000);
        Shop.PurchaseProduct(DataManager.Instance.GetShopProductRef(172), null);

        // A reply with an error code skips the callback but still clears the purchase record and
        // shows the error's own text.
        m_run.Answer(new CPurchaseProductAck { ErrorCode = EErrorCode.SHOP_EXCEED_PURCHASEABLE_CNT, ProductID = 172 });
        Assert.Empty(told);
        Assert.False(Shop.IsPurchase);
        Assert.Equal(LocalizeUtility.Localize("Error_7003"), m_run.Requests.Notice!.BodyText);

        // No purchase is open by now and the last one was for 172, so the id told must come from
        // the reply itself.
        m_run.Answer(new CPurchaseProductAck { ProductID = 131 });
        Assert.Equal([131], told);
    }

    /// <summary>
    /// The clock stands at 12:00:00: a window that starts or ends on that second is valid, and one
    /// starting a second later is not. A start that is no date makes the sale invalid, while Always
    /// and NotSale decide with both dates empty.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.SalePolicy.Always, "", "", true)]
    [InlineData(CommonDefine.SalePolicy.NotSale, "", "", false)]
    [InlineData(CommonDefine.SalePolicy.SpecificPeriod, "2026-06-15 12:00:00", "2026-06-16 00:00:00", true)]
    [InlineData(CommonDefine.SalePolicy.SpecificPeriod, "2026-06-01 00:00:00", "2026-06-15 12:00:00", true)]
    [InlineData(CommonDefine.SalePolicy.SpecificPeriod, "2026-06-15 12:00:01", "2026-06-16 00:00:00", false)]
    [InlineData(CommonDefine.SalePolicy.SpecificPeriod, "soon", "2026-06-16 00:00:00", false)]
    public void ASaleWindowIncludesBothEnds(CommonDefine.SalePolicy policy, string start, string end, bool valid)
    {
        DataManager.ServerNow = static () => new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(valid, Shop.ValidSale(policy, start, end));
    }
}
