using System.Numerics;
using System.Text.Json.Serialization;

namespace Runtime.Assets.Models;

/// <summary>A tagged volume that follows a bone, given in the bone's own space at rest; the tag names what a hit there touches.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type")]
[JsonDerivedType(typeof(SphereHitShape), "sphere")]
[JsonDerivedType(typeof(CapsuleHitShape), "capsule")]
[JsonDerivedType(typeof(BoxHitShape), "box")]
public abstract record ModelHitShape(string Tag, string Bone);

public sealed record SphereHitShape(string Tag, string Bone, Vector3 Center, float Radius) : ModelHitShape(Tag, Bone);

/// <summary>All points within <see cref="Radius"/> of the segment from <see cref="Start"/> to <see cref="End"/>.</summary>
public sealed record CapsuleHitShape(string Tag, string Bone, Vector3 Start, Vector3 End, float Radius) : ModelHitShape(Tag, Bone);

/// <summary>A box of full <see cref="Size"/> about <see cref="Center"/>, turned by <see cref="Rotation"/> within the bone's space.</summary>
public sealed record BoxHitShape(string Tag, string Bone, Vector3 Center, Vector3 Size, Quaternion Rotation) : ModelHitShape(Tag, Bone);
