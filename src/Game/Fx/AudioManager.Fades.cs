using System.Collections;
using Game.Core;
using Game.Core.Timing;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Fx;

// Fades of music and ambience, and per-clip fade-outs. They step on the real-time delta during slow motion and
// pause, so a paused hunt does not freeze them.
public sealed partial class AudioManager
{
    private Routine? m_StopFadeBgmCoroutine;
    private Routine? m_ResumeFadeBgmCoroutine;
    private Routine? m_StopFadeAmbCoroutine;
    private Routine? m_PlayFadeInAmbCorotine;

    // The sources a fade-out took when it started; one fade-out per channel runs at a time.
    private readonly List<AudioSource> m_fadingBGM = new(sameTimePlayBGMCount);
    private readonly List<AudioSource> m_fadingAMB = new(sameTimePlayAMBCount);

    /// <summary>True while the music fades out.</summary>
    public bool IsBGMFading => m_StopFadeBgmCoroutine is not null;

    /// <summary>Fades the playing music out over about a second and stops it; ignored while a fade-out runs.</summary>
    public void StopFadeBGM() => StartHeld(ref m_StopFadeBgmCoroutine, FadeOut(AudioType.BGM, 1f));

    /// <summary>Fades the playing ambience out over <paramref name="time"/> seconds; ignored while a fade-out runs.</summary>
    public void StopFadeAMB(float time) => StartHeld(ref m_StopFadeAmbCoroutine, FadeOut(AudioType.AMB, time));

    /// <summary>Starts an ambience clip silent and fades it in over <paramref name="time"/> seconds; ignored without a clip or while a fade-in runs.</summary>
    public void PlayFadeAMB(AudioClip? clip, bool isLoop, float time)
    {
        if (clip is not null)
            StartHeld(ref m_PlayFadeInAmbCorotine, FadeIn(AudioType.AMB, clip, isLoop, time));
    }

    /// <summary>Stops the music fade-out and fades every music source in over a second.</summary>
    public void ResumeFadeBGM()
    {
        StopFadeBgmCoroutine();
        StartHeld(ref m_ResumeFadeBgmCoroutine, FadeIn(AudioType.BGM, null, false, 1f));
    }

    public void StopFadeBgmCoroutine() => ClearHeld(ref m_StopFadeBgmCoroutine);

    public void StopResumeFadeCoroutine() => ClearHeld(ref m_ResumeFadeBgmCoroutine);

    /// <summary>Stops both ambience fades; the sources keep playing at their current volume.</summary>
    public void StopFadeAmbCoroutine()
    {
        ClearHeld(ref m_StopFadeAmbCoroutine);
        ClearHeld(ref m_PlayFadeInAmbCorotine);
    }

    /// <summary>Fades the playing source of an interface sound out at one unit of volume a second, then stops it.</summary>
    public void FadeOutSound(CommonDefine.UISoundType type) => FadeOutClip(Entry(m_listUIAudioClip, (int)type));

    /// <summary>Fades the playing source of an in-game sound out at one unit of volume a second, then stops it.</summary>
    public void FadeOutSound(CommonDefine.SoundTypes type) => FadeOutClip(Entry(m_listInGameAudioClip, (int)type));

    /// <summary>Fades the source of an in-game sound out over <paramref name="time"/> seconds of game time, then stops it.</summary>
    public void FadeOutSound(CommonDefine.SoundTypes type, float time)
    {
        if (Find(Entry(m_listInGameAudioClip, (int)type), AudioType.Effect)?.src is { } src && SceneObject.ActiveInHierarchy)
            StartRoutine(FadeOutOverGameTime(src, time));
    }

    private void FadeOutClip(AudioClip? clip)
    {
        if (Find(clip, AudioType.Effect)?.src is { } src && SceneObject.ActiveInHierarchy)
            StartRoutine(FadeOutSource(src));
    }

    private IEnumerator FadeOut(AudioType channel, float time)
    {
        var pool = channel == AudioType.BGM ? m_vBGMAudioSource : m_vAMBAudioSource;
        var taken = channel == AudioType.BGM ? m_fadingBGM : m_fadingAMB;
        taken.Clear();
        foreach (var record in pool)
        {
            if (record.src.IsAlive() && record.src!.IsPlaying)
                taken.Add(record.src);
        }

        // A music started on the other source after this point is not touched, so it can begin while the old one fades.
        float level = 1f;
        while (taken.Count > 0 && level > 0)
        {
            float step = time > 0 ? TimeHelper.CheckDeltaTime / time : 1f;
            level -= step;
            foreach (var src in taken)
            {
                if (src.Volume > 0)
                    src.Volume -= step;
            }
            yield return null;
        }

        foreach (var src in taken)
        {
            src.Volume = 0;
            src.Stop();
        }
        taken.Clear();
        if (channel == AudioType.BGM)
            m_StopFadeBgmCoroutine = null;
        else
            m_StopFadeAmbCoroutine = null;
    }

    // The ambience form starts the clip; the music form restarts every music source (a paused one resumes).
    private IEnumerator FadeIn(AudioType channel, AudioClip? clip, bool isLoop, float time)
    {
        bool isBGM = channel == AudioType.BGM;
        var pool = isBGM ? m_vBGMAudioSource : m_vAMBAudioSource;
        if (isBGM)
        {
            foreach (var record in pool)
            {
                if (record.src is { IsPaused: true } paused)
                    paused.UnPause();
                else if (record.src is { IsPlaying: false } stopped)
                    stopped.Play();
            }
        }
        else
        {
            Play(clip, isLoop, AudioType.AMB, 1f, 1f);
        }

        foreach (var record in pool)
        {
            if (record.src.IsAlive())
                record.src!.Volume = 0;
        }
        yield return null;

        float rate = time > 0 ? 1f / time : float.PositiveInfinity;
        float level = 0;
        while (level < 1)
        {
            float gain = Math.Min(1f, rate * TimeHelper.CheckDeltaTime);
            level += gain;
            foreach (var record in pool)
            {
                if (record.src.IsAlive() && record.src!.Volume < Target(record, isBGM))
                    record.src.Volume = Math.Min(Target(record, isBGM), record.src.Volume + gain);
            }
            yield return null;
        }

        foreach (var record in pool)
        {
            if (record.src.IsAlive())
                record.src!.Volume = Target(record, isBGM);
        }
        if (isBGM)
            m_ResumeFadeBgmCoroutine = null;
        else
            m_PlayFadeInAmbCorotine = null;
    }

    private float Target(AudioSourceClip record, bool isBGM)
    {
        var volumes = isBGM ? m_dictBGMAudioSourceVolume : m_dictABMAudioSourceVolume;
        float recorded = volumes.TryGetValue(record.src!, out float volume) ? volume : 1f;
        return recorded * (isBGM ? m_BGMVolume : m_AMBVolume);
    }

    private static IEnumerator FadeOutSource(AudioSource src)
    {
        float level = src.Volume;
        while (level > 0 && src.IsAlive() && src.IsPlaying)
        {
            level -= TimeHelper.CheckDeltaTime;
            src.Volume = level;
            yield return null;
        }
        if (src.IsAlive() && src.IsPlaying)
            src.Stop();
    }

    private static IEnumerator FadeOutOverGameTime(AudioSource src, float time)
    {
        double start = TimeHelper.time;
        float from = src.Volume;
        while (src.IsAlive() && src.IsPlaying)
        {
            float progress = time > 0 ? (float)((TimeHelper.time - start) / time) : 1f;
            if (progress >= 1)
            {
                src.Stop();
                yield break;
            }
            src.Volume = from * (1 - progress);
            yield return null;
        }
    }
}
