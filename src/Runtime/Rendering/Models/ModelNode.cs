using System.Numerics;

namespace Runtime.Rendering.Models;

/// <summary>One node of a model: its name, parent, rest pose, and the mesh parts and skin it carries.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Meshes with their material numbers, drawn at this node.</summary>
    public List<(Mesh Mesh, int Material)> Parts { get; } = new();

    /// <summary>The skin (index into the model's skins) that bends these meshes, or -1.</summary>
    public int Skin { get; init; } = -1;
}
