using Runtime.Animation;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>
/// Clips placed on an owner's time line, each over a window [start, end): the owner gives it the time, and the time
/// line starts the first entry whose window holds it, ends it at its end and falls back to the default clip.
/// </summary>
public sealed class AnimationTimeLine : Behaviour
{
    public delegate void AnimationDelegate(string animationName, float startTime, float endTime);

    /// <summary>One clip's window on the time line.</summary>
    public sealed class AnimationEvent(string animationName, float startTime, float endTime)
    {
        public string animaionName { get; } = animationName;
        public float fStartTime { get; } = startTime;
        public float fEndTime { get; } = endTime;
    }

    private readonly List<AnimationEvent> m_vAnimationEvents = new();
    private AnimationDelegate? animationStartDelegate;
    private AnimationDelegate? animationEndDelegate;

    public LegacyAnimation? animationObject;
    public string defaultAnimationName = "";
    public float blendTime = 0.2f;

    public AnimationEvent? m_currentAnimationEvent { get; private set; }

    public bool m_isPause { get; private set; }

    public IReadOnlyList<AnimationEvent> Events => m_vAnimationEvents;

    protected internal override void OnCreate() => animationObject ??= SceneObject.GetComponent<LegacyAnimation>();

    /// <summary>Appends an entry; entries are neither sorted nor checked for overlap.</summary>
    public void AddAnimationEvent(string animationName, float startTime, float endTime) =>
        m_vAnimationEvents.Add(new AnimationEvent(animationName, startTime, endTime));

    public void SetAnimationStartDelegate(AnimationDelegate? _animationStartDelegate) => animationStartDelegate = _animationStartDelegate;

    public void SetAnimationEndDelegate(AnimationDelegate? _animationEndDelegate) => animationEndDelegate = _animationEndDelegate;

    /// <summary>
    /// Ends the running entry once its end is reached (back to the default clip), then, with none running, starts the
    /// first entry in order whose window holds the time. One call can end one entry and start the next.
    /// </summary>
    public void UpdateTime(float currentTime)
    {
        if (m_isPause)
        {
            return;
        }

        if (m_currentAnimationEvent is { } running)
        {
            if (currentTime < running.fEndTime)
            {
                return;
            }

            animationEndDelegate?.Invoke(running.animaionName, running.fStartTime, running.fEndTime);
            m_currentAnimationEvent = null;
            PlayAnimation(defaultAnimationName);
        }

        foreach (AnimationEvent entry in m_vAnimationEvents)
        {
            if (entry.fStartTime <= currentTime && currentTime < entry.fEndTime)
            {
                m_currentAnimationEvent = entry;
                animationStartDelegate?.Invoke(entry.animaionName, entry.fStartTime, entry.fEndTime);
                PlayAnimation(entry.animaionName);
                return;
            }
        }
    }

    public void PauseAnimationTimeLine() => SetPause(true);

    public void ResumeAnimationTimeLine() => SetPause(false);

    public void PlayAnimation(string animationName)
    {
        if (animationObject is not null && !string.IsNullOrEmpty(animationName))
        {
            animationObject.CrossFade(animationName, blendTime);
        }
    }

    private void SetPause(bool pause)
    {
        m_isPause = pause;
        if (m_currentAnimationEvent is { } running && animationObject is not null && animationObject.IsPlayingClip(running.animaionName))
        {
            animationObject.Speed = pause ? 0f : 1f;
        }
    }
}
