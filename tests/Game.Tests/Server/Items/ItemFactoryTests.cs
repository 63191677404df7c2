/*
 * Checks the two static methods that build item lists. CreateEquipItem looks for an item with the
 * record's ID in the given list, updates it if found and otherwise adds a new one of the class for
 * that kind; what an update changes depends on the kind. CopyEquipInfos fills a second dictionary
 * with new items that share the records and rows of the first. Code holding an item relies on
 * updates keeping the same object.
 */
using Game.Core;
using Game.Server.Items;
using Game.Tests.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Server.Items;

[Collection(GameState.Name)]
public sealed class ItemFactoryTests : SampleDataManager
{
    public ItemFactoryTests() => LoadSample();

    [Fact]
    public void A_second_bow_record_updates_the_item_in_place()
    {
        var list = new List<BaseEquipment>();
        var first = BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Bow, new CBowInfo { BowID = 2001, Level = 1, CardAmount = 2 });
        // Kept so the test can show that the level row is looked up again when the level goes from
        // 1 to 3.
        var level1 = ((BowEquipment)first!).RefLevelGroup;

        var second = BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Bow, new CBowInfo { BowID = 2001, Level = 3, CardAmount = 9 });

        // The same object comes back and the list still has one entry, so references held
        // elsewhere see the new level and amount.
        Assert.Same(first, second);
        var bow = Assert.IsType<BowEquipment>(Assert.Single(list));
        Assert.Equal((3, 9), (bow.Level, bow.Amount));
        Assert.NotSame(level1, bow.RefLevelGroup);
        Assert.Equal(3, bow.RefLevelGroup!.Level);
    }

    [Fact]
    public void A_second_character_record_changes_only_the_equipped_flag()
    {
        var list = new List<BaseEquipment>();
        // The two records differ in both the equipped flag and the costume, to show which of them
        // an update takes over.
        var firstRecord = new CCharacterInfo { CharID = 5001, IsAttached = true, AttachedCostumeID = 6001 };
        var item = (CharacterEquipment)BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Character, firstRecord)!;

        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Character, new CCharacterInfo { CharID = 5001, IsAttached = false, AttachedCostumeID = 6002 });

        Assert.Single(list);
        Assert.False(item.IsAttach);
        // The item still holds the first record object, so costume 6002 from the second never
        // reaches it.
        Assert.Same(firstRecord, item.CharacterInfo);
    }

    [Fact]
    public void A_lure_update_keeps_the_previous_best_score_and_a_new_lure_starts_with_its_own()
    {
        var list = new List<BaseEquipment>();
        var lure = (AnimalLureEquipment)BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.AnimalLure, new CAnimalInfo { AnimalID = 1001, LureLevel = 1, BestScore = 150 })!;
        Assert.Equal(150, lure.PrevBestScore);

        // The update raises the best score from 150 to 180 but leaves the previous one at 150, so
        // the gain can still be worked out.
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.AnimalLure, new CAnimalInfo { AnimalID = 1001, LureLevel = 1, BestScore = 180 });

        Assert.Equal((180, 150), (lure.BestScore, lure.PrevBestScore));
    }

    [Fact]
    public void Unknown_kinds_absent_records_and_mismatched_records_make_nothing()
    {
        var list = new List<BaseEquipment>();

        Assert.Null(BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.None, new CBowInfo { BowID = 2001 }));
        Assert.Null(BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Bow, null));
        // A costume record passed as a bow must be turned down by its type. None of the three
        // calls may leave a partly built item in the list.
        Assert.Null(BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Bow, new CCostumeInfo { CostumeID = 6001 }));
        Assert.Empty(list);
    }

    [Fact]
    public void Each_kind_makes_its_own_class()
    {
        var list = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Character, new CCharacterInfo { CharID = 5001 });
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Bow, new CBowInfo { BowID = 2001 });
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.AnimalLure, new CAnimalInfo { AnimalID = 1001 });
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.ConsumItem, new CConsumableItemInfo { ItemID = 7001, ItemAmount = 1 });
        BaseEquipment.CreateEquipItem(list, CommonDefine.EquipTypes.Costume, new CCostumeInfo { CostumeID = 6001 });

        Assert.Equal([typeof(CharacterEquipment), typeof(BowEquipment), typeof(AnimalLureEquipment), typeof(ConsumEquipment), typeof(CostumeEquipment)],
            list.Select(i => i.GetType()));
        // Pins the numeric values of the enum as well as the classes: character 1, bow 2, lure 3,
        // consumable 4, costume 5. Reordering the enum would break this check.
        Assert.Equal([1, 2, 3, 4, 5], list.Select(i => (int)i.EquipType));
    }

    [Fact]
    public void Copies_of_a_loadout_are_new_items_sharing_records_rows_and_the_usable_mode_list()
    {
        var bowRecord = new CBowInfo { BowID = 2001, Level = 2, IsAttached = true };
        var bows = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(bows, CommonDefine.EquipTypes.Bow, bowRecord);
        var items = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(items, CommonDefine.EquipTypes.ConsumItem, new CConsumableItemInfo { ItemID = 7001, ItemAmount = 1 });
        var source = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Bow] = bows,
            [CommonDefine.EquipTypes.ConsumItem] = items,
            [CommonDefine.EquipTypes.SetItem] = [new BowEquipment()],
        };
        // The target starts with a costume entry, which must be gone after the copy: the target is
        // replaced, not merged.
        var target = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> { [CommonDefine.EquipTypes.Costume] = [] };

        BaseEquipment.CopyEquipInfos(source, target);

        Assert.Equal([CommonDefine.EquipTypes.Bow, CommonDefine.EquipTypes.ConsumItem, CommonDefine.EquipTypes.SetItem], target.Keys);
        // The source has an item under SetItem, but the copy gets only the key with an empty list,
        // as that kind has no class to copy into.
        Assert.Empty(target[CommonDefine.EquipTypes.SetItem]);
        var bowCopy = (BowEquipment)Assert.Single(target[CommonDefine.EquipTypes.Bow]);
        Assert.NotSame(bows[0], bowCopy);
        // The item is new while its record and level row are the same objects, so a change made
        // inside the record would show in both.
        Assert.Same(bowRecord, bowCopy.BowInfo);
        Assert.Same(((BowEquipment)bows[0]).RefLevelGroup, bowCopy.RefLevelGroup);

        // Clearing the original resets its own fields only; the copy keeps its ID, equipped flag
        // and kind.
        bows[0].Clear();
        Assert.Equal((2001, true, CommonDefine.EquipTypes.Bow), (bowCopy.ItemID, bowCopy.IsAttach, bowCopy.EquipType));

        var itemCopy = (ConsumEquipment)target[CommonDefine.EquipTypes.ConsumItem][0];
        var original = (ConsumEquipment)items[0];
        // The mode list is shared by reference. Giving the original another record afterwards must
        // not disturb it, so the copy still reads [1].
        Assert.Same(original.ListUsabelGameMode, itemCopy.ListUsabelGameMode);
        original.Init(new CConsumableItemInfo { ItemID = 7003, ItemAmount = 4 });
        Assert.Equal(7001, itemCopy.ItemID);
        Assert.Equal([1], itemCopy.ListUsabelGameMode);
    }
}
