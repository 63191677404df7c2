using Runtime.Animation;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Plays the default clips of its clip players (its own and those below it), and can put its object away when they end.</summary>
public sealed class AnimationObject : Behaviour
{
    public bool deactiveWhenAnimationEnd;
    public LegacyAnimation[]? animationObjects;

    public bool m_isInitAnimation { get; private set; }

    /// <summary>True while any live clip player of the list plays.</summary>
    public bool IsPlaying => animationObjects is not null && animationObjects.Any(player => player is not null && !player.IsDestroyed && player.IsPlaying);

    public void InitAnimation()
    {
        if (m_isInitAnimation)
        {
            return;
        }

        m_isInitAnimation = true;
        if (animationObjects is not { Length: > 0 })
        {
            animationObjects = SceneObject.GetComponentsInChildren<LegacyAnimation>(includeInactive: true);
        }
    }

    public void PlayAnimation()
    {
        InitAnimation();
        if (animationObjects is not { Length: > 0 })
        {
            return;
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        foreach (LegacyAnimation player in animationObjects)
        {
            if (player is not null && !player.IsDestroyed)
            {
                player.Stop();
                player.Play();
            }
        }
    }

    protected internal override void OnFrame()
    {
        if (deactiveWhenAnimationEnd && animationObjects is { Length: > 0 } && !IsPlaying)
        {
            SceneObject.SetActive(false);
        }
    }
}
