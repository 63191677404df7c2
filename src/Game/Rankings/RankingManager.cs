/// <summary>Rankings, leagues and championships; for now the configuration it keeps from each data load.</summary>
public sealed class RankingManager : Singleton<RankingManager>
{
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
