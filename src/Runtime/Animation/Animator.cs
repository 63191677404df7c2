using Runtime.Scene;

namespace Runtime.Animation;

/// <summary>A state-machine animator: the current state and the parameters that drive its transitions.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, int> _integers = new();
    private readonly Dictionary<int, bool> _bools = new();
    private readonly HashSet<int> _triggers = new();

    public int CurrentStateHash { get; private set; }

    /// <summary>Length of the last cross-fade, as a share of the state.</summary>
    public float LastTransitionDuration { get; private set; }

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

    public void Play(string state) => Play(StringToHash(state));

    public void Play(int stateHash)
    {
        CurrentStateHash = stateHash;
        LastTransitionDuration = 0;
    }

    public void CrossFade(string state, float normalizedTransitionDuration) => CrossFade(StringToHash(state), normalizedTransitionDuration);

    public void CrossFade(int stateHash, float normalizedTransitionDuration)
    {
        CurrentStateHash = stateHash;
        LastTransitionDuration = normalizedTransitionDuration;
    }

    public bool IsInState(string state) => CurrentStateHash == StringToHash(state);

    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public void SetInteger(string name, int value) => _integers[StringToHash(name)] = value;

    public void SetInteger(int id, int value) => _integers[id] = value;

    public int GetInteger(string name) => _integers.GetValueOrDefault(StringToHash(name));

    public void SetFloat(string name, float value) => _floats[StringToHash(name)] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(StringToHash(name));

    public void SetBool(string name, bool value) => _bools[StringToHash(name)] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(StringToHash(name));
}
