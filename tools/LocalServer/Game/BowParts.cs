/*
 * Handles four bow part requests: level up, draw perks, save one and discard them. Each handler
 * works out an error code, changes the turn only when the code is SUCCESS, and answers in either
 * case. A draw leaves its perks in DrawnPerks, where they block another draw for that part until a
 * save moves one to FittedPerks or a discard drops them. FillOpenSlots keeps open slots filled,
 * and runs both at login and after a level up, since a new level can open a slot.
 */
using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Bow parts levelled with their cards; perk draws for cash on an open perk slot, kept (one of them fitted) or
/// discarded. A part's level row names how many of its perk slots are open; slots are numbered from 1 and every open
/// slot holds a perk (a new one starts with its group's first perk at the least value).
/// </summary>
internal static class BowParts
{
    public static void Register(LocalGame game)
    {
        game.Serve<CLevelUpBowPartsReq>(C2GSProtocol.LevelUpBowPartsReq, OnLevelUp);
        game.Serve<CDrawBowPerkReq>(C2GSProtocol.DrawBowPerkReq, OnDraw);
        game.Serve<CSaveBowPerkReq>(C2GSProtocol.SaveBowPerkReq, OnSave);
        game.Serve<CDiscardBowPerkReq>(C2GSProtocol.DiscardBowPerkReq, OnDiscard);
        // The licence perk handlers are registered through this call, so dropping it would leave
        // their requests unregistered.
        LicensePerks.Register(game);
    }

    /// <summary>
    /// The tests run from cheapest to final: the part must exist, have a next level row and hold
    /// enough cards, and only then is payment tried, so a request refused earlier costs nothing.
    /// With 12 cards and a next row asking for 10, a level 3 part becomes level 4 and keeps 2
    /// cards.
    /// </summary>
    private static void OnLevelUp(Turn turn, CLevelUpBowPartsReq request)
    {
        var part = turn.Item(OwnedItemKind.BowPart, request.BowPartsID);
        RefRow? next = null;
        var code = EErrorCode.SUCCESS;
        if (part is null || !turn.Tables.BowParts.TryGetValue(part.ItemID, out var row))
            code = EErrorCode.BOW_NOT_EXIST_BOWPARTS;
        else if (part.Level >= row.Int(5) || !turn.Tables.BowPartLevels.TryGetValue((row.Int(7), part.Level + 1), out next))
            code = EErrorCode.BOW_ALREADY_MAX_LEVEL_BOWPARTS;
        else if (part.Amount < next.Int(2))
            code = EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT_BOWPARTS;
        else if (turn.TryPay((ECostType)next.Int(3), next.Int(4), out var refusal))
        {
            var levelled = part with { Level = part.Level + 1, Amount = part.Amount - next.Int(2) };
            turn.Put(levelled);
            // The levelled copy must be passed, because the old record still has the lower level
            // and would not show a newly opened slot.
            FillOpenSlots(turn, levelled);
        }
        else
            code = refusal;
        turn.Answer(new CLevelUpBowPartsAck { ErrorCode = code, BowPartsID = request.BowPartsID }, code);
    }

    /// <summary>One perk for "BowPerkSingleDrawCashPrice", or "BowPerkMultiDrawCnt" perks for the reduced multiple price.</summary>
    private static void OnDraw(Turn turn, CDrawBowPerkReq request)
    {
        var part = turn.Item(OwnedItemKind.BowPart, request.BowPartsID);
        var code = EErrorCode.SUCCESS;
        RefRow? row = null;
        if (part is null || !turn.Tables.BowParts.TryGetValue(part.ItemID, out row))
            code = EErrorCode.BOW_NOT_EXIST_BOWPARTS;
        else if (request.Slot < 1 || request.Slot > Math.Min(row.Int(6), OpenSlots(turn, row, part.Level)))
            code = EErrorCode.BOW_LOCKED_BOWPERK;
        else if (turn.DrawnPerks.Any(p => p.PartID == part.ItemID))
            code = EErrorCode.BOW_ALREADY_DRAWED_BOWPERK;
        else if (!turn.Tables.BowPerkGroups[row.Int(8)].Any())
            code = EErrorCode.INVALID;
        else if (!turn.TryPay(ECostType.Cash, request.IsMultiDraw
                     ? turn.Tables.ConfigInt("BowPerkMultiDrawCashPriceReduced", 160)
                     : turn.Tables.ConfigInt("BowPerkSingleDrawCashPrice", 20), out var refusal))
            code = refusal;
        var drawn = new List<CBowPartsInfo.CDrawBowPerkInfo>();
        if (code == EErrorCode.SUCCESS)
        {
            // Group rows naming a perk that is missing from the perk table are left out, so the
            // lookup in the loop finds its row.
            var group = turn.Tables.BowPerkGroups[row!.Int(8)].Select(r => r.Int(1)).Where(turn.Tables.BowPerks.ContainsKey).ToList();
            int count = request.IsMultiDraw ? turn.Tables.ConfigInt("BowPerkMultiDrawCnt", 10) : 1;
            for (int i = 0; i < count; i++)
            {
                int perkID = group[turn.Next(0, group.Count)];
                var perk = turn.Tables.BowPerks[perkID];
                // The upper bound is exclusive, hence the plus one: a perk ranging from 5 to 8
                // calls Next(5, 9) and can roll 8.
                var value = (short)turn.Next(perk.Int(4), perk.Int(5) + 1);
                // The index is the perk's place in this draw, and it is what the client sends back
                // to OnSave to choose one.
                turn.DrawnPerks.Add(new StoredPerk(part!.ItemID, request.Slot, (byte)i, perkID, value));
                drawn.Add(new CBowPartsInfo.CDrawBowPerkInfo { PerkID = perkID, PerkValue = value, Index = (byte)i });
            }
            turn.Touch(StateArea.BowParts);
        }
        turn.Answer(new CDrawBowPerkAck { ErrorCode = code, BowPartsID = request.BowPartsID, Slot = request.Slot, DrawBowPerkInfos = drawn }, code);
    }

