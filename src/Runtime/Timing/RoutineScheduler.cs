/*
 * Starts routines, steps them in three separate passes and keeps the number of live ones, both
 * overall and per owner. A routine's current wait kind decides which pass may step it, and its own
 * IsReady decides whether the wait is over. Ended routines go through Retire, which adjusts the
 * counts but leaves them in the list, so indexes hold during a pass. Compact removes them later
 * and must run outside a pass, since it moves entries.
 */
using System.Collections;
using Runtime.Scene;

namespace Runtime.Timing;

/// <summary>Holds every running routine and steps those whose wait is over in each pass of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new(64);
    /// <summary>
    /// Retired routines still in the list; Count subtracts them.
    /// </summary>
    private int _finished;

    public int Count => _routines.Count - _finished;

    public Routine Start(Behaviour? owner, IEnumerator body, TimeState time)
    {
        var routine = new Routine(owner, body);
        // Listed and counted before the first step, so a body that stops all routines of its owner
        // straight away is found as well.
        _routines.Add(routine);
        if (owner is not null)
        {
            owner.RoutineCount++;
        }

        // Like a plain call, a routine runs up to its first wait at once.
        routine.Step(time);
        if (routine.IsDone)
        {
            Retire(routine);
        }

        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }

        routine.Stop();
        Retire(routine);
    }

    public void StopAllOf(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (Routine routine in _routines)
        {
            if (!routine.IsDone && ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
                Retire(routine);
            }
        }
    }

    /// <summary>The update pass: next frame, game time, real time, conditions and other routines.</summary>
    public void RunFramePass(TimeState time) => RunPass(time, frameKinds: true, RoutineWaitKind.NextFrame);

    /// <summary>
    /// Steps a routine only if PhysicsStepCount has changed since its last step, so the count must
    /// advance between passes.
    /// </summary>
    public void RunPhysicsPass(TimeState time) => RunPass(time, frameKinds: false, RoutineWaitKind.PhysicsStep);

    public void RunEndOfFramePass(TimeState time) => RunPass(time, frameKinds: false, RoutineWaitKind.EndOfFrame);

    /// <summary>Drops finished routines from the list without allocating.</summary>
    public void Compact()
    {
        if (_finished == 0)
        {
            return;
        }

        // Slides live routines forward in order: with A, ended B and C, C moves to index 1 and the
        // last slot is cut.
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            Routine routine = _routines[read];
            if (!routine.IsDone)
            {
                _routines[write++] = routine;
            }
        }

        _routines.RemoveRange(write, _routines.Count - write);
        _finished = 0;
    }

    public void Clear()
    {
        foreach (Routine routine in _routines)
        {
            routine.Stop();
        }

        _routines.Clear();
        _finished = 0;
    }

    private void RunPass(TimeState time, bool frameKinds, RoutineWaitKind only)
    {
        // Routines started during the pass wait for the next one: the count is taken once.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _routines[i];
            if (routine.IsDone)
            {
                continue;
            }

            // List order matters when one routine awaits another: a waiter placed after the
            // awaited one can resume in the same pass, one placed before it resumes a frame later.
            bool mine = frameKinds ? IsFrameKind(routine.WaitKind) : routine.WaitKind == only;
            if (!mine || !routine.IsReady(time))
            {
                // IsReady itself ends a routine whose condition throws, so it has to be retired
                // here too.
                if (routine.IsDone)
                {
                    Retire(routine);
                }

                continue;
            }

            routine.Step(time);
            if (routine.IsDone)
            {
                Retire(routine);
            }
        }
    }

    private static bool IsFrameKind(RoutineWaitKind kind) =>
        kind is not (RoutineWaitKind.EndOfFrame or RoutineWaitKind.PhysicsStep);

    private void Retire(Routine routine)
    {
        // A routine stopped from inside its own step arrives here twice; the flag keeps the counts
        // from dropping twice.
        if (routine.Retired)
        {
            return;
        }

        routine.Retired = true;
        _finished++;
        if (routine.Owner is not null)
        {
            routine.Owner.RoutineCount--;
        }
    }
}
