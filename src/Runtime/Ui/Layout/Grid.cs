using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui.Layout;

/// <summary>
/// Places the child widgets of its object in equal cells, line by line; each child's pivot sits at the same point of
/// its cell. It lays out when told (<see cref="Reposition"/>, or <see cref="RepositionNow"/> for the end of the frame).
/// </summary>
public sealed class Grid : Behaviour
{
    private readonly List<Widget> _items = new(16);
    private bool _pending;

    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Cells per line; 0 keeps everything on one line.</summary>
    public int PerLine { get; set; }

    public GridArrangement Arrangement { get; set; }

    /// <summary>Leaves inactive children out instead of keeping their cells.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Gives the grid's own widget the size its cells cover (a scroll view's content).</summary>
    public bool FitToContent { get; set; }

    /// <summary>Orders the children before placing them; by child order when not set.</summary>
    public Comparison<Widget>? Sort { get; set; }

    /// <summary>Lays out at the end of this frame.</summary>
    public bool RepositionNow
    {
        set => _pending |= value;
    }

    /// <summary>The children placed by the last layout, in cell order.</summary>
    public IReadOnlyList<Widget> Items => _items;

    public void Reposition()
    {
        _pending = false;
        ChildWidgets.Collect(Transform, HideInactive, _items);

        if (Sort is not null)
        {
            _items.Sort(Sort);
        }

        for (int i = 0; i < _items.Count; i++)
        {
            Widget item = _items[i];
            item.AnchorMin = UiAnchor.TopLeft;
            item.AnchorMax = UiAnchor.TopLeft;
            item.Position = GridLayout.CellOrigin(i, PerLine, Arrangement, CellSize) + CellSize * item.Pivot;
        }

        if (FitToContent && SceneObject.GetComponent<Widget>() is { } self)
        {
            Vector2 extent = GridLayout.Extent(_items.Count, PerLine, Arrangement, CellSize);
            // On an axis where the widget stretches with its parent, its size is left alone.
            bool stretchesX = self.AnchorMax.X != self.AnchorMin.X;
            bool stretchesY = self.AnchorMax.Y != self.AnchorMin.Y;
            self.Size = new Vector2(stretchesX ? self.Size.X : extent.X, stretchesY ? self.Size.Y : extent.Y);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (_pending)
        {
            Reposition();
        }
    }
}
