using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Keeps the node's world rotation as it was made, each frame, while its parents turn.</summary>
public sealed class FixedWorldRotation : Behaviour
{
    public Quaternion m_fixedWorldRotation { get; private set; }

    protected internal override void OnCreate() => m_fixedWorldRotation = Transform.Rotation;

    protected internal override void OnFrame() => Transform.Rotation = m_fixedWorldRotation;
}
