using System.Numerics;
using Raylib_cs;

namespace Floor;

/// <summary>The view's six planes, and whether a box lies (at least partly) inside them: the game's culling test.</summary>
internal readonly struct Frustum
{
    private readonly Plane[] _planes;

    public Frustum(Vector3 eye, Vector3 target, float fieldOfView, float aspect, float near, float far)
    {
        // Row vectors: a point's clip coordinates are p * M, so each plane is the fourth column plus or minus another.
        Matrix4x4 m = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180, aspect, near, far);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        _planes = [Make(w + x), Make(w - x), Make(w + y), Make(w - y), Make(z), Make(w - z)];
    }

    public bool Sees(BoundingBox box)
    {
        Vector3 centre = (box.Min + box.Max) / 2;
        Vector3 extents = (box.Max - box.Min) / 2;
        foreach (Plane plane in _planes)
        {
            if (Vector3.Dot(plane.Normal, centre) + plane.D + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0)
                return false;
        }

        return true;
    }

    /// <summary>The box round a model-space box once placed by a world matrix (row vectors).</summary>
    public static BoundingBox Placed(BoundingBox box, Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            Vector3 placed = Vector3.Transform(local, world);
            (min, max) = (Vector3.Min(min, placed), Vector3.Max(max, placed));
        }

        return new BoundingBox(min, max);
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
