/*
 * Turns two world points into a walkable route over a cell grid. Find snaps both ends to walkable
 * cells with Nearest, runs A* between them, traces the cell links back into corners and lets
 * Straighten drop the needless ones. If the goal cannot be reached, the route leads to the
 * expanded cell nearest to it and is marked partial. Search buffers are kept per thread and
 * overwritten by each Run, so Trace must read them before that thread searches again.
 */
using System.Numerics;

namespace Runtime.Navigation;

/// <summary>Nearest walkable cell and A* over the cells (eight ways, no corner cutting), then the corners pulled straight.</summary>
internal static class Pathfinder
{
    /// <summary>
    /// Costs are in cells, not world units; Heuristic counts in the same unit, and the two must
    /// change together.
    /// </summary>
    private static readonly (int X, int Y, float Cost)[] s_steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    ];

    /// <summary>
    /// A field initialiser would run on one thread only, so Find creates the instance on each
    /// thread's first search.
    /// </summary>
    [ThreadStatic]
    private static Search? t_search;

    /// <summary>
    /// Scans square rings outwards from the position's cell, measuring on X and Z only. The out
    /// values mean something only on true: a cell found beyond maxDistance is still written to
    /// them.
    /// </summary>
    public static bool Nearest(NavMeshData data, Vector3 position, float maxDistance, int areaMask, out int column, out int row, out Vector3 point)
    {
        (int cx, int cz) = data.CellOf(position.X, position.Z);
        column = row = -1;
        point = default;
        float best = float.PositiveInfinity;
        // Without a limit, the reach covers the whole grid even from a position outside it. With
        // one, a spare ring is added: a limit of 1 over cells of 0.5 gives 2 + 1 = 3 rings.
        int reach = float.IsPositiveInfinity(maxDistance) ? Math.Max(data.Columns, data.Rows) + Math.Abs(cx) + Math.Abs(cz)
            : (int)MathF.Ceiling(maxDistance / data.CellSize) + 1;
        for (int ring = 0; ring <= reach; ring++)
        {
            // Every cell of a later ring is at least (ring - 1) cells away.
            if ((ring - 1) * data.CellSize > best)
            {
                break;
            }

            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !data.Walkable(cx + dx, cz + dz, areaMask))
                    {
                        continue;
                    }

                    Vector3 candidate = data.NearestInCell(cx + dx, cz + dz, position.X, position.Z);
                    float distance = Vector2.Distance(new Vector2(candidate.X, candidate.Z), new Vector2(position.X, position.Z));
                    if (distance < best)
                    {
                        best = distance;
                        column = cx + dx;
                        row = cz + dz;
                        point = candidate;
                    }
                }
            }
        }

        return column >= 0 && best <= maxDistance;
    }

    public static bool Find(NavMeshData data, Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        float slack = data.CellSize;
        // The start must lie within two cell sizes of walkable ground, while the goal may be any
        // distance off. On failure only the status changes; the path's corners stay as they were.
        if (!Nearest(data, from, slack * 2, areaMask, out int sx, out int sz, out Vector3 start)
            || !Nearest(data, to, float.PositiveInfinity, areaMask, out int gx, out int gz, out Vector3 goal))
        {
            path.Status = NavMeshPathStatus.Invalid;
            return false;
        }

        // A goal snapped by more than one cell makes the path partial, even if the search reaches
        // the snapped cell.
        bool goalOffMesh = Vector2.Distance(new Vector2(goal.X, goal.Z), new Vector2(to.X, to.Z)) > slack;
        Search search = t_search ??= new Search();
        int reached = search.Run(data, areaMask, sx, sz, gx, gz);
        bool complete = reached == (gz * data.Columns) + gx;
        List<Vector3> corners = path.CornerList;
        corners.Clear();
        corners.Add(start);
        search.Trace(data, reached, corners);
        // The last traced centre gives way to the exact end point below. When start and end share
        // a cell, Trace adds nothing and the lone start corner must stay.
        if (corners.Count > 1)
        {
            corners.RemoveAt(corners.Count - 1);
        }

        corners.Add(complete ? goal : data.NearestInCell(reached % data.Columns, reached / data.Columns, to.X, to.Z));
        Straighten(data, areaMask, corners);
        path.Status = complete && !goalOffMesh ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>Drops every corner that the one before can see past, so the path cuts straight across open ground.</summary>
    private static void Straighten(NavMeshData data, int areaMask, List<Vector3> corners)
    {
        // Compacts in place: keep never passes i, so corners still to be read are not overwritten.
        // With A, B, C, D where A sees C but not D, B is dropped and C kept.
        int keep = 0;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            if (!Clear(data, areaMask, corners[keep], corners[i + 1]))
            {
                corners[++keep] = corners[i];
            }
        }

        corners[++keep] = corners[^1];
        corners.RemoveRange(keep + 1, corners.Count - keep - 1);
    }

    /// <summary>True when every cell under the straight line from a to b is walkable.</summary>
    private static bool Clear(NavMeshData data, int areaMask, Vector3 a, Vector3 b)
    {
        float length = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        // Samples lie at most a quarter cell apart. At least one is needed, or two equal points
        // would divide zero by zero below.
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (data.CellSize * 0.25f)));
        for (int i = 0; i <= samples; i++)
        {
            Vector3 p = Vector3.Lerp(a, b, i / (float)samples);
            (int column, int row) = data.CellOf(p.X, p.Z);
            if (!data.Walkable(column, row, areaMask))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The reusable buffers of one A* search.</summary>
    private sealed class Search
    {
        private float[] _cost = [];
        private int[] _from = [];
        /// <summary>
        /// A cell's cost and link count only while its stamp equals _run, which spares clearing the
        /// arrays between searches.
        /// </summary>
        private int[] _stamp = [];
        private int _run;
        private readonly PriorityQueue<int, float> _open = new();

        /// <summary>Searches from start to goal; returns the goal's index, or the reached cell nearest to it.</summary>
        public int Run(NavMeshData data, int areaMask, int sx, int sz, int gx, int gz)
        {
            int cells = data.Columns * data.Rows;
            if (_cost.Length < cells)
            {
                _cost = new float[cells];
                _from = new int[cells];
                _stamp = new int[cells];
            }

            _run++;
            _open.Clear();
            int start = (sz * data.Columns) + sx;
            int goal = (gz * data.Columns) + gx;
            // The link of -1 marks the start and ends the walk in Trace.
            Visit(start, 0, -1);
            _open.Enqueue(start, Heuristic(sx, sz, gx, gz));
            int best = start;
            float bestDistance = Heuristic(sx, sz, gx, gz);
            while (_open.TryDequeue(out int at, out _))
            {
                if (at == goal)
                {
                    return goal;
                }

                int ax = at % data.Columns;
                int az = at / data.Columns;
                float h = Heuristic(ax, az, gx, gz);
                // Remembers the expanded cell with the lowest heuristic, the fallback when the
                // queue empties before the goal.
                if (h < bestDistance)
                {
                    bestDistance = h;
                    best = at;
                }

                foreach ((int dx, int dz, float step) in s_steps)
                {
                    int nx = ax + dx;
                    int nz = az + dz;
                    // A diagonal step needs both cells beside it: going from (2,2) to (3,3)
                    // requires (3,2) and (2,3) to be walkable.
                    if (!data.Walkable(nx, nz, areaMask) || (dx != 0 && dz != 0 && (!data.Walkable(ax + dx, az, areaMask) || !data.Walkable(ax, az + dz, areaMask))))
                    {
                        continue;
                    }

                    int next = (nz * data.Columns) + nx;
                    float cost = _cost[at] + step;
                    if (_stamp[next] == _run && cost >= _cost[next])
                    {
                        continue;
                    }

                    Visit(next, cost, at);
                    // The queue cannot lower a priority, so an improved cell is queued again; its
                    // older entry later finds no cheaper neighbours.
                    _open.Enqueue(next, cost + Heuristic(nx, nz, gx, gz));
                }
            }

            return best;
        }

        /// <summary>Appends the cell centres after the start cell up to <paramref name="end"/>.</summary>
        public void Trace(NavMeshData data, int end, List<Vector3> into)
        {
            int first = into.Count;
            // Cell indices are row * Columns + column: with 10 columns, 23 decodes to column 3,
            // row 2.
            for (int at = end; at >= 0; at = _from[at])
            {
                into.Add(data.CellCentre(at % data.Columns, at / data.Columns));
            }

            into.Reverse(first, into.Count - first);
            into.RemoveAt(first);
        }

        private void Visit(int cell, float cost, int from)
        {
            _stamp[cell] = _run;
            _cost[cell] = cost;
            _from[cell] = from;
        }

        private static float Heuristic(int x, int z, int gx, int gz)
        {
            // Length of the shortest eight-way route on open ground: for 5 by 2 cells, 5 + 0.414 *
            // 2 = 5.83, or three straight and two diagonal steps. It does not overestimate, so the
            // goal's first dequeue is its cheapest.
            int dx = Math.Abs(x - gx);
            int dz = Math.Abs(z - gz);
            return Math.Max(dx, dz) + (0.41421356f * Math.Min(dx, dz));
        }
    }
}
