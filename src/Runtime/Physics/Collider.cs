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

    /// <summary>Where the ray first enters the volume within <paramref name="maxDistance"/>; a ray starting inside hits at its origin.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        Matrix4x4 toLocal = Transform.WorldToLocal;
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal) - Centre;
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!ColliderGeometry.Enter(Shape, Size, Radius, origin, direction, out float t))
        {
            return false;
        }

        Vector3 point = Vector3.Transform(origin + Centre + (direction * t), Transform.LocalToWorld);
        float distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(this, point, distance);
        return true;
    }

    internal override void OnLive() => World.Current.Colliders.Add(this);

    internal override void OnUnlive() => World.Current.Colliders.Remove(this);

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
