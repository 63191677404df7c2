using System.Globalization;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The card curation: one set of card offers a UTC day per player (a lure's or a bow's cards per `RefCardCurationSlot`
/// row, the rarity drawn by its group's weights, the amount from the rarity row), replaced at UTC midnight. A cash reset
/// draws the next set of the day; it costs the larger of 0 and "CurationRefreshInitialPrice" + resets used today ×
/// "CurationRefreshIncreasePrice", at most "CurationRefreshMaxCount" a day. A set is drawn from the player, day and
/// set number alone, so only the resets and purchases are stored.
/// </summary>
internal static class CardCuration
{
    public static void Register(LocalGame game)
    {
        game.Serve<CResetCardCurationReq>(C2GSProtocol.ResetCardCurationReq, OnReset);
        game.Serve<CPurchaseCardCurationProductReq>(C2GSProtocol.PurchaseCardCurationProductReq, OnPurchase);
    }

    /// <summary>Today's set, sent at login; sending it marks the day as seen.</summary>
    public static CNotifyCardCurationProductInfos AtLogin(Turn turn) => Sent(turn);

    public static int ResetsUsed(Turn turn)
    {
        int today = Chests.Day(turn.Now);
        return turn.Claims.Count(c => c.Item1 == ClaimKind.CurationCashReset && c.Item2 / 100 == today);
    }

    public static int MaxResets(Turn turn) => Config(turn, "CurationRefreshMaxCount");

    public static long ResetPrice(Turn turn) =>
        Math.Max(0L, Config(turn, "CurationRefreshInitialPrice") + (long)ResetsUsed(turn) * Config(turn, "CurationRefreshIncreasePrice"));

    private static void OnReset(Turn turn, CResetCardCurationReq request)
    {
        int today = Chests.Day(turn.Now);
        var code = EErrorCode.SUCCESS;
        if (!request.IsByCash)
        {
            // The free reset comes with the new day; the day's set was already handed out.
            if (turn.Claims.Contains((ClaimKind.CurationSent, today)))
                code = EErrorCode.SHOP_CAN_NOT_RESET_CARD_CURATION;
        }
        else if (ResetsUsed(turn) >= MaxResets(turn))
            code = EErrorCode.SHOP_EXCEED_DAILY_CARD_CURATION_RESET_CNT;
        else if (!turn.TryPay(ECostType.Cash, ResetPrice(turn), out var refusal))
            code = refusal;
        else
            turn.Claims.Add((ClaimKind.CurationCashReset, today * 100L + ResetsUsed(turn) + 1));
        if (code == EErrorCode.SUCCESS)
            turn.Notify(Sent(turn));
        turn.Answer(new CResetCardCurationAck { ErrorCode = code }, code);
    }

    private static void OnPurchase(Turn turn, CPurchaseCardCurationProductReq request)
    {
        int today = Chests.Day(turn.Now);
        var code = EErrorCode.SUCCESS;
        var offer = Draw(turn).Find(o => o.Slot == request.Slot);
        if (!turn.Claims.Contains((ClaimKind.CurationSent, today)))
            code = EErrorCode.SHOP_NEED_TO_RESET_CARD_CURATION;
        else if (offer is null)
            code = EErrorCode.INVALID;
        else if (offer.IsPurchased)
            code = EErrorCode.SHOP_ALREADY_PURCHASED_CARD_CURATION_PRODUCT;
        else if (!turn.TryPay(offer.CostType, offer.CostAmount, out var refusal))
            code = refusal;
        else
        {
            Rewards.Give(turn, offer.CurationType == ECardCurationType.BowCard ? EItemType.BowCard : EItemType.AnimalCard, offer.ItemID, offer.CardAmount);
            turn.Claims.Add((ClaimKind.CurationBought, BoughtKey(turn, offer.Slot)));
            turn.Notify(Notice(turn));
        }
        turn.Answer(new CPurchaseCardCurationProductAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    private static CNotifyCardCurationProductInfos Sent(Turn turn)
    {
        turn.Claims.Add((ClaimKind.CurationSent, Chests.Day(turn.Now)));
        return Notice(turn);
    }

    private static CNotifyCardCurationProductInfos Notice(Turn turn) => new()
    {
        ResetTime = turn.Now.Date.AddDays(1),
        CardCurationProductInfos = Draw(turn),
        RemainDailyResetCnt = (byte)Math.Clamp(MaxResets(turn) - ResetsUsed(turn), 0, byte.MaxValue),
    };

    private static long BoughtKey(Turn turn, byte slot) => Chests.Day(turn.Now) * 1000L + Math.Min(ResetsUsed(turn), 99) * 10L + slot % 10;

    /// <summary>The current set: the same player, day and set number always draw the same offers.</summary>
    public static List<CCardCurationProductInfo> Draw(Turn turn)
    {
        int today = Chests.Day(turn.Now);
        // A fixed mix (not the process-seeded HashCode), so a restarted server draws the same set.
        long mix = (turn.PID * 1_000_003L + today * 7_919L + ResetsUsed(turn) * 31L) & 0x7fffffff;
        var random = new Random((int)mix);
        var offers = new List<CCardCurationProductInfo>();
        var taken = new HashSet<int>();
        foreach (var slot in turn.Tables.CurationSlots)
        {
            var type = (ECardCurationType)slot.Int(1);
            int rarity = DrawRarity(turn, slot.Int(3), random);
            var pool = Candidates(turn, type).Where(c => !taken.Contains(c.ID) && turn.Tables.CurationRarities.ContainsKey(((int)type, c.Rarity))).ToList();
            var sameRarity = pool.Where(c => c.Rarity == rarity).ToList();
            if (sameRarity.Count > 0)
                pool = sameRarity;
            if (pool.Count == 0)
                continue;
            var pick = pool[random.Next(pool.Count)];
            if (!turn.Tables.CurationRarities.TryGetValue(((int)type, pick.Rarity), out var price))
                continue;
            taken.Add(pick.ID);
            var amounts = price.Text(5).Split(',').Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0).Where(n => n > 0).ToList();
            int amount = amounts.Count == 0 ? 1 : amounts[random.Next(amounts.Count)];
            var costType = (ECostType)slot.Int(2);
            long cost = (long)amount * (costType == ECostType.Cash ? price.Int(3) : price.Int(2));
            byte number = (byte)slot.Int(0);
            offers.Add(new CCardCurationProductInfo
            {
                Slot = number,
                CurationType = type,
                ItemID = pick.ID,
                CardAmount = (byte)Math.Clamp(amount, 1, byte.MaxValue),
                CostType = costType,
                CostAmount = (int)Math.Min(cost, int.MaxValue),
                NewCardCostAmount = (int)Math.Min(cost * Math.Max(1, price.Int(4)), int.MaxValue),
                IsPurchased = turn.Claims.Contains((ClaimKind.CurationBought, BoughtKey(turn, number))),
            });
        }
        return offers;
    }

    private static int DrawRarity(Turn turn, int group, Random random)
    {
        var rows = turn.Tables.CurationRarityGroups[group].Where(r => r.Int(2) > 0).ToList();
        int total = rows.Sum(r => r.Int(2));
        if (total <= 0)
            return 1;
        int roll = random.Next(total);
        foreach (var row in rows)
        {
            roll -= row.Int(2);
            if (roll < 0)
                return row.Int(1);
        }
        return rows[^1].Int(1);
    }

    /// <summary>Lures of the stages the player has reached, or any bow; with their rarity.</summary>
    private static IEnumerable<(int ID, int Rarity)> Candidates(Turn turn, ECardCurationType type) => type switch
    {
        ECardCurationType.AnimalCard => turn.Tables.Animals.Values.Where(a => a.Int(11) <= Math.Max(1, turn.MaxUnlockStageID)).Select(a => (a.Int(0), a.Int(10))).OrderBy(a => a.Item1),
        ECardCurationType.BowCard => turn.Tables.Bows.Values.Select(b => (b.Int(0), b.Int(4))).OrderBy(b => b.Item1),
        _ => Enumerable.Empty<(int, int)>(),
    };

    /// <summary>A shop configuration value read as written (0 is a value here).</summary>
    private static int Config(Turn turn, string key) =>
        turn.Tables.Config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
