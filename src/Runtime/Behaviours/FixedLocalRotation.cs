using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Keeps the node's local rotation as it was made, whatever animates it.</summary>
public sealed class FixedLocalRotation : Behaviour
{
    public Quaternion m_fixedWorldRotation { get; private set; }

    protected internal override void OnCreate() => m_fixedWorldRotation = Transform.LocalRotation;

    protected internal override void OnFrame() => Transform.LocalRotation = m_fixedWorldRotation;
}
