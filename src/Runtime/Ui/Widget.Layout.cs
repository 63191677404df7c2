using System.Numerics;
using Runtime.Ui.Layout;

namespace Runtime.Ui;

// What stacks need of a widget: the size it asks for, whether it may give some of it up, and the slot it was given.
public partial class Widget
{
    /// <summary>Under a stack, placed by its own anchors on the stack's whole rectangle instead of in the run (a background).</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Drawn over its neighbours on purpose (a badge on a corner, a number over a bar): layout checks let it be.</summary>
    public bool AllowOverlap { get; set; }

    /// <summary>The stack on this widget's object, as of the last rebuild of the tree.</summary>
    internal Stack? Stack { get; set; }

    /// <summary>True while a stack above gives this widget its slot; the widget then lays out on the slot as on a parent.</summary>
    internal bool InSlot { get; set; }

    /// <summary>The slot's top-left in the parent's unscaled units.</summary>
    internal Vector2 SlotOrigin { get; set; }

    internal Vector2 SlotSize { get; set; }

    /// <summary>
    /// The size the widget asks a stack for, given at most <paramref name="available"/> (infinite on an axis without a
    /// bound). On an axis where its anchors meet it keeps <see cref="Size"/> unless it sizes by its content; where they
    /// are apart it takes its content (nothing for a plain widget) and its margins.
    /// </summary>
    public Vector2 Measure(Vector2 available)
    {
        bool stretchX = AnchorMin.X != AnchorMax.X;
        bool stretchY = AnchorMin.Y != AnchorMax.Y;
        (bool contentX, bool contentY) = SizedByContent;
        bool byX = stretchX || contentX;
        bool byY = stretchY || contentY;
        if (!byX && !byY)
        {
            return Size;
        }

        Vector2 margins = new(stretchX ? Math.Max(0, -Size.X) : 0, stretchY ? Math.Max(0, -Size.Y) : 0);
        Vector2 inner = new(byX ? Math.Max(0, available.X - margins.X) : Size.X, byY ? Math.Max(0, available.Y - margins.Y) : Size.Y);
        Vector2 content = Stack is { IsActiveAndEnabled: true } stack ? stack.MeasureContent(this, inner) : MeasureContent(inner);
        return new Vector2(byX ? content.X + margins.X : Size.X, byY ? content.Y + margins.Y : Size.Y);
    }

    /// <summary>Whether a stack may give this widget less than it asks along the run: it shortens what it shows to fit.</summary>
    public virtual bool Shortens => Stack is { IsActiveAndEnabled: true };

    /// <summary>The axes on which the widget takes its content's size even where its anchors meet.</summary>
    internal virtual (bool X, bool Y) SizedByContent => Stack is { IsActiveAndEnabled: true, FitContent: true } ? (true, true) : (false, false);

    /// <summary>The size of what the widget shows within <paramref name="available"/>; a plain widget shows nothing of its own.</summary>
    protected virtual Vector2 MeasureContent(Vector2 available) => Vector2.Zero;

    /// <summary>Sets the size of the last layout around the pivot (a stack fitting its content).</summary>
    internal void ResizeLaidOut(Vector2 size) => Resize(size);
}
