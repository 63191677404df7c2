using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;

namespace Runtime.Rendering;

/// <summary>Draws a height field as textured ground at its object's position (the same surface its collider stands for).</summary>
public sealed class Terrain : Renderer
{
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
            Meshes = [Build(HeightField)];
            _builtFrom = HeightField;
            _builtVersion = HeightField.Version;
        }

        list.Meshes.Add(Draw(Meshes[0], 0, Matrix4x4.CreateTranslation(Transform.Position), -1, 0, cameraMask) with { TwoSided = true });
    }

    /// <summary>The field as triangles: two per cell, split the way the field samples its heights.</summary>
    public static Mesh Build(HeightField field)
    {
        int columns = field.Columns;
        int rows = field.Rows;
        var positions = new Vector3[columns * rows];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float x = column * field.CellSize;
                float z = row * field.CellSize;
                int at = (row * columns) + column;
                positions[at] = new Vector3(x, field[column, row], z);
                normals[at] = field.SampleNormal(x, z);
                uvs[at] = new Vector2(column / (float)(columns - 1), row / (float)(rows - 1));
            }
        }

        var indices = new int[(columns - 1) * (rows - 1) * 6];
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
