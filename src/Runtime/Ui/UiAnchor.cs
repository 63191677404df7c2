using System.Numerics;

namespace Runtime.Ui;

/// <summary>The nine points of a rectangle as shares of its width and height, for anchors and pivots (y downwards).</summary>
public static class UiAnchor
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>The point of a text anchor.</summary>
    public static Vector2 Of(Rendering.TextAnchor anchor) => anchor switch
    {
        Rendering.TextAnchor.TopLeft => TopLeft,
        Rendering.TextAnchor.Top => Top,
        Rendering.TextAnchor.TopRight => TopRight,
        Rendering.TextAnchor.Left => Left,
        Rendering.TextAnchor.Centre => Centre,
        Rendering.TextAnchor.Right => Right,
        Rendering.TextAnchor.BottomLeft => BottomLeft,
        Rendering.TextAnchor.Bottom => Bottom,
        _ => BottomRight,
    };
}
