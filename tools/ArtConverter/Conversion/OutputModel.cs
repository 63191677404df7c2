/*
 * Gathers one model's parts in mutable lists that ModelBuilder fills, then derives the sidecar
 * from them, so Sidecar belongs after the last mesh, clip and shape is added.
 */
using ArtConverter.Formats;
using Runtime.Assets.Models;

namespace ArtConverter.Conversion;

/// <summary>A named empty node: an effect point or an arrow's seat.</summary>
public sealed record OutputNode(string Name, string? ParentJoint, Rigid Local);

/// <summary>Everything one .glb and its sidecar hold, in output space.</summary>
public sealed class OutputModel(string name, string kind)
{
    public string Name { get; } = name;

    public string Kind { get; } = kind;

    /// <summary>
    /// Stays null for a static model without spin, whose vertices then carry no joints or weights.
    /// </summary>
    public OutputSkeleton? Skeleton { get; set; }

    public List<OutputMesh> Meshes { get; } = [];

    public List<OutputClip> Clips { get; } = [];

    public List<OutputNode> Nodes { get; } = [];

    public List<ModelAttachment> Attachments { get; } = [];

    public List<ModelHitShape> Shapes { get; } = [];

    public ModelBounds Bounds()
    {
        var points = Meshes.SelectMany(m => m.Positions).ToList();
        // Aggregate without a seed throws on an empty sequence; checking first lets the error name
        // the model.
        if (points.Count == 0)
        {
            throw new InvalidDataException($"{Name} has no vertices");
        }

        // Component-wise extremes of the rest-pose vertices; clips that move the mesh can reach
        // outside them.
        return new ModelBounds(points.Aggregate(System.Numerics.Vector3.Min), points.Aggregate(System.Numerics.Vector3.Max));
    }

    /// <summary>
    /// Throws through Bounds when there are no vertices. Meshes sharing a texture name yield one
    /// material, with the first one's cutout flag.
    /// </summary>
    public ModelSidecar Sidecar() => new()
    {
        Kind = Kind,
        Bounds = Bounds(),
        Materials = [.. Meshes.Select(m => m.Texture).DistinctBy(t => t.Name).Select(t => new ModelMaterialInfo(t.Name, t.Cutout))],
        Clips = [.. Clips.Select(c => c.Info)],
        Attachments = Attachments,
        Shapes = Shapes,
    };
}
