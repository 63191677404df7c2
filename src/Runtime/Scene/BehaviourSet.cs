namespace Runtime.Scene;

/// <summary>
/// The live behaviours in the order they were enabled; removal leaves a hole that is closed after the pass, so passes
/// never allocate. Beside the whole set, one list for each per-frame hook holds only the behaviours that override it,
/// in the same order: a field's colliders, renderers and bones are live behaviours too, and a pass over the whole set
/// for the few that act each frame would cost more than their work.
/// </summary>
internal sealed class BehaviourSet
{
    // The hooks that have lists of their own, each with its place in a behaviour's hook slots.
    private static readonly Hooks[] s_hooked = [Hooks.Frame, Hooks.LateFrame, Hooks.PhysicsStep];

    private readonly List<Behaviour?> _items = new(256);
    private readonly List<Behaviour?>[] _byHook = [new(64), new(64), new(64)];
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    /// <summary>The live behaviours that override <paramref name="hook"/> (one hook), in enabling order; holes are null.</summary>
    public List<Behaviour?> With(Hooks hook) => _byHook[Array.IndexOf(s_hooked, hook)];

    public void Add(Behaviour behaviour)
    {
        behaviour.ActiveSlot = _items.Count;
        _items.Add(behaviour);
        for (int k = 0; k < s_hooked.Length; k++)
        {
            if ((behaviour.Hooks & s_hooked[k]) != 0)
            {
                behaviour.HookSlots[k] = _byHook[k].Count;
                _byHook[k].Add(behaviour);
            }
        }
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.ActiveSlot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], behaviour))
        {
            return;
        }

        _items[slot] = null;
        behaviour.ActiveSlot = -1;
        _holes++;
        for (int k = 0; k < s_hooked.Length; k++)
        {
            if ((behaviour.Hooks & s_hooked[k]) != 0)
            {
                int at = behaviour.HookSlots[k];
                if (at >= 0 && at < _byHook[k].Count && ReferenceEquals(_byHook[k][at], behaviour))
                {
                    _byHook[k][at] = null;
                }

                behaviour.HookSlots[k] = -1;
            }
        }
    }

    /// <summary>Closes the holes; only called between passes.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            Behaviour? behaviour = _items[read];
            if (behaviour is not null)
            {
                behaviour.ActiveSlot = write;
                _items[write++] = behaviour;
            }
        }

        _items.RemoveRange(write, _items.Count - write);
        for (int k = 0; k < s_hooked.Length; k++)
        {
            List<Behaviour?> list = _byHook[k];
            int kept = 0;
            for (int read = 0; read < list.Count; read++)
            {
                Behaviour? behaviour = list[read];
                if (behaviour is not null)
                {
                    behaviour.HookSlots[k] = kept;
                    list[kept++] = behaviour;
                }
            }

            list.RemoveRange(kept, list.Count - kept);
        }

        _holes = 0;
    }

    public void Clear()
    {
        _items.Clear();
        foreach (List<Behaviour?> list in _byHook)
        {
            list.Clear();
        }

        _holes = 0;
    }
}
