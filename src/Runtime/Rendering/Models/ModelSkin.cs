using System.Numerics;

namespace Runtime.Rendering.Models;

/// <summary>The bones (node numbers) that bend a skinned mesh and the inverse of each bone's rest pose.</summary>
public sealed record ModelSkin(int[] Joints, Matrix4x4[] InverseBindMatrices);
