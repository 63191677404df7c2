/*
 * Checks lookups that pick a row by score, stage, rarity or chest group, including what each gives
 * when nothing fits. Tests that depend on gaps or row order supply their own small tables, and the
 * others use the sample.
 */
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class FieldAndChestLookupTests : SampleDataManager
{
    /// <summary>
    /// The rows cover 1 to 100, 101 to 200 and 301 to 400. A score of 250 falls in the gap and
    /// takes the 2 stars of the row below, 999 takes the last row, and scores under 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(150, 2)]
    [InlineData(250, 2)]
    [InlineData(999, 4)]
    [InlineData(1, 1)]
    [InlineData(400, 4)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void Star_ratings_take_the_row_holding_the_score_else_the_last_row_below(int score, int stars)
    {
        var data = LoadSample(("RefAnimalScoreStarRatingGroup", "1;1;1;100##1;2;101;200##1;4;301;400"));

        Assert.Equal(stars, data.GetScroeStarCount(1, score));
        Assert.Equal(0, data.GetScroeStarCount(2, score));
    }

    [Fact]
    public void Animals_stages_and_modes()
    {
        var data = LoadSample();

        Assert.Equal(2, data.GatAnimalStage(1005));
        Assert.Equal(0, data.GatAnimalStage(1));
        data.GetStageInfo(1, EGameMode.Compete, out var mode);
        Assert.Equal(13, mode!.SpawnID);
        // The variable still holds the Compete row, so the null below shows that a miss overwrites
        // it.
        data.GetStageInfo(1, EGameMode.Duel, out mode);
        Assert.Null(mode);
        data.GetStageInfo(9, EGameMode.Solo, out mode);
        Assert.Null(mode);
    }

    [Fact]
    public void Animals_of_a_rarity_on_one_stage_or_on_every_stage()
    {
        var data = LoadSample();

        Assert.Equal([1001, 1002], data.GetAnimalRefStageRarity(1, EAnimalRarity.Common)!.Select(a => a.AnimalID));
        // Stage 9 does not exist, so the search widens to all stages and adds animal 1007 from
        // stage 3.
        Assert.Equal([1001, 1002, 1007], data.GetAnimalRefStageRarity(9, EAnimalRarity.Common)!.Select(a => a.AnimalID));
        Assert.Empty(data.GetAnimalRefStageRarity(1, EAnimalRarity.Legendary)!);
        // No match gives an empty list, but the rarity None gives null, so callers have to handle
        // both.
        Assert.Null(data.GetAnimalRefStageRarity(1, EAnimalRarity.None));
    }

    /// <summary>
    /// A row with 0 fits any stage and wins even over an exact row for stage 3. Stage 4 has no row
    /// among 2, 3 and 5 and takes 5. With the rows listed as 5, 3, 2, stage 9 still gets 5, so
    /// "last" means last after sorting, not last in the table.
    /// </summary>
    [Theory]
    [InlineData("1;0##1;3", 1, 0)]
    [InlineData("1;0##1;3", 3, 0)]
    [InlineData("1;2##1;3##1;5", 3, 3)]
    [InlineData("1;2##1;3##1;5", 4, 5)]
    [InlineData("1;5##1;3##1;2", 2, 2)]
    [InlineData("1;5##1;3##1;2", 9, 5)]
    public void Chest_variations_take_the_any_stage_row_or_the_exact_one_else_the_last(string rows, int stage, int expected)
    {
        var data = LoadSample(("RefVariationPerStageGroup", rows));

        Assert.Equal(expected, data.GetVariationPerStageGroupRef(1, stage)!.MaxUnlockedStage);
        Assert.Null(data.GetVariationPerStageGroupRef(0, stage));
        Assert.Null(data.GetVariationPerStageGroupRef(2, stage));
    }

    [Fact]
    public void Chest_coin_and_cash_ranges_come_from_the_sorted_groups()
    {
        var data = LoadSample();

        data.GetChestCoinGroup(11, out int min, out int max);
        Assert.Equal((100, 200), (min, max));
        data.GetChestCashGroup(11, out min, out max);
        Assert.Equal((5, 10), (min, max));
        // Group 0 and an unknown group both set the outputs to 0, replacing the amounts of the
        // call before.
        data.GetChestCoinGroup(0, out min, out max);
        Assert.Equal((0, 0), (min, max));
        data.GetChestCashGroup(999, out min, out max);
        Assert.Equal((0, 0), (min, max));
    }
}
