using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>The round manager of solo and compete matches.</summary>
public sealed partial class RoundManager : MonoObjectSingleton<RoundManager>
{
    private readonly Dictionary<long, GS2CProtocolData.CNotifyHuntingRoundEndInfo> m_roundEnds = new();
    private readonly List<int> m_selectLures = new();

    /// <summary>The mode of the current match.</summary>
    public EGameMode m_CurrGameMode = EGameMode.None;

    /// <summary>The current stage and its country.</summary>
    public int m_CurrStageID;
    public int m_CurrCountryID;

    /// <summary>The field id of the match.</summary>
    public long m_MatchRoomID;

    /// <summary>The round whose spawns were preloaded last, and those spawns.</summary>
    public int PreloadedRound { get; private set; }
    public List<CSpawnedAnimalInfo>? PreloadedSpawns { get; private set; }

    /// <summary>The two target animals of a compete match, target A first.</summary>
    public IReadOnlyList<int> SelectLures => m_selectLures;

    public IReadOnlyDictionary<long, GS2CProtocolData.CNotifyHuntingRoundEndInfo> RoundEnds => m_roundEnds;

    /// <summary>The result of the match, once the field has ended.</summary>
    public GS2CProtocolData.CNotifyFieldEndInfo? FieldEndInfo { get; private set; }

    /// <summary>Loads the compete map of a stage; false when the stage has no row.</summary>
    public bool LoadDuelMap(int stageID)
    {
        if (DataManager.Instance.GetStageRef(stageID) is null)
            return false;
        m_CurrStageID = stageID;
        m_CurrGameMode = EGameMode.Compete;
        return true;
    }

    public void PreloadSpawnData(List<CSpawnedAnimalInfo>? animals, int round)
    {
        PreloadedRound = round;
        PreloadedSpawns = animals;
    }

    public void SetSelectLureInfo(List<int>? list)
    {
        m_selectLures.Clear();
        if (list is not null)
            m_selectLures.AddRange(list);
    }

    /// <summary>Keeps the round end under its player and raises the round-end event.</summary>
    public void OnNotifyHuntingRoundEndInfo(GS2CProtocolData.CNotifyHuntingRoundEndInfo message)
    {
        m_roundEnds[message.PID] = message;
        EventManager.ExcuteEvent_RoundEnd(message.PID);
    }

    /// <summary>Keeps the match result and raises the game-end event.</summary>
    public void OnNotifyFieldEndInfo(GS2CProtocolData.CNotifyFieldEndInfo message)
    {
        FieldEndInfo = message;
        EventManager.ExcuteEvent_GameEnd();
    }

    /// <summary>The ground's music and ambience start with the round.</summary>
    public void StartRound() => PlayRoundBGM(true);

    public void EndGame()
    {
    }

    /// <summary>Resets the match state; with isAll also the mode, the stage and the country.</summary>
    public void Clear(bool isAll)
    {
        m_roundEnds.Clear();
        m_selectLures.Clear();
        FieldEndInfo = null;
        m_MatchRoomID = 0;
        PreloadedRound = 0;
        PreloadedSpawns = null;
        if (!isAll)
            return;
        m_CurrGameMode = EGameMode.None;
        m_CurrStageID = 0;
        m_CurrCountryID = 0;
    }
}
