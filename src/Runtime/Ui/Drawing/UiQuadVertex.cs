using System.Numerics;
using System.Runtime.InteropServices;

namespace Runtime.Ui.Drawing;

/// <summary>
/// One corner of an interface quad in window pixels. A shape's quad covers its rectangle and its pixels work out the
/// rounded box, the outline and the colours from these, so a shape costs two triangles whatever its corners; a
/// picture's or a glyph's quad samples its texture tinted by <see cref="Fill"/>.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiQuadVertex
{
    /// <summary>Where the corner lies in the window.</summary>
    public Vector2 Position;

    /// <summary>
    /// A shape's corner from its centre along its own (unturned) axes, half its width and height signed; a picture's
    /// texture coordinate.
    /// </summary>
    public Vector2 Local;

    /// <summary>A shape's half width, half height, corner radius and outline width; a picture's is all zero.</summary>
    public Vector4 Box;

    /// <summary>A shape's fill, a picture's tint.</summary>
    public UiRgba Fill;

    public UiRgba Outline;

    /// <summary>1 where the quad samples its texture (a picture or a glyph), 0 for a shape.</summary>
    public float Textured;
}
