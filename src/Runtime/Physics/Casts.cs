using System.Numerics;

namespace Runtime.Physics;

/// <summary>One ray or sphere cast against one collider.</summary>
internal static class Casts
{
    /// <summary>
    /// Casts a sphere of <paramref name="radius"/> (0 for a ray) along a unit direction. A volume that already holds the
    /// start gives no hit and sets <paramref name="startsInside"/>.
    /// </summary>
    public static bool Cast(Collider collider, Ray ray, float radius, float maxDistance, bool hitBackFaces, out RaycastHit hit, out bool startsInside)
    {
        hit = default;
        startsInside = false;
        WorldShape shape = collider.WorldShape;
        Vector3 o = ray.Origin;
        Vector3 d = ray.Direction;

        // Cheap rejection on the grown bounds first.
        if (!Shapes.RayBox(o - shape.Bounds.Centre, d, shape.Bounds.Extents + new Vector3(radius), out float enter, out _) || enter > maxDistance)
        {
            return false;
        }

        float t;
        Vector3 normal;
        switch (shape.Kind)
        {
            case ColliderShape.Sphere:
                if (!Shapes.RaySphere(o, d, shape.A, shape.Radius + radius, out t, out startsInside))
                {
                    return false;
                }

                normal = Vector3.Normalize(o + (d * t) - shape.A);
                break;
            case ColliderShape.Capsule:
                if (!Shapes.RayCapsule(o, d, shape.A, shape.B, shape.Radius + radius, out t, out startsInside))
                {
                    return false;
                }

                Vector3 at = o + (d * t);
                normal = Vector3.Normalize(at - Shapes.ClosestOnSegment(shape.A, shape.B, at));
                break;
            case ColliderShape.HeightField:
                if (shape.Field is null)
                {
                    return false;
                }

                // A swept sphere meets the ground about where its centre meets the ground raised by the radius.
                Vector3 local = o - shape.A - new Vector3(0, radius, 0);
                startsInside = shape.Field.Contains(local.X, local.Z) && shape.Field.Above(local) < 0 && !hitBackFaces;
                if (startsInside || !shape.Field.Raycast(local, d, maxDistance, hitBackFaces, out t, out normal))
                {
                    return false;
                }

                break;
            default:
                Vector3 boxOrigin = shape.ToBoxSpace(o);
                Vector3 boxDirection = Vector3.Transform(d, Quaternion.Conjugate(shape.Rotation));
                if (!Shapes.RayRoundedBox(boxOrigin, boxDirection, shape.Half, radius, out t, out Vector3 boxNormal, out startsInside))
                {
                    return false;
                }

                normal = Vector3.Transform(boxNormal, shape.Rotation);
                break;
        }

        if (t > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(collider, o + (d * t) - (normal * radius), t, normal);
        return true;
    }
}
