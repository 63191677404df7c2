namespace Runtime.Timing;

/// <summary>A clock that only moves when told to; tests step frames on it.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(double start = 0) => Now = start;

    public double Now { get; private set; }

    /// <summary>Moves the clock forward; negative amounts are refused because real time never goes back.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }

    /// <summary>Jumps straight to the asked time, so a paced frame loop runs at once on a fake clock.</summary>
    public void WaitUntil(double seconds)
    {
        if (seconds > Now)
        {
            Now = seconds;
        }
    }
}
