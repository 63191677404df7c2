using Runtime.Audio;
using Runtime.Scene;

namespace Game.Fx.SceneSounds;

/// <summary>A clip's event "PlayAudio" restarts an effect sound from its beginning.</summary>
public sealed class AnimationAudioObject : Behaviour
{
    public AudioClip? m_PlayAudio;

    public void PlayAudio()
    {
        if (m_PlayAudio is null)
            return;
        var audio = AudioManager.Instance;
        audio.StopAudioClip(m_PlayAudio, AudioType.None);
        audio.PlayAudioClip(m_PlayAudio, false, AudioType.Effect);
    }
}
