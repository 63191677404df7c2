namespace Runtime.Audio;

/// <summary>A sink with no device (tests, machines without sound): it plays nothing and records every call.</summary>
public sealed class NullAudioSink : IAudioSink
{
    /// <summary>The calls so far, e.g. "play 3 bow_shot volume 0.50 pitch 1.00 pan 0.00 once".</summary>
    public List<string> Calls { get; } = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, float pan, bool loop) =>
        Calls.Add(FormattableString.Invariant($"play {voice} {clip.Name} volume {volume:0.00} pitch {pitch:0.00} pan {pan:0.00} {(loop ? "loop" : "once")}"));

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    public void Pause(int voice) => Calls.Add($"pause {voice}");

    public void Resume(int voice) => Calls.Add($"resume {voice}");

    public void Set(int voice, float volume, float pitch, float pan) =>
        Calls.Add(FormattableString.Invariant($"set {voice} volume {volume:0.00} pitch {pitch:0.00} pan {pan:0.00}"));

    public void Dispose()
    {
    }
}
