using System.Numerics;

namespace Runtime.Rendering;

/// <summary>One camera's view for a frame: where it is, where it looks, its lens, what it draws and where to.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, Colour ClearColour, int Depth)
{
    public int CullingMask { get; init; } = ~0;

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? Target { get; init; }

    public bool ClearsColour { get; init; } = true;

    /// <summary>The radial blur pass runs over this camera's picture.</summary>
    public bool PostProcessing { get; init; }

    /// <summary>Draws the sky gradient instead of a flat clear colour.</summary>
    public bool Sky { get; init; }
}
