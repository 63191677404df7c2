namespace Runtime.Rendering;

/// <summary>The live cameras and shapes of the run, kept as they come and go so building a frame scans nothing else.</summary>
internal sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = new();

    public List<PrimitiveRenderer> Primitives { get; } = new();

    /// <summary>Fills the draw list for this frame.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        foreach (Camera camera in Cameras)
        {
            list.Cameras.Add(camera.View);
        }

        if (list.Cameras.Count > 1)
        {
            list.Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        }

        foreach (PrimitiveRenderer renderer in Primitives)
        {
            list.Primitives.Add(new PrimitiveDraw(renderer.Shape, renderer.Transform.LocalToWorld, renderer.Colour));
        }
    }
}
