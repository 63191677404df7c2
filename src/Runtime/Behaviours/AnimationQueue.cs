using Runtime.Animation;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Plays a list of clips one after another, by itself each time the object is enabled unless told not to.</summary>
public sealed class AnimationQueue : Behaviour
{
    public LegacyAnimation? animationObject;
    public string[] animations = [];
    public bool PlayAutomatically = true;

    protected internal override void OnCreate() => animationObject ??= SceneObject.GetComponent<LegacyAnimation>();

    protected internal override void OnEnable()
    {
        animationObject ??= SceneObject.GetComponent<LegacyAnimation>();
        if (PlayAutomatically)
        {
            Play();
        }
    }

    public void Play()
    {
        if (animationObject is null || animations is not { Length: > 0 })
        {
            return;
        }

        animationObject.Play(animations[0]);
        for (int i = 1; i < animations.Length; i++)
        {
            animationObject.PlayQueued(animations[i]);
        }
    }
}
