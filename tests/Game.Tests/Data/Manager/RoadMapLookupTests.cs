/*
 * Checks the data manager's trophy road lookups, the next league start and the progress between
 * points, against the sample tables. xUnit builds a new instance for each test case, so m_Data is
 * loaded afresh every time, and the shared collection keeps these tests from running beside others
 * that use the same singletons.
 */
using Game.Data.Manager;

namespace Game.Tests.Data.Manager;

/// <summary>The sample road map has points at 100, 200, 300 (league), 400, 600, 800 (league), 1000 ... 2500 (league).</summary>
[Collection(GameState.Name)]
public sealed class RoadMapLookupTests : SampleDataManager
{
    private readonly DataManager m_Data = LoadSample();

    [Theory]
    [InlineData(0, 300)]
    [InlineData(299, 300)]
    [InlineData(300, 800)]
    [InlineData(2499, 2500)]
    [InlineData(2500, null)]
    public void The_next_league_starts_above_the_count(int trophy, int? start) =>
        Assert.Equal(start, m_Data.GetNextTrophyLeague(trophy)?.LeagueStartTrophy);

    /// <summary>
    /// The fraction is measured within one segment: 150 is halfway from 100 to 200 and 500 halfway
    /// from 400 to 600, while a count exactly on a point reads as the end of its segment, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f)]
    [InlineData(100, 1f)]
    [InlineData(150, 0.5f)]
    [InlineData(500, 0.5f)]
    [InlineData(2500, 1f)]
    [InlineData(2501, 1f)]
    [InlineData(99999, 1f)]
    [InlineData(-10, 0f)]
    public void Progress_lies_between_the_points_around_the_count_and_never_leaves_zero_to_one(int trophy, float value) =>
        Assert.Equal(value, m_Data.GetRoadMapProgressValue(trophy), 4);

    [Theory]
    [InlineData(50, 150, 0.5f, 0.5f)]
    [InlineData(0, 100, 0f, 1f)]
    [InlineData(900, 3000, 0.5f, 1f)]
    [InlineData(150, 150, 0.5f, 0.5f)]
    public void Two_counts_in_one_walk_agree_with_one_count_each(int prev, int curr, float prevValue, float currValue)
    {
        m_Data.GetRoadMapProgressValue(prev, curr, out float prevRead, out float currRead);

        Assert.Equal(prevValue, prevRead, 4);
        Assert.Equal(currValue, currRead, 4);
    }

    [Fact]
    public void An_empty_road_map_gives_zero()
    {
        // Reload keeps these tables empty, where another LoadSample would fill them again.
        EmptyTable("RefTrophyLeague");
        EmptyTable("RefTrophyRoadmapReward");
        var data = Reload();

        Assert.Empty(data.GetRoadMapList());
        Assert.Equal(0f, data.GetRoadMapProgressValue(500));
        data.GetRoadMapProgressValue(10, 20, out float prev, out float curr);
        Assert.Equal((0f, 0f), (prev, curr));
    }
}
