namespace Runtime.Animation;

/// <summary>A clip a layer plays now and the weight it has in the pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
