namespace Game.Core.Debug;

/// <summary>Frame-rate sums and the running means over the last 100 and the last 10 samples.</summary>
public sealed class FpsSampler
{
    private readonly Queue<float> m_last100 = new();
    private readonly Queue<float> m_last10 = new();
    private float m_sum100;
    private float m_sum10;

    public float accum;
    public int frames;

    public float Average100 => m_last100.Count == 0 ? 0 : m_sum100 / m_last100.Count;
    public float Average10 => m_last10.Count == 0 ? 0 : m_sum10 / m_last10.Count;

    /// <summary>Adds one frame's rate (time scale over frame delta).</summary>
    public void AddFrame(float rate, int count = 1)
    {
        accum += rate * count;
        frames += count;
    }

    /// <summary>The mean rate since the last sample; resets the sums and feeds the running means.</summary>
    public float TakeSample()
    {
        float fps = frames == 0 ? 0 : accum / frames;
        accum = 0;
        frames = 0;
        Push(m_last100, ref m_sum100, fps, 100);
        Push(m_last10, ref m_sum10, fps, 10);
        return fps;
    }

    private static void Push(Queue<float> window, ref float sum, float value, int size)
    {
        window.Enqueue(value);
        sum += value;
        if (window.Count > size)
            sum -= window.Dequeue();
    }
}
