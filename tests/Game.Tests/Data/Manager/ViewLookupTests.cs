/*
 * Checks how the data manager's views answer by key, by position and by size, mostly at their
 * edges. The lookups do not share one answer for "not found": depending on the method it is null,
 * 0, -1 or the nearest row, and callers rely on the difference. Each test case gets its own
 * instance, and with it a fresh sample load.
 */
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class ViewLookupTests : SampleDataManager
{
    private readonly DataManager m_Data = LoadSample();

    [Fact]
    public void Records_by_key_answer_the_row_or_none()
    {
        // Expected values come from the sample rows. In the consumable lookups an enum argument
        // searches by effect, while the plain 1 cannot convert to the enum and so takes the
        // numeric overload.
        Assert.Equal("Country_Kenya", m_Data.GetCountryRef(2)!.CountryName);
        Assert.Null(m_Data.GetCountryRef(3));
        Assert.Equal(3, m_Data.GetStageRef(3)!.StageID);
        Assert.Null(m_Data.GetStageRef(0));
        Assert.Equal("Character_Amara", m_Data.GetCharacterRef(5002)!.Name);
        Assert.Equal((byte)10, m_Data.GetHuntingPassRef(10)!.TierNo);
        Assert.Null(m_Data.GetHuntingPassRef(11));
        Assert.Equal(7003, m_Data.GetConsumItemRef(EConsumableItemEffectType.Rader)!.ID);
        Assert.Null(m_Data.GetConsumItemRef(EConsumableItemEffectType.None));
        Assert.Null(m_Data.GetConsumItemRef(1));
        Assert.Null(m_Data.GetChestRef(0));
        Assert.Equal(9001, m_Data.GetChestRef(9001)!.ChestID);
        Assert.Null(m_Data.GetCompeteChestRef(-1));
        Assert.Equal(10800, m_Data.GetCompeteChestRef(1)!.OpenTimeSec);
        Assert.Null(m_Data.GetBowRef(1));
    }

    /// <summary>
    /// This goes from id to position, the reverse of GetCountryIndex, which takes a position and
    /// gives the row. An unknown id gives -1 because 0 is a real position.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, -1)]
    public void Country_positions(int id, int index) => Assert.Equal(index, m_Data.GetCountryIndexNumber(id));

    /// <summary>
    /// An answer of 0 has two meanings: animal 1001 is first in stage 1, and stage 9 has no list at
    /// all. Only an animal missing from an existing list gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 0)]
    [InlineData(1, 1003, 2)]
    [InlineData(1, 1004, -1)]
    [InlineData(9, 1001, 0)]
    public void Stage_animal_positions_answer_zero_for_a_stage_without_a_list(int stage, int animal, int index) =>
        Assert.Equal(index, m_Data.GetStageAnimalIndex(stage, animal));

    [Theory]
    [InlineData(1, 2002, 1)]
    [InlineData(1, 2003, -1)]
    [InlineData(5, 2001, 0)]
    public void Bow_positions_answer_zero_for_a_country_without_a_list(int country, int bow, int index) =>
        Assert.Equal(index, m_Data.GetBowIndexNumber(country, bow));

    /// <summary>
    /// Unlike the stage animal and bow positions, a character without a costume list gives -1, the
    /// same as a costume missing from the list.
    /// </summary>
    [Theory]
    [InlineData(5001, 6002, 1)]
    [InlineData(5001, 6003, -1)]
    [InlineData(1, 6001, -1)]
    public void Costume_positions_answer_minus_one_without_a_list(int character, int costume, int index) =>
        Assert.Equal(index, m_Data.GetCostumeIndex(character, costume));

    /// <summary>
    /// Each view read here holds two rows, so 2 is the first position past the end. The extreme
    /// values show that the range check holds at both limits of int. The costume lookup returns an
    /// id and not a row, so its "none" is 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Positions_outside_a_view_give_none(int index)
    {
        Assert.Null(m_Data.GetCharacterIndex(index));
        Assert.Null(m_Data.GetCountryIndex(index));
        Assert.Equal(0, m_Data.GetCostumeIndexToID(5001, index));
        Assert.Null(m_Data.GetBowRefIndex(1, index));
    }

    [Fact]
    public void The_first_and_last_rows_of_a_view_are_in_range()
    {
        Assert.Equal(5001, m_Data.GetCharacterIndex(0)!.CharacterID);
        Assert.Equal(5002, m_Data.GetCharacterIndex(m_Data.GetCharacterCount() - 1)!.CharacterID);
        Assert.Equal((byte)10, m_Data.GetHuntingPassRefIndex(m_Data.GetHuntingPassCount() - 1)!.ID);
        Assert.Null(m_Data.GetHuntingPassRefIndex(m_Data.GetHuntingPassCount()));
        Assert.Equal(3, m_Data.GetStageRefIndex(2)!.StageID);
    }

    /// <summary>
    /// Stage 1 has three animals at positions 0 to 2. Anything below becomes 0 and anything above
    /// becomes 2, so 99 gives 1003, where the other position lookups give none.
    /// </summary>
    [Theory]
    [InlineData(-5, 1001)]
    [InlineData(0, 1001)]
    [InlineData(2, 1003)]
    [InlineData(3, 1003)]
    [InlineData(99, 1003)]
    public void Stage_animals_by_position_clamp_to_the_first_and_last(int index, int animal) =>
        Assert.Equal(animal, m_Data.GetAnimalRefStageIndex(1, index)!.AnimalID);

    [Fact]
    public void Sizes_and_whole_views_of_missing_groups_are_empty()
    {
        // Clamping needs a list to clamp into, so a stage without one still gives null. The counts
        // turn a missing group into 0, so a loop over the count needs no null check.
        Assert.Null(m_Data.GetAnimalRefStageIndex(9, 0));
        Assert.Null(m_Data.GetStageAnimals(9));
        Assert.Equal(0, m_Data.GetStageAnimalCount(9));
        Assert.Equal(0, m_Data.GetBowCount(9));
        Assert.Equal(0, m_Data.GetCostumeCount(9));
        Assert.Equal(2, m_Data.GetCostumeCount(5002));
        Assert.Equal(3, m_Data.GetStageAnimalCount(2));
    }

    [Fact]
    public void The_item_lists_are_new_lists_each_time()
    {
        // Clearing the first list would empty the next answer too if the manager handed out a list
        // it keeps; the second call still has to find three items.
        var first = m_Data.GetConsumBoosterItemList();
        first.Clear();

        Assert.Equal(3, m_Data.GetConsumBoosterItemList().Count);
        Assert.NotSame(m_Data.GetConsumeInGameItemList(), m_Data.GetConsumeInGameItemList());
    }
}
