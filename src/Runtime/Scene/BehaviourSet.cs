namespace Runtime.Scene;

/// <summary>The live behaviours in the order they were enabled; removal leaves a hole that is closed after the pass, so passes never allocate.</summary>
internal sealed class BehaviourSet
{
    private readonly List<Behaviour?> _items = new(256);
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        behaviour.ActiveSlot = _items.Count;
        _items.Add(behaviour);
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
        _holes = 0;
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }
}
