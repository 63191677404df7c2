/*
 * Keeps delayed method calls in one list that Schedule fills, Cancel marks and RunDue fires
 * against game time. Schedule looks the method up by name and binds it to its owner, so firing
 * needs no reflection. Ended or cancelled entries stay in the list, flagged, until the sweep that
 * closes RunDue, which lets a fired action schedule or cancel calls while the loop is running.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Runtime.Logging;
using Runtime.Scene;

namespace Runtime.Timing;

/// <summary>The pending delayed calls of the run, fired in the update pass once their game time has come.</summary>
internal sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private readonly List<DelayedCall> _calls = new();
    private bool _hasCancelled;

    public void Schedule(Behaviour owner, string methodName, float delay, float interval, TimeState time)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        // Failed lookups are cached as null too, so a wrong name does not repeat the search,
        // though it warns on each call.
        MethodInfo? method = s_methods.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Warning($"{owner.GetType().Name} has no method {methodName} without parameters to call later");
            return;
        }

        var action = method.CreateDelegate<Action>(owner);
        // A negative delay counts as zero: asked at 5 with a delay of -1, the call is due at 5.
        _calls.Add(new DelayedCall(owner, methodName, action, time.Now + Math.Max(0, delay), interval));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (DelayedCall call in _calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName))
            {
                // Removing the entry here would shift the indexes under RunDue when an action
                // cancels a call.
                call.Cancelled = true;
                _hasCancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (DelayedCall call in _calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fires every due call once; a repeating call is rescheduled one interval after its due time.</summary>
    public void RunDue(TimeState time)
    {
        // The count is taken before firing, so a call scheduled by an action waits for the next
        // RunDue even with no delay.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            DelayedCall call = _calls[i];
            if (call.Cancelled || time.Now < call.DueAt)
            {
                continue;
            }

            if (call.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                _hasCancelled = true;
                continue;
            }

            if (call.Interval > 0)
            {
                // The next due time is set before the action runs, so the action can still cancel
                // its own repeat. Due at 1.0 with interval 0.5, a pass at 1.2 gives 1.5; a pass at
                // 2.0 finds 1.5 already past and gives 2.5.
                call.DueAt += call.Interval;
                if (call.DueAt <= time.Now)
                {
                    // After a long stall, skip the missed repeats instead of firing a burst.
                    call.DueAt = time.Now + call.Interval;
                }
            }
            else
            {
                // Marked before firing, so inside its own action a single call no longer counts as
                // pending.
                call.Cancelled = true;
                _hasCancelled = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }

        if (_hasCancelled)
        {
            _calls.RemoveAll(static call => call.Cancelled);
            _hasCancelled = false;
        }
    }

    public void Clear() => _calls.Clear();

    /// <summary>
    /// Walks from the runtime type up to, but not including, object, because a lookup on a derived
    /// type does not return private methods of its bases. The most derived match wins; one that
    /// returns a value is passed over and the search goes on upwards.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            MethodInfo? method = current.GetMethod(name, flags, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }
}
