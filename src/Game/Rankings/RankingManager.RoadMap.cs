/*
 * Tracks the claimed road-map steps and works out which step to show. Server notices fill a
 * dictionary keyed by Trophy, and GetTrophyRoadMapRewardAbleInfo checks it against the list from
 * DataManager. Before the first notice, reached steps can look unclaimed, so IsTrophyRoadMapInfo
 * tells whether the set has arrived.
 */
using Game.Data.Manager;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Rankings;

// The road-map steps already claimed, and the next step the lobby shows.
public sealed partial class RankingManager
{
    private bool m_isTrophyRoadMapInfo;
    private readonly Dictionary<int, CRewardedTrophyRoadmapInfo> m_dicRewardedTrophyRoadmapInfos = new();

    /// <summary>The first notice after login sets the whole set; later ones add, replace and remove steps.</summary>
    public void SetRewardedTrophyRoadmapInfos(GS2CProtocolData.CNotifyRewardedTrophyRoadmapInfos? message)
    {
        if (message is null)
            return;
        if (!m_isTrophyRoadMapInfo)
        {
            m_isTrophyRoadMapInfo = true;
            m_dicRewardedTrophyRoadmapInfos.Clear();
            // TryAdd keeps the first of two entries with the same Trophy, whereas later notices
            // let the last one win.
            foreach (var info in message.RewardedTrophyRoadmapInfos ?? [])
                if (info is not null)
                    m_dicRewardedTrophyRoadmapInfos.TryAdd(info.Trophy, info);
            return;
        }
        foreach (var info in message.RewardedTrophyRoadmapInfos ?? [])
            if (info is not null)
                m_dicRewardedTrophyRoadmapInfos[info.Trophy] = info;
        // Removal runs after the additions, so a step named in both lists ends up removed.
        foreach (int trophy in message.RemovedTrophyRoadmapInfos ?? [])
            m_dicRewardedTrophyRoadmapInfos.Remove(trophy);
    }

    public bool IsTrophyRoadMapInfo => m_isTrophyRoadMapInfo;

    public CRewardedTrophyRoadmapInfo? GetTrophyRoadMapRewardedInfo(int trophy) =>
        m_dicRewardedTrophyRoadmapInfos.TryGetValue(trophy, out var info) ? info : null;

    /// <summary>The next step not reached, or a reached one still to settle (then <paramref name="isRewardAble"/> is set).</summary>
    public RoadMapData? GetTrophyRoadMapRewardAbleInfo(int bestTrophy, int currLeagueID, out bool isRewardAble)
    {
        isRewardAble = false;
        foreach (var entry in DataManager.Instance.GetRoadMapList())
        {
            if (entry is null || entry.Trophy <= 0)
                continue;
            // The walk stops at the first step above the best trophy, so the result depends on
            // list order. With steps 100, 200, 300, best 250 and only 100 claimed, it returns 200
            // as claimable; once 200 is claimed, it returns 300 with the flag false.
            if (entry.Trophy > bestTrophy)
                return entry;
            if (entry.IsTrophyLeagueInfo)
            {
                // League steps are settled by comparing league ids, not through the claimed set.
                if (entry.TrophyLeague is { } league && league.LeagueID > currLeagueID)
                {
                    isRewardAble = true;
                    return entry;
                }
                continue;
            }
            if (!m_dicRewardedTrophyRoadmapInfos.ContainsKey(entry.Trophy))
            {
                isRewardAble = true;
                return entry;
            }
        }
        return null;
    }
}
