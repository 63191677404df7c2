using System.Numerics;

namespace ArtConverter.Formats;

/// <summary>One vertex of a source mesh: position and normal in model space at rest, the first texture coordinate, up to four bone weights.</summary>
public sealed record PmdVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, byte[] Bones, float[] Weights);

/// <summary>A named point that other meshes are propped onto: a pose relative to a bone (or to the model when it has no bone).</summary>
public sealed record PmdPropPoint(string Name, Rigid Local, byte Bone)
{
    public const byte NoBone = 0xFF;
}

/// <summary>A source mesh: vertices, triangles, the rest pose of its bones (each in model space) and its prop points.</summary>
public sealed record PmdModel(IReadOnlyList<PmdVertex> Vertices, IReadOnlyList<(int A, int B, int C)> Triangles, IReadOnlyList<Rigid> RestStates, IReadOnlyList<PmdPropPoint> PropPoints)
{
    public PmdPropPoint? FindPropPoint(string name) => PropPoints.FirstOrDefault(p => p.Name == name);
}
