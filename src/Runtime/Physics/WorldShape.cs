/*
 * Turns a collider and its transform into a world-space volume that needs no further look at
 * either. Of fills the fields its kind uses, handing capsules to Capsule, and computes the
 * enclosing Bounds. Scale is folded into the radius, half-size and segment ends, so ToBoxSpace and
 * FromBoxSpace only rotate and move.
 */
using System.Numerics;
using Runtime.Maths;

namespace Runtime.Physics;

/// <summary>A collider's volume in world space, kept until some transform moves.</summary>
internal struct WorldShape
{
    /// <summary>
    /// Decides which of the fields below carry meaning; those a kind does not use keep their
    /// default values.
    /// </summary>
    public ColliderShape Kind;

    /// <summary>Sphere and box centre; capsule segment start.</summary>
    public Vector3 A;

    /// <summary>Capsule segment end.</summary>
    public Vector3 B;

    public float Radius;

    /// <summary>Box half-size along its own axes.</summary>
    public Vector3 Half;

    public Quaternion Rotation;

    public HeightField? Field;

    /// <summary>
    /// Must enclose the whole volume, because Shapes.Overlap rejects a pair on these boxes alone.
    /// </summary>
    public Bounds Bounds;

    public static WorldShape Of(Collider collider)
    {
        var transform = collider.Transform;
        Matrix4x4 matrix = transform.LocalToWorld;
        // Mirrored transforms have negative scale, which must not produce negative sizes.
        Vector3 scale = Vector3.Abs(transform.LossyScale);
        var shape = new WorldShape { Kind = collider.Shape, Rotation = transform.Rotation };
        switch (collider.Shape)
        {
            case ColliderShape.Sphere:
                shape.A = Vector3.Transform(collider.Centre, matrix);
                // The largest scale keeps the sphere round: radius 0.5 under scale (1,2,3) becomes
                // 1.5.
                shape.Radius = collider.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                shape.Bounds = new Bounds(shape.A, new Vector3(shape.Radius * 2));
                break;
            case ColliderShape.Capsule:
                Capsule(collider, matrix, scale, ref shape);
                break;
            case ColliderShape.HeightField:
                shape.Field = collider.HeightField;
                // A height field is only moved: neither rotation nor scale enters its bounds here
                // or its sampling in Shapes.Closest.
                shape.A = transform.Position;
                Bounds local = shape.Field?.LocalBounds ?? default;
                shape.Bounds = new Bounds(local.Centre + shape.A, local.Size);
                break;
            default:
                shape.A = Vector3.Transform(collider.Centre, matrix);
                shape.Half = Vector3.Abs(collider.Size) * scale * 0.5f;
                // Built from rotation and position only, since Half already includes the scale and
                // the full matrix would apply it twice.
                Matrix4x4 placed = Matrix4x4.CreateFromQuaternion(shape.Rotation);
                placed.Translation = shape.A;
                shape.Bounds = new Bounds(Vector3.Zero, shape.Half * 2).Transformed(placed);
                break;
        }

        return shape;
    }

    /// <summary>True when both describe the same volume in the same place.</summary>
    public readonly bool SamePlace(in WorldShape other) =>
        Kind == other.Kind && A == other.A && B == other.B && Radius.Equals(other.Radius) && Half == other.Half
        && Rotation == other.Rotation && ReferenceEquals(Field, other.Field) && Bounds.Centre == other.Bounds.Centre
        && Bounds.Extents == other.Bounds.Extents;

    /// <summary>A point's place in the box's own frame (unscaled, centred).</summary>
    public readonly Vector3 ToBoxSpace(Vector3 world) => Vector3.Transform(world - A, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Inverse of ToBoxSpace, which relies on Rotation having unit length because it uses the
    /// conjugate.
    /// </summary>
    public readonly Vector3 FromBoxSpace(Vector3 local) => A + Vector3.Transform(local, Rotation);

    /// <summary>
    /// Reads shape.Rotation, so Of must set it before the call.
    /// </summary>
    private static void Capsule(Collider collider, Matrix4x4 matrix, Vector3 scale, ref WorldShape shape)
    {
        int axis = (int)collider.Direction;
        float along = scale[axis];
        // The wider of the two cross scales keeps the section circular.
        float across = MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        shape.Radius = collider.Radius * across;
        Vector3 centre = Vector3.Transform(collider.Centre, matrix);
        Vector3 localAxis = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        Vector3 worldAxis = Vector3.Normalize(Vector3.Transform(localAxis, shape.Rotation));
        // Height includes both caps. At scale 1, height 2 and radius 0.5 leave a half segment of
        // 0.5. A height no greater than twice the radius gives 0, so A equals B and the capsule
        // acts as a sphere.
        float halfSegment = MathF.Max(0, (collider.Height * along * 0.5f) - shape.Radius);
        shape.A = centre - (worldAxis * halfSegment);
        shape.B = centre + (worldAxis * halfSegment);
        Bounds bounds = new(shape.A, new Vector3(shape.Radius * 2));
        bounds.Encapsulate(new Bounds(shape.B, new Vector3(shape.Radius * 2)));
        shape.Bounds = bounds;
    }
}
