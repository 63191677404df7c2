using Game.Ui.Localization;

namespace Game.Ui.Screens.Notices;

/// <summary>The maintenance notice's remaining time as text, largest unit first; days are shown, never folded away.</summary>
public static class MaintenanceCountdown
{
    public static string Text(TimeSpan left)
    {
        if (left.Days > 0)
            return LocalizeUtility.LocalizeFormat("Common_TimeDHMS", left.Days, left.Hours, left.Minutes, left.Seconds);
        if (left.Hours > 0)
            return LocalizeUtility.LocalizeFormat("Common_TimeHMS", left.Hours, left.Minutes, left.Seconds);
        if (left.Minutes > 0)
            return LocalizeUtility.LocalizeFormat("Common_TimeMS", left.Minutes, left.Seconds);
        return LocalizeUtility.LocalizeFormat("Common_TimeS", left.Seconds);
    }
}
