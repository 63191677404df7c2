/*
 * Turns a turn's working copy into the messages that bring the client up to date. For goes through
 * the flags of the changed areas and yields one message for each area it handles, calling a
 * builder here or in PassNotices and EventBoard. The builders here only read the turn, and they
 * send an area's full content rather than the single change, so one flag is enough however many
 * items changed. Smaller builders such as Bow, BowPart and LicensePerk make one entry each and can
 * be called on their own.
 */
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>The notification of each state area, built from a request's working copy, in the server's fixed order.</summary>
internal static class StateNotices
{
    /// <summary>
    /// The order of the messages is the order of these checks, not of the flag values, so moving a
    /// check changes what the client receives first. Being an iterator, it builds each message only
    /// when the caller asks for it, from the turn as it is at that moment, and a second enumeration
    /// builds them anew. Progress, Purchases and Claims yield no message here.
    /// </summary>
    public static IEnumerable<IProtocolData> For(Turn turn, StateArea areas)
    {
        if (areas.HasFlag(StateArea.TutorialStep))
            yield return new CNotifyTutorialStepInfo { TutorialStep = turn.TutorialStep };
        if (areas.HasFlag(StateArea.Money))
            yield return Money(turn);
        if (areas.HasFlag(StateArea.Characters))
            yield return Characters(turn);
        if (areas.HasFlag(StateArea.Costumes))
            yield return Costumes(turn);
        if (areas.HasFlag(StateArea.Bows))
            yield return Bows(turn);
        if (areas.HasFlag(StateArea.BowParts))
            yield return BowParts(turn);
        if (areas.HasFlag(StateArea.Animals))
            yield return Animals(turn);
        if (areas.HasFlag(StateArea.Level))
            yield return Level(turn);
        if (areas.HasFlag(StateArea.Chests))
            yield return Chests(turn);
        if (areas.HasFlag(StateArea.SupplyChest))
            yield return SupplyChest(turn);
        if (areas.HasFlag(StateArea.Gifts))
            yield return Gifts(turn);
        if (areas.HasFlag(StateArea.PassTiers))
            yield return PassNotices.Tiers(turn);
        if (areas.HasFlag(StateArea.EventPopups))
            yield return EventBoard.Records(turn);
        if (areas.HasFlag(StateArea.Consumables))
            yield return Consumables(turn);
        if (areas.HasFlag(StateArea.LicensePerks))
            yield return LicensePerks(turn);
    }

    /// <summary>
    /// All three balances go out together, even when only one of them changed.
    /// </summary>
    public static CNotifyMoneyInfo Money(Turn turn) =>
        new() { Coin = turn.Coin, Cash = turn.Cash, LicenseToken = turn.LicenseToken };

    public static CNotifyCharacterInfos Characters(Turn turn) => new()
    {
        CharacterInfos = turn.ItemsOf(OwnedItemKind.Character).Select(Character).ToList(),
    };

    /// <summary>
    /// LinkID holds the costume the character wears; Rewards stores 0 there when the character has
    /// no default costume.
    /// </summary>
    public static CCharacterInfo Character(OwnedItem i) => new() { CharID = i.ItemID, AttachedCostumeID = i.LinkID, IsAttached = i.IsAttached };

    public static CNotifyCostumeInfos Costumes(Turn turn) => new()
    {
        CostumeInfos = turn.ItemsOf(OwnedItemKind.Costume).Select(i => new CCostumeInfo { CostumeID = i.ItemID, IsAttached = i.IsAttached }).ToList(),
    };

    public static CNotifyBowInfos Bows(Turn turn) => new()
    {
        BowInfos = turn.ItemsOf(OwnedItemKind.Bow).Select(i => Bow(turn, i)).ToList(),
    };

