/*
 * Ties two sample tables together: for each animal, the weight shown at a lure level must lie
 * within the range of that animal's weight group. The animal IDs come from the sample itself, so a
 * new animal is covered without touching the test.
 */
using VARN.ReferenceTable;

namespace Game.Tests.Data;

/// <summary>The average weight an animal's lure card shows at each level is one its own weight table can give.</summary>
public sealed class SampleLureWeightTests
{
    public static TheoryData<int> Animals() => new(SampleTables.Load().GetRefAnimals().Keys);

    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_level_of_a_lure_shows_an_average_weight_within_its_animals_weight_table(int animalID)
    {
        var tables = SampleTables.Load();
        var animal = tables.GetRefAnimals()[animalID];
        var weights = tables.FindRefAnimalWeightGroup(animal.WeightGroupID)!;
        // Takes the smaller of both columns, so the range holds whichever column carries the lower
        // bound.
        int lightest = weights.Min(row => Math.Min(row.WeightMin, row.WeightMax));
        int heaviest = weights.Max(row => Math.Max(row.WeightMin, row.WeightMax));
        var levels = tables.FindRefAnimalLureLevelGroup(animal.LureLevelGroupID)!;

        // The group needs one row per level, so the count must equal the animal's maximum level.
        Assert.Equal(animal.LureMaxLevel, levels.Count);
        Assert.All(levels, level => Assert.InRange(level.AverageWeightShown, lightest, heaviest));
    }
}
