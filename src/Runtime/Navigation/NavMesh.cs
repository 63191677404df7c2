using System.Numerics;
using Runtime.Scene;

namespace Runtime.Navigation;

/// <summary>Queries over the run's baked walkable area: nearest walkable point and paths.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static readonly string[] s_areaNames = ["Walkable", "Not Walkable", "Jump"];

    /// <summary>The walkable area in use; none until a scene bakes or loads one.</summary>
    public static NavMeshData? Data
    {
        get => World.Current.Navigation.Data;
        set => World.Current.Navigation.Data = value;
    }

    /// <summary>The number of a named area ("Walkable" is 0), or -1.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(s_areaNames, name);

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/> (measured across the ground).</summary>
    public static bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        NavMeshData? data = Data;
        if (data is null || !(maxDistance >= 0))
        {
            return false;
        }

        if (!Pathfinder.Nearest(data, position, maxDistance, areaMask, out int column, out int row, out Vector3 point))
        {
            return false;
        }

        hit = new NavMeshHit(point, Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(point.X, point.Z)), true, 1 << data.AreaAt(column, row));
        return true;
    }

    /// <summary>Computes a path between two points; true when one exists (complete, or partial towards an unreachable end).</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        NavMeshData? data = Data;
        return data is not null && Pathfinder.Find(data, from, to, areaMask, path);
    }
}