    /// <summary>Fits the drawn perk at the index into the slot it was drawn for; the rest of the draw is dropped.</summary>
    private static void OnSave(Turn turn, CSaveBowPerkReq request)
    {
        var drawn = turn.DrawnPerks.Where(p => p.PartID == request.BowPartsID).ToList();
        // The index is matched within this part's draw only, as draws of other parts use the same
        // numbers from 0.
        var chosen = drawn.FirstOrDefault(p => p.Index == request.Index);
        var code = turn.Item(OwnedItemKind.BowPart, request.BowPartsID) is null ? EErrorCode.BOW_NOT_EXIST_BOWPARTS
            : drawn.Count == 0 ? EErrorCode.BOW_NOT_EXIST_DRAWED_BOWPERK
            : chosen is null ? EErrorCode.INVALID
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            // The slot comes from the drawn perk, not from the request. Its old perk is removed
            // first, so the slot ends up with one perk.
            turn.FittedPerks.RemoveAll(p => p.PartID == chosen!.PartID && p.Slot == chosen.Slot);
            turn.FittedPerks.Add(chosen! with { Index = 0 });
            turn.DrawnPerks.RemoveAll(p => p.PartID == request.BowPartsID);
            turn.Touch(StateArea.BowParts);
        }
        turn.Answer(new CSaveBowPerkAck { ErrorCode = code, BowPartsID = request.BowPartsID, Index = request.Index }, code);
    }

    private static void OnDiscard(Turn turn, CDiscardBowPerkReq request)
    {
        var code = turn.Item(OwnedItemKind.BowPart, request.BowPartsID) is null ? EErrorCode.BOW_NOT_EXIST_BOWPARTS
            : !turn.DrawnPerks.Any(p => p.PartID == request.BowPartsID) ? EErrorCode.BOW_NOT_EXIST_DRAWED_BOWPERK
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            // The whole draw goes and the fitted perks stay as they were; nothing is paid back.
            turn.DrawnPerks.RemoveAll(p => p.PartID == request.BowPartsID);
            turn.Touch(StateArea.BowParts);
        }
        turn.Answer(new CDiscardBowPerkAck { ErrorCode = code, BowPartsID = request.BowPartsID }, code);
    }

    /// <summary>The login's bookkeeping: every open slot of every part holds a perk.</summary>
    public static void AtLogin(Turn turn)
    {
        // This also fills slots that have no stored perk although the part's level already opens
        // them; parts that are complete are left unchanged.
        foreach (var part in turn.ItemsOf(OwnedItemKind.BowPart).ToList())
            FillOpenSlots(turn, part);
    }

    /// <summary>Fits the group's first perk at its least value into each open slot that holds none.</summary>
    public static void FillOpenSlots(Turn turn, OwnedItem part)
    {
        if (!turn.Tables.BowParts.TryGetValue(part.ItemID, out var row))
            return;
        // Takes the first perk of the group that the perk table knows. FirstOrDefault yields 0
        // when there is none, so 0 means there is nothing to fit.
        var first = turn.Tables.BowPerkGroups[row.Int(8)].Select(r => r.Int(1)).FirstOrDefault(turn.Tables.BowPerks.ContainsKey);
        if (first == 0)
            return;
        int open = Math.Min(row.Int(6), OpenSlots(turn, row, part.Level));
        // Filled slots are skipped, so repeated calls add nothing and never replace a saved perk.
        // With 3 open slots and only slot 1 filled, slots 2 and 3 each get the first perk.
        for (int slot = 1; slot <= open; slot++)
        {
            if (turn.FittedPerks.Any(p => p.PartID == part.ItemID && p.Slot == slot))
                continue;
            turn.FittedPerks.Add(new StoredPerk(part.ItemID, (byte)slot, 0, first, (short)turn.Tables.BowPerks[first].Int(4)));
            turn.Touch(StateArea.BowParts);
        }
    }

    /// <summary>
    /// A level without a row opens no slots, which makes OnDraw refuse every slot and FillOpenSlots
    /// add nothing.
    /// </summary>
    private static int OpenSlots(Turn turn, RefRow part, int level) =>
        turn.Tables.BowPartLevels.TryGetValue((part.Int(7), level), out var row) ? row.Int(5) : 0;
}
