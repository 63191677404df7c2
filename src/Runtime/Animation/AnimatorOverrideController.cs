namespace Runtime.Animation;

/// <summary>A controller that plays another's states with some clips replaced, per character or bow.</summary>
public sealed class AnimatorOverrideController : AnimatorController
{
    private readonly AnimatorController _base;
    private readonly Dictionary<AnimationClip, AnimationClip?> _overrides = new();

    public AnimatorOverrideController(AnimatorController baseController)
        : base(baseController.Name + " (override)")
    {
        _base = baseController.Base;
        Layers.AddRange(_base.Layers);
        foreach (var parameter in _base.Parameters)
        {
            Parameters[parameter.Key] = parameter.Value;
        }
    }

    public override AnimatorController Base => _base;

    public override IReadOnlyList<AnimationClip> AnimationClips => _base.AnimationClips.Select(clip => Resolve(clip)!).ToArray();

    /// <summary>The replacement of the base clip of that name; setting it replaces the clip (null puts the base clip back).</summary>
    public AnimationClip? this[string baseClipName]
    {
        get => _base.AnimationClips.FirstOrDefault(clip => clip.Name == baseClipName) is { } original ? _overrides.GetValueOrDefault(original) : null;
        set
        {
            if (_base.AnimationClips.FirstOrDefault(clip => clip.Name == baseClipName) is { } original)
            {
                _overrides[original] = value;
            }
        }
    }

    /// <summary>Fills the list with (base clip, replacement or null) for every clip of the base controller.</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> into)
    {
        into.Clear();
        foreach (AnimationClip clip in _base.AnimationClips)
        {
            into.Add(new KeyValuePair<AnimationClip, AnimationClip?>(clip, _overrides.GetValueOrDefault(clip)));
        }
    }

    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach ((AnimationClip original, AnimationClip? replacement) in pairs)
        {
            _overrides[original] = replacement;
        }
    }

    public override AnimationClip? Resolve(AnimationClip? clip) =>
        clip is not null && _overrides.TryGetValue(clip, out AnimationClip? replacement) && replacement is not null ? replacement : clip;
}
