using System.Numerics;

namespace ArtConverter.Formats;

/// <summary>A rotation followed by a translation: the bone states and prop points of the source art.</summary>
public readonly record struct Rigid(Vector3 Translation, Quaternion Rotation)
{
    public static Rigid Identity => new(Vector3.Zero, Quaternion.Identity);

    public Vector3 Apply(Vector3 point) => Vector3.Transform(point, Rotation) + Translation;

    public Vector3 ApplyDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>First <paramref name="inner"/>, then this.</summary>
    public Rigid Then(Rigid inner) => new(Apply(inner.Translation), Quaternion.Normalize(Rotation * inner.Rotation));

    public Rigid Inverse()
    {
        Quaternion inverse = Quaternion.Conjugate(Rotation);
        return new Rigid(Vector3.Transform(-Translation, inverse), inverse);
    }

    public Matrix4x4 ToMatrix() => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Translation);
}
