using Game.Core;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Fx;

// The sound options' channel switches, the queries, live volumes and the music controls.
public sealed partial class AudioManager
{
    /// <summary>Switches the effect channel and the 3D pool; playing sources go on at 0 or their requested volume.</summary>
    public void EffectOnOff(bool isOn)
    {
        float x = isOn ? 1f : 0f;
        Rescale(m_dictEffectAudioSourceVolume, x);
        Rescale(m_dictEffect3DAudioSourceVolume, x);
        m_effectVolume = x;
    }

    /// <summary>Switches the music and ambience channels.</summary>
    public void BGMOnOff(bool isOn)
    {
        float x = isOn ? 1f : 0f;
        Rescale(m_dictBGMAudioSourceVolume, x);
        m_BGMVolume = x;
        Rescale(m_dictABMAudioSourceVolume, x);
        m_AMBVolume = x;
    }

    public void VoiceOnOff(bool isOn)
    {
        float x = isOn ? 1f : 0f;
        Rescale(m_dictVoiceAudioSourceVolume, x);
        m_VoiceVolume = x;
    }

    /// <summary>Whether the channel is switched on; false for None.</summary>
    public bool IsOnAudioType(AudioType type) => type switch
    {
        AudioType.Effect => m_effectVolume > 0,
        AudioType.Voice => m_VoiceVolume > 0,
        AudioType.BGM => m_BGMVolume > 0,
        AudioType.AMB => m_AMBVolume > 0,
        _ => false,
    };

    public bool IsPlaying(CommonDefine.UISoundType type) =>
        Entry(m_listUIAudioClip, (int)type) is { } clip && IsPlaying(clip, AudioType.Effect);

    public bool IsPlaying(AudioClip? clip, AudioType type) => Find(clip, type)?.src is { IsPlaying: true };

    /// <summary>The heard volume of the source that holds the clip (channel switch included); 0 when none does.</summary>
    public float GetVolume(AudioClip? clip) => Find(clip, AudioType.None)?.src?.Volume ?? 0f;

    /// <summary>Sets the live volume of the playing source of a clip; the requested volume stays, so a channel switch restores it.</summary>
    public void SetVolume(AudioType type, AudioClip? clip, float volume)
    {
        if (Find(clip, AudioType.None)?.src is { IsPlaying: true } src)
            src.Volume = ChannelVolume(type) * volume;
    }

    public void FindAudioSource(AudioClip? clip, out AudioSource? src) => src = Find(clip, AudioType.None)?.src;

    public void PauseBGM(AudioClip? clip)
    {
        foreach (var record in m_vBGMAudioSource)
        {
            if (record.src.IsAlive() && ReferenceEquals(record.src!.Clip, clip))
                record.src.Pause();
        }
    }

    public void PauseBGM()
    {
        foreach (var record in m_vBGMAudioSource)
            record.src?.Pause();
    }

    /// <summary>Starts every music source whose clip is <paramref name="clip"/>; a paused one goes on where it was.</summary>
    public void ResumeBGM(AudioClip? clip)
    {
        foreach (var record in m_vBGMAudioSource)
        {
            if (record.src.IsAlive() && ReferenceEquals(record.src!.Clip, clip))
                Resume(record.src);
        }
    }

    public void ResumeBGM()
    {
        foreach (var record in m_vBGMAudioSource)
        {
            if (record.src.IsAlive())
                Resume(record.src!);
        }
    }

    /// <summary>Sets the pitch of every music and ambience source.</summary>
    public void BGMPitch(float pitch)
    {
        foreach (var record in m_vBGMAudioSource)
            record.src?.Pitch = pitch;
        foreach (var record in m_vAMBAudioSource)
            record.src?.Pitch = pitch;
    }

    /// <summary>Sets the live volume of every music and ambience source, without the channel switch and without recording it.</summary>
    public void BGMVolume(float volume)
    {
        foreach (var record in m_vBGMAudioSource)
            record.src?.Volume = volume;
        foreach (var record in m_vAMBAudioSource)
            record.src?.Volume = volume;
    }

    public AudioClip? FindPlayingBGMClip()
    {
        foreach (var record in m_vBGMAudioSource)
        {
            if (record.src is { IsPlaying: true } src)
                return src.Clip;
        }
        return null;
    }

    private float ChannelVolume(AudioType type) => type switch
    {
        AudioType.Effect => m_effectVolume,
        AudioType.Voice => m_VoiceVolume,
        AudioType.BGM => m_BGMVolume,
        AudioType.AMB => m_AMBVolume,
        _ => 1f,
    };

    private static void Rescale(Dictionary<AudioSource, float> recorded, float x)
    {
        foreach (var (src, volume) in recorded)
        {
            if (src.IsAlive())
                src.Volume = x * volume;
        }
    }

    private static void Resume(AudioSource src)
    {
        if (src.IsPaused)
            src.UnPause();
        else
            src.Play();
    }
}
