/*
 * Checks characters, costumes, lures and consumables, each built from a server record, a reference
 * row or an ID. A record makes the item owned, while a row or an ID only describes it, and an item
 * without a row answers with fixed fallbacks. The tests also cover how stored whole numbers become
 * fractions, how a lure keeps its previous best score, and what Clear resets.
 */
using Game.Core;
using Game.Server.Items;
using Game.Tests.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Server.Items;

[Collection(GameState.Name)]
public sealed class OtherItemTests : SampleDataManager
{
    public OtherItemTests() => LoadSample();

    [Fact]
    public void Characters_from_a_record_from_a_row_and_from_an_id()
    {
        var owned = new CharacterEquipment();
        owned.Init(new CCharacterInfo { CharID = 5002, IsAttached = true });
        Assert.Equal((true, 1, true, "Character_Amara"), (owned.IsUnLock, owned.Amount, owned.IsAttach, owned.CharacterName));
        Assert.Equal((ECharacterRarity.Rare, ECharacterEffectType.HuntCoinRewardCntIncrease, (byte)10), (owned.Rarity, owned.EffectType, owned.EffecValue));

        var shown = new CharacterEquipment();
        // An ID alone finds the row, so the name and assets are there, but without a record the
        // character is neither unlocked nor counted.
        shown.Init(5001);
        Assert.Equal((5001, false, 0), (shown.ItemID, shown.IsUnLock, shown.Amount));
        Assert.Null(shown.CharacterInfo);
        Assert.Equal("ctrl_archer", shown.ControllerAssetID);

        var unknown = new CharacterEquipment();
        // ID 1 has no row. The item ID stays 0 instead of taking the unknown number, and texts are
        // empty rather than null.
        unknown.Init(1);
        Assert.Equal((0, "", "", ECharacterRarity.None), (unknown.ItemID, unknown.Desc, unknown.AssetID, unknown.Rarity));
    }

    [Fact]
    public void Costumes_count_as_default_without_a_row()
    {
        var costume = new CostumeEquipment();
        // Without a row the costume counts as default; once it has one, the row decides, as 6002
        // and 6003 show below.
        Assert.True(costume.IsDefault);
        Assert.Equal(("", 0, ECostumeRarity.None), (costume.CostumeName, costume.CompatibleCharacterID, costume.Rarity));

        costume.Init(6002);
        Assert.False(costume.IsDefault);
        Assert.Equal((5001, ECostumeRarity.Rare), (costume.CompatibleCharacterID, costume.Rarity));

        costume.Init(new CCostumeInfo { CostumeID = 6003, IsAttached = true });
        Assert.Equal((true, true, 1), (costume.IsDefault, costume.IsUnLock, costume.Amount));
    }

    [Fact]
    public void Lure_records_keep_the_previous_best_score_until_it_is_shown()
    {
        var lure = new AnimalLureEquipment();
        lure.Init(new CAnimalInfo { AnimalID = 1005, LureLevel = 2, BestScore = 120, CardAmount = 3 }, false);
        Assert.Equal(120, lure.PrevBestScore);

        // Only the current score moves to 150. The previous one waits at 120 until
        // RefreshBestScore brings it level.
        lure.UpdateData(new CAnimalInfo { AnimalID = 1005, LureLevel = 2, BestScore = 150 });
        Assert.Equal((150, 120), (lure.BestScore, lure.PrevBestScore));

        lure.RefreshBestScore();
        Assert.Equal((150, 150), (lure.BestScore, lure.PrevBestScore));
    }

