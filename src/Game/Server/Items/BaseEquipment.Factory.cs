/*
 * Turns server records into items and duplicates whole loadouts. CreateEquipItem first resolves
 * the kind and record to an id, then looks for that id in the caller's list, and finally either
 * updates the match in place or builds and appends a new item. CopyEquipInfos builds blank items
 * through NewOfKind and fills them with the virtual Copy. Constructing an item also enters it in
 * the weak registry, so working copies are refreshed after a reference data reload as well.
 */
using Game.Core;
using Vendrel.Shared;

namespace Game.Server.Items;

// Making and copying items: owned items from server records, and working copies of loadouts.
public abstract partial class BaseEquipment
{
    /// <summary>
    /// Updates the item of `target` with the record's id, or makes one and appends it. None for an unknown kind or a
    /// record that is absent or not of the kind.
    /// </summary>
    public static BaseEquipment? CreateEquipItem(List<BaseEquipment> target, CommonDefine.EquipTypes type, object? record)
    {
        int id;
        // Kind and record must agree as a pair. A null record, or a bow record passed with the
        // AnimalLure kind, falls to the default and returns before the list is touched.
        switch (type, record)
        {
            case (CommonDefine.EquipTypes.Character, CCharacterInfo info): id = info.CharID; break;
            case (CommonDefine.EquipTypes.Bow, CBowInfo info): id = info.BowID; break;
            case (CommonDefine.EquipTypes.AnimalLure, CAnimalInfo info): id = info.AnimalID; break;
            case (CommonDefine.EquipTypes.ConsumItem, CConsumableItemInfo info): id = info.ItemID; break;
            case (CommonDefine.EquipTypes.Costume, CCostumeInfo info): id = info.CostumeID; break;
            default: return null;
        }

        BaseEquipment? existing = null;
        // The first item with the id wins and null entries are skipped. Only ids are compared
        // here, not kinds.
        foreach (var item in target)
        {
            if (item is not null && item.ItemID == id)
            {
                existing = item;
                break;
            }
        }

        // Updating in place keeps the instance that other holders may reference. With no match, or
        // a match of another class than the record, no case applies and a new item is made below.
        switch (existing, record)
        {
            case (CharacterEquipment character, CCharacterInfo info):
                character.UpdateData(info.IsAttached);
                return character;
            case (BowEquipment bow, CBowInfo info):
                bow.Init(info);
                return bow;
            case (AnimalLureEquipment lure, CAnimalInfo info):
                // Goes through Init with isUpdate true: with a best score of 300 held and 450 in
                // the record, PrevBestScore becomes 300. A newly made lure passes false and starts
                // with both at 450.
                lure.UpdateData(info);
                return lure;
            case (ConsumEquipment consumable, CConsumableItemInfo info):
                consumable.Init(info);
                return consumable;
            case (CostumeEquipment costume, CCostumeInfo info):
                costume.UpdateData(info.IsAttached);
                return costume;
        }

        BaseEquipment created;
        switch (record)
        {
            case CCharacterInfo info:
                var character = new CharacterEquipment();
                character.Init(info);
                created = character;
                break;
            case CBowInfo info:
                var bow = new BowEquipment();
                bow.Init(info);
                created = bow;
                break;
            case CAnimalInfo info:
                var lure = new AnimalLureEquipment();
                lure.Init(info, false);
                created = lure;
                break;
            case CConsumableItemInfo info:
                var consumable = new ConsumEquipment();
                consumable.Init(info);
                created = consumable;
                break;
            // Only a costume record can get here, since the first switch returned for everything
            // else, so the cast holds.
            default:
                var costume = new CostumeEquipment();
                costume.Init((CCostumeInfo)record);
                created = costume;
                break;
        }
        target.Add(created);
        return created;
    }

    /// <summary>A deep copy of a loadout: new items of each kind, sharing the records and rows of their sources.</summary>
    public static void CopyEquipInfos(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> equipments,
        Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> target)
    {
        // The two dictionaries must be different objects, because clearing a shared one would
        // leave nothing to copy.
        target.Clear();
        foreach (var (type, sources) in equipments)
        {
            var copies = new List<BaseEquipment>();
            target[type] = copies;
            if (sources is null)
                continue;
            foreach (var source in sources)
            {
                var copy = NewOfKind(type);
                // A kind without an item class stops at its first source and keeps the empty list
                // already stored for it.
                if (copy is null)
                    break;
                // A null source still adds a blank item, so each copy keeps the index of its
                // source.
                if (source is not null)
                    copy.Copy(source);
                copies.Add(copy);
            }
        }
    }

    private static BaseEquipment? NewOfKind(CommonDefine.EquipTypes type) => type switch
    {
        CommonDefine.EquipTypes.Character => new CharacterEquipment(),
        CommonDefine.EquipTypes.Bow => new BowEquipment(),
        CommonDefine.EquipTypes.AnimalLure => new AnimalLureEquipment(),
        CommonDefine.EquipTypes.ConsumItem => new ConsumEquipment(),
        CommonDefine.EquipTypes.Costume => new CostumeEquipment(),
        _ => null,
    };
}
