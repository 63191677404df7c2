using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;

namespace Runtime.Rendering;

/// <summary>Draws a height field as textured ground at its object's position (the same surface its collider stands for).</summary>
public sealed class Terrain : Renderer
{
    /// <summary>Cells along a side of one patch of the ground's triangles.</summary>
    public const int PatchCells = 32;

    private HeightField? _builtFrom;
    private int _builtVersion;

    public HeightField? HeightField { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (HeightField is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            Bounds local = HeightField.LocalBounds;
            return new Bounds(local.Centre + Transform.Position, local.Size);
        }
    }

    internal override void AddTo(DrawList list, int cameraMask)
    {
        if (HeightField is null)
        {
            return;
        }

        if (!ReferenceEquals(_builtFrom, HeightField) || _builtVersion != HeightField.Version || Meshes.Length == 0)
        {
            Meshes = Build(HeightField);
            _builtFrom = HeightField;
            _builtVersion = HeightField.Version;
        }

        // Each patch is culled on its own: most of a ground lies behind or beside the view.
        Vector3 origin = Transform.Position;
        Matrix4x4 world = Matrix4x4.CreateTranslation(origin);
        RenderRegistry registry = Scene.World.Current.Render;
        for (int i = 0; i < Meshes.Length; i++)
        {
            Bounds bounds = Meshes[i].Bounds;
            bounds.Centre += origin;
            int mask = registry.SeenBy(cameraMask, bounds);
            if (mask != 0)
            {
                list.Meshes.Add(Draw(Meshes[i], 0, world, -1, 0, mask) with { TwoSided = true });
            }
        }
    }

    /// <summary>
    /// The field as triangles in square patches of at most <see cref="PatchCells"/> cells a side (each small enough
    /// for one draw), two triangles per cell, split the way the field samples its heights; texture coordinates run
    /// over the whole field.
    /// </summary>
    public static Mesh[] Build(HeightField field)
    {
        var patches = new List<Mesh>();
        for (int row = 0; row < field.Rows - 1; row += PatchCells)
        {
            for (int column = 0; column < field.Columns - 1; column += PatchCells)
            {
                patches.Add(BuildPatch(field, column, row, Math.Min(PatchCells, field.Columns - 1 - column), Math.Min(PatchCells, field.Rows - 1 - row)));
            }
        }

        return patches.ToArray();
    }

    private static Mesh BuildPatch(HeightField field, int firstColumn, int firstRow, int cellColumns, int cellRows)
    {
        int columns = cellColumns + 1;
        int rows = cellRows + 1;
        var positions = new Vector3[columns * rows];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int fieldColumn = firstColumn + column;
                int fieldRow = firstRow + row;
                float x = fieldColumn * field.CellSize;
                float z = fieldRow * field.CellSize;
                int at = (row * columns) + column;
                positions[at] = new Vector3(x, field[fieldColumn, fieldRow], z);
                normals[at] = field.SampleNormal(x, z);
                uvs[at] = new Vector2(fieldColumn / (float)(field.Columns - 1), fieldRow / (float)(field.Rows - 1));
            }
        }

        var indices = new int[cellColumns * cellRows * 6];
        int i = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                int a = (row * columns) + column;
                int b = a + 1;
                int c = a + columns;
                int d = c + 1;

                // Seen from above in the engine's frame: (a, d, b) and (a, c, d) around the (0,0)-(1,1) diagonal.
                indices[i++] = a;
                indices[i++] = d;
                indices[i++] = b;
                indices[i++] = a;
                indices[i++] = c;
                indices[i++] = d;
            }
        }

        return new Mesh("ground", positions, indices) { Normals = normals, Uvs = uvs };
    }
}
