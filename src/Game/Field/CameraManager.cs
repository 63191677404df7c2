using System.Numerics;

/// <summary>The field's cameras; for now only the match housekeeping the account calls.</summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    /// <summary>The archer the round-start camera move last started on.</summary>
    public ArcherPlayer? RoundViewTarget { get; private set; }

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
    }

    /// <summary>The lobby view: behind and above the anchor, looking the way it faces, a little down.</summary>
    public Vector3 m_LobbyViewOffset = new(0f, 1.45f, -2.5f);
    public Vector3 m_LobbyViewRot = new(6.5f, 0f, 0f);
    public float m_LobbytFov = 65f;

    /// <summary>Puts the main camera at the lobby view of the anchor (the preset's spawn point).</summary>
    public void StartLobbyView(Runtime.Scene.Transform? anchor)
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

    /// <summary>Forgets the match's camera choice and tracked targets; no camera state is kept yet.</summary>
    public void EndGame()
    {
    }

    /// <summary>Sets the far clipping distance of the main camera.</summary>
    public void ApplyCameraFar(float value)
    {
        var camera = Runtime.Rendering.Camera.Main;
        if (camera is not null && value > 0)
            camera.FarClip = value;
    }
}
