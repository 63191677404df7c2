using VARN.ReferenceTable;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>What the event board shows: the live events, the cash tiers of a spending event and its gauge.</summary>
public static class EventBoardRules
{
    public const byte FirstPurchase = 1;
    public const byte CashSpending = 2;
    public const byte ShopOffer = 3;

    /// <summary>The gauge value of each tier mark, ascending; a page has as many tier widgets as marks.</summary>
    public static readonly float[] PROGRESS_VALUES = [0.2f, 0.46f, 0.73f, 1.0f];

    /// <summary>The distance between two tabs of the tab strip, in units.</summary>
    public const float TAP_MOVE_VALUE = 300f;

    /// <summary>
    /// The page a tab strip resting at an offset from its start selects: the tab nearest the start, clamped to the
    /// pages; none for an offset that is not a number.
    /// </summary>
    public static int? RestingPage(float offset, int pages)
    {
        float page = (offset + TAP_MOVE_VALUE / 2) / TAP_MOVE_VALUE;
        if (float.IsNaN(page) || pages <= 0)
            return null;
        return (int)Math.Clamp(page, 0, pages - 1);
    }

    /// <summary>Both bounds exclusive.</summary>
    public static bool IsLive(CRefEventPopup row, DateTime now) => row.EventStartTime < now && now < row.EventEndTime;

    /// <summary>
    /// The live events in table order. A shop-offer event also needs its product, inside the product's sale window
    /// (bounds included) and not sold out.
    /// </summary>
    public static List<CRefEventPopup> LiveEvents(IEnumerable<CRefEventPopup> rows, DateTime now, Func<int, CRefShopProduct?> product, Func<CRefShopProduct, bool> isSoldOut)
    {
        var live = new List<CRefEventPopup>();
        foreach (var row in rows)
        {
            if (!IsLive(row, now))
                continue;
            if (row.EventType == ShopOffer
                && (product(row.RewardGroupID) is not { } offer || now < offer.SalesStartTime || now > offer.SalesEndTime || isSoldOut(offer)))
                continue;
            live.Add(row);
        }
        return live;
    }

    /// <summary>
    /// The tiers of a spending group, largest amount first, each with its rows (rows with the same amount form one
    /// tier). At most <paramref name="widgets"/> tiers: beyond that the smallest amounts are left out.
    /// </summary>
    public static List<(int Cash, List<CRefCashConsumptionEventRewardGroup> Rows)> CashTiers(IEnumerable<CRefCashConsumptionEventRewardGroup>? group, int widgets)
    {
        var tiers = new List<(int Cash, List<CRefCashConsumptionEventRewardGroup> Rows)>();
        foreach (var row in (group ?? []).OrderByDescending(r => r.Cash))
        {
            if (tiers.Count > 0 && tiers[^1].Cash == row.Cash)
                tiers[^1].Rows.Add(row);
            else if (tiers.Count < widgets)
                tiers.Add((row.Cash, new List<CRefCashConsumptionEventRewardGroup> { row }));
            else
                break;
        }
        return tiers;
    }

    /// <summary>
    /// The gauge for the cash spent against the tier amounts (ascending). The largest amount sits on the last mark;
    /// a group with fewer tiers than marks takes the upper marks, so each shown tier keeps its mark. No tier: 0.
    /// </summary>
    public static float Gauge(int value, IReadOnlyList<int> amounts)
    {
        int n = Math.Min(amounts.Count, PROGRESS_VALUES.Length);
        if (n == 0)
            return 0f;
        var a = amounts.Skip(amounts.Count - n).ToArray();
        var p = PROGRESS_VALUES.Skip(PROGRESS_VALUES.Length - n).ToArray();
        value = Math.Min(value, a[^1]);
        int below = a.Count(amount => amount < value);
        if (below == 0)
            return a[0] <= 0 ? p[0] : Math.Max(0, value) / (float)a[0] * p[0];
        return p[below - 1] + (value - a[below - 1]) / (float)(a[below] - a[below - 1]) * (p[below] - p[below - 1]);
    }
}
