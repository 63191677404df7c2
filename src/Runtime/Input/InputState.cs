using System.Numerics;

namespace Runtime.Input;

/// <summary>The input of the current frame; a backend feeds raw key and pointer states once per poll and this works out presses and touch phases.</summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly List<Touch> _touches = new(4);
    private readonly List<(int Id, Vector2 Position)> _raw = new(4);
    private readonly System.Text.StringBuilder _typed = new(16);

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the mouse pointer is, pressed or not (screen pixels); null when the backend has no pointer or it left the window.</summary>
    public Vector2? PointerPosition { get; private set; }

    /// <summary>Wheel notches turned this frame; positive away from the user (scrolls content up).</summary>
    public float ScrollWheel { get; private set; }

    /// <summary>The characters typed this frame, in order.</summary>
    public string TypedText => _typed.Length == 0 ? string.Empty : _typed.ToString();

    public bool IsDown(Key key) => _down[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Starts a poll: presses of the last frame are forgotten and the pointer list is emptied for the backend to refill.</summary>
    public void BeginPoll()
    {
        Array.Clear(_pressed);
        _raw.Clear();
        _typed.Clear();
        ScrollWheel = 0;
    }

    /// <summary>Reports where the pointer hovers (null when it is outside the window).</summary>
    public void PointerAt(Vector2? position) => PointerPosition = position;

    /// <summary>Adds wheel notches turned during this poll.</summary>
    public void Wheel(float notches) => ScrollWheel += notches;

    /// <summary>Adds a typed character (a Unicode code point).</summary>
    public void Typed(int codepoint)
    {
        if (codepoint > 0 && System.Text.Rune.IsValid(codepoint))
        {
            _typed.Append(new System.Text.Rune(codepoint).ToString());
        }
    }

    /// <summary>Reports a key change; a key that goes down and up within one poll still counts as pressed.</summary>
    public void KeyEvent(Key key, bool down)
    {
        if (key == Key.None)
        {
            return;
        }

        if (down && !_down[(int)key])
        {
            _pressed[(int)key] = true;
        }

        _down[(int)key] = down;
    }

    /// <summary>Reports a finger (or the mouse as finger 0) that is down now.</summary>
    public void PointerDown(int fingerId, Vector2 position) => _raw.Add((fingerId, position));

    /// <summary>Ends a poll: fingers still down move or stay, new ones begin, missing ones end (for one frame).</summary>
    public void EndPoll()
    {
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].Phase == TouchPhase.Ended)
            {
                _touches.RemoveAt(i);
            }
        }

        for (int i = 0; i < _touches.Count; i++)
        {
            Touch touch = _touches[i];
            int raw = IndexOfRaw(touch.FingerId);
            if (raw < 0)
            {
                _touches[i] = touch with { Phase = TouchPhase.Ended, Delta = Vector2.Zero };
                continue;
            }

            Vector2 position = _raw[raw].Position;
            Vector2 delta = position - touch.Position;
            _touches[i] = new Touch(touch.FingerId, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta);
        }

        foreach ((int id, Vector2 position) in _raw)
        {
            if (IndexOfTouch(id) < 0)
            {
                _touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero));
            }
        }
    }

    /// <summary>Forgets every key and touch.</summary>
    public void Clear()
    {
        Array.Clear(_down);
        Array.Clear(_pressed);
        _touches.Clear();
        _raw.Clear();
        _typed.Clear();
        PointerPosition = null;
        ScrollWheel = 0;
    }

    private int IndexOfRaw(int id)
    {
        for (int i = 0; i < _raw.Count; i++)
        {
            if (_raw[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOfTouch(int id)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == id)
            {
                return i;
            }
        }

        return -1;
    }
}
