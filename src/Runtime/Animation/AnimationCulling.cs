namespace Runtime.Animation;

/// <summary>When legacy clips advance.</summary>
public enum AnimationCulling
{
    AlwaysAnimate,
    BasedOnRenderers,
}