    /// <summary>
    /// The stats are looked up by bow and level, so they follow a level change without being
    /// stored. The parts are the held ones whose table row names this bow in column 4; a part
    /// without a row is left out. A new part therefore changes the bow's entry as well as the part
    /// list.
    /// </summary>
    public static CBowInfo Bow(Turn turn, OwnedItem bow) => new()
    {
        BowID = bow.ItemID,
        Level = (short)bow.Level,
        IsAttached = bow.IsAttached,
        CardAmount = bow.Amount,
        StatInfo = turn.Game.Start.BowStats.Find(bow.ItemID, bow.Level),
        BowPartsIDs = turn.ItemsOf(OwnedItemKind.BowPart)
            .Where(p => turn.Tables.BowParts.TryGetValue(p.ItemID, out var row) && row.Int(4) == bow.ItemID)
            .Select(p => p.ItemID)
            .ToList(),
    };

    public static CNotifyBowPartsInfos BowParts(Turn turn) => new()
    {
        BowPartsInfos = turn.ItemsOf(OwnedItemKind.BowPart).Select(p => BowPart(turn, p)).ToList(),
    };

    /// <summary>The lures with the player's best kill of each animal.</summary>
    public static CNotifyAnimalInfos Animals(Turn turn) => new()
    {
        AnimalInfos = turn.ItemsOf(OwnedItemKind.Animal).Select(i => Animal(i, turn.Hunts.GetValueOrDefault(i.ItemID))).ToList(),
    };

    /// <summary>
    /// A lure whose animal the player has not hunted yet has no stored hunt; its kill fields are
    /// then sent as 0 while level, cards and stage still come from the lure.
    /// </summary>
    private static CAnimalInfo Animal(OwnedItem lure, StoredHunt? hunt) => new()
    {
        AnimalID = lure.ItemID,
        LureLevel = (short)lure.Level,
        CardAmount = lure.Amount,
        StageID = lure.StageID,
        IsAttached = lure.IsAttached,
        BestScore = hunt?.BestScore ?? 0,
        KillCnt = hunt?.KillCount ?? 0,
        BowID = hunt?.BowID ?? 0,
        KilledShotType = (EShotType)(hunt?.ShotType ?? 0),
        KilledDamage = hunt?.Damage ?? 0,
        Distance = hunt?.Distance ?? 0,
        WeightRank = hunt?.WeightRank ?? 0,
        Weight = hunt?.Weight ?? 0,
        FurRank = hunt?.FurRank ?? 0,
    };

    /// <summary>
    /// The rewards are copied into a new list, so later additions to the turn's list do not reach a
    /// message already built.
    /// </summary>
    public static CNotifyExpInfo Level(Turn turn) => new()
    {
        Level = turn.Level,
        Exp = turn.Exp,
        MaxUnlockStageID = turn.MaxUnlockStageID,
        LevelUpRewardInfos = turn.LevelUpRewards.ToList(),
    };

    /// <summary>
    /// The held chests, and a record without a chest for each slot this request emptied: the client keeps a slot
    /// that a notification leaves out, so an opened chest would otherwise stay on its screen.
    /// </summary>
    public static CNotifyCompeteChestInfos Chests(Turn turn) => new()
    {
        CompeteChestInfos = turn.Chests.Select(c => new CCompeteChestInfo
        {
            Slot = c.Slot,
            ChestID = c.ChestID,
            UnlockStageID = c.UnlockStageID,
            ReducedCnt = c.ReducedCount,
            IsOpenReserved = c.OpenTime is null && turn.ChestState.ReservedSlot != 0 && c.Slot == turn.ChestState.ReservedSlot,
            OpenTime = c.OpenTime,
        })
            .Concat(turn.Original.Chests.Where(o => turn.Chests.All(c => c.Slot != o.Slot)).Select(o => new CCompeteChestInfo { Slot = o.Slot }))
            .OrderBy(c => c.Slot)
            .ToList(),
    };

    /// <summary>
    /// The full name is needed because inside this class SupplyChest means this method, not the
    /// class that makes the info.
    /// </summary>
    public static CNotifySupplyChestInfo SupplyChest(Turn turn) => new() { SupplyChestInfo = LocalServer.Game.SupplyChest.Info(turn) };

    /// <summary>
    /// A stored gift holds exactly one reward, which is wrapped in a list because the message
    /// allows several.
    /// </summary>
    public static CNotifyGiftInfos Gifts(Turn turn) => new()
    {
        GiftInfos = turn.Gifts.Select(g => new CGiftInfo
        {
            GiftID = g.GiftID,
            GiftType = g.GiftType,
            RewardInfos = new() { new CRewardInfo { ItemType = g.ItemType, ItemID = g.ItemID, ItemAmount = g.Amount } },
            ExpirationTime = g.ExpirationTime,
        }).ToList(),
    };

