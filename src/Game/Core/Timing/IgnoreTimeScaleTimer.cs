using Game.Core.Singletons;
using Runtime.Timing;

namespace Game.Core.Timing;

/// <summary>A pausable real-time stopwatch; downloads measure their time-outs with it.</summary>
public sealed class IgnoreTimeScaleTimer : MonoBehaviourObject
{
    public double m_fStartTime;
    public double m_fLastPauseTime;

    public bool IsPlaying => m_fStartTime > 0;

    public double time => IsPlaying ? Time.RealNow - m_fStartTime : 0;

    public void Play()
    {
        // Zero means unset, so a stopwatch started at the very first instant still counts as playing.
        m_fStartTime = Math.Max(Time.RealNow, double.Epsilon);
        m_fLastPauseTime = 0;
    }

    public void Stop()
    {
        m_fStartTime = 0;
        m_fLastPauseTime = 0;
    }

    public void Pause() => m_fLastPauseTime = Time.RealNow;

    public void Resume()
    {
        if (m_fLastPauseTime > 0)
            m_fStartTime += Time.RealNow - m_fLastPauseTime;
    }
}
