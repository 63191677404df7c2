using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Navigation;

/// <summary>
/// Walks its object along paths of the walkable area at <see cref="Speed"/>, stopping within
/// <see cref="StoppingDistance"/> of the end, turning to face where it goes, keeping to the ground, and stepping
/// aside for agents of more important (lower) avoidance priority.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();
    private int _corner;
    private Vector3 _destination;
    private bool _hasPath;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second it turns towards where it goes.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public bool AutoBraking { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether it may tilt with the ground; off keeps it upright.</summary>
    public bool UpdateUpAxis { get; set; } = true;

    public int AvoidancePriority { get; set; } = 50;

    public ObstacleAvoidance ObstacleAvoidanceType { get; set; } = ObstacleAvoidance.HighQuality;

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Held in place while true; the path is kept.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>True while it has a path, also after arriving, until the path is reset.</summary>
    public bool HasPath => _hasPath;

    /// <summary>Paths are computed at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => _path.Status;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public IReadOnlyList<Vector3> PathCorners => _path.Corners;

    /// <summary>The way left along the path; infinite without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath)
            {
                return float.PositiveInfinity;
            }

            IReadOnlyList<Vector3> corners = _path.Corners;
            if (_corner >= corners.Count)
            {
                return 0f;
            }

            float total = Flat(Transform.Position, corners[_corner]);
            for (int i = _corner + 1; i < corners.Count; i++)
            {
                total += Flat(corners[i - 1], corners[i]);
            }

            return total;
        }
    }

    public bool IsOnNavMesh => NavMesh.SamplePosition(Transform.Position, out _, NavMesh.Data?.CellSize ?? 0, AreaMask);

    /// <summary>Plans a path to the point; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        var path = new NavMeshPath();
        return NavMesh.CalculatePath(Transform.Position, target, AreaMask, path) && SetPath(path);
    }

    /// <summary>Follows a path computed elsewhere; false for an invalid one.</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (path.Status == NavMeshPathStatus.Invalid || path.Corners.Count == 0)
        {
            return false;
        }

        _path.CopyFrom(path);
        _destination = path.Corners[^1];
        _corner = path.Corners.Count > 1 ? 1 : 0;
        _hasPath = true;
        return true;
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _hasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Jumps to the nearest walkable point of a position, dropping the path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!NavMesh.SamplePosition(position, out NavMeshHit hit, float.PositiveInfinity, AreaMask))
        {
            return false;
        }

        Transform.Position = hit.Position;
        return true;
    }

    protected internal override void OnFrame() => Move(Time.Delta);

    internal override void OnLive() => World.Current.Navigation.Agents.Add(this);

    internal override void OnUnlive() => World.Current.Navigation.Agents.Remove(this);

    /// <summary>One step of walking along the path.</summary>
    internal void Move(float dt)
    {
        if (!_hasPath || IsStopped || dt <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }

        IReadOnlyList<Vector3> corners = _path.Corners;
        Vector3 position = Transform.Position;
        float remaining = RemainingDistance;
        if (remaining <= StoppingDistance || _corner >= corners.Count)
        {
            Velocity = Vector3.Zero;
            return;
        }

        float speed = Speed;
        if (AutoBraking && remaining < speed * 0.5f)
        {
            speed = MathF.Max(speed * 0.25f, remaining * 2f);
        }

        float budget = MathF.Min(speed * dt, remaining - StoppingDistance);
        Vector3 start = position;
        while (budget > 1e-6f && _corner < corners.Count)
        {
            Vector3 target = corners[_corner];
            float distance = Flat(position, target);
            if (distance <= budget)
            {
                position = new Vector3(target.X, position.Y, target.Z);
                budget -= distance;
                _corner++;
            }
            else
            {
                Vector3 towards = new Vector3(target.X - position.X, 0, target.Z - position.Z) / distance;
                position += towards * budget;
                budget = 0;
            }
        }

        position += Avoid(position) * dt;
        NavMeshData? data = NavMesh.Data;
        if (data is not null)
        {
            position.Y = data.HeightAt(position.X, position.Z);
        }

        Velocity = (position - start) / dt;
        Transform.Position = position;
        Turn(dt);
    }

    private Vector3 Avoid(Vector3 position)
    {
        if (ObstacleAvoidanceType == ObstacleAvoidance.None)
        {
            return Vector3.Zero;
        }

        Vector3 push = Vector3.Zero;
        foreach (NavMeshAgent other in World.Current.Navigation.Agents)
        {
            if (ReferenceEquals(other, this) || other.AvoidancePriority > AvoidancePriority)
            {
                continue;
            }

            Vector3 away = position - other.Transform.Position;
            away.Y = 0;
            float distance = away.Length();
            float reach = Radius + other.Radius;
            if (distance < reach && distance > 1e-4f)
            {
                push += away / distance * ((reach - distance) / reach) * Speed;
            }
        }

        return push;
    }

    private void Turn(float dt)
    {
        Vector3 flat = Velocity with { Y = 0 };
        if (!UpdateRotation || flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        Quaternion goal = Transform.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, goal, AngularSpeed * dt);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
