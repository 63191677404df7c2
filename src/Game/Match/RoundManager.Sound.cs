using Game.Fx;
using Runtime.Audio;

namespace Game.Match;

// The hunting ground's music and ambience.
public sealed partial class RoundManager
{
    /// <summary>The ground's music, when its map names one.</summary>
    public AudioClip? m_clipBGM;

    /// <summary>The ground's ambience; the built-in day ambience until grounds bring their own.</summary>
    public AudioClip? m_clipAMB;

    /// <summary>Starts the ground's music (when asked and not already playing) and fades its ambience in, unless it already plays.</summary>
    public void PlayRoundBGM(bool bgmOn)
    {
        var audio = AudioManager.Instance;
        if (bgmOn && m_clipBGM is not null && !audio.IsPlaying(m_clipBGM, AudioType.BGM))
            audio.PlayBGMClip(m_clipBGM, true, 1f);
        var ambience = m_clipAMB ?? GameSounds.Get(GameSoundTable.DayAmbience);
        if (ambience is not null && !audio.IsPlaying(ambience, AudioType.AMB))
            audio.PlayFadeAMB(ambience, true, 0.5f);
    }
}
