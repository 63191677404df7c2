/*
 * Checks the hunting pass and event quest lookups: reward totals, shortcuts, the next point tier,
 * and the condition texts that are split into lists. Most tests supply their own rows, often out
 * of order, to separate what depends on sorting from what depends on table order.
 */
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class PassAndEventLookupTests : SampleDataManager
{
    private const string ThreeTiers = "1;1;0;100;1;0;1;2;0;1##2;2;1;100;0;0;0;2;0;1##3;3;0;100;1;0;1;2;0;1";

    /// <summary>
    /// Counts add up over the tiers reached. Tiers 1 and 3 each give a free and a pro reward and
    /// tier 2 a pro reward only, so tier 3 gives 5 with the pro pass and 2 without. Tier 4 does not
    /// exist and gives 0, not the full total.
    /// </summary>
    [Theory]
    [InlineData(3, true, 5)]
    [InlineData(3, false, 2)]
    [InlineData(1, true, 2)]
    [InlineData(0, true, 0)]
    [InlineData(4, true, 0)]
    public void Hunting_pass_reward_counts(int tier, bool isPro, int count) =>
        Assert.Equal(count, LoadSample(("RefHuntingPass", ThreeTiers)).GetHuntingPassRewardCount((byte)tier, isPro));

    [Fact]
    public void Last_tier_and_shortcuts()
    {
        var data = LoadSample(("RefHuntingPass", "3;3;1;1##1;1;0;1##2;2;1;1"));

        // Tier 3 is the first row of the table, so the last tier is the highest one, not the last
        // row.
        Assert.Equal((byte)3, data.GetHuntingPassLastTierID());
        // Shortcuts keep table order: 3 before 2.
        Assert.Equal((byte)3, data.GetHuntingPassShortcut(0));
        // The argument is a tier, not an index: the first shortcut above 2 is 3, and none lies
        // above 3.
        Assert.Equal((byte)3, data.GetHuntingPassShortcut(2));
        Assert.Equal((byte)0, data.GetHuntingPassShortcut(3));
        EmptyTable("RefHuntingPass");
        Assert.Equal((byte)0, Reload().GetHuntingPassLastTierID());
    }

    /// <summary>
    /// After tier 2 the next is 3, and the total is 100 + 200 = 300. Past the last tier there is no
    /// next one, the total is 600, and the call still returns true.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 300)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 100)]
    [InlineData(3, null, 600)]
    [InlineData(200, null, 600)]
    public void Next_tier_and_the_points_of_the_tiers_before_it(int current, int? nextTier, int total)
    {
        var data = LoadSample(("RefEventQuestPointReward", "1;3;300;13##1;1;100;11##1;2;200;12"));

        Assert.True(data.GetNextTierReward(1, (byte)current, out int points, out var next));

        Assert.Equal(nextTier, next is null ? null : next.TierID);
        Assert.Equal(total, points);
        Assert.False(data.GetNextTierReward(99, 0, out points, out next));
        Assert.Equal((0, null), (points, next));
    }

    [Fact]
    public void Point_tiers_are_sorted_once_at_load_and_never_reordered_by_readers()
    {
        var data = LoadSample(("RefEventQuestPointReward", "1;3;300;13##1;1;100;11##1;2;200;12"));
        var shared = data.GetEventQuestPointRewardList(1)!;
        // A copy is needed, because the shared list compared with itself would be equal even after
        // a reordering.
        var before = shared.ToArray();

        data.GetNextTierReward(1, 1, out _, out _);

        Assert.Equal([1, 2, 3], shared.Select(t => (int)t.TierID));
        Assert.Equal(before, shared);
        Assert.Same(Refs.FindRefEventQuestPointRewardGroup(12), data.GetEventQuestPointRewardGroup(1, 2));
        Assert.Null(data.GetEventQuestPointRewardGroup(1, 9));
        Assert.Null(data.GetEventQuestPointRewardGroup(99, 1));
    }

    [Fact]
    public void Condition_texts_fill_the_four_lists_leaving_any_out()
    {
        // The lists start with entries that must be gone afterwards, which shows that the method
        // clears them before filling.
        var rarities = new List<EAnimalRarity> { EAnimalRarity.Epic };
        var ids = new List<int> { 5 };
        var stages = new List<int> { 5 };
        var shots = new List<EShotType> { EShotType.HeadShot };

        DataManager.GetEventQuestStaticsLists(rarities, ids, stages, shots, "2,0,3", "", "0", "12");

        // The 0 in "2,0,3" means any and is dropped. An empty text or a lone 0 gives an empty
        // list, and "12" is one number, not 1 and 2.
        Assert.Equal([EAnimalRarity.Rare, EAnimalRarity.Epic], rarities);
        Assert.Empty(ids);
        Assert.Empty(stages);
        Assert.Equal([(EShotType)12], shots);
    }

    [Fact]
    public void A_condition_part_that_is_not_a_number_reaches_the_caller()
    {
        var ids = new List<int>();
        // Null lists and null texts are accepted and skipped. Parts are added as they are parsed,
        // so the 1 before the unreadable "x" stays in the list when the exception leaves the
        // method.
        Assert.Throws<FormatException>(() => DataManager.GetEventQuestStaticsLists(null, ids, null, null, null, "1,x", null, null));
        Assert.Equal([1], ids);
    }
}
