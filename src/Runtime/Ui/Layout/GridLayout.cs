using System.Numerics;

namespace Runtime.Ui.Layout;

/// <summary>Which way a grid fills its lines.</summary>
public enum GridArrangement
{
    /// <summary>Left to right, then the next row.</summary>
    Horizontal,

    /// <summary>Top to bottom, then the next column.</summary>
    Vertical,
}

/// <summary>Where the cells of a grid lie: pure arithmetic on an index, so layouts can be checked without widgets.</summary>
public static class GridLayout
{
    /// <summary>The top-left corner of cell <paramref name="index"/>; <paramref name="perLine"/> 0 or less keeps one line.</summary>
    public static Vector2 CellOrigin(int index, int perLine, GridArrangement arrangement, Vector2 cell)
    {
        int line = perLine > 0 ? index / perLine : 0;
        int along = perLine > 0 ? index % perLine : index;
        return arrangement == GridArrangement.Horizontal
            ? new Vector2(along * cell.X, line * cell.Y)
            : new Vector2(line * cell.X, along * cell.Y);
    }

    /// <summary>The size the cells of <paramref name="count"/> items cover.</summary>
    public static Vector2 Extent(int count, int perLine, GridArrangement arrangement, Vector2 cell)
    {
        if (count <= 0)
        {
            return Vector2.Zero;
        }

        int lines = perLine > 0 ? (count + perLine - 1) / perLine : 1;
        int along = perLine > 0 ? Math.Min(count, perLine) : count;
        return arrangement == GridArrangement.Horizontal
            ? new Vector2(along * cell.X, lines * cell.Y)
            : new Vector2(lines * cell.X, along * cell.Y);
    }
}
