using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Archer;
using Runtime.Maths;
using Runtime.Scene;
using Runtime.Timing;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Field.Cameras;

// The views of a released arrow: the release, the ride along with the arrow, and the approach to the struck animal.
public sealed partial class CameraManager
{
    private const float ChaseFollowTime = 0.65f;
    private const float NoPlayerCameraHitFov = 50f;

    /// <summary>The clip name of a numbered shot: "Shot01_fly", "Shot01_end"; empty for any other step.</summary>
    public static string GetAniShotName(int index, AniShotStep step) => step switch
    {
        AniShotStep.Fly => Utility.SafeStringFormat("Shot{0:00}_fly", index),
        AniShotStep.End => Utility.SafeStringFormat("Shot{0:00}_end", index),
        _ => string.Empty,
    };

    public void SetAniShotIndex() => m_AniShotIndex = 1;

    public void StartCameraShotView(bool isShotHitCam)
    {
        m_ZoomOutViewOffset.Y = m_OrgZoomViewOffset;
        if (m_Target is null)
        {
            SetCameraState(GameCameraState.ShotView);
            return;
        }
        m_CamShotPrevPos = _position;
        m_CamShotPrevRot = _rotation;
        if (isShotHitCam)
        {
            SetCameraState(GameCameraState.ShotDirectView);
            SetAniShotIndex();
            return;
        }
        SetCameraState(GameCameraState.ShotView);
        if (m_clipShot is not null)
            AnimationPlay(m_clipShot.Name);
    }

    /// <summary>A chased kill rides with the arrow; any other shot returns the rig to its release pose.</summary>
    public void StartCameraArrowFlyView(Transform? arr, Transform? _animal, Vector3 _dest, bool isSlow, bool isFlyCam)
    {
        if (isSlow && isFlyCam)
        {
            SetCameraState(GameCameraState.ArrowFly);
            ArrowFinishViewReady(_animal);
            ArrowFlyViewReady(arr);
            UpdateArrowFly();
            // The ride keeps its pace in the kill's slow motion: the clip runs on real time.
            UtilCoroutine.PlayCoroutine(ref m_ArrowFlyCoroutine, Utility.AnimationPlay(m_Animation, GetAniShotName(m_AniShotIndex, AniShotStep.Fly), null, 0f, 1f), this);
            return;
        }
        ArrowFinishViewReady(null);
        ArrowFlyViewReady(null);
        _transform.SetPositionAndRotation(m_CamShotPrevPos, m_CamShotPrevRot);
        var tuning = TempInfoManager.Instance;
        if (isFlyCam)
            SetCameraFOV(tuning.MainCamFOVMin, tuning.PlayerCamFOVMin);
        else
            SetCameraFOV(tuning.MainCamFOVMax, tuning.PlayerCamFOVMax);
    }

    public void ArrowFlyViewReady(Transform? target)
    {
        m_ArrowFlyTarget = target;
        if (m_CameraLookAt.IsAlive())
            m_CameraLookAt!.SetTarget(target);
    }

    public void ArrowFinishViewReady(Transform? target)
    {
        m_ArrowFinishTarget = target;
        if (m_CameraLookAt.IsAlive())
            m_CameraLookAt!.SetTarget(target);
    }

    public void UpdateArrowFly()
    {
        if (m_ArrowFlyTarget.IsAlive())
            _transform.SetPositionAndRotation(m_ArrowFlyTarget!.Position, m_ArrowFlyTarget.Rotation);
    }

    /// <summary>Early in a chase the rig rides the arrow; later the finish view takes over.</summary>
    public void UpdateChaseArrow(Vector3 lastPos, float time)
    {
        if (m_CameraState != GameCameraState.ArrowFly)
            return;
        if (time <= ChaseFollowTime)
            UpdateArrowFly();
        else
            StartCameraArrowFinish(lastPos);
    }

    /// <summary>Eases the rig from the arrow to beside the struck animal over the flight's remaining time, the lens to the finish clip's first frame.</summary>
    public void StartCameraHitInterpolationView(float play_time, Vector3 lastPos, Action? callback)
    {
        if (IsRunning(m_HitInterpolationCoroutine))
            return;
        StopViewRoutines();
        Play(ref m_HitInterpolationCoroutine, HitInterpolationView(MathF.Max(0f, play_time - Time.Delta), lastPos, callback));
    }

