using System.Collections;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Match.Compete;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Match.Phases;

/// <summary>
/// The compete match's play phase: the field clock from the field start to its end time, and round after round the
/// player picks target A or B, the server starts the round, the player shoots until a kill or the animals are gone,
/// the server ends the round and the screen returns to its ready face; the server's field end finishes it.
/// </summary>
public sealed partial class PhaseInGameDuel : PhaseBase
{
    private bool m_isNextRoundProcess;
    private ArcherPlayer? m_CurrPlayer;
    private long m_CurrPID;
    private Routine? m_turnEndRoutine;
    private Routine? m_shotStartRoutine;
    private Routine? m_timeRoutine;
    private Routine? m_escapeRoutine;
    private Routine? m_endRoutine;
    private Routine? m_roundEndRoutine;
    private bool m_isTimeOut;
    private bool m_isGameEnd;
    private bool m_isAllExcape;

    /// <summary>The field clock reached 0 before the server ended the field.</summary>
    public bool IsTimeOut => m_isTimeOut;

    /// <summary>Whether the first shot has been set up (the ready face shows).</summary>
    public bool IsFirstRoundPlayed { get; private set; }

    private static PanelInGameSquad? Screen => PrefabManager.Instance.panelInGameSquad;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        EventManager.SetEvent_GameEnd(OnFieldEndInfo, true);
        EventManager.SetEvent_GameStart(OnNotifyFieldStartInfo, true);
        EventManager.SetEvent_RounStart(OnRountStart, true);
        EventManager.SetEvent_RoundEnd(OnRoundEnd, true);
        m_isTimeOut = false;
        m_isGameEnd = false;
        IsFirstRoundPlayed = false;
        var players = PlayerManager.Instance;
        players.m_isServerGameEnd = false;
        // No round runs before the player picks a target: nothing to report until then.
        players.m_isRoundEnd = true;
        m_isAllExcape = true;
        players.InitPlayerPostion();
        players.StartRound();
        CameraManager.Instance.StartRoundView(players.m_MyCharacter);
        RoundManager.Instance.SetActiveRound(true, true);
        players.SetPlayerTurnTime();
        TempInfoManager.Instance.SetInGameTempInfoData();
        var prefabs = PrefabManager.Instance;
        UIPopupPanelManager.Play(prefabs.panelInGameSquad, new UIPopupPanel?[] { prefabs.panelInGameProfile });
        m_endRoutine = null;
        StopAllRoutines();
        StartRoutine(StartMatch());
    }

    protected override void OnLeave()
    {
        EventManager.SetEvent_GameEnd(OnFieldEndInfo, false);
        EventManager.SetEvent_GameStart(OnNotifyFieldStartInfo, false);
        EventManager.SetEvent_RounStart(OnRountStart, false);
        EventManager.SetEvent_RoundEnd(OnRoundEnd, false);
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
        m_CurrPID = 0;
        PlayRound(true);
        IsFirstRoundPlayed = true;
        StartRoutine(Loop());
    }

    /// <summary>The game-start event: the field clock starts, replacing a running one.</summary>
    public void OnNotifyFieldStartInfo() => UtilCoroutine.PlayCoroutine(ref m_timeRoutine, FieldClock(), this);

    private IEnumerator FieldClock()
    {
        var players = PlayerManager.Instance;
        while (true)
        {
            float remain = players.PlayerRemainTime;
            if (remain > 0)
            {
                Screen?.UpdateTimerDuel(remain);
                yield return null;
                continue;
            }
            Screen?.UpdateTimerDuel(0);
            if (!players.m_isServerGameEnd)
                SetTimeOut();
            m_timeRoutine = null;
            yield break;
        }
    }

    /// <summary>The clock ran out before the server ended the field: input blocked, the finish banner, popups closed.</summary>
    public void SetTimeOut()
    {
        m_isTimeOut = true;
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(1, 0);
        Screen?.SetFinishMode(CompeteFinish.TimeUpTerm);
        UIPopupPanelManager.Instance.ClosePopup(true);
    }

    /// <summary>The round-start event (the server started the player's round): the hunting face, the escape watch, the spawns.</summary>
    public void OnRountStart()
    {
        m_isAllExcape = false;
        PlayerManager.Instance.m_isRoundEnd = false;
        Screen?.StartHunting();
        UtilCoroutine.ClearCoroutine(ref m_roundEndRoutine, this);
        UtilCoroutine.PlayCoroutine(ref m_escapeRoutine, EscapeWatch(), this);
        StartRoutine(RoundManager.Instance.SpawnAnimals());
    }

    /// <summary>A player's round ended: that player's row; for the own round, back to the ready face once it has been shown.</summary>
    public void OnRoundEnd(long pid)
    {
        var packet = RoundManager.Instance.GetRoundEndPacket(pid);
        Screen?.SetResultPacket(packet);
        if (!AccountManager.Instance.IsMyPidCheck(pid))
            return;
        UtilCoroutine.ClearCoroutine(ref m_escapeRoutine, this);
        m_isAllExcape = true;
        PlayerManager.Instance.m_isRoundEnd = true;
        UtilCoroutine.PlayCoroutine(ref m_roundEndRoutine, RoundEndWait(packet), this);
    }

    private IEnumerator RoundEndWait(Vendrel.Protocol.GS2CProtocolData.CNotifyHuntingRoundEndInfo? packet)
    {
        var players = PlayerManager.Instance;
        if (packet is { AnimalID: > 0 })
        {
            var profile = PrefabManager.Instance.panelInGameProfile;
            while (profile is not null && profile.IsAniShotResultPlay() && !players.m_isServerGameEnd)
                yield return null;
            if (!players.m_isServerGameEnd)
            {
                yield return new WaitSeconds(0.5f);
                var popup = PrefabManager.Instance.panelPopupInGameResultSuqad;
                popup?.SetUIData(packet);
                UIPopupPanelManager.PlayPopup(popup, true, UIPopupLevel.Bottom);
                yield return null;
                while (popup is not null && popup.SceneObject.ActiveSelf)
                    yield return null;
            }
        }
        if (!players.m_isServerGameEnd)
        {
            Screen?.ReadyHunting(false);
            UIPopupPanelManager.Instance.CloseTouchDefence();
            PlayRound(false);
        }
        m_roundEndRoutine = null;
    }

    /// <summary>Once every animal has noticed the player: after a kill the warning goes, otherwise it shows; the animals flee.</summary>
    private IEnumerator EscapeWatch()
    {
        var animals = AnimalManager.Instance;
        while (!animals.m_isAllDetect)
            yield return null;
        if (PlayerManager.Instance.IsAnimalKill())
            Screen?.HideWarning();
        else
            Screen?.TimeOutWarning();
        animals.GameEndExcape(true);
        m_escapeRoutine = null;
    }

    /// <summary>The game-end event: the field's end routine, unless it runs.</summary>
    public void OnFieldEndInfo()
    {
        if (m_endRoutine.Runs())
            return;
        m_endRoutine = StartRoutine(FieldEnd());
    }

    private IEnumerator FieldEnd()
    {
        var players = PlayerManager.Instance;
        players.m_isRoundEnd = true;
        players.m_isServerGameEnd = true;
        while (m_roundEndRoutine.Runs() || UIPopupPanelManager.Instance.IsOpenPanelPopup)
            yield return null;
        var result = RoundManager.Instance.PacketGameEnd?.CompeteFieldResultInfo;
        if (result is null || (result.IsLeft && !result.IsGiveUp))
        {
            PhaseInGame.ReturnToLobby();
            yield break;
        }
        UtilCoroutine.ClearCoroutine(ref m_timeRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_escapeRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_shotStartRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_turnEndRoutine, this);
        UtilCoroutine.PlayCoroutine(ref m_turnEndRoutine, TurnEnd(), this);
    }
}
