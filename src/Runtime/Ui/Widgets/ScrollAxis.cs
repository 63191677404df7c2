namespace Runtime.Ui.Widgets;

/// <summary>
/// The motion of one axis of a scroll view, in virtual units from the start of the content: the shown offset chases
/// a target exponentially, frame-rate independent. Dragging past either end moves at half speed; a release flings
/// with the recent drag velocity; past an end the target is eased back in (the spring back). Pure arithmetic on the
/// times it is given, so tests step it exactly.
/// </summary>
public struct ScrollAxis
{
    /// <summary>Per millisecond: how fast the offset closes on a flung or sprung target.</summary>
    public const double DistanceDecayDrag = 0.0035;

    /// <summary>Per millisecond, for wheel turns.</summary>
    public const double DistanceDecayScroll = 0.01;

    /// <summary>Per millisecond, how fast a target past an end is eased back in.</summary>
    public const double DistanceDecayClamping = 0.012;

    /// <summary>How far past an end the target may go.</summary>
    public const float ClampExtension = 500f;

    /// <summary>Units one wheel notch scrolls.</summary>
    public const float WheelDistance = 80f;

    private const float Close = 0.01f;
    private const double VelocityCutoff = 0.1;

    private double _decay;
    private double _averageDelta;
    private double _averageTime;
    private double _lastDragMs;

    public float Current { get; private set; }

    public float Target { get; private set; }

    /// <summary>Starts tracking a drag's velocity.</summary>
    public void BeginDrag(double nowMs)
    {
        _lastDragMs = nowMs;
        _averageDelta = 0;
        _averageTime = 0;
    }

    /// <summary>The pointer moved by <paramref name="delta"/>: the content follows it (at half speed past an end).</summary>
    public void Drag(float delta, float extent, double nowMs, bool restrict)
    {
        float offset = -delta;
        if (restrict)
        {
            float clamped = Clamp(Target + offset, extent, 0) - Clamp(Target, extent, 0);
            offset = clamped + (offset - clamped) / 2;
        }

        double elapsed = nowMs - _lastDragMs;
        double decay = Math.Pow(0.95, elapsed);
        _averageTime = _averageTime * decay + elapsed;
        _averageDelta = _averageDelta * decay - delta;
        _lastDragMs = nowMs;
        Target += offset;
        Current = Target;
    }

    /// <summary>The drag ended: a flick carries on with the drag's velocity unless the pointer had come to rest.</summary>
    public void Release(double nowMs)
    {
        if (_averageTime <= 0)
        {
            return;
        }

        double velocity = _averageDelta / _averageTime;
        if (Math.Abs(Math.Pow(0.95, nowMs - _lastDragMs) * velocity) < VelocityCutoff)
        {
            velocity = 0;
        }

        double distance = velocity / (1 - Math.Exp(-DistanceDecayDrag));
        ScrollBy((float)distance, DistanceDecayDrag);
    }

    /// <summary>Wheel notches, positive away from the user (towards the start).</summary>
    public void Wheel(float notches) => ScrollBy(-WheelDistance * notches, DistanceDecayScroll);

    /// <summary>Moves the target; with <paramref name="decay"/> 0 the offset jumps there at once.</summary>
    public void ScrollTo(float value, double decay)
    {
        Target = value;
        _decay = decay;
        if (decay <= 0)
        {
            Current = value;
        }
    }

    /// <summary>Moves target and offset together.</summary>
    public void Shift(float by)
    {
        Target += by;
        Current += by;
    }

    /// <summary>Stops a fling or a spring where the offset is now.</summary>
    public void Stop() => Target = Current;

    /// <summary>Advances the motion by <paramref name="elapsedMs"/>; true when the offset moved.</summary>
    public bool Step(double elapsedMs, float extent, bool dragging, bool restrict)
    {
        float before = Current;
        double decay = _decay > 0 ? _decay : DistanceDecayDrag;
        if (restrict && !dragging && Current != Clamp(Current, extent, 0) && Target != Clamp(Target, extent, -0.01f))
        {
            Target = Clamp(Target, extent, ClampExtension);
            if ((Current < Target && Target < 0) || (Current > Target && Target > extent))
            {
                decay = DistanceDecayClamping * 2;
            }

            float clamped = Clamp(Target, extent, 0);
            Target = (float)(clamped + (Target - clamped) * Math.Exp(-DistanceDecayClamping * elapsedMs));
            if (Math.Abs(Target - Clamp(Target, extent, 0)) < Close)
            {
                Target = Clamp(Target, extent, 0);
            }
        }

        if (!dragging)
        {
            Current = (float)(Target + (Current - Target) * Math.Exp(-decay * elapsedMs));
            if (Math.Abs(Current - Target) < Close)
            {
                Current = Target;
            }
        }

        return Current != before;
    }

    /// <summary>Keeps offset and target inside [0, extent] (the content filling the view).</summary>
    public void Restrict(float extent, bool instant)
    {
        Target = Clamp(Target, extent, 0);
        if (instant)
        {
            Current = Clamp(Current, extent, 0);
        }
    }

    private void ScrollBy(float offset, double decay)
    {
        Target += offset;
        _decay = decay;
    }

    private static float Clamp(float value, float extent, float extension)
    {
        float low = -extension;
        float high = Math.Max(0, extent) + extension;
        return value < low ? low : value > high ? high : value;
    }
}
