using System.Collections;
using Game.Quests;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// The campaign time label of the lobby card, the list rows and the detail screen: counts down each second to the
/// zero text, shows it for one second, then "--:--:--"; a campaign already over at first display shows that at once.
/// </summary>
public static class EventQuestCountdown
{
    public const string Over = "--:--:--";

    /// <summary>What the label shows next and whether to call again in a second.</summary>
    public static (string Text, bool Again) Step(TimeSpan left, ref bool isFirstTimeUpdate, string? shown)
    {
        bool first = isFirstTimeUpdate;
        isFirstTimeUpdate = false;
        if (left.TotalSeconds <= 0 && (first || shown == UIUtility.GetTimeString(0, false)))
            return (Over, false);
        return (UIUtility.GetTimeString(Math.Max(0, left.TotalSeconds), false), true);
    }

    /// <summary>The label's countdown for a campaign, until it ends or is stopped.</summary>
    public static IEnumerator Run(Label? label, Func<QuestManager.EventQuestData?> campaign, Func<bool> isFirst, Action clearFirst)
    {
        while (true)
        {
            var data = campaign();
            if (data is null || label is null)
                yield break;
            var left = QuestManager.Instance.GetEventQuestRemainTime(data, out _);
            bool first = isFirst();
            var (text, again) = Step(left, ref first, label.Text);
            clearFirst();
            label.Text = text;
            if (!again)
                yield break;
            yield return new WaitSeconds(1f);
        }
    }
}
