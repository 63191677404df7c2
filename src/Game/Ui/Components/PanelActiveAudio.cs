/*
 * Enabling arms a one-shot timer on TimeHelper.time, and the first frame step at or past that
 * moment disarms it and plays, so each activation plays at most once. Disabling leaves the clips
 * running unless isDisableStop is set.
 */
using Game.Core.Timing;
using Game.Fx;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Ui.Components;

/// <summary>Plays sounds a moment after its object becomes active (one at random, or all), and may stop them when it goes.</summary>
public sealed class PanelActiveAudio : Behaviour
{
    public AudioType eAudioType = AudioType.Effect;
    public AudioClip?[] activeAudioClips = [];
    public float playDelayTime;
    public bool isRandom;
    public bool isDisableStop;
    private bool m_pending;
    private double m_playTime;

    protected override void OnEnable()
    {
        m_pending = true;
        m_playTime = TimeHelper.time + playDelayTime;
    }

    protected override void OnFrame()
    {
        if (!m_pending || TimeHelper.time < m_playTime)
            return;
        // Disarmed before the empty check, so an object without clips does not come back here each
        // frame.
        m_pending = false;
        if (activeAudioClips.Length == 0)
            return;
        if (isRandom)
        {
            AudioManager.Instance.PlayAudioClip(activeAudioClips[Runtime.Timing.EngineRandom.Range(0, activeAudioClips.Length)], eAudioType);
            return;
        }
        foreach (var clip in activeAudioClips)
            AudioManager.Instance.PlayAudioClip(clip, eAudioType);
    }

    protected override void OnDisable()
    {
        if (!isDisableStop)
            return;
        // The random pick is not remembered, so every listed clip is stopped, played or not.
        foreach (var clip in activeAudioClips)
            AudioManager.Instance.StopAudioClip(clip, AudioType.None);
    }
}
