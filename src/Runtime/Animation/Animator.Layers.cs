/*
 * Runs the state machine of each layer and builds the pose from the result. `Advance` calls `Step`
 * for the layers in order and then `Pose` once. A step moves the times on, sends clip events, and
 * then either carries on a running cross-fade or looks for a transition to start. Transitions
 * (through `Start`) and direct requests (through `Switch`) both end in `FadeTo`, which cuts to the
 * new state or begins a fade that `Complete` later finishes. Progress is kept per layer in
 * `LayerRun`, while parameters and triggers are shared by all layers.
 */
using Runtime.Logging;

namespace Runtime.Animation;

/// <summary>The per-layer state machine: time, transitions, cross-fades, events, and the pose they make.</summary>
public sealed partial class Animator
{
    // A state just entered starts a hair before 0, so its events at 0 are sent.
    private const float StartTime = -1e-6f;

    private void Step(int index, float step)
    {
        LayerRun run = _layers[index];
        if (run.Current is null)
        {
            return;
        }

        // Kept because a looping clip's exit time is found by comparing the time before and after
        // this step.
        float before = run.Time;
        run.Time += step * run.Current.Speed;
        FireEvents(run.Current, before, run.Time);
        if (run.Next is not null)
        {
            float nextBefore = run.NextTime;
            run.NextTime += step * run.Next.Speed;
            FireEvents(run.Next, nextBefore, run.NextTime);
            // Counts the size of the step, so a fade also finishes when the animator runs
            // backwards; at speed 0 it stands still.
            run.FadeElapsed += Math.Abs(step);
            if (run.FadeElapsed >= run.FadeDuration)
            {
                Complete(index);
            }

            // No transition is looked for while fading, nor in the step that ends the fade, so a
            // trigger set meanwhile stays set until a later step.
            return;
        }

        if (FindTransition(run, before) is { } transition)
        {
            Start(index, transition);
        }
    }

    /// <summary>
    /// Returns the first transition that is ready, any-state ones before the state's own, so list
    /// order decides between several.
    /// </summary>
    private AnimatorTransition? FindTransition(LayerRun run, float before)
    {
        foreach (AnimatorTransition transition in run.Layer.AnyStateTransitions)
        {
            if ((transition.CanTransitionToSelf || transition.Destination != run.Current!.Name) && Ready(run, transition, before))
            {
                return transition;
            }
        }

        foreach (AnimatorTransition transition in run.Current!.Transitions)
        {
            if (Ready(run, transition, before))
            {
                return transition;
            }
        }

        return null;
    }

