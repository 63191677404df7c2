/*
 * Keeps the newest samples in arrival order, up to m_Capacity, and computes statistics from them
 * on demand. One lock guards the list, so one thread can add samples while another reads. GetValue
 * calls GetAvg and GetSTDDEV while holding that lock, which works because a C# lock can be taken
 * again by its own thread.
 */
namespace VARN.Engine.NetworkCommon;

/// <summary>The window of latency samples: last value, mean, population deviation and a trimmed average.</summary>
public sealed class CSampling
{
    public const int DEFAULT_CAPACITY = 100;

    private readonly List<int> m_Sample = new();
    private readonly int m_Capacity;
    private readonly object m_Lock = new();

    /// <summary>
    /// At least 1, so Regist has an element to remove whenever the window is full.
    /// </summary>
    public CSampling(int capacity = DEFAULT_CAPACITY) => m_Capacity = Math.Max(1, capacity);

    public int LastValue { get; private set; }

    public int FirstValue
    {
        get
        {
            lock (m_Lock)
                return m_Sample.Count == 0 ? 0 : m_Sample[0];
        }
    }

    public int Count
    {
        get
        {
            lock (m_Lock)
                return m_Sample.Count;
        }
    }

    public void Regist(int sample)
    {
        lock (m_Lock)
        {
            if (m_Sample.Count >= m_Capacity)
                m_Sample.RemoveAt(0);
            m_Sample.Add(sample);
            LastValue = sample;
        }
    }

    public void Clear()
    {
        lock (m_Lock)
        {
            m_Sample.Clear();
            LastValue = 0;
        }
    }

    public double GetAvg()
    {
        lock (m_Lock)
            return m_Sample.Count == 0 ? 0 : m_Sample.Average(s => (double)s);
    }

    public double GetSTDDEV(double avg)
    {
        lock (m_Lock)
            return m_Sample.Count == 0 ? 0 : Math.Sqrt(m_Sample.Average(s => (s - avg) * (s - avg)));
    }

    /// <summary>The mean of the samples within one deviation of the mean (the mean itself when none are).</summary>
    public int GetValue(out int stddev)
    {
        lock (m_Lock)
        {
            stddev = 0;
            if (m_Sample.Count == 0)
                return 0;
            double avg = GetAvg();
            double deviation = GetSTDDEV(avg);
            // The fraction is cut off, which narrows the range kept. Samples 10, 10, 10 and 50
            // have mean 20 and deviation 17.3, so 3 to 37 is kept and the result is 10. Samples 10
            // and 13 give 10.5 to 12.5, nothing is kept, and the mean 11.5 is returned as 11.
            stddev = (int)deviation;
            double low = avg - stddev, high = avg + stddev;
            long sum = 0;
            int kept = 0;
            foreach (int sample in m_Sample)
            {
                if (sample < low || sample > high)
                    continue;
                sum += sample;
                kept++;
            }
            return kept > 0 ? (int)(sum / kept) : (int)avg;
        }
    }
}
