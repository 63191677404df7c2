using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Animation;

/// <summary>Plays named clips one at a time on game time; it keeps the clock of the clip (poses come with the art pipeline).</summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _playing;

    /// <summary>The clip <see cref="Play()"/> plays; the first one added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Speed of play: 1 forward, -1 backward.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the playing clip.</summary>
    public float ClipTime { get; set; }

    public bool IsPlaying => _playing is not null;

    public string PlayingClipName => _playing?.Name ?? string.Empty;

    public IEnumerable<AnimationClip> Clips => _clips.Values;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        DefaultClip ??= clip;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip.Name);

    /// <summary>Plays the named clip from its start (its end when the speed is negative); false when it is missing.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out AnimationClip? clip))
        {
            return false;
        }

        _playing = clip;
        ClipTime = Speed < 0 ? clip.Length : 0;
        return true;
    }

    public void Stop() => _playing = null;

    protected internal override void OnFrame()
    {
        if (_playing is null)
        {
            return;
        }

        ClipTime += Time.Delta * Speed;
        if (_playing.Loop && _playing.Length > 0)
        {
            ClipTime = ((ClipTime % _playing.Length) + _playing.Length) % _playing.Length;
        }
        else if (ClipTime >= _playing.Length || ClipTime < 0)
        {
            ClipTime = Math.Clamp(ClipTime, 0, _playing.Length);
            _playing = null;
        }
    }
}
