using System.Numerics;
using Game.Core.Singletons;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Match;

/// <summary>
/// The one long-lived holder of the current match and its hunting ground: which stage and mode are loaded, what the
/// server sent of the rounds and the field, the compete field's two target animals and the best-score cache of the
/// result screens. It keeps only what the server said and answers questions about the loaded ground.
/// </summary>
public sealed partial class RoundManager : MonoObjectSingleton<RoundManager>
{
    /// <summary>The round's scene objects are shown; the animals give their agents paths only while this is set.</summary>
    public bool m_isVisibleRoundObject = true;

    public bool IsVisibleRoundObject => m_isVisibleRoundObject;

    /// <summary>The stage whose ground is loaded; 0 when none.</summary>
    public int m_CurrStageID;

    /// <summary>The country of that stage; 0 when none.</summary>
    public int m_CurrCountryID;

    /// <summary>The mode of the loaded ground (never Duel here).</summary>
    public EGameMode m_CurrGameMode = EGameMode.None;

    /// <summary>The stage the last <see cref="StartInGameReady"/> asked for; read once by the compete ready phase.</summary>
    public int m_TargetStageID;

    private CRefStage? m_StageRef;
    private CRefMode? m_StageModeRef;
    private readonly List<int> m_listSelectAnimalLure = new();
    private GS2CProtocolData.CNotifyFieldEndInfo? m_PacketGameEnd;
    private readonly Dictionary<long, GS2CProtocolData.CNotifyHuntingRoundEndInfo> m_dicPacketRoundEnd = new();
    private readonly Dictionary<int, int> m_dicAnimalScoreInfos = new();
    private readonly List<int> m_listMatchBoosters = new();

    /// <summary>The field id of the match, as the ready-to-start request named it.</summary>
    public long m_MatchRoomID;

    public int CurrStageID => m_CurrStageID;
    public int CurrCountryID => m_CurrCountryID;
    public EGameMode CurrStageGameMode => m_CurrGameMode;
    public CRefStage? CurrStageRef => m_StageRef;
    public CRefMode? CurrStageModeRef => m_StageModeRef;

    /// <summary>The last field-end message; none until the field ends.</summary>
    public GS2CProtocolData.CNotifyFieldEndInfo? PacketGameEnd => m_PacketGameEnd;

    /// <summary>Best score per animal as the result screens know it; kept for the whole run.</summary>
    public Dictionary<int, int> DicAnimalScoreInfos => m_dicAnimalScoreInfos;

    /// <summary>Scratch planes of the main camera's frustum, filled by the animal manager's visibility test.</summary>
    public Plane[] CamPlanes => m_arrCamPlanes;

    /// <summary>The compete field's target animals: A first, B second.</summary>
    public IReadOnlyList<int> SelectLures => m_listSelectAnimalLure;

    /// <summary>The items the server reported switched on for this match, which its field's start used.</summary>
    public IReadOnlyList<int> MatchBoosters => m_listMatchBoosters;

    /// <summary>The last round-end message of each player of the field.</summary>
    public IReadOnlyDictionary<long, GS2CProtocolData.CNotifyHuntingRoundEndInfo> RoundEnds => m_dicPacketRoundEnd;

    /// <summary>
    /// Empties the per-match state; the loaded ground stays as the lobby's background unless <paramref name="isAll"/>,
    /// which also forgets the stage and mode and unloads the ground (logout).
    /// </summary>
    public void Clear(bool isAll)
    {
        m_listSelectAnimalLure.Clear();
        m_PacketGameEnd = null;
        m_dicPacketRoundEnd.Clear();
        m_dicAnimalScoreInfos.Clear();
        m_listMatchBoosters.Clear();
        m_MatchRoomID = 0;
        if (isAll)
        {
            m_TargetStageID = 0;
            m_CurrGameMode = EGameMode.None;
            m_CurrStageID = 0;
            m_CurrCountryID = 0;
            m_StageRef = null;
            m_StageModeRef = null;
            UnLoadRound();
        }
        ClearSpawnData();
        StopAllRoutines();
        VARNAssets.AssetManager.Instance_noneCreate?.ClearIngameAssets();
        GC.Collect();
    }
}
