using System.Numerics;

namespace Runtime.Rendering.Models;

/// <summary>
/// Folds vertices that agree in every attribute into one, so each is shaded once however many triangles share it
/// (files written without an index list repeat every corner of every triangle).
/// </summary>
public static class MeshWelding
{
    /// <summary>The mesh with its duplicate vertices folded, or the same mesh when it has none.</summary>
    public static Mesh Weld(Mesh mesh)
    {
        int count = mesh.Positions.Length;
        var first = new Dictionary<Corner, int>(count);
        var remap = new int[count];
        var kept = new List<int>(count);
        for (int v = 0; v < count; v++)
        {
            if (!first.TryGetValue(CornerOf(mesh, v), out int at))
            {
                at = kept.Count;
                first.Add(CornerOf(mesh, v), at);
                kept.Add(v);
            }

            remap[v] = at;
        }

        if (kept.Count == count)
        {
            return mesh;
        }

        int[] indices = Array.ConvertAll(mesh.Indices, i => remap[i]);
        return new Mesh(mesh.Name, Pick(mesh.Positions, kept), indices)
        {
            Normals = mesh.Normals is { } normals ? Pick(normals, kept) : null,
            Uvs = mesh.Uvs is { } uvs ? Pick(uvs, kept) : null,
            BoneIndices = mesh.BoneIndices is { } bones ? PickFours(bones, kept) : null,
            BoneWeights = mesh.BoneWeights is { } weights ? PickFours(weights, kept) : null,
        };
    }

    private static Corner CornerOf(Mesh mesh, int v) => new(
        mesh.Positions[v],
        mesh.Normals?[v] ?? default,
        mesh.Uvs?[v] ?? default,
        mesh.BoneIndices is { } bones ? BitConverter.ToUInt32(bones, v * 4) : 0,
        mesh.BoneWeights is { } weights ? new Vector4(weights[v * 4], weights[(v * 4) + 1], weights[(v * 4) + 2], weights[(v * 4) + 3]) : default);

    private static T[] Pick<T>(T[] values, List<int> kept)
    {
        var picked = new T[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            picked[i] = values[kept[i]];
        }

        return picked;
    }

    private static T[] PickFours<T>(T[] values, List<int> kept)
    {
        var picked = new T[kept.Count * 4];
        for (int i = 0; i < kept.Count; i++)
        {
            Array.Copy(values, kept[i] * 4, picked, i * 4, 4);
        }

        return picked;
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Bones, Vector4 Weights);
}
