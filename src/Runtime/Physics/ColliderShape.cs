namespace Runtime.Physics;

/// <summary>The volume a collider takes.</summary>
public enum ColliderShape
{
    Box,
    Sphere,
    Capsule,

    /// <summary>A ground surface given by a <see cref="Physics.HeightField"/>; solid below its surface.</summary>
    HeightField,
}
