using Game.Core.Utilities;
using Runtime.Rendering;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The rules of the hub's trophy league widget, free of the screen: whether the trophy count counts up, where the
/// best-trophy bar stands while it runs, which reward the next road-map step shows and how the season-end notice reads.
/// </summary>
public static class TrophyWidgetRules
{
    public const float BarSeconds = 1f;

    /// <summary>The count counts up only from a pre-match value that is known and differs from the count now.</summary>
    public static bool CountsUp(int prev, int now) => prev >= 0 && prev != now;

    /// <summary>
    /// The bar at <paramref name="t"/> (0 to 1) of its run from <paramref name="start"/> to <paramref name="dest"/>: a dest
    /// below the start means a road-map step was crossed, so the bar runs to the end and on from empty.
    /// </summary>
    public static float BarAt(float start, float dest, float t)
    {
        if (dest < start)
            dest += 1f;
        float v = start + (dest - start) * Math.Clamp(t, 0f, 1f);
        return v > 1f ? v - 1f : v;
    }

    /// <summary>The reward pairs a road-map step shows: a choice step's three options, else the step's own three.</summary>
    public static IReadOnlyList<(EItemType Type, int ID)> RewardPairs(CRefTrophyRoadmapReward reward, Func<int, CRefTrophyRoadmapPickReward?> findPick)
    {
        if (reward.ItemType_1 < 0)
        {
            if (findPick(reward.ItemID_1) is not { } pick)
                return [];
            return [((EItemType)pick.ItemType_1, pick.ItemID_1), ((EItemType)pick.ItemType_2, pick.ItemID_2), ((EItemType)pick.ItemType_3, pick.ItemID_3)];
        }
        return [((EItemType)reward.ItemType_1, reward.ItemID_1), ((EItemType)reward.ItemType_2, reward.ItemID_2), ((EItemType)reward.ItemType_3, reward.ItemID_3)];
    }

    /// <summary>The first pair with an icon, as (type, asset id); none when no pair has one, and the icon stays as it was.</summary>
    public static (EItemType Type, string Asset)? RewardIcon(IReadOnlyList<(EItemType Type, int ID)> pairs, Func<EItemType, int, string?> assetOf)
    {
        foreach (var (type, id) in pairs)
            if (assetOf(type, id) is { Length: > 0 } asset)
                return (type, asset);
        return null;
    }

    /// <summary>The season-end notice: the prefix and the time left (whole days past a day), or 0 once it ended.</summary>
    public static string SeasonEndText(string prefix, TimeSpan left) =>
        Utility.SafeStringFormat("{0} {1}", prefix, left.TotalSeconds > 0 ? UIUtility.GetTimeString(left, true) : "0");

    /// <summary>The notice turns yellow, as the other ranking countdowns of the hub do, in the last two hours.</summary>
    public static Colour SeasonEndColour(TimeSpan left) => left.TotalHours >= 2 ? RankCountdown.Calm : RankCountdown.Urgent;
}
