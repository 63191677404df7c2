using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>Rankings, leagues and championships; for now the trophy records the account reads.</summary>
public sealed class RankingManager : Singleton<RankingManager>
{
    /// <summary>The latest trophy league record notification.</summary>
    public GS2CProtocolData.CNotifyUpdatedTrophyLeagueRecordInfo? m_UpdateTrophyLeagueInfo;

    private CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? m_trophyLeagueRankingInfo;

    /// <summary>The trophy league result of the cached ranking search, or none.</summary>
    public CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? GetTrophyLeagueRankingInfo() => m_trophyLeagueRankingInfo;

    /// <summary>Caches the trophy league result of a ranking search.</summary>
    public void SetTrophyLeagueRankingInfo(CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? info) => m_trophyLeagueRankingInfo = info;

    /// <summary>Drops the league records and cached results.</summary>
    public void Clear()
    {
        m_UpdateTrophyLeagueInfo = null;
        m_trophyLeagueRankingInfo = null;
    }
}
