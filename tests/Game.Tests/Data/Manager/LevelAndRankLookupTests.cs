/*
 * Checks lookups by level and by rank on the sample, mainly at the borders where a range begins or
 * ends. Level lookups need an exact level, while rank lookups find the row whose range holds the
 * rank. A missing row shows as null, 0 or false depending on the method, and the tests pin down
 * which.
 */
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class LevelAndRankLookupTests : SampleDataManager
{
    private readonly DataManager m_Data = LoadSample();

    /// <summary>
    /// Group 2001 has levels 1 to 5. Levels 0 and 6 and an unknown group give no row, which the
    /// null-conditional access turns into a null damage.
    /// </summary>
    [Theory]
    [InlineData(2001, 1, 40)]
    [InlineData(2001, 5, 52)]
    [InlineData(2001, 6, null)]
    [InlineData(2001, 0, null)]
    [InlineData(9999, 1, null)]
    public void Bow_level_rows_from_first_to_last_level(int group, int level, int? minDamage) =>
        Assert.Equal(minDamage, m_Data.GetBowLevelGroupRef(group, level)?.DamageMin);

    [Fact]
    public void Lure_level_rows_and_the_highest_level()
    {
        Assert.Equal(500, m_Data.GetAnimalLureLevelRef(1001, 2)!.CostAmount);
        Assert.Null(m_Data.GetAnimalLureLevelRef(1001, 6));
        Assert.Null(m_Data.GetAnimalLureLevelRef(99, 1));
        Assert.Equal(5, m_Data.GetAnimalLureMaxLevel(1001));
        Assert.Equal(0, m_Data.GetAnimalLureMaxLevel(99));
    }

    [Fact]
    public void Bow_part_level_costs_or_false_with_outputs_untouched()
    {
        Assert.Equal(10, m_Data.GetBowPartsCardsCount(3001, 3));
        Assert.Equal(0, m_Data.GetBowPartsCardsCount(3001, 9));
        Assert.Equal(0, m_Data.GetBowPartsCardsCount(1, 1));

        Assert.True(m_Data.GetBowPartsLevelupCost(3001, 2, out var type, out int cost, out int cards));
        Assert.Equal((ECostType.Coin, 400, 5), (type, cost, cards));
        Assert.False(m_Data.GetBowPartsLevelupCost(3001, 6, out type, out cost, out cards));
        // Out parameters are always assigned, so the failed call leaves None, 0 and 0, not the
        // Coin, 400 and 5 of the call before.
        Assert.Equal((ECostType.None, 0, 0), (type, cost, cards));
    }

    /// <summary>
    /// Null and 0 differ: ranks 4 to 25 have a row whose reward key is 0, while rank 26 has no row
    /// at all. Rank 1 stands alone, and ranks 2 and 3 share a reward.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 9003)]
    [InlineData(1, 2, 9002)]
    [InlineData(1, 3, 9002)]
    [InlineData(1, 4, 0)]
    [InlineData(1, 25, 0)]
    [InlineData(1, 26, null)]
    [InlineData(1, 0, null)]
    [InlineData(77, 1, null)]
    public void Win_point_rewards_at_range_borders(int division, int rank, int? rewardKey) =>
        Assert.Equal(rewardKey, m_Data.GetWinpointRewardRef(division, rank)?.RewardKey);

    /// <summary>
    /// Rank 5 is the last with reward 9002, rank 6 finds a row with key 0, and rank 21 lies beyond
    /// the rows.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 9002)]
    [InlineData(2, 6, 0)]
    [InlineData(2, 21, null)]
    public void Championship_rewards_at_range_borders(int division, int rank, int? rewardKey) =>
        Assert.Equal(rewardKey, m_Data.GetChampionshipRewardRef(division, rank)?.RewardKey);

    /// <summary>
    /// The ranges are rank 1, ranks 2 to 10 and ranks 11 to 100, each tested at both ends.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 200)]
    [InlineData(10, 200)]
    [InlineData(11, 3000)]
    [InlineData(100, 3000)]
    [InlineData(101, null)]
    public void Ladder_rewards_at_range_borders(int rank, int? cash) =>
        Assert.Equal(cash, m_Data.GetTrophyLeagueReward(rank) is { } row ? row.ItemAmount_2 : null);

    [Fact]
    public void Event_quest_ranking_rewards_follow_the_campaign_to_its_group()
    {
        var rewards = m_Data.GetEventQuestRankingRewardGroup(1, 3);
        Assert.NotNull(rewards);
        // The campaign and rank lead to group 12, and the registry's own list is returned, not a
        // copy.
        Assert.Same(Refs.FindRefEventQuestRankingRewardGroup(12), rewards);
        // Ranks 51..100 name reward group 0: no rewards.
        Assert.Null(m_Data.GetEventQuestRankingRewardGroup(1, 60));
        Assert.Null(m_Data.GetEventQuestRankingRewardGroup(1, 101));
        Assert.Null(m_Data.GetEventQuestRankingRewardGroup(99, 1));
    }

    [Fact]
    public void The_last_championship_rank_with_a_reward()
    {
        Assert.Equal(100, m_Data.GetTargetChampionshipLastRankForRewards());
        // There is no reload after emptying the table, so the 0 below shows that the method reads
        // the registry on each call.
        EmptyTable("RefEventChampionshipReward");
        Assert.Equal(0, m_Data.GetTargetChampionshipLastRankForRewards());
    }
}
