using System.Collections;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Core.Utilities;

/// <summary>The rule that a field holds at most one running routine.</summary>
public static class UtilCoroutine
{
    /// <summary>Stops the held routine; starts the new one only when the owner is active.</summary>
    public static void PlayCoroutine(ref Routine? field, IEnumerator routine, Behaviour owner)
    {
        if (field is not null)
            owner.StopRoutine(field);
        if (!owner.SceneObject.ActiveInHierarchy)
            return;
        field = owner.StartRoutine(routine);
    }

    public static void ClearCoroutine(ref Routine? field, Behaviour owner)
    {
        if (field is not null)
            owner.StopRoutine(field);
        field = null;
    }

    /// <summary>Value-returning form for callers that assign the result.</summary>
    public static Routine PlayCoroutine(Routine? field, IEnumerator routine, Behaviour owner)
    {
        if (field is not null)
            owner.StopRoutine(field);
        return owner.StartRoutine(routine);
    }

    /// <summary>
    /// True while the routine in a handle still runs. A routine that ends before its first wait is already done when
    /// its handle is stored, so a handle set is no sign of a running routine.
    /// </summary>
    public static bool Runs(this Routine? routine) => routine is { IsDone: false };

    public static Routine? ClearCoroutine(Routine? field, Behaviour owner)
    {
        if (field is not null)
            owner.StopRoutine(field);
        return null;
    }
}
