using System.Collections;
using Game.Core.Phases;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Fx.SceneSounds;

/// <summary>
/// A positional sound of the field that plays only while a match is on (its ready and play phases, not the
/// results): it waits for the match, plays at the effect volume, and stops once the match is over.
/// </summary>
public sealed class AudioObject3D : Behaviour
{
    private const float WatchInterval = 0.5f;

    public AudioSource? m_3DAudioSource;

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(WatchMatch());
    }

    protected override void OnDisable() => StopAudio();

    public void PlayAudio()
    {
        if (m_3DAudioSource is null || m_3DAudioSource.IsDestroyed)
            return;
        m_3DAudioSource.Volume = AudioManager.Instance.EffectVolume;
        m_3DAudioSource.Play();
    }

    public void StopAudio()
    {
        if (m_3DAudioSource is not null && !m_3DAudioSource.IsDestroyed)
            m_3DAudioSource.Stop();
    }

    private static bool IsInMatch() => PhaseManager.Instance_noneCreate?.IsInGamePhase(true, false, false) == true;

    private IEnumerator WatchMatch()
    {
        while (!IsInMatch())
            yield return null;
        PlayAudio();
        while (IsInMatch())
            yield return new WaitSeconds(WatchInterval);
        StopAudio();
    }
}
