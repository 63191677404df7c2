using System.Numerics;
using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>How a source mesh joins an output model: by its own bone weights, held whole by one bone, or with no bones at all.</summary>
public abstract record MeshBinding
{
    public sealed record OwnWeights : MeshBinding;

    /// <summary>Placed by <paramref name="Placement"/> (source space) and weighted fully to <paramref name="Bone"/>: a prop.</summary>
    public sealed record HeldBy(int Bone, Rigid Placement) : MeshBinding;

    public sealed record Unskinned(Rigid Placement) : MeshBinding;
}

/// <summary>Turns a source mesh into output triangles: mirrored and scaled, wound the other way, weights cleaned.</summary>
public static class MeshConversion
{
    private const byte NoBone = 0xFF;

    public static OutputMesh Convert(string name, PmdModel pmd, OutputSpace space, OutputTexture texture, MeshBinding binding)
    {
        var mesh = new OutputMesh(name, texture);
        Rigid placement = binding switch
        {
            MeshBinding.HeldBy held => held.Placement,
            MeshBinding.Unskinned still => still.Placement,
            _ => Rigid.Identity,
        };

        foreach (PmdVertex vertex in pmd.Vertices)
        {
            mesh.Positions.Add(space.Point(placement.Apply(vertex.Position)));
            mesh.Normals.Add(OutputSpace.Direction(placement.ApplyDirection(vertex.Normal)));
            mesh.Uvs.Add(new Vector2(vertex.Uv.X, 1 - vertex.Uv.Y));
            switch (binding)
            {
                case MeshBinding.OwnWeights:
                    (var joints, var weights) = CleanWeights(vertex);
                    mesh.Joints.Add(joints);
                    mesh.Weights.Add(weights);
                    break;
                case MeshBinding.HeldBy held:
                    mesh.Joints.Add(new Joints4((byte)held.Bone, 0, 0, 0));
                    mesh.Weights.Add(new Vector4(1, 0, 0, 0));
                    break;
            }
        }

        if (pmd.Vertices.Count > ushort.MaxValue)
        {
            throw new InvalidDataException($"{name}: more than {ushort.MaxValue} vertices");
        }

        foreach ((int a, int b, int c) in pmd.Triangles)
        {
            // Mirroring one axis turns every triangle inside out; swapping two corners turns it back.
            mesh.Indices.Add((ushort)a);
            mesh.Indices.Add((ushort)c);
            mesh.Indices.Add((ushort)b);
        }

        return mesh;
    }

    /// <summary>0xFF marks an unused slot: it weighs nothing; the rest are scaled to sum to one, and a vertex with no bone at all follows bone 0.</summary>
    public static (Joints4 Joints, Vector4 Weights) CleanWeights(PmdVertex vertex)
    {
        Span<byte> joints = stackalloc byte[4];
        Span<float> weights = stackalloc float[4];
        float sum = 0;
        for (int i = 0; i < 4; i++)
        {
            bool used = vertex.Bones[i] != NoBone && vertex.Weights[i] > 0 && float.IsFinite(vertex.Weights[i]);
            joints[i] = used ? vertex.Bones[i] : (byte)0;
            weights[i] = used ? vertex.Weights[i] : 0;
            sum += weights[i];
        }

        if (sum <= 0)
        {
            return (new Joints4(0, 0, 0, 0), new Vector4(1, 0, 0, 0));
        }

        return (new Joints4(joints[0], joints[1], joints[2], joints[3]), new Vector4(weights[0], weights[1], weights[2], weights[3]) / sum);
    }
}
