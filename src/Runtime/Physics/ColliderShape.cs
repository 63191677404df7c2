namespace Runtime.Physics;

/// <summary>The volume a collider takes.</summary>
public enum ColliderShape
{
    Box,
    Sphere,
}
