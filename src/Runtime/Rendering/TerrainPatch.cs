using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;

namespace Runtime.Rendering;

/// <summary>
/// One square patch of a ground's triangles at each level of detail: level 0 samples every height, each level after it
/// every second height of the one before. Every level hangs a skirt from its border, deep enough to hide the slit
/// where it meets a neighbour drawn at another level.
/// </summary>
public sealed class TerrainPatch
{
    /// <summary>How many levels each patch has; the coarsest samples every <c>1 &lt;&lt; (Levels - 1)</c>th height.</summary>
    public const int Levels = 3;

    private TerrainPatch(Mesh[] levels, float skirtDepth)
    {
        LevelMeshes = levels;
        SkirtDepth = skirtDepth;
    }

    /// <summary>The patch's mesh at each level, finest first.</summary>
    public IReadOnlyList<Mesh> LevelMeshes { get; }

    /// <summary>How far the skirt hangs below the border.</summary>
    public float SkirtDepth { get; }

    public Bounds Bounds => LevelMeshes[0].Bounds;

    /// <summary>The patch of <paramref name="cellColumns"/> by <paramref name="cellRows"/> cells from the given corner.</summary>
    internal static TerrainPatch Build(HeightField field, int firstColumn, int firstRow, int cellColumns, int cellRows)
    {
        float depth = SkirtDepthFor(field, firstColumn, firstRow, cellColumns, cellRows);
        var levels = new Mesh[Levels];
        for (int level = 0; level < Levels; level++)
        {
            levels[level] = BuildLevel(field, firstColumn, firstRow, cellColumns, cellRows, 1 << level, depth);
        }

        return new TerrainPatch(levels, depth);
    }

    /// <summary>
    /// The widest gap along the border between the true heights and any level's straight run between its samples,
    /// with a margin: a neighbour's border follows the same heights, so no slit between two levels is deeper.
    /// </summary>
    private static float SkirtDepthFor(HeightField field, int firstColumn, int firstRow, int cellColumns, int cellRows)
    {
        float widest = 0;
        int lastColumn = firstColumn + cellColumns;
        int lastRow = firstRow + cellRows;
        for (int level = 1; level < Levels; level++)
        {
            int step = 1 << level;
            foreach (int row in (ReadOnlySpan<int>)[firstRow, lastRow])
            {
                widest = Math.Max(widest, BorderGap(column => field[column, row], firstColumn, lastColumn, step));
            }

            foreach (int column in (ReadOnlySpan<int>)[firstColumn, lastColumn])
            {
                widest = Math.Max(widest, BorderGap(row => field[column, row], firstRow, lastRow, step));
            }
        }

        return widest + (field.CellSize * 0.1f);
    }

    private static float BorderGap(Func<int, float> height, int first, int last, int step)
    {
        float widest = 0;
        for (int at = first; at < last; at += step)
        {
            int end = Math.Min(at + step, last);
            for (int between = at + 1; between < end; between++)
            {
                float straight = float.Lerp(height(at), height(end), (between - at) / (float)(end - at));
                widest = Math.Max(widest, MathF.Abs(height(between) - straight));
            }
        }

        return widest;
    }

    /// <summary>
    /// Two triangles per cell of <paramref name="step"/> heights a side, split the way the field samples its heights,
    /// then the skirt; texture coordinates run over the whole field. A run shorter than a step at the far border
    /// closes the patch.
    /// </summary>
    private static Mesh BuildLevel(HeightField field, int firstColumn, int firstRow, int cellColumns, int cellRows, int step, float skirtDepth)
    {
        int[] columnAt = Samples(cellColumns, step);
        int[] rowAt = Samples(cellRows, step);
        int columns = columnAt.Length;
        int rows = rowAt.Length;
        int border = 2 * (columns + rows - 2);
        var positions = new Vector3[(columns * rows) + border];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                Sample(field, firstColumn + columnAt[column], firstRow + rowAt[row], (row * columns) + column, positions, normals, uvs);
            }
        }

        var indices = new List<int>(((columns - 1) * (rows - 1) * 6) + (border * 6));
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                int a = (row * columns) + column;
                int b = a + 1;
                int c = a + columns;
                int d = c + 1;

                // Around the (0,0)-(1,1) diagonal, wound against the upward normal as the engine's fronts are (as the
                // model reader turns them), so the side seen from above is the front the sun lights.
                indices.AddRange([a, b, d, a, d, c]);
            }
        }

        AddSkirt(BorderLoop(columns, rows), columns * rows, skirtDepth, positions, normals, uvs, indices);
        return new Mesh("ground", positions, indices.ToArray()) { Normals = normals, Uvs = uvs };
    }

    /// <summary>Offsets of the samples along a side: every step, and the side's end.</summary>
    private static int[] Samples(int cells, int step)
    {
        var at = new List<int>();
        for (int i = 0; i < cells; i += step)
        {
            at.Add(i);
        }

        at.Add(cells);
        return at.ToArray();
    }

    private static void Sample(HeightField field, int column, int row, int at, Vector3[] positions, Vector3[] normals, Vector2[] uvs)
    {
        float x = column * field.CellSize;
        float z = row * field.CellSize;
        positions[at] = new Vector3(x, field[column, row], z);
        normals[at] = field.SampleNormal(x, z);
        uvs[at] = new Vector2(column / (float)(field.Columns - 1), row / (float)(field.Rows - 1));
    }

    /// <summary>The grid's border vertices once round, corner to corner.</summary>
    private static List<int> BorderLoop(int columns, int rows)
    {
        var loop = new List<int>();
        for (int column = 0; column < columns - 1; column++)
        {
            loop.Add(column);
        }

        for (int row = 0; row < rows - 1; row++)
        {
            loop.Add((row * columns) + columns - 1);
        }

        for (int column = columns - 1; column > 0; column--)
        {
            loop.Add(((rows - 1) * columns) + column);
        }

        for (int row = rows - 1; row > 0; row--)
        {
            loop.Add(row * columns);
        }

        return loop;
    }

    /// <summary>A strip from each border vertex straight down by the depth; it keeps the border's light and texture.</summary>
    private static void AddSkirt(List<int> loop, int first, float depth, Vector3[] positions, Vector3[] normals, Vector2[] uvs, List<int> indices)
    {
        for (int i = 0; i < loop.Count; i++)
        {
            int top = loop[i];
            positions[first + i] = positions[top] - new Vector3(0, depth, 0);
            normals[first + i] = normals[top];
            uvs[first + i] = uvs[top];
        }

        for (int i = 0; i < loop.Count; i++)
        {
            int next = (i + 1) % loop.Count;
            indices.AddRange([loop[i], first + next, loop[next], loop[i], first + i, first + next]);
        }
    }
}
