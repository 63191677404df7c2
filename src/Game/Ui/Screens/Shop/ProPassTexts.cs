using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;

namespace Game.Ui.Screens.Shop;

/// <summary>The pro pass's season line, shared by the shop's card and the purchase popup.</summary>
public static class ProPassTexts
{
    /// <summary>"ProPass_SeasonNum" with "2024-3" when the season's start is known, else with the number alone.</summary>
    public static string SeasonNumText(DateTime? start, int seasonNum) => start is { } known
        ? LocalizeUtility.LocalizeFormat("ProPass_SeasonNum", Utility.SafeStringFormat("{0}-{1}", known.Year, seasonNum))
        : LocalizeUtility.LocalizeFormat("ProPass_SeasonNum", seasonNum);

    /// <summary>The time left to the sale end, never below zero.</summary>
    public static string TimeLeft(DateTime end) => UIUtility.GetTimeString(Math.Max(0, Math.Ceiling((end - DataManager.ServerNow()).TotalSeconds)), false);
}
