using Runtime.Logging;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>The passes of a frame over the live behaviours; the host calls them in its fixed order.</summary>
internal sealed partial class World
{
    private int _passDepth;

    /// <summary>Calls <c>OnStart</c> once for every behaviour that became live since the last start pass.</summary>
    public void RunPendingStarts()
    {
        // Starts may enable further behaviours; those join the list and start in this same pass.
        for (int i = 0; i < PendingStart.Count; i++)
        {
            Behaviour behaviour = PendingStart[i];
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.Started = true;
            try
            {
                behaviour.OnStart();
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }

        PendingStart.Clear();
    }

    public void RunPhysicsHooks() => RunHook(Hooks.PhysicsStep);

    public void RunFrameHooks() => RunHook(Hooks.Frame);

    public void RunLateFrameHooks() => RunHook(Hooks.LateFrame);

    public void Broadcast(Action<Behaviour> message)
    {
        _passDepth++;
        int count = Live.Count;
        for (int i = 0; i < count && i < Live.Count; i++)
        {
            Behaviour? behaviour = Live[i];
            if (behaviour is null || behaviour.IsDestroyed)
            {
                continue;
            }

            try
            {
                message(behaviour);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }

        EndPass();
    }

    /// <summary>Runs the due timed destroys, then every destroy asked for during the frame.</summary>
    public void RunDeferredDestroys(TimeState time)
    {
        for (int i = TimedDestroy.Count - 1; i >= 0; i--)
        {
            (SceneObject target, double at) = TimedDestroy[i];
            if (target.Gone)
            {
                TimedDestroy.RemoveAt(i);
            }
            else if (time.Now >= at)
            {
                TimedDestroy.RemoveAt(i);
                SceneObject.Destroy(target);
            }
        }

        // Destroy callbacks may ask for more destroys; they are done in this same pass.
        for (int i = 0; i < PendingDestroy.Count; i++)
        {
            switch (PendingDestroy[i])
            {
                case SceneObject target:
                    target.DestroyNow();
                    break;
                case Component component when !component.Removed:
                    component.SceneObject.RemoveComponentNow(component);
                    break;
            }
        }

        PendingDestroy.Clear();
        Routines.Compact();
        if (_passDepth == 0)
        {
            Live.Compact();
        }

        CompactObjects();
    }

    private void RunHook(Hooks hook)
    {
        // Behaviours that become live during the pass are appended and wait for their start pass.
        _passDepth++;
        List<Behaviour?> hooked = Live.With(hook);
        int count = hooked.Count;
        for (int i = 0; i < count && i < hooked.Count; i++)
        {
            Behaviour? behaviour = hooked[i];
            if (behaviour is null || !behaviour.Started || behaviour.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case Hooks.Frame:
                        behaviour.OnFrame();
                        break;
                    case Hooks.LateFrame:
                        behaviour.OnLateFrame();
                        break;
                    default:
                        behaviour.OnPhysicsStep();
                        break;
                }
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }

        EndPass();
    }

    private void EndPass()
    {
        // A pass started from inside another (a quit asked for in a frame hook) must not move the outer pass's slots.
        _passDepth--;
        if (_passDepth == 0)
        {
            Live.Compact();
        }
    }
}
