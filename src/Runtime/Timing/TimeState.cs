namespace Runtime.Timing;

/// <summary>The per-run time values the frame loop writes and <see cref="Time"/> reads.</summary>
internal sealed class TimeState
{
    public double Now;
    public double RealNow;
    public float Delta;
    public float UnscaledDelta;
    public float FixedDelta = 0.02f;
    public float Scale = 1f;
    public int FrameCount;
    public bool InPhysicsStep;
    public double PhysicsAccumulator;
    public long PhysicsStepCount;
}
