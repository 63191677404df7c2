/*
 * Tests the maths that maps a recycled row's position to a list index and decides when the row
 * jumps to the other end of the pool. The first tests query WrapLayout directly, turning rows into
 * positions with ChildPosition and back into indices with RealIndex. The later ones use WrapSim,
 * which keeps row positions and a view centre and runs a wrap pass per small scroll step. No scene
 * or game is needed, since the layout works on plain vectors.
 */
using System.Numerics;
using Game.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>The recycling list's index maths: layout, real indices, wrapping a pool over clamped, looped and grid lists.</summary>
public class WrapLayoutTests
{
    private static readonly WrapPivot[] s_Pivots = Enum.GetValues<WrapPivot>();

    /// <summary>
    /// Keeps every combination of direction and pivot, as a single line needs no index table.
    /// </summary>
    public static TheoryData<bool, WrapPivot> SingleLines() => Combine(_ => true);

    // Pivots across the axis leave a grid without an index table: every row reads as 0.
    public static TheoryData<bool, WrapPivot> Grids() => Combine(layout => !NoGridTable(layout.Horizontal, layout.Pivot));

    [Theory]
    [MemberData(nameof(SingleLines))]
    public void ASingleLinePoolLaidOutFromAnIndexReadsBackThatIndex(bool horizontal, WrapPivot pivot)
    {
        var layout = new WrapLayout(100, 0, 0, horizontal, pivot);

        // Row 0 is placed as item 4, so the six rows have to read back as 4 to 9.
        var indices = Enumerable.Range(0, 6).Select(row => layout.RealIndex(layout.ChildPosition(row, 4)));

        Assert.Equal([4, 5, 6, 7, 8, 9], indices);
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void AGridPoolCoversEachLineOnceLineByLine(bool horizontal, WrapPivot pivot)
    {
        var layout = new WrapLayout(100, 80, 3, horizontal, pivot);

        // Groups the nine rows by line and sorts within each, so the lines must come in order
        // while the order of cells inside a line is left open.
        var lines = Enumerable.Range(0, 9)
            .Select(row => (Line: row / 3, Index: layout.RealIndex(layout.ChildPosition(row, 0))))
            .GroupBy(pair => pair.Line, pair => pair.Index)
            .Select(line => line.Order().ToArray());

        Assert.Equal([[0, 1, 2], [3, 4, 5], [6, 7, 8]], lines);
    }

    [Theory]
    [InlineData(false, WrapPivot.Left)]
    [InlineData(false, WrapPivot.Right)]
    [InlineData(true, WrapPivot.Top)]
    [InlineData(true, WrapPivot.Center)]
    [InlineData(true, WrapPivot.Bottom)]
    public void AGridWhosePivotHasNoIndexTableReadsEveryRowAsZero(bool horizontal, WrapPivot pivot)
    {
        var layout = new WrapLayout(100, 80, 3, horizontal, pivot);

        Assert.All(Enumerable.Range(0, 9), row => Assert.Equal(0, layout.RealIndex(layout.ChildPosition(row, 0))));
    }

    /// <summary>
    /// Dividing by the size of 100 gives 1.5, 2.5 and 3.5 for the half-way rows, which round to 2,
    /// 2 and 4. A centre of -1 means no shift. Otherwise the shift comes before the rounding: 2.5 -
    /// 1 = 1.5 gives 2, whereas rounding first would give 1.
    /// </summary>
    [Theory]
    [InlineData(-1, -100f, 1)]
    [InlineData(-1, -149.9f, 1)]
    [InlineData(-1, -150f, 2)]
    [InlineData(-1, -250f, 2)]
    [InlineData(-1, -350f, 4)]
    [InlineData(1, -250f, 2)]
    [InlineData(3, -100f, -2)]
    public void RealIndicesRoundHalvesToEvenAndShiftByTheCentreItem(int centerIndex, float y, int expected)
    {
        var layout = new WrapLayout(100, 0, 0, false, WrapPivot.Top);

        Assert.Equal(expected, layout.RealIndex(new Vector2(0f, y), centerIndex));
    }

    /// <summary>
    /// A started line counts as a whole one, so 4 cells in 3 columns make 2 lines; 0 columns count
    /// as one per line. The extent is half the pool's length, hence 50 per line of 100.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 3, 2)]
    [InlineData(9, 3, 3)]
    public void TheExtentCoversThePooledLines(int pool, int columns, int lines)
    {
        var layout = new WrapLayout(100, 80, columns, false, WrapPivot.Top);

        Assert.Equal(lines, layout.Lines(pool));
        Assert.Equal(lines * 50f, layout.Extent(pool));
    }

    [Fact]
    public void AClampedListWrapsRowsAheadUntilItsLastItemAndNoFurther()
    {
        var list = new WrapSim(new WrapLayout(100, 0, 0, false, WrapPivot.Top), pool: 4, count: 10, loop: false);
        Assert.Equal([0, 1, 2, 3], list.Visible);

        // Rows jump only once they are more than half the pool away from the view centre.
        list.ScrollTo(-250f);
        Assert.Equal([2, 3, 4, 5], list.Visible);

        // Far beyond the end, the jumps that would give index 10 or more are refused, so the last
        // four items remain.
        list.ScrollTo(-2000f);
        Assert.Equal([6, 7, 8, 9], list.Visible);

        // Offsets count from the starting centre, so 0 returns to the top and the rows have to
        // wrap back.
        list.ScrollTo(0f);
        Assert.Equal([0, 1, 2, 3], list.Visible);
    }

    [Fact]
    public void ALoopedListKeepsWrappingPastBothEnds()
    {
        var list = new WrapSim(new WrapLayout(100, 0, 0, true, WrapPivot.Left), pool: 4, count: 10, loop: true);

        // Looped indices run on without limit and aren't reduced to the ten items: the centre goes
        // from 150 to -550, and the rows around it read -7 to -4.
        list.ScrollTo(-700f);
        Assert.Equal([-7, -6, -5, -4], list.Visible);

        list.ScrollTo(1450f);
        Assert.Equal([14, 15, 16, 17], list.Visible);
    }

    [Fact]
    public void AGridWrapsLinesAndACellPastTheCountStaysBehind()
    {
        var list = new WrapSim(new WrapLayout(100, 80, 3, false, WrapPivot.TopLeft), pool: 9, count: 11, loop: false);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], list.Visible);

