using Vendrel.Shared;

namespace Game.Equipment;

/// <summary>
/// The arithmetic of hunting licence perks that the screens show: value scales, the multiple-roll price, the
/// reveal's marks and the buttons a two-value perk offers.
/// </summary>
public static class LicencePerkRules
{
    /// <summary>The configuration key of the number of rolls in a multiple roll.</summary>
    public const string MultipleRollCountKey = "LicensePerk_MultipleRollCnt";

    public enum Mark { Normal, Up, Down }

    /// <summary>Coin perks (kinds 1 and 2) have one value; the weight perks (3 to 6) a chance and a weight value.</summary>
    public static bool IsOneValue(ELicensePerkType kind) =>
        kind is ELicensePerkType.HuntingCoinIncrease or ELicensePerkType.CompeteCoinIncrease;

    public static bool IsKnown(ELicensePerkType kind) => kind is >= ELicensePerkType.HuntingCoinIncrease and <= ELicensePerkType.SpecifiedAnimalWeightIncItemEffectIncrease;

    /// <summary>One-value perks show whole coins; the others store hundredths of a percent.</summary>
    public static float Scale(ELicensePerkType kind) => IsOneValue(kind) ? 1f : 0.01f;

    /// <summary>A value as the popups show it: scaled in single precision, then truncated toward zero.</summary>
    public static int Shown(int value, float scale) => (int)(value * scale);

    /// <summary>
    /// The price of a multiple roll: the discount is applied in single precision one step at a time, which keeps
    /// 7 % off 10 × 100 at 930 and 33 % off 10 × 90 at 603 (double precision would give 929 and 602), then truncated.
    /// The undiscounted total is multiplied in 64 bits: a large price per roll must not wrap into a negative or a
    /// free price.
    /// </summary>
    public static long MultiplePrice(int discountRate, int rollCount, int costPerRoll)
    {
        float d = discountRate * -0.01f;
        float f = d + 1f;
        long total = (long)rollCount * costPerRoll;
        float p = f * total;
        if (p >= long.MaxValue)
            return long.MaxValue;
        if (p <= long.MinValue)
            return long.MinValue;
        return (long)p;
    }

    /// <summary>
    /// Where the stage strip centres on a stage: the stage's own place in the sorted list of stages with perks (the
    /// first place for a stage that has none), not its id less one, since ids need not run without gaps.
    /// </summary>
    public static int StripIndex(IReadOnlyList<int> stages, int stageID)
    {
        for (int i = 0; i < stages.Count; i++)
            if (stages[i] == stageID)
                return i;
        return 0;
    }

    /// <summary>The multiple roll is offered only when its roll count is configured above zero.</summary>
    public static bool OffersMultiple(int rollCount) => rollCount > 0;

    /// <summary>How a rolled value compares with the best seen so far in the reveal.</summary>
    public static Mark Compare(int value, int best) => value > best ? Mark.Up : value < best ? Mark.Down : Mark.Normal;

    /// <summary>
    /// The marks of a reveal of several rolls: each value against the best so far, starting from the value before
    /// the roll; only a higher value becomes the new best.
    /// </summary>
    public static List<Mark> RevealMarks(int before, IEnumerable<int> values)
    {
        var marks = new List<Mark>();
        int best = before;
        foreach (int v in values)
        {
            var mark = Compare(v, best);
            marks.Add(mark);
            if (mark == Mark.Up)
                best = v;
        }
        return marks;
    }

    /// <summary>What a two-value perk's popup shows at the bottom.</summary>
    public readonly record struct MenuButtons(bool CloseAndDraw, bool Save, bool SaveGreyed, bool Discard, bool DiscardGreyed);

    public enum MenuState { None = 0, Draw = 1, ApplyOrDiscard = 2 }

    /// <summary>
    /// Both rolled values better: only Save can be pressed; both worse: only Discard; any tie or mix, or no rolled
    /// values, both. While drawing only the close and draw buttons show; during the reveal nothing.
    /// </summary>
    public static MenuButtons Buttons(MenuState state, CLicensePerkInfo? record)
    {
        switch (state)
        {
            case MenuState.Draw:
                return new MenuButtons(true, false, false, false, false);
            case MenuState.ApplyOrDiscard:
                if (record?.TempValuesInfo is { } temp)
                {
                    int value2 = record.Value2 ?? 0;
                    if (temp.Value1 > record.Value1 && temp.Value2 > value2)
                        return new MenuButtons(false, true, false, false, true);
                    if (temp.Value1 < record.Value1 && temp.Value2 < value2)
                        return new MenuButtons(false, false, true, true, false);
                }
                return new MenuButtons(false, true, false, true, false);
            default:
                return new MenuButtons(false, false, false, false, false);
        }
    }
}
