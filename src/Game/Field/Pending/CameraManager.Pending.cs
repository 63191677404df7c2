using Runtime.Scene;

// The camera's moves as the match and the aim screen wait for them and drive them.
public sealed partial class CameraManager
{
    /// <summary>The camera follows the play.</summary>
    public bool m_ActiveCamera;

    /// <summary>A zoom, round-start or hit-approach move runs.</summary>
    public bool IsCameraViewMove { get; set; }

    /// <summary>While set, the next zoom-out happens at once.</summary>
    public bool IsImmediatelyZoomOutView { get; set; }

    /// <summary>How much the drag turns the camera during the second zoom; 0 without one.</summary>
    public float DuplicationMoveRate => 0f;

    /// <summary>The player camera's zoom-in time, the bow's draw time in a match.</summary>
    public float GetAimLength() => TempInfoManager.Instance.ZoomInPlayerCamTime;

    /// <summary>A camera clip or the last-shot camera runs.</summary>
    public bool WaitAnimation() => false;

    public void NextPlayRound(ArcherPlayer? target, bool isMyTurn)
    {
    }

    public void ResetLobbyView(Transform? anchor, bool isForce)
    {
    }

    public void InitEvent()
    {
    }

    public void ClearEvent()
    {
    }
}

/// <summary>The field's camera rig, which the main scene builds; until the cameras land, only the manager itself.</summary>
public static class CameraRig
{
    public static CameraManager Build() => CameraManager.Instance;
}
