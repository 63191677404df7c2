using System.Numerics;

namespace GroundBuilder.Baking;

/// <summary>
/// The shapes by square cells of the ground, each shape in every cell that a ray from the ground could meet it from:
/// its footprint stretched along the way its shadow falls, and grown by how far round it the sky is looked for.
/// </summary>
public sealed class ShadeGrid
{
    private const float CellSize = 4f;
    private readonly List<Shade>[] _cells;
    private readonly Vector2 _origin;
    private readonly int _side;

    public ShadeGrid(IReadOnlyList<Shade> shades, Vector2 origin, float extent, Vector3 towardSun, float lowestGround, float skyReach)
    {
        _origin = origin;
        _side = (int)MathF.Ceiling(extent / CellSize);
        _cells = new List<Shade>[_side * _side];
        for (int i = 0; i < _cells.Length; i++)
            _cells[i] = [];
        foreach (Shade shade in shades)
        {
            // A point in its shadow sees it toward the sun: the shadow lies away from the sun, as far as its top is high.
            float rise = (shade.Centre.Y + shade.Radii.Y - lowestGround) / MathF.Max(towardSun.Y, 0.05f);
            Vector2 fall = -new Vector2(towardSun.X, towardSun.Z) * rise;
            Vector4 box = shade.Footprint;
            float minX = MathF.Min(box.X, box.X + fall.X) - skyReach, maxX = MathF.Max(box.Z, box.Z + fall.X) + skyReach;
            float minZ = MathF.Min(box.Y, box.Y + fall.Y) - skyReach, maxZ = MathF.Max(box.W, box.W + fall.Y) + skyReach;
            for (int row = Cell(minZ - origin.Y); row <= Cell(maxZ - origin.Y); row++)
            {
                for (int column = Cell(minX - origin.X); column <= Cell(maxX - origin.X); column++)
                    _cells[(row * _side) + column].Add(shade);
            }
        }
    }

    /// <summary>The shapes a ray from this ground point may meet.</summary>
    public List<Shade> Near(float x, float z) => _cells[(Cell(z - _origin.Y) * _side) + Cell(x - _origin.X)];

    private int Cell(float offset) => Math.Clamp((int)(offset / CellSize), 0, _side - 1);
}
