/*
 * Applies rewards to the working copy of a turn. Give picks a branch by item type: balances are
 * raised directly, cards and items are stored with Put, a chest is opened on the spot, and a
 * package calls Give again for each of its rows. What was given comes back as a CRewardInfo, whose
 * nested chest and package contents let a caller such as the shop show them. A type or ID that no
 * branch accepts throws.
 */
using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>Gives reward items to a request's working copy; what a new card, character or costume brings with it.</summary>
internal static class Rewards
{
    /// <summary>The reward triple (kind, id, amount) that starts at a row's column; none for kind 0.</summary>
    public static CRewardInfo? Info(RefRow row, int column) => row.Int(column) <= 0 ? null : new CRewardInfo
    {
        ItemType = (EItemType)row.Int(column),
        ItemID = row.Int(column + 1),
        ItemAmount = row.Int(column + 2),
    };

    /// <summary>
    /// The amount counts for balances, cards and consumables; a character, costume, chest, package
    /// or pro pass is given once whatever it says. A package that fails at a later row has already
    /// applied its earlier rows to the working copy when the exception leaves.
    /// </summary>
    public static CRewardInfo Give(Turn turn, EItemType type, int id, int amount)
    {
        var info = new CRewardInfo { ItemType = type, ItemID = id, ItemAmount = amount };
        switch (type)
        {
            case EItemType.Coin:
                turn.Coin = StoredCount.Add(turn.Coin, amount, "coins");
                turn.Touch(StateArea.Money);
                break;
            case EItemType.Cash:
                turn.Cash = StoredCount.Add(turn.Cash, amount, "cash");
                turn.Touch(StateArea.Money);
                break;
            case EItemType.LicenseToken:
                turn.LicenseToken = StoredCount.Add(turn.LicenseToken, amount, "licence tokens");
                turn.Touch(StateArea.Money);
                break;
            case EItemType.BowCard:
                GiveBowCards(turn, id, amount);
                break;
            case EItemType.AnimalCard:
                GiveLureCards(turn, id, amount);
                break;
            // An ID missing from the table fails the guard and falls to the default branch, which
            // throws; the other guarded cases work the same way.
            case EItemType.ConsumableItem when turn.Tables.GameItems.ContainsKey(id):
                var held = turn.Item(OwnedItemKind.Consumable, id);
                // The attached flag is carried over because it is the item's on/off switch: 3 held
                // and switched on plus 2 given makes 5, still switched on.
                turn.Put(new OwnedItem(OwnedItemKind.Consumable, id, Amount: StoredCount.Add(held?.Amount ?? 0, amount, "items"), IsAttached: held?.IsAttached ?? false));
                break;
            case EItemType.BowPartsCard when turn.Tables.BowParts.ContainsKey(id):
                var part = turn.Item(OwnedItemKind.BowPart, id);
                // A part not owned yet comes at level 1 with the cards given, as a bow does.
                turn.Put(part is null ? new OwnedItem(OwnedItemKind.BowPart, id, Level: 1, Amount: amount) : part with { Amount = StoredCount.Add(part.Amount, amount, "bow part cards") });
                break;
            // A character already held fails this guard and ends in the exception, as a held
            // costume does, so callers check ownership first, as the shop does with IsHeldOneOff.
            case EItemType.Character when turn.Item(OwnedItemKind.Character, id) is null && turn.Tables.Characters.ContainsKey(id):
                GiveCharacter(turn, id, attach: false);
                break;
            case EItemType.Costume when turn.Item(OwnedItemKind.Costume, id) is null && turn.Tables.Costumes.ContainsKey(id):
                turn.Put(new OwnedItem(OwnedItemKind.Costume, id));
                break;
            case EItemType.Chest when turn.Tables.Chests.ContainsKey(id):
                info.ChestRewardInfo = ChestContents.Open(turn, id, EChestType.Shop);
                break;
            case EItemType.Package:
                // ToList makes the lazy Select run now, once; without it nothing would be given
                // until someone read the list, and again at each reading. Package rows must not
                // lead back to their own package, or the calls would not end.
                info.PackageRewardInfos = turn.Tables.PackageItems[id]
                    .Select(r => Give(turn, (EItemType)r.Int(1), r.Int(2), r.Int(3)))
                    .ToList();
                break;
            case EItemType.ProPass:
                // The shop looks for this same claim to refuse a second pass.
                turn.Claims.Add((ClaimKind.ProPass, 1));
                // The pass screen shows the pro rewards as claimable from the tier notice.
                turn.Touch(StateArea.PassTiers);
                break;
            default:
                throw new InvalidDataException($"reward {type} {id} does not exist");
        }
        return info;
    }

