/*
 * Exercises DataManager.Load as a whole: the sorted views, counts and keyed lookups it builds from
 * the registry tables. Filling the registry and loading are separate steps, and Load does nothing
 * while the data is marked as loaded. New rows therefore reach the views only after a clear, which
 * is why tests go through LoadSample or Reload, or call Clear themselves. The remaining tests
 * cover empty tables, ties in sort order, the built-in archive and what Clear leaves behind.
 */
using Game.Assets;
using Game.Core;
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because CommonDefine,
/// the archive source and the scratch lists are static.
/// </summary>
[Collection(GameState.Name)]
public sealed class DataLoadTests : SampleDataManager
{
    [Fact]
    public void Loading_the_sample_fills_every_view_in_its_sort_order()
    {
        var data = LoadSample();

        Assert.True(data.IsLoadTable());
        Assert.Equal([1, 2], Enumerable.Range(0, 2).Select(i => data.GetCountryIndex(i)!.CountryID));
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(i => data.GetStageRefIndex(i)!.StageID));
        Assert.Equal(2, CommonDefine.MaxCountryCount);
        Assert.Equal(3, CommonDefine.MaxStageCount);
        Assert.Equal([1001, 1002, 1003], data.GetStageAnimals(1)!.Select(a => a.AnimalID));
        Assert.Equal([1007, 1008, 1009, 1010], data.GetStageAnimals(3)!.Select(a => a.AnimalID));
        Assert.Equal([2001, 2002], Enumerable.Range(0, data.GetBowCount(1)).Select(i => data.GetBowRefIndex(1, i)!.BowID));
        Assert.Equal([7001, 7002, 7003], data.GetConsumBoosterItemList().Select(i => i.ID));
        Assert.Equal([7004, 7005], data.GetConsumeInGameItemList().Select(i => i.ID));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (byte)i), data.GetHuntingPassRefList().Select(t => t.ID));
        Assert.Equal([5001, 5002], data.GetCharacterList().Select(c => c.CharacterID));
        Assert.Equal([6001, 6002], Enumerable.Range(0, 2).Select(i => data.GetCostumeIndexToID(5001, i)));
        // The road map merges two sources into one list ordered by trophies: reward rows and
        // league starts.
        Assert.Equal([100, 200, 300, 400, 600, 800, 1000, 1200, 1500, 2000, 2500], data.GetRoadMapList().Select(e => e.Trophy));
        Assert.Equal((byte)1, data.GetHuntingPassShortcut(0));
        Assert.NotNull(data.GetHuntingPassSubstitute(EItemType.Costume, 6002));
    }

    [Fact]
    public void A_second_load_without_clearing_changes_nothing()
    {
        var data = LoadSample();
        // The registry now holds country 7, but nothing has cleared the loaded mark, so the Load
        // below must leave the views alone.
        FillRegistry(("RefCountry", "7;xx;Country_Other;2001"));

        data.Load();

        // The index counts from zero: country 2 is still at index 1, the second place.
        Assert.Equal(2, data.GetCountryIndexNumber(2) + 1);
        Assert.Null(data.GetCountryRef(7));
    }

    [Fact]
    public void A_load_after_clearing_replaces_every_view_and_never_mixes_the_old_rows_in()
    {
        var data = LoadSample();
        // Kept to show later that the reload built new row objects instead of reusing this one.
        var oldDeer = data.GetStageAnimals(1)![0];

        // Animal 1001 is now the only animal and belongs to stage 2, so stage 1 must end up with
        // none.
        var reloaded = LoadSample(
            ("RefCountry", "7;xx;Country_Other;2001"),
            ("RefAnimal", "1001;1;1;Animal_WhitetailDeer;;;;;;;1;2"),
            ("RefCharacter", "5002;1;1;Character_Amara"));

        // The manager object stays the same across loads, so a reference held from before sees the
        // new views.
        Assert.Same(data, reloaded);
        Assert.Equal(7, data.GetCountryIndex(0)!.CountryID);
        Assert.Null(data.GetCountryIndex(1));
        Assert.Equal(1, CommonDefine.MaxCountryCount);
        Assert.Equal(0, data.GetStageAnimalCount(1));
        var deer = Assert.Single(data.GetStageAnimals(2)!);
        Assert.NotSame(oldDeer, deer);
        Assert.Equal([5002], data.GetCharacterList().Select(c => c.CharacterID));
    }

    [Fact]
    public void An_empty_country_table_keeps_the_previous_count_and_empties_the_view()
    {
        LoadSample();
        EmptyTable("RefCountry");
        // 5 differs from the sample's count of 2, which shows that an empty table leaves the count
        // unwritten although the view itself is emptied.
        CommonDefine.MaxCountryCount = 5;

        var data = Reload();

        Assert.Equal(5, CommonDefine.MaxCountryCount);
        Assert.Null(data.GetCountryIndex(0));
        Assert.Equal(-1, data.GetCountryIndexNumber(1));
    }

    [Fact]
    public void The_road_map_leaves_out_leagues_starting_at_zero_but_keeps_rewards_at_zero()
    {
        var data = LoadSample(("RefTrophyRoadmapReward", "0;1;1;0;10##100;1;1;0;500"));

        var map = data.GetRoadMapList();

        // 0 and 100 come from the two reward rows above, the other four from league starts.
        Assert.Equal([0, 100, 300, 800, 1500, 2500], map.Select(e => e.Trophy));
        Assert.False(map[0].IsTrophyLeagueInfo);
        Assert.DoesNotContain(map, e => e.TrophyLeague?.LeagueStartTrophy == 0);
        // The exclusive or demands that exactly one of the two references is set on each entry.
        Assert.All(map, e => Assert.True(e.TrophyLeague is null ^ e.RoadMapReward is null));
    }

    [Fact]
    public void Hunting_pass_substitutes_are_keyed_by_kind_offset()
    {
        // All three rows name item 7, so only the second column tells them apart: 10 is found as
        // Costume and 9 as Character, while 5 is not found as ConsumableItem.
        var data = LoadSample(("RefHuntingPassRewardSubstitute", "1;10;7;1;0;3000##2;9;7;1;0;300##3;5;7;1;0;1"));

        Assert.Equal((byte)1, data.GetHuntingPassSubstitute(EItemType.Costume, 7)!.ID);
        Assert.Equal((byte)2, data.GetHuntingPassSubstitute(EItemType.Character, 7)!.ID);
        Assert.Null(data.GetHuntingPassSubstitute(EItemType.ConsumableItem, 7));
        Assert.Null(data.GetHuntingPassSubstitute(EItemType.Character, 8));
    }

    [Fact]
    public void Group_sorts_run_at_load_so_direct_readers_of_the_registry_see_them_sorted()
    {
        LoadSample();

        // Read through Refs, not the manager, to show that the load sorts the shared group lists
        // in place.
        Assert.Equal([100, 150, 200], Refs.FindRefCoinGroup(11)!.Select(r => r.CoinAmount));
        Assert.Equal([5, 10], Refs.FindRefCashGroup(11)!.Select(r => r.CashAmount));
        var weights = Refs.FindRefAnimalWeightGroup(1001)!.Select(w => w.WeightMin).ToList();
        Assert.Equal(weights.Order(), weights);
    }

    [Fact]
    public void Without_chest_variations_none_of_the_chest_groups_is_sorted()
    {
        FillRegistry();
        EmptyTable("RefVariationPerStageGroup");

        var data = Reload();

        data.GetChestCoinGroup(11, out int first, out int last);
        // The method returns the first and last row's amounts rather than searching for the
        // extremes. Unsorted, the group starts with 200 and ends with 150, so the first value
        // exceeds the last.
        Assert.Equal((200, 150), (first, last));
    }

    [Fact]
    public void Rows_with_equal_sort_keys_keep_table_order_whatever_read_them_before()
    {
        // Bows 2001..2004 in one country, all with order 1; coin rows with equal amounts told apart by probability.
        string bows = string.Join("##", Enumerable.Range(2001, 4).Select(id => id + ";1;Bow;;1;1;1;;;5;2;1;" + id + ";1;3;3001"));
        // Odd rows get amount 50 and even rows 100, with the row number as probability. Twenty
        // rows matter: List.Sort uses insertion sort on up to 16 elements, which keeps ties in
        // order, so a shorter table could hide an unstable sort.
        string coins = string.Join("##", Enumerable.Range(1, 20).Select(i => "11;" + (i % 2 == 0 ? 100 : 50) + ";" + i));
        var data = LoadSample(("RefBow", bows), ("RefCoinGroup", coins));

        Assert.Equal([2001, 2002, 2003, 2004], Enumerable.Range(0, 4).Select(i => data.GetBowRefIndex(1, i)!.BowID));
        var group = Refs.FindRefCoinGroup(11)!;
        Assert.Equal([1, 3, 5, 7, 9, 11, 13, 15, 17, 19], group.Take(10).Select(r => r.Probability));
        Assert.Equal([2, 4, 6, 8, 10, 12, 14, 16, 18, 20], group.Skip(10).Select(r => r.Probability));
    }

    [Fact]
    public void The_built_in_archive_beside_the_program_loads_when_no_other_source_is_set()
    {
        // Loads a different country first, so that finding countries 1 and 2 below proves they
        // came from the archive.
        LoadSample(("RefCountry", "7;xx;Country_Other;2001"));
        Assert.NotNull(BuiltinArchive.Read());
        DataManager.ArchiveSource = BuiltinArchive.Read;
        // Without this, Load would return at once and country 7 would remain.
        Data.Clear();

        Data.Load();

        Assert.Equal([1, 2], Enumerable.Range(0, 2).Select(i => Data.GetCountryIndex(i)!.CountryID));
    }

    [Fact]
    public void Clearing_marks_the_data_not_loaded_and_empties_the_scratch_lists()
    {
        var data = LoadSample();
        // Fills the scratch lists first, or finding them empty after Clear would prove nothing.
        DataManager.GetEventQuestStaticsLists(DataManager.s_listAnimalRarities, DataManager.s_listAnimalIDs,
            DataManager.s_listStageIDs, DataManager.s_listShotTypes, "1", "1001", "1", "3");

        data.Clear();

        Assert.False(data.IsLoadTable());
        Assert.Empty(DataManager.s_listAnimalIDs);
        Assert.Empty(DataManager.s_listShotTypes);
        // Clear leaves the country view readable; the next load is what replaces it.
        Assert.Equal(1, data.GetCountryIndex(0)!.CountryID);
    }
}
