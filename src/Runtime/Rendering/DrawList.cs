namespace Runtime.Rendering;

/// <summary>What a frame shows, handed to the backend to draw: the cameras, the shapes, then the interface. Reused every frame.</summary>
public sealed class DrawList
{
    public List<CameraView> Cameras { get; } = new(2);

    public List<PrimitiveDraw> Primitives { get; } = new(256);

    /// <summary>The interface, drawn over everything else.</summary>
    public Ui.UiDrawList Ui { get; } = new();

    public void Clear()
    {
        Cameras.Clear();
        Primitives.Clear();
        Ui.Clear();
    }
}
