/*
 * Drives the duel's shots with routines that hand over through shared flags. PlayRound picks the
 * shooter and starts ShotStart, while Loop polls after each physics step and passes StartTurnEnd
 * to the step check. TurnEnd then either raises m_isNextRoundProcess, which makes Loop call
 * PlayRound again, or sets m_isGameEnd and moves to the result phase.
 */
using System.Collections;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Ui;
using Runtime.Timing;
using Vendrel.Shared;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Match.Phases;

// One shot after another within the player's rounds; the loop, after each physics step, ends a finished shot or
// reports that no animal is left. After the server's field end the turn-end routine finishes the field.
public sealed partial class PhaseInGameDuel
{
    private void PlayRound(bool isFirst)
    {
        if (isFirst)
        {
            UIPopupPanelManager.Instance.ClosePopup(false);
            Screen?.ReadyHunting(true);
        }
        // Lowered before the new shot starts; left raised, it would make Loop begin another shot
        // on its next pass.
        m_isNextRoundProcess = false;
        UtilCoroutine.ClearCoroutine(ref m_shotStartRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_turnEndRoutine, this);

        m_CurrPlayer = ShotTurns.NextShooter();
        m_CurrPID = m_CurrPlayer?.PID ?? 0;
        var aim = Screen;
        // The first shot never takes this branch, so a reload state left on the screen is reset
        // below.
        if (!isFirst && m_CurrPlayer?.IsReload == true && aim?.GetReload() == true)
        {
            // The finger still held on the screen draws again at once.
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
            aim.SetShotReady();
        }
        else
        {
            aim?.SetReload(false);
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        }
        UtilCoroutine.PlayCoroutine(ref m_shotStartRoutine, ShotStart(), this);
    }

    private IEnumerator ShotStart()
    {
        var camera = CameraManager.Instance;
        while (camera.IsCameraViewMove)
            yield return null;
        camera.m_ActiveCamera = true;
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
        // Only with neither a time-out nor a server end does the field go on to another shot.
        if (!m_isTimeOut && !players.m_isServerGameEnd)
        {
            yield return ShotTurns.WaitForNextShot(m_CurrPlayer, () => Screen?.GetReload() == true);
            // Cleared before the flag goes up, so PlayRound finds no turn-end routine left to
            // stop.
            m_turnEndRoutine = null;
            m_isNextRoundProcess = true;
            yield break;
        }

        while (camera.WaitAnimation())
            yield return null;
        UtilCoroutine.ClearCoroutine(ref m_timeRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_escapeRoutine, this);
        if (m_isTimeOut)
        {
            yield return null;
        }
        else
        {
            UIPopupPanelManager.Instance.OpenTouchDefence(0);
            // The time-out argument is false because this branch excludes it, so the seconds left
            // decide unless the player gave up: 0.6 gives "Squad_Finish", 12 gives
            // "Squad_FinishAllHunted".
            Screen?.SetFinishMode(CompeteFinish.BannerTerm(false, players.PlayerRemainTime, RoundManager.Instance.PacketGameEnd?.CompeteFieldResultInfo));
            yield return new WaitSeconds(2f);
        }
        UIPopupPanelManager.Instance.CloseTouchDefence();
        if (!m_isTimeOut)
            EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
        m_turnEndRoutine = null;
        m_isGameEnd = true;
        // Stops Loop as well; the phase change below still runs because no yield comes between.
        StopAllRoutines();
        PhaseManager.Instance.MovePhaseInGameResult();
    }
}
