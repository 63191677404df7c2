using Runtime.Audio;
using Runtime.Scene;

namespace Game.Fx.SceneSounds;

/// <summary>A clip's event "PlayAudio" plays an effect sound.</summary>
public sealed class AnimationEventAudio : Behaviour
{
    public AudioClip? eventAudioClip;

    public void PlayAudio() => AudioManager.Instance.PlayAudioClip(eventAudioClip, AudioType.Effect);
}
