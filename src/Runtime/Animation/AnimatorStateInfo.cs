namespace Runtime.Animation;

/// <summary>What a layer plays: the state's name hashes, its clip length, its normalised time (1 per pass of the clip) and speed.</summary>
public readonly record struct AnimatorStateInfo(string Name, string LayerName, float Length, float NormalizedTime, float Speed, bool Loop, string Tag)
{
    public int FullPathHash => Animator.StringToHash(LayerName + "." + Name);

    public int ShortNameHash => Animator.StringToHash(Name[(Name.LastIndexOf('.') + 1)..]);

    /// <summary>True for the state's name, its name with the layer before it, or its last part.</summary>
    public bool IsName(string name) =>
        name == Name || name == LayerName + "." + Name || (Name.Length > 0 && name == Name[(Name.LastIndexOf('.') + 1)..]);

    public bool IsTag(string tag) => tag == Tag;
}
