/*
 * Keeps each player's progress on timed events and pays their rewards. OnCashSpent adds payments
 * to turn.EventSpending, which TierCode later compares with the tier asked for and Records reports
 * to the client. OnReward runs the checks for the event's type, gives the items, then adds an
 * entry to turn.Claims; that entry is what blocks a second claim and what Records shows as taken.
 * All three paths skip events that IsLive rejects, so an ended event neither counts, pays nor
 * appears.
 */
using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The event board's live events (strictly between their two times): a first-purchase event is claimable once the
/// player has bought anything and pays its whole reward group once; a cash-spending event counts the cash spent
/// while it runs and pays each tier (the group's rows with one amount) once the count reaches that amount.
/// </summary>
internal static class EventBoard
{
    /// <summary>
    /// These are the values of an event row's column 2. They also decide what column 6 means: a
    /// reward group for the first two, a product ID for a shop offer.
    /// </summary>
    private const int FirstPurchase = 1;
    private const int CashSpending = 2;
    private const int ShopOffer = 3;

    /// <summary>
    /// A time that reads as null makes its comparison false, so an event lacking either time is not
    /// live.
    /// </summary>
    public static bool IsLive(RefRow row, DateTime now) => Sales.Time(row.Text(4)) < now && now < Sales.Time(row.Text(5));

    /// <summary>
    /// Packs both numbers into one claim key: the event in the upper 32 bits, the amount in the
    /// lower. Event 3 with amount 500 gives 3 * 4294967296 + 500 = 12884902388. The uint cast stops
    /// a negative amount from spreading its sign over the event's half.
    /// </summary>
    public static long TierKey(int eventID, int cash) => ((long)eventID << 32) | (uint)cash;

    /// <summary>Cash paid for anything counts towards every cash-spending event running now.</summary>
    public static void OnCashSpent(Turn turn, long amount)
    {
        // Events that overlap each count the full amount; it is not shared out between them.
        foreach (var row in turn.Tables.EventPopups.Values.Where(r => r.Int(2) == CashSpending && IsLive(r, turn.Now)))
        {
            turn.EventSpending[row.Int(0)] = StoredCount.Add(turn.EventSpending.GetValueOrDefault(row.Int(0)), amount, "cash spent in the event");
            turn.Touch(StateArea.EventPopups);
        }
    }

    /// <summary>The records of the live events the player has one for: bought, spent or claimed.</summary>
    public static CNotifyEventPopupInfos Records(Turn turn)
    {
        var records = new List<CEventPopupInfo>();
        foreach (var row in turn.Tables.EventPopups.Values.Where(r => IsLive(r, turn.Now)))
        {
            int id = row.Int(0);
            // An event whose guard fails matches no case and so adds no record.
            switch (row.Int(2))
            {
                case FirstPurchase when turn.Purchases.Values.Any(count => count > 0):
                    records.Add(Record(id, 0, turn.Claims.Contains((ClaimKind.EventPopup, id)) ? [0] : []));
                    break;
                case CashSpending when turn.EventSpending.TryGetValue(id, out long spent):
                    // A tier may have several reward rows with the same amount, so amounts are
                    // made distinct: rows of 100, 100 and 300 are two tiers, and each is listed
                    // only if claimed.
                    var claimed = turn.Tables.CashSpendingRewards[row.Int(6)].Select(r => r.Int(1)).Distinct()
                        .Where(cash => turn.Claims.Contains((ClaimKind.EventPopupTier, TierKey(id, cash)))).ToArray();
                    // Spending is counted as a long but sent as an int, so it is capped at
                    // 2147483647 rather than wrapping round.
                    records.Add(Record(id, (int)Math.Min(spent, int.MaxValue), claimed));
                    break;
                case ShopOffer when turn.Claims.Contains((ClaimKind.EventPopup, id)):
                    records.Add(Record(id, 0, [0]));
                    break;
            }
        }
        return new CNotifyEventPopupInfos { EventPopupInfos = records, RemovedEventPopupIDs = new() };
    }

    /// <summary>
    /// Each claimed value becomes one reward entry: 0 for events claimed as a whole, the cash
    /// amount for a tier.
    /// </summary>
    private static CEventPopupInfo Record(int eventID, int value, int[] claimed) => new()
    {
        EventID = eventID,
        EventValue = value,
        EventRewardInfos = claimed.Select(v => new CEventPopupRewardInfo { EventID = eventID, EventValue = v, RewardedInfos = new() }).ToList(),
    };

