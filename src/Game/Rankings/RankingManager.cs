using Game.Core.Singletons;
using Game.Data.Manager;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Rankings;

/// <summary>
/// The client's store of what the server tells about rankings: each kind's season, the last result of every list
/// by its search key, the stage top rankers, the notices waiting for the lobby and the claimed road-map steps. It
/// also decides when a list may be asked for again.
/// </summary>
public sealed partial class RankingManager : Singleton<RankingManager>
{
    private const float DefaultListUpdateInterval = 30f;

    /// <summary>The latest trophy league record notification.</summary>
    public GS2CProtocolData.CNotifyUpdatedTrophyLeagueRecordInfo? m_UpdateTrophyLeagueInfo;

    /// <summary>The latest league change to announce, kept until its popup takes it.</summary>
    public GS2CProtocolData.CNotifyChangedTrophyLeagueInfo? m_ChangedTrophyLeagueInfo;

    private bool m_isRankingInfo;
    private readonly Dictionary<int, CRankingSeasonInfo> m_dicRankingSeasonInfo = new();
    private readonly Dictionary<int, CRankingRecordSearchResultInfo> m_dicRankingInfo = new();
    private readonly Dictionary<int, double> m_dicRankingRefreshTime = new();
    private readonly Dictionary<int, List<CAnimalTopRankerInfo>> m_dicAnimalTopRankerInfo = new();
    private GS2CProtocolData.CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck? m_PrevTrophyLeagueTopLadderRecord;

    public GS2CProtocolData.CNotifyUpdatedTrophyLeagueRecordInfo? UpdateTrophyLeagueInfo => m_UpdateTrophyLeagueInfo;

    /// <summary>Least seconds between two requests of the win point ranking list.</summary>
    public float WinPointListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float ChampionshipListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float AnimalListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float DuelListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float EventChampionshipListUpdateInterval => DefaultListUpdateInterval;
    public float EventQuestCampaignListUpdateInterval => DefaultListUpdateInterval;
    public float TrophyLeagueListUpdateInterval => DefaultListUpdateInterval;

    /// <summary>Asset name of the event championship's header image.</summary>
    public string? EventChampionshipHeadBackground { get; private set; }
    /// <summary>Asset name of the event championship's lobby button image.</summary>
    public string? EventChampionshipHeadBackgroundSmall { get; private set; }

    public void LoadData()
    {
        var data = DataManager.Instance;
        WinPointListUpdateInterval = SecondsWhenPositive(data.GetRankingConfig<int>("WinPointRanking_ListUpdateMinIntervalMS"), WinPointListUpdateInterval);
        ChampionshipListUpdateInterval = SecondsWhenPositive(data.GetRankingConfig<int>("Championship_ListUpdateMinIntervalMS"), ChampionshipListUpdateInterval);
        AnimalListUpdateInterval = SecondsWhenPositive(data.GetRankingConfig<int>("AnimalRanking_ListUpdateMinIntervalMS"), AnimalListUpdateInterval);
        DuelListUpdateInterval = SecondsWhenPositive(data.GetRankingConfig<int>("DuelRanking_ListUpdateMinIntervalMS"), DuelListUpdateInterval);
        EventChampionshipHeadBackground = data.GetRankingConfig<string>("EventChampionship_Head_Background_AssetName");
        EventChampionshipHeadBackgroundSmall = EventChampionshipHeadBackground + "Small";
    }

    private static float SecondsWhenPositive(int milliseconds, float kept) => milliseconds > 0 ? milliseconds / 1000f : kept;

    /// <summary>Logout: everything the server told goes; the intervals, art names and the previous top ladder stay.</summary>
    public void Clear()
    {
        m_isRankingInfo = false;
        m_isTrophyRoadMapInfo = false;
        m_dicRewardedTrophyRoadmapInfos.Clear();
        m_UpdateTrophyLeagueInfo = null;
        m_dicRankingSeasonInfo.Clear();
        ClearRankinInfo();
    }

    /// <summary>Forgets the cached results, throttles, waiting callers and held notices.</summary>
    public void ClearRankinInfo()
    {
        m_searchCallbacks.Clear();
        m_topRankerCallbacks.Clear();
        m_topLadderCallbacks.Clear();
        m_UpdateTrophyLeagueInfo = null;
        m_ChangedTrophyLeagueInfo = null;
        m_dicRankingInfo.Clear();
        m_dicRankingRefreshTime.Clear();
        m_dicAnimalTopRankerInfo.Clear();
        m_dicPrevSeasonResultInfo.Clear();
        m_prevSeasonOrder.Clear();
        m_dicRankingSeasonRankUpInfo.Clear();
    }

    /// <summary>Forgets when each list was last asked for, so the searches after a match go out at once.</summary>
    public void ClearRankRefreshTime() => m_dicRankingRefreshTime.Clear();

    /// <summary>Stores a trophy league result as a search answer would (none removes it).</summary>
    public void SetTrophyLeagueRankingInfo(CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? info)
    {
        if (info is null)
            m_dicRankingInfo.Remove((int)SearchRankingInfoType.TrophyLeague);
        else
            m_dicRankingInfo[(int)SearchRankingInfoType.TrophyLeague] = new CRankingRecordSearchResultInfo { RankingType = ERankingType.TrophyLeague, TrophyLeagueResultInfo = info };
    }
}
