using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

/// <summary>A scrolling list as built: the soft-clipped view, its scroller, the content it moves and the flow lining the content up.</summary>
public readonly record struct ScrollList(Panel View, ScrollView Scroll, Widget Content, Stack Flow);

// Scroll lists: a placed panel becomes a clipped view whose content scrolls along the flow's axis.
public static partial class UiFactory
{
    /// <summary>
    /// Turns a placed panel into a soft-clipped view over a content that scrolls along <paramref name="axis"/> and
    /// lines its children up that way; the content starts empty and grows with what is added to the flow.
    /// </summary>
    public static ScrollList ScrollList(Panel view, string contentName, StackAxis axis, Vector2 clipSoftness, float spacing, Insets padding)
    {
        view.Clipping = PanelClipping.Soft;
        view.ClipSoftness = clipSoftness;
        view.Depth = UiTheme.ContentDepth;
        ScrollView scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Movement = axis == StackAxis.Vertical ? ScrollMovement.Vertical : ScrollMovement.Horizontal;
        Widget content = Add<Widget>(view.Transform, contentName);
        scroll.Content = content;
        content.Size = Vector2.Zero;
        Stack flow = Flow(content, axis, spacing, padding);
        return new ScrollList(view, scroll, content, flow);
    }
}
