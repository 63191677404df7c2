using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Physics;

/// <summary>A body moved by the physics step: velocity and, unless kinematic, gravity. Collisions are not resolved yet.</summary>
public sealed class RigidBody : Behaviour
{
    /// <summary>Metres per second squared, pulling along -Y.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by code, never by the physics step.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Adds an instant change of momentum (an impulse) to the velocity.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Mass > 0)
        {
            Velocity += impulse / Mass;
        }
    }

    protected internal override void OnPhysicsStep()
    {
        if (IsKinematic)
        {
            return;
        }

        float step = Time.Delta;
        if (UseGravity)
        {
            Velocity += Gravity * step;
        }

        Transform.Position += Velocity * step;
    }
}
