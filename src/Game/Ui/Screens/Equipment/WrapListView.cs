using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// A clipped scroll view over a recycling list, as the equipment screens build their lists: the list and the content
/// its pooled rows are built under.
/// </summary>
public static class WrapListView
{
    /// <summary>The view stretched over its parent inside the insets.</summary>
    public static (CustomUIWrapContent Wrap, Transform Content) Build(Transform parent, string name, Insets inset, ScrollMovement movement, int itemSize)
        => Over(UiFactory.Add<Panel>(parent, name).Stretch(inset.Left, inset.Top, inset.Right, inset.Bottom), movement, itemSize);

    /// <summary>The list inside a view the caller has placed.</summary>
    public static (CustomUIWrapContent Wrap, Transform Content) Over(Panel view, ScrollMovement movement, int itemSize)
    {
        view.Clipping = PanelClipping.Hard;
        view.Depth = UiTheme.ContentDepth;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Movement = movement;
        // The view spans the content across; its length is the list's.
        var content = UiFactory.Add<Widget>(view.Transform, "Content");
        scroll.Content = content;
        content.Size = Vector2.Zero;
        var wrap = content.SceneObject.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = itemSize;
        return (wrap, content.Transform);
    }
}
