using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Navigation;

/// <summary>
/// Makes the height field on its object (its ground collider's) the run's walkable area, less a margin at the
/// edges and less every live <see cref="NavMeshObstacle"/>; baked when it starts and again at the end of a frame in
/// which obstacles came or went.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private static int s_obstacleVersion;
    private int _bakedVersion = -1;
    private NavMeshData? _baked;

    public float CellSize { get; set; } = 1f;

    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Width of the band along the field's edges that is left out (x and z).</summary>
    public Vector2 Size { get; set; } = new(4f, 4f);

    internal static void ObstaclesChanged() => s_obstacleVersion++;

    protected internal override void OnStart() => Bake();

    protected internal override void OnLateFrame()
    {
        if (_bakedVersion != s_obstacleVersion)
            Bake();
    }

    protected internal override void OnDestroy()
    {
        if (_baked is not null && ReferenceEquals(NavMesh.Data, _baked))
            NavMesh.Data = null;
    }

    public void Bake()
    {
        _bakedVersion = s_obstacleVersion;
        HeightField? field = SceneObject.GetComponent<Collider>()?.HeightField;
        if (field is null)
            return;
        Vector3 origin = Transform.Position;
        float x0 = origin.X + Size.X;
        float z0 = origin.Z + Size.Y;
        float x1 = origin.X + field.Width - Size.X;
        float z1 = origin.Z + field.Depth - Size.Y;
        if (x1 <= x0 || z1 <= z0)
            return;
        var builder = new NavMeshBuilder(CellSize, AgentRadius)
            .AddWalkable([new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)])
            .OnGround(field, origin);
        foreach (NavMeshObstacle obstacle in SceneObject.FindObjectsOfType<NavMeshObstacle>())
        {
            Vector3 at = obstacle.Transform.Position;
            builder.CutCircle(new Vector2(at.X, at.Z), obstacle.WorldRadius);
        }

        _baked = builder.Build();
        NavMesh.Data = _baked;
    }
}
