namespace Runtime.Rendering;

/// <summary>What a frame shows, handed to the backend to draw: the cameras, the scene, then the interface. Reused every frame.</summary>
public sealed class DrawList
{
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

    /// <summary>The interface, drawn over everything else.</summary>
    public Runtime.Ui.Drawing.UiDrawList Ui { get; } = new();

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
        Ui.Clear();
    }
}
