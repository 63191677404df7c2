using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// A clipped, scrolling recycling list of one row kind, with a pinned copy of one row over it: what every ranking
/// list and reward table is made of. Only enough rows for the view (and two more) exist; scrolling rebinds them.
/// </summary>
public sealed class RankingList
{
    public RankingList(Transform? parent, string name, Vector2 position, Vector2 size, int itemSize, Func<Transform, string, Widget> makeRow)
    {
        View = UiFactory.Add<Panel>(parent, name).Place(UiAnchor.Centre, position, size);
        View.Clipping = PanelClipping.Hard;
        Scroll = View.SceneObject.AddComponent<ScrollView>();
        Scroll.Movement = ScrollMovement.Vertical;
        // The content spans the view's width from its top; the list sets its height from the item count.
        var content = UiFactory.Child(View.Transform, "Content").AddComponent<Widget>().StretchWidth(0, 0);
        Scroll.Content = content;
        Wrap = content.SceneObject.AddComponent<CustomUIWrapContent>();
        Wrap.itemSize = itemSize;
        int rows = (int)Math.Ceiling(size.Y / itemSize) + 2;
        for (int i = 0; i < rows; i++)
            Rows.Add(makeRow(content.Transform, "Row" + i));
        Pinned = UiFactory.Add<Panel>(parent, name + "Pinned").Place(UiAnchor.Centre, position, new Vector2(size.X, itemSize));
        Pinned.Depth = View.Depth + 1;
        Fixed = Pinned.SceneObject.AddComponent<FixedScrollObject>();
        Fixed.wrapContent = Wrap;
        Fixed.transFixxedTarget = Pinned;
        Pinned.SceneObject.SetActive(false);
    }

    public Panel View { get; }
    public ScrollView Scroll { get; }
    public CustomUIWrapContent Wrap { get; }
    public List<Widget> Rows { get; } = new();

    /// <summary>The pinned copy's holder; the screen builds its row inside.</summary>
    public Panel Pinned { get; }
    public FixedScrollObject Fixed { get; }
}
