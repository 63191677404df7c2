using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>
/// Shop products bought in their sales window within their purchase limit, paid in coins or cash; store
/// products are given without payment, since no store is behind this server. The daily offer is claimed once a day.
/// </summary>
internal static class Shop
{
    public static void Register(LocalGame game)
    {
        game.Serve<CPurchaseProductReq>(C2GSProtocol.PurchaseProductReq, OnPurchase);
        game.Serve<CResetCardCurationReq>(C2GSProtocol.ResetCardCurationReq, (turn, _) =>
        {
            // No curation is offered: the reset succeeds and leaves an empty offer.
            turn.Notify(new CNotifyCardCurationProductInfos { ResetTime = turn.Now.Date.AddDays(1), CardCurationProductInfos = new List<CCardCurationProductInfo>() });
            turn.Answer(new CResetCardCurationAck { ErrorCode = EErrorCode.SUCCESS }, EErrorCode.SUCCESS);
        });
        game.Serve<CPurchaseCardCurationProductReq>(C2GSProtocol.PurchaseCardCurationProductReq, (turn, request) =>
            turn.Answer(new CPurchaseCardCurationProductAck { ErrorCode = EErrorCode.SHOP_NEED_TO_RESET_CARD_CURATION, Slot = request.Slot },
                EErrorCode.SHOP_NEED_TO_RESET_CARD_CURATION));
        game.ServeBodyless(C2GSProtocol.RewardDailyOfferReq, OnRewardDailyOffer);
        game.ServeBodyless(C2GSProtocol.ResetDailyOfferReq, turn =>
            turn.Answer(new CResetDailyOfferAck { ErrorCode = EErrorCode.SHOP_CAN_NOT_RESET_DAILY_OFFER }, EErrorCode.SHOP_CAN_NOT_RESET_DAILY_OFFER));
    }

    private static void OnPurchase(Turn turn, CPurchaseProductReq request)
    {
        var code = EErrorCode.SUCCESS;
        int bought = turn.Purchases.GetValueOrDefault(request.ProductID);
        if (!turn.Tables.Products.TryGetValue(request.ProductID, out var row))
            code = EErrorCode.INVALID;
        else if (row.Int(4) != request.ShopSectionID || !IsSectionOpen(turn, request.ShopSectionID))
            code = EErrorCode.SHOP_DEACTIVATED_SECTION;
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
            var given = Rewards.Give(turn, (EItemType)row!.Int(14), row.Int(15), row.Int(16));
            // The acknowledgement carries no rewards: a chest bought, alone or in a package, is shown through this.
            foreach (var chest in new[] { given }.Concat(given.PackageRewardInfos ?? new()).Select(r => r.ChestRewardInfo).OfType<CChestRewardInfo>())
                turn.Notify(new CNotifyOpenedChestRewardInfo { ChestRewardInfo = chest });
            turn.Purchases[request.ProductID] = bought + 1;
            // A first purchase makes the first-purchase events claimable.
            turn.Touch(StateArea.EventPopups);
            if (row.Int(13) > 0)
            {
                turn.Notify(new CNotifyPurchasedLimitedProductInfos
                {
                    PurchasedLimitedProductInfos = new() { new CPurchasedLimitedProductInfo { ProductID = request.ProductID, PurchasedCnt = bought + 1, LastPurchasedTime = turn.Now } },
                });
            }
            if ((ECostType)row.Int(10) == ECostType.IAP)
                turn.Notify(new CNotifyPurchasedIAPProductIDInfos { ProductIDs = new() { request.ProductID } });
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

    /// <summary>The first order's items for the player's highest stage (the nearest lower stage that has rows).</summary>
    private static void OnRewardDailyOffer(Turn turn)
    {
        int today = Chests.Day(turn.Now);
        if (turn.Claims.Contains((ClaimKind.DailyOffer, today)))
        {
            turn.Answer(new CRewardDailyOfferAck { ErrorCode = EErrorCode.SHOP_ALREADY_REWARDED_DAILY_OFFER }, EErrorCode.SHOP_ALREADY_REWARDED_DAILY_OFFER);
            return;
        }
        var rows = turn.Tables.DailyOffers[1].Where(r => r.Int(1) <= turn.MaxUnlockStageID).ToList();
        int stage = rows.Select(r => r.Int(1)).DefaultIfEmpty(0).Max();
        var rewards = rows.Where(r => r.Int(1) == stage).Select(r => Rewards.Give(turn, (EItemType)r.Int(2), r.Int(3), r.Int(4))).ToList();
        turn.Claims.Add((ClaimKind.DailyOffer, today));
        turn.Notify(new CNotifyDailyOfferInfo { OrderID = 1, StageID = stage, RewardedInfos = rewards, NextResetTime = turn.Now.Date.AddDays(1) });
        turn.Answer(new CRewardDailyOfferAck { ErrorCode = EErrorCode.SUCCESS }, EErrorCode.SUCCESS);
    }
}
