using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;

namespace Runtime.Rendering;

/// <summary>Draws a height field as textured ground at its object's position (the same surface its collider stands for).</summary>
public sealed class Terrain : Renderer
{
    /// <summary>Cells along a side of one patch of the ground's triangles.</summary>
    public const int PatchCells = 32;

    /// <summary>Within this many cells (seen through a 60 degree lens) a patch is drawn at full detail.</summary>
    public const float FullDetailCells = 24;

    private static readonly float s_tanHalfSixty = MathF.Tan(MathF.PI / 6);
    private TerrainPatch[] _patches = [];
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

        if (!ReferenceEquals(_builtFrom, HeightField) || _builtVersion != HeightField.Version || _patches.Length == 0)
        {
            _patches = Build(HeightField);
            Meshes = Array.ConvertAll(_patches, patch => patch.LevelMeshes[0]);
            _builtFrom = HeightField;
            _builtVersion = HeightField.Version;
        }

        // Each patch is culled on its own: most of a ground lies behind or beside the view.
        Vector3 origin = Transform.Position;
        Matrix4x4 world = Matrix4x4.CreateTranslation(origin);
        RenderRegistry registry = Scene.World.Current.Render;
        for (int i = 0; i < _patches.Length; i++)
        {
            Bounds bounds = _patches[i].Bounds;
            bounds.Centre += origin;
            int mask = registry.SeenBy(cameraMask, bounds);
            if (mask != 0)
            {
                Mesh mesh = _patches[i].LevelMeshes[LevelFor(list, mask, bounds, HeightField.CellSize)];
                list.Meshes.Add(Draw(mesh, 0, world, -1, 0, mask) with { TwoSided = true, Lightmap = Lightmap });
            }
        }
    }

    /// <summary>
    /// The level of detail for a patch, from its distance to the nearest camera that sees it, scaled by that camera's
    /// lens (a narrow lens brings the ground near): one level coarser every time the distance doubles past
    /// <see cref="FullDetailCells"/> cells.
    /// </summary>
    internal static int LevelFor(DrawList list, int mask, Bounds bounds, float cellSize)
    {
        float nearest = float.MaxValue;
        for (int c = 0; c < list.Cameras.Count && c < 32; c++)
        {
            if ((mask & (1 << c)) != 0)
            {
                CameraView view = list.Cameras[c];
                float lens = MathF.Tan(view.FieldOfView * MathF.PI / 360f) / s_tanHalfSixty;
                nearest = Math.Min(nearest, MathF.Sqrt(bounds.SqrDistance(view.Position)) * lens);
            }
        }

        float cells = nearest / cellSize;
        int level = 0;
        for (float reach = FullDetailCells; cells > reach && level < TerrainPatch.Levels - 1; reach *= 2)
        {
            level++;
        }

        return level;
    }

    /// <summary>The field in square patches of at most <see cref="PatchCells"/> cells a side, each small enough for one draw.</summary>
    public static TerrainPatch[] Build(HeightField field)
    {
        var patches = new List<TerrainPatch>();
        for (int row = 0; row < field.Rows - 1; row += PatchCells)
        {
            for (int column = 0; column < field.Columns - 1; column += PatchCells)
            {
                patches.Add(TerrainPatch.Build(field, column, row, Math.Min(PatchCells, field.Columns - 1 - column), Math.Min(PatchCells, field.Rows - 1 - row)));
            }
        }

        return patches.ToArray();
    }
}
