using System.Numerics;

namespace Runtime.Navigation;

/// <summary>
/// The baked walkable area: a grid of cells over the ground, each walkable or not with an area number, and the
/// ground height under any point.
/// </summary>
public sealed class NavMeshData
{
    private readonly sbyte[] _areas;
    private readonly Func<float, float, float> _height;

    internal NavMeshData(Vector2 origin, float cellSize, int columns, int rows, sbyte[] areas, Func<float, float, float> height)
    {
        Origin = origin;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        _areas = areas;
        _height = height;
    }

    /// <summary>The (x, z) corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int WalkableCellCount => _areas.Count(area => area >= 0);

    /// <summary>The area number of a cell, -1 when it is not walkable or outside the grid.</summary>
    public int AreaAt(int column, int row) => column < 0 || row < 0 || column >= Columns || row >= Rows ? -1 : _areas[(row * Columns) + column];

    public bool Walkable(int column, int row, int areaMask)
    {
        int area = AreaAt(column, row);
        return area >= 0 && (areaMask & (1 << area)) != 0;
    }

    public float HeightAt(float x, float z) => _height(x, z);

    public (int Column, int Row) CellOf(float x, float z) =>
        ((int)MathF.Floor((x - Origin.X) / CellSize), (int)MathF.Floor((z - Origin.Y) / CellSize));

    public Vector3 CellCentre(int column, int row)
    {
        float x = Origin.X + ((column + 0.5f) * CellSize);
        float z = Origin.Y + ((row + 0.5f) * CellSize);
        return new Vector3(x, HeightAt(x, z), z);
    }

    /// <summary>The point of a cell's square nearest to (x, z), on the ground.</summary>
    public Vector3 NearestInCell(int column, int row, float x, float z)
    {
        float minX = Origin.X + (column * CellSize);
        float minZ = Origin.Y + (row * CellSize);
        float px = Math.Clamp(x, minX, minX + CellSize);
        float pz = Math.Clamp(z, minZ, minZ + CellSize);
        return new Vector3(px, HeightAt(px, pz), pz);
    }
}
