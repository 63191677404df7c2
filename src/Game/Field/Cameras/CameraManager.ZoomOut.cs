using System.Collections;
using System.Numerics;
using Game.Field.Archer;
using Game.Match;
using Runtime.Maths;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Field.Cameras;

// The zoomed-out aiming view behind the archer: the round-start move into it, the move back after a shot, and the follow.
public sealed partial class CameraManager
{
    private const float RoundStartSpeed = 2f;
    private const float ZoomOutTurnSpeed = 3f;

    /// <summary>The zoomed-out pose behind an archer: offset by its body's right, the world's up and its body's forward, turned by the body's yaw alone.</summary>
    public void GetZoomOutViewPose(ArcherPlayer? archer, out Vector3 position, out Quaternion rotation)
    {
        if (archer is null)
        {
            position = m_ZoomOutViewOffset;
            rotation = Quaternion.Identity;
            return;
        }
        Vector3 right = Vector3.Normalize(archer.GetCharacterRigth());
        Vector3 forward = Vector3.Normalize(archer.GetCharacterForward());
        position = archer._position + right * m_ZoomOutViewOffset.X + Vector3.UnitY * m_ZoomOutViewOffset.Y + forward * m_ZoomOutViewOffset.Z;
        rotation = archer.GetCharacterRotY();
    }

    private void ComputeZoomOutView(ArcherPlayer? archer) => GetZoomOutViewPose(archer, out m_ZoomOutViewPos, out m_ZoomOutViewRot);

    public void StartRoundView(ArcherPlayer? player)
    {
        if (IsRunning(m_StartRoundCoroutine))
            return;
        InitFollowCamera(false);
        Play(ref m_StartRoundCoroutine, RoundStartView(player));
    }

    private IEnumerator RoundStartView(ArcherPlayer? player)
    {
        SetCameraState(GameCameraState.StartRound);
        SetCameraState(GameCameraState.ZoomOutView);
        ResetLobbyView(RoundManager.Instance.GetStartTransform(true), false);
        // The goal is fixed: where the archer stands now.
        ComputeZoomOutView(player);
        yield return BlendIntoZoomOutView(false, 1f / RoundStartSpeed);
        m_StartRoundCoroutine = null;
    }

    /// <summary>Blends the rig and both lenses from where they are into the zoomed-out view, then ends the move there.</summary>
    private IEnumerator BlendIntoZoomOutView(bool isFollowTarget, float duration)
    {
        Vector3 startPos = _position;
        Quaternion startRot = _rotation;
        float mainStart = MainFov;
        float playerStart = PlayerFov;
        var tuning = TempInfoManager.Instance;
        float playerTarget = HasPlayerCamera ? tuning.PlayerCamFOVMax : tuning.MainCamFOVMax;

        float t = 0f;
        while (true)
        {
            if (isFollowTarget)
                ComputeZoomOutView(m_Target);
            Blend(startPos, startRot, m_ZoomOutViewPos, m_ZoomOutViewRot, t);
            SetCameraFOV(Lerp(mainStart, tuning.MainCamFOVMax, t), Lerp(playerStart, playerTarget, t));
            t = Advance(t, duration);
            if (t > 1f)
                break;
            yield return null;
        }
        SetZoomOutView();
    }

    /// <summary>Ends a move into the zoomed-out view: the state, the last computed pose and the wide fields of view.</summary>
    private void SetZoomOutView()
    {
        SetCameraState(GameCameraState.ZoomOutView);
        _transform.SetPositionAndRotation(m_ZoomOutViewPos, m_ZoomOutViewRot);
        var tuning = TempInfoManager.Instance;
        SetCameraFOV(tuning.MainCamFOVMax, tuning.PlayerCamFOVMax);
    }

    public void StartCameraZoomOutView()
    {
        // The height a downward pitch added is undone.
        m_ZoomOutViewOffset.Y = m_OrgZoomViewOffset;
        if (IsRunning(m_ZoomOutCoroutine))
            return;
        StopViewRoutines();
        Play(ref m_ZoomOutCoroutine, ZoomOutView());
    }

    private IEnumerator ZoomOutView()
    {
        SetCameraState(GameCameraState.ZoomOutView);
        // The archer may turn meanwhile, so the goal follows it.
        yield return BlendIntoZoomOutView(true, TempInfoManager.Instance.ZoomOutTIme);
        m_ZoomOutCoroutine = null;
    }

    private void UpdateZoomOutFollow()
    {
        if (m_Target is null || !m_isMine || IsRunning(m_ZoomOutCoroutine) || IsRunning(m_ZoomInCoroutine)
            || IsRunning(m_StartRoundCoroutine) || IsRunning(m_HitInterpolationCoroutine))
            return;
        ComputeZoomOutView(m_Target);
        _position = m_ZoomOutViewPos;
        if (_rotation == m_ZoomOutViewRot || m_isImmediatelyZoomOutView)
            _rotation = m_ZoomOutViewRot;
        else
            _rotation = Rotations.Nlerp(_rotation, m_ZoomOutViewRot, FrameStep * ZoomOutTurnSpeed);
    }

    private void Blend(Vector3 fromPos, Quaternion fromRot, Vector3 toPos, Quaternion toRot, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        _transform.SetPositionAndRotation(Vector3.Lerp(fromPos, toPos, t), Rotations.Nlerp(fromRot, toRot, t));
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
