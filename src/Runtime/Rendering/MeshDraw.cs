using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// One mesh to draw this frame: its material, its world matrix (identity for a skinned mesh, whose bones are in world
/// space), its slice of the frame's bone palette (start -1 when rigid), and the cameras (one bit each) that see it.
/// </summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 World, int PaletteStart, int PaletteCount, int CameraMask, int Layer)
{
    /// <summary>Outline colour for an outlined renderer (alpha 0 for none) and its width in world units.</summary>
    public Colour Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>Drawn as a flat colour over whatever is in front (the outline's silhouette through walls).</summary>
    public bool Silhouette { get; init; }

    /// <summary>Both faces drawn (ground, leaves, double-sided materials).</summary>
    public bool TwoSided { get; init; }

    /// <summary>Baked light over the mesh's own texture coordinates taken as 0 to 1 across it; null when none.</summary>
    public Texture? Lightmap { get; init; }
}
