/*
 * Pins the texts and window states that UIUtility produces, mostly in US and German cultures. A
 * case picks its culture through In, which sets the static UIUtility.CultureInfo, and loads a
 * small term table through TestTerms where the text is built from terms. Both are shared state, so
 * Dispose puts the culture back and reloads the built-in terms after each case. The date window
 * test varies the device's CurrentCulture instead, which is separate from the UI culture.
 */
using System.Globalization;
using Game.Ui;
using Game.Ui.Theme;

namespace Game.Tests.Ui;

/// <summary>Numbers, short numbers, weights, durations and server-time windows, in two cultures.</summary>
[Collection(GameState.Name)]
public class FormattingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this is read before the test body runs and
    /// holds the culture to give back.
    /// </summary>
    private readonly CultureInfo m_culture = UIUtility.CultureInfo;

    public void Dispose()
    {
        UIUtility.CultureInfo = m_culture;
        // Back to the built-in texts every other test reads.
        TestTerms.UseBuiltin();
    }

    private static void In(string culture) => UIUtility.CultureInfo = CultureInfo.GetCultureInfo(culture);

    [Theory]
    [InlineData("en-US", 1234567L, "1,234,567")]
    [InlineData("de-DE", 1234567L, "1.234.567")]
    [InlineData("en-US", -5000L, "-5,000")]
    public void WholeNumbersAreGrouped(string culture, long value, string expected)
    {
        In(culture);
        Assert.Equal(expected, UIUtility.GetNumberChange(value));
    }

    /// <summary>
    /// The expected texts fit rounding to two decimals and then to one: 1049 is 1.049, then 1.05,
    /// then 1.1K, while 1234 goes to 1.23 and 1.2K. The suffix follows the rounded value, so
    /// 999,999 reads 1M and not 1000K. The negative case gets neither suffix nor grouping.
    /// </summary>
    [Theory]
    [InlineData("en-US", 999L, "999")]
    [InlineData("en-US", -5000L, "-5000")]
    [InlineData("en-US", 1000L, "1K")]
    [InlineData("en-US", 1049L, "1.1K")]
    [InlineData("en-US", 1050L, "1.1K")]
    [InlineData("en-US", 1234L, "1.2K")]
    [InlineData("en-US", 1949L, "2K")]
    [InlineData("en-US", 15_500L, "15.5K")]
    [InlineData("en-US", 999_999L, "1M")]
    [InlineData("en-US", 1_000_000L, "1M")]
    [InlineData("en-US", 2_345_678L, "2.4M")]
    [InlineData("en-US", 999_999_999L, "1B")]
    [InlineData("en-US", 1_500_000_000L, "1.5B")]
    [InlineData("de-DE", 1234L, "1,2K")]
    [InlineData("de-DE", 999_999L, "1M")]
    public void ShortNumbersPickTheirSuffixAfterRounding(string culture, long value, string expected)
    {
        In(culture);
        Assert.Equal(expected, UIUtility.NumToString(value));
    }

    /// <summary>
    /// A value too long for its digits becomes the largest number that fits, not a cut-off one:
    /// 12345 in three digits reads 999, not 123.
    /// </summary>
    [Theory]
    [InlineData("en-US", 12345L, 3, false, "999")]
    [InlineData("en-US", 12345L, 6, true, "12,345")]
    [InlineData("de-DE", 1234567L, 9, true, "1.234.567")]
    public void CappedNumbersStopAtTheirDigits(string culture, long value, int digits, bool comma, string expected)
    {
        In(culture);
        Assert.Equal(expected, UIUtility.NumToString(value, digits, comma));
    }

    /// <summary>
    /// This pattern has no group separator, so only the decimal sign changes with the culture. NaN
    /// and infinity read 0 instead of the culture's own symbols for them.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1234.5f, "0.##", "1234.5")]
    [InlineData("de-DE", 1234.5f, "0.##", "1234,5")]
    [InlineData("en-US", float.NaN, "0.##", "0")]
    [InlineData("en-US", float.PositiveInfinity, "", "0")]
    [InlineData("de-DE", 0.25f, "", "0,25")]
    public void DecimalsFollowTheirPatternAndBadValuesReadZero(string culture, float value, string pattern, string expected)
    {
        In(culture);
        Assert.Equal(expected, UIUtility.GetNumberChange(value, pattern));
    }

    [Theory]
    [InlineData("en-US", 12.345f, true, "12.35kg")]
    [InlineData("de-DE", 12.345f, true, "12,35kg")]
    [InlineData("en-US", 3f, false, "3")]
    public void WeightsHaveAtMostTwoDecimalsAndTheirUnit(string culture, float weight, bool kg, string expected)
    {
        In(culture);
        // The unit comes from this term, so it must be loaded before the call.
        TestTerms.Use(new Dictionary<string, string> { ["InGameResultKg"] = "kg" });
        Assert.Equal(expected, UIUtility.GetWeight(weight, kg));
    }

    [Fact]
    public void SortNamesAndCostIconsAreFixedTexts()
    {
        // Ten digits with leading zeros make text order match number order for non-negative ints,
        // whose largest value has ten digits.
        Assert.Equal("0000000007", UIUtility.GetSortName(7));
        Assert.Equal(GameIcons.Cash, UIUtility.GetCostIconName(Vendrel.Shared.ECostType.Cash));
        Assert.Equal(GameIcons.Coin, UIUtility.GetCostIconName(Vendrel.Shared.ECostType.IAP));
    }

    /// <summary>
    /// Only the days text has a number format, so it alone is grouped: 1200 days read "1.200 days"
    /// in German but "1200d" in the short form.
    /// </summary>
    private static readonly Dictionary<string, string> s_TimeTerms = new()
    {
        ["Common_TimeS"] = "{0}s", ["Common_TimeM"] = "{0}m", ["Common_TimeMS"] = "{0}m {1}s", ["Common_TimeH"] = "{0}h",
        ["Common_TimeHM"] = "{0}h {1}m", ["Common_TimeD"] = "{0}d", ["Common_TimeDH"] = "{0}d {1}h", ["Common_TimeDay"] = "a day",
        ["Common_TimeDays"] = "{0:n0} days",
    };

    /// <summary>
    /// At most two neighbouring units show, and a zero lower unit is dropped: 90,000 seconds are
    /// 86,400 plus 3,600, so "1d 1h", while 3600 is just "1h". A negative value stays in seconds.
    /// </summary>
    [Theory]
    [InlineData(59, false, "59s")]
    [InlineData(60, false, "1m")]
    [InlineData(61, false, "1m 1s")]
    [InlineData(3600, false, "1h")]
    [InlineData(3660, false, "1h 1m")]
    [InlineData(90_000, false, "1d 1h")]
    [InlineData(86_400, true, "a day")]
    [InlineData(129_600, true, "1 days")]
    [InlineData(-5, false, "-5s")]
    public void DurationsFromSecondsUseTheirLargestUnits(double seconds, bool dayCheck, string expected)
    {
        TestTerms.Use(s_TimeTerms);
        Assert.Equal(expected, UIUtility.GetTimeString(seconds, dayCheck));
    }

    [Fact]
    public void DurationsFromSpansDropLowerUnitsAndCountDaysInTheCulture()
    {
        TestTerms.Use(s_TimeTerms);
        In("de-DE");
        Assert.Equal("1d 3h", UIUtility.GetTimeString(new TimeSpan(1, 3, 20, 0), false));
        // 36 hours read "a day" here, while the overload taking seconds reads the same length,
        // 129,600, as "1 days".
        Assert.Equal("a day", UIUtility.GetTimeString(TimeSpan.FromHours(36), true));
        Assert.Equal("1.200 days", UIUtility.GetTimeString(TimeSpan.FromDays(1200), true));
        Assert.Equal("1200d", UIUtility.GetTimeString(TimeSpan.FromDays(1200), false));
    }

    /// <summary>
    /// The result is -1 before the window, 0 inside it, 1 after it and -2 when a text is no date.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 00:00:00", "2024-03-31 23:59:59", "2024-03-15 12:00:00", 0)]
    [InlineData("2024-03-01 00:00:00", "2024-03-31 23:59:59", "2024-02-29 12:00:00", -1)]
    [InlineData("2024-03-01 00:00:00", "2024-03-31 23:59:59", "2024-04-01 00:00:00", 1)]
    [InlineData("2024-03-01 00:00:00", "not a date", "2024-03-15 12:00:00", -2)]
    public void WindowsFromTextsReadTheSameInAnyDeviceCulture(string start, string end, string at, int expected)
    {
        var device = CultureInfo.CurrentCulture;
        try
        {
            // A device whose own date order differs must read the table's dates the same way.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            var time = DateTime.ParseExact(at, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Assert.Equal(expected, UIUtility.CheckTime(start, end, time));
            // The default calendar of ar-SA is not Gregorian, so parsing with the device culture
            // would misread the year 2024.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            Assert.Equal(expected, UIUtility.CheckTime(start, end, time));
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
    }

    /// <summary>
    /// Cycles last 60 minutes and open for 10. The state flips at 9:30, not 10:00, which fits
    /// rounding to whole minutes; 65 minutes in is minute 5 of the second cycle, so open again. The
    /// start instant itself still counts as before.
    /// </summary>
    [Theory]
    [InlineData(9 * 60 + 29, 0)]
    [InlineData(9 * 60 + 30, 1)]
    [InlineData(60 * 60 + 5 * 60, 0)]
    [InlineData(0, -1)]
    public void ARepeatingWindowOpensForItsFirstMinutesOfEachCycle(int secondsIn, int expected)
    {
        var start = new DateTime(2024, 3, 1, 12, 0, 0);
        Assert.Equal(expected, UIUtility.CheckIntervalTimeMin(start, 60, 10, start.AddSeconds(secondsIn)));
        // A window as long as its cycle never closes; the extra second steps past the start
        // instant, which would give -1.
        Assert.Equal(0, UIUtility.CheckIntervalTimeMin(start, 10, 10, start.AddSeconds(secondsIn + 1)));
    }

    [Fact]
    public void TheUiCultureComesFromTheLanguageCode()
    {
        Assert.Equal("en-US", UIUtility.CultureFor("En").Name);
        Assert.Equal("ja-JP", UIUtility.CultureFor("ja").Name);
        // An unknown code falls back to the invariant culture rather than throwing.
        Assert.Same(CultureInfo.InvariantCulture, UIUtility.CultureFor("not-a-language-at-all"));
    }
}
