using System.Numerics;

namespace Game.Ui.Widgets;

/// <summary>
/// The index maths of the recycling list: where each pooled row sits, which data index a row's position stands for,
/// and how far a row jumps when it leaves the view. Positions are in the list's local space, y up.
/// </summary>
public readonly record struct WrapLayout(int ItemSize, int OtherItemSize, int ColumnLimit, bool Horizontal, WrapPivot Pivot)
{
    public bool IsGrid => ColumnLimit >= 2;

    /// <summary>Half the cross extent of a grid line, so a centred grid straddles the axis.</summary>
    public float HalfCross => IsGrid ? OtherItemSize * (ColumnLimit - 1) * 0.5f : 0f;

    /// <summary>Rows grow towards negative coordinates: leftwards from a right pivot, downwards from a top one.</summary>
    public bool NegativeDirection => Horizontal
        ? Pivot is WrapPivot.TopRight or WrapPivot.Right or WrapPivot.BottomRight
        : Pivot is WrapPivot.TopLeft or WrapPivot.Top or WrapPivot.TopRight;

    /// <summary>A grid line is centred across the axis.</summary>
    public bool CentredAcross => Horizontal
        ? Pivot is WrapPivot.Left or WrapPivot.Right
        : Pivot is WrapPivot.Top or WrapPivot.Center or WrapPivot.Bottom;

    /// <summary>Lines the pool fills along the axis.</summary>
    public int Lines(int poolSize) => IsGrid ? (poolSize + ColumnLimit - 1) / ColumnLimit : poolSize;

    /// <summary>Half the pooled length: a row further than this from the view centre jumps to the other side.</summary>
    public float Extent(int poolSize) => ItemSize * 0.5f * Lines(poolSize);

    /// <summary>How far along the axis a row at <paramref name="distance"/> from the view centre moves (0 when it stays).</summary>
    public static float WrapShift(float distance, float extent) =>
        distance < -extent ? 2f * extent : distance > extent ? -2f * extent : 0f;

    /// <summary>The place of the <paramref name="row"/>-th pooled row laid out from <paramref name="startIndex"/> (ignored in a grid).</summary>
    public Vector2 ChildPosition(int row, int startIndex)
    {
        if (!IsGrid)
        {
            float a = ItemSize * (float)(startIndex + row);
            if (NegativeDirection)
                a = -a;
            return Horizontal ? new Vector2(a, 0f) : new Vector2(0f, a);
        }

        float m = ItemSize * (float)(row / ColumnLimit);
        float c = OtherItemSize * (float)(row % ColumnLimit) - (CentredAcross ? HalfCross : 0f);
        if (Horizontal)
            return NegativeDirection ? new Vector2(-m, c) : new Vector2(m, -c);
        return NegativeDirection ? new Vector2(c, -m) : new Vector2(c, m);
    }

    /// <summary>The data index a row at this position stands for; <paramref name="centerIndex"/> is -1 unless the list was centred.</summary>
    public int RealIndex(Vector2 position, int centerIndex = -1)
    {
        if (!IsGrid)
        {
            float shift = centerIndex == -1 ? 0f : centerIndex * (float)ItemSize;
            int q = Round(((Horizontal ? position.X : position.Y) + shift) / ItemSize);
            return NegativeDirection ? -q : q;
        }

        float h = HalfCross;
        int l = ColumnLimit;
        if (!Horizontal)
        {
            int a = Round(position.Y / ItemSize);
            return Pivot switch
            {
                WrapPivot.TopLeft or WrapPivot.TopRight => Math.Abs(Round(position.X / OtherItemSize)) - l * a,
                WrapPivot.Top => Math.Abs(Round((position.X + h) / OtherItemSize)) - l * a,
                WrapPivot.BottomLeft or WrapPivot.BottomRight => Math.Abs(Round(position.X / OtherItemSize)) + l * a,
                // A centred grid grows upwards like a bottom one, so its lines count up the same way.
                WrapPivot.Bottom or WrapPivot.Center => Math.Abs(Round((position.X + h) / OtherItemSize)) + l * a,
                _ => 0,
            };
        }

        int along = Round(position.X / ItemSize);
        return Pivot switch
        {
            WrapPivot.TopLeft or WrapPivot.BottomLeft => Math.Abs(Round(position.Y / OtherItemSize)) + l * along,
            WrapPivot.TopRight or WrapPivot.BottomRight => Math.Abs(Round(position.Y / OtherItemSize)) - l * along,
            WrapPivot.Left => Math.Abs(Round((position.Y + h) / OtherItemSize)) + l * along,
            WrapPivot.Right => Math.Abs(Round((position.Y + h) / OtherItemSize)) - l * along,
            _ => 0,
        };
    }

    // Halves go to the even neighbour, so a row exactly between two places keeps a stable index.
    private static int Round(float value) => float.IsFinite(value) ? (int)MathF.Round(value, MidpointRounding.ToEven) : 0;
}
