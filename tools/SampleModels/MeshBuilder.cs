/*
 * Box derives six faces and hands each to Quad, which appends to all the lists. The five corner
 * lists stay in step, so entry i of each describes the same corner, and Indices refers to those
 * entries. Faces do not share corners, because each needs its own normal.
 */
using System.Numerics;

namespace SampleModels;

/// <summary>Collects boxes and quads as triangles with normals, texture coordinates and one bone per corner.</summary>
internal sealed class MeshBuilder
{
    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    public List<(byte, byte, byte, byte)> Joints { get; } = new();

    public List<Vector4> Weights { get; } = new();

    public List<ushort> Indices { get; } = new();

    /// <summary>A box; each corner takes the bone <paramref name="bone"/> picks for it.</summary>
    public void Box(Vector3 centre, Vector3 size, Func<Vector3, byte> bone)
    {
        // In each row below, U cross V equals Normal, which gives Quad its counter-clockwise
        // order; swapping U and V would turn the face inside out.
        Vector3 h = size / 2;
        (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        foreach ((Vector3 n, Vector3 u, Vector3 v) in faces)
        {
            Vector3 faceCentre = centre + (n * h);
            Vector3 du = u * h;
            Vector3 dv = v * h;
            Quad(faceCentre - du - dv, faceCentre + du - dv, faceCentre + du + dv, faceCentre - du + dv, n, bone);
        }
    }

    /// <summary>A quad with corners counter-clockwise seen from its front (the normal's side).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Func<Vector3, byte> bone)
    {
        // Indices are 16-bit, so a mesh must stay within 65,536 corners.
        ushort start = (ushort)Positions.Count;
        Vector2[] uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        Vector3[] corners = [a, b, c, d];
        for (int i = 0; i < 4; i++)
        {
            Positions.Add(corners[i]);
            Normals.Add(normal);
            Uvs.Add(uv[i]);
            Joints.Add((bone(corners[i]), 0, 0, 0));
            // The full weight goes to the first joint, so the three zero joints beside it have no
            // effect.
            Weights.Add(new Vector4(1, 0, 0, 0));
        }

        // Both triangles share the diagonal from a to c; a second quad starts at 4 and gives 4, 5,
        // 6 and 4, 6, 7.
        Indices.AddRange([start, (ushort)(start + 1), (ushort)(start + 2), start, (ushort)(start + 2), (ushort)(start + 3)]);
    }
}
