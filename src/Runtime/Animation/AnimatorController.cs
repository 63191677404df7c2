namespace Runtime.Animation;

/// <summary>The designed state machine of an animator: parameters with their defaults and the layers of states.</summary>
public class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorLayer> Layers { get; } = new();

    public Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters { get; } = new(StringComparer.Ordinal);

    /// <summary>Every clip some state plays, each once.</summary>
    public virtual IReadOnlyList<AnimationClip> AnimationClips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct().ToArray();

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }

    public AnimatorController WithParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        Parameters[name] = (type, defaultValue);
        return this;
    }

    /// <summary>The clip a state actually plays (an override controller swaps some).</summary>
    public virtual AnimationClip? Resolve(AnimationClip? clip) => clip;

    /// <summary>The designed machine behind this one (itself, unless it overrides another).</summary>
    public virtual AnimatorController Base => this;
}
