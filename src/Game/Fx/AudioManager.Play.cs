using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Field;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Fx;

// The play operations: channel sounds, the two clip tables, 3D sounds, the hit sound by distance and the steps.
public sealed partial class AudioManager
{
    private Routine? m_CharacterWalkSoundCoroutine;

    /// <summary>Plays a clip on a channel; the source now playing, or none when refused or no source is free.</summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType, float volume, float pitch) =>
        Play(clip, isLoop, eAudioType, volume, pitch);

    public AudioSource? PlayAudioClip(AudioClip? clip, AudioType eAudioType) => Play(clip, false, eAudioType, 1f, 1f);

    public AudioSource? PlayAudioClip(AudioClip? clip, float volume, AudioType eAudioType) => Play(clip, false, eAudioType, volume, 1f);

    public AudioSource? PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType) => Play(clip, isLoop, eAudioType, 1f, 1f);

    public AudioSource? PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType, float volume) =>
        Play(clip, isLoop, eAudioType, volume, 1f);

    public AudioSource? PlayBGMClip(AudioClip? clip, bool isLoop, float volume) => Play(clip, isLoop, AudioType.BGM, volume, 1f);

    public AudioSource? PlayAMBClip(AudioClip? clip, bool isLoop, float volume) => Play(clip, isLoop, AudioType.AMB, volume, 1f);

    /// <summary>An interface sound on the effect channel.</summary>
    public AudioSource? PlaySound(CommonDefine.UISoundType type, bool isLoop) =>
        Play(Entry(m_listUIAudioClip, (int)type), isLoop, AudioType.Effect, 1f, 1f);

    /// <summary>An in-game sound on the effect channel.</summary>
    public AudioSource? PlaySound(CommonDefine.SoundTypes type, bool isLoop, float volume) =>
        Play(Entry(m_listInGameAudioClip, (int)type), isLoop, AudioType.Effect, volume, 1f);

    /// <summary>An in-game sound placed in the world.</summary>
    public AudioSource? PlaySound3D(CommonDefine.SoundTypes type, Vector3 pos, float minDistance, float maxDistance, float volume, float pitch,
        bool isLoop) =>
        PlayAudioClip3D(Entry(m_listInGameAudioClip, (int)type), pos, minDistance, maxDistance, volume, pitch, isLoop);

    /// <summary>A clip placed in the world on a free 3D source; it stays where it played until reused or parked.</summary>
    public AudioSource? PlayAudioClip3D(AudioClip? clip, Vector3 pos, float minDistance, float maxDistance, float volume, float pitch, bool isLoop)
    {
        if (clip is null || !IsEffectSoundAllowed)
            return null;
        if (PickFree(m_vEffect3DAudioSources) is not { } record)
            return null;
        var src = record.src!;
        m_dictEffect3DAudioSourceVolume[src] = volume;
        src.MinDistance = minDistance;
        src.MaxDistance = maxDistance;
        src.Transform.Position = pos;
        return Start(record, clip, isLoop, m_effectVolume * volume, pitch);
    }

    /// <summary>
    /// The sound of an arrow hitting an animal: the close sound near, the long one far, and both in between with the
    /// long one growing with the distance. A camera flying with the arrow always hears the close one.
    /// </summary>
    public void PlayAnimalHitSound(Vector3 startPos, Vector3 lastPos, bool isChaseCamera)
    {
        var tuning = TempInfoManager.Instance;
        float min = tuning.HitSoundDistanceMin;
        float max = tuning.HitSoundDistanceMax;
        float far = tuning.HitSoundLongSoundMax;
        float distance = Vector3.Distance(startPos, lastPos);
        if (isChaseCamera || distance <= min)
        {
            PlaySound3D(CommonDefine.SoundTypes.HitCloseRange, lastPos, min, max, 1f, 1f, false);
            return;
        }

        if (distance >= max || max - min <= 0)
        {
            PlaySound3D(CommonDefine.SoundTypes.HitLongRange, lastPos, 1f, far, 1f, 1f, false);
            return;
        }

        PlaySound3D(CommonDefine.SoundTypes.HitCloseRange, lastPos, min, max, 1f, 1f, false);
        PlaySound3D(CommonDefine.SoundTypes.HitLongRange, lastPos, 1f, far, (distance - min) / (max - min), 1f, false);
    }

    /// <summary>One of the archer's steps, drawn at random; nothing without step clips.</summary>
    public void PlayPlayerWalkSound()
    {
        if (m_listCharWalkClip.Count > 0)
            Play(m_listCharWalkClip[EngineRandom.Range(0, m_listCharWalkClip.Count)], false, AudioType.Effect, 1f, 1f);
    }

    /// <summary>Steps one after another until stopped; nothing when the loop already runs.</summary>
    public void StartCharacterWalkSound() => StartHeld(ref m_CharacterWalkSoundCoroutine, WalkLoop());

    public void StopCharacterWalkSound()
    {
        ClearHeld(ref m_CharacterWalkSoundCoroutine);
        foreach (var clip in m_listCharWalkClip)
        {
            if (clip is not null)
                StopAudioClip(clip, AudioType.Effect);
        }
    }

    private IEnumerator WalkLoop()
    {
        int count = m_listCharWalkClip.Count;
        if (count == 0)
        {
            m_CharacterWalkSoundCoroutine = null;
            yield break;
        }

        while (true)
        {
            var src = Play(m_listCharWalkClip[EngineRandom.Range(0, count)], false, AudioType.Effect, 1f, 1f);
            if (src is null)
            {
                yield return null;
                continue;
            }

            while (src.IsPlaying)
                yield return null;
        }
    }

    /// <summary>Starts a routine kept in a handle, unless one runs or the manager is inactive; a routine over at once leaves it empty.</summary>
    private void StartHeld(ref Routine? handle, IEnumerator routine)
    {
        if (handle is not null || !SceneObject.ActiveInHierarchy)
            return;
        var started = StartRoutine(routine);
        handle = started.IsDone ? null : started;
    }

    private void ClearHeld(ref Routine? handle)
    {
        StopRoutine(handle);
        handle = null;
    }
}
