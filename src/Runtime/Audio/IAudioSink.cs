namespace Runtime.Audio;

/// <summary>Where sounds go: the sound device, or nowhere. Voices are numbered by the engine; one voice plays one clip at a time.</summary>
public interface IAudioSink : IDisposable
{
    void Play(int voice, AudioClip clip, float volume, float pitch, float pan, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume 0 to 1, pitch as a speed factor, pan -1 (left) to 1 (right).</summary>
    void Set(int voice, float volume, float pitch, float pan);
}
