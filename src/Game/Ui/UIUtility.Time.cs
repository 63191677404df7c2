using System.Globalization;
using Game.Ui.Localization;

namespace Game.Ui;

// Durations in the language's own words, and the window checks against the estimated server time.
public static partial class UIUtility
{
    // The forms tables and server texts carry periods in, read the same on every device.
    private static readonly string[] s_dateForms = ["yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd HH:mm", "yyyy-MM-dd", "yyyy-MM-ddTHH:mm:ss", "o"];

    /// <summary>A duration in its largest units (1 day 3 hours reads as days and hours); with <paramref name="isDayCheck"/>, whole days only.</summary>
    public static string GetTimeString(TimeSpan span, bool isDayCheck)
    {
        int d = span.Days, h = span.Hours, m = span.Minutes, s = span.Seconds;
        if (d >= 1)
        {
            if (isDayCheck)
                return d < 2 ? LocalizeUtility.Localize("Common_TimeDay") : LocalizeUtility.LocalizeFormat("Common_TimeDays", d);
            return h > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeDH", d, h) : LocalizeUtility.LocalizeFormat("Common_TimeD", d);
        }
        if (h > 0)
            return m > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeHM", h, m) : LocalizeUtility.LocalizeFormat("Common_TimeH", h);
        if (m > 0)
            return s > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeMS", m, s) : LocalizeUtility.LocalizeFormat("Common_TimeM", m);
        return LocalizeUtility.LocalizeFormat("Common_TimeS", s);
    }

    /// <summary>As for a span, from seconds; between one and two days with <paramref name="isDayCheck"/> it counts days with a number.</summary>
    public static string GetTimeString(double seconds, bool isDayCheck)
    {
        double days = seconds / 86400;
        if (days >= 1)
        {
            if (isDayCheck)
                return days > 1 ? LocalizeUtility.LocalizeFormat("Common_TimeDays", (int)days) : LocalizeUtility.Localize("Common_TimeDay");
            int d = (int)days;
            int h = (int)((seconds - d * 86400.0) / 3600);
            return h > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeDH", d, h) : LocalizeUtility.LocalizeFormat("Common_TimeD", d);
        }
        if (seconds / 3600 >= 1)
        {
            int h = (int)(seconds / 3600);
            int m = (int)((seconds - h * 3600.0) / 60);
            return m > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeHM", h, m) : LocalizeUtility.LocalizeFormat("Common_TimeH", h);
        }
        if (seconds / 60 >= 1)
        {
            int m = (int)(seconds / 60);
            int s = (int)(seconds - m * 60.0);
            return s > 0 ? LocalizeUtility.LocalizeFormat("Common_TimeMS", m, s) : LocalizeUtility.LocalizeFormat("Common_TimeM", m);
        }
        return LocalizeUtility.LocalizeFormat("Common_TimeS", (int)seconds);
    }

    /// <summary>The client's estimate of the server's time now.</summary>
    public static DateTime ServerNow => VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime;

    /// <summary>-1 once <paramref name="end"/> is at or before the server time (ended), else 0.</summary>
    public static int CheckTimeNow(DateTime end) => end <= ServerNow ? -1 : 0;

    /// <summary>As <see cref="CheckTimeNow(DateTime)"/>; 999 for a text that is not a date and time.</summary>
    public static int CheckTimeNow(string? end) => TryParseTime(end, out DateTime parsed) ? CheckTimeNow(parsed) : 999;

    /// <summary>-1 before the window, 1 after it, 0 inside (both ends included), against the server time.</summary>
    public static int CheckTimeNow(DateTime start, DateTime end) => CheckTime(start, end, ServerNow);

    /// <summary>-2 when a text is not a date and time; else as the form with date-times.</summary>
    public static int CheckTime(string? start, string? end, DateTime time) =>
        TryParseTime(start, out DateTime from) && TryParseTime(end, out DateTime to) ? CheckTime(from, to, time) : -2;

    /// <summary>-1 when <paramref name="time"/> is before <paramref name="start"/>, 1 when after <paramref name="end"/>, else 0.</summary>
    public static int CheckTime(DateTime start, DateTime end, DateTime time) => time < start ? -1 : end < time ? 1 : 0;

    /// <summary>A window that opens at <paramref name="start"/> and every <paramref name="interval"/> minutes, open for <paramref name="duration"/> minutes of each.</summary>
    public static int CheckIntervalTimeMin(DateTime start, int interval, int duration) => CheckIntervalTimeMin(start, interval, duration, ServerNow);

    public static int CheckIntervalTimeMin(string? start, int interval, int duration) =>
        TryParseTime(start, out DateTime from) ? CheckIntervalTimeMin(from, interval, duration) : 999;

    /// <summary>The repeating window at a given moment: -1 before it first opens, 0 open, 1 in the closed part of a cycle.</summary>
    public static int CheckIntervalTimeMin(DateTime start, int interval, int duration, DateTime now)
    {
        TimeSpan elapsed = now - start;
        if (elapsed.TotalSeconds <= 0)
            return -1;
        if (duration >= interval)
            return 0;
        double minute = Math.Round(elapsed.TotalMinutes % interval, MidpointRounding.AwayFromZero);
        return minute >= duration ? 1 : 0;
    }

    /// <summary>Reads a date and time in the forms the tables and the server use, whatever the device's culture.</summary>
    public static bool TryParseTime(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        string trimmed = text.Trim();
        return DateTime.TryParseExact(trimmed, s_dateForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(trimmed, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }
}
