namespace Runtime.Timing;

/// <summary>What a routine is waiting for before its next step.</summary>
internal enum RoutineWaitKind
{
    NextFrame,
    EndOfFrame,
    PhysicsStep,
    GameTime,
    RealTime,
    Condition,
    OtherRoutine,
}
