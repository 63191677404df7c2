using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Field.Archer;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Field.Cameras;

// The views after a kill: the finish beside the animal, the one seen from the own archer's side, the fake wait,
// and the ground test that keeps the finish view out of the hillside.
public sealed partial class CameraManager
{
    private const float GroundProbeHeight = 10f;
    private const float GroundClearance = 1.5f;
    private const float RealTimeFinishDistance = 3f;

    public void StartCameraArrowFinish(Vector3 lastPos)
    {
        m_ArrowLastPos = lastPos;
        SetCameraState(GameCameraState.ArrowFinish);
        StopViewRoutines();
        StopAnimation();
        UpdateFinishView();
        AnimationPlay(GetAniShotName(m_AniShotIndex, AniShotStep.End));
    }

    /// <summary>The finish of a kill seen as it happens, from the own archer's side of the animal.</summary>
    public void StartRealTimeLastShot(Vector3 lastPos, Transform? tr)
    {
        ArrowFinishViewReady(tr);
        m_ArrowLastPos = lastPos;
        SetCameraState(GameCameraState.ArrowFinish);
        StopViewRoutines();
        StopAnimation();
        SetAniShotIndex();
        var target = m_Target;
        m_Target = null;
        UpdateFinishView();
        m_Target = target;
        AnimationPlay(GetAniShotName(m_AniShotIndex, AniShotStep.End));
    }

    /// <summary>Holds the turn for <paramref name="delay"/> seconds of game time after a kill no camera followed.</summary>
    public void StartFakeLastShot(float delay)
    {
        StopViewRoutines();
        Play(ref m_FakeLastShotCoroutine, FakeLastShot(delay));
    }

    private IEnumerator FakeLastShot(float delay)
    {
        yield return new WaitSeconds(delay);
        StopAnimation();
        m_FakeLastShotCoroutine = null;
    }

    private void UpdateFinishView()
    {
        if (!m_ArrowFinishTarget.IsAlive())
            return;
        Vector3 finish = m_ArrowFinishTarget!.Position;
        if (m_Target is not null)
        {
            _transform.SetPositionAndRotation(finish + (m_ArrowLastPos - finish) * 0.5f, LookAlongGround(m_Target._position, _position));
        }
        else if (PlayerManager.Instance.m_MyCharacter is { } own && own.IsAlive())
        {
            Vector3 towardsEnd = m_ArrowLastPos - finish;
            towardsEnd = towardsEnd.LengthSquared() > 1e-12f ? Vector3.Normalize(towardsEnd) : Vector3.Zero;
            _transform.SetPositionAndRotation(finish + towardsEnd * RealTimeFinishDistance, LookAlongGround(own._position, finish));
        }
        CheckCollisionGround();
    }

    /// <summary>A rig sunk more than 1.5 below the ground is lifted to 1.5 above it; one higher up stays.</summary>
    private void CheckCollisionGround()
    {
        Vector3 at = _position;
        var ray = new Ray(at + Vector3.UnitY * GroundProbeHeight, -Vector3.UnitY);
        if (PhysicsWorld.RaycastAll(ray, m_hitResults, float.PositiveInfinity, CommonDefine.LAYERMASK_GROUND) == 0)
            return;
        float ground = m_hitResults[0].Point.Y;
        if (ground - at.Y > GroundClearance)
            _position = at with { Y = ground + GroundClearance };
    }
}
