/*
 * Checks how BowEquipment turns a server record or a reference row into the values the game reads.
 * Init takes either source; a stat block in the record wins over the level row, and built-in
 * numbers serve when neither exists. The sample reference rows are loaded before each test, and
 * the queue of preset random numbers, which is static, is cleared so that damage rolls don't leak
 * between tests.
 */
using Game.Core.Utilities;
using Game.Server.Items;
using Game.Tests.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Server.Items;

[Collection(GameState.Name)]
public sealed class BowItemTests : SampleDataManager
{
    public BowItemTests()
    {
        LoadSample();
        Utility.ClearRandomValue();
    }

    /// <summary>
    /// Only the level and the stat block vary. Leaving the block null makes the bow read its stats
    /// from the level row.
    /// </summary>
    private static CBowInfo Record(short level, CBowInfo.CStatInfo? stat = null) =>
        new() { BowID = 2001, Level = level, CardAmount = 7, IsAttached = true, StatInfo = stat };

    /// <summary>
    /// Level 12 is past the highest row, so the bow keeps the row of level 5 and still counts as
    /// being at its maximum.
    /// </summary>
    [Theory]
    [InlineData(12, 5)]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    public void The_level_row_is_of_the_records_level_capped_at_the_highest(short level, int rowLevel)
    {
        var bow = new BowEquipment();
        bow.Init(Record(level));

        Assert.Equal(rowLevel, bow.RefLevelGroup!.Level);
        Assert.Equal(level >= 5, bow.IsMaxLevel());
        Assert.True(bow.IsUnLock);
        Assert.Equal((7, true), (bow.Amount, bow.IsAttach));
    }

    [Fact]
    public void A_bow_at_level_zero_has_no_level_row_and_reads_the_built_in_stats()
    {
        var bow = new BowEquipment();
        // The record holds 7 cards, yet level 0 leaves the bow locked: the level decides this, not
        // the amount.
        bow.Init(Record(0));

        Assert.Null(bow.RefLevelGroup);
        Assert.False(bow.IsUnLock);
        Assert.Equal((0.7f, 0.25f, 0.5f), (bow.DrawTime, bow.Accuracy, bow.ReloadTime));
        Assert.Equal((0f, 1f), (bow.Range, bow.DamageReducedOutOfRange));
    }

    [Fact]
    public void Stats_come_from_the_stat_block_else_the_level_row()
    {
        var bow = new BowEquipment();
        bow.Init(Record(5));
        // Rows are in level order, so index 4 is level 5. They store ten-thousandths: 7000 would
        // read as 0.7.
        var row = Refs.FindRefBowLevelGroup(2001)![4];
        Assert.Equal((row.DrawTime / 10000f, row.Accuracy / 10000f, row.ReloadTime / 10000f), (bow.DrawTime, bow.Accuracy, bow.ReloadTime));
        // Guards the check above: if the row held the built-in draw time, reading the fallback
        // would pass unnoticed.
        Assert.NotEqual(0.7f, bow.DrawTime);

        // Level 0 has no row, so these values can only come from the block, which is used as sent,
        // without dividing.
        bow.Init(Record(0, new CBowInfo.CStatInfo { DrawTime = 1.5f, Accuracy = 2f, ReloadTime = 3f, Range = 40, DamageReducedOutOfRange = 0.5f }));
        Assert.Equal((1.5f, 2f, 3f, 40f, 0.5f), (bow.DrawTime, bow.Accuracy, bow.ReloadTime, bow.Range, bow.DamageReducedOutOfRange));
    }

    [Fact]
    public void A_bow_from_its_row_is_not_owned_and_has_no_level()
    {
        var bow = new BowEquipment();
        bow.Init(Refs.FindRefBow(2003));

        Assert.Equal((2003, 0, false, false), (bow.ItemID, bow.Amount, bow.IsUnLock, bow.IsAttach));
        Assert.Null(bow.RefLevelGroup);
        Assert.Equal((EBowRarity.Epic, 2, "Bow_SavannaCompound", 2), (bow.Rarity, bow.CountryID, bow.BowName, bow.MagazineCnt));
        Assert.False(bow.IsMaxLevel());
    }

    [Fact]
    public void A_bow_without_a_row_answers_the_fallbacks()
    {
        // Init is never called, so each property must answer without a row or a record.
        var bow = new BowEquipment();

        Assert.Equal((EBowRarity.Common, "", 0, 1, 0), (bow.Rarity, bow.AssetID, bow.CountryID, bow.MagazineCnt, bow.Level));
        Assert.False(bow.IsMaxLevel());
        Assert.Equal(0f, bow.GetDamage());
        Assert.Equal(0f, bow.GetMinDamage());
    }

    /// <summary>
    /// The hit result is a set of bits, tested in order of worth. 10 is 8 + 2, and the heart bit 8
    /// wins with 3; 18 is 16 + 2, and the lung bit 16 wins with 2. -2 has all of these bits set in
    /// two's complement but must still give 0, so negative results need their own check.
    /// </summary>
    [Theory]
    [InlineData(10, 3f)]
    [InlineData(8, 3f)]
    [InlineData(16 | 2, 2f)]
    [InlineData(34, 1.5f)]
    [InlineData(2, 1.5f)]
    [InlineData(32, 1.5f)]
    [InlineData(1, 0f)]
    [InlineData(4, 0f)]
    [InlineData(0, 0f)]
    [InlineData(-2, 0f)]
    public void Zone_bonus_takes_heart_then_lung_then_head_or_brain(int hitResult, float rate)
    {
        var bow = new BowEquipment();
        bow.Init(Record(1, new CBowInfo.CStatInfo { DamageMultiplierHeartShot = 3f, DamageMultiplierLungShot = 2f, DamageMultiplierHeadShot = 1.5f }));

        Assert.Equal(rate, bow.GetBonusDamageRate(hitResult));
    }

    [Fact]
    public void Zone_bonus_is_zero_without_a_stat_block()
    {
        var bow = new BowEquipment();
        // The level row supplies no zone multipliers, so even a heart hit adds nothing.
        bow.Init(Record(1));

        Assert.Equal(0f, bow.GetBonusDamageRate(8));
    }

    [Fact]
    public void Damage_is_a_whole_number_from_the_lowest_to_the_highest_both_included()
    {
        var bow = new BowEquipment();
        bow.Init(Record(1, new CBowInfo.CStatInfo { MinDamage = 40, MaxDamage = 40 }));
        Assert.Equal(40f, bow.GetDamage());
        Assert.Equal(40f, bow.GetMinDamage());

        bow.Init(Record(1, new CBowInfo.CStatInfo { MinDamage = 40, MaxDamage = 42 }));
        // The preset rolls 0 and 10000 are the two ends of the random range, and must land on 40
        // and 42 themselves.
        Utility.SetRandValueInfo([0, 10000]);
        Assert.Equal(40f, bow.GetDamage());
        Assert.Equal(42f, bow.GetDamage());
        Utility.ClearRandomValue();
    }

    [Fact]
    public void An_update_with_another_bows_record_changes_nothing()
    {
        var bow = new BowEquipment();
        bow.Init(Record(2));

        // The ID 2002 doesn't match the bow's 2001, so level 5 must not be taken over; a null
        // record is ignored the same way.
        bow.UpdateData(new CBowInfo { BowID = 2002, Level = 5 });
        bow.UpdateData((CBowInfo?)null);

        Assert.Equal((2001, 2), (bow.ItemID, bow.Level));
    }
}
