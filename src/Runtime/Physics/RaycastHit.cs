using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// Where a cast met a collider: the collider, the contact point on its surface, the surface normal there and how far
/// the cast travelled (0 for a shape that already overlapped the start).
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal = default)
{
    public Transform Transform => Collider.Transform;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
