namespace Runtime.Backends.Raylib;

/// <summary>
/// What the last frame cost the window backend: time spent handing the 3D views and the interface to the driver,
/// time in the buffer swap (where a software rasteriser does its work), how many meshes and triangles were drawn, and
/// in how many driver draws the interface went (one for each clip rectangle and texture it could be gathered by).
/// </summary>
public readonly record struct RenderStats(double SceneMilliseconds, double InterfaceMilliseconds, double SwapMilliseconds, int MeshDraws, int Triangles, int InterfaceDraws)
{
    public double TotalMilliseconds => SceneMilliseconds + InterfaceMilliseconds + SwapMilliseconds;
}
