using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Timing;
using Runtime.Audio;
using Runtime.Particles;
using Runtime.Scene;

namespace Game.Fx;

/// <summary>
/// One pooled effect: plays its sounds when shown, keeps its particles moving while the game's time is stopped,
/// hides itself after its lifetime in real seconds, and on hiding goes back under the effect manager.
/// </summary>
public class EffectLifeTime : MonoBehaviourObject
{
    private const float StoppedTimeScale = 0.01f;

    /// <summary>Real seconds after which a shown effect hides; 0 or less means never.</summary>
    public float m_LifeTime = -1f;

    /// <summary>The effect's own positional sound, when it has one.</summary>
    public AudioSource? m_3DAudio;

    /// <summary>Clips played through the audio manager when the effect is shown.</summary>
    public AudioClip?[]? m_AudioClip;

    protected bool m_isUntimeScalePlay;
    protected double m_CheckTime;
    protected bool m_isAudioPlay;
    protected readonly List<ParticleSystem> m_listParticleSystems = new();
    protected Transform? m_PrevParent;
    protected bool m_isEffectShowPlayAudio = true;
    protected float m_volume = 1f;
    private bool m_isCollected;

    /// <summary>True while the particles are stepped by hand because the game's time stands still.</summary>
    public bool IsUntimeScalePlay => m_isUntimeScalePlay;

    public IReadOnlyList<ParticleSystem> ParticleSystems => m_listParticleSystems;

    public override void SetActive(bool state)
    {
        if (!state && m_PrevParent.IsAlive())
            ResetUnder(m_PrevParent!);
        m_CheckTime = 0;
        m_isAudioPlay = false;
        m_volume = 1f;
        m_isUntimeScalePlay = false;
        base.SetActive(state);
    }

    /// <summary>Shows the effect; its sounds play at <paramref name="volume"/> this time.</summary>
    public void Activate(float volume)
    {
        SetActive(true);
        m_volume = volume;
    }

    /// <summary>Shows the effect without its sounds, so it has been drawn once before it is needed.</summary>
    public void PreLoadEffect()
    {
        SetActive(true);
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    public void PlayAudio()
    {
        m_3DAudio?.Play();
        foreach (var clip in m_AudioClip ?? [])
            AudioManager.Instance.PlayAudioClip(clip, m_volume, AudioType.Effect);
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    public void StopAudio()
    {
        m_3DAudio?.Stop();
        foreach (var clip in m_AudioClip ?? [])
            AudioManager.Instance.StopAudioClip(clip, AudioType.None);
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    /// <summary>Scales the effect evenly, never below half its size.</summary>
    public void SetParticleSize(float size)
    {
        float s = Math.Max(size, 0.5f);
        _localScale = new Vector3(s);
    }

    public void SetEffectPlayAudio(bool isPlayAudio) => m_isEffectShowPlayAudio = isPlayAudio;

    public void SetPrevParent(Transform? parent) => m_PrevParent = parent;

    public void ParticlePlay()
    {
        m_isUntimeScalePlay = false;
        foreach (var system in m_listParticleSystems)
        {
            if (system.IsAlive())
                system.Play();
        }
    }

    public void UntimeScaleParticlePlay() => m_isUntimeScalePlay = true;

    /// <summary>Finds every particle system of the effect's object and below it, once.</summary>
    public void CollectParticleSystems()
    {
        if (m_isCollected)
            return;
        m_isCollected = true;
        Collect(_transform);
    }

    protected override void OnEnable()
    {
        // Every showing starts the particles over.
        foreach (var system in m_listParticleSystems)
        {
            if (!system.IsAlive())
                continue;
            system.Stop(clear: true);
            system.Play();
        }
    }

    protected override void OnFrame()
    {
        if (m_isEffectShowPlayAudio && !m_isAudioPlay)
            PlayAudio();

        if (TimeHelper.timeScale < StoppedTimeScale)
        {
            m_isUntimeScalePlay = true;
            float seconds = Runtime.Timing.Time.UnscaledDelta;
            foreach (var system in m_listParticleSystems)
            {
                if (system.IsAlive())
                    system.Simulate(seconds);
            }
        }
        else if (m_isUntimeScalePlay)
        {
            ParticlePlay();
        }

        if (m_LifeTime <= 0)
            return;
        if (m_CheckTime <= 0)
            m_CheckTime = TimeHelper.realtimeSinceStartup + m_LifeTime;
        else if (TimeHelper.realtimeSinceStartup > m_CheckTime)
            SetActive(false);
    }

    protected override void OnDisable()
    {
        if (m_3DAudio is { IsPlaying: true })
            m_3DAudio.Stop();
        m_isEffectShowPlayAudio = true;
    }

    /// <summary>Attaches under a node with no offset, turn or scale of its own.</summary>
    public void ResetUnder(Transform parent)
    {
        _transform.SetParent(parent, keepWorld: false);
        _localPosition = Vector3.Zero;
        _locarRotation = Quaternion.Identity;
        _localScale = Vector3.One;
    }

    private void Collect(Transform node)
    {
        foreach (var system in node.SceneObject.GetComponents<ParticleSystem>())
            m_listParticleSystems.Add(system);
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i));
    }
}
