using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Archer;
using Runtime.Maths;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field.Cameras;

// The drawn bow's view: the rig springs behind the archer, turns with its body and takes the pitch of the aim drag.
public sealed partial class CameraManager
{
    private const float FollowPositionSmoothTime = 0.05f;
    private const float FollowAngleSmoothTime = 0.01f;

    private void UpdateZoomInFollow()
    {
        if (m_Target is null || m_ShotStep != ShotSteps.Ready || !m_isMine)
            return;
        float step = FrameStep;
        Vector3 velocity = Vector3.Zero;
        GetZoomOutViewPose(m_Target, out Vector3 goalPos, out _);
        _position = Damping.SmoothDamp(_position, goalPos, ref velocity, FollowPositionSmoothTime, step);

        Vector3 current = _transform.EulerAnglesWorld;
        var goal = new Vector3(m_DestEulerX != 0f ? m_DestEulerX : current.X, m_Target.GetCharacterEuler().Y, current.Z);
        goal = Utility.ClosestRot(current, goal);
        // The angle spring carries on with the velocity the position step left.
        m_Euler = Damping.SmoothDamp(current, goal, ref velocity, FollowAngleSmoothTime, step);
        _transform.EulerAnglesWorld = m_Euler;
        PlayerManager.Instance.XRotatePlayer(m_Euler.X, RotateInGameView_Max);
    }

    /// <summary>The aim drag's pitch step; 0 forgets the pitch goal, so the next step starts from the rig's pitch.</summary>
    public void SetCameraRotation(float value)
    {
        if (value == 0f)
        {
            ClearCam(false);
            return;
        }
        if (m_DestEulerX == 0f)
            m_DestEulerX = _transform.EulerAnglesWorld.X;
        SetDestEulerX(value);

        // Looking down lifts the zoomed-out view, up to its height at the lowest pitch.
        float p = m_DestEulerX;
        float k = p > 0f ? (p > 180f ? p - 360f : p) / RotateInGameView_Max : 0f;
        m_ZoomOutViewOffset.Y = Lerp(m_OrgZoomViewOffset, m_NewZoomViewOffset, k);
    }

    /// <summary>The pitch goal moved by <paramref name="value"/> degrees and held between the lowest and highest pitch, in wrapped degrees.</summary>
    private void SetDestEulerX(float value) => m_DestEulerX = ArcherYaw.Step(m_DestEulerX, value, RotateInGameView_Min, RotateInGameView_Max);

    /// <summary>An animal finder's turn: a new pitch goal from the current pitch, without the height change.</summary>
    public void SetAutoFindAnimal(float value)
    {
        m_DestEulerX = _transform.EulerAnglesWorld.X;
        SetDestEulerX(value);
    }
}
