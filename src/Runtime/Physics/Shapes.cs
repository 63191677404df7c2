/*
 * Answers geometric queries on spheres, capsules, boxes and height fields: where a ray enters a
 * volume, how far a point or segment lies from it, and whether two volumes share a point. The ray
 * tests build on each other: RayRoundedBox begins with RayBox and turns to RayCapsule near edges,
 * and RayCapsule leaves its ends to RaySphere. Overlap rejects by bounds, then uses BoxesOverlap
 * for two boxes, SegmentDistance when a sphere or capsule takes part, and Closest for box corners
 * over ground. Directions must have unit length except in RayBox, since the other ray tests leave
 * that factor out.
 */
using System.Numerics;

namespace Runtime.Physics;

/// <summary>Ray and distance tests on the basic volumes; casts of a sphere are rays against the volume grown by its radius.</summary>
internal static class Shapes
{
    /// <summary>Slab test of a ray against a box centred at the origin; <paramref name="enter"/> may be negative when it starts inside.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 half, out float enter, out float exit) =>
        RayBox(origin, direction, half, out enter, out exit, out _);

    /// <summary>
    /// Narrows the interval [enter, exit] by one pair of faces per axis and fails once it is empty.
    /// From (-5,0,0) along +X against half-size 1, X gives 4 to 6 with normal -X, while Y and Z are
    /// parallel and change nothing.
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 half, out float enter, out float exit, out Vector3 normal)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float h = half[axis];
            // A ray parallel to this pair of faces would divide by almost zero. It either lies
            // outside them for its whole length or is not limited by them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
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

            // The last pair of faces entered decides the entry point, so its face gives the
            // normal, turned against the ray. On a tie the earlier axis keeps it.
            if (t1 > enter)
            {
                enter = t1;
                normal = Vector3.Zero;
                normal[axis] = d > 0 ? -1 : 1;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        // A negative exit means the whole box lies behind the origin.
        return exit >= 0;
    }

    /// <summary>Where a ray enters a sphere; false when it misses, points away, or starts inside (then <paramref name="inside"/>).</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float t, out bool inside)
    {
        t = 0;
        Vector3 oc = origin - centre;
        float c = Vector3.Dot(oc, oc) - (radius * radius);
        inside = c <= 0;
        if (inside)
        {
            return false;
        }

        // With a unit direction the hit solves t² + 2bt + c = 0. Starting 5 before the centre of a
        // sphere of radius 1, c is 24, b is -5 and h is 1, so t is 5 - 1 = 4.
        float b = Vector3.Dot(oc, direction);
        float h = (b * b) - c;
        // The origin is outside here, so a positive b means the ray moves away, and a negative h
        // means its line passes the sphere by.
        if (b > 0 || h < 0)
        {
            return false;
        }

        t = -b - MathF.Sqrt(h);
        return t >= 0;
    }

    /// <summary>Where a ray enters a capsule (segment <paramref name="a"/>-<paramref name="b"/>, radius r).</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float t, out bool inside)
    {
        t = 0;
        inside = Vector3.DistanceSquared(origin, ClosestOnSegment(a, b, origin)) <= radius * radius;
        if (inside)
        {
            return false;
        }

        Vector3 ba = b - a;
        float baba = Vector3.Dot(ba, ba);
        // A segment without length has no axis, and the cylinder terms below would all vanish, so
        // it is tested as one sphere.
        if (baba < 1e-12f)
        {
            return RaySphere(origin, direction, a, radius, out t, out inside);
        }

        Vector3 oa = origin - a;
        float bard = Vector3.Dot(ba, direction);
        float baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(direction, oa);
        float oaoa = Vector3.Dot(oa, oa);
        // Quadratic for the endless cylinder around the segment, multiplied through by baba to
        // avoid a division. qa falls to zero as the ray turns parallel to the axis, and then only
        // the caps can be met.
        float qa = baba - (bard * bard);
        float qb = (baba * rdoa) - (baoa * bard);
        float qc = (baba * oaoa) - (baoa * baoa) - (radius * radius * baba);
        float h = (qb * qb) - (qa * qc);
        if (h >= 0 && qa > 1e-12f)
        {
            float side = (-qb - MathF.Sqrt(h)) / qa;
            // Position of the hit along the axis, still multiplied by baba, so 0 is at a and baba
            // is at b. Outside that range the hit is not on the capsule's side, and the caps
            // decide.
            float y = baoa + (side * bard);
            if (y > 0 && y < baba)
            {
                t = side;
                // A negative side here means the capsule is already behind: its entry point has
                // been passed, and an origin inside was ruled out above.
                return t >= 0;
            }
        }

        // The ends: the nearer cap sphere the ray can meet.
        bool hitA = RaySphere(origin, direction, a, radius, out float ta, out _);
        bool hitB = RaySphere(origin, direction, b, radius, out float tb, out _);
        if (!hitA && !hitB)
        {
            return false;
        }

        t = hitA && hitB ? MathF.Min(ta, tb) : hitA ? ta : tb;
        return true;
    }

    /// <summary>Where a ray (in box space) enters a box of half-size <paramref name="half"/> grown by <paramref name="radius"/> with rounded edges.</summary>
    public static bool RayRoundedBox(Vector3 origin, Vector3 direction, Vector3 half, float radius, out float t, out Vector3 normal, out bool inside)
    {
        t = 0;
        normal = Vector3.Zero;
        // The rounded volume is every point within radius of the inner box, so the distance to the
        // clamped point decides.
        inside = Vector3.DistanceSquared(origin, Vector3.Clamp(origin, -half, half)) <= radius * radius;
        // Meets the sharp-cornered box grown by radius first. It encloses the rounded one, so a
        // miss here is final, and its normal holds for hits on flat faces.
        if (inside || !RayBox(origin, direction, half + new Vector3(radius), out float enter, out _, out normal) || enter < 0)
        {
            return false;
        }

        t = enter;
        if (radius <= 0)
        {
            return true;
        }

        Vector3 p = origin + (direction * enter);
        // Counts the axes on which the hit lies beyond the inner box. With half-size 1 and radius
        // 0.5, (1.5, 0.2, 0) gives one and is on a flat face, while (1.5, 1.3, 0) gives two and
        // needs the rounded edge.
        int outside = (MathF.Abs(p.X) > half.X ? 1 : 0) + (MathF.Abs(p.Y) > half.Y ? 1 : 0) + (MathF.Abs(p.Z) > half.Z ? 1 : 0);
        if (outside <= 1)
        {
            return true;
        }

        // Near an edge or a corner the grown box is rounded: the nearest of the twelve edge capsules.
        bool found = false;
        t = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // The edge runs along axis, and the two bits of corner pick the signs on the other
            // two. For axis 0, corner 1 is the edge at +Y and -Z.
            int i = (axis + 1) % 3;
            int j = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                Vector3 a = Vector3.Zero;
                a[i] = (corner & 1) == 0 ? -half[i] : half[i];
                a[j] = (corner & 2) == 0 ? -half[j] : half[j];
                Vector3 b = a;
                a[axis] = -half[axis];
                b[axis] = half[axis];
                if (RayCapsule(origin, direction, a, b, radius, out float te, out _) && te < t)
                {
                    t = te;
                    found = true;
                }
            }
        }

        if (found)
        {
            Vector3 hit = origin + (direction * t);
            // The hit lies radius away from the inner box, so the line from the nearest point of
            // that box gives the rounded normal. Radius is positive here, which keeps the vector
            // from being zero.
            normal = Vector3.Normalize(hit - Vector3.Clamp(hit, -half, half));
        }

        return found;
    }

    /// <summary>
    /// Projects the point on the line and clamps to the ends. For a segment from 0 to 4 on X and a
    /// point at X = 6, 24 / 16 = 1.5 is clamped to 1 and gives b. A segment without length gives a.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        Vector3 ab = b - a;
        float length = Vector3.Dot(ab, ab);
        if (length < 1e-12f)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>
    /// Signed distance from a point to a shape's surface (negative inside), with the nearest surface point and the
    /// outward normal there.
    /// </summary>
    public static float Closest(in WorldShape shape, Vector3 point, out Vector3 surface, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ColliderShape.Sphere:
            case ColliderShape.Capsule:
            {
                Vector3 core = shape.Kind == ColliderShape.Sphere ? shape.A : ClosestOnSegment(shape.A, shape.B, point);
                Vector3 away = point - core;
                float length = away.Length();
                // A point on the core has no direction outward, so up is used instead of dividing
                // by zero.
                normal = length > 1e-9f ? away / length : Vector3.UnitY;
                surface = core + (normal * shape.Radius);
                return length - shape.Radius;
            }

            case ColliderShape.HeightField:
            {
                // Without a field there is no ground: infinite distance keeps it from counting as
                // the nearest or as touching.
                if (shape.Field is null)
                {
                    surface = point;
                    normal = Vector3.UnitY;
                    return float.PositiveInfinity;
                }

                Vector3 local = point - shape.A;
                float height = shape.Field.SampleHeight(local.X, local.Z);
                normal = shape.Field.SampleNormal(local.X, local.Z);
                surface = new Vector3(point.X, height + shape.A.Y, point.Z);
                // The vertical gap times the normal's Y is the distance to the sloping plane under
                // the point: a gap of 2 on a 45 degree slope gives about 1.41. The surface point
                // is the one straight above or below, not along the normal.
                return (local.Y - height) * normal.Y;
            }

            default:
            {
                Vector3 local = shape.ToBoxSpace(point);
                Vector3 clamped = Vector3.Clamp(local, -shape.Half, shape.Half);
                // Clamping changes only a point outside the box, so the difference has a length to
                // divide by.
                if (clamped != local)
                {
                    Vector3 away = local - clamped;
                    float length = away.Length();
                    surface = shape.FromBoxSpace(clamped);
                    normal = Vector3.Transform(away / length, shape.Rotation);
                    return length;
                }

                // Inside: out through the nearest face.
                Vector3 room = shape.Half - Vector3.Abs(local);
                // Picks the axis with the least room, the later one on a tie. With half-size
                // (1,2,3) and local (0.5,0,0) the room is (0.5,2,3), so the point leaves through
                // +X at distance -0.5.
                int axis = room.X < room.Y ? (room.X < room.Z ? 0 : 2) : (room.Y < room.Z ? 1 : 2);
                Vector3 face = local;
                face[axis] = local[axis] >= 0 ? shape.Half[axis] : -shape.Half[axis];
                Vector3 n = Vector3.Zero;
                n[axis] = local[axis] >= 0 ? 1 : -1;
                surface = shape.FromBoxSpace(face);
                normal = Vector3.Transform(n, shape.Rotation);
                return -room[axis];
            }
        }
    }

    /// <summary>True when two shapes share any point.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }

        if (a.Kind == ColliderShape.Box && b.Kind == ColliderShape.Box)
        {
            return BoxesOverlap(a, b);
        }

        // Puts the round shape first so the branch below handles it. The swapped call cannot come
        // back here, so it recurses once.
        if (a.Kind is ColliderShape.Box or ColliderShape.HeightField && b.Kind is ColliderShape.Sphere or ColliderShape.Capsule)
        {
            return Overlap(b, a);
        }

        if (a.Kind is ColliderShape.Sphere or ColliderShape.Capsule)
        {
            Vector3 end = a.Kind == ColliderShape.Sphere ? a.A : a.B;
            // Treats the round shape as its core segment, with a sphere's having no length, and
            // compares with its radius. Spheres of radius 1 and 2 with centres 2.5 apart give 2.5
            // - 2 = 0.5, within 1. Touching counts as overlap.
            return SegmentDistance(b, a.A, end) <= a.Radius;
        }

        // A box against the ground: any corner below the surface.
        WorldShape box = a.Kind == ColliderShape.Box ? a : b;
        WorldShape ground = a.Kind == ColliderShape.Box ? b : a;
        // Two height fields end here and are reported as not overlapping.
        if (ground.Kind != ColliderShape.HeightField || box.Kind != ColliderShape.Box)
        {
            return false;
        }

        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -box.Half.X : box.Half.X, (corner & 2) == 0 ? -box.Half.Y : box.Half.Y, (corner & 4) == 0 ? -box.Half.Z : box.Half.Z);
            if (Closest(ground, box.FromBoxSpace(local), out _, out _) <= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The least signed distance from a segment to a shape, searched along the segment.</summary>
    public static float SegmentDistance(in WorldShape shape, Vector3 a, Vector3 b)
    {
        if (shape.Kind is ColliderShape.Sphere or ColliderShape.Capsule)
        {
            Vector3 end = shape.Kind == ColliderShape.Sphere ? shape.A : shape.B;
            // Both cores are segments, so the gap between them less the radius is the distance.
            // Crossing cores give -Radius, the lowest value possible.
            SegmentSegment(a, b, shape.A, end, out Vector3 p, out Vector3 q);
            return Vector3.Distance(p, q) - shape.Radius;
        }

        if (shape.Kind == ColliderShape.HeightField)
        {
            // The ground is not convex: sample the segment.
            float least = float.PositiveInfinity;
            for (int i = 0; i <= 4; i++)
            {
                least = MathF.Min(least, Closest(shape, Vector3.Lerp(a, b, i / 4f), out _, out _));
            }

            return least;
        }

        // The distance to a convex box is convex along the segment: a ternary search finds its least value.
        float low = 0;
        float high = 1;
        // Each round keeps two thirds of the range, so 24 rounds leave about 0.00006 of the
        // segment's length.
        for (int i = 0; i < 24; i++)
        {
            float m1 = low + ((high - low) / 3);
            float m2 = high - ((high - low) / 3);
            if (Closest(shape, Vector3.Lerp(a, b, m1), out _, out _) <= Closest(shape, Vector3.Lerp(a, b, m2), out _, out _))
            {
                high = m2;
            }
            else
            {
                low = m1;
            }
        }

        return Closest(shape, Vector3.Lerp(a, b, (low + high) * 0.5f), out _, out _);
    }

    /// <summary>The closest points of two segments.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        // Segments without length are handled apart, here and below, because a and e are divisors
        // later.
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = (a * e) - (b * b);
                // The denominator vanishes for parallel segments, where many pairs are equally
                // near, so s starts at 0.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0, 1) : 0;
                // Best t for that s. If it falls off the second segment, t is fixed at the nearer
                // end and s is worked out again for that end.
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// Separating axis test: two boxes are apart exactly when some axis among their six face
    /// normals and nine edge cross products shows a gap.
    /// </summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        Vector3 between = b.A - a.A;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], a, axesA, b, axesB, between) || Separated(axesB[i], a, axesA, b, axesB, between))
            {
                return false;
            }

            for (int j = 0; j < 3; j++)
            {
                Vector3 axis = Vector3.Cross(axesA[i], axesB[j]);
                // Near-parallel edges give a cross product too short to normalise, and the face
                // normals already cover that direction.
                if (axis.LengthSquared() > 1e-9f && Separated(Vector3.Normalize(axis), a, axesA, b, axesB, between))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Compares the centres' distance along a unit axis with the sum of both boxes' reach on it.
    /// Aligned boxes of half-size 1 are separated at 2.5 but not at 2, so touching boxes overlap.
    /// </summary>
    private static bool Separated(Vector3 axis, in WorldShape a, Span<Vector3> axesA, in WorldShape b, Span<Vector3> axesB, Vector3 between)
    {
        float ra = 0;
        float rb = 0;
        for (int i = 0; i < 3; i++)
        {
            ra += a.Half[i] * MathF.Abs(Vector3.Dot(axesA[i], axis));
            rb += b.Half[i] * MathF.Abs(Vector3.Dot(axesB[i], axis));
        }

        return MathF.Abs(Vector3.Dot(between, axis)) > ra + rb;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }
}
