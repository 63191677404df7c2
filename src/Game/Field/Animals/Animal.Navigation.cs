using System.Numerics;
using Game.Core.Utilities;
using Game.Match;
using Runtime.Maths;
using Runtime.Navigation;
using Runtime.Physics;

namespace Game.Field.Animals;

// The agent's side of moving: nearest walkable points, paths, arrival, and turning towards a destination off the
// heading in short steps before heading for it.
public sealed partial class Animal
{
    private const float TurnSampleDistance = 1f;
    private const float GroundProbeHeight = 10f;

    // An agent halts at its stopping distance up to rounding, and creeps by a hair; arrival allows for both.
    private const float ArrivalSlack = 0.01f;
    private const float StandingSpeedSquared = 1e-4f;

    public const int TurnHeadingClose = 0;
    public const int TurnStepping = 1;
    public const int TurnArrived = -1;

    private bool IsAgentReady => BaseNavMeshAgent is { IsActiveAndEnabled: true };

    private static bool IsRoundVisible => RoundManager.Instance.m_isVisibleRoundObject;

    /// <summary>The nearest walkable point, searched over the whole walkable area; the position itself when there is none.</summary>
    public Vector3 GetNavMeshPoint(Vector3 position) =>
        NavMesh.SamplePosition(position, out m_NavMeshHit, float.PositiveInfinity, m_NavMeshArea) ? m_NavMeshHit.Position : position;

    private bool TryNavMeshPoint(Vector3 position, float maxDistance, out Vector3 point)
    {
        bool found = NavMesh.SamplePosition(position, out m_NavMeshHit, maxDistance, m_NavMeshArea);
        point = m_NavMeshHit.Position;
        return found;
    }

    private void WarpToNavMesh(Vector3 position)
    {
        if (BaseNavMeshAgent is not { } agent)
            return;
        if (TryNavMeshPoint(position, float.PositiveInfinity, out var point))
            agent.Warp(point);
        else
            _position = position;
    }

    /// <summary>True when a complete path leads to the point; the path is left in the scratch path.</summary>
    private bool CalculateCompletePath(Vector3 target) =>
        IsAgentReady && NavMesh.CalculatePath(_position, target, m_NavMeshArea, m_NavMeshPath!)
        && m_NavMeshPath!.Status == NavMeshPathStatus.Complete;

    /// <summary>Hands the scratch path to the agent, only while the round's objects are shown.</summary>
    private void SetAgentPath()
    {
        if (IsAgentReady && IsRoundVisible)
            BaseNavMeshAgent!.SetPath(m_NavMeshPath!);
    }

    /// <summary>Sends the agent straight towards a point; false while it cannot move or the round is hidden.</summary>
    private bool SetNavDestination(Vector3 target)
    {
        if (!IsAgentReady || !IsRoundVisible)
            return false;
        var agent = BaseNavMeshAgent!;
        if (NavMesh.CalculatePath(_position, target, m_NavMeshArea, m_NavMeshPath!))
            return agent.SetPath(m_NavMeshPath!);
        return false;
    }

    /// <summary>The agent has come within its stopping distance and stands; an agent without a path has nothing left to walk.</summary>
    public bool UpdatePath()
    {
        if (!IsAgentReady)
            return false;
        var agent = BaseNavMeshAgent!;
        float remaining = agent.HasPath ? agent.RemainingDistance : 0f;
        return !agent.PathPending && remaining <= agent.StoppingDistance + ArrivalSlack
            && (!agent.HasPath || agent.Velocity.LengthSquared() <= StandingSpeedSquared);
    }

    private void ResetRotation()
    {
        m_PrevAngle = 0f;
        m_isRotation = false;
        m_RotatePos = Vector3.Zero;
    }

    /// <summary>
    /// One turning step towards <see cref="m_DestPos"/>: 0 when the heading is close enough (or there is no agent),
    /// -1 when arrived or the error stopped shrinking, 1 while an intermediate point is being walked to.
    /// </summary>
    public int SetRotationPath()
    {
        m_isRotation = false;
        if (BaseNavMeshAgent is not { } agent)
            return TurnHeadingClose;
        if (Vector3.Distance(_position, m_DestPos) <= agent.StoppingDistance)
            return TurnArrived;

        var tuning = TempInfoManager.Instance;
        bool isRun = m_AnimalState == AnimalState.ExcapeRun;
        float check = tuning.AnimalRotAngleCheck;
        float step = isRun ? tuning.AnimalRunRotValue : tuning.AnimalWalkRotValue;
        float gap = isRun ? tuning.AnimalRunRotGap : tuning.AnimalWalkRotGap;

        Vector3 forward = _transform.Forward with { Y = 0 };
        Vector3 towards = (m_DestPos - _position) with { Y = 0 };
        float angle = Utility.CalculateAngle(forward, towards);
        if (angle <= check || angle >= 360f - check)
            return TurnHeadingClose;

        float turn;
        if (angle <= 180f)
        {
            if (m_PrevAngle != 0f && angle > m_PrevAngle)
                return TurnArrived;
            turn = MathF.Min(angle, step);
        }
        else
        {
            if (m_PrevAngle != 0f && angle < m_PrevAngle)
                return TurnArrived;
            turn = MathF.Max(angle, 360f - step);
        }
        m_PrevAngle = angle;

        Vector3 heading = Vector3.Transform(_transform.Forward, Rotations.AngleAxis(turn, Vector3.UnitY));
        Vector3 probe = _position + heading * agent.StoppingDistance * gap;
        if (!TryNavMeshPoint(probe, TurnSampleDistance, out var point) || point == m_RotatePos)
            return TurnHeadingClose;
        m_RotatePos = point;
        m_isRotation = SetNavDestination(point);
        return TurnStepping;
    }

    /// <summary>The ground height under a point from 10 above it; the animal's own height when nothing is there.</summary>
    public bool GetCurrHitPos(ref Vector3 point)
    {
        var ray = new Ray(point + Vector3.UnitY * GroundProbeHeight, -Vector3.UnitY);
        if (PhysicsWorld.Raycast(ray, out m_HitInfo, float.PositiveInfinity, m_CheckLayer))
        {
            point.Y = m_HitInfo.Point.Y;
            return true;
        }
        point.Y = _position.Y;
        return false;
    }
}
