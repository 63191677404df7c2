using Game.Core.Timing;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Rankings;

// Searches and their throttles. Each caller waits under the key its answer will be stored under, so two screens
// searching different lists are both answered; a list searched again inside its interval answers from the cache.
public sealed partial class RankingManager
{
    private readonly record struct SearchWaiter(ERankingType Type, int Key, Action Callback);

    private readonly List<SearchWaiter> m_searchCallbacks = new();

    /// <summary>Callers waiting for an answer, across every list.</summary>
    public int WaitingSearchCount => m_searchCallbacks.Count;

    /// <summary>
    /// Searches a list: true when the request went out and <paramref name="callback"/> will run with its answer;
    /// false when the list was searched too recently and the callback has already run on the cache.
    /// </summary>
    public bool SendSearchRankingInfo(ERankingType type, Action? callback = null, int id = 0, int stage = 0)
    {
        if (!ValidSendSearchRankingInfo(type, id, stage))
        {
            callback?.Invoke();
            return false;
        }
        RefreshSendTime(type, id, stage);
        if (callback is not null)
            m_searchCallbacks.Add(new SearchWaiter(type, AnswerKeyOf(type, id), callback));
        var requests = QELNetworkManager.Instance;
        switch (type)
        {
            case ERankingType.Duel:
                requests.SendSearchRankingRecordReq(type, id > 0, 0, 0);
                break;
            case ERankingType.Animal:
                requests.SendSearchRankingRecordReq(type, false, id, 0);
                break;
            case ERankingType.EventQuestCampaign:
                requests.SendSearchRankingRecordReq(type, false, 0, id);
                break;
            default:
                requests.SendSearchRankingRecordReq(type, false, 0, 0);
                break;
        }
        return true;
    }

    /// <summary>The lists every season and match refresh needs, each held back by its own throttle.</summary>
    public void SendSearchRankingAll()
    {
        SendSearchRankingInfo(ERankingType.Championship);
        SendSearchRankingInfo(ERankingType.WinPoint);
        SendSearchRankingInfo(ERankingType.EventChampionship);
        SendSearchRankingInfo(ERankingType.TrophyLeague);
    }

    /// <summary>
    /// A search answer: stored under its list's key only when it succeeded and names its list, so a refused search
    /// never replaces a good list; the lobby redraws and the callers waiting for that list are answered either way.
    /// </summary>
    public void OnSearchRankingInfo(CRankingRecordSearchResultInfo? result, EErrorCode code = EErrorCode.SUCCESS)
    {
        if (result is null)
        {
            AnswerWaiters(null, 0);
            return;
        }
        int key = StorageKeyOf(result);
        if (key > 0 && code == EErrorCode.SUCCESS)
        {
            if (result.ChampionshipResultInfo?.RankingRecordInfos is { Count: > 0 } records)
                records.Sort(CompareChampionship);
            m_dicRankingInfo[key] = result;
        }
        UIPopupPanelManager.Instance.RefreshRankInfo(result.RankingType);
        AnswerWaiters(result.RankingType, key);
    }

    // An answer that names its list answers the callers of that list; one that names none (no result, or no part
    // to tell the list by) answers every caller of its kind, or of every kind, so nobody waits for ever.
    private void AnswerWaiters(ERankingType? type, int key)
    {
        List<Action>? due = null;
        for (int i = 0; i < m_searchCallbacks.Count;)
        {
            var waiter = m_searchCallbacks[i];
            bool matches = type is null || (waiter.Type == type && (key == 0 || waiter.Key == key));
            if (!matches)
            {
                i++;
                continue;
            }
            (due ??= new()).Add(waiter.Callback);
            m_searchCallbacks.RemoveAt(i);
        }
        if (due is null)
            return;
        foreach (var callback in due)
            callback();
    }

    public bool ValidSendSearchRankingInfo(ERankingType type, int id = 0, int stage = 0) =>
        IsPastThrottle(GetSearchRankingInfoKey(type, id, stage));

    private bool IsPastThrottle(int key) =>
        !m_dicRankingRefreshTime.TryGetValue(key, out double time) || time <= TimeHelper.realtimeSinceStartup;

    public void SetRefreshTime(int key, float interval)
    {
        if (key > 0)
            m_dicRankingRefreshTime[key] = TimeHelper.realtimeSinceStartup + interval;
    }

    public void RefreshSendTime(ERankingType type, int id = 0, int stage = 0)
    {
        float? interval = type switch
        {
            ERankingType.Duel => DuelListUpdateInterval,
            ERankingType.Animal => AnimalListUpdateInterval,
            ERankingType.Championship => ChampionshipListUpdateInterval,
            ERankingType.WinPoint => WinPointListUpdateInterval,
            ERankingType.EventChampionship => EventChampionshipListUpdateInterval,
            ERankingType.EventQuestCampaign => EventQuestCampaignListUpdateInterval,
            ERankingType.TrophyLeague => TrophyLeagueListUpdateInterval,
            _ => null,
        };
        if (interval is { } seconds)
            SetRefreshTime(GetSearchRankingInfoKey(type, id, stage), seconds);
    }

    public void ResetSendTime(ERankingType type, int id = 0, int stage = 0)
    {
        int key = GetSearchRankingInfoKey(type, id, stage);
        if (key > 0)
            m_dicRankingRefreshTime.Remove(key);
    }

    // Ranked records first by rank; unranked ones by nickname (those with a profile first), then by id.
    private static int CompareChampionship(CChampionshipRankingRecordInfo a, CChampionshipRankingRecordInfo b)
    {
        if (a.Rank != 0 && b.Rank != 0)
            return a.Rank.CompareTo(b.Rank);
        if (a.Rank != 0 || b.Rank != 0)
            return a.Rank != 0 ? -1 : 1;
        var pa = a.RankingProfileInfo;
        var pb = b.RankingProfileInfo;
        if (pa is not null && pb is not null)
            return string.Compare(pa.NickName, pb.NickName, StringComparison.CurrentCulture);
        if (pa is not null || pb is not null)
            return pa is not null ? -1 : 1;
        return a.PID.CompareTo(b.PID);
    }
}
