/*
 * Checks how many hit points an arrow takes and what damage is predicted before the shot. Archer
 * equips the own archer with a bow whose least and greatest damage are equal by default, which
 * takes the chance out of the roll; the last test widens the span and fixes the shared random
 * sequence instead. The rates are static settings, so the constructor sets them again for every
 * test.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Archer;
using Vendrel.Shared;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class DamageTests : IDisposable
{
    // A damage booster of +25 %: the sample items have none, so one is added to the table.
    private static readonly string s_Items = Game.Tests.Data.SampleTables.Text("RefGameItem") + "##7006;1;Item_Broadhead;;icon;5;2500;1,3;6";

    /// <summary>
    /// The table is replaced while the run is built, before any archer asks for item 7006.
    /// </summary>
    private readonly FieldRun m_run = new(("RefGameItem", s_Items));

    public DamageTests()
    {
        // The built-in rates, not the sample configuration's.
        CommonDefine.DamageMultiplierPerfect = 0.1f;
        // Field initialisers run before the constructor's body, so building the run can't
        // overwrite these two rates.
        CommonDefine.DamageScoreModifier = 0.2f;
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The effect value of 2500 is in ten-thousandths, thus 0.25, and has to match the added table
    /// row. outOfRange is the factor for shots beyond the bow's range.
    /// </summary>
    private ArcherPlayer Archer(int min = 100, int max = 100, float outOfRange = 0.5f, bool booster = false) =>
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(min: min, max: max, outOfRange: outOfRange), 5001,
            booster ? new[] { new CConsumableItemInfo { ItemID = 7006, ItemAmount = 1, EffectValue = 2500 } } : Array.Empty<CConsumableItemInfo>()));

    /// <summary>
    /// The rates are summed before they multiply the roll: 100 * (1 + 1.5 + 0.1) = 260, where
    /// multiplying them in turn would give 275. The distances 40 and 60 lie on either side of the
    /// bow's range of 50. A tree or no hit gives 0 whatever the bonuses.
    /// </summary>
    [Theory]
    // Heart 1.5 and a perfect aim 0.1 on a roll of 100: 260 within range, halved beyond it.
    [InlineData((int)(HitTypes.Heart | HitTypes.Chest), 40f, true, false, 260)]
    [InlineData((int)(HitTypes.Heart | HitTypes.Chest), 60f, true, false, 130)]
    [InlineData((int)HitTypes.Chest, 10f, false, false, 100)]
    [InlineData((int)(HitTypes.Lung | HitTypes.Chest), 10f, false, false, 200)]
    [InlineData((int)(HitTypes.Brain | HitTypes.Head), 10f, false, false, 150)]
    // Heart wins over lung: only one zone bonus counts.
    [InlineData((int)(HitTypes.Heart | HitTypes.Lung | HitTypes.Chest), 10f, false, false, 250)]
    [InlineData((int)HitTypes.Leg, 10f, false, true, 125)]
    [InlineData((int)HitTypes.Tree, 10f, true, true, 0)]
    [InlineData(0, 10f, true, true, 0)]
    public void DamageAddsTheZoneBoosterAndPerfectRatesAndShrinksOutOfRange(int hit, float distance, bool perfect, bool booster, int expected) =>
        Assert.Equal(expected, Archer(booster: booster).GetDamage(hit, distance, perfect));

    /// <summary>
    /// At 80 the factor 0.5 applies: 2.5, 3.5 and 4.5 become 3, 4 and 5. The default .NET rounding
    /// to even would give 2, 4 and 4.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    [InlineData(9, 5)]
    public void AComputedHalfRoundsAwayFromZero(int roll, int expected) =>
        Assert.Equal(expected, Archer(roll, roll).GetDamage((int)HitTypes.Chest, 80f, false));

    [Fact]
    public void WithoutABowThereIsNoDamageNorPrediction()
    {
        var archer = m_run.OwnArcher(FieldRun.Loadout(bow: null));
        // A perfect head shot at close range, which with a bow would surely hurt, so the zero
        // comes from the missing bow.
        Assert.Equal(0, archer.GetDamage((int)HitTypes.Head, 1f, true));
        Assert.Equal(0, archer.GetPredictionDamage());
        Assert.Equal(0f, archer.GetRange());
    }

    [Fact]
    public void ThePredictionIsTheLeastDamageWithTheBoosterAsScoreAndTheFactorAlwaysApplies()
    {
        // 0.5 x (80 + 80 x 0.25) x 0.2 = 10
        Assert.Equal(10, Archer(min: 80, max: 200, booster: true).GetPredictionDamage());
        // The archer made above is the players' own character, so its range can be read from
        // there.
        Assert.Equal(50f, m_run.Players.m_MyCharacter!.GetRange());
    }

    [Fact]
    public void EachCallRollsFromTheSharedSequence()
    {
        var archer = Archer(min: 100, max: 200);
        // 0, 10000 and 5000 pick the least, the greatest and the middle of 100 to 200.
        Utility.SetRandValueInfo(new short[] { 0, 10000, 5000 });
        // ToArray makes the three calls happen here, once and in order; a lazy query would draw
        // only when it is compared.
        var rolls = Enumerable.Range(0, 3).Select(_ => archer.GetDamage((int)HitTypes.Chest, 10f, false)).ToArray();
        Assert.Equal(new[] { 100, 200, 150 }, rolls);
        // Three values used and the index back at the start: one draw per call.
        Assert.Equal(0, Utility.GetRandomIndex());
    }
}
