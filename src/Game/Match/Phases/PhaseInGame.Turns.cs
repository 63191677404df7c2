using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Ui;
using Runtime.Timing;
using Vendrel.Shared;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Match.Phases;

// One turn is one shot: start it, let the player aim and shoot, end it, start the next; the loop tests after each
// physics step whether the shot is over or no animal is left to hunt.
public sealed partial class PhaseInGame
{
    private void PlayRound(bool isFirst)
    {
        var aim = Screen;
        if (!isFirst)
            aim?.SetActiveInGame(false);
        UIPopupPanelManager.Instance.ClosePopup(false);
        m_isNextRoundProcess = false;
        UtilCoroutine.ClearCoroutine(ref m_shotStartRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_turnEndRoutine, this);
        TurnCount++;

        long previous = m_CurrPID;
        m_CurrPlayer = ShotTurns.NextShooter();
        m_CurrPID = m_CurrPlayer?.PID ?? 0;

        if (isFirst || previous != m_CurrPID)
        {
            aim?.SetReload(false);
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        }
        else if (m_CurrPlayer?.IsReload == true && aim?.GetReload() == true)
        {
            // The finger still held on the screen draws again at once.
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
            aim.SetShotReady();
        }
        else
        {
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        }
        UtilCoroutine.PlayCoroutine(ref m_shotStartRoutine, ShotStart(isFirst), this);
    }

    private IEnumerator ShotStart(bool isFirst)
    {
        var camera = CameraManager.Instance;
        while (camera.IsCameraViewMove)
            yield return null;
        camera.m_ActiveCamera = true;
        yield return null;
        if (!isFirst)
            Screen?.SetActiveInGame(true);
        m_isPlayFirstTurn = true;
        m_shotStartRoutine = null;
    }

    private IEnumerator Loop()
    {
        var players = PlayerManager.Instance;
        while (true)
        {
            yield return Wait.PhysicsStep;
            ShotTurns.CheckStep(ref m_isAllExcape, m_turnEndRoutine.Runs(), StartTurnEnd);
            if (m_isGameEnd)
                yield break;
            if (m_isNextRoundProcess)
            {
                players.NextPlayer();
                UIPopupPanelManager.Instance.CloseTouchDefence();
                PlayRound(false);
                yield return null;
            }
        }
    }

    private void StartTurnEnd() => UtilCoroutine.PlayCoroutine(ref m_turnEndRoutine, TurnEnd(), this);

    private IEnumerator TurnEnd()
    {
        var players = PlayerManager.Instance;
        var camera = CameraManager.Instance;
        if (!players.m_isServerGameEnd)
        {
            yield return ShotTurns.WaitForNextShot(m_CurrPlayer, () => Screen?.GetReload() == true);
            m_turnEndRoutine = null;
            m_isNextRoundProcess = true;
            yield break;
        }

        Screen?.SetVisibleGiveUp(false);
        while (camera.WaitAnimation())
            yield return null;
        UtilCoroutine.ClearCoroutine(ref m_detectRoutine, this);
        if (AnimalManager.Instance.CheckAnimalDie())
        {
            yield return new WaitSeconds(0.5f);
        }
        else
        {
            Screen?.SetResultMode(HuntEnd.BannerTerm(false, m_isAllExcape, PlayerManager.Instance.PlayerRemainTime));
            yield return new WaitSeconds(2f);
        }
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
        m_turnEndRoutine = null;
        if (m_myResultInfo is not null && m_myResultInfo.Score <= 0)
        {
            ReturnToLobby();
            yield break;
        }
        m_isGameEnd = true;
        // Leaving the phase deactivates its object, which ends every routine it runs (this one included).
        PhaseManager.Instance.MovePhaseInGameResult();
    }

    /// <summary>Once every animal has detected the hunter: after a kill the warning goes; otherwise the time-out warning, the give-up button and the escape deadline.</summary>
    private IEnumerator DetectionWatch()
    {
        while (!m_isPlayFirstTurn)
            yield return null;
        var animals = AnimalManager.Instance;
        var players = PlayerManager.Instance;
        bool timeWarned = false;
        bool warns = !AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false);
        float lead = HuntEnd.WarningLead(RoundManager.Instance.TimeOutDuration);
        while (!animals.m_isAllDetect)
        {
            // The field's own end comes first: warn while there is still time to shoot.
            if (warns && HuntEnd.ShouldWarnTimeUp(players.PlayerRemainTime, lead, players.IsAnimalKill(), timeWarned))
            {
                timeWarned = true;
                Screen?.TimeUpWarning(lead);
            }
            yield return null;
        }
        if (PlayerManager.Instance.IsAnimalKill())
        {
            Screen?.HideWarning();
        }
        else if (!AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false))
        {
            Screen?.TimeOutWarning();
            Screen?.SetVisibleGiveUp(true);
            animals.GameEndExcape(true);
        }
        m_detectRoutine = null;
    }
}
