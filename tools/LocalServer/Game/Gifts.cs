using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The gift box: what a player wins but has no room for (a compete chest with every slot taken) waits here for
/// a week, and is given when taken.
/// </summary>
internal static class Gifts
{
    private const int KeptDays = 7;

    public static void Register(LocalGame game) =>
        game.Serve<CRecvGiftReq>(C2GSProtocol.RecvGiftReq, OnReceive);

    /// <summary>The test switch's gifts, for a player whose box is empty.</summary>
    public static void AtLogin(Turn turn)
    {
        if (!turn.Game.Core.Options.GrantGiftsAtLogin || turn.Gifts.Count > 0)
            return;
        var now = turn.Now;
        turn.Gifts.Add(new StoredGift(1, EGiftType.System, EItemType.Coin, 0, 500, null));
        turn.Gifts.Add(new StoredGift(2, EGiftType.EventPopupReward, EItemType.Cash, 0, 50, now.AddMinutes(10)));
        turn.Gifts.Add(new StoredGift(3, EGiftType.UsedConsumableItemRefund, EItemType.ConsumableItem, 7001, 3, now.AddHours(1)));
        turn.Gifts.Add(new StoredGift(4, EGiftType.System, EItemType.Chest, 9001, 1, now.AddDays(3)));
        // Stored with the rest of the login's bookkeeping.
        turn.Touch(StateArea.Gifts);
    }

    public static void Add(Turn turn, EGiftType type, EItemType itemType, int itemID, int amount)
    {
        long id = turn.Gifts.Select(g => g.GiftID).DefaultIfEmpty(0).Max() + 1;
        var expiry = turn.Now.AddDays(KeptDays);
        turn.Gifts.Add(new StoredGift(id, type, itemType, itemID, amount, expiry));
        turn.Touch(StateArea.Gifts);
    }

    /// <summary>An expired gift is refused and dropped from the box.</summary>
    private static void OnReceive(Turn turn, CRecvGiftReq request)
    {
        var gift = turn.Gifts.FirstOrDefault(g => g.GiftID == request.GiftID);
        var code = gift is null ? EErrorCode.COMMON_NOT_EXIST_GIFT
            : gift.ExpirationTime < turn.Now ? EErrorCode.COMMON_EXPIRED_GIFT
            : EErrorCode.SUCCESS;
        if (gift is not null)
        {
            turn.Gifts.Remove(gift);
            turn.Touch(StateArea.Gifts);
        }
        if (code == EErrorCode.SUCCESS)
            Rewards.Give(turn, gift!.ItemType, gift.ItemID, gift.Amount);
        else if (gift is not null)
            turn.Settle();
        turn.Answer(new CRecvGiftAck { ErrorCode = code, GiftID = request.GiftID }, code);
    }
}
