/*
 * Turns polygons and obstacles into a grid of area numbers by sampling one point per cell. The
 * Add, Cut and OnGround calls only record their input and return the builder for chaining; Build
 * then sizes the grid to the walkable corners and asks AreaAt about each cell's centre. Build
 * throws unless a walkable polygon was added first.
 */
using System.Numerics;
using Runtime.Physics;

namespace Runtime.Navigation;

/// <summary>
/// Bakes walkable polygons (on the ground's x-z plane) into a <see cref="NavMeshData"/>, cutting obstacles out,
/// grown by the agents' radius so agents keep clear of them.
/// </summary>
public sealed class NavMeshBuilder
{
    private readonly List<(Vector2[] Polygon, int Area)> _walkable = new();
    private readonly List<Vector2[]> _polygonObstacles = new();
    private readonly List<(Vector2 Centre, float Radius)> _circleObstacles = new();
    /// <summary>
    /// Ground is flat at height 0 unless OnGround replaces this.
    /// </summary>
    private Func<float, float, float> _height = static (_, _) => 0f;

    public NavMeshBuilder(float cellSize = 0.5f, float agentRadius = 0.5f)
    {
        // Negated so that NaN is rejected along with zero and negative sizes.
        if (!(cellSize > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cells need a positive size");
        }

        CellSize = cellSize;
        AgentRadius = Math.Max(0, agentRadius);
    }

    public float CellSize { get; }

    public float AgentRadius { get; }

    /// <summary>Adds a walkable polygon (x, z corners in order) of area 0 ("Walkable") unless told otherwise.</summary>
    public NavMeshBuilder AddWalkable(Vector2[] polygon, int area = 0)
    {
        // Areas stop at 31 because NavMeshData.Walkable tests them as bits of an int mask, where a
        // shift by 32 would wrap round to bit 0.
        if (polygon.Length < 3 || area is < 0 or > 31)
        {
            throw new ArgumentException("a walkable polygon needs three corners and an area from 0 to 31");
        }

        _walkable.Add((polygon, area));
        return this;
    }

    public NavMeshBuilder CutPolygon(Vector2[] polygon)
    {
        _polygonObstacles.Add(polygon);
        return this;
    }

    public NavMeshBuilder CutCircle(Vector2 centre, float radius)
    {
        _circleObstacles.Add((centre, radius));
        return this;
    }

    /// <summary>Takes heights from a height field placed at <paramref name="origin"/>.</summary>
    public NavMeshBuilder OnGround(HeightField field, Vector3 origin)
    {
        // World x and z are made relative to the field, then its base height is added back. The
        // field is sampled at each height query, not copied at bake time.
        _height = (x, z) => origin.Y + field.SampleHeight(x - origin.X, z - origin.Z);
        return this;
    }

    public NavMeshData Build()
    {
        if (_walkable.Count == 0)
        {
            throw new InvalidOperationException("nothing walkable to bake");
        }

        Vector2 min = new(float.PositiveInfinity);
        Vector2 max = new(float.NegativeInfinity);
        foreach ((Vector2[] polygon, _) in _walkable)
        {
            foreach (Vector2 corner in polygon)
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }

        // Rounds up so the far edge is covered: a width of 10.2 with cells of 0.5 gives 21
        // columns, the last one overhanging. Max keeps one cell for a polygon of no width.
        int columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        int rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        var areas = new sbyte[columns * rows];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var centre = new Vector2(min.X + ((column + 0.5f) * CellSize), min.Y + ((row + 0.5f) * CellSize));
                // Row by row, the layout NavMeshData.AreaAt indexes; -1 to 31 fits an sbyte.
                areas[(row * columns) + column] = (sbyte)AreaAt(centre);
            }
        }

        return new NavMeshData(min, CellSize, columns, rows, areas, _height);
    }

    private int AreaAt(Vector2 point)
    {
        int area = -1;
        foreach ((Vector2[] polygon, int number) in _walkable)
        {
            if (Polygons.Contains(polygon, point))
            {
                // No early exit, so where polygons overlap the one added last wins.
                area = number;
            }
        }

        if (area < 0)
        {
            return -1;
        }

        foreach ((Vector2 centre, float radius) in _circleObstacles)
        {
            // With radius 1 and AgentRadius 0.5, centres nearer than 1.5 are cut and one at
            // exactly 1.5 stays walkable.
            if (Vector2.Distance(centre, point) < radius + AgentRadius)
            {
                return -1;
            }
        }

        foreach (Vector2[] polygon in _polygonObstacles)
        {
            // Contains is needed as well as the distance, since a point deep inside may be further
            // than AgentRadius from the edges.
            if (Polygons.Contains(polygon, point) || Polygons.Distance(polygon, point) < AgentRadius)
            {
                return -1;
            }
        }

        return area;
    }
}
