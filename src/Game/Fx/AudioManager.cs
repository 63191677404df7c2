using Runtime.Audio;

/// <summary>
/// Sound playback by channel. Keeps which clip plays on which channel and at what volume; the sound output itself
/// comes with the audio subsystem.
/// </summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    private sealed class Source
    {
        public required AudioClip Clip;
        public required AudioType Channel;
        public bool Loop;
        public float Volume;
    }

    private readonly List<Source> m_playing = new();
    private bool m_isBGMOn = true;
    private bool m_isEffectOn = true;
    private bool m_isBGMFading;
    private bool m_isAMBFading;

    public float BGMChannelVolume = 1f;

    public bool IsBGMOn => m_isBGMOn;
    public bool IsEffectOn => m_isEffectOn;
    public bool IsBGMFading => m_isBGMFading;

    /// <summary>Stops every source of every channel.</summary>
    public void Initialize()
    {
        m_playing.Clear();
        m_isBGMFading = false;
        m_isAMBFading = false;
    }

    public void PlayBGMClip(AudioClip clip, bool isLoop, float volume)
    {
        m_isBGMFading = false;
        m_playing.Add(new Source { Clip = clip, Channel = AudioType.BGM, Loop = isLoop, Volume = volume * BGMChannelVolume });
    }

    public void StopBGM()
    {
        m_isBGMFading = false;
        m_playing.RemoveAll(source => source.Channel == AudioType.BGM);
    }

    /// <summary>Fades the music out; the music stops when the fade ends.</summary>
    public void StopFadeBGM()
    {
        if (m_isBGMFading)
            return;
        m_isBGMFading = true;
        m_playing.RemoveAll(source => source.Channel == AudioType.BGM);
    }

    public void StopFadeAMB(float time)
    {
        if (m_isAMBFading)
            return;
        m_isAMBFading = true;
        m_playing.RemoveAll(source => source.Channel == AudioType.AMB);
    }

    public void StopAudioClip(AudioType type) => m_playing.RemoveAll(source => source.Channel == type);

    /// <summary>Plays a clip once on a channel; with no sound output yet a one-shot clip is over at once, so nothing is kept.</summary>
    public void PlayAudioClip(AudioClip? clip, AudioType type)
    {
    }

    /// <summary>Stops a clip where it plays (on any channel for <see cref="AudioType.None"/>); nothing for no clip.</summary>
    public void StopAudioClip(AudioClip? clip, AudioType type)
    {
        if (clip is not null)
            m_playing.RemoveAll(source => ReferenceEquals(source.Clip, clip) && (type == AudioType.None || source.Channel == type));
    }

    public void StopAllAudioClip() => m_playing.Clear();

    public bool IsPlaying(AudioClip clip, AudioType type) =>
        m_playing.Exists(source => ReferenceEquals(source.Clip, clip) && (type == AudioType.None || source.Channel == type));

    public float GetVolume(AudioClip clip) => m_playing.Find(source => ReferenceEquals(source.Clip, clip))?.Volume ?? 0f;

    public void SetVolume(AudioType type, AudioClip clip, float volume)
    {
        foreach (var source in m_playing)
            if (ReferenceEquals(source.Clip, clip) && (type == AudioType.None || source.Channel == type))
                source.Volume = volume;
    }

    public void BGMOnOff(bool isOn) => m_isBGMOn = isOn;

    public void EffectOnOff(bool isOn) => m_isEffectOn = isOn;

    /// <summary>Plays the interface clip of the type; there are no interface clips yet, so nothing plays.</summary>
    public void PlaySound(CommonDefine.UISoundType type, bool isLoop)
    {
    }

    public void StopPlaySound(CommonDefine.UISoundType type)
    {
    }
}