    /// <summary>
    /// The attached flag of a consumable is sent as its on/off switch. An item without a table row
    /// is still sent, with effect value 0.
    /// </summary>
    public static CNotifyConsumableItemInfos Consumables(Turn turn) => new()
    {
        ConsumableItemInfos = turn.ItemsOf(OwnedItemKind.Consumable).Select(i => new CConsumableItemInfo
        {
            ItemID = i.ItemID,
            ItemAmount = i.Amount,
            ToggleOn = i.IsAttached,
            EffectValue = turn.Tables.GameItems.TryGetValue(i.ItemID, out var row) ? row.Int(6) : 0,
        }).ToList(),
    };

    /// <summary>
    /// Perks are grouped by column 1 of their table row, and those without a row gather under key
    /// 0. Two perks with 3 in that column and one unknown perk give the keys 3, with two entries,
    /// and 0, with one.
    /// </summary>
    public static CNotifyLicensePerkInfos LicensePerks(Turn turn) => new()
    {
        DicLicensePerkInfos = turn.LicensePerks.Values
            .GroupBy(p => turn.Tables.LicensePerks.TryGetValue(p.PerkID, out var row) ? row.Int(1) : 0)
            .ToDictionary(g => g.Key, g => g.Select(LicensePerk).ToList()),
    };

    /// <summary>
    /// Temp1 decides whether temporary values are sent at all: without it the field is null even if
    /// Temp2 is set, and with it a missing Temp2 is sent as 0.
    /// </summary>
    public static CLicensePerkInfo LicensePerk(StoredLicensePerk perk) => new()
    {
        PerkID = perk.PerkID,
        Value1 = perk.Value1,
        Value2 = perk.Value2,
        TempValuesInfo = perk.Temp1 is { } t1 ? new CLicensePerkInfo.CTempValuesInfo { Value1 = t1, Value2 = perk.Temp2 ?? 0 } : null,
    };

    /// <summary>
    /// Puts together one part from three sources: the owned item, the perks fitted to it and the
    /// perks drawn for it but kept apart from the fitted ones.
    /// </summary>
    public static CBowPartsInfo BowPart(Turn turn, OwnedItem part)
    {
        var fitted = turn.FittedPerks.Where(p => p.PartID == part.ItemID).OrderBy(p => p.Slot).ToList();
        // Sorted by index so that the first entry is the same each time: its slot is sent as the
        // slot of the whole draw, which relies on all drawn perks of a part sharing one slot. With
        // no drawn perks the slot is null.
        var drawn = turn.DrawnPerks.Where(p => p.PartID == part.ItemID).OrderBy(p => p.Index).ToList();
        // Only fitted perks count towards BowPerkStat, summed per stat type: values 150 and 250 of
        // one type give 400 / 100 = 4 percent. A fitted perk without a table row has no type, so
        // it is missing from the sums but still listed in BowPerkInfos.
        return new CBowPartsInfo
        {
            BowPartsID = part.ItemID,
            Level = (short)part.Level,
            CardAmount = part.Amount,
            BowPerkInfos = fitted.Select(p => new CBowPartsInfo.CBowPerkInfo { PerkID = p.PerkID, PerkValue = p.Value, Slot = p.Slot }).ToList(),
            DrawBowPerkSlot = drawn.Count > 0 ? drawn[0].Slot : null,
            DrawBowPerkInfos = drawn.Select(p => new CBowPartsInfo.CDrawBowPerkInfo { PerkID = p.PerkID, PerkValue = p.Value, Index = p.Index }).ToList(),
            // Percent per stat type: perk values are in 1/100 percent.
            BowPerkStat = fitted
                .Where(p => turn.Tables.BowPerks.ContainsKey(p.PerkID))
                .GroupBy(p => (EBowPerkType)turn.Tables.BowPerks[p.PerkID].Int(3))
                .ToDictionary(g => g.Key, g => g.Sum(p => p.Value) / 100f),
        };
    }
}
