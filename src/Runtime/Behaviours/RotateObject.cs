using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Behaviours;

/// <summary>Spins about an axis at so many degrees a second of game time, in its own space or the world's.</summary>
public sealed class RotateObject : Behaviour
{
    public enum Space
    {
        Self = 0,
        World = 1,
    }

    private bool m_started;

    public Space m_spaceRotate = Space.Self;
    public float m_rotateSpeed = 10f;
    public Vector3 m_rotAxis = Vector3.UnitY;

    protected internal override void OnStart() => m_started = true;

    protected internal override void OnFrame() => RotationObject(m_rotateSpeed * Time.Delta);

    /// <summary>Turns by <paramref name="rot"/> degrees about the axis; nothing before the first frame.</summary>
    public void RotationObject(float rot)
    {
        if (m_started)
        {
            Turn(m_rotAxis, rot);
        }
    }

    /// <summary>Turns by <paramref name="rotX"/> degrees about the up axis, then <paramref name="rotY"/> about the right axis.</summary>
    public void RotationObject(float rotX, float rotY)
    {
        Turn(Vector3.UnitY, rotX);
        Turn(Vector3.UnitX, rotY);
    }

    private void Turn(Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f || degrees == 0)
        {
            return;
        }

        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Transform.Rotation = m_spaceRotate == Space.World ? turn * Transform.Rotation : Transform.Rotation * turn;
    }
}
