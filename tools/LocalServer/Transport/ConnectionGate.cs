namespace LocalServer;

/// <summary>Counts the open connections of one server against its cap.</summary>
public sealed class ConnectionGate
{
    private readonly int m_Max;
    private int m_Open;

    public ConnectionGate(int max) => m_Max = max;

    public int OpenCount => Volatile.Read(ref m_Open);

    /// <summary>Takes a place; false, taking none, when every place is taken.</summary>
    public bool TryEnter()
    {
        if (Interlocked.Increment(ref m_Open) <= m_Max)
            return true;
        Interlocked.Decrement(ref m_Open);
        return false;
    }

    public void Leave() => Interlocked.Decrement(ref m_Open);
}
