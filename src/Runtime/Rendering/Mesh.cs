using System.Numerics;
using Runtime.Maths;

namespace Runtime.Rendering;

/// <summary>
/// Triangles to draw: vertex positions, normals, texture coordinates and, for skinned meshes, four bone indices and
/// weights per vertex. The window backend uploads it once, the first time it is drawn.
/// </summary>
public sealed class Mesh
{
    private static int s_nextId;

    public Mesh(string name, Vector3[] positions, int[] indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh {name}: {indices.Length} indices do not make whole triangles");
        }

        foreach (int index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"mesh {name}: index {index} is past its {positions.Length} vertices");
            }
        }

        Name = name;
        Positions = positions;
        Indices = indices;
        Id = Interlocked.Increment(ref s_nextId);
        Bounds = BoundsOf(positions);
    }

    /// <summary>Tells meshes apart for the backend's upload cache.</summary>
    public int Id { get; }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public int[] Indices { get; }

    public Vector3[]? Normals { get; init; }

    public Vector2[]? Uvs { get; init; }

    /// <summary>Four bone indices per vertex, into the skin's bone list.</summary>
    public byte[]? BoneIndices { get; init; }

    /// <summary>Four weights per vertex, summing to 1.</summary>
    public float[]? BoneWeights { get; init; }

    public bool IsSkinned => BoneIndices is not null && BoneWeights is not null;

    /// <summary>The box round the vertices as stored (the bind pose for a skinned mesh).</summary>
    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    private static Bounds BoundsOf(Vector3[] positions)
    {
        if (positions.Length == 0)
        {
            return default;
        }

        Vector3 min = positions[0];
        Vector3 max = positions[0];
        foreach (Vector3 p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return Bounds.FromMinMax(min, max);
    }
}
