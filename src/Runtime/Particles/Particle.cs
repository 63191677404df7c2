using System.Numerics;

namespace Runtime.Particles;

/// <summary>One live particle of a system's pool.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
}
