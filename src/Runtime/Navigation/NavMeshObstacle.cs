using Runtime.Scene;

namespace Runtime.Navigation;

/// <summary>A round obstacle (a tree trunk, a rock) that a <see cref="NavMeshSurface"/> cuts out of the walkable area.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    /// <summary>Radius across the ground at scale 1; the object's largest horizontal scale widens it.</summary>
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Z));

    protected internal override void OnEnable() => NavMeshSurface.ObstaclesChanged();

    protected internal override void OnDisable() => NavMeshSurface.ObstaclesChanged();
}
