using System.Numerics;
using Runtime.Scene;

namespace Runtime.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the nodes under its object: per layer one state (two while
/// cross-fading), moved on by triggers, int, float and bool parameters and exit times; clip events are sent to the
/// object by name and state behaviours hear states begin and end. It runs in the animation pass after the frame
/// hooks, on game time or real time, at <see cref="Speed"/> (0 freezes it).
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<int, float> _values = new();
    private readonly HashSet<int> _triggers = new();
    private readonly List<LayerRun> _layers = new();
    private AnimatorController? _controller;
    private PoseMixer? _mixer;
    private Transform? _body;
    private int _rawStateHash;

    /// <summary>The machine it plays; setting it starts every layer in its default state with the default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebuild();
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The full-path hash of layer 0's state (or the hash last asked for, when no such state exists).</summary>
    public int CurrentStateHash => _layers.Count > 0 && _layers[0].Current is { } state ? StringToHash(_layers[0].Layer.Name + "." + state.Name) : _rawStateHash;

    /// <summary>Length of the last cross-fade asked for, as a share of the state.</summary>
    public float LastTransitionDuration { get; private set; }

    public int LayerCount => _layers.Count;

    /// <summary>Where the body is: the hips node when the model has one, else the object.</summary>
    public Vector3 BodyPosition => (_body ??= FindBody(Transform) ?? Transform).Position;

    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs, unlike string.GetHashCode.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash = (hash ^ c) * 16777619;
            }

            return (int)hash;
        }
    }

    public int GetLayerIndex(string name) => _layers.FindIndex(layer => layer.Layer.Name == name);

    public float GetLayerWeight(int layer) => Valid(layer) ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Valid(layer))
        {
            _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public void SetInteger(string name, int value) => _values[StringToHash(name)] = value;

    public void SetInteger(int id, int value) => _values[id] = value;

    public int GetInteger(string name) => (int)_values.GetValueOrDefault(StringToHash(name));

    public void SetFloat(string name, float value) => _values[StringToHash(name)] = value;

    public float GetFloat(string name) => _values.GetValueOrDefault(StringToHash(name));

    public void SetBool(string name, bool value) => _values[StringToHash(name)] = value ? 1 : 0;

    public bool GetBool(string name) => _values.GetValueOrDefault(StringToHash(name)) != 0;

    public bool IsInState(string state) => GetCurrentAnimatorStateInfo(0).IsName(state) || _rawStateHash == StringToHash(state);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        Valid(layer) && _layers[layer].Current is { } state ? Info(_layers[layer], state, _layers[layer].Time) : default;

    /// <summary>The state a layer fades into, or an empty record when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        Valid(layer) && _layers[layer].Next is { } state ? Info(_layers[layer], state, _layers[layer].NextTime) : default;

    public bool IsInTransition(int layer) => Valid(layer) && _layers[layer].Next is not null;

    /// <summary>The clips of the layer's current state (and of the state it fades into), with their weights.</summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> into)
    {
        into.Clear();
        if (!Valid(layer))
        {
            return;
        }

        LayerRun run = _layers[layer];
        float fade = run.Fade;
        if (Clip(run.Current) is { } current)
        {
            into.Add(new AnimatorClipInfo(current, 1 - fade));
        }

        if (Clip(run.Next) is { } next)
        {
            into.Add(new AnimatorClipInfo(next, fade));
        }
    }

    /// <summary>Switches at once to the state (by name or "Layer.Name"), on the given layer or the first that has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0) => Switch(StringToHash(state), state, layer, normalizedTime, 0, fixedDuration: true);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0) => Switch(stateHash, null, layer, normalizedTime, 0, fixedDuration: true);

    /// <summary>Fades into the state over a share of the current state's length.</summary>
    public void CrossFade(string state, float normalizedTransitionDuration, int layer = -1) =>
        Switch(StringToHash(state), state, layer, 0, normalizedTransitionDuration, fixedDuration: false);

    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1) =>
        Switch(stateHash, null, layer, 0, normalizedTransitionDuration, fixedDuration: false);

    /// <summary>Fades into the state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1) =>
        Switch(StringToHash(state), state, layer, 0, seconds, fixedDuration: true);

    /// <summary>Moves every layer on by <paramref name="seconds"/> of animator time and poses the model.</summary>
    public void Advance(float seconds)
    {
        float step = seconds * Speed;
        for (int i = 0; i < _layers.Count; i++)
        {
            Step(i, step);
        }

        Pose();
    }

    internal override void OnLive() => World.Current.Animation.Animators.Add(this);

    internal override void OnUnlive() => World.Current.Animation.Animators.Remove(this);

    private bool Valid(int layer) => layer >= 0 && layer < _layers.Count;

    private AnimationClip? Clip(AnimatorState? state) => state is null ? null : (_controller?.Resolve(state.Clip) ?? state.Clip);

    private AnimatorStateInfo Info(LayerRun run, AnimatorState state, float time)
    {
        AnimationClip? clip = Clip(state);
        float length = clip?.Length ?? 0;
        return new AnimatorStateInfo(state.Name, run.Layer.Name, length, length > 0 ? time / length : 1f, state.Speed * Speed, clip?.Loop ?? false, state.Tag);
    }

    private void Rebuild()
    {
        _layers.Clear();
        _values.Clear();
        _triggers.Clear();
        _mixer = null;
        if (_controller is null)
        {
            return;
        }

        foreach ((string name, (AnimatorParameterType type, float value)) in _controller.Parameters)
        {
            if (type == AnimatorParameterType.Trigger)
            {
                if (value != 0)
                {
                    _triggers.Add(StringToHash(name));
                }
            }
            else
            {
                _values[StringToHash(name)] = value;
            }
        }

        for (int i = 0; i < _controller.Layers.Count; i++)
        {
            AnimatorLayer layer = _controller.Layers[i];
            var run = new LayerRun(layer) { Weight = i == 0 ? 1f : layer.DefaultWeight };
            _layers.Add(run);
            if (FindState(layer, layer.DefaultState) is { } start)
            {
                Enter(i, start, 0);
            }
        }
    }

    private static Transform? FindBody(Transform at)
    {
        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            string name = child.SceneObject.Name;
            if (name.Contains("hip", StringComparison.OrdinalIgnoreCase) || name.Contains("pelvis", StringComparison.OrdinalIgnoreCase))
            {
                return child;
            }

            if (FindBody(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
