namespace Runtime.Rendering;

/// <summary>The built-in shapes a <see cref="PrimitiveRenderer"/> can draw, each one unit across at scale 1 (the plane is 10 by 10, lying flat).</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Plane,
    Cylinder,
}
