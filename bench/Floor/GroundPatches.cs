using System.Numerics;
using Raylib_cs;

namespace Floor;

/// <summary>One square of the ground at three levels of detail (every height, every second, every fourth), each with a skirt round its border, and its box in the library's space.</summary>
internal readonly record struct GroundPatch(Mesh[] Levels, BoundingBox Box);

/// <summary>
/// The ground cut into squares of 32 cells, each culled on its own and drawn coarser as it lies farther off (one level
/// coarser each time the distance doubles past 24 cells, seen through a 60 degree lens): the game's ground draws.
/// </summary>
internal static class GroundPatches
{
    public const int Cells = 32;
    public const int Levels = 3;
    private const float FullDetailCells = 24;

    public static List<GroundPatch> Build(Ground ground)
    {
        var patches = new List<GroundPatch>();
        for (int row = 0; row < ground.Rows - 1; row += Cells)
        {
            for (int column = 0; column < ground.Columns - 1; column += Cells)
            {
                int columns = Math.Min(Cells, ground.Columns - 1 - column);
                int rows = Math.Min(Cells, ground.Rows - 1 - row);
                var levels = new Mesh[Levels];
                for (int level = 0; level < Levels; level++)
                    levels[level] = BuildLevel(ground, column, row, columns, rows, 1 << level);
                patches.Add(new GroundPatch(levels, Raylib.GetMeshBoundingBox(levels[0])));
            }
        }

        return patches;
    }

    /// <summary>Which level a patch is drawn at from this eye, through this lens.</summary>
    public static int LevelFor(BoundingBox box, Vector3 eye, float fieldOfView, float cell)
    {
        float lens = MathF.Tan(fieldOfView * MathF.PI / 360f) / MathF.Tan(MathF.PI / 6);
        Vector3 nearest = Vector3.Clamp(eye, box.Min, box.Max);
        float cells = Vector3.Distance(nearest, eye) * lens / cell;
        int level = 0;
        for (float reach = FullDetailCells; cells > reach && level < Levels - 1; reach *= 2)
            level++;
        return level;
    }

    private static int[] Samples(int cells, int step)
    {
        var at = new List<int>();
        for (int i = 0; i < cells; i += step)
            at.Add(i);
        at.Add(cells);
        return at.ToArray();
    }

    private static unsafe Mesh BuildLevel(Ground ground, int firstColumn, int firstRow, int cellColumns, int cellRows, int step)
    {
        int[] columnAt = Samples(cellColumns, step);
        int[] rowAt = Samples(cellRows, step);
        int columns = columnAt.Length;
        int rows = rowAt.Length;
        var loop = new List<int>();
        for (int c = 0; c < columns - 1; c++)
            loop.Add(c);
        for (int r = 0; r < rows - 1; r++)
            loop.Add((r * columns) + columns - 1);
        for (int c = columns - 1; c > 0; c--)
            loop.Add(((rows - 1) * columns) + c);
        for (int r = rows - 1; r > 0; r--)
            loop.Add(r * columns);

        int grid = columns * rows;
        var mesh = new Mesh(grid + loop.Count, ((columns - 1) * (rows - 1) * 2) + (loop.Count * 2));
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        Span<float> positions = mesh.VerticesAs<float>();
        Span<float> uvs = mesh.TexCoordsAs<float>();
        Span<float> normals = mesh.NormalsAs<float>();
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
                ground.Sample(firstColumn + columnAt[c], firstRow + rowAt[r], (r * columns) + c, positions, uvs, normals);
        }

        // The skirt hangs a cell's depth below the border, enough to close the slit beside a coarser neighbour.
        for (int i = 0; i < loop.Count; i++)
        {
            int top = loop[i];
            int at = grid + i;
            positions.Slice(top * 3, 3).CopyTo(positions.Slice(at * 3, 3));
            positions[(at * 3) + 1] -= ground.Cell;
            uvs.Slice(top * 2, 2).CopyTo(uvs.Slice(at * 2, 2));
            normals.Slice(top * 3, 3).CopyTo(normals.Slice(at * 3, 3));
        }

        int n = 0;
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                ushort a = (ushort)((r * columns) + c);
                ushort b = (ushort)(a + 1);
                ushort d = (ushort)(a + columns);
                ushort e = (ushort)(d + 1);
                (indices[n], indices[n + 1], indices[n + 2], indices[n + 3], indices[n + 4], indices[n + 5]) = (a, b, d, b, e, d);
                n += 6;
            }
        }

        for (int i = 0; i < loop.Count; i++)
        {
            int next = (i + 1) % loop.Count;
            (indices[n], indices[n + 1], indices[n + 2]) = ((ushort)loop[i], (ushort)loop[next], (ushort)(grid + next));
            (indices[n + 3], indices[n + 4], indices[n + 5]) = ((ushort)loop[i], (ushort)(grid + next), (ushort)(grid + i));
            n += 6;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
