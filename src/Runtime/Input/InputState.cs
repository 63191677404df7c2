using System.Numerics;

namespace Runtime.Input;

/// <summary>The input of the current frame; a backend feeds raw key and pointer states once per poll and this works out presses and touch phases.</summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly List<Touch> _touches = new(4);
    private readonly List<(int Id, Vector2 Position)> _raw = new(4);

    public IReadOnlyList<Touch> Touches => _touches;

    public bool IsDown(Key key) => _down[(int)key];

    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Starts a poll: presses of the last frame are forgotten and the pointer list is emptied for the backend to refill.</summary>
    public void BeginPoll()
    {
        Array.Clear(_pressed);
        _raw.Clear();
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
