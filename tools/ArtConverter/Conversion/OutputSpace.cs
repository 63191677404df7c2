using System.Numerics;
using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>From the source's left-handed units to glTF's right-handed metres, facing +Z: mirror Z (the same as mirroring X and turning half round) and scale; triangles then wind the other way.</summary>
public readonly record struct OutputSpace(float Scale)
{
    public Vector3 Point(Vector3 p) => new(p.X * Scale, p.Y * Scale, -p.Z * Scale);

    public static Vector3 Direction(Vector3 d) => Vector3.Normalize(new Vector3(d.X, d.Y, -d.Z));

    // A mirror turns a rotation's axis as a pseudovector: the mirrored axis, negated.
    public static Quaternion Rotation(Quaternion q) => Canonical(new Quaternion(-q.X, -q.Y, q.Z, q.W));

    /// <summary>q and -q are one turn; the one with w at or above zero reads better in a sidecar.</summary>
    public static Quaternion Canonical(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        return q.W < 0 ? -q : q;
    }

    public Rigid Pose(Rigid pose) => new(Point(pose.Translation), Rotation(pose.Rotation));
}
