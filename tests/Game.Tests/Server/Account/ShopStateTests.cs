/*
 * Checks the shop state in the account manager: curated card products, purchase counts, individual
 * offers, sale windows and the daily offer. The tests pass server notices to the Update methods,
 * then query the manager at the server time held in m_run.Links. The constructor sets that time to
 * Now, and tests move it to let time pass. Products are read from the shared CReferenceManager, so
 * the sample data must be loaded before Product is called.
 */
using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

/// <summary>Sample rows: offer popups 1, 2, 3 sell products 111 (starter pack, once), 112 (three times), 113; product
/// 101 has no purchase limit; daily offer order 1 names group 1, which has two rows for stage 1.</summary>
[Collection(GameState.Name)]
public class ShopStateTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 10, 15, 30, 0, DateTimeKind.Utc);
    private readonly AccountRun m_run = new();

    public ShopStateTests()
    {
        m_run.LoadSampleData();
        m_run.Links.ServerTime = Now;
    }

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Looks in the table that the constructor filled. The null check is waived, so an id without a
    /// row would only fail later, where the product is used.
    /// </summary>
    private static CRefShopProduct Product(int id) => CReferenceManager.Instance.FindRefShopProduct(id)!;

    [Fact]
    public void CurationProductsAreHeldSortedBySlotUntilTheirReset()
    {
        var products = new List<CCardCurationProductInfo> { new() { Slot = 3, ItemID = 30 }, new() { Slot = 1, ItemID = 10 }, new() { Slot = 2, ItemID = 20 } };

        Account.UpdateCurationData(new GS2CProtocolData.CNotifyCardCurationProductInfos
        {
            ResetTime = Now.AddSeconds(90), CardCurationProductInfos = products, RemainDailyResetCnt = 2,
        });

        // The manager keeps the very list it was given and sorts it in place, so the sender's list
        // changes from slots 3, 1, 2 to 1, 2, 3.
        Assert.Same(products, Account.CurationProducts);
        Assert.Equal(new[] { 10, 20, 30 }, products.Select(p => p.ItemID));
        Assert.Equal(20, Account.GetCurationData(2)?.ItemID);
        Assert.Null(Account.GetCurationData(4));
        Assert.Equal(2, Account.CurationResetCount);
        Assert.True(Account.IsValidCurations());
        Assert.Equal(90f, Account.GetCurationRemainTime(), 3);

        // The reset moment itself is already too late: at exactly 90 seconds the products are
        // invalid and the remaining time is 0.
        m_run.Links.ServerTime = Now.AddSeconds(90);
        Assert.False(Account.IsValidCurations());
        Assert.Equal(0f, Account.GetCurationRemainTime());
    }

    [Fact]
    public void WithoutCurationStateNothingIsValid()
    {
        // No notice has arrived yet, so the queries must cope with absent state and answer null,
        // false or 0.
        Assert.Null(Account.GetCurationData(1));
        Assert.False(Account.IsValidCurations());
        Assert.False(Account.IsValidDailyOffer());
        Assert.Equal(0f, Account.GetDailyOfferResetTime());
    }

    [Fact]
    public void LimitedPurchaseRecordsReplaceByProduct()
    {
        Account.UpdateLimitedPurchaseRecord(new List<CPurchasedLimitedProductInfo> { new() { ProductID = 112, PurchasedCnt = 1 } });
        // A later count replaces the earlier one, so 1 and then 2 gives 2, not 3. The null entry
        // here and the null list below are skipped.
        Account.UpdateLimitedPurchaseRecord(new List<CPurchasedLimitedProductInfo?> { null, new() { ProductID = 112, PurchasedCnt = 2 } });
        Account.UpdateLimitedPurchaseRecord(null);

        Assert.Equal(2, Account.GetLimitedPurchaseCount(112));
        Assert.Equal(0, Account.GetLimitedPurchaseCount(111));
    }

    [Fact]
    public void OffersAreAddedExtendedAndRemovedOnlyWhenTheServerSaysSo()
    {
        Account.UpdateIndividualOffers(new List<CIndividualOfferInfo> { new() { OfferID = 1, ExpirationTime = Now.AddHours(1) }, new() { OfferID = 77, ExpirationTime = Now.AddHours(1) } }, null);
        var first = Account.IndividualOffers[1];

        // 77 goes because it is in the list of removed ids, not because the new offers omit it. 78
        // was never held and is ignored.
        Account.UpdateIndividualOffers(new List<CIndividualOfferInfo> { new() { OfferID = 1, ExpirationTime = Now.AddHours(5) } }, new List<int> { 77, 78 });

        // The offer object stays the same and only its end moves, from one hour to five.
        Assert.Same(first, Account.IndividualOffers[1]);
        Assert.Equal(1, first.infoOffer?.ID);
        Assert.Equal(Now.AddHours(5), first.expireTime);
        Assert.Single(Account.IndividualOffers);
    }

    [Fact]
    public void AnOfferWithoutItsPopupRowIsKeptButSellsNothing()
    {
        Account.UpdateIndividualOffers(new List<CIndividualOfferInfo> { new() { OfferID = 77, ExpirationTime = Now.AddHours(1) } }, null);

        // Offer 77 stays in the dictionary with a null infoOffer, so code that walks the offers
        // must allow for that. Both queries below do so without failing.
        Assert.Null(Account.IndividualOffers[77].infoOffer);
        Assert.False(Account.CheckValidSalesTime(EShopSectionType.StarterPack, Product(111)));
        Assert.Null(Account.GetAcitvatedOfferPopup());
    }

    [Theory]
    // offer made (end in hours from now; null: none), section; expected end (hours; null: zero date or the product's own end), on sale
    [InlineData(null, EShopSectionType.StarterPack, false)]
    [InlineData(2, EShopSectionType.StarterPack, true)]
    [InlineData(-1, EShopSectionType.UnlockOffer, false)]
    [InlineData(null, EShopSectionType.Offer, true)]
    public void OfferSectionsFollowTheOfferOthersTheSaleWindow(int? offerHours, EShopSectionType section, bool onSale)
    {
        // Offer 1 is the popup that sells product 111, so making it is what can put that product
        // on sale in an offer section.
        if (offerHours is { } hours)
            Account.UpdateIndividualOffers(new List<CIndividualOfferInfo> { new() { OfferID = 1, ExpirationTime = Now.AddHours(hours) } }, null);
        var product = Product(111);

        // The two offer sections take their end from the player's offer, or the zero date without
        // one. With -1 the end is 14:30, already past at 15:30, so the product is off sale.
        DateTime expected = section is EShopSectionType.StarterPack or EShopSectionType.UnlockOffer
            ? offerHours is { } h ? Now.AddHours(h) : default
            : product.SalesEndTime;
        Assert.Equal(expected, Account.GetProductExpireTime(section, product));
        Assert.Equal(onSale, Account.CheckValidSalesTime(section, product));
    }

    [Fact]
    public void TheSaleWindowHoldsAtBothEnds()
    {
        var product = Product(112);

        // Unlike the curation reset, the end still belongs to the window: on sale at the end
        // itself, off sale one second later, and on sale at the exact start.
        m_run.Links.ServerTime = product.SalesEndTime;
        Assert.True(Account.CheckValidSalesTime(EShopSectionType.Offer, product));
        m_run.Links.ServerTime = product.SalesEndTime.AddSeconds(1);
        Assert.False(Account.CheckValidSalesTime(EShopSectionType.Offer, product));
        m_run.Links.ServerTime = product.SalesStartTime;
        Assert.True(Account.CheckValidSalesTime(EShopSectionType.Offer, product));
    }

    /// <summary>
    /// A store purchase alone sells out 111, whose limit is one. 112 needs a limited count of 3 or
    /// more, and 101 has no limit, so even 9 purchases leave it on sale.
    /// </summary>
    [Theory]
    // product (purchase limit), store purchase reported, limited purchase count; sold out
    [InlineData(111, false, 0, false)]
    [InlineData(111, true, 0, true)]
    [InlineData(112, true, 0, false)]
    [InlineData(112, true, 2, false)]
    [InlineData(112, true, 3, true)]
    [InlineData(112, false, 4, true)]
    [InlineData(101, true, 9, false)]
    public void AProductIsSoldOutOnceBoughtAsOftenAsItsLimit(int productID, bool storePurchase, int limitedCount, bool soldOut)
    {
        if (storePurchase)
            Account.UpdatePurchasedIAPID(new List<int> { productID, productID });
        // A count of 0 sends no record at all, so those cases cover a product the manager has no
        // count for.
        if (limitedCount > 0)
            Account.UpdateLimitedPurchaseRecord(new List<CPurchasedLimitedProductInfo> { new() { ProductID = productID, PurchasedCnt = limitedCount } });

        Assert.Equal(soldOut, Account.IsSoldOut(Product(productID)));
        Assert.False(Account.IsSoldOut(null));
    }

    [Fact]
    public void StorePurchasesAreHeldOnceEach()
    {
        Account.UpdatePurchasedIAPID(new List<int> { 111, 112 });
        Account.UpdatePurchasedIAPID(new List<int> { 112, 113 });
        Account.UpdatePurchasedIAPID(null);

        // 112 arrives in both lists but is held once, and the ids keep their order of arrival. The
        // null list changes nothing.
        Assert.Equal(new[] { 111, 112, 113 }, Account.PurchasedIAPProductIDs);
    }

    [Fact]
    public void TheDailyOfferTakesItsStagesRowsAndAMissingOrderClearsIt()
    {
        // Fetched before any notice arrives: the same object is filled and cleared by the updates
        // below, so a reference to it stays current.
        var offer = Account.GetDailyOfferData();
        var rewarded = new List<CRewardInfo> { new() { ItemID = 1 } };

        Account.UpdateDailyOffer(new GS2CProtocolData.CNotifyDailyOfferInfo { OrderID = 1, StageID = 1, RewardedInfos = rewarded, NextResetTime = Now.AddMinutes(1) });

        // Order 1 leads to group 1, whose two rows for stage 1 become the offer's rows.
        Assert.Equal(2, offer.listDailyOfferRewardInfo.Count);
        Assert.All(offer.listDailyOfferRewardInfo, row => Assert.Equal(1, row.StageID));
        Assert.Same(rewarded, offer.rewardedInfo);
        Assert.True(Account.IsValidDailyOffer());
        Assert.Equal(60f, Account.GetDailyOfferResetTime(), 3);

        // Order 99 has no row. Its reset time is still a minute ahead, but the rows and rewards
        // are dropped and the offer is no longer valid.
        Account.UpdateDailyOffer(new GS2CProtocolData.CNotifyDailyOfferInfo { OrderID = 99, StageID = 1, NextResetTime = Now.AddMinutes(1) });

        Assert.Same(offer, Account.GetDailyOfferData());
        Assert.Empty(offer.listDailyOfferRewardInfo);
        Assert.Null(offer.rewardedInfo);
        Assert.False(Account.IsValidDailyOffer());
    }

    [Fact]
    public void LogoutEmptiesTheShopState()
    {
        m_run.ArriveAll();
        // Each part of the shop state is filled before the logout, with end times an hour ahead,
        // so the checks below cannot pass merely because something expired.
        Account.UpdateCurationData(new GS2CProtocolData.CNotifyCardCurationProductInfos { ResetTime = Now.AddHours(1), CardCurationProductInfos = new() });
        Account.UpdateLimitedPurchaseRecord(new List<CPurchasedLimitedProductInfo> { new() { ProductID = 112, PurchasedCnt = 1 } });
        Account.UpdateIndividualOffers(new List<CIndividualOfferInfo> { new() { OfferID = 1, ExpirationTime = Now.AddHours(1) } }, null);
        Account.UpdatePurchasedIAPID(new List<int> { 111 });
        Account.UpdateDailyOffer(new GS2CProtocolData.CNotifyDailyOfferInfo { OrderID = 1, StageID = 1, NextResetTime = Now.AddHours(1) });

        Account.Logout();

        // The curation list returns to null, as before the first notice, while the offers and
        // store purchases become empty collections.
        Assert.Null(Account.CurationProducts);
        Assert.False(Account.IsValidCurations());
        Assert.Equal(0, Account.GetLimitedPurchaseCount(112));
        Assert.Empty(Account.IndividualOffers);
        Assert.Empty(Account.PurchasedIAPProductIDs);
        Assert.False(Account.IsValidDailyOffer());
    }
}
