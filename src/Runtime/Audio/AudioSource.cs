using System.Numerics;
using Runtime.Scene;

namespace Runtime.Audio;

/// <summary>
/// Plays a clip from its object: 2D (spatial blend 0) at its volume, or 3D (blend 1) fading between its near and
/// far distances from the listener and panned by where it is. It keeps time on the real clock, so whether it plays
/// is known with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int s_nextVoice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioSource() => Voice = Interlocked.Increment(ref s_nextVoice);

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed of play; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.01f, 3f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat (2D), 1 places the sound in the world (3D).</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>The volume heard now: the source's, times the 3D fade, 0 when muted.</summary>
    public float EffectiveVolume { get; private set; }

    public float Pan { get; private set; }

    internal int Voice { get; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        Time = 0;
        IsPlaying = true;
        IsPaused = false;
        World.Current.Audio.Refresh(this);
        AudioOutput.Sink.Play(Voice, Clip, EffectiveVolume, Pitch, Pan, Loop);
    }

    public void Stop()
    {
        if (IsPlaying || IsPaused)
        {
            AudioOutput.Sink.Stop(Voice);
        }

        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
            AudioOutput.Sink.Pause(Voice);
        }
    }

    /// <summary>Goes on from where it was paused.</summary>
    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            AudioOutput.Sink.Resume(Voice);
        }
    }

    protected internal override void OnCreate()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal override void OnLive() => World.Current.Audio.Sources.Add(this);

    internal override void OnUnlive() => World.Current.Audio.Sources.Remove(this);

    /// <summary>Works out the heard volume and pan from the listener; true when they changed.</summary>
    internal bool Place(AudioListener? listener)
    {
        float volume = Mute ? 0 : Volume;
        float pan = 0;
        if (SpatialBlend > 0 && listener is not null)
        {
            Vector3 offset = Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            float fade = Fade(distance);
            volume *= 1 - SpatialBlend + (SpatialBlend * fade);
            if (distance > 1e-4f)
            {
                pan = Vector3.Dot(offset / distance, listener.Transform.Right) * SpatialBlend;
            }
        }

        bool changed = MathF.Abs(volume - EffectiveVolume) > 1e-4f || MathF.Abs(pan - Pan) > 1e-4f;
        EffectiveVolume = volume;
        Pan = pan;
        return changed;
    }

    /// <summary>Moves the clip time on; false once a clip that does not loop has ended.</summary>
    internal bool Advance(float realSeconds)
    {
        if (Clip is null)
        {
            return false;
        }

        Time += realSeconds * Pitch;
        if (Time < Clip.LengthSeconds)
        {
            return true;
        }

        if (Loop && Clip.LengthSeconds > 0)
        {
            Time %= Clip.LengthSeconds;
            return true;
        }

        return false;
    }

    internal void Finish()
    {
        IsPlaying = false;
        Time = 0;
        AudioOutput.Sink.Stop(Voice);
    }

    private float Fade(float distance)
    {
        float near = MathF.Max(0.001f, MinDistance);
        float far = MathF.Max(near, MaxDistance);
        if (distance <= near)
        {
            return 1;
        }

        if (distance >= far)
        {
            return Rolloff == AudioRolloff.Linear ? 0 : near / far;
        }

        return Rolloff == AudioRolloff.Linear ? 1 - ((distance - near) / (far - near)) : near / distance;
    }
}
