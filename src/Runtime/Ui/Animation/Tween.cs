using System.Numerics;
using Runtime.Rendering;
using Runtime.Timing;

namespace Runtime.Ui.Animation;

/// <summary>
/// Starts tweens of widget properties. A new tween of a widget's property replaces the one running (newest wins);
/// tweens run on real time unless asked for game time, so slow motion and pause do not stretch the interface.
/// </summary>
public static class Tween
{
    public static void Alpha(Widget target, float to, float seconds, Easing ease = Easing.OutQuad, float delay = 0, bool realTime = true, Action? done = null) =>
        Run(target, TweenProperty.Alpha, null, new Vector4(to, 0, 0, 0), seconds, ease, delay, realTime, done);

    public static void Scale(Widget target, Vector2 to, float seconds, Easing ease = Easing.OutQuad, float delay = 0, bool realTime = true, Action? done = null) =>
        Run(target, TweenProperty.Scale, null, new Vector4(to, 0, 0), seconds, ease, delay, realTime, done);

    public static void Position(Widget target, Vector2 to, float seconds, Easing ease = Easing.OutQuad, float delay = 0, bool realTime = true, Action? done = null) =>
        Run(target, TweenProperty.Position, null, new Vector4(to, 0, 0), seconds, ease, delay, realTime, done);

    public static void Colour(Widget target, Colour to, float seconds, Easing ease = Easing.OutQuad, float delay = 0, bool realTime = true, Action? done = null) =>
        Run(target, TweenProperty.Colour, null, new Vector4(to.R, to.G, to.B, to.A), seconds, ease, delay, realTime, done);

    /// <summary>The general form; <paramref name="from"/> null reads the value when the tween begins.</summary>
    public static void Run(Widget target, TweenProperty property, Vector4? from, Vector4 to, float seconds, Easing ease = Easing.OutQuad,
        float delay = 0, bool realTime = true, Action? done = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        double clock = realTime ? Time.RealNow : Time.Now;
        var tween = new TweenState
        {
            Target = target,
            Property = property,
            From = from ?? default,
            HasFrom = from is not null,
            To = to,
            StartAt = clock + Math.Max(0, delay),
            Duration = Math.Max(0, seconds),
            Ease = ease,
            RealTime = realTime,
            Done = done,
        };
        if (from is { } start)
        {
            // A given start shows at once, also during a delay.
            TweenRunner.Set(target, property, start);
        }

        UiSystem.Current.Tweens.Start(tween);
    }

    /// <summary>Whether a tween of the widget (of one property, or any) is running.</summary>
    public static bool IsRunning(Widget target, TweenProperty? property = null) => UiSystem.Current.Tweens.IsRunning(target, property);

    /// <summary>Stops the widget's tweens; with <paramref name="finish"/> they jump to their end and call back.</summary>
    public static void Stop(Widget target, TweenProperty? property = null, bool finish = false) =>
        UiSystem.Current.Tweens.Stop(target, property, finish);
}
