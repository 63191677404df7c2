/*
 * Serves the client's requests to wear, level up and switch owned items. Register binds each
 * request to a handler that reads the owned item from the turn, lets the first failing check
 * choose the error code, changes state only when none fails, and answers with that code and the
 * requested ID. Items are changed by storing a modified copy through turn.Put, so a variable read
 * earlier keeps its old values. Wearing an item first takes off its rivals: bows compete within a
 * country, while AttachOnly covers a whole kind.
 */
using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>Equipping bows, lures and boosters and levelling bows and lures with their cards and coins.</summary>
internal static class Equipment
{
    public static void Register(LocalGame game)
    {
        game.Serve<CAttachBowReq>(C2GSProtocol.AttachBowReq, OnAttachBow);
        game.Serve<CLevelUpBowReq>(C2GSProtocol.LevelUpBowReq, OnLevelUpBow);
        game.Serve<CAttachAnimalReq>(C2GSProtocol.AttachAnimalReq, OnAttachAnimal);
        game.Serve<CLevelUpLureReq>(C2GSProtocol.LevelUpLureReq, OnLevelUpLure);
        game.Serve<CToggleConsumableItemReq>(C2GSProtocol.ToggleConsumableItemReq, (turn, request) =>
        {
            var code = Toggle(turn, request.ItemID, request.IsToggleOn);
            turn.Answer(new CToggleConsumableItemAck { ErrorCode = code, ItemID = request.ItemID }, code);
        });
        game.Serve<CToggleConsumableItemsReq>(C2GSProtocol.ToggleConsumableItemsReq, (turn, request) =>
        {
            var ids = request.ItemIDs ?? new List<int>();
            // The query is lazy, so ids are switched in list order and the first refusal ends the
            // walk; later ids are not tried. When none is refused, or the list is empty,
            // FirstOrDefault yields the enum's zero value, which the answer relies on being
            // SUCCESS.
            var code = ids.Select(id => Toggle(turn, id, request.IsToggleOn)).FirstOrDefault(c => c != EErrorCode.SUCCESS);
            turn.Answer(new CToggleConsumableItemsAck { ErrorCode = code, ItemIDs = ids }, code);
        });
        Wardrobe.Register(game);
    }

    private static void OnAttachBow(Turn turn, CAttachBowReq request)
    {
        var bow = turn.Item(OwnedItemKind.Bow, request.BowID);
        // An owned bow can still be at level 0, which counts as locked and cannot be worn.
        var code = bow is null ? EErrorCode.BOW_NOT_EXIST_BOW
            : bow.Level <= 0 ? EErrorCode.BOW_LOCKED_BOW
            : bow.IsAttached ? EErrorCode.BOW_ALREADY_ATTACHED_BOW
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
            AttachInCountry(turn, bow!);
        turn.Answer(new CAttachBowAck { ErrorCode = code, BowID = request.BowID }, code);
    }

    /// <summary>
    /// The next level's row asks for its cards (spent) and its price in coins or cash; a row asking no cards is no
    /// level-up, as the client reads it.
    /// </summary>
    private static void OnLevelUpBow(Turn turn, CLevelUpBowReq request)
    {
        var bow = turn.Item(OwnedItemKind.Bow, request.BowID);
        RefRow? next = null;
        var code = EErrorCode.SUCCESS;
        // The order matters: payment comes last, so a failed level or card check costs nothing.
        // The next row is found by the bow's level group and its level plus one. For example, a
        // level 3 bow with 12 cards reads the level 4 row; if that asks 10 cards, the bow ends at
        // level 4 with 2 cards left.
        if (bow is null || !turn.Tables.Bows.TryGetValue(bow.ItemID, out var row))
            code = EErrorCode.BOW_NOT_EXIST_BOW;
        else if (bow.Level >= row.Int(9) || !turn.Tables.BowLevels.TryGetValue((row.Int(12), bow.Level + 1), out next))
            code = EErrorCode.BOW_ALREADY_MAX_LEVEL;
        else if (next.Int(2) <= 0 || bow.Amount < next.Int(2))
            code = EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT;
        else if (turn.TryPay((ECostType)next.Int(3), next.Int(4), out var refusal))
            turn.Put(bow with { Level = bow.Level + 1, Amount = bow.Amount - next.Int(2) });
        else
            code = refusal;
        turn.Answer(new CLevelUpBowAck { ErrorCode = code, BowID = request.BowID }, code);
    }

