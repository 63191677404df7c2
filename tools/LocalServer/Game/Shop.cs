using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Shop products bought in their sales window within their purchase limit, paid in coins or cash; store
/// products are given without payment, since no store is behind this server.
/// </summary>
internal static class Shop
{
    public static void Register(LocalGame game)
    {
        game.Serve<CPurchaseProductReq>(C2GSProtocol.PurchaseProductReq, OnPurchase);
        DailyOffer.Register(game);
        CardCuration.Register(game);
    }

    private static void OnPurchase(Turn turn, CPurchaseProductReq request)
    {
        var code = EErrorCode.SUCCESS;
        int bought = turn.Purchases.GetValueOrDefault(request.ProductID);
        if (!turn.Tables.Products.TryGetValue(request.ProductID, out var row))
            code = EErrorCode.INVALID;
        else if (row.Int(4) != request.ShopSectionID || !IsSectionOpen(turn, request.ShopSectionID))
            code = EErrorCode.SHOP_DEACTIVATED_SECTION;
        else if (IndividualOffers.IsOfferSection(turn, request.ShopSectionID))
        {
            // Sold only while an offer made to this player names it.
            if (!IndividualOffers.IsLive(turn, request.ProductID))
                code = EErrorCode.SHOP_NOT_EXIST_INDIVIDUAL_OFFER;
        }
        else if (!(Sales.Time(row.Text(7)) <= turn.Now && turn.Now <= Sales.Time(row.Text(8))))
            code = EErrorCode.SHOP_NOT_A_SALES_PERIOD;
        else if (row.Int(13) > 0 && bought >= row.Int(13))
            code = EErrorCode.SHOP_EXCEED_PURCHASEABLE_CNT;
        else if (IsHeldOneOff(turn, (EItemType)row.Int(14), row.Int(15)))
            code = EErrorCode.SHOP_ALREADY_PROVIDED_PRODUCT;
        else if ((ECostType)row.Int(10) != ECostType.IAP && !turn.TryPay((ECostType)row.Int(10), row.Int(11), out var refusal))
            code = refusal;
        if (code == EErrorCode.SUCCESS)
        {
            int count = StoredCount.Add(bought, 1, "purchases");
            var given = Rewards.Give(turn, (EItemType)row!.Int(14), row.Int(15), row.Int(16));
            // The acknowledgement carries no rewards: a chest bought, alone or in a package, is shown through this.
            foreach (var chest in new[] { given }.Concat(given.PackageRewardInfos ?? new()).Select(r => r.ChestRewardInfo).OfType<CChestRewardInfo>())
                turn.Notify(new CNotifyOpenedChestRewardInfo { ChestRewardInfo = chest });
            turn.Purchases[request.ProductID] = count;
            // A first purchase makes the first-purchase events claimable.
            turn.Touch(StateArea.EventPopups);
            if (row.Int(13) > 0)
            {
                turn.Notify(new CNotifyPurchasedLimitedProductInfos
                {
                    PurchasedLimitedProductInfos = new() { new CPurchasedLimitedProductInfo { ProductID = request.ProductID, PurchasedCnt = count, LastPurchasedTime = turn.Now } },
                });
            }
            if ((ECostType)row.Int(10) == ECostType.IAP)
                turn.Notify(new CNotifyPurchasedIAPProductIDInfos { ProductIDs = new() { request.ProductID } });
            if (IndividualOffers.SoldOut(turn, request.ProductID) is { } gone)
                turn.Notify(gone);
        }
        turn.Answer(new CPurchaseProductAck { ErrorCode = code, ShopSectionID = request.ShopSectionID, ProductID = request.ProductID }, code);
    }

    /// <summary>A section sells while it is switched on, the player has reached its stage and its sale has not ended.</summary>
    private static bool IsSectionOpen(Turn turn, int sectionID) =>
        turn.Tables.ShopSections.TryGetValue(sectionID, out var section)
        && section.Int(15) != 0
        && turn.MaxUnlockStageID >= section.Int(10)
        && Sales.Time(section.Text(9)) is { } end && turn.Now <= end;

    /// <summary>A character, costume or pro pass the player holds already: it cannot be given twice.</summary>
    private static bool IsHeldOneOff(Turn turn, EItemType type, int id) => type switch
    {
        EItemType.Character => turn.Item(OwnedItemKind.Character, id) is not null,
        EItemType.Costume => turn.Item(OwnedItemKind.Costume, id) is not null,
        EItemType.ProPass => turn.Claims.Contains((ClaimKind.ProPass, 1)),
        _ => false,
    };
}