    /// <summary>
    /// Needs the exit time, if there is one, and all the conditions together. A transition with
    /// neither never fires by itself.
    /// </summary>
    private bool Ready(LayerRun run, AnimatorTransition transition, float before)
    {
        if (transition.HasExitTime)
        {
            AnimationClip? clip = Clip(run.Current);
            float length = clip?.Length ?? 0;
            // Time as a share of the clip, not wrapped: 3 s into a 2 s loop is 1.5. A state
            // without a clip counts as finished, so an exit time up to 1 is reached at once.
            float now = length > 0 ? run.Time / length : 1f;
            float then = length > 0 ? before / length : 0f;
            // A loop reaches its exit time once per round, in the step that crosses it. With exit
            // time 0.75, going from 1.7 to 1.8 lifts the floor from 0 to 1 and passes; 1.8 to 1.9
            // does not. The second test rejects earlier rounds when the exit time is above 1.
            // Without a loop, any moment from the exit time on passes.
            bool reached = clip is { Loop: true }
                ? MathF.Floor(now - transition.ExitTime) > MathF.Floor(then - transition.ExitTime) && now >= transition.ExitTime
                : now >= transition.ExitTime;
            if (!reached)
            {
                return false;
            }
        }
        else if (transition.Conditions.Count == 0)
        {
            return false;
        }

        foreach (AnimatorCondition condition in transition.Conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A parameter that was never set reads as 0. `If` and `IfNot` look at both the triggers and
    /// the values, so they serve triggers, bools and numbers alike.
    /// </summary>
    private bool Holds(AnimatorCondition condition)
    {
        int id = StringToHash(condition.Parameter);
        float value = _values.GetValueOrDefault(id);
        return condition.Mode switch
        {
            ConditionMode.If => _triggers.Contains(id) || value != 0,
            ConditionMode.IfNot => !_triggers.Contains(id) && value == 0,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    private void Start(int index, AnimatorTransition transition)
    {
        // Uses up the triggers this transition tested, so one `SetTrigger` does not fire it again
        // on a later step. Bools and numbers keep their values.
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            _triggers.Remove(StringToHash(condition.Parameter));
        }

        LayerRun run = _layers[index];
        AnimatorState? destination = FindState(run.Layer, transition.Destination);
        if (destination is null)
        {
            return;
        }

        // A relative duration is a share of the current clip: 0.25 of a 2 s clip fades for 0.5 s.
        // Without a clip it is 0, which makes a cut.
        float duration = transition.FixedDuration ? transition.Duration : transition.Duration * (Clip(run.Current)?.Length ?? 0);
        FadeTo(index, destination, 0, duration);
    }

    /// <summary>
    /// Serves `Play` and the cross-fade calls. A negative layer searches them all, but only the
    /// first layer with a match switches; if none matches, the states stay as they are.
    /// </summary>
    private void Switch(int hash, string? name, int layer, float normalizedTime, float duration, bool fixedDuration)
    {
        // Stored before the search, so `IsInState` also answers true for a state that was asked
        // for but does not exist.
        _rawStateHash = hash;
        // Only shares are recorded here. A fade given in seconds leaves the last value alone,
        // except that 0 means a cut in either unit.
        if (!fixedDuration)
        {
            LastTransitionDuration = duration;
        }
        else if (duration == 0)
        {
            LastTransitionDuration = 0;
        }

        for (int i = 0; i < _layers.Count; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }

            LayerRun run = _layers[i];
            AnimatorState? state = FindMatch(run.Layer, hash, name);
            if (state is null)
            {
                continue;
            }

            float length = Clip(state)?.Length ?? 0;
            float seconds = fixedDuration ? duration : duration * (Clip(run.Current)?.Length ?? 0);
            FadeTo(i, state, normalizedTime * length, seconds);
            return;
        }
    }

    // Loops rather than searches with a lambda: switching states happens often and should allocate nothing.
    private static AnimatorState? FindState(AnimatorLayer layer, string? name)
    {
        List<AnimatorState> states = layer.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return states[i];
            }
        }

        return null;
    }

    private static AnimatorState? FindMatch(AnimatorLayer layer, int hash, string? name)
    {
        List<AnimatorState> states = layer.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (Matches(layer, states[i], hash, name))
            {
                return states[i];
            }
        }

