using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui.Animation;

/// <summary>One property of one widget under a clip's root ("" the root itself, else a path of child names) moving over a stretch of the clip.</summary>
public sealed record UiClipTrack(string Path, TweenProperty Property, Vector4 From, Vector4 To, float Delay, float Duration, Easing Ease);

/// <summary>
/// A named interface animation (a screen's intro or outro, a pulse): tracks played together as tweens on the widgets
/// under a root, on real time unless told otherwise. It can also be posed at a moment without playing.
/// </summary>
public sealed class UiClip
{
    private readonly List<UiClipTrack> _tracks = new();

    public UiClip(string name, bool realTime = true)
    {
        Name = name;
        RealTime = realTime;
    }

    public string Name { get; }

    public bool RealTime { get; }

    public IReadOnlyList<UiClipTrack> Tracks => _tracks;

    /// <summary>Seconds from the start to the end of the last track.</summary>
    public float Length { get; private set; }

    public UiClip Add(UiClipTrack track)
    {
        _tracks.Add(track);
        Length = Math.Max(Length, track.Delay + track.Duration);
        return this;
    }

    public UiClip Alpha(string path, float from, float to, float seconds, Easing ease = Easing.OutQuad, float delay = 0) =>
        Add(new UiClipTrack(path, TweenProperty.Alpha, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), delay, seconds, ease));

    public UiClip Scale(string path, float from, float to, float seconds, Easing ease = Easing.OutQuad, float delay = 0) =>
        Add(new UiClipTrack(path, TweenProperty.Scale, new Vector4(from, from, 0, 0), new Vector4(to, to, 0, 0), delay, seconds, ease));

    public UiClip Move(string path, Vector2 from, Vector2 to, float seconds, Easing ease = Easing.OutQuad, float delay = 0) =>
        Add(new UiClipTrack(path, TweenProperty.Position, new Vector4(from, 0, 0), new Vector4(to, 0, 0), delay, seconds, ease));

    /// <summary>Starts every track from its start value; tracks whose widget is missing are skipped.</summary>
    public void Play(Transform root)
    {
        foreach (UiClipTrack track in _tracks)
        {
            if (Target(root, track) is { } widget)
            {
                Tween.Run(widget, track.Property, track.From, track.To, track.Duration, track.Ease, track.Delay, RealTime);
            }
        }
    }

    public bool IsPlaying(Transform root)
    {
        foreach (UiClipTrack track in _tracks)
        {
            if (Target(root, track) is { } widget && Tween.IsRunning(widget, track.Property))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the clip's tweens where they are.</summary>
    public void Stop(Transform root)
    {
        foreach (UiClipTrack track in _tracks)
        {
            if (Target(root, track) is { } widget)
            {
                Tween.Stop(widget, track.Property);
            }
        }
    }

    /// <summary>Puts every track at its value at <paramref name="time"/> seconds into the clip; a negative time is the end.</summary>
    public void Pose(Transform root, float time)
    {
        float at = time < 0 ? Length : time;
        foreach (UiClipTrack track in _tracks)
        {
            if (Target(root, track) is not { } widget)
            {
                continue;
            }

            float progress = track.Duration <= 0 ? (at >= track.Delay ? 1 : 0) : Math.Clamp((at - track.Delay) / track.Duration, 0, 1);
            TweenRunner.Set(widget, track.Property, Vector4.Lerp(track.From, track.To, EasingCurves.Apply(track.Ease, progress)));
        }
    }

    private static Widget? Target(Transform root, UiClipTrack track)
    {
        Transform? at = track.Path.Length == 0 ? root : root.Find(track.Path);
        return at?.SceneObject.GetComponent<Widget>();
    }
}
