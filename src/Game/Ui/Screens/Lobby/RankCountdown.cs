using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The countdown of a hub ranking button: shown only within the season's last day, white while two hours or more
/// are left and yellow after, hidden once the season has ended.
/// </summary>
public static class RankCountdown
{
    private const float Step = 0.5f;

    public static readonly Colour Calm = Colour.White;
    public static readonly Colour Urgent = new(1f, 0.86f, 0.2f, 1f);

    /// <summary>Whether the countdown shows for the time left, and in which colour.</summary>
    public static (bool Visible, Colour Colour) Look(TimeSpan span)
    {
        if (span.TotalDays >= 1 || span.TotalSeconds <= 0)
            return (false, Calm);
        return (true, span.TotalHours >= 2 ? Calm : Urgent);
    }

    /// <summary>Runs the countdown of <paramref name="root"/> with its label towards <paramref name="end"/>.</summary>
    public static IEnumerator Run(SceneObject? root, Label? label, DateTime end)
    {
        GameObjectUtility.SafeSetActive(root, true);
        if (label is null)
        {
            GameObjectUtility.SafeSetActive(root, false);
            yield break;
        }
        var span = end - DataManager.ServerNow();
        if (span.TotalDays >= 1)
        {
            GameObjectUtility.SafeSetActive(root, false);
            yield break;
        }
        label.Colour = Look(span).Colour;
        while (span.TotalSeconds > 0)
        {
            label.Text = UIUtility.GetTimeString(span.TotalSeconds, false);
            yield return new WaitSeconds(Step);
            span = end - DataManager.ServerNow();
        }
        GameObjectUtility.SafeSetActive(root, false);
    }
}