    private IEnumerator HitInterpolationView(float duration, Vector3 lastPos, Action? callback)
    {
        if (!m_ArrowFinishTarget.IsAlive())
        {
            m_HitInterpolationCoroutine = null;
            callback?.Invoke();
            yield break;
        }

        Vector3 startPos = _position;
        Quaternion startRot = _rotation;
        Vector3 finish = m_ArrowFinishTarget!.Position;
        Vector3 targetPos;
        Quaternion targetRot;
        if (m_Target is not null)
        {
            targetRot = LookAlongGround(m_Target._position, _position);
            targetPos = finish + (lastPos - finish) * 0.5f;
        }
        else
        {
            targetRot = m_ArrowFinishTarget.Rotation * Rotations.AngleAxis(180f, Vector3.UnitY);
            targetPos = finish;
        }

        float startFov = MainFov;
        SampleFinishClipStart(out Vector3 rootStartPos, out Quaternion rootStartRot, out Vector3 rootTargetPos, out Quaternion rootTargetRot, out float targetFov);

        double startTime = Time.Now;
        while (true)
        {
            yield return Wait.EndOfFrame;
            float a = duration > 0f ? Math.Clamp((float)(Time.Now - startTime) / duration, 0f, 1f) : 1f;
            if (a >= 1f)
                break;
            float e = 1f - MathF.Cos(a * MathF.PI / 2f);
            Blend(startPos, startRot, targetPos, targetRot, e);
            SetMainCamFOV(Lerp(startFov, targetFov, a));
            SetSubCamFOV(Lerp(startFov, targetFov, e));
            if (m_CameraRoot.IsAlive())
                m_CameraRoot!.SetLocalPose(Vector3.Lerp(rootStartPos, rootTargetPos, e), Rotations.Nlerp(rootStartRot, rootTargetRot, e));
        }

        _transform.SetPositionAndRotation(targetPos, targetRot);
        SetCameraFOV(targetFov, targetFov);
        if (m_CameraRoot.IsAlive())
            m_CameraRoot!.SetLocalPose(rootTargetPos, rootTargetRot);
        m_HitInterpolationCoroutine = null;
        callback?.Invoke();
    }

    /// <summary>The animation root's pose and the main lens at the finish clip's first frame; the root and lens are put back afterwards.</summary>
    private void SampleFinishClipStart(out Vector3 rootStartPos, out Quaternion rootStartRot, out Vector3 rootTargetPos, out Quaternion rootTargetRot, out float targetFov)
    {
        bool hasRoot = m_CameraRoot.IsAlive();
        rootStartPos = hasRoot ? m_CameraRoot!.LocalPosition : Vector3.Zero;
        rootStartRot = hasRoot ? m_CameraRoot!.LocalRotation : Quaternion.Identity;
        float startFov = MainFov;
        AniUtility.Reset(m_Animation, GetAniShotName(m_AniShotIndex, AniShotStep.End));
        rootTargetPos = hasRoot ? m_CameraRoot!.LocalPosition : Vector3.Zero;
        rootTargetRot = hasRoot ? m_CameraRoot!.LocalRotation : Quaternion.Identity;
        targetFov = HasPlayerCamera ? MainFov : NoPlayerCameraHitFov;
        if (hasRoot)
            m_CameraRoot!.SetLocalPose(rootStartPos, rootStartRot);
        SetMainCamFOV(startFov);
    }

    /// <summary>A yaw-only rotation looking along the ground from one point towards another.</summary>
    private static Quaternion LookAlongGround(Vector3 from, Vector3 to)
    {
        Vector3 along = new(to.X - from.X, 0f, to.Z - from.Z);
        return along.LengthSquared() > 1e-12f ? Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY) : Quaternion.Identity;
    }

    /// <summary>The rig at the archer's feet with its body's yaw.</summary>
    public void ShotViewReady(ArcherPlayer? archer)
    {
        if (archer is not null)
            _transform.SetPositionAndRotation(archer._position, archer.GetCharacterRotY());
    }

    /// <summary>A shot-view position beside a point: offset along the archer body's right, the world's up and its forward.</summary>
    public Vector3 GetShotViewPos(Vector3 p)
    {
        if (m_Target is null)
            return p + m_ZoomOutViewOffset;
        Vector3 right = Vector3.Normalize(m_Target.GetCharacterRigth());
        Vector3 forward = Vector3.Normalize(m_Target.GetCharacterForward());
        return p + right * m_ShotViewOffset.X + Vector3.UnitY * m_ShotViewOffset.Y + forward * m_ShotViewOffset.Z;
    }

    public void SetZoomViewOffset(bool isBackup)
    {
        if (isBackup)
            m_OrgZoomViewOffset = m_ZoomOutViewOffset.Y;
        else
            m_ZoomOutViewOffset.Y = m_OrgZoomViewOffset;
    }
}
