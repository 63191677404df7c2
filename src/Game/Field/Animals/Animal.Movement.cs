using System.Numerics;
using Game.Core.Timing;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Animals;

// The per-frame move update, and the slow motion and freeze of a shot.
public sealed partial class Animal
{
    protected override void OnLateFrame() => UpdateMove();

    /// <summary>Late in every frame: a frozen animal holds its place; a moving one walks or flees; the body tilts with the slope.</summary>
    public void UpdateMove()
    {
        if (m_isPause)
        {
            _position = m_PausePos;
        }
        else
        {
            if (m_isMove && (m_AnimalState == AnimalState.IdleWalk || IsExcape()))
                UpdateLeg(IsExcape());
            m_PausePos = _position;
        }
        TiltAlongVelocity();
    }

    /// <summary>
    /// Each frame of a walk or a flight: a turning step in progress decides (heading close: the real destination;
    /// arrived: the leg is over), else the leg is over once the agent has arrived.
    /// </summary>
    private void UpdateLeg(bool isFlight)
    {
        if (BaseNavMeshAgent is null)
            return;
        if (m_isRotation)
        {
            switch (SetRotationPath())
            {
                case TurnHeadingClose:
                    SetNavDestination(m_DestPos);
                    break;
                case TurnArrived:
                    OnLegEnd(isFlight, true);
                    break;
            }
            return;
        }
        if (UpdatePath())
            OnLegEnd(isFlight, false);
    }

    // A walk ends through the exit rule; a flight goes on to its next point.
    private void OnLegEnd(bool isFlight, bool isRotation)
    {
        if (isFlight)
            NextMoveUpdate(isRotation);
        else
            OnStateExit(false, false);
    }

    // The agent sets the heading; only pitch and roll follow the way it moves over the ground.
    private void TiltAlongVelocity()
    {
        if (BaseNavMeshAgent is not { IsActiveAndEnabled: true } agent)
            return;
        Vector3 velocity = agent.Velocity;
        if (velocity.LengthSquared() <= 0f)
            return;
        Quaternion look = Transform.LookRotation(velocity, Vector3.UnitY);
        Quaternion blended = Rotations.Slerp(_rotation, look, TimeHelper.updateDeltaTime);
        Vector3 euler = EulerAngles.FromQuaternion(blended);
        Vector3 current = _transform.EulerAnglesWorld;
        _rotation = Rotations.Euler(euler.X, current.Y, euler.Z);
    }

    /// <summary>The shot's slow-motion factor; 0 or less freezes the animal and its animator in place.</summary>
    public void SetSlow(float slow)
    {
        m_SlowSpeed = slow;
        SetNavMeshSpeed(m_AnimalState, slow);
        var agent = BaseNavMeshAgent;
        bool canStop = agent is { IsActiveAndEnabled: true } && _activeInHierarchy;
        if (slow <= 0f)
        {
            m_isPause = true;
            SetAnimatorSpeed(0f);
            m_PausePos = _position;
            if (canStop)
                agent!.IsStopped = true;
            return;
        }
        m_isPause = false;
        SetAnimatorSpeed(slow);
        if (canStop)
            agent!.IsStopped = false;
    }
}
