using System.Numerics;

namespace Runtime.Rendering;

/// <summary>One camera-facing particle quad: centre, size, spin, colour, picture, blending and the cameras that see it.</summary>
public readonly record struct ParticleDraw(Vector3 Position, float Size, float Rotation, Colour Colour, Texture? Texture, bool Additive, int CameraMask);