    [Fact]
    public void Lure_properties_from_the_record_and_the_row()
    {
        var lure = new AnimalLureEquipment();
        // A lure without data still answers stage 1 and common rarity, not 0 or None.
        Assert.Equal((EAnimalRarity.Common, 1, 0f, ""), (lure.Rarity, lure.StageID, lure.Weight, lure.AnimalName));

        lure.Init(new CAnimalInfo { AnimalID = 1009, LureLevel = 3, Weight = 12345, StageID = 3, KillCnt = 4, KilledShotType = EShotType.HeartShot }, false);
        // The record holds hundredths: 12345 reads as 123.45, compared to three decimals because
        // it is a float.
        Assert.Equal(123.45f, lure.Weight, 3);
        Assert.Equal((3, 3, 4, EShotType.HeartShot), (lure.Level, lure.StageID, lure.KillCount, lure.HitShotType));
        Assert.Equal((EAnimalRarity.Mythical, "Animal_Lion"), (lure.Rarity, lure.AnimalName));

        // Initialising from a row drops the earlier record, so the level falls from 3 to 0 and the
        // lure is no longer owned.
        lure.Init(Refs.FindRefAnimal(1001));
        Assert.Equal((1001, false, 0), (lure.ItemID, lure.IsUnLock, lure.Level));
    }

    [Fact]
    public void Consumables_read_their_usable_modes_once_each_and_skip_bad_parts()
    {
        // The mode text "1,3,3,,x, 2 " is split at commas: the second 3, the empty part and x are
        // skipped, and the spaces around 2 are trimmed. The order of first appearance is kept,
        // giving 1, 3, 2. The effect 1500 is in ten-thousandths and reads as 0.15.
        var data = LoadSample(("RefGameItem", "7001;1;Item;;;1;1500;1,3,3,,x, 2 ;1"));
        var item = new ConsumEquipment();

        item.Init(data.GetConsumItemRef(7001));

        Assert.Equal([1, 3, 2], item.ListUsabelGameMode);
        Assert.True(item.IsUsableGameMode(EGameMode.Compete));
        Assert.False(item.IsUsableGameMode(EGameMode.None));
        Assert.Equal((0.15f, EConsumableItemEffectType.WeightIncrease, CommonDefine.ConsumeItemType.Booster), (item.EffectValue, item.EffectType, item.ItemType));
    }

    [Fact]
    public void Consumables_from_a_record_take_the_sent_effect()
    {
        var item = new ConsumEquipment();
        // The record's own effect of 5000 is used and scaled to 0.5, and ToggleOn is what the item
        // reports as equipped.
        item.Init(new CConsumableItemInfo { ItemID = 7004, ItemAmount = 2, ToggleOn = true, EffectValue = 5000 });
        Assert.Equal((true, true, 2, 0.5f), (item.IsUnLock, item.IsAttach, item.Amount, item.EffectValue));
        Assert.Equal((EConsumableItemEffectType.InfraredRay, CommonDefine.ConsumeItemType.InGame), (item.EffectType, item.ItemType));

        var unknown = new ConsumEquipment();
        // No row exists for ID 1, so type and effect are None and the mode list is empty, not
        // null. An amount of 0 counts as not having the item.
        unknown.Init(new CConsumableItemInfo { ItemID = 1, ItemAmount = 0 });
        Assert.Equal((EConsumableItemEffectType.None, CommonDefine.ConsumeItemType.None), (unknown.EffectType, unknown.ItemType));
        Assert.Empty(unknown.ListUsabelGameMode);
        Assert.True(unknown.IsNotHaveItem());
    }

    [Fact]
    public void Clearing_an_item_resets_every_field()
    {
        var bow = new BowEquipment();
        bow.Init(new CBowInfo { BowID = 2001, Level = 2, CardAmount = 3 });
        // Set by hand so that Clear has a true flag to reset.
        bow.IsNew = true;

        bow.Clear();

        Assert.Equal((0, CommonDefine.EquipTypes.None, false, false, 0, false), (bow.ItemID, bow.EquipType, bow.IsAttach, bow.IsUnLock, bow.Amount, bow.IsNew));
        Assert.Null(bow.RefData);
        Assert.Null(bow.RefLevelGroup);
    }
}
