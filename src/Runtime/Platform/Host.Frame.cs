using Runtime.Timing;

namespace Runtime.Platform;

/// <summary>One frame of the loop, in its fixed order.</summary>
public sealed partial class Host
{
    /// <summary>
    /// Runs exactly one frame:
    /// 0. scene loads and unloads asked for during the last frame take effect;
    /// 1. the backend polls the window and input (a close request, or a quit asked for from another thread, quits;
    ///    going to or from the background sends <c>OnPause</c>);
    /// 2. the clock is read and game time advances; the pre-frame hooks run (the network pump); the interface routes
    ///    touches, hover and the wheel to its widgets (clicks run here);
    /// 3. new behaviours get <c>OnStart</c>; physics steps at the fixed rate (zero or more, capped), each running
    ///    <c>OnPhysicsStep</c>, the simulation (bodies, joints, contacts, triggers with their callbacks), then the
    ///    routines waiting for a physics step;
    /// 4. behaviours made live since step 3 get <c>OnStart</c>; <c>OnFrame</c>; due delayed calls; routines waiting for
    ///    the next frame, for time, for a condition or for another routine; then animators and clip players advance
    ///    and pose their models (sending clip events and state hooks);
    /// 5. <c>OnLateFrame</c>;
    /// 6. interface tweens and scroll views move; the draw list is built (the scene, then the interface laid out) and
    ///    the backend draws it; sounds move on and follow the listener; end-of-frame routines run;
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
        if (Backend.CloseRequested || _quitRequested)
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
        _world.Ui.Resize(Backend.ScreenWidth, Backend.ScreenHeight);
        _world.Ui.ProcessInput(Backend.Input, time.RealNow);

        _world.RunPendingStarts();
        RunPhysicsSteps(time);

        _world.RunPendingStarts();
        _world.RunFrameHooks();
        _world.Calls.RunDue(time);
        _world.Routines.RunFramePass(time);
        _world.Animation.Advance(time);

        _world.RunLateFrameHooks();

        _world.Ui.Animate(time.Now, time.RealNow, time.UnscaledDelta);
        _world.Render.Build(_drawList);
        _world.Ui.Build(_drawList.Ui);
        Backend.Draw(_drawList);
        _world.Audio.Update(time);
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
