using Runtime.Timing;

namespace Runtime.Platform;

/// <summary>One frame of the loop, in its fixed order.</summary>
public sealed partial class Host
{
    /// <summary>
    /// Runs exactly one frame:
    /// 0. scene loads and unloads asked for during the last frame take effect;
    /// 1. the backend polls the window and input (a close request quits; going to or from the background sends <c>OnPause</c>);
    /// 2. the clock is read and game time advances; the pre-frame hooks run (the network pump);
    /// 3. new behaviours get <c>OnStart</c>; physics steps at the fixed rate (zero or more, capped), each running
    ///    <c>OnPhysicsStep</c>, the simulation (bodies, joints, contacts, triggers with their callbacks), then the
    ///    routines waiting for a physics step;
    /// 4. behaviours made live since step 3 get <c>OnStart</c>; <c>OnFrame</c>; due delayed calls; routines waiting for
    ///    the next frame, for time, for a condition or for another routine;
    /// 5. <c>OnLateFrame</c>;
    /// 6. the draw list is built and the backend draws it; end-of-frame routines run;
    /// 7. deferred destroys are carried out.
    /// The frame counter moves on first, so code between frames sees the number of the last frame run.
    /// </summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        TimeState time = Time.State;
        time.FrameCount++;

        _world.Scenes.ApplyPending(_world);

        Backend.PollEvents();
        if (Backend.CloseRequested)
        {
            Quit();
        }

        if (Backend.IsInBackground != _inBackground)
        {
            _inBackground = Backend.IsInBackground;
            NotifyPause(_inBackground);
        }

        AdvanceTime(time);
        RunPreFrameHooks();

        _world.RunPendingStarts();
        RunPhysicsSteps(time);

        _world.RunPendingStarts();
        _world.RunFrameHooks();
        _world.Calls.RunDue(time);
        _world.Routines.RunFramePass(time);

        _world.RunLateFrameHooks();

        _world.Render.Build(_drawList);
        Backend.Draw(_drawList);
        _world.Routines.RunEndOfFramePass(time);

        _world.RunDeferredDestroys(time);
    }

    private void AdvanceTime(TimeState time)
    {
        double real = Clock.Now;
        float unscaled = (float)Math.Clamp(real - _lastReal, 0, MaxFrameDelta);
        _lastReal = real;
        time.RealNow = real - _startReal;
        time.UnscaledDelta = unscaled;
        time.Delta = unscaled * time.Scale;
        time.Now += time.Delta;
        time.PhysicsAccumulator += time.Delta;
    }

    private void RunPhysicsSteps(TimeState time)
    {
        int steps = 0;
        while (time.PhysicsAccumulator + 1e-9 >= time.FixedDelta && steps < MaxPhysicsStepsPerFrame)
        {
            time.PhysicsAccumulator -= time.FixedDelta;
            steps++;
            time.PhysicsStepCount++;
            time.InPhysicsStep = true;
            try
            {
                _world.RunPhysicsHooks();
                _world.Physics.Step(time.FixedDelta);
                _world.Routines.RunPhysicsPass(time);
            }
            finally
            {
                time.InPhysicsStep = false;
            }
        }

        if (time.PhysicsAccumulator + 1e-9 >= time.FixedDelta)
        {
            time.PhysicsAccumulator %= time.FixedDelta;
        }
    }
}
