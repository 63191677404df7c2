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
