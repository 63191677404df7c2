using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui.Drawing;

namespace Runtime.Ui;

/// <summary>The draw pass and the hit test: both walk the groups in draw order, one back to front, the other front to back.</summary>
internal sealed partial class UiSystem
{
    /// <summary>Widgets with less alpha than this are not drawn.</summary>
    private const float Invisible = 0.002f;

    private void FillDrawList(UiDrawList list)
    {
        list.Clear();
        list.Scale = Scale;
        list.VirtualSize = VirtualSize;
        ScreenRect clip = ScreenRect.Unbounded;
        Vector2 softness = Vector2.Zero;
        foreach (WidgetGroup group in _groups)
        {
            if (group.Members.Count == 0 || group.Clip.IsEmpty)
            {
                continue;
            }

            if (group.Clip != clip || group.Softness != softness)
            {
                clip = group.Clip;
                softness = group.Softness;
                list.SetClip(clip, softness);
            }

            List<Widget> members = group.Members;
            for (int i = 0; i < members.Count; i++)
            {
                Widget widget = members[i];
                if (widget.IsLaidOut && widget.FinalAlpha >= Invisible && widget.Rect.Overlaps(clip))
                {
                    widget.Draw(list);
                }
            }
        }
    }

    /// <summary>The widgets the draw pass would draw now, back to front, each with the clip it is drawn in (for checks).</summary>
    public List<(Widget Widget, ScreenRect Clip)> DrawOrder()
    {
        EnsureTree();
        var order = new List<(Widget, ScreenRect)>();
        foreach (WidgetGroup group in _groups)
        {
            if (group.Members.Count == 0 || group.Clip.IsEmpty)
            {
                continue;
            }

            foreach (Widget widget in group.Members)
            {
                // As the draw pass: a widget not laid out this pass keeps an old rectangle and is not drawn.
                if (widget.IsLaidOut && widget.FinalAlpha >= Invisible && widget.Rect.Overlaps(group.Clip))
                {
                    order.Add((widget, group.Clip));
                }
            }
        }

        return order;
    }

    /// <summary>The front-most touchable widget under a point in virtual units, inside every clip above it; null when none.</summary>
    public Widget? HitTest(Vector2 point)
    {
        EnsureTree();
        for (int g = _groups.Count - 1; g >= 0; g--)
        {
            WidgetGroup group = _groups[g];
            if (!group.Clip.Contains(point))
            {
                continue;
            }

            List<Widget> members = group.Members;
            for (int i = members.Count - 1; i >= 0; i--)
            {
                Widget widget = members[i];
                if (widget.IsTouchable && widget.IsActiveAndEnabled && widget.IsLaidOut && widget.Rect.Contains(point))
                {
                    return widget;
                }
            }
        }

        return null;
    }
}
