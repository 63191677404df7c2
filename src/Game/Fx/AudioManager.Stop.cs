using Game.Core;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Fx;

// Stopping by channel, by clip and everything at once.
public sealed partial class AudioManager
{
    /// <summary>Stops every playing source of the channel; the effect channel also parks and stops the 3D sources; None does nothing.</summary>
    public void StopAudioClip(AudioType type)
    {
        switch (type)
        {
            case AudioType.Effect:
                StopPool(m_vEffectAudioSources);
                Stop3DPool();
                break;
            case AudioType.Voice:
                StopPool(m_vVoiceAudioSources);
                break;
            case AudioType.BGM:
                StopPool(m_vBGMAudioSource);
                break;
            case AudioType.AMB:
                StopPool(m_vAMBAudioSource);
                break;
        }
    }

    /// <summary>Stops the source of a clip in the channel's search order; nothing for no clip or a clip no source holds.</summary>
    public void StopAudioClip(AudioClip? clip, AudioType type)
    {
        if (Find(clip, type) is { src: { IsPlaying: true } src })
            src.Stop();
    }

    /// <summary>Stops every routine of the manager and every source (3D sources parked first).</summary>
    public void StopAllAudioClip()
    {
        StopAllRoutines();
        m_StopFadeBgmCoroutine = null;
        m_ResumeFadeBgmCoroutine = null;
        m_StopFadeAmbCoroutine = null;
        m_PlayFadeInAmbCorotine = null;
        m_CharacterWalkSoundCoroutine = null;
        StopPool(m_vBGMAudioSource);
        StopPool(m_vAMBAudioSource);
        StopPool(m_vEffectAudioSources);
        StopPool(m_vVoiceAudioSources);
        Stop3DPool();
    }

    public void StopPlaySound(CommonDefine.UISoundType type) => StopAudioClip(Entry(m_listUIAudioClip, (int)type), AudioType.Effect);

    public void StopPlaySound(CommonDefine.SoundTypes type) => StopAudioClip(Entry(m_listInGameAudioClip, (int)type), AudioType.Effect);

    /// <summary>Stops both music fades and every music source.</summary>
    public void StopBGM()
    {
        ClearHeld(ref m_StopFadeBgmCoroutine);
        ClearHeld(ref m_ResumeFadeBgmCoroutine);
        StopPool(m_vBGMAudioSource);
    }

    /// <summary>Stops both ambience fades and every ambience source.</summary>
    public void StopAMB()
    {
        StopFadeAmbCoroutine();
        StopPool(m_vAMBAudioSource);
    }

    /// <summary>Lets a looping interface sound end after its current pass.</summary>
    public void PlaySoundChangeLoop(CommonDefine.UISoundType type)
    {
        if (Find(Entry(m_listUIAudioClip, (int)type), AudioType.Effect) is { src: { IsPlaying: true } src })
            src.Loop = false;
    }

    private void Stop3DPool()
    {
        foreach (var record in m_vEffect3DAudioSources)
        {
            if (!record.src.IsAlive() || !record.src!.IsPlaying)
                continue;
            record.src.Transform.Position = m_InitPos3DEffectSound;
            record.src.Stop();
        }
    }
}