        // The first line moves down as line 3; its last cell would be item 11 of 11, so it stays up out of view.
        list.ScrollTo(-160f);
        // The second line is also past the limit, 160 from the centre against an extent of 150,
        // but it would become items 12 to 14 and is refused. The 2 is the cell left behind from
        // the first line.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10], list.Visible);
    }

    /// <summary>
    /// Center counts only for horizontal grids; a vertical grid does have a table for it. These
    /// cases have to match the rows of the zero-index test above.
    /// </summary>
    private static bool NoGridTable(bool horizontal, WrapPivot pivot) => horizontal
        ? pivot is WrapPivot.Top or WrapPivot.Center or WrapPivot.Bottom
        : pivot is WrapPivot.Left or WrapPivot.Right;

    private static TheoryData<bool, WrapPivot> Combine(Func<(bool Horizontal, WrapPivot Pivot), bool> keep)
    {
        var data = new TheoryData<bool, WrapPivot>();
        foreach (bool horizontal in new[] { false, true })
            foreach (var pivot in s_Pivots.Where(p => keep((horizontal, p))))
                data.Add(horizontal, pivot);
        return data;
    }

    /// <summary>A pool of rows under a moving view centre, wrapped pass by pass as the list does on every scroll movement.</summary>
    private sealed class WrapSim
    {
        private readonly WrapLayout m_layout;
        private readonly Vector2[] m_rows;
        private readonly int m_count;
        private readonly bool m_loop;
        /// <summary>
        /// Scroll offsets are measured from here, not from the current centre.
        /// </summary>
        private readonly float m_start;
        private float m_centre;

        public WrapSim(WrapLayout layout, int pool, int count, bool loop)
        {
            m_layout = layout;
            m_count = count;
            m_loop = loop;
            m_rows = Enumerable.Range(0, pool).Select(row => layout.ChildPosition(row, 0)).ToArray();
            // Starts at the middle of the pool: four rows of 100 lie at 0 to -300, and -200 + 50
            // gives -150. Layouts that grow in the positive direction use the same distance with
            // the other sign.
            m_centre = -m_layout.Extent(pool) + layout.ItemSize * 0.5f;
            if (!layout.NegativeDirection)
                m_centre = -m_centre;
            m_start = m_centre;
            Pass();
        }

        /// <summary>Bound indices in order; rows outside the count are hidden unless the list loops.</summary>
        public int[] Visible => m_rows.Select(row => m_layout.RealIndex(row))
            .Where(index => m_loop || (index >= 0 && index < m_count)).Order().ToArray();

        /// <summary>Moves the view centre by small steps, one wrap pass each, as a drag would.</summary>
        public void ScrollTo(float offset)
        {
            float target = m_start + offset;
            while (MathF.Abs(m_centre - target) > 0.01f)
            {
                // Steps of at most 20 stay well below the row size, so rows cross the limit a few
                // at a time; the last step is shortened to land on the target.
                m_centre += Math.Clamp(target - m_centre, -20f, 20f);
                Pass();
            }
        }

        private void Pass()
        {
            float extent = m_layout.Extent(m_rows.Length);
            for (int i = 0; i < m_rows.Length; i++)
            {
                float along = m_layout.Horizontal ? m_rows[i].X : m_rows[i].Y;
                // The shift is 0 while the row lies within half the pool's length of the centre;
                // otherwise it carries the row to the opposite end.
                float shift = WrapLayout.WrapShift(along - m_centre, extent);
                if (shift == 0f)
                    continue;
                var candidate = m_layout.Horizontal ? m_rows[i] + new Vector2(shift, 0f) : m_rows[i] + new Vector2(0f, shift);
                int index = m_layout.RealIndex(candidate);
                // A refused row keeps its old place and is tried again on the next pass, so it can
                // still be used when the view comes back.
                if (m_loop || (index >= 0 && index < m_count))
                    m_rows[i] = candidate;
            }
        }
    }
}
