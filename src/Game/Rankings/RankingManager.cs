using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>Rankings, leagues and championships; for now the trophy records the account reads and the configuration of each data load.</summary>
public sealed partial class RankingManager : Singleton<RankingManager>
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
        ClearServerAnswers();
    }

    private const float DefaultListUpdateInterval = 30f;

    /// <summary>Least seconds between two requests of the win point ranking list.</summary>
    public float WinPointListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float ChampionshipListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float AnimalListUpdateInterval { get; private set; } = DefaultListUpdateInterval;
    public float DuelListUpdateInterval { get; private set; } = DefaultListUpdateInterval;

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
}
