namespace Runtime.Timing;

/// <summary>Yielded by a routine to resume once this many game seconds (scaled by <see cref="Time.Scale"/>) have passed.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
