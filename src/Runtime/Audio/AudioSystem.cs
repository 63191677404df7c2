using Runtime.Timing;

namespace Runtime.Audio;

/// <summary>The live sources and listeners of the run; once a frame it moves clip times on and keeps 3D volumes and pans up to date.</summary>
internal sealed class AudioSystem
{
    public List<AudioSource> Sources { get; } = new();

    public List<AudioListener> Listeners { get; } = new();

    public void Update(TimeState time)
    {
        AudioListener? listener = Listeners.Count > 0 ? Listeners[0] : null;
        for (int i = 0; i < Sources.Count; i++)
        {
            AudioSource source = Sources[i];
            if (!source.IsPlaying)
            {
                continue;
            }

            if (!source.Advance(time.UnscaledDelta))
            {
                source.Finish();
                continue;
            }

            if (source.Place(listener))
            {
                AudioOutput.Sink.Set(source.Voice, source.EffectiveVolume, source.Pitch, source.Pan);
            }
        }
    }

    public void Refresh(AudioSource source) => source.Place(Listeners.Count > 0 ? Listeners[0] : null);
}
