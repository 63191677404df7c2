using System.Runtime;

namespace VARN.ReferenceTable;

/// <summary>
/// Holds off garbage collection while a large load builds its tables. Everything a load allocates stays alive
/// until the tables are swapped in, so a collection during it could only copy live records about. Best effort: a
/// small load, a region already open or a budget the runtime refuses leaves collection as it was.
/// </summary>
internal readonly struct CRefNoCollectionScope : IDisposable
{
    private const long MinBytes = 8L * 1024 * 1024;
    private const long MaxBytes = 240L * 1024 * 1024;

    private readonly bool m_Started;

    /// <param name="textLength">Characters of table text the load will parse.</param>
    public CRefNoCollectionScope(long textLength)
    {
        // Records, their texts and the maps come to about twice the text's own two bytes per character.
        long bytes = textLength * 4 + 1024 * 1024;
        if (bytes < MinBytes)
            return;
        try
        {
            m_Started = GC.TryStartNoGCRegion(Math.Min(bytes, MaxBytes));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Another region is open, or the runtime cannot set this much aside: collect as usual.
        }
    }

    public void Dispose()
    {
        // A load that outgrew its budget has already left the region.
        if (!m_Started || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
        }
    }
}
