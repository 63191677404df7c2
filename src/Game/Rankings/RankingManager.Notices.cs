using Game.Quests;
using Vendrel.Protocol;
using Vendrel.Shared;
using Prev = Vendrel.Shared.CRankingPrevSeasonResultInfo;

namespace Game.Rankings;

// The notices held for the lobby's popup queue: previous-season results by list key, rank rises by kind, and the
// trophy league change. Each stays until its popup takes or removes it, or logout.
public sealed partial class RankingManager
{
    private readonly Dictionary<int, GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo> m_dicPrevSeasonResultInfo = new();
    // The keys in the order their results arrived; the campaign walk reads them in that order.
    private readonly List<int> m_prevSeasonOrder = new();
    private readonly Dictionary<ERankingType, GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo> m_dicRankingSeasonRankUpInfo = new();

    /// <summary>Keeps a result that has something to show, under its list's key; a notice with nothing to show is dropped.</summary>
    public void OnRankingPrevSeasonResultInfo(GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo? message)
    {
        if (message?.RankingPrevSeasonResultInfo is not { } result)
            return;
        int? key = result.RankingType switch
        {
            ERankingType.WinPoint when result.WinPointResultInfo?.PrevSeasonRankingRecordInfos is { Count: > 0 } => (int)SearchRankingInfoType.WinPoint,
            ERankingType.Championship when result.ChampionshipResultInfo?.PrevSeasonRankingRecordInfos is { Count: > 0 } => (int)SearchRankingInfoType.Championship,
            ERankingType.EventChampionship when result.EventChampionshipResultInfo?.PrevSeasonRankingRecordInfos is { Count: > 0 } => (int)SearchRankingInfoType.EventChampionship,
            ERankingType.EventQuestCampaign when result.EventQuestCampaignResultInfo is { EventQuestCampaignID: > 0, PrevSeasonRankingRecordInfos.Count: > 0 } campaign =>
                (int)SearchRankingInfoType.EventQuestCampaign + campaign.EventQuestCampaignID,
            ERankingType.TrophyLeague when result.TrophyLeagueResultInfo?.PrevSeasonRecordInfo is not null => (int)SearchRankingInfoType.TrophyLeague,
            ERankingType.Duel => (int)SearchRankingInfoType.DuelGlobal,
            _ => null,
        };
        if (key is not { } k)
            return;
        if (!m_dicPrevSeasonResultInfo.ContainsKey(k))
            m_prevSeasonOrder.Add(k);
        m_dicPrevSeasonResultInfo[k] = message;
    }

    public bool IsPrevRankingInfo(ERankingType type)
    {
        foreach (var notice in m_dicPrevSeasonResultInfo.Values)
            if (notice.RankingPrevSeasonResultInfo?.RankingType == type)
                return true;
        return false;
    }

    public GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo? GetPrevSeasonResultInfo(ERankingType type, int id = 0) =>
        m_dicPrevSeasonResultInfo.TryGetValue(GetSearchRankingInfoKey(type, id, 0), out var notice) ? notice : null;

    public void RemovePrevSeasonResultInfo(ERankingType type, int id = 0)
    {
        int key = GetSearchRankingInfoKey(type, id, 0);
        if (m_dicPrevSeasonResultInfo.Remove(key))
            m_prevSeasonOrder.Remove(key);
    }

    public CPrevSeasonRankingRecordInfo? GetWinPointPrevSeasonResultInfo(int rank) =>
        FirstPrevWithRank(GetPrevSeasonResultInfo(ERankingType.WinPoint)?.RankingPrevSeasonResultInfo?.WinPointResultInfo?.PrevSeasonRankingRecordInfos, rank);

    public CPrevSeasonRankingRecordInfo? GetChampionshipPrevSeasonResultInfo(int rank) =>
        FirstPrevWithRank(GetPrevSeasonResultInfo(ERankingType.Championship)?.RankingPrevSeasonResultInfo?.ChampionshipResultInfo?.PrevSeasonRankingRecordInfos, rank);

    public CPrevSeasonRankingRecordInfo? GetEventChampionshipPrevSeasonResultInfo(int rank) =>
        FirstPrevWithRank(GetPrevSeasonResultInfo(ERankingType.EventChampionship)?.RankingPrevSeasonResultInfo?.EventChampionshipResultInfo?.PrevSeasonRankingRecordInfos, rank);

