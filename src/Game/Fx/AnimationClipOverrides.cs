using Runtime.Animation;

namespace Game.Fx;

/// <summary>The (replaced clip, replacing clip) pairs of an override controller; a missing replacement keeps the base clip.</summary>
public sealed class AnimationClipOverrides : List<KeyValuePair<AnimationClip, AnimationClip?>>
{
    public AnimationClipOverrides(int capacity = 0)
        : base(capacity)
    {
    }

    /// <summary>
    /// The replacement of the base clip of that name, or none; setting it changes that pair's replacement, and a name
    /// no pair holds changes nothing (the list holds every clip of the base controller once filled from it).
    /// </summary>
    public AnimationClip? this[string name]
    {
        get => Find(pair => pair.Key.Name == name).Value;
        set
        {
            int index = FindIndex(pair => pair.Key.Name == name);
            if (index >= 0)
                this[index] = new KeyValuePair<AnimationClip, AnimationClip?>(this[index].Key, value);
        }
    }
}
