using System.Numerics;

namespace Runtime.Physics;

/// <summary>Where a ray met a collider: the collider, the point and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