    /// <summary>Cards of a bow not owned yet bring the bow at level 1, with its default part.</summary>
    private static void GiveBowCards(Turn turn, int bowID, int amount)
    {
        if (!turn.Tables.Bows.TryGetValue(bowID, out var row))
            throw new InvalidDataException($"bow {bowID} does not exist");
        var bow = turn.Item(OwnedItemKind.Bow, bowID);
        // The first cards are all kept: 10 cards of a new bow give level 1 with 10 cards, and 5
        // more make 15 at the level it then has.
        turn.Put(bow is null ? new OwnedItem(OwnedItemKind.Bow, bowID, Level: 1, Amount: amount) : bow with { Amount = StoredCount.Add(bow.Amount, amount, "bow cards") });
        int partID = row.Int(15);
        // Only a new bow brings its part, and 0 means it has none. A part already held is left
        // alone, so its level and cards are not reset.
        if (bow is null && partID != 0 && turn.Item(OwnedItemKind.BowPart, partID) is null)
            turn.Put(new OwnedItem(OwnedItemKind.BowPart, partID, Level: 1));
    }

    /// <summary>Cards of a lure not owned yet bring the lure at level 1, on its animal's stage.</summary>
    private static void GiveLureCards(Turn turn, int animalID, int amount)
    {
        if (!turn.Tables.Animals.TryGetValue(animalID, out var row))
            throw new InvalidDataException($"animal {animalID} does not exist");
        var lure = turn.Item(OwnedItemKind.Animal, animalID);
        // The stage is read from the animal's row only for a new lure; a held one keeps the stage
        // it is on.
        turn.Put(lure is null
            ? new OwnedItem(OwnedItemKind.Animal, animalID, Level: 1, Amount: amount, StageID: row.Int(11))
            : lure with { Amount = StoredCount.Add(lure.Amount, amount, "lure cards") });
    }

    /// <summary>A character comes in its default costume.</summary>
    public static void GiveCharacter(Turn turn, int characterID, bool attach)
    {
        // Among the character's costumes flagged in column 2, the one lowest in column 3 wins.
        // Without any the result is 0, which is stored as the link and gives no costume below.
        int costumeID = turn.Tables.Costumes.Values
            .Where(r => r.Int(1) == characterID && r.Flag(2))
            .OrderBy(r => r.Int(3))
            .Select(r => r.Int(0))
            .FirstOrDefault();
        if (attach)
        {
            // Detaching the others first leaves the new character as the only attached one. ToList
            // takes a snapshot, since Put changes the items while the loop runs.
            foreach (var other in turn.ItemsOf(OwnedItemKind.Character).Where(c => c.IsAttached).ToList())
                turn.Put(other with { IsAttached = false });
        }
        turn.Put(new OwnedItem(OwnedItemKind.Character, characterID, IsAttached: attach, LinkID: costumeID));
        // A costume held before is not written again and keeps its own attached flag.
        if (costumeID != 0 && turn.Item(OwnedItemKind.Costume, costumeID) is null)
            turn.Put(new OwnedItem(OwnedItemKind.Costume, costumeID, IsAttached: true));
    }
}
