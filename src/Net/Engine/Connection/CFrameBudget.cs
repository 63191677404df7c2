namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Bytes that frames being read may take across all the connections of a server. Small frames never wait for it,
/// so peers that hold large unfinished frames cannot starve good clients whose messages are small.
/// </summary>
public sealed class CFrameBudget
{
    private long m_Reserved;
    private long m_Peak;

    public CFrameBudget(long maxBytes, int smallFrameBytes)
    {
        MaxBytes = maxBytes;
        SmallFrameBytes = smallFrameBytes;
    }

    public long MaxBytes { get; }

    /// <summary>Frames up to this length are read without a reservation.</summary>
    public int SmallFrameBytes { get; }

    /// <summary>Bytes reserved now by frames being read (for tests and diagnostics).</summary>
    public long ReservedBytes => Interlocked.Read(ref m_Reserved);

    /// <summary>The most that was ever reserved at once.</summary>
    public long PeakBytes => Interlocked.Read(ref m_Peak);

    /// <summary>Reserves room for a frame of this length; false when it would take the total past the budget.</summary>
    public bool TryReserve(int length)
    {
        if (length <= SmallFrameBytes)
            return true;
        long now = Interlocked.Add(ref m_Reserved, length);
        if (now > MaxBytes)
        {
            Interlocked.Add(ref m_Reserved, -length);
            return false;
        }
        long peak;
        while (now > (peak = Interlocked.Read(ref m_Peak)) && Interlocked.CompareExchange(ref m_Peak, now, peak) != peak)
        {
        }
        return true;
    }

    public void Release(int length)
    {
        if (length > SmallFrameBytes)
            Interlocked.Add(ref m_Reserved, -length);
    }
}