    /// <summary>
    /// A claim: the first-purchase group after a purchase, a reached cash tier, or (as before) a shop-offer event's
    /// product; each once. The gifts of the claim come with the records.
    /// </summary>
    public static void OnReward(Turn turn, CRewardEventPopupReq request)
    {
        // Existence and dates are checked before the type's own rule, so the rule methods can
        // assume a live event.
        var code = !turn.Tables.EventPopups.TryGetValue(request.EventID, out var row) ? EErrorCode.EVENT_NOT_EXIST_EVENT_POPUP
            : !IsLive(row, turn.Now) ? EErrorCode.EVENT_EXPIRED_EVENT_POPUP
            : row.Int(2) switch
            {
                FirstPurchase => FirstPurchaseCode(turn, request),
                CashSpending => TierCode(turn, row, request),
                ShopOffer => ShopOfferCode(turn, request),
                _ => EErrorCode.EVENT_NOT_REWARDABLE_EVENT_POPUP,
            };
        if (code == EErrorCode.SUCCESS)
        {
            switch (row!.Int(2))
            {
                case FirstPurchase:
                    foreach (var reward in turn.Tables.FirstPurchaseRewards[row.Int(6)].OrderBy(r => r.Int(1)))
                        Rewards.Give(turn, (EItemType)reward.Int(2), reward.Int(3), reward.Int(4));
                    turn.Claims.Add((ClaimKind.EventPopup, request.EventID));
                    break;
                case CashSpending:
                    // One claim pays all rows that share the requested amount.
                    foreach (var reward in turn.Tables.CashSpendingRewards[row.Int(6)].Where(r => r.Int(1) == request.EventValue))
                        Rewards.Give(turn, (EItemType)reward.Int(2), reward.Int(3), reward.Int(4));
                    turn.Claims.Add((ClaimKind.EventPopupTier, TierKey(request.EventID, request.EventValue)));
                    break;
                // Only a shop offer gets here, since other types were refused above, and
                // ShopOfferCode has already confirmed that the product exists.
                default:
                    var product = turn.Tables.Products[row.Int(6)];
                    Rewards.Give(turn, (EItemType)product.Int(14), product.Int(15), product.Int(16));
                    turn.Claims.Add((ClaimKind.EventPopup, request.EventID));
                    break;
            }
            turn.Touch(StateArea.EventPopups);
        }
        turn.Answer(new CRewardEventPopupAck { ErrorCode = code, EventID = request.EventID, EventValue = request.EventValue }, code);
    }

    /// <summary>
    /// Any product with a count above 0 meets the condition, whenever it was bought.
    /// </summary>
    private static EErrorCode FirstPurchaseCode(Turn turn, CRewardEventPopupReq request) =>
        !turn.Purchases.Values.Any(count => count > 0) ? EErrorCode.EVENT_NOT_SATISFY_EVENT_POPUP_REWARD_CONDITION
        : turn.Claims.Contains((ClaimKind.EventPopup, request.EventID)) ? EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP
        : EErrorCode.SUCCESS;

    /// <summary>
    /// The amount must match a tier exactly, and reaching it is enough: with 500 spent, tier 500
    /// passes, while 499 is refused. A player with no entry counts as having spent 0.
    /// </summary>
    private static EErrorCode TierCode(Turn turn, RefRow row, CRewardEventPopupReq request) =>
        !turn.Tables.CashSpendingRewards[row.Int(6)].Any(r => r.Int(1) == request.EventValue) ? EErrorCode.EVENT_NOT_REWARDABLE_EVENT_POPUP
        : turn.EventSpending.GetValueOrDefault(request.EventID) < request.EventValue ? EErrorCode.EVENT_NOT_SATISFY_EVENT_POPUP_REWARD_CONDITION
        : turn.Claims.Contains((ClaimKind.EventPopupTier, TierKey(request.EventID, request.EventValue))) ? EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP
        : EErrorCode.SUCCESS;

    /// <summary>
    /// The claim is checked first, so a repeated request is reported as already rewarded even if
    /// the product has since left the table.
    /// </summary>
    private static EErrorCode ShopOfferCode(Turn turn, CRewardEventPopupReq request) =>
        turn.Claims.Contains((ClaimKind.EventPopup, request.EventID)) ? EErrorCode.EVENT_ALREADY_REWARDED_EVENT_POPUP
        : !turn.Tables.EventPopups.TryGetValue(request.EventID, out var row) || !turn.Tables.Products.ContainsKey(row.Int(6)) ? EErrorCode.EVENT_NOT_REWARDABLE_EVENT_POPUP
        : EErrorCode.SUCCESS;
}
