/*
 * Finds where a ray enters a sphere or, for any other shape kind, a box, both centred on the local
 * origin. The result is in multiples of the direction's length, which need not be 1.
 */
using System.Numerics;

namespace Runtime.Physics;

/// <summary>Ray entry tests against a collider's volume in its own local space.</summary>
internal static class ColliderGeometry
{
    /// <summary>The ray parameter where it enters the volume (0 when it starts inside); false when it misses or points away.</summary>
    public static bool Enter(ColliderShape shape, Vector3 size, float radius, Vector3 origin, Vector3 direction, out float t) =>
        shape == ColliderShape.Sphere ? EnterSphere(radius, origin, direction, out t) : EnterBox(size / 2, origin, direction, out t);

    private static bool EnterSphere(float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0;
        float a = Vector3.Dot(direction, direction);
        float b = 2 * Vector3.Dot(origin, direction);
        float c = Vector3.Dot(origin, origin) - (radius * radius);
        // A start inside or on the surface enters at 0, whatever the direction.
        if (c <= 0)
        {
            return true;
        }

        float discriminant = (b * b) - (4 * a * c);
        if (a <= 0 || discriminant < 0)
        {
            return false;
        }

        // The smaller root is the entry; a negative one lies behind the ray. Radius 1, origin z =
        // -3, direction z = 1: (6 - 2) / 2 = 2.
        t = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return t >= 0;
    }

    private static bool EnterBox(Vector3 half, Vector3 origin, Vector3 direction, out float t)
    {
        // Starting at 0 gives that result for inside starts and rejects boxes behind the ray,
        // whose far ends up negative.
        float near = 0;
        float far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float h = half[axis];
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
                    t = 0;
                    return false;
                }

                continue;
            }

            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                t = 0;
                return false;
            }
        }

        t = near;
        return true;
    }
}