    private static void OnAttachAnimal(Turn turn, CAttachAnimalReq request)
    {
        var lure = turn.Item(OwnedItemKind.Animal, request.AnimalID);
        // Unlike a bow, a lure needs no minimum level to be attached.
        var code = lure is null ? EErrorCode.ANIMAL_NOT_EXIST_ANIMAL
            : lure.IsAttached ? EErrorCode.ANIMAL_ALREADY_ATTACHED_ANIMAL
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
            AttachOnly(turn, lure!);
        turn.Answer(new CAttachAnimalAck { ErrorCode = code, AnimalID = request.AnimalID }, code);
    }

    /// <summary>As a bow, and the upgrade's experience goes to the player.</summary>
    private static void OnLevelUpLure(Turn turn, CLevelUpLureReq request)
    {
        var lure = turn.Item(OwnedItemKind.Animal, request.AnimalID);
        RefRow? next = null;
        var code = EErrorCode.SUCCESS;
        // Same order of checks as for a bow, but with the lure's own columns, and a row asking 0
        // cards passes here.
        if (lure is null || !turn.Tables.Animals.TryGetValue(lure.ItemID, out var row))
            code = EErrorCode.ANIMAL_NOT_EXIST_ANIMAL;
        else if (lure.Level >= row.Int(12) || !turn.Tables.LureLevels.TryGetValue((row.Int(13), lure.Level + 1), out next))
            code = EErrorCode.ANIMAL_ALREADY_MAX_LURE_LEVEL;
        else if (lure.Amount < next.Int(2))
            code = EErrorCode.ANIMAL_NOT_ENOUGH_CARD_AMOUNT;
        else if (turn.TryPay((ECostType)next.Int(3), next.Int(4), out var refusal))
        {
            turn.Put(lure with { Level = lure.Level + 1, Amount = lure.Amount - next.Int(2) });
            // Experience is given only after the price was paid and the new level stored, and its
            // amount comes from the row of the level just reached.
            Levels.AddExp(turn, next.Int(8));
        }
        else
            code = refusal;
        turn.Answer(new CLevelUpLureAck { ErrorCode = code, AnimalID = request.AnimalID }, code);
    }

    /// <summary>Only boosters switch; a booster is switched on only while one is held.</summary>
    private static EErrorCode Toggle(Turn turn, int itemID, bool on)
    {
        var item = turn.Item(OwnedItemKind.Consumable, itemID);
        if (item is null || !turn.Tables.GameItems.TryGetValue(itemID, out var row))
            return EErrorCode.CONSUMABLE_ITEM_NOT_EXIST_CONSUMABLE_ITEM;
        // The amount matters only when switching on, so a booster that has run out can still be
        // switched off.
        if (row.Int(1) != (int)EConsumableItemType.Booster || (on && item.Amount <= 0))
            return EErrorCode.CONSUMABLE_ITEM_TOGGLE_IS_NOT_POSSIBLE;
        // Asking for the state the item already has writes nothing and still succeeds.
        if (item.IsAttached != on)
            turn.Put(item with { IsAttached = on });
        return EErrorCode.SUCCESS;
    }

    /// <summary>Marks one item of its kind as the one in use.</summary>
    // A player wears one bow in each country (a stage asks for its country's bow), so only that country's is taken off.
    private static void AttachInCountry(Turn turn, OwnedItem bow)
    {
        int country = CountryOf(turn, bow.ItemID);
        // ToList takes a snapshot first, because Put changes the items being walked. The chosen
        // bow is left out, so it is written once, below.
        foreach (var other in turn.ItemsOf(OwnedItemKind.Bow).Where(b => b.IsAttached && b.ItemID != bow.ItemID && CountryOf(turn, b.ItemID) == country).ToList())
            turn.Put(other with { IsAttached = false });
        turn.Put(bow with { IsAttached = true });
    }

    /// <summary>
    /// A bow missing from the table counts as country 0, so such bows displace one another.
    /// </summary>
    private static int CountryOf(Turn turn, int bowID) => turn.Tables.Bows.TryGetValue(bowID, out var row) ? row.Int(5) : 0;

    public static void AttachOnly(Turn turn, OwnedItem item)
    {
        // Takes off every other worn item of the same kind, whatever its country; the snapshot
        // keeps Put from disturbing the walk.
        foreach (var other in turn.ItemsOf(item.Kind).Where(i => i.IsAttached && i.ItemID != item.ItemID).ToList())
            turn.Put(other with { IsAttached = false });
        turn.Put(item with { IsAttached = true });
    }
}
