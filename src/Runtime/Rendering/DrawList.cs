namespace Runtime.Rendering;

/// <summary>What a frame shows, handed to the backend to draw: the cameras, the shapes, then the overlay in depth order. Reused every frame.</summary>
public sealed class DrawList
{
    private static readonly OverlayOrder s_overlayOrder = new();

    public List<CameraView> Cameras { get; } = new(2);

    public List<PrimitiveDraw> Primitives { get; } = new(256);

    /// <summary>Sorted by depth (lowest first), ties in the order the items were added.</summary>
    public List<OverlayDraw> Overlay { get; } = new(64);

    public void Clear()
    {
        Cameras.Clear();
        Primitives.Clear();
        Overlay.Clear();
    }

    internal void SortOverlay() => Overlay.Sort(s_overlayOrder);

    private sealed class OverlayOrder : IComparer<OverlayDraw>
    {
        public int Compare(OverlayDraw x, OverlayDraw y) =>
            x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Order.CompareTo(y.Order);
    }
}
