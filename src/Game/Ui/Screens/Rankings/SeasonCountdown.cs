using System.Collections;
using Game.Ui.Localization;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The time label of a ranking screen: counts down on the server's clock to a season's end or start, twice a
/// second, and stops on the zero text.
/// </summary>
public static class SeasonCountdown
{
    public const float Step = 0.5f;

    /// <summary>The label's text for the seconds left, inside the term's format where one is given.</summary>
    public static string Text(double secondsLeft, string? term = null)
    {
        string time = UIUtility.GetTimeString(Math.Max(0, secondsLeft), false);
        return term is null ? time : LocalizeUtility.LocalizeFormat(term, time);
    }

    /// <summary>Counts <paramref name="label"/> down to <paramref name="end"/>; a missing label ends it at once.</summary>
    public static IEnumerator Run(Label? label, DateTime end, string? term = null)
    {
        if (label is null)
            yield break;
        while (true)
        {
            double left = (end - UIUtility.ServerNow).TotalSeconds;
            if (left <= 0)
                break;
            label.Text = Text(left, term);
            yield return new WaitSeconds(Step);
        }
        label.Text = Text(0, term);
    }
}
