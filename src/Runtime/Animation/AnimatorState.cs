namespace Runtime.Animation;

/// <summary>A state of a layer: the clip it plays and how, its ways out and the behaviours told when it is entered and left.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    /// <summary>Its name in the layer; a sub-machine's states carry its name before a dot ("Attack.AttackReady").</summary>
    public string Name { get; } = name;

    public AnimationClip? Clip { get; set; } = clip;

    public float Speed { get; set; } = 1f;

    public string Tag { get; set; } = string.Empty;

    public List<AnimatorTransition> Transitions { get; } = new();

    public List<StateMachineBehaviour> Behaviours { get; } = new();

    /// <summary>The last part of the name, after the last dot.</summary>
    public string ShortName { get; } = name[(name.LastIndexOf('.') + 1)..];

    // "Layer.State", kept for the layer last asked about, so switching states allocates nothing.
    private string? _pathLayer;
    private string _path = string.Empty;
    private int _pathHash;

    internal int NameHash { get; } = Animator.StringToHash(name);

    internal int ShortNameHash { get; } = Animator.StringToHash(name[(name.LastIndexOf('.') + 1)..]);

    internal string PathIn(string layer)
    {
        if (!ReferenceEquals(_pathLayer, layer))
        {
            _path = layer + "." + Name;
            _pathHash = Animator.StringToHash(_path);
            _pathLayer = layer;
        }

        return _path;
    }

    internal int PathHashIn(string layer)
    {
        PathIn(layer);
        return _pathHash;
    }

    public AnimatorTransition To(string destination, bool hasExitTime = false, float exitTime = 1f, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(destination) { HasExitTime = hasExitTime, ExitTime = exitTime, Duration = duration };
        Transitions.Add(transition);
        return transition;
    }
}