        return null;
    }

    /// <summary>
    /// When a name is given the hash is ignored, so two names with equal hashes cannot be confused.
    /// </summary>
    private static bool Matches(AnimatorLayer layer, AnimatorState state, int hash, string? name) =>
        name is not null
            ? name == state.Name || name == state.PathIn(layer.Name) || name == state.ShortName
            : hash == state.NameHash || hash == state.PathHashIn(layer.Name) || hash == state.ShortNameHash;

    /// <summary>
    /// Takes both the start time and the fade length in seconds. On a cut, the old state's exit
    /// hooks run before the new state's enter hooks.
    /// </summary>
    private void FadeTo(int index, AnimatorState state, float time, float seconds)
    {
        LayerRun run = _layers[index];
        if (run.Next is not null)
        {
            // A new fade cuts the running one short: the state faded into becomes the one faded from.
            Complete(index);
        }

        if (seconds <= 0 || run.Current is null)
        {
            if (run.Current is not null)
            {
                Exit(index, run.Current, run.Time);
            }

            Enter(index, state, time);
            return;
        }

        run.Next = state;
        run.NextTime = time == 0 ? StartTime : time;
        run.FadeDuration = seconds;
        run.FadeElapsed = 0;
        // Enter hooks run as the fade begins and the old state's exit hooks only when it
        // completes, so both states are active in between.
        Notify(index, state, run.NextTime, entering: true);
    }

    private void Complete(int index)
    {
        LayerRun run = _layers[index];
        if (run.Next is null)
        {
            return;
        }

        AnimatorState next = run.Next;
        float time = run.NextTime;
        run.Next = null;
        Exit(index, run.Current!, run.Time);
        // The new state keeps the time it gained during the fade, and no enter hook is sent, since
        // `FadeTo` already sent it.
        run.Current = next;
        run.Time = time;
    }

    private void Enter(int index, AnimatorState state, float time)
    {
        LayerRun run = _layers[index];
        run.Current = state;
        run.Time = time == 0 ? StartTime : time;
        run.Next = null;
        Notify(index, state, run.Time, entering: true);
    }

    private void Exit(int index, AnimatorState state, float time) => Notify(index, state, time, entering: false);

    private void Notify(int index, AnimatorState state, float time, bool entering)
    {
        if (state.Behaviours.Count == 0)
        {
            return;
        }

        // The clamp hides the slightly negative start time from the hooks.
        AnimatorStateInfo info = Info(_layers[index], state, MathF.Max(0, time));
        // By index over the count at the start: a hook may change the list, and copying it each time would allocate.
        List<StateMachineBehaviour> behaviours = state.Behaviours;
        int count = behaviours.Count;
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            StateMachineBehaviour behaviour = behaviours[i];
            try
            {
                if (entering)
                {
                    behaviour.OnStateEnter(this, info, index);
                }
                else
                {
                    behaviour.OnStateExit(this, info, index);
                }
            }
            catch (Exception fault)
            {
                // A failing hook is logged and passed over, so the remaining hooks and the layer's
                // step still run.
                Log.Exception(fault);
            }
        }
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        // Events are sent only when time moves forward; a frozen or reversed state sends none.
        if (Clip(state) is { } clip && to > from)
        {
            ClipEvents.Fire(clip, from, to, SceneObject);
        }
    }

    private void Pose()
    {
        // Created on first use, and again after a new controller is set, because `Rebuild` clears
        // it.
        _mixer ??= new PoseMixer(Transform);
        for (int i = 0; i < _layers.Count; i++)
        {
            LayerRun run = _layers[i];
            if (run.Weight <= 0 || run.Current is null)
            {
                continue;
            }

            _mixer.Begin();
            float fade = run.Fade;
            if (Clip(run.Current) is { } current)
            {
                // The two clips share the weight: a quarter into a fade they get 0.75 and 0.25.
                // Clamping at 0 keeps the slightly negative start time from wrapping to the end of
                // a loop.
                _mixer.Add(current, current.LocalTime(MathF.Max(0, run.Time)), 1 - fade);
            }

            if (Clip(run.Next) is { } next)
            {
                _mixer.Add(next, next.LocalTime(MathF.Max(0, run.NextTime)), fade);
            }

            // The first layer is the base and is applied in full whatever its weight, though a
            // weight of 0 skips it above. Later layers go over it by their own weight.
            _mixer.Apply(i == 0 ? 1f : run.Weight);
        }
    }

    private sealed class LayerRun(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;

        public AnimatorState? Current { get; set; }

        /// <summary>
        /// Seconds of clip time, scaled by speed and not wrapped for loops; exit times and events
        /// rely on it running on past the clip's length.
        /// </summary>
        public float Time { get; set; }

        /// <summary>
        /// Set only while fading; `NextTime` and the fade fields have meaning only then.
        /// </summary>
        public AnimatorState? Next { get; set; }

        public float NextTime { get; set; }

        public float FadeDuration { get; set; }

        public float FadeElapsed { get; set; }

        public float Weight { get; set; } = 1f;

        /// <summary>How far the cross-fade has come, 0 to 1 (0 when not fading).</summary>
        public float Fade => Next is null || FadeDuration <= 0 ? 0 : Math.Clamp(FadeElapsed / FadeDuration, 0, 1);
    }
}
