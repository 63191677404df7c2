using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui;

/// <summary>The layout pass: every widget's rectangle, scale, alpha and clip, top-down from the virtual screen.</summary>
internal sealed partial class UiSystem
{
    /// <summary>Counts layout passes, so a widget knows whether the last one reached it.</summary>
    internal static int CurrentLayoutPass { get; private set; }

    private void LayOutTree()
    {
        CurrentLayoutPass++;
        _rootGroup.Clip = ScreenRect.Unbounded;
        _rootGroup.Softness = Vector2.Zero;
        foreach (Widget root in _roots)
        {
            LayOut(root, Vector2.Zero, Vector2.One, VirtualSize, 1f, _rootGroup);
        }
    }

    /// <summary>
    /// Whether a rectangle lies out of a panel's clip by more than its own size on every side: what it holds could
    /// only show if it reached that far outside it. Nothing is out of view of the unclipped screen.
    /// </summary>
    private static bool FarOutOfView(ScreenRect rect, ScreenRect clip)
    {
        if (clip == ScreenRect.Unbounded)
        {
            return false;
        }

        var reach = new ScreenRect(rect.X - rect.Width, rect.Y - rect.Height, rect.Width * 3, rect.Height * 3);
        return !reach.Overlaps(clip);
    }

    /// <summary>Lays out one widget inside its parent's frame: the parent's top-left in virtual units, its scale and its unscaled size.</summary>
    private static void LayOut(Widget widget, Vector2 origin, Vector2 parentScale, Vector2 parentSize, float parentAlpha, WidgetGroup clipSource)
    {
        Vector2 anchorMin = widget.AnchorMin * parentSize;
        Vector2 anchorMax = widget.AnchorMax * parentSize;
        Vector2 span = anchorMax - anchorMin;
        Vector2 size = Vector2.Max(Vector2.Zero, span + widget.Size);
        Vector2 pivot = widget.Pivot;
        Vector2 pivotLocal = anchorMin + span * pivot + widget.Position;
        Vector2 scale = parentScale * widget.Scale;
        Vector2 topLeft = origin + pivotLocal * parentScale - pivot * size * scale;

        widget.LayoutSize = size;
        widget.WorldScale = scale;
        widget.Rect = new ScreenRect(topLeft.X, topLeft.Y, size.X * scale.X, size.Y * scale.Y);
        widget.FinalAlpha = parentAlpha * Math.Clamp(widget.Alpha, 0f, 1f);
        widget.LayoutPass = CurrentLayoutPass;
        if (FarOutOfView(widget.Rect, clipSource.Clip))
        {
            // Nothing under it can show: a long plain list costs the rows in view, not all of them.
            return;
        }

        WidgetGroup childClip = clipSource;
        if (widget is Panel panel)
        {
            WidgetGroup own = panel.OwnGroup;
            if (panel.Clipping == PanelClipping.None)
            {
                own.Clip = clipSource.Clip;
                own.Softness = clipSource.Softness;
            }
            else
            {
                own.Clip = clipSource.Clip.Intersect(widget.Rect);
                own.Softness = panel.Clipping == PanelClipping.Soft ? panel.ClipSoftness * scale : Vector2.Zero;
            }

            childClip = own;
        }

        widget.LaidOut();
        if (widget.Stack is { IsActiveAndEnabled: true } stack)
        {
            stack.Arrange(widget);
            topLeft = new Vector2(widget.Rect.X, widget.Rect.Y);
        }

        List<Widget> children = widget.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Widget child = children[i];
            if (child.InSlot)
            {
                LayOut(child, topLeft + child.SlotOrigin * scale, scale, child.SlotSize, widget.FinalAlpha, childClip);
            }
            else
            {
                LayOut(child, topLeft, scale, widget.LayoutSize, widget.FinalAlpha, childClip);
            }
        }
    }
}
