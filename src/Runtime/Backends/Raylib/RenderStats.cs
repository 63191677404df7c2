namespace Runtime.Backends.Raylib;

/// <summary>
/// What the last frame cost the window backend: time spent handing the 3D views and the interface to the driver,
/// time in the buffer swap (where a software rasteriser does its work), how many meshes and triangles were drawn, and
/// in how many driver draws the interface went (one for each clip rectangle and texture it could be gathered by).
/// The passes besides meshes are counted too, so a frame can be held draw for draw against another renderer's.
/// </summary>
public readonly record struct RenderStats(double SceneMilliseconds, double InterfaceMilliseconds, double SwapMilliseconds, int MeshDraws, int Triangles, int InterfaceDraws)
{
    /// <summary>How many of the mesh draws were instanced (each counted once, its copies' triangles in <see cref="Triangles"/>).</summary>
    public int InstancedDraws { get; init; }

    /// <summary>Sky gradients drawn (one a sky camera).</summary>
    public int SkyDraws { get; init; }

    /// <summary>Ground shadow discs drawn, in one batch a camera.</summary>
    public int Shadows { get; init; }

    /// <summary>Particle billboards drawn.</summary>
    public int Particles { get; init; }

    /// <summary>Trail ribbon segments drawn.</summary>
    public int TrailSegments { get; init; }

    public double TotalMilliseconds => SceneMilliseconds + InterfaceMilliseconds + SwapMilliseconds;

    /// <summary>The counts on one line, as the window tests log them beside the floor's.</summary>
    public string Counts() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{MeshDraws} mesh draws ({InstancedDraws} instanced), {Triangles} triangles, sky {SkyDraws}, {Shadows} shadows, {Particles} particles, {TrailSegments} trail segments, interface {InterfaceDraws} draws");
}
