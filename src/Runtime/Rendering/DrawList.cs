namespace Runtime.Rendering;

/// <summary>What a frame shows, handed to the backend to draw: the cameras, the shapes, then the overlay in depth order. Reused every frame.</summary>
public sealed class DrawList
{
    private static readonly OverlayOrder s_overlayOrder = new();

    public List<CameraView> Cameras { get; } = new(2);

    public List<PrimitiveDraw> Primitives { get; } = new(256);

    /// <summary>Meshes the cameras see, solid ones first in the order they were added.</summary>
    public List<MeshDraw> Meshes { get; } = new(256);

    /// <summary>World-space bone matrices of this frame's skinned meshes; each draw has its slice.</summary>
    public List<System.Numerics.Matrix4x4> BonePalette { get; } = new(1024);

    public List<ParticleDraw> Particles { get; } = new(512);

    public List<TrailPoint> TrailPoints { get; } = new(128);

    public List<TrailDraw> Trails { get; } = new(16);

    public List<ShadowDraw> Shadows { get; } = new(64);

    /// <summary>The sun, ambient light, fog and sky of the frame.</summary>
    public SceneLighting Lighting { get; set; }

    /// <summary>Sorted by depth (lowest first), ties in the order the items were added.</summary>
    public List<OverlayDraw> Overlay { get; } = new(64);

    public void Clear()
    {
        Cameras.Clear();
        Primitives.Clear();
        Meshes.Clear();
        BonePalette.Clear();
        Particles.Clear();
        TrailPoints.Clear();
        Trails.Clear();
        Shadows.Clear();
        Overlay.Clear();
    }

    internal void SortOverlay() => Overlay.Sort(s_overlayOrder);

    private sealed class OverlayOrder : IComparer<OverlayDraw>
    {
        public int Compare(OverlayDraw x, OverlayDraw y) =>
            x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Order.CompareTo(y.Order);
    }
}
