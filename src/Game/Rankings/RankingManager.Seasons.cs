/*
 * Splits a season notice into its parts, stores each season and tells whether one is running or
 * dormant. SetRankingSeasonInfo hands every part to its setter, all of which end in StoreSeason,
 * and the queries read the same dictionary through GetRankingSeasonInfo. The first notice also
 * starts the ranking searches.
 */
using Game.Data.Manager;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Rankings;

// The season of every ranking kind, one per season key, as the last season notice gave it.
public sealed partial class RankingManager
{
    public void SetRankingSeasonInfo(GS2CProtocolData.CNotifyRankingSeasonInfo? message)
    {
        if (message is null)
            return;
        SetWinPointRankingSeasonInfo(message.WinPointRankingSeasonInfo);
        SetChampionshipRankingSeasonInfo(message.ChampionshipRankingSeasonInfo);
        SetEventChampionshipRankingSeasonInfo(message.EventChampionshipRankingSeasonInfo);
        SetQuestCampaignRankingSeasonInfo(message.EventQuestCampaignRankingSeasonInfo);
        SetTrophyLeagueRankingSeasonInfo(message.TrophyLeagueRankingSeasonInfo);
        // Later notices skip the searches until Clear resets the flag at logout; ClearRankinInfo
        // leaves it set.
        if (!m_isRankingInfo)
        {
            m_isRankingInfo = true;
            SendSearchRankingAll();
        }
        UIPopupPanelManager.Instance.RefreshRankSeasonInfo();
    }

    public void SetWinPointRankingSeasonInfo(CWinPointRankingSeasonInfo? info) => StoreSeason(info, 0);

    public void SetChampionshipRankingSeasonInfo(CChampionshipRankingSeasonInfo? info) => StoreSeason(info, 0);

    public void SetEventChampionshipRankingSeasonInfo(CEventChampionshipRankingSeasonInfo? info) => StoreSeason(info, 0);

    /// <summary>
    /// The 0 for a null part never reaches a key, because StoreSeason drops null first.
    /// </summary>
    public void SetQuestCampaignRankingSeasonInfo(CEventQuestCampaignRankingSeasonInfo? info) => StoreSeason(info, info?.EventQuestCampaignID ?? 0);

    public void SetTrophyLeagueRankingSeasonInfo(CTrophyLeagueRankingSeasonInfo? info) => StoreSeason(info, 0);

    private void StoreSeason(CRankingSeasonInfo? info, int campaignID)
    {
        // A part missing from a notice leaves the season stored earlier in place. The kind comes
        // from the record itself, not from the setter called.
        if (info is not null)
            m_dicRankingSeasonInfo[GetRankingSeasonKey(info.RankingType, campaignID)] = info;
    }

    public CRankingSeasonInfo? GetRankingSeasonInfo(ERankingType type, int campaignID = 0) =>
        m_dicRankingSeasonInfo.TryGetValue(GetRankingSeasonKey(type, campaignID), out var info) ? info : null;

    /// <summary>The season is stored, running, and the server's time lies within it, both ends included.</summary>
    public bool IsRunningRankingSeason(ERankingType type, int campaignID = 0)
    {
        // A season that was never stored fails this pattern too, just like one in another state.
        if (GetRankingSeasonInfo(type, campaignID) is not { State: ERankingSeasonState.Running } season)
            return false;
        DateTime now = DataManager.ServerNow();
        return season.StartTime <= now && now <= season.EndTime;
    }

    /// <summary>
    /// Goes by the stored state alone, without the clock; an unknown season is neither dormant nor
    /// running.
    /// </summary>
    public bool IsDormancyRanking(ERankingType type, int campaignID = 0) =>
        GetRankingSeasonInfo(type, campaignID) is { State: ERankingSeasonState.Dormancy };
}