    public CPrevSeasonRankingRecordInfo? GetEventQuestCampaignPrevSeasonResultInfo(int rank, int campaignID) =>
        campaignID <= 0 ? null
        : FirstPrevWithRank(GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, campaignID)?.RankingPrevSeasonResultInfo?.EventQuestCampaignResultInfo?.PrevSeasonRankingRecordInfos, rank);

    public CTrophyLeagueRankingPrevSeasonRecordInfo? GetTrophyLeaguePrevSeasonResultInfo() =>
        GetPrevSeasonResultInfo(ERankingType.TrophyLeague)?.RankingPrevSeasonResultInfo?.TrophyLeagueResultInfo?.PrevSeasonRecordInfo;

    /// <summary>
    /// The campaign results whose rewards can be taken now, in arrival order, up to the first one whose campaign
    /// cannot pay yet: the later ones wait behind it. A result whose campaign's reward window has closed can never
    /// pay, so it is passed over rather than holding every later result back for the rest of the run.
    /// </summary>
    public List<Prev.CEventQuestCampaignResultInfo> GetEventQuestCampaignPrevRankingInfo()
    {
        var list = new List<Prev.CEventQuestCampaignResultInfo>();
        var quests = QuestManager.Instance;
        foreach (int key in m_prevSeasonOrder)
        {
            if (m_dicPrevSeasonResultInfo[key].RankingPrevSeasonResultInfo is not { RankingType: ERankingType.EventQuestCampaign, EventQuestCampaignResultInfo: { } campaign })
                continue;
            if (quests.IsAbleGetReward(campaign.EventQuestCampaignID))
                list.Add(campaign);
            else if (!quests.IsRewardWindowOver(campaign.EventQuestCampaignID))
                break;
        }
        return list;
    }

    public List<Prev.CEventChampionshipResultInfo> GetEventChampionshipPrevRankingInfo()
    {
        var list = new List<Prev.CEventChampionshipResultInfo>();
        foreach (int key in m_prevSeasonOrder)
            if (m_dicPrevSeasonResultInfo[key].RankingPrevSeasonResultInfo is { RankingType: ERankingType.EventChampionship, EventChampionshipResultInfo: { } part })
                list.Add(part);
        return list;
    }

    /// <summary>Keeps a rank rise; one already waiting hands its earlier previous rank to the newer notice.</summary>
    public void OnRankingSeasonRankRiseInfo(GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo? message)
    {
        if (message is null)
            return;
        if (m_dicRankingSeasonRankUpInfo.TryGetValue(message.RankingType, out var waiting))
            message.PrevRank = waiting.PrevRank;
        m_dicRankingSeasonRankUpInfo[message.RankingType] = message;
    }

    public bool IsRankingSeasonRankUpInfo(ERankingType type) => m_dicRankingSeasonRankUpInfo.ContainsKey(type);

    /// <summary>Takes the waiting rank rise of a kind: the second call finds none.</summary>
    public GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo? GetRankingSeasonRankUpInfo(ERankingType type) =>
        m_dicRankingSeasonRankUpInfo.Remove(type, out var notice) ? notice : null;

    public void OnChangedTrophyLeagueInfo(GS2CProtocolData.CNotifyChangedTrophyLeagueInfo? message)
    {
        if (message is not null)
            m_ChangedTrophyLeagueInfo = message;
    }

    public bool IsChangedTrophyLeagueInfo() => m_ChangedTrophyLeagueInfo is not null;

    public GS2CProtocolData.CNotifyChangedTrophyLeagueInfo? GetChangedTrophyLeagueInfo()
    {
        var notice = m_ChangedTrophyLeagueInfo;
        m_ChangedTrophyLeagueInfo = null;
        return notice;
    }

    private static CPrevSeasonRankingRecordInfo? FirstPrevWithRank(List<CPrevSeasonRankingRecordInfo>? records, int rank)
    {
        if (records is null)
            return null;
        foreach (var record in records)
            if (record is not null && record.Rank == rank)
                return record;
        return null;
    }
}
