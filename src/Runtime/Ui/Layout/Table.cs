using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui.Layout;

/// <summary>Which way a table's rows follow each other from its origin.</summary>
public enum TableDirection
{
    /// <summary>The first row at the top, the next below it.</summary>
    Down,

    /// <summary>The first row at the bottom edge of the origin, the next above it.</summary>
    Up,
}

/// <summary>
/// Places the child widgets of its object in rows of <see cref="Columns"/> cells sized by their content: each column
/// as wide as its widest child, each row as tall as its tallest, with padding around every cell. Children must have
/// been laid out once (their sizes come from the last layout).
/// </summary>
public sealed class Table : Behaviour
{
    private readonly List<Widget> _items = new(16);
    private readonly List<float> _widths = new(4);
    private readonly List<float> _heights = new(8);

    /// <summary>Cells per row; 0 puts every child on one row.</summary>
    public int Columns { get; set; }

    /// <summary>Space left and right (x) and above and below (y) of every cell.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where a child sits inside its cell.</summary>
    public Vector2 CellAlignment { get; set; } = UiAnchor.TopLeft;

    public TableDirection Direction { get; set; } = TableDirection.Down;

    public bool HideInactive { get; set; } = true;

    /// <summary>The size the last layout covered.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Lays out the children in child order.</summary>
    public void Reposition()
    {
        ChildWidgets.Collect(Transform, HideInactive, _items);
        Place(_items);
    }

    /// <summary>Lays out the given widgets in the given order (a sorted child list).</summary>
    public void Reposition(IReadOnlyList<Widget> items) => Place(items);

    private void Place(IReadOnlyList<Widget> items)
    {
        int columns = Columns > 0 ? Columns : Math.Max(1, items.Count);
        _widths.Clear();
        _heights.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            Vector2 size = items[i].LayoutSize;
            if (column == _widths.Count)
            {
                _widths.Add(0);
            }

            if (row == _heights.Count)
            {
                _heights.Add(0);
            }

            _widths[column] = Math.Max(_widths[column], size.X + 2 * Padding.X);
            _heights[row] = Math.Max(_heights[row], size.Y + 2 * Padding.Y);
        }

        float top = 0;
        for (int row = 0; row < _heights.Count; row++)
        {
            float left = 0;
            // Rows going up sit above the origin: each one's top is its running height above it.
            float rowTop = Direction == TableDirection.Up ? -(top + _heights[row]) : top;
            for (int column = 0; column < columns; column++)
            {
                int index = row * columns + column;
                if (index >= items.Count)
                {
                    break;
                }

                Widget item = items[index];
                Vector2 cell = new(_widths[column] - 2 * Padding.X, _heights[row] - 2 * Padding.Y);
                Vector2 free = cell - item.LayoutSize;
                item.AnchorMin = UiAnchor.TopLeft;
                item.AnchorMax = UiAnchor.TopLeft;
                item.Position = new Vector2(left, rowTop) + Padding + free * CellAlignment + item.LayoutSize * item.Pivot;
                left += _widths[column];
            }

            top += _heights[row];
        }

        float width = 0;
        foreach (float w in _widths)
        {
            width += w;
        }

        Extent = new Vector2(width, top);
    }
}
