namespace Runtime.Rendering;

/// <summary>Which point of a text block sits on its position.</summary>
public enum TextAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
