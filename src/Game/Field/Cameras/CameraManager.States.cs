using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Rendering;
using Runtime.Rendering.Passes;
using Runtime.Scene;
using Runtime.Timing;
using CameraDuplicationZoomIn = Game.Core.CommonDefine.CameraDuplicationZoomIn;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field.Cameras;

// The camera's states, what each change switches, and the routine slots of its views.
public sealed partial class CameraManager
{
    // One slot per view routine: starting a view stops the routine in its slot.
    private Routine? m_ZoomIn2Coroutine;
    private Routine? m_ZoomInCoroutine;
    private Routine? m_ZoomOutCoroutine;
    private Routine? m_StartRoundCoroutine;
    private Routine? m_HitInterpolationCoroutine;
    private Routine? m_LobbyViewCoroutine;
    private Routine? m_ResultViewCoroutine;
    private Routine? m_ArrowFlyCoroutine;
    private Routine? m_FakeLastShotCoroutine;
    private Routine? m_ShotPoseCoroutine;

    public void SetCameraState(GameCameraState state)
    {
        m_PrevCamerState = m_CameraState;
        m_CameraState = state;
        if (m_PrevCamerState is >= GameCameraState.ZoomInView and <= GameCameraState.ArrowFinish)
            StopAnimation();
        ClearCam(false);
        AskRadialBlur(state);
        switch (state)
        {
            case GameCameraState.Lobby:
                if (m_Camera.IsAlive())
                    m_Camera!.CullingMask = ~0;
                GameObjectUtility.SafeSetActive(m_PlayerCamera?.SceneObject, false);
                break;
            case GameCameraState.StartRound:
                ResetAimFlags();
                if (m_Camera.IsAlive())
                    m_Camera!.CullingMask = m_OriMainCamLayer;
                GameObjectUtility.SafeSetActive(m_PlayerCamera?.SceneObject, true);
                break;
            case GameCameraState.ShotDirectView:
            case GameCameraState.ArrowFly:
                break;
            case GameCameraState.ArrowFinish:
                SetFovFollower(true);
                break;
            default:
                ResetAimFlags();
                if (m_PlayerCamera.IsAlive())
                    m_PlayerCamera!.CullingMask = m_PlayerCamLayer;
                SetFovFollower(false);
                break;
        }
    }

    /// <summary>The shot's ride and the kill are seen through the radial blur; every other view is sharp.</summary>
    public static bool IsBlurredView(GameCameraState state) =>
        state is GameCameraState.ShotDirectView or GameCameraState.ArrowFly or GameCameraState.ArrowFinish;

    private void AskRadialBlur(GameCameraState state)
    {
        if (IsBlurredView(state))
            RenderPipeline.RadialBlur.Ask(this);
        else
            RenderPipeline.RadialBlur.Release(this);
    }

    private void ResetAimFlags()
    {
        m_isImmediatelyZoomOutView = false;
        InitDuplicationZoom();
    }

    public void InitDuplicationZoom()
    {
        m_DuplicationZoomIn = CameraDuplicationZoomIn.None;
        m_DuplicationMoveRate = 0f;
    }

    private void SetFovFollower(bool isEnabled)
    {
        if (m_PlayerCamFOV.IsAlive())
            m_PlayerCamFOV!.Enabled = isEnabled;
    }

    /// <summary>The look-at and the pitch goal are dropped, and the animation root and main camera sit at the rig again.</summary>
    public void ClearCam(bool isAll)
    {
        if (m_CameraLookAt.IsAlive())
            m_CameraLookAt!.Clear();
        ResetLocalPose(m_CameraRoot);
        ResetLocalPose(TransformMainCam);
        m_DestEulerX = 0f;
        if (isAll)
            m_Euler = Vector3.Zero;
    }

    private static void ResetLocalPose(Transform? transform)
    {
        if (!transform.IsAlive())
            return;
        transform!.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Everything of the last match is forgotten and the camera stops following until its next turn.</summary>
    public void InitFollowCamera(bool isInit)
    {
        StopAllRoutines();
        ClearCam(true);
        m_ArrowLastPos = Vector3.Zero;
        m_isMine = false;
        m_ShotStep = ShotSteps.None;
        m_ArrowFlyTarget = null;
        m_ArrowFinishTarget = null;
        m_Target = null;
        SetCameraState(GameCameraState.None);
        m_ActiveCamera = false;
        ClearSlots();
    }

    public void EndGame()
    {
        m_ActiveCamera = false;
        m_ArrowLastPos = Vector3.Zero;
        m_checkFrustumTime = 0f;
        m_ArrowFlyTarget = null;
        m_ArrowFinishTarget = null;
        m_Target = null;
    }

    public void Clear()
    {
        RenderPipeline.RadialBlur.Release(this);
        EndGame();
        ClearAnimation();
        StopAllRoutines();
        ClearSlots();
    }

    /// <summary>Stops and empties every view routine slot.</summary>
    public void StopViewRoutines()
    {
        UtilCoroutine.ClearCoroutine(ref m_ZoomIn2Coroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_ZoomInCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_ZoomOutCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_StartRoundCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_HitInterpolationCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_LobbyViewCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_ResultViewCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_ArrowFlyCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_FakeLastShotCoroutine, this);
        UtilCoroutine.ClearCoroutine(ref m_ShotPoseCoroutine, this);
    }

    private void ClearSlots()
    {
        m_ZoomIn2Coroutine = m_ZoomInCoroutine = m_ZoomOutCoroutine = m_StartRoundCoroutine = null;
        m_HitInterpolationCoroutine = m_LobbyViewCoroutine = m_ResultViewCoroutine = null;
        m_ArrowFlyCoroutine = m_FakeLastShotCoroutine = m_ShotPoseCoroutine = null;
    }

    private static bool IsRunning(Routine? routine) => routine is { IsDone: false };

    /// <summary>Starts a view in its slot; a view that ended in its first step leaves the slot empty.</summary>
    private void Play(ref Routine? slot, IEnumerator view)
    {
        UtilCoroutine.PlayCoroutine(ref slot, view, this);
        if (slot is { IsDone: true })
            slot = null;
    }

    // The frame step of every camera move: unscaled in slow motion, so the camera keeps its pace.
    private static float FrameStep => TimeHelper.CheckDeltaTime;

    /// <summary>Moves a progress value on by one frame of a move lasting <paramref name="duration"/> seconds; a move of no length is done at once.</summary>
    private static float Advance(float progress, float duration) =>
        duration > 0f ? progress + (FrameStep / duration) : float.PositiveInfinity;
}
