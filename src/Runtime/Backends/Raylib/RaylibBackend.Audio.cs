using Raylib_cs;
using Runtime.Audio;
using Runtime.Logging;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>The sound device: opened with the window when there is one; without it sounds go to the recording sink.</summary>
public sealed partial class RaylibBackend
{
    private RaylibAudioSink? _audio;

    private void OpenAudio()
    {
        // A failed open is said once below, in the game's words; the audio layer's own warning and ALSA's lines stay out.
        QuietAlsa.Run(() =>
        {
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.InitAudioDevice();
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        });
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("no sound device: sounds are kept in time but not heard");
            return;
        }

        _audio = new RaylibAudioSink();
        AudioOutput.Sink = _audio;
    }

    private void CloseAudio()
    {
        if (_audio is null)
        {
            return;
        }

        _audio.Dispose();
        if (ReferenceEquals(AudioOutput.Sink, _audio))
        {
            AudioOutput.Sink = new NullAudioSink();
        }

        _audio = null;
        RL.CloseAudioDevice();
    }
}
