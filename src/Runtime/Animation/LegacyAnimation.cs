using Runtime.Scene;

namespace Runtime.Animation;

/// <summary>
/// Plays named clips one at a time (cross-fading from the last one when asked) on game or real time: it poses the
/// nodes and numbers the clips key, sends their events, and can be sampled at any time without playing.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Queue<string> _queued = new();
    private AnimationClip? _playing;
    private AnimationClip? _fadingOut;
    private float _fadingOutTime;
    private float _fadeLength;
    private float _fadeElapsed;
    private PoseMixer? _mixer;

    /// <summary>The clip <see cref="Play()"/> plays; the first one added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Speed of play: 1 forward, -1 backward, 0 held.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the playing clip.</summary>
    public float ClipTime { get; set; }

    /// <summary>Runs on real time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The default clip is meant to play whenever the object appears; a guaranteed play honours it.</summary>
    public bool PlayAutomatically { get; set; }

    public bool IsPlaying => _playing is not null;

    public string PlayingClipName => _playing?.Name ?? string.Empty;

    public IEnumerable<AnimationClip> Clips => _clips.Values;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        DefaultClip ??= clip;
    }

    public void RemoveClip(string name)
    {
        if (_clips.Remove(name, out AnimationClip? clip) && ReferenceEquals(DefaultClip, clip))
        {
            DefaultClip = _clips.Values.FirstOrDefault();
        }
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

        _queued.Clear();
        _fadingOut = null;
        Begin(clip);
        return true;
    }

    /// <summary>Plays the named clip, fading the playing one out over <paramref name="fadeLength"/> seconds.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!_clips.TryGetValue(name, out AnimationClip? clip))
        {
            return false;
        }

        _queued.Clear();
        _fadingOut = _playing is not null && fadeLength > 0 && !ReferenceEquals(_playing, clip) ? _playing : null;
        _fadingOutTime = ClipTime;
        _fadeLength = fadeLength;
        _fadeElapsed = 0;
        Begin(clip);
        return true;
    }

    /// <summary>Plays the named clip once the playing ones have ended (at once when nothing plays).</summary>
    public bool PlayQueued(string name)
    {
        if (!_clips.ContainsKey(name))
        {
            return false;
        }

        if (_playing is null)
        {
            return Play(name);
        }

        _queued.Enqueue(name);
        return true;
    }

    public void Stop()
    {
        _playing = null;
        _fadingOut = null;
        _queued.Clear();
    }

    /// <summary>Whether the clips advance while no renderer shows the object.</summary>
    public AnimationCulling Culling { get; set; } = AnimationCulling.AlwaysAnimate;

    /// <summary>Seconds of the clip whose pose was last applied.</summary>
    public float SampledTime { get; private set; }

    /// <summary>Applies the pose at the current clip time now, instead of at the next frame.</summary>
    public void Sample()
    {
        SampledTime = ClipTime;
        if (_playing is not null)
        {
            Pose(_playing, ClipTime, 1f);
        }
    }

    /// <summary>Poses the named clip at a time without playing it.</summary>
    public void SampleClip(string name, float time)
    {
        if (_clips.TryGetValue(name, out AnimationClip? clip))
        {
            SampledTime = time;
            Pose(clip, time, 1f);
        }
    }

    /// <summary>Moves the clip time back to the start.</summary>
    public void Rewind() => ClipTime = 0;

    /// <summary>The playing clip's time as a share of its length (0 with nothing playing).</summary>
    public float NormalizedTime
    {
        get => _playing is null || _playing.Length <= 0 ? 0 : ClipTime / _playing.Length;
        set
        {
            if (_playing is not null)
            {
                ClipTime = value * _playing.Length;
            }
        }
    }

    /// <summary>Moves the playing clip on by <paramref name="seconds"/> (times <see cref="Speed"/>), sending its events and posing the nodes.</summary>
    public void Advance(float seconds)
    {
        if (_playing is null)
        {
            return;
        }

        AnimationClip clip = _playing;
        float before = ClipTime;
        ClipTime += seconds * Speed;
        if (Speed >= 0)
        {
            ClipEvents.Fire(clip, before == 0 ? -1e-6f : before, ClipTime, SceneObject);
        }

        bool ended = false;
        if (clip.Loop && clip.Length > 0)
        {
            ClipTime = clip.LocalTime(ClipTime);
        }
        else if (ClipTime >= clip.Length || ClipTime < 0)
        {
            ClipTime = Math.Clamp(ClipTime, 0, clip.Length);
            ended = true;
        }

        _fadeElapsed += MathF.Abs(seconds);
        float fade = _fadingOut is null || _fadeLength <= 0 ? 1f : Math.Clamp(_fadeElapsed / _fadeLength, 0, 1);
        _mixer ??= new PoseMixer(Transform);
        _mixer.Begin();
        if (_fadingOut is not null)
        {
            _mixer.Add(_fadingOut, _fadingOut.LocalTime(_fadingOutTime), 1 - fade);
            if (fade >= 1)
            {
                _fadingOut = null;
            }
        }

        _mixer.Add(clip, clip.LocalTime(ClipTime), fade);
        _mixer.Apply();
        SampledTime = ClipTime;

        if (ended && ReferenceEquals(_playing, clip))
        {
            _playing = null;
            if (_queued.Count > 0)
            {
                Begin(_clips[_queued.Dequeue()]);
            }
        }
    }

    internal override void OnLive() => World.Current.Animation.Players.Add(this);

    internal override void OnUnlive() => World.Current.Animation.Players.Remove(this);

    private void Begin(AnimationClip clip)
    {
        _playing = clip;
        ClipTime = Speed < 0 ? clip.Length : 0;
    }

    private void Pose(AnimationClip clip, float time, float weight)
    {
        _mixer ??= new PoseMixer(Transform);
        _mixer.Begin();
        _mixer.Add(clip, clip.LocalTime(time), weight);
        _mixer.Apply();
    }
}
