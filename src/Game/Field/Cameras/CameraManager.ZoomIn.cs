/*
 * Narrows the lenses while the bow is drawn, in two routines that follow each other. A change of
 * shot step, or a direct request, starts ZoomInView, which brings both lenses to their aiming
 * values and then hands over to DuplicationZoom in a slot of its own. That one runs as long as the
 * state is ZoomInView, and keeps its stage in m_DuplicationZoomIn and its drag factor in
 * m_DuplicationMoveRate. Entering ZoomInView through SetCameraState resets both.
 */
using System.Collections;
using Game.Field.Animals;
using Runtime.Scene;
using CameraDuplicationZoomIn = Game.Core.CommonDefine.CameraDuplicationZoomIn;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field.Cameras;

// The draw: shot steps from the bus, the zoom-in over the bow's draw time, and the second zoom onto an aimed animal.
public sealed partial class CameraManager
{
    /// <summary>
    /// The step is stored even when isEvent is false, so a later event with the same step is taken
    /// as a repeat and starts no view.
    /// </summary>
    public void SetShotStep(ShotSteps step, bool isEvent)
    {
        if (step == m_ShotStep)
            return;
        m_ShotStep = step;
        if (!isEvent)
            return;
        if (step == ShotSteps.Ready)
            StartCameraZoomInView();
        else if (step == ShotSteps.None)
            StartCameraZoomOutView();
    }

    /// <summary>
    /// Starts a view without touching m_ShotStep; states other than these two are ignored.
    /// </summary>
    public void SetCameraInGameView(GameCameraState state)
    {
        if (state == GameCameraState.ZoomInView)
            StartCameraZoomInView();
        else if (state == GameCameraState.ZoomOutView)
            StartCameraZoomOutView();
    }

    public void StartCameraZoomInView()
    {
        // The height the pitch set is kept for the zoom-out to restore.
        m_OrgZoomViewOffset = m_ZoomOutViewOffset.Y;
        if (IsRunning(m_ZoomInCoroutine))
            return;
        // This also ends a second zoom left from an earlier draw, which would otherwise write the
        // same lenses.
        StopViewRoutines();
        Play(ref m_ZoomInCoroutine, ZoomInView());
    }

    private IEnumerator ZoomInView()
    {
        SetCameraState(GameCameraState.ZoomInView);
        var tuning = TempInfoManager.Instance;
        float mainTarget = tuning.MainCamFOVMin;
        // SetCameraState has just stored the state before this one, so it must run first. Only a
        // draw from the zoomed-out view blends; from any other state the lenses jump.
        if (m_PrevCamerState == GameCameraState.ZoomOutView)
        {
            float mainStart = MainFov;
            float playerStart = HasPlayerCamera ? PlayerFov : mainStart;
            float playerTarget = HasPlayerCamera ? tuning.PlayerCamFOVMin : mainTarget;
            float mainT = 0f;
            float playerT = 0f;
            // Each lens has its own clock, and the loop lasts until the slower one is done. With
            // 0.2 s for the main lens and 0.5 s for the player's, the main lens rests at its goal
            // for the last 0.3 s, because Lerp clamps.
            while (mainT <= 1f || playerT <= 1f)
            {
                SetCameraFOV(Lerp(mainStart, mainTarget, mainT), Lerp(playerStart, playerTarget, playerT));
                mainT = Advance(mainT, tuning.ZoomInMainCamTime);
                playerT = Advance(playerT, GetAimLength());
                if (mainT > 1f && playerT > 1f)
                    break;
                yield return null;
            }
            SetCameraFOV(mainTarget, playerTarget);
        }
        else
        {
            SetCameraFOV(mainTarget, mainTarget);
        }
        // Emptied before the second zoom starts, so that UpdateZoomOutFollow is no longer held
        // back by this slot while the bow stays drawn.
        m_ZoomInCoroutine = null;
        Play(ref m_ZoomIn2Coroutine, DuplicationZoom());
    }

