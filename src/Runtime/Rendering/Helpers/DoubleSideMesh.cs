using System.Numerics;
using Runtime.Scene;

namespace Runtime.Rendering.Helpers;

/// <summary>Doubles its renderer's mesh on the first frame, the copy facing the other way, so both faces draw.</summary>
public sealed class DoubleSideMesh : Behaviour
{
    protected internal override void OnStart()
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { Meshes: { Length: > 0 } meshes } renderer && Doubled(meshes[0]) is { } doubled)
        {
            renderer.Meshes = [doubled, .. meshes[1..]];
        }
    }

    /// <summary>
    /// The mesh with its n vertices repeated, the repeats' normals negated, and every triangle (a, b, c) repeated as
    /// (n + a, n + c, n + b); null for a mesh without one UV and one normal per vertex.
    /// </summary>
    public static Mesh? Doubled(Mesh mesh)
    {
        int n = mesh.Positions.Length;
        if (mesh.Uvs is not { } uvs || uvs.Length != n || mesh.Normals is not { } normals || normals.Length != n)
        {
            return null;
        }

        int t = mesh.Indices.Length;
        var indices = new int[2 * t];
        mesh.Indices.CopyTo(indices, 0);
        for (int i = 0; i < t; i += 3)
        {
            indices[t + i] = n + mesh.Indices[i];
            indices[t + i + 1] = n + mesh.Indices[i + 2];
            indices[t + i + 2] = n + mesh.Indices[i + 1];
        }

        return new Mesh(mesh.Name, [.. mesh.Positions, .. mesh.Positions], indices)
        {
            Uvs = [.. uvs, .. uvs],
            Normals = [.. normals, .. normals.Select(normal => -normal)],
        };
    }
}
