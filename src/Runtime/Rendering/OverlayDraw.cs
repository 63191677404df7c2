using System.Numerics;

namespace Runtime.Rendering;

/// <summary>One 2D item drawn over the 3D view: a text (with <see cref="Text"/>) or an image (with <see cref="Texture"/>).</summary>
public readonly record struct OverlayDraw(
    int Depth,
    int Order,
    string? Text,
    Vector2 Position,
    float FontSize,
    TextAnchor Anchor,
    Texture? Texture,
    ScreenRect Rect,
    Colour Colour);
