using System.Numerics;

namespace Runtime.Maths;

/// <summary>The six planes of a view volume (left, right, bottom, top, near, far), normals pointing inwards.</summary>
public static class Frustum
{
    /// <summary>Fills <paramref name="planes"/> (six or more entries) from a view-projection matrix whose clip depth runs 0 to w.</summary>
    public static void FromViewProjection(Matrix4x4 m, Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("a frustum has six planes", nameof(planes));
        }

        // Row vectors: clip = v * m, so each clip coordinate is a column of m.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(w + x);
        planes[1] = Make(w - x);
        planes[2] = Make(w + y);
        planes[3] = Make(w - y);
        planes[4] = Make(z);
        planes[5] = Make(w - z);
    }

    /// <summary>True when the box is inside or crosses every plane (a box near a corner may pass without touching the volume).</summary>
    public static bool TestBounds(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        foreach (Plane plane in planes)
        {
            float reach = Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents);
            if (Vector3.Dot(plane.Normal, bounds.Centre) + plane.D + reach < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane Make(Vector4 v)
    {
        float length = new Vector3(v.X, v.Y, v.Z).Length();
        return length < 1e-12f ? new Plane(Vector3.UnitY, float.MaxValue) : new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length);
    }
}
