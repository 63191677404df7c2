using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Points the node's forward axis along a world direction, late in every frame.</summary>
public sealed class FixedWorldDirection : Behaviour
{
    public Vector3 m_vec3Direction = Vector3.UnitZ;

    protected internal override void OnLateFrame()
    {
        if (m_vec3Direction.LengthSquared() > 1e-12f)
        {
            Vector3 forward = Vector3.Normalize(m_vec3Direction);
            Vector3 up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
            Transform.Rotation = Transform.LookRotation(forward, up);
        }
    }
}
