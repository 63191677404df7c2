namespace Runtime.Audio;

/// <summary>The sink sounds go to: the window backend puts the sound device here when it has one; otherwise nothing is heard.</summary>
public static class AudioOutput
{
    public static IAudioSink Sink { get; set; } = new NullAudioSink();
}
