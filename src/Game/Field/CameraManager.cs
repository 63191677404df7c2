using System.Numerics;
using Runtime.Scene;
using GameCameraState = CommonDefine.GameCameraState;

/// <summary>The field's cameras; for now the match housekeeping and the shot views' states, which the arrow flight drives.</summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    private const int ShotViewLogSize = 32;

    private readonly List<string> m_shotViews = new();

    /// <summary>The archer the round-start camera move last started on.</summary>
    public ArcherPlayer? RoundViewTarget { get; private set; }

    public GameCameraState m_CameraState = GameCameraState.None;

    public GameCameraState CameraState => m_CameraState;

    /// <summary>The shot views asked for lately, oldest first, by operation name.</summary>
    public IReadOnlyList<string> ShotViews => m_shotViews;

    /// <summary>The arrow the flight view rides with, and the animal (or hit object) of the finish views.</summary>
    public Transform? m_ArrowFlyTarget;
    public Transform? m_ArrowFinishTarget;
    public Vector3 m_ArrowLastPos;

    /// <summary>Starts the round-start camera move on the archer.</summary>
    public void StartRoundView(ArcherPlayer? player) => RoundViewTarget = player;

    /// <summary>Whether the last shot view was asked for with the hit camera.</summary>
    public bool IsShotHitCam { get; private set; }

    /// <summary>How many shot views were asked for since the run began.</summary>
    public int ShotViewCount { get; private set; }

    /// <summary>Leaves the aiming views for the view of a release.</summary>
    public void StartCameraShotView(bool isShotHitCam)
    {
        IsShotHitCam = isShotHitCam;
        ShotViewCount++;
        m_CameraState = isShotHitCam ? GameCameraState.ShotDirectView : GameCameraState.ShotView;
        Note(nameof(StartCameraShotView));
    }

    /// <summary>Rides with the arrow of a chased kill; any other shot returns the rig to its release pose.</summary>
    public void StartCameraArrowFlyView(Transform? arr, Transform? _animal, Vector3 _dest, bool isSlow, bool isFlyCam)
    {
        Note(nameof(StartCameraArrowFlyView));
        if (isSlow && isFlyCam)
        {
            m_CameraState = GameCameraState.ArrowFly;
            m_ArrowFinishTarget = _animal;
            m_ArrowFlyTarget = arr;
            UpdateArrowFly();
            return;
        }
        m_ArrowFinishTarget = null;
        m_ArrowFlyTarget = null;
    }

    public void UpdateArrowFly()
    {
        if (m_ArrowFlyTarget.IsAlive())
            Transform.SetPositionAndRotation(m_ArrowFlyTarget!.Position, m_ArrowFlyTarget.Rotation);
    }

    /// <summary>Eases from the arrow to the struck animal over the flight's remaining time.</summary>
    public void StartCameraHitInterpolationView(float play_time, Vector3 lastPos, Action? callback)
    {
        Note(nameof(StartCameraHitInterpolationView));
        callback?.Invoke();
    }

    /// <summary>The finish view after a flight.</summary>
    public void StartCameraArrowFinish(Vector3 lastPos)
    {
        Note(nameof(StartCameraArrowFinish));
        m_ArrowLastPos = lastPos;
        m_CameraState = GameCameraState.ArrowFinish;
    }

    /// <summary>The finish view of a kill seen as it happens.</summary>
    public void StartRealTimeLastShot(Vector3 lastPos, Transform? tr)
    {
        Note(nameof(StartRealTimeLastShot));
        m_ArrowFinishTarget = tr;
        m_ArrowLastPos = lastPos;
        m_CameraState = GameCameraState.ArrowFinish;
    }

    /// <summary>Holds the turn a few seconds after a kill that no camera followed.</summary>
    public void StartFakeLastShot(float delay) => Note(nameof(StartFakeLastShot));

    private void Note(string view)
    {
        if (m_shotViews.Count == ShotViewLogSize)
            m_shotViews.RemoveAt(0);
        m_shotViews.Add(view);
    }

    /// <summary>The lobby view: behind and above the anchor, looking the way it faces, a little down.</summary>
    public Vector3 m_LobbyViewOffset = new(0f, 1.45f, -2.5f);
    public Vector3 m_LobbyViewRot = new(6.5f, 0f, 0f);
    public float m_LobbytFov = 65f;

    /// <summary>Puts the main camera at the lobby view of the anchor (the preset's spawn point).</summary>
    public void StartLobbyView(Transform? anchor)
    {
        var camera = Runtime.Rendering.Camera.Main;
        if (camera is null)
            return;
        Vector3 origin = anchor?.Position ?? Vector3.Zero;
        Quaternion facing = anchor?.Rotation ?? Quaternion.Identity;
        camera.Transform.Position = origin + Vector3.Transform(m_LobbyViewOffset, facing);
        camera.Transform.Rotation = facing * Runtime.Maths.Rotations.Euler(m_LobbyViewRot.X, m_LobbyViewRot.Y, m_LobbyViewRot.Z);
        camera.FieldOfView = m_LobbytFov;
    }

    /// <summary>Ends the camera's match state and stops its moves.</summary>
    public void Clear() => EndGame();

    /// <summary>Forgets the match's camera choice and tracked targets.</summary>
    public void EndGame()
    {
        m_ArrowFlyTarget = null;
        m_ArrowFinishTarget = null;
        m_CameraState = GameCameraState.None;
    }

    /// <summary>Sets the far clipping distance of the main camera.</summary>
    public void ApplyCameraFar(float value)
    {
        var camera = Runtime.Rendering.Camera.Main;
        if (camera is not null && value > 0)
            camera.FarClip = value;
    }
}
