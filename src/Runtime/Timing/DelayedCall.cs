using Runtime.Scene;

namespace Runtime.Timing;

/// <summary>One pending call of a behaviour's method by name, once or repeating, on game time.</summary>
internal sealed class DelayedCall(Behaviour owner, string methodName, Action action, double dueAt, float interval)
{
    public Behaviour Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public Action Action { get; } = action;

    public double DueAt { get; set; } = dueAt;

    /// <summary>Seconds between repeats; zero or less means a single call.</summary>
    public float Interval { get; } = interval;

    public bool Cancelled { get; set; }
}
