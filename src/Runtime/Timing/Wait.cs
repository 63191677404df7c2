namespace Runtime.Timing;

/// <summary>The two shared waits a routine can yield: the end of this frame and the next physics step. Made once, so waiting allocates nothing.</summary>
public sealed class Wait
{
    private Wait(RoutineWaitKind kind) => Kind = kind;

    /// <summary>Resumes after this frame's draw, before deferred destroys.</summary>
    public static Wait EndOfFrame { get; } = new(RoutineWaitKind.EndOfFrame);

    /// <summary>Resumes right after the next physics step's callbacks.</summary>
    public static Wait PhysicsStep { get; } = new(RoutineWaitKind.PhysicsStep);

    internal RoutineWaitKind Kind { get; }
}
