using System.Numerics;
using Runtime.Input;

namespace Runtime.Backends.Headless;

/// <summary>Input a test scripts for the headless backend; what it holds is fed into each frame's poll.</summary>
public sealed class ScriptedInput
{
    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _taps = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private Vector2? _pointer;
    private float _wheel;
    private string _typed = string.Empty;

    /// <summary>Holds a key down from the next frame on.</summary>
    public void KeyDown(Key key) => _held.Add(key);

    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>Presses and releases a key within the next frame: it reads as pressed once, never as held.</summary>
    public void Tap(Key key) => _taps.Add(key);

    /// <summary>Puts a finger down (or moves it) at a screen position; finger 0 is the mouse.</summary>
    public void TouchDown(int fingerId, Vector2 position) => _fingers[fingerId] = position;

    public void TouchMove(int fingerId, Vector2 position)
    {
        if (_fingers.ContainsKey(fingerId))
        {
            _fingers[fingerId] = position;
        }
    }

    public void TouchUp(int fingerId) => _fingers.Remove(fingerId);

    /// <summary>Moves the mouse pointer without pressing (null takes it out of the window); finger 0 down also moves it.</summary>
    public void PointerAt(Vector2? position) => _pointer = position;

    /// <summary>Types text within the next frame, as the keyboard's characters arrive.</summary>
    public void Type(string text) => _typed += text;

    /// <summary>Turns the wheel by some notches within the next frame.</summary>
    public void Scroll(float notches) => _wheel += notches;

    public void Clear()
    {
        _held.Clear();
        _taps.Clear();
        _fingers.Clear();
        _pointer = null;
        _wheel = 0;
        _typed = string.Empty;
    }

    internal void FeedInto(InputState state)
    {
        state.BeginPoll();
        foreach (Key key in s_keys)
        {
            if (key == Key.None)
            {
                continue;
            }

            bool held = _held.Contains(key);
            if (_taps.Contains(key) && !held)
            {
                state.KeyEvent(key, true);
            }

            state.KeyEvent(key, held);
        }

        _taps.Clear();
        foreach ((int id, Vector2 position) in _fingers)
        {
            state.PointerDown(id, position);
        }

        state.PointerAt(_fingers.TryGetValue(0, out Vector2 mouse) ? mouse : _pointer);
        state.Wheel(_wheel);
        _wheel = 0;
        foreach (System.Text.Rune rune in _typed.EnumerateRunes())
        {
            state.Typed(rune.Value);
        }

        _typed = string.Empty;

        state.EndPoll();
    }
}
