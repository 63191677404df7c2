/*
 * Turns the engine's numbered voices into library sounds. Play decodes a clip on first use through
 * TrySound, makes an alias that shares its samples, and files the alias under the voice number,
 * where Stop, Pause, Resume and Set find it; they do nothing for an unknown number. RaylibBackend
 * creates the sink once the device is ready and disposes it before closing the device.
 */
using Raylib_cs;
using Runtime.Audio;
using Runtime.Logging;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Plays voices on the sound device: one decoded sound per clip, one alias of it per voice.</summary>
internal sealed class RaylibAudioSink : IAudioSink
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    /// <summary>
    /// Clips that failed to decode, kept so that each is tried and warned about once and not at
    /// every Play.
    /// </summary>
    private readonly HashSet<AudioClip> _undecodable = new();
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, bool> _looping = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        // A voice number may be in use already; its old alias is released first, and stays
        // released if the new clip cannot be decoded.
        Stop(voice);
        if (!TrySound(clip, out Sound sound))
        {
            return;
        }

        Sound alias = RL.LoadSoundAlias(sound);
        _voices[voice] = alias;
        _looping[voice] = loop;
        // Set looks the alias up in _voices, so the voice has to be registered before this call.
        Set(voice, volume, pitch, pan);
        RL.PlaySound(alias);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out Sound alias))
        {
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
        }

        _looping.Remove(voice);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Sound alias))
        {
            RL.PauseSound(alias);
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Sound alias))
        {
            RL.ResumeSound(alias);
        }
    }

    /// <summary>
    /// Pan is turned round and halved for the library: -1 becomes 1, 0 becomes 0.5 and 1 becomes 0.
    /// </summary>
    public void Set(int voice, float volume, float pitch, float pan)
    {
        if (!_voices.TryGetValue(voice, out Sound alias))
        {
            return;
        }

        // A looping voice that ran out starts over; the engine's clock says whether it should still sound.
        if (_looping.GetValueOrDefault(voice) && !RL.IsSoundPlaying(alias))
        {
            RL.PlaySound(alias);
        }

        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, pitch);

        // The library pans from 1 (left) to 0 (right).
        RL.SetSoundPan(alias, 0.5f - (pan * 0.5f));
    }

    public void Dispose()
    {
        // Stop removes from _voices, so the keys are copied before the walk. Aliases go before the
        // sounds below because they play the sounds' own sample data.
        foreach (int voice in _voices.Keys.ToArray())
        {
            Stop(voice);
        }

        foreach (Sound sound in _sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        _sounds.Clear();
    }

    private bool TrySound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound))
        {
            return true;
        }

        // A clip without data is refused but not remembered, so it can still play if its data is
        // there at a later call.
        if (clip.Encoded is null || _undecodable.Contains(clip))
        {
            return false;
        }

        Wave wave = RL.LoadWaveFromMemory(clip.Kind, clip.Encoded);
        if (!RL.IsWaveValid(wave))
        {
            Log.Warning($"sound {clip.Name} could not be decoded; it stays silent");
            _undecodable.Add(clip);
            return false;
        }

        sound = RL.LoadSoundFromWave(wave);
        // The sound holds its own converted copy of the samples, so the wave can go at once.
        RL.UnloadWave(wave);
        _sounds[clip] = sound;
        return true;
    }
}
