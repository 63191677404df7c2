using System.Globalization;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Vendrel.Shared;

namespace Game.Ui;

// Numbers, short numbers, weights, sort names and cost icons, in the UI culture.
public static partial class UIUtility
{
    private static readonly (double Divisor, string Suffix)[] s_shortScales = [(1e3, "{0}K"), (1e6, "{0}M"), (1e9, "{0}B")];

    /// <summary>With group separators and no decimals ("n0"): 1234567 reads 1,234,567 in English.</summary>
    public static string GetNumberChange(long value) => value.ToString("n0", CultureInfo);

    public static string GetNumberChange(int value) => value.ToString("n0", CultureInfo);

    /// <summary>The general format (up to 7 significant digits); NaN and infinities read 0.</summary>
    public static string GetNumberChange(float value) => float.IsFinite(value) ? value.ToString("G7", CultureInfo) : Zero;

    /// <summary>The general format (up to 15 significant digits); NaN and infinities read 0.</summary>
    public static string GetNumberChange(double value) => double.IsFinite(value) ? value.ToString("G15", CultureInfo) : Zero;

    /// <summary>With a numeric pattern ("0.##"); an empty pattern gives the general format.</summary>
    public static string GetNumberChange(float value, string? pattern) =>
        string.IsNullOrEmpty(pattern) ? GetNumberChange(value) : float.IsFinite(value) ? SafePattern(value, pattern) : Zero;

    public static string GetNumberChange(double value, string? pattern) =>
        string.IsNullOrEmpty(pattern) ? GetNumberChange(value) : double.IsFinite(value) ? SafePattern(value, pattern) : Zero;

    /// <summary>
    /// The short number: below 1000 as plain digits; else K, M or B with at most one decimal (1234 reads 1.2K). The
    /// suffix is picked again after rounding, so 999,999 reads 1M, not 1000K.
    /// </summary>
    public static string NumToString(long num)
    {
        if (num < 1000)
            return num.ToString(CultureInfo.InvariantCulture);
        int scale = num >= 1_000_000_000 ? 2 : num >= 1_000_000 ? 1 : 0;
        while (true)
        {
            (double divisor, string suffix) = s_shortScales[scale];
            double quotient = (double)((float)num / (float)divisor);
            double rounded = Math.Round(quotient, 2, MidpointRounding.AwayFromZero);
            if (Math.Round(rounded, 1, MidpointRounding.AwayFromZero) >= 1000 && scale < s_shortScales.Length - 1)
            {
                scale++;
                continue;
            }
            return Utility.SafeStringFormatCulture(suffix, rounded.ToString("#.#", CultureInfo));
        }
    }

    /// <summary>The value capped at 10^<paramref name="max_digit"/> - 1, grouped with <paramref name="use_comma"/>, else plain digits.</summary>
    public static string NumToString(long num, int max_digit, bool use_comma)
    {
        long cap = (long)MathF.Pow(10, max_digit) - 1;
        long value = Math.Min(num, cap);
        return use_comma ? GetNumberChange(value) : Utility.SafeStringFormat("{0}", value);
    }

    public static string NumToString(int num, int max_digit, bool use_comma) => NumToString((long)num, max_digit, use_comma);

    /// <summary>The weight with at most two decimals; with <paramref name="isKG"/> the kilogram term follows directly.</summary>
    public static string GetWeight(float weight, bool isKG)
    {
        string text = Utility.SafeStringFormatCulture("{0:0.##}", weight);
        return isKG ? Utility.SafeStringFormatCulture("{0}{1}", text, LocalizeUtility.Localize("InGameResultKg")) : text;
    }

    /// <summary>Ten digits with leading zeros (7 reads 0000000007), so object names sort by index.</summary>
    public static string GetSortName(int index) => Utility.SafeStringFormat("{0:0000000000}", index);

    /// <summary>The sprite of a cost kind's currency.</summary>
    public static string GetCostIconName(ECostType type) => type == ECostType.Cash ? GameIcons.Cash : GameIcons.Coin;

    private static string Zero => 0.ToString(CultureInfo);

    private static string SafePattern(IFormattable value, string pattern)
    {
        try
        {
            return value.ToString(pattern, CultureInfo);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
