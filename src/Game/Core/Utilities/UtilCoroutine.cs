using System.Collections;
using Runtime.Scene;
using Runtime.Timing;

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

    public static Routine? ClearCoroutine(Routine? field, Behaviour owner)
    {
        if (field is not null)
            owner.StopRoutine(field);
        return null;
    }
}
