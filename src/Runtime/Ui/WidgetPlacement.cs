using System.Numerics;

namespace Runtime.Ui;

/// <summary>Placing a widget on its parent in one call; each returns the widget for further setting.</summary>
public static class WidgetPlacement
{
    /// <summary>Anchors the widget at one point of its parent with the pivot at the same point of itself.</summary>
    public static T Place<T>(this T widget, Vector2 anchor, Vector2 position, Vector2 size)
        where T : Widget => widget.Place(anchor, anchor, position, size);

    /// <summary>Anchors the widget at a point of its parent, with a pivot of its own choosing.</summary>
    public static T Place<T>(this T widget, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
        where T : Widget
    {
        widget.AnchorMin = anchor;
        widget.AnchorMax = anchor;
        widget.Pivot = pivot;
        widget.Position = position;
        widget.Size = size;
        return widget;
    }

    /// <summary>Fills the parent's rectangle less the given margins.</summary>
    public static T Stretch<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Widget
    {
        widget.AnchorMin = UiAnchor.TopLeft;
        widget.AnchorMax = UiAnchor.BottomRight;
        widget.Size = new Vector2(-(left + right), -(top + bottom));
        widget.Position = new Vector2(left - widget.Pivot.X * (left + right), top - widget.Pivot.Y * (top + bottom));
        return widget;
    }

    /// <summary>Spans the parent's width at a fixed height along its top (0), middle (0.5) or bottom (1), moved down by <paramref name="offset"/>.</summary>
    public static T StretchWidth<T>(this T widget, float edge, float height, float offset = 0, float left = 0, float right = 0)
        where T : Widget
    {
        widget.AnchorMin = new Vector2(0, edge);
        widget.AnchorMax = new Vector2(1, edge);
        widget.Pivot = new Vector2(0.5f, edge);
        widget.Size = new Vector2(-(left + right), height);
        widget.Position = new Vector2((left - right) / 2, offset);
        return widget;
    }

    /// <summary>Spans the parent's height at a fixed width along its left (0), middle (0.5) or right (1), moved right by <paramref name="offset"/>.</summary>
    public static T StretchHeight<T>(this T widget, float edge, float width, float offset = 0, float top = 0, float bottom = 0)
        where T : Widget
    {
        widget.AnchorMin = new Vector2(edge, 0);
        widget.AnchorMax = new Vector2(edge, 1);
        widget.Pivot = new Vector2(edge, 0.5f);
        widget.Size = new Vector2(width, -(top + bottom));
        widget.Position = new Vector2(offset, (top - bottom) / 2);
        return widget;
    }
}
