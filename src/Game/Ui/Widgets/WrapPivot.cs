namespace Game.Ui.Widgets;

/// <summary>The point of a scroll view's content that stays put; it decides which way a recycling list grows.</summary>
public enum WrapPivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
