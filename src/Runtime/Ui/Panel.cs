using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui;

/// <summary>How a panel limits what its widgets show.</summary>
public enum PanelClipping
{
    /// <summary>Widgets show wherever they are (still inside the clips of panels above).</summary>
    None,

    /// <summary>Widgets show only inside the panel's rectangle.</summary>
    Hard,

    /// <summary>As hard, fading out over <see cref="Panel.ClipSoftness"/> at the edges.</summary>
    Soft,
}

/// <summary>
/// A group of widgets drawn together: panels are drawn in order of <see cref="Widget.Depth"/> (whatever their place
/// in the tree), the widgets of each panel in their own depth order. A panel can clip its widgets to its rectangle;
/// a clipped widget is neither drawn nor touched outside it.
/// </summary>
public class Panel : Widget
{
    public Panel()
    {
        OwnGroup = new WidgetGroup(this);
        this.Stretch();
    }

    public PanelClipping Clipping { get; set; }

    /// <summary>Width of the fade at the left and right edges (x) and at the top and bottom (y) of a soft clip.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>The region the panel's widgets show in, after the last layout: its own rectangle when clipping, cut by the panels above.</summary>
    public ScreenRect ClipRect => OwnGroup.Clip;

    internal WidgetGroup OwnGroup { get; }
}

/// <summary>The widgets one panel draws (or, without a panel, the widgets that have none above them), with their clip.</summary>
internal sealed class WidgetGroup(Panel? owner)
{
    public Panel? Owner { get; } = owner;

    public List<Widget> Members { get; } = new(16);

    public ScreenRect Clip { get; set; } = ScreenRect.Unbounded;

    public Vector2 Softness { get; set; }

    public int Depth => Owner?.Depth ?? 0;

    public int Serial => Owner?.Serial ?? 0;
}
