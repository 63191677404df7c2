namespace Runtime.Scene;

/// <summary>Which per-frame hooks a behaviour type overrides, so the frame loop skips the empty ones.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
}
