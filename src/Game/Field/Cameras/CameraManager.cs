using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Archer;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using CameraDuplicationZoomIn = Game.Core.CommonDefine.CameraDuplicationZoomIn;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field.Cameras;

/// <summary>
/// The camera rig of the hunting field and the 3D lobby: fixed views blended into one another, the aiming follow
/// behind the own archer, the zooms of a draw, the shot views of a released arrow, and the animals' visibility pass.
/// The manager poses its own object; the animation root and the main camera below it keep an identity local pose
/// except while a camera clip moves them.
/// </summary>
public sealed partial class CameraManager : MonoObjectSingleton<CameraManager>
{
    public enum AniShotStep { Fly = 0, End = 1 }

    private const float FrustumCheckInterval = 0.1f;

    // Scene references; the rig builder sets them.
    public Camera? m_Camera;
    public Camera? m_PlayerCamera;
    public Transform? m_CameraRoot;
    public LegacyAnimation? m_Animation;
    public CameraLookAt? m_CameraLookAt;
    public AnimationClip? m_clipShot;

    public ArcherPlayer? m_Target;
    public Transform? m_ArrowFlyTarget;
    public Transform? m_ArrowFinishTarget;
    public Vector3 m_ArrowLastPos;

    public bool m_ActiveCamera;
    public bool m_isMine;

    public List<AnimationClip> m_CameraAniClip = new();
    public AnimationClip? m_CharacterAniClip;

    public GameCameraState m_CameraState = GameCameraState.None;
    public GameCameraState m_PrevCamerState = GameCameraState.None;
    public ShotSteps m_ShotStep = ShotSteps.None;

    public CameraFOVUpdate? m_PlayerCamFOV;
    public int m_OriMainCamLayer = ~0;
    public int m_PlayerCamLayer = ~0;

    private readonly RaycastHit[] m_hitResults = new RaycastHit[1];
    private float m_checkFrustumTime;
    private Transform? m_transMainCam;

    public Vector3 m_LobbyViewOffset = new(0f, 1.45f, -2.5f);
    public Vector3 m_LobbyViewRot = new(6.5f, 0f, 0f);
    public float m_LobbytFov = 65f;
    public Vector3 m_ResultViewOffset = new(0f, 1.45f, -2.5f);
    public Vector3 m_ResultViewRot = new(21f, 0f, 0f);
    public float m_ResultFov = 65f;

    public Vector3 m_ShotViewOffset = new(3f, 1.3f, 2f);
    public Vector3 m_CamShotPrevPos;
    public Quaternion m_CamShotPrevRot = Quaternion.Identity;
    public int m_AniShotIndex;

    public float RotateInGameView_Max = 15f;
    public float RotateInGameView_Min = -20f;
    public float m_DestEulerX;
    public Vector3 m_Euler;
    public CameraDuplicationZoomIn m_DuplicationZoomIn = CameraDuplicationZoomIn.None;
    private float m_duplicationMoveRate;

    public Vector3 m_ZoomOutViewOffset = new(0.4f, 1.8f, -1.8f);
    public float m_OrgZoomViewOffset = 1.7f;
    public float m_NewZoomViewOffset = 2f;
    public Vector3 m_ZoomOutViewPos;
    public Quaternion m_ZoomOutViewRot = Quaternion.Identity;
    public bool m_isImmediatelyZoomOutView = true;

    /// <summary>How much the aim drag turns the camera during the second zoom, 0 to 1.</summary>
    public float m_DuplicationMoveRate
    {
        get => m_duplicationMoveRate;
        set => m_duplicationMoveRate = Math.Clamp(value, 0f, 1f);
    }

    public float DuplicationMoveRate => m_DuplicationMoveRate;
    public GameCameraState CameraState => m_CameraState;
    public GameCameraState PrevCameraState => m_PrevCamerState;
    public Camera? MainCamera => m_Camera.IsAlive() ? m_Camera : null;

    /// <summary>The main camera's transform, looked up once.</summary>
    public Transform? TransformMainCam => m_transMainCam.IsAlive() ? m_transMainCam : m_transMainCam = m_Camera.IsAlive() ? m_Camera!.Transform : null;

