namespace Runtime.Timing;

/// <summary>A source of real time: seconds since the clock started, never going back.</summary>
public interface IClock
{
    /// <summary>Real seconds since the clock started.</summary>
    double Now { get; }

    /// <summary>Returns once <see cref="Now"/> has reached <paramref name="seconds"/>; the frame loop paces itself with it.</summary>
    void WaitUntil(double seconds);
}
