using Runtime.Maths;

namespace Runtime.Physics;

/// <summary>
/// The trigger step's broad phase: a uniform grid over the ground plane (X and Z), each cell listing the colliders
/// whose box reaches it. A box too large for the grid (the ground's height field) is kept apart and met by every query.
/// </summary>
internal sealed class TriggerGrid
{
    public const float CellSize = 4f;

    // A box over more cells than this is cheaper to meet directly than to enter cell by cell.
    private const long MaxCellsPerBox = 64;

    private readonly Dictionary<long, Cell> _cells = new();
    private readonly List<Cell> _spare = new();
    private readonly List<long> _used = new();

    /// <summary>The lowest and highest point of any box entered (the wide ones too).</summary>
    public (float Low, float High) Heights { get; private set; } = (float.PositiveInfinity, float.NegativeInfinity);

    /// <summary>Colliders kept out of the cells: met by every query.</summary>
    public List<int> Wide { get; } = new();

    public void Clear()
    {
        foreach (long key in _used)
        {
            Cell cell = _cells[key];
            cell.Clear();
            _spare.Add(cell);
        }

        _cells.Clear();
        _used.Clear();
        Wide.Clear();
        Heights = (float.PositiveInfinity, float.NegativeInfinity);
    }

    /// <summary>Enters one collider by its box; false when it went among the wide ones.</summary>
    public bool Add(int index, in Bounds bounds)
    {
        Heights = (MathF.Min(Heights.Low, bounds.Min.Y), MathF.Max(Heights.High, bounds.Max.Y));
        if (!Cells(bounds, out int x0, out int z0, out int x1, out int z1))
        {
            Wide.Add(index);
            return false;
        }

        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out Cell? cell))
                {
                    cell = _spare.Count > 0 ? Pop() : new Cell();
                    (cell.Low, cell.High) = (float.PositiveInfinity, float.NegativeInfinity);
                    _cells.Add(key, cell);
                    _used.Add(key);
                }

                cell.Add(index);
                (cell.Low, cell.High) = (MathF.Min(cell.Low, bounds.Min.Y), MathF.Max(cell.High, bounds.Max.Y));
            }
        }

        return true;
    }

    /// <summary>The cells a box reaches, inclusive; false when it reaches too many (or is not a finite box).</summary>
    public static bool Cells(in Bounds bounds, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = z0 = x1 = z1 = 0;
        double minX = Math.Floor(bounds.Min.X / CellSize), maxX = Math.Floor(bounds.Max.X / CellSize);
        double minZ = Math.Floor(bounds.Min.Z / CellSize), maxZ = Math.Floor(bounds.Max.Z / CellSize);
        if (!double.IsFinite(minX) || !double.IsFinite(maxX) || !double.IsFinite(minZ) || !double.IsFinite(maxZ)
            || minX < int.MinValue || maxX > int.MaxValue || minZ < int.MinValue || maxZ > int.MaxValue)
        {
            return false;
        }

        if ((maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerBox)
        {
            return false;
        }

        (x0, x1, z0, z1) = ((int)minX, (int)maxX, (int)minZ, (int)maxZ);
        return true;
    }

    /// <summary>The colliders listed in one cell, or none.</summary>
    public List<int>? At(int x, int z) => _cells.TryGetValue(Key(x, z), out Cell? cell) ? cell : null;

    /// <summary>The colliders of one cell when some box entered there reaches the heights from low to high, else none.</summary>
    public List<int>? At(int x, int z, float low, float high) =>
        _cells.TryGetValue(Key(x, z), out Cell? cell) && cell.Low <= high && cell.High >= low ? cell : null;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private Cell Pop()
    {
        Cell cell = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return cell;
    }

    /// <summary>A cell's colliders and the heights their boxes span.</summary>
    private sealed class Cell : List<int>
    {
        public float Low;
        public float High;
    }
}
