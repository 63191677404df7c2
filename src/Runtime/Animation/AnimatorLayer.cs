namespace Runtime.Animation;

/// <summary>A named layer of states; layers above the first override it by their weight.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;

    public float DefaultWeight { get; set; } = 1f;

    public List<AnimatorState> States { get; } = new();

    /// <summary>Transitions that may fire from whatever state the layer is in.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>The state the layer starts in; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var state = new AnimatorState(name, clip);
        States.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorTransition FromAnyState(string destination, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(destination) { Duration = duration };
        AnyStateTransitions.Add(transition);
        return transition;
    }
}
