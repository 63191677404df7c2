using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The daily offer: order 1's rows for the player's highest stage (the nearest lower stage that has rows), free once a
/// UTC day, replaced at the next UTC midnight. A claim on a day whose offer was never sent must reset first (7014).
/// </summary>
internal static class DailyOffer
{
    private const int OrderID = 1;

    public static void Register(LocalGame game)
    {
        game.ServeBodyless(C2GSProtocol.RewardDailyOfferReq, OnClaim);
        game.ServeBodyless(C2GSProtocol.ResetDailyOfferReq, OnReset);
    }

    /// <summary>Today's offer, sent at login; sending it marks the day as seen.</summary>
    public static CNotifyDailyOfferInfo? AtLogin(Turn turn) => Offer(turn, out _) is { } offer ? Sent(turn, offer) : null;

    private static void OnClaim(Turn turn)
    {
        int today = Chests.Day(turn.Now);
        var code = EErrorCode.SUCCESS;
        if (turn.Claims.Contains((ClaimKind.DailyOffer, today)))
            code = EErrorCode.SHOP_ALREADY_REWARDED_DAILY_OFFER;
        else if (!turn.Claims.Contains((ClaimKind.DailyOfferSent, today)) || Offer(turn, out var rows) is not { } offer)
            code = EErrorCode.SHOP_NEED_TO_RESET_DAILY_OFFER;
        else
        {
            offer.RewardedInfos = rows.Select(r => Rewards.Give(turn, (EItemType)r.Int(2), r.Int(3), r.Int(4))).ToList();
            turn.Claims.Add((ClaimKind.DailyOffer, today));
            turn.Notify(offer);
        }
        turn.Answer(new GS2CProtocolData.CRewardDailyOfferAck { ErrorCode = code }, code);
    }

    /// <summary>Sends the day's offer (with what was taken of it); without rows for the player it cannot be reset (7015).</summary>
    private static void OnReset(Turn turn)
    {
        if (Offer(turn, out _) is not { } offer)
        {
            turn.Answer(new CResetDailyOfferAck { ErrorCode = EErrorCode.SHOP_CAN_NOT_RESET_DAILY_OFFER }, EErrorCode.SHOP_CAN_NOT_RESET_DAILY_OFFER);
            return;
        }
        turn.Notify(Sent(turn, offer));
        turn.Answer(new CResetDailyOfferAck { ErrorCode = EErrorCode.SUCCESS }, EErrorCode.SUCCESS);
    }

    private static CNotifyDailyOfferInfo Sent(Turn turn, CNotifyDailyOfferInfo offer)
    {
        turn.Claims.Add((ClaimKind.DailyOfferSent, Chests.Day(turn.Now)));
        return offer;
    }

    /// <summary>The day's offer; claimed, it carries its rewards again (not given twice). None without rows.</summary>
    private static CNotifyDailyOfferInfo? Offer(Turn turn, out List<RefRow> rows)
    {
        var all = turn.Tables.DailyOffers[OrderID].Where(r => r.Int(1) <= turn.MaxUnlockStageID).ToList();
        rows = new List<RefRow>();
        if (all.Count == 0)
            return null;
        int stage = all.Max(r => r.Int(1));
        rows = all.Where(r => r.Int(1) == stage).ToList();
        bool claimed = turn.Claims.Contains((ClaimKind.DailyOffer, Chests.Day(turn.Now)));
        return new CNotifyDailyOfferInfo
        {
            OrderID = OrderID,
            StageID = stage,
            RewardedInfos = claimed ? rows.Select(r => new CRewardInfo { ItemType = (EItemType)r.Int(2), ItemID = r.Int(3), ItemAmount = r.Int(4) }).ToList() : new(),
            NextResetTime = turn.Now.Date.AddDays(1),
        };
    }
}
