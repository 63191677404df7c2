/*
 * Models a box as centre and half-size, from which the corners and full size are computed on
 * demand. Overlap and containment tests compare centre distances with the half-sizes, while
 * growing goes through the corners and rebuilds the box. A default value is a single point at the
 * origin, so encapsulating into it keeps the origin inside.
 */
using System.Numerics;

namespace Runtime.Maths;

/// <summary>An axis-aligned box given by its centre and half-size (extents).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 centre, Vector3 size)
    {
        Centre = centre;
        // Abs keeps the extents from going negative, so FromMinMax gives the same box when its
        // corners are swapped.
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Centre { get; set; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents { get; set; }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = Vector3.Abs(value) * 0.5f;
    }

    public readonly Vector3 Min => Centre - Extents;

    public readonly Vector3 Max => Centre + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point)
    {
        // Points exactly on a face count as inside.
        Vector3 d = Vector3.Abs(point - Centre);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        Vector3 d = Vector3.Abs(other.Centre - Centre);
        // Boxes overlap when, on all three axes, their centres are no further apart than the
        // summed half-sizes; touching faces count.
        Vector3 reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    /// <summary>Grows to take in the point.</summary>
    public void Encapsulate(Vector3 point)
    {
        Vector3 min = Vector3.Min(Min, point);
        Vector3 max = Vector3.Max(Max, point);
        // On one axis, a box from -1 to 1 taking in 3 becomes -1 to 3: centre 1, extent 2.
        this = FromMinMax(min, max);
    }

    public void Encapsulate(Bounds other)
    {
        // Two opposite corners are enough to cover the whole other box.
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>
    /// The amount is added to the full size, so 2 moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => Extents += new Vector3(amount * 0.5f);

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>The world box around this local box after a transform (row-vector matrix).</summary>
    public readonly Bounds Transformed(Matrix4x4 matrix)
    {
        Vector3 centre = Vector3.Transform(Centre, matrix);
        Vector3 e = Extents;
        // Absolute values add up the furthest reach of the turned box on each world axis. A
        // quarter turn about Z takes extents (2, 1, 0) to (1, 2, 0); translation moves only the
        // centre.
        var extents = new Vector3(
            (MathF.Abs(matrix.M11) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M31) * e.Z),
            (MathF.Abs(matrix.M12) * e.X) + (MathF.Abs(matrix.M22) * e.Y) + (MathF.Abs(matrix.M32) * e.Z),
            (MathF.Abs(matrix.M13) * e.X) + (MathF.Abs(matrix.M23) * e.Y) + (MathF.Abs(matrix.M33) * e.Z));
        // Set through the properties because the constructor would halve these extents again.
        return new Bounds { Centre = centre, Extents = extents };
    }

    public readonly bool Equals(Bounds other) => Centre == other.Centre && Extents == other.Extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Centre, Extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Centre {Centre}, Extents {Extents}";
}
