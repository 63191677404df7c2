using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Keeps the node's world rotation as it was made, put back late in the frame after the animations.</summary>
public sealed class FixedWorldRotation2 : Behaviour
{
    public Quaternion m_fixedWorldRotation { get; private set; }

    protected internal override void OnCreate() => m_fixedWorldRotation = Transform.Rotation;

    protected internal override void OnLateFrame() => Transform.Rotation = m_fixedWorldRotation;
}