    /// <summary>The second zoom: while the bow is drawn, an aimed animal pulls the lens in by its distance, and losing it lets the lens out again.</summary>
    private IEnumerator DuplicationZoom()
    {
        var tuning = TempInfoManager.Instance;
        // Spreads the speed range over the lens range. With speeds 0.4 to 1 and fields of view 40
        // down to 20 the factor is 0.03, so a lens at 30 gives a move rate of 1 - 10 * 0.03 = 0.7.
        float rateFactor = (tuning.DuplicationCamRotationSpeedMax - tuning.DuplicationCamRotationSpeedMin)
            / (tuning.MainCamFOVMin - tuning.DuplicationZoomInMainCamFOVMin);
        float lastMain = 0f;
        Animal? remembered = null;
        float t = 0f;
        float mainStart = 0f, mainTarget = 0f, playerStart = 0f, playerTarget = 0f;
        // StartCameraShotView changes the state without stopping the view routines, so this check
        // is what ends the zoom on a release.
        while (m_CameraState == GameCameraState.ZoomInView)
        {
            var aimed = AnimalManager.Instance.AimAnimal;
            var stage = m_DuplicationZoomIn;
            bool blend = stage is CameraDuplicationZoomIn.ZoomIn or CameraDuplicationZoomIn.ZoomOut;
            // A new animal restarts the blend at any stage, the same one only after the lens was
            // let out. The blend starts from the present lens, so a switch halfway does not jump.
            if (aimed.IsAlive() && (!ReferenceEquals(aimed, remembered)
                || stage is CameraDuplicationZoomIn.None or CameraDuplicationZoomIn.ZoomOut or CameraDuplicationZoomIn.ZoomOutComplete))
            {
                remembered = aimed;
                (mainStart, playerStart) = (MainFov, PlayerFov);
                playerTarget = tuning.DuplicationZoomInPlayerCamFOV;
                // Measured once per blend: the goal stays put if the same animal then walks nearer
                // or farther.
                mainTarget = GetDuplicationZoomFov(System.Numerics.Vector3.Distance(aimed!._position, _position));
                t = 0f;
                m_DuplicationZoomIn = CameraDuplicationZoomIn.ZoomIn;
                blend = true;
            }
            else if (!aimed.IsAlive() && stage is CameraDuplicationZoomIn.ZoomIn or CameraDuplicationZoomIn.ZoomInComplete)
            {
                (mainStart, playerStart) = (MainFov, PlayerFov);
                (mainTarget, playerTarget) = (tuning.MainCamFOVMin, tuning.PlayerCamFOVMin);
                t = 0f;
                // The animal stays remembered, so it is this stage that lets the same one pull the
                // lens in again.
                m_DuplicationZoomIn = CameraDuplicationZoomIn.ZoomOut;
                blend = true;
            }

            if (blend)
            {
                // The drag slows with the lens, read from the field of view the last blend frame set.
                m_DuplicationMoveRate = 1f - (tuning.MainCamFOVMin - lastMain) * rateFactor;
                if (t <= 1f)
                {
                    lastMain = Lerp(mainStart, mainTarget, t);
                    SetCameraFOV(lastMain, Lerp(playerStart, playerTarget, t));
                    t = Advance(t, tuning.DuplicationZoomInOutTime);
                }
                else
                {
                    // The exact goals are set one frame after the progress passes 1; the completed
                    // stage then stops the blending, and the move rate keeps its last value.
                    SetCameraFOV(mainTarget, playerTarget);
                    m_DuplicationZoomIn = m_DuplicationZoomIn == CameraDuplicationZoomIn.ZoomIn
                        ? CameraDuplicationZoomIn.ZoomInComplete : CameraDuplicationZoomIn.ZoomOutComplete;
                }
            }
            yield return null;
        }
        m_ZoomIn2Coroutine = null;
    }

    /// <summary>The main camera's field of view of the second zoom for an animal at that distance: near animals wide, far ones narrow.</summary>
    public static float GetDuplicationZoomFov(float distance)
    {
        var tuning = TempInfoManager.Instance;
        if (distance <= tuning.DuplicationZoomInMainCamDistanceMin)
            return tuning.DuplicationZoomInMainCamFOVMax;
        if (distance >= tuning.DuplicationZoomInMainCamDistanceMax)
            return tuning.DuplicationZoomInMainCamFOVMin;
        // Linear between the two distances: with 10 to 50 units and 30 down to 10 degrees, an
        // animal at 30 gets 30 - 20 * 0.5 = 20. Equal distances never reach this division, since
        // one of the checks above returns first.
        float perUnit = (tuning.DuplicationZoomInMainCamFOVMax - tuning.DuplicationZoomInMainCamFOVMin)
            / (tuning.DuplicationZoomInMainCamDistanceMax - tuning.DuplicationZoomInMainCamDistanceMin);
        return tuning.DuplicationZoomInMainCamFOVMax - (distance - tuning.DuplicationZoomInMainCamDistanceMin) * perUnit;
    }
}
