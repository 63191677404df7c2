using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Sits at a target's world position plus an offset, every frame.</summary>
public sealed class FixedTargetPosition : Behaviour
{
    public Transform? m_Target;
    public Vector3 m_Offset;

    protected internal override void OnFrame()
    {
        if (m_Target is not null && !m_Target.IsDestroyed)
        {
            Transform.Position = m_Target.Position + m_Offset;
        }
    }
}
