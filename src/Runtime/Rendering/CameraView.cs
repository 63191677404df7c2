using System.Numerics;

namespace Runtime.Rendering;

/// <summary>One camera's view for a frame: where it is, where it looks, its lens and the colour it clears to.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, Colour ClearColour, int Depth);
