using System.Numerics;
using System.Runtime.InteropServices;

namespace Runtime.Ui.Drawing;

/// <summary>
/// One corner of a shape's quad in window pixels. The quad covers the shape's rectangle; its pixels work out the
/// rounded box, the outline and the colours from these, so a shape costs two triangles whatever its corners.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiShapeVertex
{
    /// <summary>Where the corner lies in the window.</summary>
    public Vector2 Position;

    /// <summary>The corner from the shape's centre along its own (unturned) axes: half its width and height, signed.</summary>
    public Vector2 Local;

    /// <summary>Half width, half height, corner radius and outline width.</summary>
    public Vector4 Box;

    public UiRgba Fill;

    public UiRgba Outline;
}
