using Game.Data.Manager;
using Game.Server.Requests;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Rankings;

// The best hunter of each animal of a stage, and the previous trophy league season's top ladder.
public sealed partial class RankingManager
{
    private readonly Dictionary<int, List<Action>> m_topRankerCallbacks = new();
    private readonly List<Action> m_topLadderCallbacks = new();

    /// <summary>Asks for a stage's top rankers, or answers at once from the cache while the stage is throttled.</summary>
    public void SendSearchAnimalTopRankerInfo(int stageID, Action? callback)
    {
        if (!ValidSendSearchRankingInfo(ERankingType.Animal, 0, stageID))
        {
            callback?.Invoke();
            return;
        }
        if (callback is not null)
        {
            if (!m_topRankerCallbacks.TryGetValue(stageID, out var waiting))
                m_topRankerCallbacks[stageID] = waiting = new();
            waiting.Add(callback);
        }
        RefreshSendTime(ERankingType.Animal, 0, stageID);
        QELNetworkManager.Instance.SendSearchAnimalTopRankerReq(stageID);
    }

    /// <summary>Stores the stage's top rankers, sorted, then answers the callers waiting for that stage.</summary>
    public void OnSearcAnimalTopRankerInfo(GS2CProtocolData.CSearchAnimalTopRankerAck? message)
    {
        if (message is null)
            return;
        var list = message.AnimalTopRankerInfos ?? new List<CAnimalTopRankerInfo>();
        if (list.Count > 0)
            list.Sort(CompareTopRanker);
        m_dicAnimalTopRankerInfo[message.StageID] = list;
        if (!m_topRankerCallbacks.Remove(message.StageID, out var waiting))
            return;
        foreach (var callback in waiting)
            callback();
    }

    // Known animals first, rarer first, then the higher score; two unknown animals by the higher id.
    private static int CompareTopRanker(CAnimalTopRankerInfo? a, CAnimalTopRankerInfo? b)
    {
        if (a is null || b is null)
            return a is null ? (b is null ? 0 : 1) : -1;
        var data = DataManager.Instance;
        var ra = data.GetAnimalRef(a.AnimalID);
        var rb = data.GetAnimalRef(b.AnimalID);
        if (ra is null && rb is null)
            return b.AnimalID.CompareTo(a.AnimalID);
        if (ra is null || rb is null)
            return ra is not null ? -1 : 1;
        int rarity = rb.Rarity.CompareTo(ra.Rarity);
        return rarity != 0 ? rarity : b.Score.CompareTo(a.Score);
    }

    public List<CAnimalTopRankerInfo>? GetAnimalTopRankInfos(int stageID) =>
        m_dicAnimalTopRankerInfo.TryGetValue(stageID, out var list) ? list : null;

    public CAnimalTopRankerInfo? GetAnimalTopRankInfo(int stageID, int index) =>
        GetAnimalTopRankInfos(stageID) is { } list && index >= 0 && index < list.Count ? list[index] : null;

    public int GetAnimalTopRankInfoCount(int stageID) => GetAnimalTopRankInfos(stageID)?.Count ?? 0;

    /// <summary>
    /// The previous season's top ladder is always asked for; while its throttle holds, the caller is answered at
    /// once from the stored answer instead of waiting for the new one.
    /// </summary>
    public void SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(Action? callback)
    {
        int key = GetSearchRankingInfoKey(ERankingType.TrophyLeague, 1, 0);
        if (!IsPastThrottle(key))
            callback?.Invoke();
        else if (callback is not null)
            m_topLadderCallbacks.Add(callback);
        SetRefreshTime(key, TrophyLeagueListUpdateInterval);
        QELNetworkManager.Instance.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq();
    }

    /// <summary>Keeps a good answer, forgets the stored one on an error, then answers the waiting callers.</summary>
    public void OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(GS2CProtocolData.CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck? message)
    {
        if (message is null)
            return;
        m_PrevTrophyLeagueTopLadderRecord = message.ErrorCode == EErrorCode.SUCCESS ? message : null;
        var due = m_topLadderCallbacks.ToArray();
        m_topLadderCallbacks.Clear();
        foreach (var callback in due)
            callback();
    }

    public GS2CProtocolData.CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck? GetPrevTrophyLeagueTopLadderRecord() => m_PrevTrophyLeagueTopLadderRecord;

    public CTrophyLeagueRankingRecordInfo? GetPrevTrophyLeagueTopLadderRecordRankingInfo(int rank) =>
        FirstWithRank(m_PrevTrophyLeagueTopLadderRecord?.TopLadderRecordInfos, rank);
}
