/*
 * Turns raw numbers and codes into the short texts and values that the interface and server use.
 * The table lookups check their range first and answer unknown input with a fixed fallback instead
 * of throwing. Number texts pass through LocalizeUtility for the format and then Utility for the
 * formatting, so the language decides how the scaled value looks.
 */
using System.Globalization;
using Game.Core.Utilities;
using Game.Ui.Localization;

namespace Game.Core;

/// <summary>Conversions of the shared constants: short numbers, fur grades, tutorial steps, language codes.</summary>
public static partial class CommonDefine
{
    /// <summary>
    /// Indexed by rank - 1: rank 1 is "D" and rank 10 is "SS". The limit of 10 in GetFurRankString
    /// and GetFurRankStarCount must follow the length of this table.
    /// </summary>
    private static readonly string[] s_FurGrades = { "D", "D+", "C", "C+", "B", "B+", "A", "A+", "S", "SS" };

    // Two-letter codes in the order of the system-language numbers 0..41.
    private static readonly string[] s_LanguageCodes =
    {
        "Af", "Ar", "Ba", "Be", "Bu", "Ca", "Ch", "Cz", "Da", "Du", "En", "Es", "Fa", "Fi", "Fr", "Ge", "Gr", "He",
        "Hu", "Ic", "In", "It", "Ja", "Ko", "La", "Li", "No", "En", "En", "Ro", "Ru", "Se", "En", "En", "Sp", "Sw",
        "Th", "Tu", "Uk", "Vi", "Ch", "Ch",
    };

    public static string NumberToString(long number) => NumberToString(number, false, false);

    /// <summary>Short number text through the localised "Number", "NumberK", "NumberM" and "NumberB" formats.</summary>
    public static string NumberToString(long number, bool floorUnderPoint, bool bBelowDecimalPoint)
    {
        string term;
        double value;
        // Tested from the largest unit down, since a billion also passes the smaller limits.
        // Thousands are shortened from 10,000 on, so 9,999 stays in full and 12,345 becomes 12.345
        // for "NumberK". Negative numbers reach the last branch and are not shortened.
        if (number >= 1_000_000_000)
        {
            value = number / 1_000_000_000.0;
            term = bBelowDecimalPoint ? "NumberB_BelowDecimalPoint" : "NumberB";
        }
        else if (number >= 1_000_000)
        {
            value = number / 1_000_000.0;
            term = bBelowDecimalPoint ? "NumberM_BelowDecimalPoint" : "NumberM";
        }
        else if (number >= 10_000)
        {
            value = number / 1_000.0;
            term = "NumberK";
        }
        else
        {
            return Utility.SafeStringFormatCulture(LocalizeUtility.Localize("Number"), number);
        }
        // Cuts the fraction before formatting, so 1,999,999 gives 1 and cannot be rounded up to 2
        // by the format.
        if (floorUnderPoint)
            value = Math.Floor(value);
        return Utility.SafeStringFormatCulture(LocalizeUtility.Localize(term), value);
    }

    /// <summary>
    /// Lower-cases and trims the code, so " KR " gives "Flag/kr".
    /// </summary>
    public static string FlagPath(string? flag) =>
        string.IsNullOrEmpty(flag) ? DefaultFlagPath : "Flag/" + flag.ToLowerInvariant().Trim();

    public static bool IsNullString(string? data) => string.IsNullOrEmpty(data) || data == "-";

    /// <summary>True when any comma-separated part of the OS list is 1.</summary>
    public static bool IsValidOsType(string? osType)
    {
        if (string.IsNullOrEmpty(osType))
            return false;
        // Parts are compared as whole numbers: "2,1" passes, "11" does not, and a part that is not
        // a number is skipped.
        foreach (string part in osType.Split(SplitCommaArray, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value == 1)
                return true;
        return false;
    }

    /// <summary>
    /// Number 23 gives "Ko". Several numbers share a code (6, 40 and 41 all give "Ch"), so the code
    /// cannot be turned back into a number.
    /// </summary>
    public static string ConvertToLanguageCode(int systemLanguage) =>
        systemLanguage >= 0 && systemLanguage < s_LanguageCodes.Length ? s_LanguageCodes[systemLanguage] : "En";

    public static string GetFurRankString(int rank) => rank is >= 1 and <= 10 ? s_FurGrades[rank - 1] : "None";

    /// <summary>
    /// Half a star per rank: rank 7, grade "A", gives 3.5, and rank 10 gives the full 5.
    /// </summary>
    public static float GetFurRankStarCount(int rank) => rank is >= 1 and <= 10 ? 0.5f * rank : 0f;

    /// <summary>Client and server exchange the client's step numbers; anything past the last step is 255.</summary>
    public static byte GetServerTutorialStep(ClientTutorialStep step) =>
        (int)step is >= 0 and <= 14 ? (byte)step : (byte)255;

    public static ClientTutorialStep GetClientTutorialStep(byte step) =>
        step <= 14 ? (ClientTutorialStep)step : ClientTutorialStep.Max;
}
