using System.Numerics;

namespace Runtime.Input;

/// <summary>One finger (or the mouse, finger 0) in this frame. Positions are screen pixels from the top-left corner, y downwards.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
