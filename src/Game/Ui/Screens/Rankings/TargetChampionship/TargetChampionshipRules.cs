using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.TargetChampionship;

/// <summary>The target championship board's rules: which state the first-kill reward is in and when its card takes a tap.</summary>
public static class TargetChampionshipRules
{
    /// <summary>
    /// Paid shows as paid even after the season; otherwise a season that has ended has expired it, a score of the
    /// season earns it, and without one it waits.
    /// </summary>
    public static PanelPopupTargetChampionShip.RewardState FirstKillState(CEventChampionshipRankingRecordInfo? own, int animalID, DateTime end, DateTime now)
    {
        if (own?.DicFirstKillRewardedItemInfo?.ContainsKey(animalID) == true)
            return PanelPopupTargetChampionShip.RewardState.Completed;
        if (end <= now)
            return PanelPopupTargetChampionShip.RewardState.Expired;
        if (own is { Score: > 0 })
            return PanelPopupTargetChampionShip.RewardState.Gainable;
        return PanelPopupTargetChampionShip.RewardState.Normal;
    }

    /// <summary>An earned reward is claimed by a tap; one not yet earned shows a chest's contents; nothing else takes a tap.</summary>
    public static bool IsTapAllowed(PanelPopupTargetChampionShip.RewardState state, int chestItemID) => state switch
    {
        PanelPopupTargetChampionShip.RewardState.Gainable => true,
        PanelPopupTargetChampionShip.RewardState.Normal => chestItemID > 0,
        _ => false,
    };
}
