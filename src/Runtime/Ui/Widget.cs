using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui.Drawing;

namespace Runtime.Ui;

/// <summary>
/// A rectangle of the interface. It is placed on its parent widget's rectangle (or the whole virtual screen) by two
/// anchors, a pivot, a position and a size, and it carries a depth, a colour and an alpha that its children inherit.
/// The plain widget draws nothing: it groups and places its children. Coordinates are virtual units, y downwards.
/// </summary>
public partial class Widget : Behaviour
{
    private static int s_serial;
    private int _depth;

    public Widget() => Serial = ++s_serial;

    /// <summary>Top-left anchor as a share of the parent's rectangle: (0, 0) its top-left corner, (1, 1) its bottom-right.</summary>
    public Vector2 AnchorMin { get; set; } = UiAnchor.Centre;

    /// <summary>Bottom-right anchor; equal to <see cref="AnchorMin"/> on an axis, the size on that axis is <see cref="Size"/> itself.</summary>
    public Vector2 AnchorMax { get; set; } = UiAnchor.Centre;

    /// <summary>The point of the widget's own rectangle that <see cref="Position"/> places and that scale works around.</summary>
    public Vector2 Pivot { get; set; } = UiAnchor.Centre;

    /// <summary>Offset of the pivot from its anchor point (the anchors' span interpolated at the pivot).</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size on an axis whose anchors meet; where they are apart, what is added to their span (negative for margins).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Scale around the pivot, for this widget and everything under it.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Order among the widgets of the same panel: higher draws over lower; for a panel, its order among panels.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth != value)
            {
                _depth = value;
                UiSystem.Current.OrderChanged();
            }
        }
    }

    /// <summary>Tint of what the widget draws; its alpha multiplies <see cref="Alpha"/>.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Opacity of this widget and everything under it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Takes touches even without a handler, so nothing under it gets them (backdrops, frames, blockers).</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>True when a touch that lands on it stops here.</summary>
    public bool IsTouchable => BlocksTouches || Handlers.Count > 0;

    /// <summary>The rectangle of the last layout in virtual units, after scale.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>The size of the last layout before scale: what children anchor to.</summary>
    public Vector2 LayoutSize { get; internal set; }

    /// <summary>Scale of the last layout from the screen down to this widget.</summary>
    public Vector2 WorldScale { get; internal set; } = Vector2.One;

    /// <summary>Alpha of the last layout with every ancestor's alpha applied.</summary>
    public float FinalAlpha { get; internal set; } = 1f;

    /// <summary>The layout pass that last placed this widget; see <see cref="IsLaidOut"/>.</summary>
    internal int LayoutPass { get; set; }

    /// <summary>
    /// Whether the last layout placed this widget. Under a clipping panel, what lies under a child scrolled well out of
    /// view (a row far down a long list) is not laid out, drawn or touched: its <see cref="Rect"/> is an old one. The
    /// scrolled-out child itself is always placed, so scrolling to it finds it.
    /// </summary>
    public bool IsLaidOut => LayoutPass == UiSystem.CurrentLayoutPass;

    /// <summary>The nearest widget above this one, as of the last rebuild of the tree.</summary>
    public Widget? ParentWidget { get; internal set; }

    /// <summary>The panel this widget is drawn with, or null when no panel is above it.</summary>
    public Panel? OwnerPanel => Group?.Owner;

    internal int Serial { get; }

    internal int TreeIndex { get; set; }

    internal int LiveIndex { get; set; } = -1;

    internal WidgetGroup? Group { get; set; }

    internal List<Widget> Children { get; } = new(4);

    internal List<UiBehaviour> Handlers { get; } = new(2);

    /// <summary>Whether a point in virtual units lies on the widget and inside every clip above it.</summary>
    public bool ContainsPoint(Vector2 point) =>
        IsActiveAndEnabled && IsLaidOut && Rect.Contains(point) && (Group is null || Group.Clip.Contains(point));

    /// <summary>Adds what the widget shows to the frame's draw list; <see cref="Rect"/> and <see cref="FinalAlpha"/> are current.</summary>
    protected virtual void OnDraw(UiDrawList list)
    {
    }

    /// <summary>Runs after the widget's rectangle was laid out and before its children are.</summary>
    protected virtual void OnLaidOut()
    {
    }

    /// <summary>Gives the laid-out widget another size around its pivot (a label fitting its text), and keeps it for the next layout.</summary>
    protected void Resize(Vector2 size)
    {
        Vector2 old = LayoutSize;
        if (old == size)
        {
            return;
        }

        Vector2 scale = WorldScale;
        Vector2 pivot = Pivot;
        float pivotX = Rect.X + pivot.X * Rect.Width;
        float pivotY = Rect.Y + pivot.Y * Rect.Height;
        LayoutSize = size;
        Rect = new ScreenRect(pivotX - pivot.X * size.X * scale.X, pivotY - pivot.Y * size.Y * scale.Y, size.X * scale.X, size.Y * scale.Y);

        // In a stack's slot the stack sizes the widget by its content each layout; kept in Size, the change would
        // read as margins at the next measure and grow the slot frame by frame.
        if (!InSlot)
        {
            Size += size - old;
        }
    }

    internal void Draw(UiDrawList list) => OnDraw(list);

    internal void LaidOut() => OnLaidOut();

    internal override void OnLive() => UiSystem.Current.Add(this);

    internal override void OnUnlive() => UiSystem.Current.Remove(this);
}
