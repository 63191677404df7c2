/*
 * Checks LicencePerkRules against tables of inputs and expected results. Four of the tests pass
 * plain values straight into the function under test. The button test first builds a
 * CLicensePerkInfo record, because that answer comes from comparing a rolled pair with the current
 * pair. No state is shared between cases, so their order does not matter.
 */
using Game.Equipment;
using Vendrel.Shared;
using Mark = Game.Equipment.LicencePerkRules.Mark;
using MenuState = Game.Equipment.LicencePerkRules.MenuState;

namespace Game.Tests.Equipment;

/// <summary>The licence perks' arithmetic: multiple-roll prices, the reveal's marks, the two-value buttons and the stage strip's place.</summary>
public class LicencePerkRulesTests
{
    /// <summary>
    /// The discount is a percentage off rolls times cost: 7 off 10 x 100 leaves 930. The last row
    /// also pins the single-precision rounding: int.MaxValue becomes 2,147,483,648 as a float, so
    /// twenty rolls cost 42,949,672,960 and not the exact integer product 42,949,672,940.
    /// </summary>
    [Theory]
    // Single precision makes both of these exact; double precision would truncate them to 929 and 602.
    [InlineData(7, 10, 100, 930L)]
    [InlineData(33, 10, 90, 603L)]
    [InlineData(10, 10, 200, 1800L)]
    [InlineData(0, 10, 100, 1000L)]
    [InlineData(15, 0, 500, 0L)]
    // Ten rolls of 300 million: 3 billion before the discount, past what 32 bits hold.
    [InlineData(10, 10, 300_000_000, 2_700_000_000L)]
    [InlineData(0, 20, int.MaxValue, 42_949_672_960L)]
    public void AMultipleRollCostsTheDiscountedTotalTruncatedWithoutWrapping(int discount, int rolls, int cost, long price) =>
        Assert.Equal(price, LicencePerkRules.MultiplePrice(discount, rolls, cost));

    [Theory]
    [InlineData(10, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void TheMultipleRollIsOfferedOnlyForARollCountAboveZero(int rolls, bool offered) =>
        Assert.Equal(offered, LicencePerkRules.OffersMultiple(rolls));

    /// <summary>
    /// The comparison value moves up with each better roll. In the last row 6 is the start, 2 is
    /// down, 9 is up and becomes the best, 7 is down against 9, the second 9 ties and is normal,
    /// and 10 is up.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 5, 3, 8 }, new[] { Mark.Up, Mark.Down, Mark.Up })]
    [InlineData(4, new[] { 4, 4 }, new[] { Mark.Normal, Mark.Normal })]
    [InlineData(6, new[] { 2, 9, 7, 9, 10 }, new[] { Mark.Down, Mark.Up, Mark.Down, Mark.Normal, Mark.Up })]
    public void EachRolledValueIsMarkedAgainstTheBestSoFarStartingFromTheValueBefore(int before, int[] values, Mark[] marks) =>
        Assert.Equal(marks, LicencePerkRules.RevealMarks(before, values));

    /// <summary>
    /// A value equal to the current one counts as neither better nor worse, so 400 with 200 still
    /// offers both buttons.
    /// </summary>
    public static TheoryData<MenuState, int?, int?, bool, bool, bool, bool, bool> ButtonCases => new()
    {
        // state, rolled first, rolled second (none: no rolled values) against current 300 and 200:
        // close and draw, save, greyed save, discard, greyed discard
        { MenuState.None, 400, 300, false, false, false, false, false },
        { MenuState.Draw, null, null, true, false, false, false, false },
        { MenuState.ApplyOrDiscard, 400, 300, false, true, false, false, true },
        { MenuState.ApplyOrDiscard, 100, 100, false, false, true, true, false },
        { MenuState.ApplyOrDiscard, 300, 200, false, true, false, true, false },
        { MenuState.ApplyOrDiscard, 400, 200, false, true, false, true, false },
        { MenuState.ApplyOrDiscard, 100, 300, false, true, false, true, false },
        { MenuState.ApplyOrDiscard, null, null, false, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void BothValuesBetterOffersOnlySaveBothWorseOnlyDiscardAndAnythingElseBoth(MenuState state, int? temp1, int? temp2,
        bool draw, bool save, bool saveGreyed, bool discard, bool discardGreyed)
    {
        var record = new CLicensePerkInfo { PerkID = 8002, Value1 = 300, Value2 = 200 };
        // The first value alone decides whether the record carries rolled values, so a row that
        // gives it must give the second one too.
        if (temp1 is { } t1)
            record.TempValuesInfo = new CLicensePerkInfo.CTempValuesInfo { Value1 = t1, Value2 = temp2!.Value };
        Assert.Equal(new LicencePerkRules.MenuButtons(draw, save, saveGreyed, discard, discardGreyed), LicencePerkRules.Buttons(state, record));
    }

    /// <summary>
    /// The answer is a zero-based position in the list, not the stage number: 9 in 2, 5, 9 gives 2.
    /// A stage that is not listed, such as 4, gives 0, the same as the first stage.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 2, 1)]
    [InlineData(new[] { 2, 5, 9 }, 5, 1)]
    [InlineData(new[] { 2, 5, 9 }, 9, 2)]
    [InlineData(new[] { 2, 5, 9 }, 4, 0)]
    public void TheStageStripCentresOnTheStagesOwnPlace(int[] stages, int stage, int index) =>
        Assert.Equal(index, LicencePerkRules.StripIndex(stages, stage));
}
