using System.Numerics;
using Runtime.Logging;
using Runtime.Rendering;

namespace Runtime.Ui.Animation;

/// <summary>The properties of a widget a tween can move.</summary>
public enum TweenProperty
{
    Alpha,
    Scale,
    Position,
    Size,
    Colour,
}

/// <summary>
/// The running tweens of a run. Each is applied from absolute clock time (game or real), reads its start value when
/// it begins, and replaces any earlier tween of the same widget and property; finished ones call back after the pass.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<TweenState> _running = new(32);
    private readonly List<Action> _finished = new(8);

    public int Count => _running.Count;

    public void Start(in TweenState tween)
    {
        Stop(tween.Target, tween.Property, false);
        _running.Add(tween);
    }

    public bool IsRunning(Widget target, TweenProperty? property)
    {
        foreach (TweenState tween in _running)
        {
            if (ReferenceEquals(tween.Target, target) && (property is null || tween.Property == property))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the tweens of a widget (of one property, or all); with <paramref name="finish"/> they jump to their end and call back.</summary>
    public void Stop(Widget target, TweenProperty? property, bool finish)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            TweenState tween = _running[i];
            if (!ReferenceEquals(tween.Target, target) || (property is not null && tween.Property != property))
            {
                continue;
            }

            _running.RemoveAt(i);
            if (finish)
            {
                Set(tween.Target, tween.Property, tween.To);
                Call(tween.Done);
            }
        }
    }

    public void Run(double now, double realNow)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            TweenState tween = _running[i];
            if (tween.Target.IsDestroyed)
            {
                _running.RemoveAt(i--);
                continue;
            }

            double clock = tween.RealTime ? realNow : now;
            if (clock < tween.StartAt)
            {
                continue;
            }

            if (!tween.Started)
            {
                tween.Started = true;
                tween.From = tween.HasFrom ? tween.From : Get(tween.Target, tween.Property);
            }

            float progress = tween.Duration <= 0 ? 1f : (float)Math.Clamp((clock - tween.StartAt) / tween.Duration, 0, 1);
            float eased = EasingCurves.Apply(tween.Ease, progress);
            Set(tween.Target, tween.Property, tween.From + (tween.To - tween.From) * eased);
            if (progress >= 1f)
            {
                _running.RemoveAt(i--);
                if (tween.Done is not null)
                {
                    _finished.Add(tween.Done);
                }
            }
            else
            {
                _running[i] = tween;
            }
        }

        // Callbacks may start or stop tweens; they run once the list is settled.
        for (int i = 0; i < _finished.Count; i++)
        {
            Call(_finished[i]);
        }

        _finished.Clear();
    }

    public void Clear()
    {
        _running.Clear();
        _finished.Clear();
    }

    internal static Vector4 Get(Widget target, TweenProperty property) => property switch
    {
        TweenProperty.Alpha => new Vector4(target.Alpha, 0, 0, 0),
        TweenProperty.Scale => new Vector4(target.Scale, 0, 0),
        TweenProperty.Position => new Vector4(target.Position, 0, 0),
        TweenProperty.Size => new Vector4(target.Size, 0, 0),
        _ => new Vector4(target.Colour.R, target.Colour.G, target.Colour.B, target.Colour.A),
    };

    internal static void Set(Widget target, TweenProperty property, Vector4 value)
    {
        switch (property)
        {
            case TweenProperty.Alpha:
                target.Alpha = value.X;
                break;
            case TweenProperty.Scale:
                target.Scale = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Position:
                target.Position = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Size:
                target.Size = new Vector2(value.X, value.Y);
                break;
            default:
                target.Colour = new Colour(value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private static void Call(Action? done)
    {
        try
        {
            done?.Invoke();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}

/// <summary>One tween: what it moves, from where (read at its start unless given) to where, when and how.</summary>
internal struct TweenState
{
    public Widget Target;
    public TweenProperty Property;
    public Vector4 From;
    public Vector4 To;
    public bool HasFrom;
    public double StartAt;
    public float Duration;
    public Easing Ease;
    public bool RealTime;
    public Action? Done;
    public bool Started;
}
