using System.Numerics;
using Runtime.Maths;

namespace Runtime.Physics;

/// <summary>
/// Ground heights on a regular grid: sample (column, row) lies at local (column × cell, row × cell). Each cell is two
/// triangles split from its (0, 0) corner to its (1, 1) corner, the same surface the ground is drawn with.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;
    private float _minHeight;
    private float _maxHeight;

    public HeightField(int columns, int rows, float cellSize, float[]? heights = null)
    {
        if (columns < 2 || rows < 2 || !(cellSize > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(columns), $"{columns}x{rows} cell {cellSize}", "a height field needs at least 2 by 2 samples and a positive cell size");
        }

        if (heights is not null && heights.Length != columns * rows)
        {
            throw new ArgumentException($"expected {columns * rows} heights, got {heights.Length}", nameof(heights));
        }

        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        _heights = heights ?? new float[columns * rows];
        RefreshRange();
    }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public float Width => (Columns - 1) * CellSize;

    public float Depth => (Rows - 1) * CellSize;

    /// <summary>Bumps when heights change, so whatever was built from them (the drawn mesh) can rebuild.</summary>
    public int Version { get; private set; }

    public Bounds LocalBounds => Bounds.FromMinMax(new Vector3(0, _minHeight, 0), new Vector3(Width, _maxHeight, Depth));

    public float this[int column, int row]
    {
        get => _heights[(row * Columns) + column];
        set
        {
            _heights[(row * Columns) + column] = value;
            RefreshRange();
        }
    }

    /// <summary>Sets every sample from a function of its local (x, z).</summary>
    public void Fill(Func<float, float, float> height)
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                _heights[(row * Columns) + column] = height(column * CellSize, row * CellSize);
            }
        }

        RefreshRange();
    }

    public bool Contains(float x, float z) => x >= 0 && z >= 0 && x <= Width && z <= Depth;

    /// <summary>The surface height at a local point; points outside take the nearest edge.</summary>
    public float SampleHeight(float x, float z)
    {
        Cell(x, z, out int column, out int row, out float u, out float v);
        float h00 = this[column, row];
        float h11 = this[column + 1, row + 1];
        return u >= v
            ? h00 + ((this[column + 1, row] - h00) * u) + ((h11 - this[column + 1, row]) * v)
            : h00 + ((this[column, row + 1] - h00) * v) + ((h11 - this[column, row + 1]) * u);
    }

    /// <summary>The upward unit normal of the surface at a local point.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Cell(x, z, out int column, out int row, out float u, out float v);
        float h00 = this[column, row];
        float h11 = this[column + 1, row + 1];
        float dx;
        float dz;
        if (u >= v)
        {
            dx = this[column + 1, row] - h00;
            dz = h11 - this[column + 1, row];
        }
        else
        {
            dz = this[column, row + 1] - h00;
            dx = h11 - this[column, row + 1];
        }

        return Vector3.Normalize(new Vector3(-dx / CellSize, 1f, -dz / CellSize));
    }

    /// <summary>
    /// Where a local ray crosses the surface within <paramref name="maxDistance"/>: from above (front face), or from
    /// below when <paramref name="hitBackFaces"/> is set. The normal faces the ray's side.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, bool hitBackFaces, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.UnitY;
        Bounds box = LocalBounds;
        box.Expand(1e-3f);
        if (!Shapes.RayBox(origin - box.Centre, direction, box.Extents, out float enter, out float exit))
        {
            return false;
        }

        enter = MathF.Max(0, enter);
        exit = MathF.Min(exit, maxDistance);
        if (enter > exit)
        {
            return false;
        }

        float step = CellSize * 0.5f;
        float previousT = enter;
        float previous = Above(origin + (direction * enter));
        for (float t = enter; ;)
        {
            t = MathF.Min(t + step, exit);
            float current = Above(origin + (direction * t));
            bool front = previous > 0 && current <= 0;
            bool back = hitBackFaces && previous < 0 && current >= 0;
            if (front || back)
            {
                distance = Refine(origin, direction, previousT, t);
                Vector3 at = origin + (direction * distance);
                normal = SampleNormal(at.X, at.Z);
                if (back)
                {
                    normal = -normal;
                }

                return true;
            }

            if (t >= exit)
            {
                return false;
            }

            previousT = t;
            previous = current;
        }
    }

    /// <summary>Height of a local point above the surface (negative below it).</summary>
    public float Above(Vector3 point) => point.Y - SampleHeight(point.X, point.Z);

    private float Refine(Vector3 origin, Vector3 direction, float low, float high)
    {
        float lowSign = MathF.Sign(Above(origin + (direction * low)));
        for (int i = 0; i < 20; i++)
        {
            float middle = (low + high) * 0.5f;
            if (MathF.Sign(Above(origin + (direction * middle))) == lowSign)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return high;
    }

    private void Cell(float x, float z, out int column, out int row, out float u, out float v)
    {
        float fx = Math.Clamp(x / CellSize, 0, Columns - 1);
        float fz = Math.Clamp(z / CellSize, 0, Rows - 1);
        column = Math.Min((int)fx, Columns - 2);
        row = Math.Min((int)fz, Rows - 2);
        u = fx - column;
        v = fz - row;
    }

    private void RefreshRange()
    {
        _minHeight = float.PositiveInfinity;
        _maxHeight = float.NegativeInfinity;
        foreach (float h in _heights)
        {
            _minHeight = MathF.Min(_minHeight, h);
            _maxHeight = MathF.Max(_maxHeight, h);
        }

        Version++;
    }
}
