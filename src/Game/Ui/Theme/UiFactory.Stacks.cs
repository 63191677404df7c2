using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

// Flows: screens place a few anchored groups and let these line up what is inside, by measured size.
public static partial class UiFactory
{
    /// <summary>A left-to-right run filling its parent unless placed; children sit in the middle of its height.</summary>
    public static Stack Row(Transform parent, string name, float spacing = UiTheme.GapItems, Insets padding = default) =>
        Flow(Add<Widget>(parent, name).Stretch(), StackAxis.Horizontal, spacing, padding);

    /// <summary>A top-to-bottom run filling its parent unless placed; children take its width.</summary>
    public static Stack Column(Transform parent, string name, float spacing = UiTheme.GapItems, Insets padding = default)
    {
        Stack column = Flow(Add<Widget>(parent, name).Stretch(), StackAxis.Vertical, spacing, padding);
        column.CrossAlignment = StackAlignment.Stretch;
        return column;
    }

    /// <summary>Makes a widget (a card, a band) line its children up.</summary>
    public static Stack Flow(Widget widget, StackAxis axis, float spacing = UiTheme.GapItems, Insets padding = default)
    {
        Stack stack = widget.SceneObject.AddComponent<Stack>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        stack.Padding = padding;
        return stack;
    }

    /// <summary>
    /// A rounded box as large as its content (a banner, a toast, a badge): a row with padding, centred on its anchor
    /// until placed elsewhere, never wider than its parent.
    /// </summary>
    public static Stack Pill(Transform parent, string name, Colour colour, Insets? padding = null, float spacing = UiTheme.GapItems)
    {
        Sprite box = Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        box.Colour = colour;
        box.CornerRadius = UiTheme.RadiusM;
        box.Depth = UiTheme.ContentDepth;
        Stack row = Flow(box, StackAxis.Horizontal, spacing, padding ?? UiTheme.PadPill);
        row.FitContent = true;
        return row;
    }

    /// <summary>A one-line text sized by what it says, for a stack; too long, it ends in an ellipsis.</summary>
    public static Label Line(Transform parent, string name, string text, float size, Colour? colour = null, FontWeight weight = FontWeight.Regular)
    {
        Label label = Text(parent, name, text, size, colour, weight);
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }
}
