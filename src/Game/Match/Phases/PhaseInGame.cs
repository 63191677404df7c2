using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Match.Phases;

/// <summary>
/// The solo match's play phase: shots one after another until the round ends (a kill, the no-animal report or the
/// field's end), the detection warning, and the end of the round into the result phase or back to the lobby.
/// </summary>
public sealed partial class PhaseInGame : PhaseBase
{
    private bool m_isNextRoundProcess;
    private ArcherPlayer? m_CurrPlayer;
    private long m_CurrPID;
    private Routine? m_turnEndRoutine;
    private Routine? m_shotStartRoutine;
    private Routine? m_detectRoutine;
    private bool m_isGameEnd;
    private bool m_isPlayFirstTurn;
    private bool m_isAllExcape;
    private CSoloFieldResultInfo? m_myResultInfo;

    /// <summary>The turns played in this phase (each shot is one).</summary>
    public int TurnCount { get; private set; }

    public bool IsPlayFirstTurn => m_isPlayFirstTurn;
    public bool IsAllExcapeReported => m_isAllExcape;

    private static PanelInGame? Screen => PrefabManager.Instance.panelInGame;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        EventManager.SetEvent_GameEnd(OnFieldEndInfo, true);
        EventManager.SetEvent_GameStart(OnNotifyFieldStartInfo, true);
        m_myResultInfo = null;
        m_isGameEnd = false;
        m_isPlayFirstTurn = false;
        m_isAllExcape = false;
        TurnCount = 0;
        var players = PlayerManager.Instance;
        players.m_isServerGameEnd = false;
        RoundManager.Instance.SetActiveRound(true, true);
        players.SetPlayerTurnTime();
        TempInfoManager.Instance.SetInGameTempInfoData();
        var prefabs = PrefabManager.Instance;
        UIPopupPanelManager.Play(prefabs.panelInGame, new UIPopupPanel?[] { prefabs.panelInGameProfile });
        StopAllRoutines();
        StartRoutine(StartMatch());
    }

    protected override void OnLeave()
    {
        m_myResultInfo = null;
        EventManager.SetEvent_GameEnd(OnFieldEndInfo, false);
        EventManager.SetEvent_GameStart(OnNotifyFieldStartInfo, false);
        UtilCoroutine.ClearCoroutine(ref m_shotStartRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_turnEndRoutine, this);
        RoundManager.Instance.SetActiveRound(false, false);
    }

    private IEnumerator StartMatch()
    {
        AccountManager.Instance.StartRound();
        yield return null;
        while (Screen is { } screen && screen.IsInOrOutAnimationPlaying)
            yield return null;
        yield return null;
        // A field the server ended while the screen came in is finished by the turn-end routine; no shot starts.
        if (PlayerManager.Instance.m_isServerGameEnd)
            yield break;
        m_CurrPID = 0;
        PlayRound(true);
        StartRoutine(Loop());
        StartRoutine(RoundManager.Instance.SpawnAnimals());
    }

    /// <summary>The game-start event (the field start): the detection watch begins.</summary>
    public void OnNotifyFieldStartInfo() => UtilCoroutine.PlayCoroutine(ref m_detectRoutine, DetectionWatch(), this);

    /// <summary>
    /// The field's end: the round is over. With the player's result (not having left) the turn-end routine finishes
    /// the round; without one, or after leaving, it is back to the lobby at once.
    /// </summary>
    public void OnFieldEndInfo()
    {
        UIPopupPanelManager.Instance.CloseIngameUIPopup();
        var players = PlayerManager.Instance;
        players.m_isRoundEnd = true;
        players.m_isServerGameEnd = true;
        var packet = RoundManager.Instance.PacketGameEnd;
        m_myResultInfo = packet?.SoloFieldResultInfo;
        if (packet is not null && m_myResultInfo is not null && !m_myResultInfo.IsLeft)
        {
            UtilCoroutine.ClearCoroutine(ref m_detectRoutine, this);
            UtilCoroutine.ClearCoroutine(ref m_shotStartRoutine, this);
            UtilCoroutine.ClearCoroutine(ref m_turnEndRoutine, this);
            UtilCoroutine.PlayCoroutine(ref m_turnEndRoutine, TurnEnd(), this);
            return;
        }
        ReturnToLobby();
    }

    /// <summary>
    /// Back to the lobby without a result: a player at the lure-change tutorial step moves on to the second solo step,
    /// the field ends its game, and the lobby phase begins.
    /// </summary>
    public static void ReturnToLobby()
    {
        var account = AccountManager.Instance;
        if (account.TutorialStep == CommonDefine.ClientTutorialStep.LureChange)
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.SoloMode2, true);
        account.EndGame();
        PhaseManager.Instance.MovePhaseMain();
    }
}
