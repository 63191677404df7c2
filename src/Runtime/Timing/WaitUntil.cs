namespace Runtime.Timing;

/// <summary>Yielded by a routine to resume in the first frame in which the condition is true (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
