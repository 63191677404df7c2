using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>A box or sphere volume on an object, solid or a trigger; holds the shape for the physics to come and answers point tests now.</summary>
public sealed class Collider : Behaviour
{
    public ColliderShape Shape { get; set; } = ColliderShape.Box;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Box size in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Sphere radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>True when a world point lies inside the volume.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        Vector3 local = Vector3.Transform(worldPoint, Transform.WorldToLocal) - Centre;
        return Shape switch
        {
            ColliderShape.Sphere => local.LengthSquared() <= Radius * Radius,
            _ => MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2 && MathF.Abs(local.Z) <= Size.Z / 2,
        };
    }
}
