using System.Numerics;

namespace Runtime.Physics;

/// <summary>A first touch between two solid colliders: the other collider (its tag says what it is), where, and how hard.</summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public string OtherTag => Other.SceneObject.Tag;
}
