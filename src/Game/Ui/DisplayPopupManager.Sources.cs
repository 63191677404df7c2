using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Screens;
using Game.Ui.Screens.Equipment.Licence;
using Runtime.Storage;
using Vendrel.Shared;

namespace Game.Ui;

// Where the queued popups come from: the rankings' held notices, the perks waiting to be settled, the offer, the
// review request and the event quest rewards. Every entry is queued for the lobby home.
public sealed partial class DisplayPopupManager
{
    public const string LastDisplayLevelKey = "LastDisplayLevel";

    /// <summary>Queues the event quest ranking results and milestone rewards not already queued or shown; true when either source had any.</summary>
    public bool GetEventQuestRewards()
    {
        var prefabs = PrefabManager.Instance;
        var results = RankingManager.Instance.GetEventQuestCampaignPrevRankingInfo();
        foreach (var result in results)
        {
            var panel = prefabs.panelPopupEventQuestRankingResult;
            if (!IsContain(panel, CheckPosition.Home, result.EventQuestCampaignID))
                Add(panel, result, result.EventQuestCampaignID);
        }

        var rewards = QuestManager.Instance.CheckEventQuestPointRewards(true);
        foreach (var (campaign, tier) in rewards)
        {
            var panel = prefabs.panelPopupEventQuestReward;
            int id = campaign * 1000 + tier;
            if (!IsContain(panel, CheckPosition.Home, id))
                Add(panel, (campaign, tier), id);
        }
        UIPopupPanelManager.Instance.RefreshEventQuestDetail();
        return results.Count > 0 || rewards.Count > 0;
    }

    // The previous season's results, or the rank rises when there are none.
    private void QueueSeasonResults()
    {
        if (!QueuePrevSeasonResults())
            QueueRankRises();
    }

    private bool QueuePrevSeasonResults()
    {
        var ranking = RankingManager.Instance;
        var prefabs = PrefabManager.Instance;
        bool any = false;
        if (ranking.IsPrevRankingInfo(ERankingType.Championship))
            any |= Add(prefabs.panelRankingChampionShipReward);
        if (ranking.IsPrevRankingInfo(ERankingType.WinPoint))
            any |= Add(prefabs.panelPopupRankingWinpointReward);
        if (ranking.IsPrevRankingInfo(ERankingType.TrophyLeague))
            any |= Add(prefabs.panelPopupTrophyReward);
        return any;
    }

    private void QueueRankRises()
    {
        var ranking = RankingManager.Instance;
        var prefabs = PrefabManager.Instance;
        if (ranking.IsRankingSeasonRankUpInfo(ERankingType.Championship))
            Add(prefabs.panelPopupRankingChampionShipRankUp);
        if (ranking.IsRankingSeasonRankUpInfo(ERankingType.WinPoint))
            Add(prefabs.panelPopupRankingWinpointRankUp);
        if (ranking.IsRankingSeasonRankUpInfo(ERankingType.EventChampionship))
            Add(prefabs.panelPopupTargetChampionShipRankup);
        if (ranking.IsChangedTrophyLeagueInfo())
            Add(prefabs.panelPopupTrophyLeaguePromoted);
    }

    private void QueueTrophyLeagueNotices()
    {
        var ranking = RankingManager.Instance;
        var prefabs = PrefabManager.Instance;
        if (ranking.IsPrevRankingInfo(ERankingType.TrophyLeague))
            Add(prefabs.panelPopupTrophyReward);
        else if (ranking.IsChangedTrophyLeagueInfo())
            Add(prefabs.panelPopupTrophyLeaguePromoted);
    }

    private void QueueEventChampionshipResults()
    {
        foreach (var result in RankingManager.Instance.GetEventChampionshipPrevRankingInfo())
            Add(PrefabManager.Instance.panelPopupTargetChampionShipResult, result);
    }

    private void QueueBowPerks()
    {
        var parts = AccountManager.Instance.GetBowPerkToExecute();
        if (parts is null)
            return;
        foreach (var part in parts)
            Add(PrefabManager.Instance.panelPopupDrawBowPerk, part);
    }

    private void QueueLicencePerks()
    {
        var perks = AccountManager.Instance.GetLicencePerkToExecute();
        if (perks is null)
            return;
        foreach (var perk in perks)
        {
            if (perk is not null && VARN.ReferenceTable.CReferenceManager.Instance.FindRefLicensePerk(perk.PerkID) is { } row)
                Add(PrefabManager.Instance.panelPopup2PropLicencePerk, new PanelPopupLicense.LicenceData { infoPerk = row, dataGained = perk });
        }
    }

    private void QueueOffer()
    {
        if (AccountManager.Instance.GetAcitvatedOfferPopup() is { } offer)
            Add(PrefabManager.Instance.panelPopupOffer, offer);
    }

    private void QueueReview()
    {
        if (Settings.HasKey(PanelPopupReview.ReviewCompleteKey) && Settings.GetInt(PanelPopupReview.ReviewCompleteKey) == 1)
            return;
        int level = AccountManager.Instance.Level;
        int lastShown = Settings.GetInt(LastDisplayLevelKey);
        if (lastShown >= level)
            return;
        var data = DataManager.Instance;
        int? point = ReviewDisplayPoint(data.GetCommonConfig<int>("AppReviewPopUp_DisplayPoint_VariableA"),
            data.GetCommonConfig<int>("AppReviewPopUp_DisplayPoint_VariableB"), lastShown);
        if (point is not { } due || level < due)
            return;
        Settings.SetInt(LastDisplayLevelKey, level);
        Add(PrefabManager.Instance.panelPopupReview);
    }

    /// <summary>
    /// The first display point A, A + B, A + 2B, … (B in A's place when A is 0) strictly above the level last shown
    /// at, computed rather than walked; none when there is none. A point equal to the level last shown at was itself
    /// the one shown, so asking again one level later would ask twice for one point. A step of 0 or less leaves the
    /// first point as the only one, so such a schedule asks once and never again, instead of searching for ever.
    /// </summary>
    public static int? ReviewDisplayPoint(int a, int b, int lastShown)
    {
        int first = a != 0 ? a : b;
        if (first > lastShown)
            return first;
        if (b <= 0)
            return null;
        long steps = ((long)lastShown - first) / b + 1;
        long point = first + steps * b;
        return point > int.MaxValue ? null : (int)point;
    }

    private bool Add(PanelPopupDisplay? panel, object? data = null, int uniqueID = 0)
    {
        m_listPopups.Add(new DisplayData { panel = panel, data = data, UniqueID = uniqueID, checkPos = CheckPosition.Home });
        return true;
    }
}
