using System.Collections;
using Runtime.Logging;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>
/// A component with a life: the frame loop calls its hooks in a fixed order.
/// <list type="number">
/// <item><c>OnCreate</c> once, when added to an object active in the hierarchy, else at the object's first activation.</item>
/// <item><c>OnEnable</c> right after, and each time it becomes enabled and active again.</item>
/// <item><c>OnStart</c> once, in the next start pass of the frame loop (before its first physics step or <c>OnFrame</c>).</item>
/// <item>Each frame: <c>OnPhysicsStep</c> (zero or more), <c>OnFrame</c>, <c>OnLateFrame</c>.</item>
/// <item><c>OnDisable</c> when disabled or deactivated, and before <c>OnDestroy</c>.</item>
/// <item><c>OnDestroy</c> once, at the end of the frame of <c>Destroy</c>, or at once for <c>DestroyImmediate</c>, scene unloads and disposal.</item>
/// </list>
/// <c>OnPause</c> and <c>OnQuit</c> come from the host to every live behaviour. An exception in any hook goes to the log and the frame goes on.
/// Routines stop when the object is deactivated or the behaviour destroyed; disabling the behaviour alone leaves them running.
/// Delayed calls keep running while inactive and end when the behaviour is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour() => Hooks = HookTable.For(GetType());

    /// <summary>Turns the per-frame hooks on and off; <c>OnEnable</c>/<c>OnDisable</c> follow when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!Created || IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                DeliverEnable();
            }
            else
            {
                DeliverDisable();
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and its <c>OnEnable</c> has run.</summary>
    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    internal Hooks Hooks { get; }

    internal bool Created { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool IsLive { get; private set; }

    internal int ActiveSlot { get; set; } = -1;

    /// <summary>Places in the live set's lists of each per-frame hook (frame, late frame, physics step).</summary>
    internal int[] HookSlots { get; } = [-1, -1, -1];

    internal int RoutineCount { get; set; }

    /// <summary>Starts a routine on this behaviour; it runs up to its first wait at once. On an inactive object nothing starts and a finished handle comes back.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        World world = World.Current;
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: {this} is not active");
            var refused = new Routine(this, routine);
            refused.Stop();
            refused.Retired = true;
            return refused;
        }

        return world.Routines.Start(this, routine, Time.State);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            World.Current.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => World.Current.Routines.StopAllOf(this);

    /// <summary>Calls the named method (no parameters, any visibility) after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string methodName, float seconds) => ScheduleCall(methodName, seconds, 0);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="interval"/> game seconds; an interval of zero or less calls once.</summary>
    public void CallRepeating(string methodName, float delay, float interval) => ScheduleCall(methodName, delay, interval);

    public void CancelCall(string methodName) => World.Current.Calls.Cancel(this, methodName);

    public void CancelAllCalls() => World.Current.Calls.Cancel(this, null);

    public bool IsCallPending(string methodName) => World.Current.Calls.IsPending(this, methodName);

    public bool IsCallPending() => World.Current.Calls.IsPending(this, null);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Engine components that register themselves (cameras, renderers, overlay items) hook in here.</summary>
    internal virtual void OnLive()
    {
    }

    internal virtual void OnUnlive()
    {
    }

    internal override void ActivateInHierarchy()
    {
        if (!Created)
        {
            Created = true;
            Guard.Run(this, static b => b.OnCreate());
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled && !IsLive)
        {
            DeliverEnable();
        }
    }

    internal override void DeactivateInHierarchy()
    {
        DeliverDisable();
        World.Current.Routines.StopAllOf(this);
    }

    internal override void Teardown()
    {
        DeliverDisable();
        World world = World.Current;
        world.Routines.StopAllOf(this);
        world.Calls.Cancel(this, null);
        if (Created)
        {
            Guard.Run(this, static b => b.OnDestroy());
        }
    }

    private void DeliverEnable()
    {
        IsLive = true;
        World world = World.Current;
        world.Live.Add(this);
        if (!Started && !StartQueued)
        {
            StartQueued = true;
            world.PendingStart.Add(this);
        }

        OnLive();
        Guard.Run(this, static b => b.OnEnable());
    }

    private void DeliverDisable()
    {
        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        World.Current.Live.Remove(this);
        OnUnlive();
        Guard.Run(this, static b => b.OnDisable());
    }

    private void ScheduleCall(string methodName, float delay, float interval)
    {
        if (IsDestroyed)
        {
            return;
        }

        World.Current.Calls.Schedule(this, methodName, delay, interval, Time.State);
    }
}
