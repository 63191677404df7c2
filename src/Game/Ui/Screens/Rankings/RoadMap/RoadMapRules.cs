using VARN.ReferenceTable;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// The road map's arithmetic, kept apart from its widgets: where a trophy count sits on a stop's stretch, and the
/// season length written in its largest whole unit.
/// </summary>
public static class RoadMapRules
{
    /// <summary>
    /// A stop's bar value for <paramref name="trophy"/>: 0.5 at the stop's own count, 0 and 1 at the midpoints towards
    /// the previous and the next stop; -1 below the previous stop. Previous and next are 0 where there is none.
    /// </summary>
    public static float Value(int trophy, int prev, int count, int next)
    {
        if (next <= 0)
            return trophy >= count ? 0.5f : (float)(trophy - prev) / (count - prev) - 0.5f;
        if (trophy <= prev)
            return -1f;
        if (trophy < count)
            return prev == 0 ? (float)(trophy - prev) / (count - prev) * 0.5f : (float)(trophy - prev) / (count - prev) - 0.5f;
        if (trophy < next)
            return (float)(trophy - count) / (next - count) + 0.5f;
        return 1f;
    }

    /// <summary>
    /// The season length, stored in minutes, as the term and argument that name it: days from two days on, one day,
    /// hours, minutes; below a minute, seconds.
    /// </summary>
    public static (string Term, int? Argument) SeasonLength(int minutes)
    {
        long seconds = (long)Math.Max(0, minutes) * 60;
        return seconds switch
        {
            >= 172800 => ("Common_TimeDays", (int)(seconds / 86400)),
            >= 86400 => ("Common_TimeDay", null),
            >= 3600 => ("Common_TimeHours", (int)(seconds / 3600)),
            >= 60 => ("Common_TimeMin", (int)(seconds / 60)),
            _ => ("Common_TimeS", (int)seconds),
        };
    }

    /// <summary>The league whose name the season tooltip gives: the lowest id among those that scale trophies down.</summary>
    public static CRefTrophyLeague? FirstScalingLeague(IEnumerable<CRefTrophyLeague?> leagues) =>
        leagues.Where(l => l is not null && l.SeasonScailingTrophyRatio < 10_000).OrderBy(l => l!.LeagueID).FirstOrDefault();
}
