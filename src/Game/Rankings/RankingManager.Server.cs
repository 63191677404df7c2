using Vendrel.Protocol;
using Vendrel.Shared;

// What the server tells the rankings: seasons, search results, previous-season results, rank rises and the road
// map. The ranking screens and their caches come with the rankings subsystem; here each answer is kept as it came.
public sealed partial class RankingManager
{
    /// <summary>The latest league change to announce, kept until its popup shows it.</summary>
    public GS2CProtocolData.CNotifyChangedTrophyLeagueInfo? m_ChangedTrophyLeagueInfo;

    private readonly Dictionary<int, List<CAnimalTopRankerInfo>> m_animalTopRankers = new();

    public GS2CProtocolData.CNotifyRankingSeasonInfo? SeasonInfo { get; private set; }
    public CRankingRecordSearchResultInfo? LastSearchResult { get; private set; }
    public GS2CProtocolData.CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck? PrevSeasonTopLadder { get; private set; }
    public GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo? PrevSeasonResult { get; private set; }
    public GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo? RankRise { get; private set; }
    public GS2CProtocolData.CNotifyRewardedTrophyRoadmapInfos? RewardedTrophyRoadmap { get; private set; }
    public IReadOnlyDictionary<int, List<CAnimalTopRankerInfo>> AnimalTopRankers => m_animalTopRankers;

    /// <summary>Called once with the next search answer, then forgotten.</summary>
    public Action? PendingSearchCallback { get; set; }

    public void SetRankingSeasonInfo(GS2CProtocolData.CNotifyRankingSeasonInfo? message)
    {
        if (message is not null)
            SeasonInfo = message;
    }

    /// <summary>Keeps a result that has data, then calls and forgets the waiting search callback.</summary>
    public void OnSearchRankingInfo(CRankingRecordSearchResultInfo? info)
    {
        if (info is not null)
        {
            LastSearchResult = info;
            if (info.TrophyLeagueResultInfo is { } league)
                SetTrophyLeagueRankingInfo(league);
        }
        CallPendingSearch();
    }

    public void OnSearcAnimalTopRankerInfo(GS2CProtocolData.CSearchAnimalTopRankerAck message)
    {
        m_animalTopRankers[message.StageID] = message.AnimalTopRankerInfos ?? new List<CAnimalTopRankerInfo>();
        CallPendingSearch();
    }

    /// <summary>Keeps the previous season's top ladder (none on error), then calls the waiting search callback.</summary>
    public void OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(GS2CProtocolData.CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck message)
    {
        PrevSeasonTopLadder = message.ErrorCode == EErrorCode.SUCCESS ? message : null;
        CallPendingSearch();
    }

    public void OnRankingPrevSeasonResultInfo(GS2CProtocolData.CNotifyRankingPrevSeasonResultInfo message) => PrevSeasonResult = message;

    public void OnRankingSeasonRankRiseInfo(GS2CProtocolData.CNotifyRankingSeasonRankRiseInfo message) => RankRise = message;

    public void SetRewardedTrophyRoadmapInfos(GS2CProtocolData.CNotifyRewardedTrophyRoadmapInfos message) => RewardedTrophyRoadmap = message;

    private void CallPendingSearch()
    {
        var callback = PendingSearchCallback;
        PendingSearchCallback = null;
        callback?.Invoke();
    }

    private void ClearServerAnswers()
    {
        m_ChangedTrophyLeagueInfo = null;
        m_animalTopRankers.Clear();
        SeasonInfo = null;
        LastSearchResult = null;
        PrevSeasonTopLadder = null;
        PrevSeasonResult = null;
        RankRise = null;
        RewardedTrophyRoadmap = null;
        PendingSearchCallback = null;
    }
}

// The refresh after a match: every kind of ranking asked for again.
public sealed partial class RankingManager
{
    /// <summary>Asks the server for fresh rankings of every kind (searches answer without notices).</summary>
    public void SendSearchRankingAll()
    {
        foreach (ERankingType type in Enum.GetValues<ERankingType>())
            if (type != ERankingType.None)
                QELNetworkManager.Instance.SendSearchRankingRecordReq(type, false, 0, 0);
    }
}
