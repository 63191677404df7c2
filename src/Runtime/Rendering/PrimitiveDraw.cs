using System.Numerics;

namespace Runtime.Rendering;

/// <summary>One shape to draw this frame: its shape, its local-to-world matrix, its colour, and which cameras draw it (bit per camera).</summary>
public readonly record struct PrimitiveDraw(PrimitiveShape Shape, Matrix4x4 World, Colour Colour, int CameraMask);
