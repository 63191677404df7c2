using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Offers made to one player (`RefOfferPopup`): an offer begins at the first login inside its popup window at a level
/// in its range, and runs for <see cref="OfferDays"/> UTC days from that day. It ends early when its product is sold
/// out; an ended offer is told as removed at login. Products of the individual offer sections sell only while one runs.
/// </summary>
internal static class IndividualOffers
{
    public const int OfferDays = 3;
    private const long DayKeys = 1_000_000;

    /// <summary>Section types 9 and 10 sell to one player at a time (without individual offers, by their sales window as any other).</summary>
    public static bool IsOfferSection(Turn turn, int sectionID) =>
        turn.Game.Core.Options.IndividualOffers && turn.Tables.ShopSections.TryGetValue(sectionID, out var section) && section.Int(4) is 9 or 10;

    /// <summary>The running and the ended offers, beginning the ones that qualify now.</summary>
    public static CNotifyIndividualOfferInfos AtLogin(Turn turn)
    {
        var notice = new CNotifyIndividualOfferInfos { IndividualOfferInfos = new(), RemovedOfferIDs = new() };
        foreach (var (id, row) in turn.Tables.OfferPopups.OrderBy(p => p.Key))
        {
            if (turn.Game.Core.Options.IndividualOffers && Begun(turn, id) is null && Qualifies(turn, row))
                turn.Claims.Add((ClaimKind.IndividualOfferStart, id * DayKeys + Chests.Day(turn.Now)));
            if (Expiry(turn, id) is not { } expiry)
                continue;
            if (turn.Now < expiry && !IsSoldOut(turn, row.Int(1)))
                notice.IndividualOfferInfos.Add(new CIndividualOfferInfo { OfferID = id, ExpirationTime = expiry });
            else
                notice.RemovedOfferIDs.Add(id);
        }
        return notice;
    }

    public static bool IsLive(Turn turn, int productID) =>
        !IsSoldOut(turn, productID) && turn.Tables.OfferPopups.Any(p => p.Value.Int(1) == productID && Expiry(turn, p.Key) is { } end && turn.Now < end);

    /// <summary>The removal of the offers naming a product just sold out; none when it is not.</summary>
    public static CNotifyIndividualOfferInfos? SoldOut(Turn turn, int productID)
    {
        if (!IsSoldOut(turn, productID))
            return null;
        var ids = turn.Tables.OfferPopups.Where(p => p.Value.Int(1) == productID && Begun(turn, p.Key) is not null).Select(p => p.Key).ToList();
        return ids.Count == 0 ? null : new CNotifyIndividualOfferInfos { IndividualOfferInfos = new(), RemovedOfferIDs = ids };
    }

    private static bool Qualifies(Turn turn, RefRow row)
    {
        int max = row.Int(4);
        return turn.Tables.Products.ContainsKey(row.Int(1))
            && Sales.Time(row.Text(9)) is { } start && Sales.Time(row.Text(10)) is { } end && start <= turn.Now && turn.Now <= end
            && turn.Level >= row.Int(3) && (max <= 0 || turn.Level <= max)
            && !IsSoldOut(turn, row.Int(1));
    }

    private static bool IsSoldOut(Turn turn, int productID) =>
        turn.Tables.Products.TryGetValue(productID, out var product) && product.Int(13) > 0 && turn.Purchases.GetValueOrDefault(productID) >= product.Int(13);

    /// <summary>The UTC day an offer began; none when it never did.</summary>
    private static long? Begun(Turn turn, int offerID)
    {
        foreach (var (kind, key) in turn.Claims)
            if (kind == ClaimKind.IndividualOfferStart && key / DayKeys == offerID)
                return key % DayKeys;
        return null;
    }

    private static DateTime? Expiry(Turn turn, int offerID) =>
        Begun(turn, offerID) is { } day ? new DateTime(day * TimeSpan.TicksPerDay, DateTimeKind.Utc).AddDays(OfferDays) : null;
}
