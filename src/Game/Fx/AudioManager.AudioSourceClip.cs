using Runtime.Audio;

namespace Game.Fx;

public sealed partial class AudioManager
{
    /// <summary>One pooled source and the clip the manager last gave it (kept after the sound ends).</summary>
    public sealed class AudioSourceClip
    {
        public AudioSource? src;
        public AudioClip? clip;

        public AudioSourceClip(AudioSource? source) => src = source;
    }
}
