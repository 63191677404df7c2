using System.Collections;
using Runtime.Scene;

namespace Runtime.Timing;

/// <summary>Handle of a running routine: a resumable method stepped by the frame loop until it ends or is stopped.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(2);

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
    }

    /// <summary>The behaviour that runs it; the routine ends when that behaviour's object is deactivated or destroyed.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True once the routine ended, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWaitKind WaitKind { get; private set; }

    internal bool Retired { get; set; }

    internal int SteppedFrame { get; private set; } = -1;

    internal long SteppedPhysicsStep { get; private set; } = -1;

    private double _resumeAt;
    private Func<bool>? _condition;
    private Routine? _awaited;

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        _condition = null;
        _awaited = null;
    }

    /// <summary>True when the wait of the current pass is over for this routine.</summary>
    internal bool IsReady(TimeState time)
    {
        switch (WaitKind)
        {
            case RoutineWaitKind.NextFrame:
                return SteppedFrame != time.FrameCount;
            case RoutineWaitKind.GameTime:
                return SteppedFrame != time.FrameCount && time.Now >= _resumeAt;
            case RoutineWaitKind.RealTime:
                return SteppedFrame != time.FrameCount && time.RealNow >= _resumeAt;
            case RoutineWaitKind.OtherRoutine:
                return SteppedFrame != time.FrameCount && (_awaited is null || _awaited.IsDone);
            case RoutineWaitKind.Condition:
                if (SteppedFrame == time.FrameCount || _condition is null)
                {
                    return false;
                }

                try
                {
                    return _condition();
                }
                catch (Exception fault)
                {
                    Runtime.Logging.Log.Exception(fault);
                    Stop();
                    return false;
                }

            case RoutineWaitKind.PhysicsStep:
                return SteppedPhysicsStep != time.PhysicsStepCount;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait. A nested enumerator runs at once; when it ends, its parent goes on in the same step.</summary>
    internal void Step(TimeState time)
    {
        SteppedFrame = time.FrameCount;
        SteppedPhysicsStep = time.PhysicsStepCount;
        while (!IsDone)
        {
            IEnumerator top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception fault)
            {
                Runtime.Logging.Log.Exception(fault);
                Stop();
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            if (Await(top.Current, time))
            {
                return;
            }
        }
    }

    /// <summary>Sets the wait for a yielded value; false when the value was a nested enumerator to run at once.</summary>
    private bool Await(object? yielded, TimeState time)
    {
        _condition = null;
        _awaited = null;
        switch (yielded)
        {
            case null:
                WaitKind = RoutineWaitKind.NextFrame;
                return true;
            case Wait shared:
                WaitKind = shared.Kind;
                return true;
            case WaitSeconds game:
                WaitKind = RoutineWaitKind.GameTime;
                _resumeAt = time.Now + game.Seconds;
                return true;
            case WaitRealSeconds real:
                WaitKind = RoutineWaitKind.RealTime;
                _resumeAt = time.RealNow + real.Seconds;
                return true;
            case WaitUntil until:
                WaitKind = RoutineWaitKind.Condition;
                _condition = until.Condition;
                return true;
            case Routine other:
                WaitKind = RoutineWaitKind.OtherRoutine;
                _awaited = other;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            default:
                // Anything else is read as "next frame", as a plain yield would be.
                WaitKind = RoutineWaitKind.NextFrame;
                return true;
        }
    }
}
