using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>Whether a shop product is on sale for this player, until when, and whether it is sold out.</summary>
public sealed partial class AccountManager
{
    private static bool IsOfferSection(EShopSectionType section_type) =>
        section_type is EShopSectionType.StarterPack or EShopSectionType.UnlockOffer;

    /// <summary>Offers made to the player end with the offer; other products with their sale window.</summary>
    public DateTime GetProductExpireTime(EShopSectionType section_type, CRefShopProduct info)
    {
        if (!IsOfferSection(section_type))
            return info.SalesEndTime;
        return FindOfferOfProduct(info.ID)?.expireTime ?? default;
    }

    public bool CheckValidSalesTime(EShopSectionType section_type, CRefShopProduct info)
    {
        DateTime now = Server.ServerTime;
        if (IsOfferSection(section_type))
            return FindOfferOfProduct(info.ID) is { } offer && now < offer.expireTime;
        return info.SalesStartTime <= now && now <= info.SalesEndTime;
    }

    /// <summary>
    /// Bought as often as the product allows. The store list holds each id once, so the count comes from the
    /// limited purchase records, and a store purchase counts at least once.
    /// </summary>
    public bool IsSoldOut(CRefShopProduct? refShopProduct)
    {
        if (refShopProduct is null || refShopProduct.PurchaseableCount <= 0)
            return false;
        int bought = Math.Max(GetLimitedPurchaseCount(refShopProduct.ID), m_listPurchasedIAPProdID.Contains(refShopProduct.ID) ? 1 : 0);
        return bought >= refShopProduct.PurchaseableCount;
    }

    private IndividualOfferData? FindOfferOfProduct(int productID)
    {
        foreach (var offer in m_dicIndividualOfferData.Values)
            if (offer.infoOffer is { } row && row.ShopProductID == productID)
                return offer;
        return null;
    }
}
