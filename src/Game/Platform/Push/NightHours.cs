using System.Globalization;

namespace Game.Platform.Push;

/// <summary>
/// The night hours of the day-time push level, from the push configuration rows "Night_Push_Start_Hour" and
/// "Night_Push_End_Hour": the night runs from the start hour up to, not including, the end hour, across midnight when
/// the start is later than the end.
/// </summary>
public readonly record struct NightHours(int Start, int End)
{
    public const string StartKey = "Night_Push_Start_Hour";
    public const string EndKey = "Night_Push_End_Hour";

    /// <summary>True for an hour of the night. Equal hours make no night at all.</summary>
    public bool IsNight(int hour)
    {
        if (Start == End)
            return false;
        return Start < End ? hour >= Start && hour < End : hour >= Start || hour < End;
    }

    /// <summary>The night from the rows; none when a row is missing or not a whole hour of the day.</summary>
    public static NightHours? Read(Func<string, string?> value)
    {
        if (Hour(value(StartKey)) is not { } start || Hour(value(EndKey)) is not { } end)
            return null;
        return new NightHours(start, end);
    }

    private static int? Hour(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int hour) && hour is >= 0 and <= 24 ? hour % 24 : null;
}
