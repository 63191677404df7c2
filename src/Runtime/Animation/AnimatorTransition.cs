namespace Runtime.Animation;

/// <summary>A way from one state (or from any state) to another: conditions, an optional exit time, a cross-fade.</summary>
public sealed class AnimatorTransition(string destination)
{
    public string Destination { get; } = destination;

    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>When set, the transition waits until the source's normalised time reaches <see cref="ExitTime"/> (each loop for a looping clip).</summary>
    public bool HasExitTime { get; init; }

    public float ExitTime { get; init; } = 1f;

    /// <summary>Cross-fade length: seconds with <see cref="FixedDuration"/>, else a share of the source state's length.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool FixedDuration { get; init; } = true;

    /// <summary>For a transition from any state: whether it may fire into the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
