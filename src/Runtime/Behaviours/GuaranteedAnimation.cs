using System.Collections;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Behaviours;

/// <summary>
/// Plays the default clip from its start each time the object is enabled and, once it ends, holds its last pose, so
/// an object that appears mid-way through never shows the clip's first frame or its bind pose.
/// </summary>
public sealed class GuaranteedAnimation : Behaviour
{
    public LegacyAnimation? m_ani;

    public Routine? m_enumerator { get; private set; }

    protected internal override void OnEnable()
    {
        m_ani ??= SceneObject.GetComponent<LegacyAnimation>();
        if (m_ani is null || m_ani.DefaultClip is not { } clip || !m_ani.PlayAutomatically)
        {
            return;
        }

        m_enumerator = StartRoutine(Play(m_ani, clip.Name, 1f));
    }

    protected internal override void OnDisable()
    {
        StopRoutine(m_enumerator);
        m_enumerator = null;
    }

    private static IEnumerator Play(LegacyAnimation player, string clipName, float speed)
    {
        if (player.IsPlaying)
        {
            player.Stop();
        }

        if (!player.HasClip(clipName))
        {
            yield break;
        }

        player.Speed = speed;
        player.Play(clipName);
        while (player.IsPlaying)
        {
            yield return null;
        }

        // The clip's end pose stays.
        if (player.GetClip(clipName) is { } clip)
        {
            player.SampleClip(clipName, clip.Length);
            player.Speed = 1f;
        }
    }
}
