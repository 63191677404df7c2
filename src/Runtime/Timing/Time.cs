namespace Runtime.Timing;

/// <summary>Frame time as the game sees it: scaled game time, real time, deltas, the physics step and the frame counter.</summary>
public static class Time
{
    internal static TimeState State { get; set; } = new();

    /// <summary>Game seconds since the host started; advances by <see cref="Delta"/> each frame.</summary>
    public static double Now => State.Now;

    /// <summary>Real seconds since the host started, unaffected by <see cref="Scale"/>.</summary>
    public static double RealNow => State.RealNow;

    /// <summary>Scaled seconds of this frame; inside a physics step it is the physics step (already game time).</summary>
    public static float Delta => State.InPhysicsStep ? State.FixedDelta : State.Delta;

    /// <summary>Real seconds of this frame (capped, like <see cref="Delta"/>, so a stall does not jump the game).</summary>
    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>Game seconds per physics step; 0.02 (50 steps a second) unless changed.</summary>
    public static float FixedDelta
    {
        get => State.FixedDelta;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "the physics step must be a positive number of seconds");
            }

            State.FixedDelta = value;
        }
    }

    /// <summary>Speed of game time: 1 normal, 0 paused; negative values are refused.</summary>
    public static float Scale
    {
        get => State.Scale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale must be zero or more");
            }

            State.Scale = value;
        }
    }

    /// <summary>The number of the current frame: 1 in the first frame, 0 before it; between frames, the last frame run.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>True while the physics steps of a frame run.</summary>
    public static bool InPhysicsStep => State.InPhysicsStep;
}
