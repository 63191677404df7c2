using System.Numerics;

namespace Runtime.Assets.Models;

/// <summary>An axis-aligned box in model space.</summary>
public sealed record ModelBounds(Vector3 Min, Vector3 Max);

/// <summary>A material of the model; a cut-out material discards texels whose alpha is below one half (leaves, ferns).</summary>
public sealed record ModelMaterialInfo(string Name, bool Cutout);

/// <summary>A named moment inside a clip, in seconds from its start.</summary>
public sealed record ModelClipEvent(string Name, float Time);

/// <summary>An animation clip of the model: its length in seconds, whether it is made to loop, and its events.</summary>
public sealed record ModelClipInfo(string Name, float Length, bool Loop, IReadOnlyList<ModelClipEvent>? Events = null);

/// <summary>A point that follows a bone: a pose in the bone's own space, where a prop (bow, arrow, hat) is placed.</summary>
public sealed record ModelAttachment(string Name, string Bone, Vector3 Position, Quaternion Rotation);
