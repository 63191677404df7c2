using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>The shop's state at login: limited purchase counts, the offers made to the player, the daily offer, the card curation.</summary>
internal static class ShopNotices
{
    public static IEnumerable<IProtocolData> AtLogin(Turn turn)
    {
        var limited = turn.Purchases
            .Where(p => turn.Tables.Products.TryGetValue(p.Key, out var row) && row.Int(13) > 0)
            .Select(p => new CPurchasedLimitedProductInfo { ProductID = p.Key, PurchasedCnt = p.Value, LastPurchasedTime = turn.Now })
            .ToList();
        if (limited.Count > 0)
            yield return new CNotifyPurchasedLimitedProductInfos { PurchasedLimitedProductInfos = limited };
        yield return IndividualOffers.AtLogin(turn);
        if (DailyOffer.AtLogin(turn) is { } daily)
            yield return daily;
        yield return CardCuration.AtLogin(turn);
    }
}