    public bool IsImmediatelyZoomOutView { set => m_isImmediatelyZoomOutView = value; }
    public bool IsDragCameraAble => m_ActiveCamera && m_CameraState == GameCameraState.ZoomOutView;
    public bool IsRoundStart => m_CameraState == GameCameraState.StartRound;
    public bool IsNormalView => m_CameraState == GameCameraState.ZoomInView;
    public bool IsTargetColorObject => m_CameraState == GameCameraState.ZoomOutView;

    /// <summary>A zoom-out, the first stage of a zoom-in, the round start or the hit approach is moving the rig.</summary>
    public bool IsCameraViewMove =>
        IsRunning(m_ZoomOutCoroutine) || IsRunning(m_ZoomInCoroutine) || IsRunning(m_StartRoundCoroutine) || IsRunning(m_HitInterpolationCoroutine);

    /// <summary>The turn waits while a camera clip plays or the fake last shot holds it.</summary>
    public bool WaitAnimation() => IsAnimationPlay() || IsRunning(m_FakeLastShotCoroutine);

    public float GetAimLength() => TempInfoManager.Instance.ZoomInPlayerCamTime;

    protected override void OnAwake() => ReadSceneCameras();

    protected override void OnDestroy()
    {
        Runtime.Rendering.Passes.RenderPipeline.RadialBlur.Release(this);
        base.OnDestroy();
    }

    /// <summary>Takes the player camera's field-of-view follower and both cameras' layers, as they are when the rig wakes.</summary>
    public void ReadSceneCameras()
    {
        m_transMainCam = null;
        m_PlayerCamFOV = m_PlayerCamera.IsAlive() ? m_PlayerCamera!.SceneObject.GetComponent<CameraFOVUpdate>() : null;
        if (m_Camera.IsAlive())
            m_OriMainCamLayer = m_Camera!.CullingMask;
        if (m_PlayerCamera.IsAlive())
            m_PlayerCamLayer = m_PlayerCamera!.CullingMask;
    }

    public void InitEvent()
    {
        EventManager.SetEvent_ShotStep(SetShotStep, true);
        EventManager.SetEvent_CameraRotation(SetCameraRotation, true);
    }

    public void ClearEvent()
    {
        EventManager.SetEvent_ShotStep(SetShotStep, false);
        EventManager.SetEvent_CameraRotation(SetCameraRotation, false);
    }

    public void NextPlayRound(ArcherPlayer? target, bool isMyTurn)
    {
        m_Target = target;
        m_isMine = isMyTurn;
    }

    public void SetActiveCamera(bool isActive) => m_ActiveCamera = isActive;

    protected override void OnLateFrame()
    {
        if (!m_Camera.IsAlive() || !m_ActiveCamera)
            return;
        switch (m_CameraState)
        {
            case GameCameraState.ArrowFinish:
                CheckCollisionGround();
                break;
            case GameCameraState.ZoomInView:
                UpdateZoomInFollow();
                break;
            case GameCameraState.ZoomOutView:
                UpdateZoomOutFollow();
                break;
        }

        // Leg IK is only worth its cost on animals near enough to see; the pass runs ten times a second at most.
        if (Time.Now - m_checkFrustumTime > FrustumCheckInterval)
        {
            m_checkFrustumTime = (float)Time.Now;
            AnimalManager.Instance.CheckFrustum(m_Camera!);
        }
    }

    public void ApplyCameraFar(float value)
    {
        if (m_Camera.IsAlive())
            m_Camera!.FarClip = value;
        if (m_PlayerCamera.IsAlive())
            m_PlayerCamera!.FarClip = value;
    }

    public void SetCameraFOV(float fov, float subFov)
    {
        SetMainCamFOV(fov);
        SetSubCamFOV(subFov > 0f ? subFov : fov);
    }

    public void SetMainCamFOV(float fov) => GameObjectUtility.SafeSetFOV(m_Camera, fov);

    public void SetSubCamFOV(float fov) => GameObjectUtility.SafeSetFOV(m_PlayerCamera, fov);

    private float MainFov => m_Camera.IsAlive() ? m_Camera!.FieldOfView : 0f;

    // Without a player camera its values follow the main camera's.
    private float PlayerFov => m_PlayerCamera.IsAlive() ? m_PlayerCamera!.FieldOfView : MainFov;

    private bool HasPlayerCamera => m_PlayerCamera.IsAlive();
}
