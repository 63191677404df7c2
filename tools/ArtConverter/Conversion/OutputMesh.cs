using System.Numerics;

namespace ArtConverter.Conversion;

/// <summary>The four joints a vertex follows, laid out as glTF reads them.</summary>
[System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
public readonly record struct Joints4(byte A, byte B, byte C, byte D);

/// <summary>A texture as it goes into the model: PNG bytes and whether texels below half alpha are cut out.</summary>
public sealed record OutputTexture(string Name, byte[] Png, bool Cutout);

/// <summary>One material's triangles in output space, with four joint weights a vertex when the model is skinned.</summary>
public sealed class OutputMesh(string name, OutputTexture texture)
{
    public string Name { get; } = name;

    public OutputTexture Texture { get; } = texture;

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<Joints4> Joints { get; } = [];

    public List<Vector4> Weights { get; } = [];

    public List<ushort> Indices { get; } = [];

    public void Append(OutputMesh other)
    {
        int offset = Positions.Count;
        if (offset + other.Positions.Count > ushort.MaxValue)
        {
            throw new InvalidDataException($"{Name}: more than {ushort.MaxValue} vertices");
        }

        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Uvs.AddRange(other.Uvs);
        Joints.AddRange(other.Joints);
        Weights.AddRange(other.Weights);
        Indices.AddRange(other.Indices.Select(i => (ushort)(i + offset)));
    }
}
