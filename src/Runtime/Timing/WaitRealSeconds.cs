namespace Runtime.Timing;

/// <summary>Yielded by a routine to resume once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
